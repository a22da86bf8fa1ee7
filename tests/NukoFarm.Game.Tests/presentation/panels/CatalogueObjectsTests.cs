/*
 * Compares the labels on the real scene with the text catalogue in English, Spanish and
 * Portuguese. The first test boots once per locale and walks from the main menu through the versus
 * menu into a versus game, reading labels at each stop, so its steps depend on their order. The
 * second fits the versus menu's captions to their plates using real font widths.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>Every label of the text catalogue stands on the real scene, reading its text in each language.</summary>
public class CatalogueObjectsTests
{
    /// <summary>
    /// Each row pairs a system locale with the language the game must choose from it and the words
    /// of the landscape versus label.
    /// </summary>
    public static TheoryData<string, string, string> Languages => new()
    {
        { "en_GB.UTF-8", PublicData.English, "Vs Mode" },
        { "es_ES.UTF-8", PublicData.Spanish, "Modo Vs" },
        { "pt_BR.UTF-8", PublicData.Portuguese, "Mode Vs" },
    };

    /// <summary>
    /// A missing object throws with the label's name, so a label that is absent is not mistaken for
    /// one with the wrong text.
    /// </summary>
    private static string Text(StartUpRig rig, string label) =>
        (rig.VC.InterfaceLabel(label) ?? throw new Xunit.Sdk.XunitException(label + " has no object on the scene")).Text;

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menu_a_level_a_versus_game_and_the_online_panels_hold_every_catalogue_label_with_its_text(string locale, string idioma, string vsWords)
    {
        using var rig = new StartUpRig(systemLocale: locale);
        // The stored progress must be in place before Boot. Its level 3 is the one the versus game
        // opens later.
        ReturningPlayer(rig, 3);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        Assert.Equal(idioma, rig.Game.PublicData.idioma);

        // The main menu: every label stands; each written default reads its text.
        var labels = LevelCycleTexts.InterfaceLabels.Select(r => r.Label).Distinct().ToList();
        // Reading the text is the check here: Text throws when the object is missing, and
        // Assert.All gathers the failures of all labels into one report.
        Assert.All(labels, label => Text(rig, label));
        foreach (var row in LevelCycleTexts.InterfaceLabels.Where(r => r.Level == LevelCycleTexts.AnyLevel && r.In(idioma) is not null))
            Assert.True(row.In(idioma) == Text(rig, row.Label), $"{row.Label} reads \"{Text(rig, row.Label)}\", not \"{row.In(idioma)}\"");
        // This caption is reached through the button's parent, which checks the object in the menu
        // itself and not only the label lookup.
        Assert.Equal(LevelCycleTexts.Catalogued("Inicio.vcComputerText").In(idioma), rig.Game.SenraFunc.ButtonOneGame!.Parent!.Find("vcComputerText")!.GetComponent<Platform.Scene.TextLabel>()!.Text);

        // The versus menu says what each mode is.
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        // Visible texts are collected after the press, so each mode's caption must be on screen
        // and not merely exist.
        var shown = rig.Host.VisibleTexts();
        foreach (var label in new[] { "Inicio.vsModeText", "Inicio.vcComputerText", "Inicio.oneGameText", "Inicio.TorneoText", "Inicio.vsFriendText", "Inicio.sameDeviceText", "Inicio.vsOnlineText" })
            Assert.Contains(LevelCycleTexts.Catalogued(label).In(idioma), shown);

        // A level: its own variant is written over the default.
        Press(rig, rig.Game.SenraFunc.ButtonOneGame!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the versus game did not start");
        Assert.Equal(3, rig.VC.nivel);
        // The level 3 entry has to be composed with the level's target orders before it can equal
        // the label.
        Assert.Equal(LevelCycleTexts.Compose(LevelCycleTexts.Catalogued("ViewController.TargetExplainedTextBoard", 3), idioma, rig.VC.targetOrders),
            Text(rig, "ViewController.TargetExplainedTextBoard"));

        // A versus game names itself on both versus level labels, and the one of this screen shows.
        var (vs, vsPt) = (rig.VC.nivelLabelVs!, rig.VC.nivelLabelVsPt!);
        Assert.Equal(vsWords, vs.Text);
        // The two labels differ in Portuguese only: "Mode Vs" on the first and "Modo Vs" on the
        // portrait one.
        Assert.Equal(idioma == PublicData.English ? "Vs Mode" : "Modo Vs", vsPt.Text);
        Assert.Contains(rig.VC.orientacionSystem == "Landscape" ? vs.Text : vsPt.Text, rig.Host.VisibleTexts());

        // The online panels' update notice is the catalogue's.
        Assert.Equal(LevelCycleTexts.Catalogued("NetworkController.updateToOnlineText").In(idioma), rig.Game.NetworkController.updateToOnlineText!.Text);
    }
    private static readonly NukoFarm.Testing.FontWidths Font = NukoFarm.Testing.FontWidths.MainFont();

    [Fact]
    public void The_versus_menus_captions_keep_to_their_plates_in_each_language()
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 3));
        foreach (var label in new[] { "Inicio.vsModeText", "Inicio.vcComputerText", "Inicio.oneGameText", "Inicio.TorneoText", "Inicio.vsFriendText", "Inicio.sameDeviceText", "Inicio.vsOnlineText" })
        {
            // The language need not change here: the label gives only its font size and plate, and
            // the words come from the catalogue row.
            var text = rig.Game.Captions.Named(label)!;
            var room = Platform.Drawing.DrawList.PlateRoom(text, text.Owner);
            // Without a plate there is no width to keep to, so the fit below would mean nothing.
            Assert.True(room.X > 0f, label + " stands on no plate");
            var row = LevelCycleTexts.Catalogued(label);
            // Translations that are null are dropped by OfType and are not measured.
            foreach (var words in new[] { row.Eng, row.Esp, row.Por }.OfType<string>())
            {
                var fitted = Platform.Drawing.TextFit.Fit(words, text.FontSize, room, Font.Width);
                // Widths are per unit of line height, so the widest line is multiplied by the
                // fitted height before it is compared with the plate. The small margin absorbs
                // float rounding.
                Assert.True(fitted.Lines.Max(Font.Width) * fitted.LineHeight <= room.X + 1e-3f, $"\"{words}\" runs past {label}");
                // Text may shrink to fit, but not below the SmallestStep share of the label's own
                // font size.
                Assert.True(fitted.LineHeight >= text.FontSize * Platform.Drawing.TextFit.SmallestStep - 1e-4f, $"\"{words}\" squeezed on {label}");
            }
        }
    }
}
