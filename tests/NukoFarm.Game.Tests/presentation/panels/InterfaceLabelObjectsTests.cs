/*
 * Boots the game in a chosen system locale and checks the main scene's fixed labels in three ways:
 * their text, their fit on the plate behind them, and what the player can see after a tap. The
 * Placed table ties each caption name to its place in the scene, and the catalogue rows in
 * LevelCycleTexts give the expected words. Find turns a path into a label, and MainMenu supplies a
 * rig that has already reached the main menu. Taps go through the host at world positions, so
 * opening a menu runs through pointer input and not through a direct call.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The main scene's fixed labels on their panels, in the player's language and inside their plates.</summary>
public class InterfaceLabelObjectsTests
{
    /// <summary>
    /// Widths of the game's main font, used to measure texts without drawing them.
    /// </summary>
    private static readonly FontWidths Font = FontWidths.MainFont();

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
        ("ViewController.SettingsMainMenu", "PanelALL_MENUS/Panel_Inicial/ButtonSettings/text"),
        ("ViewController.moreLevelsSoonText", "PanelALL_MENUS/Panel_Inicial/moreLevelsSoon/moreLevelsSoonText"),
        ("ViewController.SettingsMenuLabel", "PanelALL_MENUS/panelSettings/SettingsMenuLabel"),
        ("ViewController.screenSizeLabel", "PanelALL_MENUS/panelSettings/SettingsTop/BoardSizeText"),
        ("ViewController.HowToPlay", "PanelALL_MENUS/panelSettings/ButtonHowToPlay/text"),
        ("NetworkController.max10TextSett", "PanelALL_MENUS/panelSettings/max10TextSett"),
        ("Inicio.rateTitle", "PanelALL_MENUS/PanelRateGame/rateTitle"),
        ("Inicio.rateBody", "PanelALL_MENUS/PanelRateGame/question"),
        ("Inicio.characterTitle", "PanelALL_MENUS/panelCharacter/title"),
        ("Inicio.characterText", "PanelALL_MENUS/panelCharacter/characterText"),
        ("ViewController.LevelsTextMainMenu", "PanelALL_MENUS/panelMainMenu/ButtonGoLevelsGreen/text"),
        ("ViewController.LevelsTextMainMenu_Red", "PanelALL_MENUS/panelMainMenu/ButtonGoLevelsRed/text"),
        ("ViewController.watchVideo", "PanelALL_MENUS/panelNoLives/ButtonWatchVideoAD/watchVideo"),
        ("ViewController.panelFreeGiftApple_Text", "PanelALL_MENUS/panelFreeGiftApple/panelFreeGiftApple_Text"),
        ("ViewController.PowersTextMainMenu", "PanelALL_MENUS/Panel_Inicial/ButtonPowers/PowersTextMainMenu"),
        ("Inicio.InviteFriends", "PanelALL_MENUS/Panel_Inicial/FB_ButtonMain/InviteFriends"),
        ("ViewController2.magicalSettingsText", "PanelALL_MENUS/panelSettings/ButtonMagicalItems/magicalSettingsText"),
        ("ViewController.NoMoreLives2", "PanelALL_MENUS/panelBuyLives/title"),
        ("ViewController.nextLiveIn2", "PanelALL_MENUS/panelBuyLives/caption"),
        ("ViewController.nextFreeMoves", "PanelALL_MENUS/Panel5ExtraMoves/PanelVideoTimer/caption"),
        ("ViewController2.unlmtd2HoursText", "PanelALL_MENUS/Unlimited_2_Hours/unlmtd2HoursText"),
        ("ViewController2.Get2HoursText", "PanelALL_MENUS/Unlimited_2_Hours/Button1HourLives/Get2HoursText"),
        ("ViewController2.unlmtd2HoursText2", "PanelALL_MENUS/Unlimited_2_Hours/panelExtraHourLives/unlmtd2HoursText2"),
        ("ViewController2.Get2HoursText2", "PanelALL_MENUS/Unlimited_2_Hours/panelExtraHourLives/Button2HourLives/Get2HoursText2"),
        ("ViewController.UseGavelExplainedLabel", "PanelALL_MENUS/panelUseGavel/explained"),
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
            // The registered caption must be the very object in the scene: a second label with the
            // same text would pass a text check but would not be the one that gets translated.
            Assert.Same(label, rig.Game.Captions.Named(name));
            // One row without a level is required for each label; none or two would fail here. In
            // this table the lives caption is the case with unwritten cells: it has English text
            // only, so Spanish and Portuguese keep the panel's "Vidas".
            var row = Assert.Single(LevelCycleTexts.InterfaceLabels, r => r.Label == name && r.Level == LevelCycleTexts.AnyLevel);
            // A cell the catalogue leaves unwritten keeps the panel's own caption.
            if (row.In(idioma) is { } text) Assert.Equal(text, label.Text);
            else Assert.Equal("Vidas", label.Text);
        }
        Assert.Equal(settings, Find(scene, "PanelALL_MENUS/panelSettings/SettingsMenuLabel").Text);
        Assert.Equal(rateTitle, Find(scene, "PanelALL_MENUS/PanelRateGame/rateTitle").Text);
        // The fresh rig has no nickname, so the label holds the caption alone with nothing after
        // it.
        Assert.Equal(LevelCycleTexts.NicknameCaption(idioma), rig.Game.NetworkController.currentNicknameTextSett!.Text);
    }

    /// <summary>
    /// A stored highest level of 0 stands for a first start, with nothing written to the settings.
    /// The spaces around "Jugar" belong to the text, and Portuguese shows the English word from
    /// level 2 on, so the values must stay as they are.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", 0, "Play")]
    [InlineData("es_ES.UTF-8", 0, "   Jugar   ")]
    [InlineData("pt_BR.UTF-8", 0, "Jogar")]
    [InlineData("en_GB.UTF-8", 7, "Level 7")]
    [InlineData("es_ES.UTF-8", 7, "Nivel 7")]
    [InlineData("pt_BR.UTF-8", 7, "Level 7")]
    public void The_main_menus_play_button_names_the_highest_level_from_the_start(string locale, int storedHighest, string expected)
    {
        using var rig = new StartUpRig(systemLocale: locale);
        if (storedHighest > 0)
        {
            // Both levels are stored before Boot, since the test is about the button's text as
            // start-up leaves it, with no later translation call.
            rig.Settings.SetInt(StoredKeys.nivelHighest, storedHighest);
            rig.Settings.SetInt(StoredKeys.nivel, storedHighest);
        }
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        Assert.Equal(expected, rig.VC.ButtonPlayText!.Text);
        // Having the text on the label is not enough: it must also be among the texts the host
        // shows.
        Assert.Contains(expected, rig.Host.VisibleTexts());
    }

    [Fact]
    public void Every_placed_label_stands_on_a_plate_and_keeps_to_it_at_a_readable_size_in_each_language()
    {
        // One English rig serves all three languages, because the texts are taken from the
        // catalogue and measured directly instead of being read from the labels.
        using var rig = MainMenu("en_GB.UTF-8");
        var scene = rig.Engine.Scenes.Active;
        foreach (var (name, path) in Placed)
        {
            var label = Find(scene, path);
            // A width of 0 or less means that no plate was found for the label. The second try
            // uses the parent, but only where the parent has no Image and so cannot be the plate
            // itself.
            var room = DrawList.PlateRoom(label, label.Owner);
            // A label grouped under a holder of its own (a countdown with its caption) stands on the holder's panel.
            if (room.X <= 0f && label.Owner.Parent is { } holder && holder.GetComponent<Image>() is null) room = DrawList.PlateRoom(label, holder);
            Assert.True(room.X > 0f, path + " stands on no plate");
            var row = LevelCycleTexts.InterfaceLabels.Single(r => r.Label == name && r.Level == LevelCycleTexts.AnyLevel);
            // Unwritten cells are null, and OfType drops them, so only texts that can appear are
            // measured.
            foreach (var text in new[] { row.Eng, row.Esp, row.Por }.OfType<string>())
            {
                var fitted = TextFit.Fit(text, label.FontSize, room, Font.Width);
                // Font widths are relative to the line height, so the widest line times the fitted
                // height gives its real width. The 1e-3 allows for float rounding.
                Assert.True(fitted.Lines.Max(Font.Width) * fitted.LineHeight <= room.X + 1e-3f, $"\"{text}\" runs past {path}");
                // Fit may shrink a text to make room, but not below SmallestStep of the label's
                // own font size; this keeps a text from passing by becoming too small to read.
                Assert.True(fitted.LineHeight >= label.FontSize * TextFit.SmallestStep - 1e-4f, $"\"{text}\" squeezed on {path}");
            }
        }
    }

    [Fact]
    public void The_settings_open_through_the_pointer_with_their_labels_in_the_players_language()
    {
        using var rig = MainMenu("es_ES.UTF-8");
        var vc = rig.VC;
        var opener = vc.Panel_Inicial!.Find("ButtonSettings")!;
        // The button is pressed where it stands in the world, so the test also fails if something
        // keeps the tap from reaching it.
        rig.Host.TapWorld(Flat(opener.Transform.Position));
        rig.Host.RunFor(1f);
        Assert.True(vc.panelSettings!.ActiveInHierarchy);
        var texts = rig.Host.VisibleTexts();
        Assert.Contains("Ajustes", texts);
        Assert.Contains("Tamaño del tablero", texts);
        Assert.Contains("Max 10 letras", texts);
        Assert.Contains("Nombre: ", texts);
    }

    /// <summary>
    /// Here Spanish writes "Nivel: 2" with a colon, while the main menu's play button writes "Nivel
    /// 7" without one. The two texts are separate and must not be merged.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", "Level 2", "Exit")]
    [InlineData("es_ES.UTF-8", "Nivel: 2", "Salir")]
    [InlineData("pt_BR.UTF-8", "Nível 2", "Saída")]
    public void The_pause_menu_and_the_side_bar_name_the_level_being_played(string locale, string expected, string exit)
    {
        using var rig = MainMenu(locale);
        var vc = rig.VC;
        // The highest level is set before the start is asked for, and level 2 then has up to 15 s
        // to be running.
        vc.nivelHighest = 2;
        PanelsRig.PlayAgain(rig);
        Assert.True(rig.Engine.RunUntil(() => PanelsRig.Runs(rig), 15f), "level 2 did not start");
        Assert.Equal((expected, expected), (vc.nivelLabel!.Text, vc.nivelLabel3!.Text));
        var button = rig.Engine.Scenes.Active.FindObject("BoardMenuButton")!.Find("MenuButton")!;
        rig.Host.TapWorld(Flat(button.Transform.Position));
        rig.Host.RunFor(1f);
        var shown = rig.Host.VisibleTexts();
        Assert.Contains(expected, shown);
        // Before the first move the free form of the levels button shows.
        Assert.Contains(exit, shown);
        // Checks the button itself as well, since the same word found among the visible texts
        // could come from another label.
        Assert.Equal(exit, vc.ButtonGoLevelsRed!.Find("text")!.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Taps are given in the plane, so the depth is dropped.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Splits at the first slash: in "PanelALL_MENUS/panelSettings/SettingsMenuLabel" the scene
    /// looks up the first name and that object finds the rest. The path needs at least one slash.
    /// Each failure names the part that was not found, so a moved label is easy to trace.
    /// </summary>
    private static TextLabel Find(Platform.Scene.Scene scene, string path)
    {
        var slash = path.IndexOf('/');
        var root = scene.FindObject(path[..slash]) ?? throw new Xunit.Sdk.XunitException("no " + path[..slash]);
        return root.Find(path[(slash + 1)..])?.GetComponent<TextLabel>() ?? throw new Xunit.Sdk.XunitException("no label at " + path);
    }

    /// <summary>
    /// The caller owns the rig and must dispose it. Reaching the main menu is asserted here, so
    /// that a failed boot is not mistaken for a wrong label.
    /// </summary>
    private static StartUpRig MainMenu(string locale)
    {
        var rig = new StartUpRig(systemLocale: locale);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        return rig;
    }
}
