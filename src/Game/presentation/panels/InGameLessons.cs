/*
 * Holds the lessons of two kinds of edition as two tables keyed by level, and looks one up for a
 * caller. Text rows are built once through T, grouped into arrays and shared by both tables, so
 * rewording a row changes each lesson that uses it. Static fields are initialised from top to
 * bottom, so the rows must stay above FreeMove and Classic; moved below, they would still be null
 * when the tables are built. Nothing here touches the scene: a lesson is only data for its reader
 * to apply.
 */
using Row = NukoFarm.Game.LevelCycleTexts.LabelRow;

namespace NukoFarm.Game;

/// <summary>
/// What each teaching level shows over the board once it has loaded, per kind of edition: the texts of its
/// how-to and explanation panels, whether play starts at once, and the explanation panel that slides in.
/// </summary>
public static class InGameLessons
{
    /// <summary>One level's lesson. <paramref name="DeepSlide"/> ends the slide at the board camera's depth.</summary>
    public sealed record Lesson(int Level, Row[] Texts, bool Play = true, string? Slide = null, bool DeepSlide = false, bool HideBugsImage = false);

    private const string VC = "ViewController.";

    /// <summary>
    /// A label that already starts with "Inicio." is kept, and any other gets the ViewController
    /// prefix: "howtoCupsText" becomes "ViewController.howtoCupsText", while "Inicio.HowTapText"
    /// stays as it is. The row itself is marked AnyLevel because the level is chosen by the Lesson
    /// that holds it.
    /// </summary>
    private static Row T(string label, string eng, string esp, string por) =>
        new(label.StartsWith("Inicio.", StringComparison.Ordinal) ? label : VC + label, LevelCycleTexts.AnyLevel, eng, esp, por);

    private static readonly Row[] Striped =
    [
        T("howtoStipedText", "Match 4 fruits to create a special Power!", "Agrupa 4 frutas para crear un Poder!", "Agrupe 4 frutas para criar um Poder!"),
        T("howtoStiped2Text", "Swipe to make a Line Blast!", "Muevela para quitar una linea!", "Mova-o para remover uma linha!"),
    ];

    /// <summary>
    /// The Spanish and Portuguese sentences also serve PowersClassic, which has its own English
    /// wording, so an edit to them shows in both kinds of edition.
    /// </summary>
    private const string ShamrockEng = "Swap the shamrock with a fruit to make two diagonal line blasts!";
    private const string ShamrockEsp = "Intercambia el Trebol con una fruta para quitar dos lineas diagonales!";
    private const string ShamrockPor = "Troque Clover com uma fruta para remover duas linhas diagonais!";
    /// <summary>
    /// Used by Rainbow on classic level 3 and by PowersFreeMove on level 6.
    /// </summary>
    private const string RainbowSwapEng = "Swap the Rainbow with an Orange, it will remove all of the Oranges!";
    private const string RainbowSwapEsp = "Intercambia el Arcoiris con una naranja, y todas las naranjas se removeran!";
    private const string RainbowSwapPor = "Troque o arco-íris por uma laranja e todas as laranjas serão removidas!";

    /// <summary>
    /// Fills the same two labels as Rainbow below, with the shamrock as the reward for five.
    /// Free-move level 3 uses this one and classic level 3 the other, so the label names don't tell
    /// which power is taught.
    /// </summary>
    private static readonly Row[] Shamrock =
    [
        T("howtoRainbowText", "Match 5 fruits to create a Shamrock!", "Agrupa 5 frutas para crear un Trebol!", "Agrupe 5 frutas para criar um Trevo!"),
        T("howtoRainbow2Text", ShamrockEng, ShamrockEsp, ShamrockPor),
    ];

    private static readonly Row[] Rainbow =
    [
        T("howtoRainbowText", "Match 5 fruits to create a Rainbow!", "Agrupa 5 frutas para crear un Arcoiris!", "Agrupe 5 frutas para criar um Arco-íris!"),
        T("howtoRainbow2Text", RainbowSwapEng, RainbowSwapEsp, RainbowSwapPor),
    ];

    /// <summary>
    /// Level 4 in both tables; the free-move lesson appends Oranges to it.
    /// </summary>
    private static readonly Row[] Wrapped =
    [
        T("howtoPotionText", "Try a T or L shape match...", "Haz una agrupacion en forma de L o T...", "Faça um agrupamento L ou T..."),
        T("howtoPotion2Text", "This Wrapped Fruit clears lots of fruits!", "Esta Fruta Envuelta colecta muchas frutas!", "Esta fruta embrulhada recolhe muitas frutas!"),
    ];

    /// <summary>
    /// Each language carries OrdersHole where the number of oranges belongs, so a translation has
    /// to keep the marker.
    /// </summary>
    private static readonly Row Oranges = T("TargetExplainedTextBoard",
        "Collect " + LevelCycleTexts.OrdersHole + " oranges before you run out of moves!",
        "Colecta " + LevelCycleTexts.OrdersHole + " naranjas para completar este nivel!",
        "Colete " + LevelCycleTexts.OrdersHole + " laranjas antes de ficar sem movimentos!");

    /// <summary>
    /// Ends in a blank line, so the sentence joined to it on how to use the bomb starts its own
    /// paragraph.
    /// </summary>
    private const string MeterFull = "When the cherry bomb meter is full, you will get a Cherry Bomb!\n\n";
    private const string MeterFullEsp = "Cuando el indicador de bomba esta lleno, tendras una Bomba Cherry!\n\n";
    private const string MeterFullPor = "Quando o indicador da bomba estiver cheio, você terá uma Bomba Cherry!\n\n";

    /// <summary>
    /// Teaches the power that level 3 did not: free-move editions meet the shamrock first and the
    /// rainbow here, classic ones the reverse. That is why the "howtoTrebolText" label receives the
    /// rainbow sentence.
    /// </summary>
    private static readonly Row[] PowersFreeMove =
    [
        T("howtoTrebolText", RainbowSwapEng, RainbowSwapEsp, RainbowSwapPor),
        T("howtoCherryBombText", MeterFull + "Swap it with a fruit or double tap to use it!",
            MeterFullEsp + "Intercambia la Bomba o tocala 2 veces rápido para usarla!",
            MeterFullPor + "Troque-o com uma fruta ou toque duas vezes rápido para usá-lo!!"),
    ];

    /// <summary>
    /// The bomb text offers only the swap, where the free-move one also mentions a double tap.
    /// </summary>
    private static readonly Row[] PowersClassic =
    [
        T("howtoTrebolText", "Swap the shamrock with an adjacent fruit to make two diagonal line blasts!", ShamrockEsp, ShamrockPor),
        T("howtoCherryBombText", MeterFull + "Swap it with an adjacent fruit to use it!",
            MeterFullEsp + "Intercambia la Bomba para usarla!",
            MeterFullPor + "Troque-o com uma fruta para usá-lo!!"),
    ];

    /// <summary>
    /// Writes the same label as Stones, so the two can't share a lesson without one replacing the
    /// other's text.
    /// </summary>
    private static readonly Row Lawn = T("WaterExplainedText", "Remove all the lawn to finish the level.", "Remueve todo el cesped para finalizar el nivel.", "Remova toda a grama para terminar o nível.");
    private static readonly Row Cups = T("howtoCupsText", "Clear Cups by making matches next to them!", "Remueve las Copas haciendo agrupaciones al lado de ellas!", "Remover Copos fazendo agrupamentos ao lado deles!");
    private static readonly Row Ladybug = T("BugsExplainedText", "Bring the Ladybug to the bottom.", "lleva la mariquita completamente abajo.", "Traga a Joaninha para o fundo.");
    /// <summary>
    /// Only free-move level 14 uses this row; classic level 19 slides in the same water panel but
    /// brings no text.
    /// </summary>
    private static readonly Row Stones = T("WaterExplainedText", "Remove the lawn to uncover the stones.", "Remueve el cesped para encontrar las piedras.", "Remova a grama para descobrir as pedras.");
    /// <summary>
    /// The label is written with its owner, so T leaves it without the ViewController prefix.
    /// </summary>
    private static readonly Row Locked = T("Inicio.HowTapText", "Locked fruits can NOT be moved, but they can make matches with other fruits!",
        "Las Frutas encerradas no se pueden mover, pero las puedes agrupar con otras!", "Frutas fechadas NÃO podem ser movidas, mas podem fazer agrupamentos com outras frutas!");

    /// <summary>
    /// Shown on level 34 in free-move editions and 76 in classic ones, the same pair of levels as
    /// the water-bomb entry in MustMatchScriptedHints. Moving the lesson means moving that hint
    /// too.
    /// </summary>
    private static readonly Row[] WaterDrops =
    [
        T("howtoWaterBombText", "Water Drops will change color indicating they will burst!\n\nWhen they burst they will add more grass tiles!",
            "Gotas de Agua cambian de color indicando que reventaran!\n\nCuando revienten agregaran mas cuadros de cesped!",
            "As Gotas de Agua mudam de cor, indicando que estourarão!\n\nQuando explodem, acrescentam mais quadrados de grama!"),
        T("howtoWaterBomb2Text", "Get rid of Water Drops with any power!", "Remueve las Gotas con cualquier poder!", "Livrar-se de Gotas com qualquer poder!"),
    ];

    /// <summary>
    /// Goes to the label named after cups, matching the cups panel that its lessons slide in.
    /// </summary>
    private static readonly Row Chocolate = T("CupsExplainedText", "Remove the chocolate by\nmaking matches around them.",
        "Para remover el chocolate haz\nagrupaciones alrededor de el.", "Retire o chocolate, fazendo\nagrupamentos em torno deles.");
    /// <summary>
    /// The seven is written into the words, unlike the count in Oranges, so it does not follow a
    /// change to the level's goal.
    /// </summary>
    private static readonly Row StripedSeven = T("BugsExplainedText", "Collect 7 striped fruits\nto complete this level.",
        "Colecta 7 frutas a rayas\npara completar el nivel.", "Colete 7 frutas listradas\npara completar o nível.");
    /// <summary>
    /// The same label takes the orange, basket, gummy and waffle texts, so a lesson can carry only
    /// one of them.
    /// </summary>
    private static readonly Row Flowers = T("TargetExplainedTextBoard", "Remove the flowers by\nmaking matches around them.",
        "Remueve las flores haciendo\nagrupaciones alrededor de ellas.", "Remova as flores, fazendo\nagrupamentos em torno deles.");
    private static readonly Row FlowerBeds = T("howtoFlowerbedText", "Grow flowers by making matches next to flower beds!",
        "Haz crecer la flores haciendo agrupaciones al lado de las macetas!", "Cultive flores fazendo grupamentos em torno de canteiros!");
    private static readonly Row Butterflies = T("howtoBfliesText", "To collect them, match the butterflies with fruits of the same color.",
        "Para colectar mariposas, agrupalas con frutas del mismo color.", "Para coletar borboletas, agrupe-as com frutas da mesma cor.");
    private static readonly Row Baskets = T("TargetExplainedTextBoard", "Fill the baskets\nto collect them.", "Llena los canastos\npara recogerlos.", "Preencha as cestas\npara coletá-las.");
    /// <summary>
    /// Used only by classic level 352, right after the basket lesson on 351.
    /// </summary>
    private static readonly Row BasketTip = T("TargetExplainedTextBoard", "Tip: Baskets can be moved as regular fruits!",
        "Tip: Los canastos se pueden mover como frutas normales!", "Tip: As cestas podem ser movidas como frutas regulares!");
    private static readonly Row Gummy = T("TargetExplainedTextBoard", "Make matches around the gummy to remove all colors.",
        "Haz agrupaciones alrededor de la gomita para quitar los colores.", "Faça grupamentos ao redor da jujuba para remover as cores.");
    private static readonly Row Waffle = T("TargetExplainedTextBoard", "Make matches around the waffle to create a happy face.",
        "Haz agrupaciones alrededor del waffle y crea una cara feliz.", "Faça grupamentos ao redor do waffle e crie uma cara feliz.");
    /// <summary>
    /// Shares its label with FlowerBeds; the two are kept apart by level, 851 against 111.
    /// </summary>
    private static readonly Row Mower = T("howtoFlowerbedText", "To start the lawn mower, collect fruits of the same color.",
        "Para prender la podadora, colecta frutas del mismo color.", "Para ligar o cortador, colete frutas da mesma cor");

    /// <summary>
    /// Panel names for Slide, held once so that both tables spell them alike.
    /// </summary>
    private const string Moves = "panelMovesExplained", Water = "panelWaterExplained", Bugs = "panelBugsExplained", CupsPanel = "panelCupsExplained", Honey = "panelmielExplained";

    /// <summary>
    /// Only level 7 slides to the camera's depth here. Level 4 spreads Wrapped into a new array of
    /// three rows, leaving the shared one unchanged, and level 701 has no text rows but still
    /// slides its panel in.
    /// </summary>
    public static readonly Lesson[] FreeMove =
    [
        new(2, Striped),
        new(3, Shamrock, Play: false),
        new(4, [.. Wrapped, Oranges]),
        new(6, PowersFreeMove),
        new(7, [Lawn], Slide: Water, DeepSlide: true),
        new(9, [Cups]),
        new(13, [Ladybug], Slide: Bugs),
        new(14, [Stones], Slide: Water),
        new(25, [Locked]),
        new(34, WaterDrops),
        new(55, [Chocolate], Slide: CupsPanel),
        new(65, [StripedSeven], Slide: Bugs, HideBugsImage: true),
        new(103, [Flowers], Slide: Moves),
        new(111, [FlowerBeds]),
        new(233, [Butterflies]),
        new(351, [Baskets], Slide: Moves),
        new(401, [Gummy], Slide: Moves),
        new(602, [Waffle], Slide: Moves),
        new(701, [], Slide: Honey),
        new(851, [Mower]),
    ];

    /// <summary>
    /// Here each lesson with a slide also sets DeepSlide, so a new sliding entry should follow
    /// suit. Levels 19, 76 and 352 appear only in this table, and 14 and 34 only in the free-move
    /// one.
    /// </summary>
    public static readonly Lesson[] Classic =
    [
        new(2, Striped),
        new(3, Rainbow, Play: false),
        new(4, Wrapped),
        new(6, PowersClassic),
        new(7, [Lawn], Slide: Water, DeepSlide: true),
        new(9, [Cups]),
        new(13, [Ladybug], Slide: Bugs, DeepSlide: true),
        new(19, [], Slide: Water, DeepSlide: true),
        new(25, [Locked]),
        new(55, [Chocolate], Slide: CupsPanel, DeepSlide: true),
        new(65, [StripedSeven], Slide: Bugs, DeepSlide: true, HideBugsImage: true),
        new(76, WaterDrops),
        new(103, [Flowers], Slide: Moves, DeepSlide: true),
        new(111, [FlowerBeds]),
        new(233, [Butterflies]),
        new(351, [Baskets], Slide: Moves, DeepSlide: true),
        new(352, [BasketTip], Slide: Moves, DeepSlide: true),
        new(401, [Gummy], Slide: Moves, DeepSlide: true),
        new(602, [Waffle], Slide: Moves, DeepSlide: true),
        new(701, [], Slide: Honey, DeepSlide: true),
        new(851, [Mower]),
    ];

    /// <summary>
    /// Returns null for a level without a lesson: level 14 gives Stones with freeMove true and null
    /// with false. The first match wins, so a second entry for the same level would never be
    /// reached. The lesson and its Texts array are the shared instances, so callers must not write
    /// to them.
    /// </summary>
    public static Lesson? For(bool freeMove, int level) => Array.Find(freeMove ? FreeMove : Classic, l => l.Level == level);
}
