/*
 * Checks the interface texts from the catalogue to the labels. The first tests read the rows of
 * LevelCycleTexts directly; the others run a translation or a level load and read the labels
 * afterwards. Labels that the main menu rig does not bind are created by Label and then registered
 * under a caption name or assigned to a field, which must happen before the call that writes them.
 * Rows with level 0 hold for every level, while a row with a level number gives that level its own
 * words.
 */
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The fixed labels of the main scene written in the player's language, at start-up and in the level load.</summary>
public class InterfaceTextsTests
{
    private static readonly string[] Languages = [PublicData.English, PublicData.Spanish, PublicData.Portuguese];

    // The texts as the game shows them, row by row: label, level (0 every level), English, Spanish, Portuguese.
    public static TheoryData<string, int, string?, string?, string?> Golden => new()
    {
        { "ViewController.livesTextMainMenu", 0, "Lives:", null, null },
        { "ViewController.LevelsTextMainMenu_Red", 0, "Exit", "Salir", "Saída" },
        { "Inicio.HowTapText", 25, "Locked fruits can NOT be moved, but they can make matches with other fruits!",
            "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!",
            "Frutas fechadas NÃO podem ser movidas, mas podem fazer agrupamentos com outras frutas!" },
        { "ViewController.TargetExplainedTextBoard", 5, "Collect {N} oranges before you run out of moves!",
            "Colecta {N} naranjas para completar este nivel.", "Colete {N} laranjas antes de ficar sem movimentos!" },
        { "ViewController.TargetExplainedTextBoard", 103, "Remove the flowers by\nmaking matches around them.",
            "Remueve las flores haciendo\nagrupaciones alrededor de ellas.", "Remova as flores, fazendo\nagrupamentos em torno deles." },
        { "ViewController.BugsExplainedText", 0, null, "lleva la mariquita completamente abajo.", null },
        { "ViewController.BugsExplainedText", 13, "Bring the Ladybug to the bottom.", "lleva la mariquita\ncompletamente abajo.", "Traga a Joaninha para o fundo." },
        { "ViewController.CupsExplainedText", 55, "Remove the chocolate by\nmaking matches around them.",
            "Para remover el chocolate haz\nagrupaciones alrededor de el.", "Retire o chocolate, fazendo\nagrupamentos em torno deles." },
        { "ViewController.howtoFlowerbedText", 851, "To start the lawn mower, collect fruits of the same color.",
            "Para prender la podadora, colecta frutas del mismo color.", "Para ligar o cortador, colete frutas da mesma cor" },
        { "ViewController2.unlmtd2HoursText2", 0, "Do you want to add 1 hour more of unlimited lives for a total of 2 hours?",
            "Quieres agregar 1 hora mas de vidas ilimitadas para un total de 2 horas?",
            "Você deseja adicionar mais 1 hora de vidas ilimitadas em um total de 2 horas?" },
        { "ViewController2.Get2HoursText", 0, "Get your gift", "toma tu regalo", "pegue seu presente" },
        { "NetworkController.max10TextSett", 0, "Max 10 characters", "Max 10 letras", "Max 10 letras" },
        { "Inicio.notYourPower", 0, "Not Your\nPower!", "No Es Tu\nPoder!", "Não é o\nSeu Poder!" },
        { "Inicio.missA_Turn", 0, "Miss A\nTurn!", "Perdiste\nEl Turno!", "Perdeu\nA Vez!" },
    };

    [Theory]
    [MemberData(nameof(Golden))]
    public void The_catalogue_holds_each_text_exactly(string label, int level, string? eng, string? esp, string? por)
    {
        // Label and level together are the key of a row, so exactly one match is required. The
        // same label may return with another level, as BugsExplainedText does with 0 and 13.
        var row = Assert.Single(LevelCycleTexts.InterfaceLabels, r => r.Label == label && r.Level == level);
        // Null cells are compared too: a text added where none is expected fails just like a
        // changed one.
        Assert.Equal((eng, esp, por), (row.Eng, row.Esp, row.Por));
    }

    [Fact]
    public void Every_row_is_written_in_every_language_but_its_not_written_cells_and_fits_the_font()
    {
        // The two rows that may have empty cells. A new row with a missing language fails unless
        // it is entered here on purpose.
        var notWritten = new HashSet<(string, int)> { ("ViewController.livesTextMainMenu", 0), ("ViewController.BugsExplainedText", 0) };
        foreach (var row in LevelCycleTexts.InterfaceLabels)
        {
            if (!notWritten.Contains((row.Label, row.Level)))
                Assert.True(row.Eng is { Length: > 0 } && row.Esp is { Length: > 0 } && row.Por is { Length: > 0 }, $"{row.Label} {row.Level}");
            // The bundled font carries the Latin-1 letters.
            foreach (var text in new[] { row.Eng, row.Esp, row.Por })
                Assert.All(text ?? "", c => Assert.True(c == '\n' || (c >= ' ' && c <= '\u00ff'), $"{row.Label}: '{c}'"));
        }
        // Counting the distinct pairs shows that no label has two rows for one level, which the
        // single-row lookups rely on.
        Assert.Equal(LevelCycleTexts.InterfaceLabels.Count, LevelCycleTexts.InterfaceLabels.Select(r => (r.Label, r.Level)).Distinct().Count());
    }

    /// <summary>
    /// Level 1 reads as a plain play text, level 2 carries its number, and 1161 gives " Update " in
    /// all three languages. The surrounding spaces are part of the texts and are compared as well.
    /// </summary>
    public static TheoryData<int, string, string> PlayButtons => new()
    {
        { 1, PublicData.English, "Play" }, { 1, PublicData.Spanish, "   Jugar   " }, { 1, PublicData.Portuguese, "Jogar" },
        { 2, PublicData.English, "Level 2" }, { 2, PublicData.Spanish, "Nivel 2" }, { 2, PublicData.Portuguese, "Level 2" },
        { 1161, PublicData.English, " Update " }, { 1161, PublicData.Spanish, " Update " }, { 1161, PublicData.Portuguese, " Update " },
    };

    [Theory]
    [MemberData(nameof(PlayButtons))]
    public void The_play_button_names_the_highest_level_in_the_language(int nivelHighest, string idioma, string expected)
    {
        using var rig = MainMenu();
        rig.VC.nivelHighest = nivelHighest;
        // The highest level is set first because the translation call is what writes the button.
        // The rig is already at the main menu, so without this call the button would keep its
        // start-up text.
        Translate(rig.VC, idioma);
        Assert.Equal(expected, rig.VC.ButtonPlayText!.Text);
        // Translating also stores the language under its settings key, so it is not only a change
        // of labels.
        Assert.Equal(idioma, rig.Settings.GetString(StoredKeys.idioma, ""));
    }

    /// <summary>
    /// With "none" the two versus labels repeat the level text. With "oneGame" or "torneo" they
    /// carry the versus words instead, and the two can differ: in Portuguese one reads "Mode Vs"
    /// and the other "Modo Vs". At 1161 all four are blank.
    /// </summary>
    [Theory]
    [InlineData(PublicData.English, 12, "none", "Level 12", "Level 12", "Level 12")]
    [InlineData(PublicData.Spanish, 12, "none", "Nivel: 12", "Nivel: 12", "Nivel: 12")]
    [InlineData(PublicData.Portuguese, 12, "oneGame", "Nível 12", "Mode Vs", "Modo Vs")]
    [InlineData(PublicData.Spanish, 12, "torneo", "Nivel: 12", "Modo Vs", "Modo Vs")]
    [InlineData(PublicData.English, 1161, "none", "", "", "")]
    public void The_level_labels_follow_the_level_and_the_versus_kind(string idioma, int nivel, string vsMode, string level, string vs, string vsPt)
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        // Four new labels take the places of the view controller's own, so that each field can be
        // read apart from the others.
        var scene = rig.Engine.Scenes.Active;
        (vc.nivelLabel, vc.nivelLabel3, vc.nivelLabelVs, vc.nivelLabelVsPt) = (Label(scene, "a"), Label(scene, "b"), Label(scene, "c"), Label(scene, "d"));
        vc.nivel = nivel;
        // The level and the versus kind are read while the labels are being written, so both are
        // set before Translate.
        rig.Game.SenraFunc.vsMode = vsMode;
        Translate(vc, idioma);
        Assert.Equal((level, level, vs, vsPt), (vc.nivelLabel.Text, vc.nivelLabel3.Text, vc.nivelLabelVs.Text, vc.nivelLabelVsPt.Text));
    }

    [Theory]
    [InlineData("ENG", "No lives left", "Next life in", "Tournament")]
    [InlineData("ESP", "Sin vidas", "Próxima vida en", "Torneo")]
    [InlineData("POR", "Sem vidas", "Próxima vida em", "Torneio")]
    public void The_no_lives_window_and_the_versus_menu_read_in_the_players_language(string idioma, string title, string next, string tournament)
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        // Name registers the new label under the caption's name and hands it back. The translation
        // finds it by that name, so this has to come before the switch.
        var torneo = rig.Game.Captions.Name("Inicio.TorneoText", Label(rig.Engine.Scenes.Active, "TorneoText"));
        switch (idioma)
        {
            case "ENG": vc.TranslateToEnglish(); break;
            case "ESP": vc.TranslateToSpanish(); break;
            default: vc.TranslateToPortugues(); break;
        }
        Assert.Equal(title, rig.Game.Captions.Named("ViewController.NoMoreLives")!.Text);
        Assert.Equal(next, rig.Game.Captions.Named("ViewController.nextLiveIn")!.Text);
        Assert.Equal(tournament, torneo.Text);
    }

    /// <summary>
    /// Sets a code that is none of the three languages and loads a level with it. The texts from
    /// before the load must still be there afterwards, with no fallback to another language.
    /// </summary>
    [Fact]
    public void An_unknown_language_code_leaves_every_label_as_it_was()
    {
        using var rig = MainMenu();
        var vc = rig.VC;
        var howTo = rig.Game.Captions.Name("Inicio.HowTapText", Label(rig.Engine.Scenes.Active, "HowTapText"));
        // A marker that is no catalogue text, so that any write to the label would show.
        howTo.Text = "before";
        var play = vc.ButtonPlayText!.Text;
        // The code is set directly because the translation methods each stand for a known
        // language; the level load is what meets the unknown one.
        rig.Game.PublicData.idioma = "FRA";
        vc.StartLoadLevel();
        rig.Engine.RunUntil(() => vc.decrementMovesStarted == "y", 15f);
        Assert.Equal("before", howTo.Text);
        Assert.Equal(play, vc.ButtonPlayText.Text);
    }

    /// <summary>
    /// Levels 3, 5, 13 and 25 each have words of their own in one of the three labels, and level 2
    /// shows the general texts. The languages vary along with the levels to reach the unwritten
    /// cells.
    /// </summary>
    [Theory]
    [InlineData(3, PublicData.English)]
    [InlineData(5, PublicData.Spanish)]
    [InlineData(13, PublicData.Portuguese)]
    [InlineData(25, PublicData.English)]
    [InlineData(2, PublicData.Spanish)]
    public void The_level_load_writes_the_levels_own_explanations(int level, string idioma)
    {
        TextLabel? board = null, howTo = null, bugs = null;
        // The callback runs before the load, so the language is set and the labels are registered
        // by the time the load writes them.
        var game = LevelLoadRig.Load(level, before: g =>
        {
            g.PublicData.idioma = idioma;
            var scene = g.Engine.Scenes.Active;
            // The text "kept" marks a label that the load leaves alone. It tells an untouched
            // label apart from one that was written empty.
            board = g.Captions.Name("ViewController.TargetExplainedTextBoard", Label(scene, "TargetExplainedTextBoard", "kept"));
            howTo = g.Captions.Name("Inicio.HowTapText", Label(scene, "HowTapText"));
            bugs = g.Captions.Name("ViewController.BugsExplainedText", Label(scene, "BugsExplainedText", "kept"));
        });
        var vc = game.ViewController;
        // The catalogue text has {N} where the number goes. The loaded level's own target is used
        // here, so a change to the level's data does not break the test.
        string N = vc.targetOrders.ToString(System.Globalization.CultureInfo.InvariantCulture);

        // Of the five cases, only level 3 in English and level 5 in Spanish expect a target text
        // on the board; the others must leave the label alone.
        string expectedBoard = (level, idioma) switch
        {
            (3, PublicData.English) => "Collect " + N + " oranges before you run out of moves!",
            (5, PublicData.Spanish) => "Colecta " + N + " naranjas para completar este nivel.",
            _ => "kept",
        };
        Assert.Equal(expectedBoard, board!.Text);
        // Level 25 has its own text about locked fruits. The other levels take the general one in
        // their language, so level 13 in Portuguese reads "Faça grupos de três ou mais da mesma
        // fruta!".
        Assert.Equal(level == 25 ? "Locked fruits can NOT be moved, but they can make matches with other fruits!"
            : idioma == PublicData.Spanish ? "Haz agrupaciones de tres o mas de la misma fruta!"
            : idioma == PublicData.Portuguese ? "Faça grupos de três ou mais da mesma fruta!"
            : "Match three fruits of the same color by swapping adjacent ones!", howTo!.Text);
        // Level 13 has its own row. Elsewhere the general row applies, and it is written in
        // Spanish alone: level 5 in Spanish gets that text, while level 3 in English has no cell
        // to use and stays "kept".
        Assert.Equal(level == 13 ? "Traga a Joaninha para o fundo."
            : idioma == PublicData.Spanish ? "lleva la mariquita completamente abajo." : "kept", bugs!.Text);
    }

    /// <summary>
    /// Twelve letters are cut to the first ten. In the third case the line break and the control
    /// character are dropped, which leaves "Nuko!". An empty name leaves the caption with nothing
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("Nuko", "Nuko")]
    [InlineData("ABCDEFGHIJKL", "ABCDEFGHIJ")]
    [InlineData("Nu\nko\u0007!", "Nuko!")]
    [InlineData("", "")]
    public void The_nickname_shown_in_the_settings_is_cut_to_ten_plain_characters(string stored, string shown)
    {
        using var rig = MainMenu();
        var network = rig.Game.NetworkController;
        network.currentNicknameTextSett = Label(rig.Engine.Scenes.Active, "currentNicknameTextSett");
        network.nickame = stored;
        // Setting the nickname does not write the label in this test; the translation call does,
        // putting the Spanish caption before the cleaned name.
        rig.VC.TranslateToSpanish();
        Assert.Equal("Nombre: " + shown, network.currentNicknameTextSett.Text);
    }

    /// <summary>
    /// The same two captions carry different words by edition. In the GlimRow and Pardolo rows the
    /// five-fruit match makes a shamrock and the swap card tells of the rainbow; in the NukoFarm
    /// rows it is the other way round.
    /// </summary>
    public static TheoryData<Edition, int, string, string, string> HowToAfterTheLoad => new()
    {
        // edition, level, locale, the rainbow card's first label, the shamrock card's first label
        { Edition.GlimRow, 3, "en_GB.UTF-8", "Match 5 fruits to create a Shamrock!", "Swap the Rainbow with an Orange, it will remove all of the Oranges!" },
        { Edition.Pardolo, 6, "es_ES.UTF-8", "Agrupa 5 frutas para crear un Trebol!", "Intercambia el Arcoiris con una naranja, y todas las naranjas se removeran!" },
        { Edition.NukoFarm, 3, "en_GB.UTF-8", "Match 5 fruits to create a Rainbow!", "Swap the shamrock with an adjacent fruit to make two diagonal line blasts!" },
        { Edition.NukoFarm, 6, "pt_BR.UTF-8", "Agrupe 5 frutas para criar um Arco-íris!", "Troque Clover com uma fruta para remover duas linhas diagonais!" },
    };

    [Theory]
    [MemberData(nameof(HowToAfterTheLoad))]
    public void After_the_load_the_how_to_cards_of_levels_3_and_6_keep_the_editions_own_words(
        Edition edition, int level, string locale, string rainbowCard, string shamrockCard)
    {
        using var rig = new StartUpRig(systemLocale: locale, edition: edition);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        rig.VC.nivelHighest = level;
        PanelsRig.PlayAgain(rig);
        // All three conditions are needed: the loaded flag alone could still stand from another
        // level, and the level number may be set while the load is going on.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.islevelLoaded == "y" && rig.VC.nivel == level && !rig.VC.IsLevelLoading, 15f), $"level {level} did not load");
        // The extra second lets anything that still writes to the cards after the load do so,
        // since the test is about the words that remain.
        rig.Engine.RunFor(1f);
        Assert.Equal(rainbowCard, rig.Game.Captions.Named("ViewController.howtoRainbowText")!.Text);
        Assert.Equal(shamrockCard, rig.Game.Captions.Named("ViewController.howtoTrebolText")!.Text);
    }

    private static StartUpRig MainMenu() => PanelsRig.MainMenu();

    /// <summary>
    /// Calls the translation method for the code. Anything other than English or Spanish goes to
    /// Portuguese, so callers must pass one of the three known codes.
    /// </summary>
    private static void Translate(ViewController vc, string idioma)
    {
        switch (idioma)
        {
            case PublicData.English: vc.TranslateToEnglish(); break;
            case PublicData.Spanish: vc.TranslateToSpanish(); break;
            default: vc.TranslateToPortugues(); break;
        }
    }

    /// <summary>
    /// Creates a separate object in the scene for each label, so a test can write to it without
    /// touching the panels' own. The starting text is empty unless a test needs a marker to compare
    /// with.
    /// </summary>
    private static TextLabel Label(Platform.Scene.Scene scene, string name, string text = "") =>
        scene.CreateObject(name).AddComponent(new TextLabel { Text = text });
}
