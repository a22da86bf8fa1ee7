/*
 * Checks how captions, panels and buttons come out in the scene that PanelsRig builds, at the main
 * menu or inside a level. The text tests take a label's room from DrawList.PlateRoom, let Fit
 * assert the width and return a Squeeze, and hand the collected list to Report before judging it,
 * so the log is written even when that judgement fails. The other tests read image components or
 * the engine's draw list, and the play button is driven through ScreenPointer and queued moves.
 * Each test builds and disposes its own rig, and only the font widths are shared.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using Xunit.Abstractions;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The look of the real main scene's panels: each caption of the three languages and each pre-level tip
/// keeps to its plate in the shipped font's widths, every panel and button on the screen layer is dressed,
/// and the menu's play button shows a held press and a disabled state through the pointer.
/// </summary>
public class PanelLooksTests(ITestOutputHelper output)
{
    /// <summary>
    /// Fit uses these widths twice: TextFit lays the text out by them, and the test then measures
    /// the finished lines with them.
    /// </summary>
    private static readonly FontWidths Font = FontWidths.MainFont();

    /// <summary>
    /// Share is the fitted line height over the label's font size, so 1 is unshrunk and a label of
    /// size 0.5 fitted at 0.4 has 0.8. Lines counts the lines after wrapping.
    /// </summary>
    private readonly record struct Squeeze(string Label, string Text, float Share, int Lines);

    [Fact]
    public void Every_caption_in_every_language_keeps_to_its_plate_at_a_readable_size()
    {
        using var rig = PanelsRig.MainMenu();
        var squeezes = new List<Squeeze>();
        int onPlates = 0;
        foreach (var (label, eng, esp, por) in rig.Game.Captions.Entries)
        {
            var room = DrawList.PlateRoom(label, label.Owner);
            // A room without width means the label has no plate to keep to, so it is neither
            // counted nor fitted.
            if (room.X <= 0f) continue;
            onPlates++;
            foreach (var text in new[] { eng, esp, por })
                squeezes.Add(Fit(label, text, room));
        }
        Report(squeezes);
        // If plates were no longer found, the list would be empty and the readability check below
        // would pass with nothing checked.
        Assert.True(onPlates > 40, $"only {onPlates} captions stand on a plate");
        // The small slack keeps a share that lands on the smallest step from failing through
        // rounding in the division.
        var unreadable = squeezes.Where(s => s.Share < TextFit.SmallestStep - 1e-3f).ToList();
        Assert.True(unreadable.Count == 0, "captions squeezed below half their size:\n" + string.Join("\n", unreadable));
        // The rule is at work: a long Spanish or Portuguese caption wraps or shrinks where the English one fits.
        Assert.Contains(squeezes, s => s.Share < 1f || s.Lines > s.Text.Split('\n').Length);
    }

    [Fact]
    public void Every_pre_level_tip_and_introduction_fits_the_panel_in_all_three_languages()
    {
        using var rig = PanelsRig.MainMenu();
        var levels = rig.Game.LevelsManager;
        var body = levels.IntroBody!;
        var title = levels.IntroTitulo!;
        var bodyRoom = DrawList.PlateRoom(body, body.Owner);
        var titleRoom = DrawList.PlateRoom(title, title.Owner);
        // Unlike a caption without a plate, which is skipped, both of these labels must have more
        // than 3 units of width before any tip is fitted.
        Assert.True(bodyRoom.X > 3f && titleRoom.X > 3f, $"the tip's labels have no room on the pre-level panel: {bodyRoom}, {titleRoom}");

        var bodies = PreLevelTips.Classic.Concat(PreLevelTips.FreeMove).SelectMany(t => new[] { t.Eng, t.Esp, t.Por }).ToList();
        var titles = PreLevelTips.Classic.Concat(PreLevelTips.FreeMove).Select(t => t.Title).ToList();
        // Introductions are looked up by level and a null means that level has none, so the range
        // is simply probed.
        for (int level = 1; level <= 200; level++)
            foreach (var intro in new[] { PreLevelTips.ClassicIntro(level), PreLevelTips.FreeMoveIntro(level) })
                if (intro is not null)
                {
                    // A body can be null, and OfType drops those before they reach Fit.
                    bodies.AddRange(intro.Bodies.OfType<string>());
                    titles.AddRange(intro.Titles);
                }
        // Texts repeated across levels are fitted once and empty ones are dropped. Bodies and
        // titles are each measured with their own label's font size and room.
        var squeezes = bodies.Distinct().Where(t => t.Length > 0).Select(t => Fit(body, t, bodyRoom))
            .Concat(titles.Distinct().Where(t => t.Length > 0).Select(t => Fit(title, t, titleRoom))).ToList();
        Report(squeezes);
        var unreadable = squeezes.Where(s => s.Share < TextFit.SmallestStep - 1e-3f).ToList();
        Assert.True(unreadable.Count == 0, "tips squeezed below half their size:\n" + string.Join("\n", unreadable));
    }

    [Fact]
    public void Every_panel_and_button_on_the_screen_layer_is_dressed_and_the_screen_covers_stay_flat()
    {
        using var rig = PanelsRig.MainMenu();
        var layer = rig.VC.PanelALL_MENUS!;
        // Inactive objects are included so that hidden panels are checked too. Images with a
        // sprite, or only partly filled, are left out.
        var plain = layer.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.SpriteName.Length == 0 && i.FillAmount >= 1f).ToList();
        Assert.NotEmpty(plain);
        foreach (var image in plain)
        {
            // Either side is enough: an 8 by 2 image counts as a cover, a 7.9 by 9.9 one does not.
            bool covers = image.Size.X >= 8f || image.Size.Y >= 10f;
            bool button = image.Owner.GetComponent<Button>() is not null;
            // The order matters: a cover must be flat even if it carries a Button. A smaller image
            // that is no button may already have the Plate style, and otherwise must have Panel,
            // so an undressed one fails.
            var expected = covers ? null : button ? PanelLooks.ButtonPlate : image.Style == PanelLooks.Plate ? PanelLooks.Plate : PanelLooks.Panel;
            Assert.True(image.Style == expected, $"{image.Owner.Name} ({image.Size}) is drawn {(image.Style is null ? "flat" : "styled")}");
        }
        // The loop sorts images by size and component, so one known cover and one known button are
        // also pinned directly.
        Assert.Null(rig.VC.CoverForMenus!.GetComponent<Image>()!.Style);
        Assert.Equal(PanelLooks.ButtonPlate, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!.GetComponent<Image>()!.Style);
    }

    [Fact]
    public void The_play_button_sinks_while_held_rises_when_the_pointer_slides_off_and_greys_while_it_cannot_be_pressed()
    {
        using var rig = PanelsRig.MainMenu();
        var pointer = new ScreenPointer(rig.Game);
        var play = rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;
        var at = pointer.Of(play);
        // Collects a new draw list on every call, so each reading shows the current state. Single
        // also fails if the button's image is missing or drawn twice.
        DrawItem Plate() => rig.Engine.CollectDrawList().Screen.Single(i => i.Source == play && i.Kind == DrawKind.Image);
        var normal = Plate();
        Assert.Equal((PlateState.Normal, ViewController.PlayButtonColour), (normal.State, normal.Color));

        pointer.Press(at);
        var held = Plate();
        Assert.Equal(PlateState.Pressed, held.State);
        // Sinking is judged by the green channel, which must lose more than a tenth: from 0.8 it
        // has to fall below 0.72.
        Assert.True(held.Color.G < normal.Color.G * 0.9f, $"a held play button is {held.Color}, no darker than {normal.Color}");
        // The move is only queued here, and the frame that follows takes it in. The pointer is
        // still down, so coming back to the button later presses it again without a new press.
        rig.Engine.Input.QueueMove(at + new Vector2(0, 300));
        rig.Engine.Frame();
        Assert.Equal(PlateState.Normal, Plate().State);
        rig.Engine.Input.QueueMove(at);
        rig.Engine.Frame();
        Assert.Equal(PlateState.Pressed, Plate().State);
        pointer.Release(at);
        var button = play.GetComponent<Button>()!;
        // The plate was seen pressed twice, but only the release over the button counts, so there
        // is one click.
        Assert.Equal((false, 1), (button.IsHeld, button.ClickCount));
        Assert.Equal(PlateState.Normal, DrawList.PlateStateOf(play));

        // A second rig gives a play button whose click count is still zero.
        using var other = PanelsRig.MainMenu();
        var otherPointer = new ScreenPointer(other.Game);
        var otherPlay = other.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!;
        otherPlay.GetComponent<Button>()!.Interactable = false;
        var disabled = other.Engine.CollectDrawList().Screen.Single(i => i.Source == otherPlay && i.Kind == DrawKind.Image);
        Assert.Equal(PlateState.Disabled, disabled.State);
        // Grey here means red and green less than 0.08 apart.
        Assert.True(MathF.Abs(disabled.Color.R - disabled.Color.G) < 0.08f, $"a disabled play button is {disabled.Color}, not grey");
        otherPointer.Tap(otherPointer.Of(otherPlay));
        Assert.Equal(0, otherPlay.GetComponent<Button>()!.ClickCount);
    }

    [Fact]
    public void In_landscape_the_side_counters_draw_each_order_picture_over_its_plate()
    {
        using var rig = PanelsRig.Level(36, screen: new Vector2(1200, 700));
        // The list keeps drawing order, so a higher index is drawn later and lies on top.
        var drawn = rig.Engine.CollectDrawList().World.Select(i => i.Source.Name).ToList();
        int plate = drawn.IndexOf("panelOrdersS");
        Assert.True(plate >= 0, "the side orders panel is not drawn in landscape");
        // A picture that is not drawn has index -1 and fails here as well, since the plate's index
        // is at least 0.
        foreach (var picture in new[] { "ordersItem1S", "ordersItem2S", "ordersItem3S" })
            Assert.True(drawn.IndexOf(picture) > plate, $"{picture} is drawn under the side orders panel");
    }

    [Theory]
    [InlineData(540, 960, "panelMoves", "movesLabel", "movesIcon")]
    [InlineData(1200, 700, "panelMovesS", "movesLabelSide", "movesIconS")]
    public void The_moves_counter_shows_its_icon_on_its_plate_left_of_the_number(int width, int height, string plate, string number, string icon)
    {
        using var rig = PanelsRig.Level(36, screen: new Vector2(width, height));
        var drawn = rig.Engine.CollectDrawList().All.ToList();
        var panel = drawn.Single(i => i.Source.Name == plate && i.Kind == DrawKind.Image);
        var count = drawn.Single(i => i.Source.Name == number && i.Kind == DrawKind.Text);
        var picture = drawn.Single(i => i.Source.Name == icon);
        Assert.Equal(PanelLooks.MovesIcon, picture.Name);
        Assert.True(picture.Position.X < count.Position.X, $"the moves icon stands at {picture.Position.X}, not left of the number at {count.Position.X}");
        // Positions are centres, so the left edge is the position less half the scaled width. A
        // plate 4 wide at scale 0.5 and x -2 starts at -3, and the icon's own left edge may not
        // lie below that.
        float half = panel.Size.X * panel.Scale.X / 2f;
        Assert.True(picture.Position.X - picture.Size.X * picture.Scale.X / 2f >= panel.Position.X - half, "the moves icon reaches past its plate");
    }

    private static Squeeze Fit(TextLabel label, string text, Vector2 room)
    {
        var fitted = TextFit.Fit(text, label.FontSize, room, Font.Width);
        // Widths are per unit of line height, so the widest line is scaled by the fitted height
        // before it is compared with the room.
        float widest = fitted.Lines.Max(l => Font.Width(l)) * fitted.LineHeight;
        Assert.True(widest <= room.X + 1e-3f, $"\"{text}\" on {label.Owner.Name} is {widest:0.00} wide in a room of {room.X:0.00}");
        return new Squeeze(label.Owner.Name, text, fitted.LineHeight / label.FontSize, fitted.Lines.Count);
    }

    /// <summary>
    /// Logs the eight smallest shares, tightest first, with line breaks escaped so that each text
    /// stays on one row.
    /// </summary>
    private void Report(List<Squeeze> squeezes)
    {
        foreach (var s in squeezes.OrderBy(s => s.Share).Take(8))
            output.WriteLine($"{s.Share:P0} in {s.Lines} line(s): {s.Label}: \"{s.Text.Replace("\n", "\\n")}\"");
    }
}
