using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The panels in the real window, portrait and landscape: the main menu's counters board and play button,
// the settings panel and the pre-level panel each drawn rounded (the corner of its box shows what lies
// behind), with its border in the border colour and a shadow below; a held play button shows its press.
public partial class WindowScreenshotTests
{
    // The screen layer is 5.625 × 10 units, fitted whole and centred in the window.
    private const float LayerWidth = 5.625f, LayerHeight = 10f;

    // Where the main scene builds them on the screen layer: centre and size in units.
    private static readonly (Vector2 Centre, Vector2 Size) CountersBoard = (new(0, 0.9f), new(4.2f, 2.2f));
    private static readonly (Vector2 Centre, Vector2 Size) PlayButton = (new(0, -2.2f), new(2.6f, 0.8f));
    // A new player first hears the farm's talk: its OK, pressed twice, leads on to the level as Play would.
    // The first talk's OK stands under its words, in the bubble at 3.15.
    private static readonly Vector2 FarmTalkOk = new(1.8f, 2.65f);

    private static string PassFarmTalk(LayerMap map, int frame) => string.Join(';', map.Tap(FarmTalkOk, frame), map.Tap(FarmTalkOk, frame + 20));
    private static readonly (Vector2 Centre, Vector2 Size) SettingsPanel = (new(0, 0), new(5.6f, 4.2f));
    private static readonly (Vector2 Centre, Vector2 Size) SettingsTop = (new(0, 3.0f), new(5.6f, 1.8f));
    private static readonly (Vector2 Centre, Vector2 Size) PreLevel = (new(0, 0), new(5.4f, 5.6f));
    private static readonly Vector2 SettingsOpener = new(2.1f, 4.35f);
    private static readonly Vector2 BoardMenuButton = new(-1.7f, -4.5f);
    private static readonly Vector2 FirstCharacter = new(-1.8f, 1.3f);
    private static readonly Vector2 CharacterClose = new(0, -2.6f);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_main_menu_draws_its_counters_board_and_play_button_rounded_with_border_and_shadow(int width, int height)
    {
        if (ShootMenu($"panels-menu-{width}x{height}.png", width, height, 200, returning: true) is not { } shot) return;
        var map = new LayerMap(width, height);
        CheckPlate(shot, map, "counters board", CountersBoard, PanelLooks.Panel, checkShadow: true);
        CheckPlate(shot, map, "play button", PlayButton, PanelLooks.ButtonPlate, checkShadow: true);
        // The counters sit on their own plates with their icons: the heart's red beside the lives.
        var heart = map.Pixel(CountersBoard.Centre + new Vector2(0.25f, 0.45f));
        Assert.True(new PictureStats(shot).Count(Area.Around(heart, map.Scale * 0.2f, map.Scale * 0.2f), c => c.R > 180 && c.G < 110) > 20,
            "no heart beside the lives counter");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_settings_panel_is_drawn_rounded_with_its_border(int width, int height)
    {
        var map = new LayerMap(width, height);
        if (ShootMenu($"panels-settings-{width}x{height}.png", width, height, 200, map.Tap(SettingsOpener, 150)) is not { } shot) return;
        // The board-size row's plate stands right on the sound rows' top edge and casts its shadow there: what
        // lies behind the rows' corner is seen beside it, and their border on their left edge.
        CheckPlate(shot, map, "settings panel", SettingsPanel, PanelLooks.Panel, checkShadow: false, plateOnTop: true);
        CheckPlate(shot, map, "settings panel's top plate", SettingsTop, PanelLooks.Panel, checkShadow: false);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_pre_level_panel_is_drawn_rounded_with_its_border_and_shadow(int width, int height)
    {
        var map = new LayerMap(width, height);
        // Play on the main menu, then the first character chosen and its panel closed: the pre-level panel comes in.
        var taps = string.Join(';', PassFarmTalk(map, 130), map.Tap(FirstCharacter, 220), map.Tap(CharacterClose, 280));
        if (ShootMenu($"panels-prelevel-{width}x{height}.png", width, height, 400, taps) is not { } shot) return;
        CheckPlate(shot, map, "pre-level panel", PreLevel, PanelLooks.Panel, checkShadow: true);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    public void The_menu_panel_over_the_pre_level_panel_hides_its_labels(int width, int height)
    {
        var map = new LayerMap(width, height);
        // Level 17 chosen from the main menu; its pre-level panel up, the board's menu button brings the menu panel over it.
        var args = new[] { "--scene", Game.NukoGame.MainSceneName, "--play", "17", "--screenshot", "{shot}", "--frames", "500",
            "--size", $"{width}x{height}", "--tap", width > height ? SideBarMenuTap(width, height, 400) : map.Tap(BoardMenuButton, 400) };
        if (Shoot($"panels-menu-over-prelevel-{width}x{height}.png", args) is not { } path) return;
        var shot = PngImage.Read(path);
        // Between the menu panel's top border and its title the pre-level panel's level label would show through.
        var gap = Area.Around(map.Pixel(new Vector2(0, 2.27f)), map.Scale * 0.9f, map.Scale * 0.1f);
        var picture = new PictureStats(shot);
        int light = picture.Count(gap, c => c.R > 180 && c.G > 160 && c.B > 120);
        Say($"window test: light pixels over the menu panel where the level label lies under it: {light}");
        Assert.True(light < 4, $"the pre-level panel's labels show through the menu panel over it ({light} light pixels)");
    }

    /// <summary>
    /// An orders level in a 4:3 landscape window: the board's menu button no longer stands at its portrait place,
    /// low on the screen's middle, where the board's first columns lie; its plate is drawn on the side bar.
    /// </summary>
    [Fact]
    public void In_a_tablet_shaped_landscape_window_the_menu_button_stands_on_the_side_bar_not_over_the_board()
    {
        const int w = 1024, h = 768;
        var args = new[] { "--scene", Game.NukoGame.MainSceneName, "--play", "36", "--size", $"{w}x{h}", "--frames", "700", "--screenshot", "{shot}" };
        if (Shoot("window-landscape-menu.png", args) is not { } path) return;
        var shot = PngImage.Read(path);
        var map = new LayerMap(w, h);
        var plate = Colour.From(PanelLooks.ButtonPlate.Shade(PanelLooks.Bark, PlateState.Normal));
        var picture = new PictureStats(shot);
        var portraitPlace = Area.Around(map.Pixel(BoardMenuButton), map.Scale * 0.8f, map.Scale * 0.25f);
        var sideBar = new Area(0, 0, (int)(w * 0.3f), h);
        int overBoard = picture.Count(portraitPlace, c => c.IsNear(plate, 10));
        int onSideBar = picture.Count(sideBar, c => c.IsNear(plate, 10));
        Say($"window test: menu plate pixels at the portrait place {overBoard}, on the side bar {onSideBar}");
        Assert.True(overBoard < 40, $"the menu button's plate is drawn over the board at {portraitPlace} ({overBoard} pixels)");
        Assert.True(onSideBar > 1500, $"no menu or goal button plate is drawn on the side bar ({onSideBar} pixels)");
    }

    /// <summary>
    /// The menu button on a landscape window's side bar, which stands whole on the screen's left edge: left of the
    /// bar's middle, where the button stands whether the cherry-bomb meter shares the bar or not.
    /// </summary>
    private static string SideBarMenuTap(int width, int height, int frame)
    {
        var fit = ScreenFitSolver.FitCamera(5f, BoardFrameLayout.LandscapeTopLeft, BoardFrameLayout.LandscapeBottomRight, Vector2.Zero, width, height);
        Assert.True(fit.Found);
        float pixelsPerUnit = height / (2f * fit.Size);
        float barMiddle = -fit.Size * width / height + BoardFrameLayout.SideBarInset + BoardFrameLayout.SideBarSize.X / 2f;
        var world = new Vector2(barMiddle + SideBarButtonPlace.ButtonsBesideMeterX / 2f, SideBarButtonPlace.MenuButtonY);
        return $"{(int)(width / 2f + world.X * pixelsPerUnit)},{(int)(height / 2f - world.Y * pixelsPerUnit)}@{frame}";
    }

    [Fact]
    public void A_play_button_held_in_the_window_is_drawn_pressed()
    {
        var map = new LayerMap(Width, Height);
        if (ShootMenu("panels-held.png", Width, Height, 151, map.Tap(PlayButton.Centre, 150), returning: true) is not { } shot) return;
        var pressed = PanelLooks.ButtonPlate.Shade(ViewController.PlayButtonColour, PlateState.Pressed);
        var seen = Colour.Of(shot[(int)map.Pixel(PlayButton.Centre + new Vector2(0.9f, 0.15f)).X, (int)map.Pixel(PlayButton.Centre + new Vector2(0.9f, 0.15f)).Y]);
        Say($"window test: held play button {seen}, pressed shade {Colour.From(pressed)}, normal {Colour.From(ViewController.PlayButtonColour)}");
        Assert.True(seen.IsNear(Colour.From(pressed), 14), $"the held play button is {seen}, not its pressed shade {Colour.From(pressed)}");
    }

    /// <summary>The main menu shot; a returning player's menu stands free of the farm's first talk, which puts the menu's buttons away.</summary>
    private PngImage? ShootMenu(string keptName, int width, int height, int frames, string? taps = null, bool returning = false)
    {
        var args = new List<string> { "--scene", Game.NukoGame.MainSceneName, "--screenshot", "{shot}", "--frames", frames.ToString(), "--size", $"{width}x{height}" };
        if (taps is not null) args.AddRange(["--tap", taps]);
        if (returning) args.Add(ReturningPlayer);
        return Shoot(keptName, args.ToArray()) is { } path ? PngImage.Read(path) : null;
    }

    /// <summary>
    /// A plate's box: its corner pixel shows what lies just above it (the corner is rounded away), the middle
    /// of its top edge is the border colour, and below its bottom edge the shadow darkens what lies further down.
    /// Where another plate stands on its top edge, what lies behind is seen left of the corner and the border
    /// in the middle of the left edge, clear of that plate and its shadow.
    /// </summary>
    private void CheckPlate(PngImage shot, LayerMap map, string name, (Vector2 Centre, Vector2 Size) plate, PanelStyle style, bool checkShadow,
        bool plateOnTop = false)
    {
        var topLeft = map.Pixel(plate.Centre + new Vector2(-plate.Size.X / 2, plate.Size.Y / 2));
        var bottom = map.Pixel(plate.Centre - new Vector2(0, plate.Size.Y / 2));
        int x0 = (int)MathF.Ceiling(topLeft.X), y0 = (int)MathF.Ceiling(topLeft.Y);
        Colour At(float x, float y) => Colour.Of(shot[(int)x, (int)y]);

        var corner = At(x0 + 1, y0 + 1);
        var behind = plateOnTop ? At(MathF.Max(0, x0 - 5), y0 + 1) : At(x0 + 1, y0 - 5);
        var border = plateOnTop ? At(x0 + style.BorderWidth * map.Scale / 2f, map.Pixel(plate.Centre).Y)
            : At(map.Pixel(plate.Centre).X, y0 + style.BorderWidth * map.Scale / 2f);
        var fill = At(map.Pixel(plate.Centre).X + plate.Size.X / 2 * map.Scale - 2 * style.CornerRadius * map.Scale, map.Pixel(plate.Centre).Y);
        Say($"window test: {name} box from ({x0},{y0}): corner {corner}, behind it {behind}, border {border}, inside {fill}");
        Assert.True(corner.IsNear(behind, 16), $"the {name}'s corner pixel is {corner}, not what lies behind it ({behind}): the corner is not rounded");
        Assert.True(border.IsNear(Colour.From(Blend(style.BorderColour, behind)), 30),
            $"the {name}'s {(plateOnTop ? "left" : "top")} edge is {border}, not its border colour {Colour.From(style.BorderColour)}");
        Assert.False(fill.IsNear(border, 40), $"the {name} is filled with its border colour {border}");
        if (!checkShadow) return;
        var underEdge = At(bottom.X, bottom.Y + 2);
        var further = At(bottom.X, bottom.Y + (style.ShadowSoftness + MathF.Abs(style.ShadowOffset.Y)) * map.Scale + 8);
        Say($"window test: {name} under its edge {underEdge}, further down {further}");
        Assert.True(underEdge.R + underEdge.G + underEdge.B < further.R + further.G + further.B - 15,
            $"no shadow under the {name}: {underEdge} under its edge, {further} further down");
    }

    private static Rgba Blend(Rgba top, Colour under) =>
        new(top.R * top.A + (float)under.R / 255f * (1 - top.A), top.G * top.A + (float)under.G / 255f * (1 - top.A),
            top.B * top.A + (float)under.B / 255f * (1 - top.A));

    /// <summary>The screen layer's units in window pixels.</summary>
    private readonly record struct LayerMap(int Width, int Height)
    {
        public float Scale => MathF.Min(Width / LayerWidth, Height / LayerHeight);

        public Vector2 Pixel(Vector2 units) => new(Width / 2f + units.X * Scale, Height / 2f - units.Y * Scale);

        public string Tap(Vector2 units, int frame)
        {
            var p = Pixel(units);
            return $"{(int)p.X},{(int)p.Y}@{frame}";
        }
    }
}
