using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The main scene's fixed labels on their panels, in the player's language and inside their plates.</summary>
public class InterfaceLabelObjectsTests
{
    public static TheoryData<string, string, string, string> Languages => new()
    {
        // locale, language, settings title, the rating prompt's title
        { "en_GB.UTF-8", PublicData.English, "Settings", "Rate Nuko Farm" },
        { "es_ES.UTF-8", PublicData.Spanish, "Ajustes", "Califica Nuko Farm" },
        { "pt_BR.UTF-8", PublicData.Portuguese, "Ajustes", "Avalie Nuko Farm" },
    };

    /// <summary>The labels the main scene places or binds, with the panel each stands on.</summary>
    private static readonly (string Label, string Path)[] Placed =
    [
        ("ViewController.livesTextMainMenu", "PanelALL_MENUS/Panel_Inicial/counters/livesCaption"),
        ("ViewController.SettingsMainMenu", "PanelALL_MENUS/Panel_Inicial/SettingsMainMenu"),
        ("ViewController.moreLevelsSoonText", "PanelALL_MENUS/Panel_Inicial/moreLevelsSoon/moreLevelsSoonText"),
        ("ViewController.SettingsMenuLabel", "PanelALL_MENUS/Panel_Inicial/panelSettings/SettingsMenuLabel"),
        ("ViewController.screenSizeLabel", "PanelALL_MENUS/Panel_Inicial/panelSettings/SettingsExtras/screenSizeLabel"),
        ("NetworkController.max10TextSett", "PanelALL_MENUS/Panel_Inicial/panelSettings/SettingsExtras/max10TextSett"),
        ("Inicio.rateTitle", "PanelALL_MENUS/PanelRateGame/rateTitle"),
        ("Inicio.rateBody", "PanelALL_MENUS/PanelRateGame/question"),
        ("Inicio.characterTitle", "PanelALL_MENUS/panelCharacter/title"),
        ("Inicio.characterText", "PanelALL_MENUS/panelCharacter/characterText"),
        ("ViewController.panelFreeGiftApple_Text", "PanelALL_MENUS/panelFreeGiftApple/panelFreeGiftApple_Text"),
    ];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_placed_label_reads_its_catalogue_text_in_the_players_language(string locale, string idioma, string settings, string rateTitle)
    {
        using var rig = MainMenu(locale);
        Assert.Equal(idioma, rig.Game.PublicData.idioma);
        var scene = rig.Engine.Scenes.Active;
        foreach (var (name, path) in Placed)
        {
            var label = Find(scene, path);
            Assert.Same(label, rig.Game.Captions.Named(name));
            var row = Assert.Single(LevelCycleTexts.InterfaceLabels, r => r.Label == name && r.Level == LevelCycleTexts.AnyLevel);
            // A cell the catalogue leaves unwritten keeps the panel's own caption.
            if (row.In(idioma) is { } text) Assert.Equal(text, label.Text);
            else Assert.Equal("Vidas", label.Text);
        }
        Assert.Equal(settings, Find(scene, "PanelALL_MENUS/Panel_Inicial/panelSettings/SettingsMenuLabel").Text);
        Assert.Equal(rateTitle, Find(scene, "PanelALL_MENUS/PanelRateGame/rateTitle").Text);
        Assert.Equal(LevelCycleTexts.NicknameCaption(idioma), rig.Game.NetworkController.currentNicknameTextSett!.Text);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_fitted_label_stays_inside_its_plate_in_each_language(string locale, string idioma, string settings, string rateTitle)
    {
        _ = (settings, rateTitle);
        using var rig = MainMenu(locale);
        // The longest tip the pre-level panel shows.
        rig.Game.LevelsManager.IntroBody!.Text = "You can adjust the screen size; go to menu/settings/screen size";
        var fitted = rig.Engine.Scenes.Active.FindComponents<PlateFit>(includeInactive: true);
        Assert.True(fitted.Count >= Placed.Length, $"only {fitted.Count} labels keep to a plate");
        foreach (var fit in fitted)
        {
            fit.Refit();
            var label = fit.Owner.GetComponent<TextLabel>()!;
            var lines = label.Text.Split('\n');
            Assert.True(label.FontSize <= fit.Largest, fit.Owner.PathName);
            Assert.True(lines.Max(PlateFit.WidthPerSize) * label.FontSize <= fit.Plate.X + 1e-4f, $"{fit.Owner.PathName} in {idioma}: \"{label.Text}\"");
            Assert.True(lines.Length * label.FontSize <= fit.Plate.Y + 1e-4f, $"{fit.Owner.PathName} in {idioma}: too tall");
        }
    }

    [Theory]
    [InlineData("Exit", 3.4f, 0.3f, 0.3f, 0.3f)]
    [InlineData("Remove fruits by\nsmashing them with \nthe chocolate apple", 4.0f, 0.9f, 0.3f, 0.3f)]
    [InlineData("Remove fruits by\nsmashing them with \nthe chocolate apple", 4.0f, 0.6f, 0.3f, 0.2f)]
    [InlineData("Quieres agregar 1 hora mas de vidas ilimitadas", 4.0f, 0.3f, 0.3f, -1f)]
    [InlineData("", 1f, 0.3f, 0.3f, 0.3f)]
    public void The_fit_takes_the_largest_size_at_which_width_and_height_hold(string text, float width, float height, float largest, float expected)
    {
        float size = PlateFit.SizeFor(text, new Vector2(width, height), largest);
        // -1: only the width holds it back.
        if (expected < 0) expected = width / PlateFit.WidthPerSize(text);
        Assert.Equal(expected, size, 5);
        Assert.True(text.Split('\n').Max(PlateFit.WidthPerSize) * size <= width + 1e-5f);
    }

    [Fact]
    public void The_settings_open_with_their_labels_and_the_board_size_steps_zoom_the_camera()
    {
        using var rig = MainMenu("es_ES.UTF-8");
        var vc = rig.VC;
        var opener = rig.Engine.Scenes.Active.FindObject("ButtonSoundSettings")!;
        rig.Host.TapWorld(Flat(opener.Transform.Position));
        Assert.True(vc.panelSettings!.ActiveInHierarchy);
        rig.Engine.RunFrames(1);
        var texts = rig.Host.VisibleTexts();
        Assert.Contains("Ajustes", texts);
        Assert.Contains("Tamaño del tablero", texts);
        Assert.Contains("Max 10 letras", texts);

        var camera = vc.cam!.GetComponent<Camera>()!;
        float before = camera.OrthographicSize;
        var up = rig.Engine.Scenes.Active.FindObject("ScreenSizeUp")!;
        rig.Host.TapWorld(Flat(up.Transform.Position));
        Assert.NotEqual(before, camera.OrthographicSize);
    }

    [Theory]
    [InlineData("es_ES.UTF-8", "Nivel: 2")]
    [InlineData("pt_BR.UTF-8", "Nível 2")]
    public void The_pause_menu_and_the_side_bar_name_the_level_being_played(string locale, string expected)
    {
        using var rig = MainMenu(locale);
        var vc = rig.VC;
        vc.nivelHighest = 2;
        PanelsRig.PlayAgain(rig);
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 15f), "level 2 did not start");
        Assert.Equal((expected, expected), (vc.nivelLabel!.Text, vc.nivelLabel3!.Text));
        var button = rig.Engine.Scenes.Active.FindObject("BoardMenuButton")!.Find("MenuButton")!;
        rig.Host.TapWorld(Flat(button.Transform.Position));
        rig.Host.RunFor(1f);
        Assert.Contains(expected, rig.Host.VisibleTexts());
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static TextLabel Find(Platform.Scene.Scene scene, string path)
    {
        var slash = path.IndexOf('/');
        var root = scene.FindObject(path[..slash]) ?? throw new Xunit.Sdk.XunitException("no " + path[..slash]);
        return root.Find(path[(slash + 1)..])?.GetComponent<TextLabel>() ?? throw new Xunit.Sdk.XunitException("no label at " + path);
    }

    private static StartUpRig MainMenu(string locale)
    {
        var rig = new StartUpRig(systemLocale: locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        return rig;
    }
}
