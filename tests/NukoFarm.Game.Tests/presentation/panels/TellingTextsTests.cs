/*
 * Guards the wording of the interface texts in two places: in the catalogue itself and on the
 * labels of the running main menu. Rows is the expected wording and feeds both, once as theory
 * data for the catalogue and once as a plain list walked by the menu test, which picks out the
 * rows that can be seen there. A changed text therefore has to be changed in Rows and in the
 * catalogue together. The last test covers the versus words and the nickname caption, which come
 * from methods instead of catalogue rows.
 */
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The telling rows of the text catalogue, every one in the three languages, and the main menu written from them.</summary>
public class TellingTextsTests
{
    // label, level (0 every level), English, Spanish, Portuguese; null where that language leaves the label as it was.
    public static TheoryData<string, int, string?, string?, string?> Rows => new()
    {
        { "ViewController.livesTextMainMenu", 0, "Lives:", null, null },
        { "ViewController.LevelsTextMainMenu", 0, "Exit", "Salir", "Saída" },
        { "ViewController.LevelsTextMainMenu_Red", 0, "Exit", "Salir", "Saída" },
        { "Inicio.HowTapText", 0, "Match three fruits of the same color by swapping adjacent ones!", "Haz agrupaciones de tres o mas de la misma fruta!", "Faça grupos de três ou mais da mesma fruta!" },
        { "Inicio.HowTapText", 25, "Locked fruits can NOT be moved, but they can make matches with other fruits!", "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!", "Frutas fechadas NÃO podem ser movidas, mas podem fazer agrupamentos com outras frutas!" },
        { "ViewController.TargetExplainedTextBoard", 3, "Collect {N} oranges before you run out of moves!", "Colecta {N} naranjas para completar este nivel!", "Colete {N} laranjas antes de ficar sem movimentos!" },
        { "ViewController.TargetExplainedTextBoard", 5, "Collect {N} oranges before you run out of moves!", "Colecta {N} naranjas para completar este nivel.", "Colete {N} laranjas antes de ficar sem movimentos!" },
        { "ViewController.TargetExplainedTextBoard", 103, "Remove the flowers by\nmaking matches around them.", "Remueve las flores haciendo\nagrupaciones alrededor de ellas.", "Remova as flores, fazendo\nagrupamentos em torno deles." },
        { "ViewController.TargetExplainedTextBoard", 351, "Fill the baskets\nto collect them.", "Llena los canastos\npara recogerlos.", "Preencha as cestas\npara coletá-las." },
        { "ViewController.TargetExplainedTextBoard", 352, "Tip: Baskets can be moved as regular fruits!", "Tip: Los canastos se pueden mover como frutas normales!", "Tip: As cestas podem ser movidas como frutas regulares!" },
        { "ViewController.TargetExplainedTextBoard", 401, "Make matches around the gummy to remove all colors.", "Haz agrupaciones alrededor de la gomita para quitar los colores.", "Faça grupamentos ao redor da jujuba para remover as cores." },
        { "ViewController.TargetExplainedTextBoard", 602, "Make matches around the waffle to create a happy face.", "Haz agrupaciones alrededor del waffle y crea una cara feliz.", "Faça grupamentos ao redor do waffle e crie uma cara feliz." },
        { "ViewController.WaterExplainedText", 7, "Remove all the lawn to finish the level.", "Remueve todo el cesped para finalizar el nivel.", "Remova toda a grama para terminar o nível." },
        { "ViewController.WaterExplainedText", 19, "Remove the lawn to uncover the stones.", "Remueve el cesped para encontrar las piedras.", "Remova a grama para descobrir as pedras." },
        { "ViewController.BugsExplainedText", 0, null, "lleva la mariquita completamente abajo.", null },
        { "ViewController.BugsExplainedText", 13, "Bring the Ladybug to the bottom.", "lleva la mariquita\ncompletamente abajo.", "Traga a Joaninha para o fundo." },
        { "ViewController.BugsExplainedText", 65, "Collect 7 striped fruits\nto complete this level.", "Colecta 7 frutas a rayas\npara completar el nivel.", "Colete 7 frutas listradas\npara completar o nível." },
        { "ViewController.CupsExplainedText", 0, "Remove the cups by\nmaking matches around them.", "Para remover las copas haz\nagrupaciones alrededor de ellas.", "Remova as xícaras fazendo\nas agrupamentos ao redor delas." },
        { "ViewController.CupsExplainedText", 55, "Remove the chocolate by\nmaking matches around them.", "Para remover el chocolate haz\nagrupaciones alrededor de el.", "Retire o chocolate, fazendo\nagrupamentos em torno deles." },
        { "ViewController.howtoFlowerbedText", 0, "Grow flowers by making matches next to flower beds!", "Haz crecer la flores haciendo agrupaciones al lado de las macetas!", "Cultive flores fazendo grupamentos em torno de canteiros!" },
        { "ViewController.howtoFlowerbedText", 851, "To start the lawn mower, collect fruits of the same color.", "Para prender la podadora, colecta frutas del mismo color.", "Para ligar o cortador, colete frutas da mesma cor" },
        { "ViewController2.unlmtd2HoursText", 0, "1 hour of Unlimited Lives for you!", "1 hora de vidas ilimitadas para ti!", "1 hora de vidas ilimitadas para você!" },
        { "ViewController2.Get2HoursText", 0, "Get your gift", "toma tu regalo", "pegue seu presente" },
        { "ViewController2.unlmtd2HoursText2", 0, "Do you want to add 1 hour more of unlimited lives for a total of 2 hours?", "Quieres agregar 1 hora mas de vidas ilimitadas para un total de 2 horas?", "Você deseja adicionar mais 1 hora de vidas ilimitadas em um total de 2 horas?" },
        { "ViewController2.Get2HoursText2", 0, "Get 2 Hours!", "Obtener 2 horas!", "Obtenha 2 horas!" },
        { "NetworkController.max10TextSett", 0, "Max 10 characters", "Max 10 letras", "Max 10 letras" },
        { "Inicio.notYourTurn", 0, "Not Your\nTurn!", "No Es Tu\nTurno!", "Não é a\nsua vez!" },
        { "Inicio.notYourPower", 0, "Not Your\nPower!", "No Es Tu\nPoder!", "Não é o\nSeu Poder!" },
        { "Inicio.missA_Turn", 0, "Miss A\nTurn!", "Perdiste\nEl Turno!", "Perdeu\nA Vez!" },
    };

    /// <summary>
    /// Label and level together are the key. Inicio.HowTapText, for instance, has a row for every
    /// level and another for level 25, and each is looked up on its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void The_catalogue_holds_the_telling_row_in_the_three_languages(string label, int level, string? eng, string? esp, string? por)
    {
        // Single fails on a missing row and on a duplicate alike, so a second row with the same
        // label and level cannot slip in.
        var row = Assert.Single(LevelCycleTexts.InterfaceLabels, r => r.Label == label && r.Level == level);
        // A null must be null in the catalogue as well: the every-level row of BugsExplainedText
        // has Spanish only, and an English text added there would fail.
        Assert.Equal((eng, esp, por), (row.Eng, row.Esp, row.Por));
    }

    // The turn notices over the board are the versus signs' own objects, written there.
    private static readonly string[] TurnNotices = ["Inicio.notYourTurn", "Inicio.notYourPower", "Inicio.missA_Turn"];

    /// <summary>
    /// Translates the real main menu once and compares its labels with the rows that apply to every
    /// level.
    /// </summary>
    [Theory]
    [InlineData(PublicData.English)]
    [InlineData(PublicData.Spanish)]
    [InlineData(PublicData.Portuguese)]
    public void The_main_menu_shows_every_written_every_level_row_in_the_language(string idioma)
    {
        using var rig = PanelsRig.MainMenu();
        var vc = rig.VC;
        // The language is switched through the same calls the controller offers, after the menu
        // has been built, so labels already on screen must be rewritten.
        switch (idioma)
        {
            case PublicData.English: vc.TranslateToEnglish(); break;
            case PublicData.Spanish: vc.TranslateToSpanish(); break;
            default: vc.TranslateToPortugues(); break;
        }

        // Counts the labels really compared, since the skips below could otherwise empty the loop
        // and let the test pass without checking anything.
        int shown = 0;
        foreach (var data in Rows)
        {
            var (label, level) = ((string)data[0], (int)data[1]);
            // Columns 2, 3 and 4 of a row are English, Spanish and Portuguese, in the order of the
            // Rows table; moving a column there means changing these indices.
            string? text = idioma switch { PublicData.English => (string?)data[2], PublicData.Spanish => (string?)data[3], _ => (string?)data[4] };
            // Four kinds of row are passed over: those for a single level, those with no text in
            // this language, those with a hole that is filled with a number later, and the turn
            // notices. In English this drops the every-level BugsExplainedText, in Spanish
            // livesTextMainMenu, in Portuguese both.
            if (level != LevelCycleTexts.AnyLevel || text is null || text.Contains(LevelCycleTexts.OrdersHole) || TurnNotices.Contains(label)) continue;
            // Every such row has its label in the scene.
            var shownLabel = rig.Game.Captions.Named(label);
            // Checked before the text, so that a label missing from the scene is reported by its
            // name.
            Assert.True(shownLabel is not null, label + " has no label in the main scene");
            Assert.Equal(text, shownLabel.Text);
            shown++;
        }
        // Of the 12 every-level rows that are not turn notices, English and Spanish each compare
        // 11 and Portuguese 10. The limit is therefore exactly the Portuguese count, and taking
        // away one such row, or its Portuguese text, means lowering it.
        Assert.True(shown >= 10, $"only {shown} telling labels stand in the main scene");
    }

    /// <summary>
    /// The two versus words differ only in Portuguese, so they must be kept apart even though the
    /// other languages repeat the same one.
    /// </summary>
    [Theory]
    [InlineData(PublicData.English, "Vs Mode", "Vs Mode", "Name:   ")]
    [InlineData(PublicData.Spanish, "Modo Vs", "Modo Vs", "Nombre: ")]
    [InlineData(PublicData.Portuguese, "Mode Vs", "Modo Vs", "Nome:   ")]
    public void The_versus_level_words_and_the_nickname_caption_read_in_the_language(string idioma, string vs, string vsPt, string nickname)
    {
        Assert.Equal((vs, vsPt), LevelCycleTexts.VersusLevelWords(idioma));
        // The trailing spaces are part of the caption: each one is filled up to eight characters,
        // "Nombre: " with one space and "Nome:   " with three.
        Assert.Equal(nickname, LevelCycleTexts.NicknameCaption(idioma));
    }
}
