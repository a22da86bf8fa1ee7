/*
 * Keeps two lesson tables, one for free-move editions and one for the classic one, and For picks a
 * table and looks up the level in it. The label rows inside the lessons are built once by two
 * helpers: T writes words of its own, and C takes a row from the LevelCycleTexts catalogue. Static
 * fields initialize from top to bottom, so the rows must stay above the tables that use them, or
 * the tables would capture unset values.
 */
using Row = NukoFarm.Game.LevelCycleTexts.LabelRow;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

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
    /// A label starting with exactly "Inicio." is kept as it is; any other gets the
    /// "ViewController." prefix, so "howtoRainbowText" becomes "ViewController.howtoRainbowText".
    /// The row is for AnyLevel because the Lesson holding it already fixes the level.
    /// </summary>
    private static Row T(string label, string eng, string esp, string por) =>
        new(label.StartsWith("Inicio.", StringComparison.Ordinal) ? label : VC + label, LevelCycleTexts.AnyLevel, eng, esp, por);

    /// <summary>
    /// Uses the same prefix rule as T, but takes the words from the catalogue. The level tells
    /// apart rows that share a label: WaterExplainedText is asked for at 7 for Lawn and at 19 for
    /// Stones.
    /// </summary>
    private static Row C(string label, int level = LevelCycleTexts.AnyLevel) =>
        LevelCycleTexts.Catalogued(label.StartsWith("Inicio.", StringComparison.Ordinal) ? label : VC + label, level);

    private static readonly Row[] Striped = [C("howtoStipedText"), C("howtoStiped2Text")];

    /// <summary>
    /// Differs from the catalogue's howtoTrebolText only in English, which says "a fruit" here and
    /// "an adjacent fruit" there.
    /// </summary>
    private const string ShamrockEng = "Swap the shamrock with a fruit to make two diagonal line blasts!";
    private const string ShamrockEsp = "Intercambia el Trebol con una fruta para quitar dos lineas diagonales!";
    private const string ShamrockPor = "Troque Clover com uma fruta para remover duas linhas diagonais!";

    /// <summary>
    /// Fills the same two labels as Rainbow, so at level 3 the free-move editions teach the
    /// shamrock on the card where the classic one teaches the rainbow.
    /// </summary>
    private static readonly Row[] Shamrock =
    [
        T("howtoRainbowText", "Match 5 fruits to create a Shamrock!", "Agrupa 5 frutas para crear un Trebol!", "Agrupe 5 frutas para criar um Trevo!"),
        T("howtoRainbow2Text", ShamrockEng, ShamrockEsp, ShamrockPor),
    ];

    private static readonly Row[] Rainbow = [C("howtoRainbowText"), C("howtoRainbow2Text")];

    private static readonly Row[] Wrapped = [C("howtoPotionText"), C("howtoPotion2Text")];

    /// <summary>
    /// The 3 is the catalogue level the words come from, not the level that shows them: the
    /// free-move table uses this row at level 4.
    /// </summary>
    private static readonly Row Oranges = C("TargetExplainedTextBoard", 3);

    /// <summary>
    /// Each opening ends in a blank line, so the sentence on how to use the bomb can be appended
    /// straight after it.
    /// </summary>
    private const string MeterFull = "When the cherry bomb meter is full, you will get a Cherry Bomb!\n\n";
    private const string MeterFullEsp = "Cuando el indicador de bomba esta lleno, tendras una Bomba Cherry!\n\n";
    private const string MeterFullPor = "Quando o indicador da bomba estiver cheio, você terá uma Bomba Cherry!\n\n";

    /// <summary>
    /// The with expression copies the catalogue's row and changes only the copy's label, so the
    /// rainbow's words appear under howtoTrebolText and the catalogue's row stays as it was.
    /// </summary>
    private static readonly Row[] PowersFreeMove =
    [
        // The free-move editions teach the rainbow's swap at the level where the classic one teaches the shamrock.
        C("howtoRainbow2Text") with { Label = VC + "howtoTrebolText" },
        T("howtoCherryBombText", MeterFull + "Swap it with a fruit or double tap to use it!",
            MeterFullEsp + "Intercambia la Bomba o tocala 2 veces rápido para usarla!",
            MeterFullPor + "Troque-o com uma fruta ou toque duas vezes rápido para usá-lo!!"),
    ];

    private static readonly Row[] PowersClassic = [C("howtoTrebolText"), C("howtoCherryBombText")];

    private static readonly Row Lawn = C("WaterExplainedText", 7);
    private static readonly Row Cups = C("howtoCupsText");
    // The catalogue's Spanish ladybug line breaks where the lesson's does not.
    private static readonly Row Ladybug = T("BugsExplainedText", "Bring the Ladybug to the bottom.", "lleva la mariquita completamente abajo.", "Traga a Joaninha para o fundo.");
    /// <summary>
    /// Catalogued at level 19 but shown at level 14 in the free-move table. The classic table's
    /// level 19 slides the same panel in without listing any text.
    /// </summary>
    private static readonly Row Stones = C("WaterExplainedText", 19);
    private static readonly Row Locked = C("Inicio.HowTapText", 25);

    private static readonly Row[] WaterDrops =
    [
        T("howtoWaterBombText", "Water Drops will change color indicating they will burst!\n\nWhen they burst they will add more grass tiles!",
            "Gotas de Agua cambian de color indicando que reventaran!\n\nCuando revienten agregaran mas cuadros de cesped!",
            "As Gotas de Agua mudam de cor, indicando que estourarão!\n\nQuando explodem, acrescentam mais quadrados de grama!"),
        C("howtoWaterBomb2Text"),
    ];

    private static readonly Row Chocolate = C("CupsExplainedText", 55);
    private static readonly Row StripedSeven = C("BugsExplainedText", 65);
    private static readonly Row Flowers = C("TargetExplainedTextBoard", 103);
    private static readonly Row FlowerBeds = C("howtoFlowerbedText");
    private static readonly Row Butterflies = C("howtoBfliesText");
    private static readonly Row Baskets = C("TargetExplainedTextBoard", 351);
    private static readonly Row BasketTip = C("TargetExplainedTextBoard", 352);
    private static readonly Row Gummy = C("TargetExplainedTextBoard", 401);
    private static readonly Row Waffle = C("TargetExplainedTextBoard", 602);
    /// <summary>
    /// Shares its label with FlowerBeds; the level 851 is what selects the mower's words.
    /// </summary>
    private static readonly Row Mower = C("howtoFlowerbedText", 851);

    private const string Moves = "panelMovesExplained", Water = "panelWaterExplained", Bugs = "panelBugsExplained", CupsPanel = "panelCupsExplained", Honey = "panelmielExplained";

    /// <summary>
    /// Each level appears once. Only level 3 holds play back, and only level 7 slides to the
    /// camera's depth. Level 701 has an empty text list and just brings in its panel.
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
    /// Here each lesson with a slide also sets DeepSlide, unlike the free-move table. Levels also
    /// differ: water drops come at 76 instead of 34, and 19 and 352 exist only here.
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
    /// Matches the level exactly and returns null when the edition has no lesson for it: level 14
    /// gives Stones with freeMove true and null with false. Array.Find stops at the first match, so
    /// a second entry for the same level would never be returned.
    /// </summary>
    public static Lesson? For(bool freeMove, int level) => Array.Find(freeMove ? FreeMove : Classic, l => l.Level == level);
}
