/*
 * Holds the expected totals of the level table and, for each kind of floor or piece, the codes
 * that make it. Nothing is compared here; the figures are constants and read-only collections
 * built once when the class is first used. BoardRules and LevelDesignRules also rely on the kinds
 * to recognise pieces, through ContentKind.Matches, so changing a code set changes those rules and
 * not only the totals. Several figures depend on one another and have to be changed together.
 */
namespace NukoFarm.Game.Levels.Table.Validation;

/// <summary>A band of move counts and how many designed levels fall in it.</summary>
public sealed record MovesBand(int From, int To, int Levels);

/// <summary>
/// The design figures of the classic level table: what the designed levels 1 to 1160 add up to (moves,
/// board shapes, floors and pieces by kind), and the entries beyond them. The generated data is held to
/// these figures; the checker (<see cref="LevelTableValidator"/>) reports every one it misses.
/// </summary>
public static class ClassicLevelFigures
{
    /// <summary>
    /// Both ends of a range belong to it. Levels 1161 to 1200 lie in neither the designed nor the
    /// placeholder range, and the test level lies beyond both.
    /// </summary>
    public const int FirstDesigned = 1;
    public const int LastDesigned = 1160;
    public const int FirstPlaceholder = 1201;
    public const int LastPlaceholder = 1600;
    public const int PlaceholderMoves = 50;
    public const int TestLevel = 8888;
    public const int TestLevelMoves = 50;
    public const int DemoMoves = 123;

    /// <summary>How far a cell count may lie from its figure, as a share of the figure.</summary>
    public const double CellTolerance = 0.05;

    // Moves of the designed levels.
    public const int MinMoves = 2;
    /// <summary>
    /// The level that has the lowest move count, as MaxMovesLevel is the one with the highest.
    /// </summary>
    public const int MinMovesLevel = 297;
    public const int MaxMoves = 55;
    public const int MaxMovesLevel = 1005;
    public const double MeanMoves = 32.6;
    public const double MedianMoves = 32;
    public const double MovesTolerance = 0.1;
    public const int MovesBlock = 100;
    public const double MinBlockMean = 30.4;
    public const double MaxBlockMean = 34.5;

    /// <summary>
    /// Move counts by level. Levels 1 to 4 (5, 12, 12 and 15 moves) and level 297 (2 moves) make up
    /// five of the seven levels in the lowest band of MovesBands, so a change here can shift the
    /// bands.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> FixedMoves = new Dictionary<int, int>
    {
        [1] = 5, [2] = 12, [3] = 12, [4] = 15, [5] = 18, [6] = 16, [7] = 16,
    };

    /// <summary>The most frequent move counts, most frequent first, with their levels.</summary>
    public static readonly IReadOnlyList<(int Moves, int Levels)> MostFrequentMoves =
    [
        (30, 188), (40, 124), (35, 123), (25, 83), (32, 74), (28, 60), (45, 50), (38, 49), (20, 40),
    ];

    /// <summary>
    /// The bands run without a gap from MinMoves to MaxMoves, both ends included, and their level
    /// counts add up to the 1160 designed levels. Moving a level from one band to another means
    /// changing two counts.
    /// </summary>
    public static readonly IReadOnlyList<MovesBand> MovesBands =
    [
        new(2, 15, 7), new(16, 20, 55), new(21, 25, 163), new(26, 30, 303), new(31, 35, 266),
        new(36, 40, 226), new(41, 45, 117), new(46, 50, 20), new(51, 55, 3),
    ];

    // Board shape.
    public const int WholeBoardLevels = 233;
    /// <summary>
    /// Together with WholeBoardLevels this makes 233 + 927 = 1160, all designed levels.
    /// </summary>
    public const int HoledLevels = 927;
    public const int MaxHoles = 50;

    // Floor.
    public const int FloorEqualsTilesLevels = 272;
    /// <summary>
    /// This and FloorEqualsTilesLevels make 1148, so at least 12 designed levels fall in neither
    /// group.
    /// </summary>
    public const int LevelsWithFloorPiece = 876;

    // Pieces.
    public const int EmptyTileCells = 2131;
    public const int LevelsWithEmptyTiles = 124;

    /// <summary>
    /// Holds 17 levels, the same number as the level count of FixedFruit; the two must agree.
    /// </summary>
    public static readonly IReadOnlySet<int> FixedFruitLevels =
        new HashSet<int> { 1, 2, 3, 4, 5, 9, 10, 25, 111, 233, 341, 349, 377, 583, 851, 934, 1052 };

    /// <summary>
    /// Holds 24 levels, which leaves 1160 - 24 = 1136, the level count of RandomFruit. Levels 25
    /// and 583 have fixed fruit but are missing here, because they hold random fruit as well.
    /// </summary>
    public static readonly IReadOnlySet<int> LevelsWithoutRandomFruit =
        new HashSet<int> { 1, 2, 3, 4, 5, 9, 10, 111, 233, 341, 349, 377, 384, 532, 579, 763, 766, 807, 818, 851, 934, 992, 1043, 1052 };

    /// <summary>The levels whose record carries its own target score.</summary>
    public static readonly IReadOnlyDictionary<int, int> TargetScores = new Dictionary<int, int>
    {
        [44] = 75000, [1037] = 7500, [1038] = 97500, [1039] = 3000, [1040] = 7500, [1041] = 7500, [1055] = 7500, [1136] = 7500,
    };

    /// <summary>
    /// Merges lists and ranges into one set; a code given twice counts once.
    /// </summary>
    private static IReadOnlySet<int> Codes(params IEnumerable<int>[] parts) => new HashSet<int>(parts.SelectMany(p => p));
    /// <summary>
    /// Both ends are included: Span(89, 99) gives eleven codes.
    /// </summary>
    private static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);
    /// <summary>
    /// Step(707, 10, 9) gives 707, 717 and so on up to 787, one code for each portal id from 0 to
    /// 8.
    /// </summary>
    private static IEnumerable<int> Step(int first, int step, int count) => Enumerable.Range(0, count).Select(i => first + step * i);

    /// <summary>
    /// The three numbers at the end are levels, cells and first level: this lawn lies in 252
    /// levels, covers 6452 cells and first appears in level 7.
    /// </summary>
    public static readonly ContentKind Lawn1 = new("lawn layer, one layer", ContentLayer.Floor, Codes([7]), 252, 6452, 7);
    public static readonly ContentKind Lawn2 = new("lawn layer, two layers", ContentLayer.Floor, Codes([14]), 324, 13656, 15);
    public static readonly ContentKind Water = new("water", ContentLayer.Floor,
        Codes(Span(89, 99), [892, 902, 912, 913, 922], Span(932, 938), [942, 952]), 301, 2804, 15);
    public static readonly ContentKind Grass = new("grass cover", ContentLayer.Floor, Codes([45, 46]), 119, 1150, 19);
    public static readonly ContentKind Moon = new("moon piece", ContentLayer.Floor,
        Codes(Span(34, 39), [340, 342, 352, 362, 372, 382, 392]), 140, 1608, 19);
    public static readonly ContentKind River = new("river loop", ContentLayer.Floor,
        Codes(Span(50, 57), Span(60, 67), [512, 532, 552, 572, 612, 632, 652, 672]), 171, 3551, 26);
    public static readonly ContentKind Lawn3 = new("lawn layer, three layers", ContentLayer.Floor, Codes([24, 15]), 161, 7686, 31);
    /// <summary>
    /// Entries and exits do not balance within the plain or the lawn kinds, because a plain portal
    /// may lead to one on lawn. Over both they do: 296 + 186 entries and 267 + 215 exits are 482
    /// each.
    /// </summary>
    public static readonly ContentKind PortalEntry = new("portal entry", ContentLayer.Floor, Codes(Span(70, 78)), 88, 296, 801);
    public static readonly ContentKind PortalExit = new("portal exit", ContentLayer.Floor, Codes(Span(80, 88)), 83, 267, 801);
    /// <summary>
    /// Three series of nine codes, one for each id; BoardRules reads the id back out of the digits,
    /// so 7324 is the entry with id 3.
    /// </summary>
    public static readonly ContentKind PortalEntryOnLawn = new("portal entry on lawn", ContentLayer.Floor,
        Codes(Step(707, 10, 9), Step(7014, 100, 9), Step(7024, 100, 9)), 60, 186, 802);
    public static readonly ContentKind PortalExitOnLawn = new("portal exit on lawn", ContentLayer.Floor,
        Codes(Step(807, 10, 9), Step(8014, 100, 9), Step(8024, 100, 9)), 62, 215, 802);

    /// <summary>
    /// Has to stay below the kinds it lists: static fields are set in the order they are written,
    /// and a list placed higher would be filled with nulls. The same goes for CellKinds.
    /// </summary>
    public static readonly IReadOnlyList<ContentKind> FloorKinds =
        [Lawn1, Lawn2, Water, Grass, Moon, River, Lawn3, PortalEntry, PortalExit, PortalEntryOnLawn, PortalExitOnLawn];

    /// <summary>
    /// Cell codes are a separate numbering from floor codes: 7 is lawn on the floor but a mower
    /// among the cells, and 15 is lawn or a box. A kind must only be matched against codes of its
    /// own layer.
    /// </summary>
    public static readonly ContentKind NoPiece = new("no piece", ContentLayer.Cells, Codes([0]), 950, 14548, 1);
    public static readonly ContentKind FixedFruit = new("fixed-colour fruit", ContentLayer.Cells, Codes([101, 103, 104, 106, 107]), 17, 580, 1);
    public static readonly ContentKind Joker = new("joker", ContentLayer.Cells, Codes([41]), 3, 4, 5);
    public static readonly ContentKind RandomFruit = new("random fruit", ContentLayer.Cells, Codes([1]), 1136, 45917, 6);
    public static readonly ContentKind Box = new("box", ContentLayer.Cells, Codes([15, 16, 30, 31, 32, 33]), 602, 9848, 9);
    public static readonly ContentKind Ladybug = new("ladybug", ContentLayer.Cells, Codes([9]), 136, 347, 13);
    public static readonly ContentKind CherryBomb = new("cherry bomb", ContentLayer.Cells, Codes([42]), 13, 25, 20);
    /// <summary>
    /// Code 108 counts as a locked fruit and not as a fixed-colour fruit, though
    /// BoardRules.FixedColour gives it a colour; 109 among the butterflies is the same case.
    /// </summary>
    public static readonly ContentKind LockedFruit = new("locked fruit", ContentLayer.Cells, Codes([10, 11, 12, 108]), 397, 4952, 25);
    public static readonly ContentKind Block = new("block", ContentLayer.Cells, Codes([40, 403]), 224, 1938, 40);
    public static readonly ContentKind Chocolate = new("chocolate", ContentLayer.Cells, Codes([17]), 107, 1536, 55);
    public static readonly ContentKind WaterBomb = new("water bomb", ContentLayer.Cells, Codes([20]), 11, 12, 76);
    /// <summary>
    /// Includes 77, the cube that LevelDesignRules accepts in place of a honey jar.
    /// </summary>
    public static readonly ContentKind MysteryCube = new("mystery cube", ContentLayer.Cells,
        Codes(Span(70, 79), Span(730, 739), Span(741, 744), [751]), 537, 4625, 91);
    public static readonly ContentKind Flower = new("flower", ContentLayer.Cells, Codes([3]), 32, 324, 103);
    public static readonly ContentKind Pot = new("pot", ContentLayer.Cells, Codes([29]), 57, 197, 111);
    public static readonly ContentKind FixedChocolate = new("fixed chocolate", ContentLayer.Cells, Codes([22]), 47, 207, 134);
    public static readonly ContentKind Butterfly = new("butterfly", ContentLayer.Cells, Codes([5, 109]), 53, 142, 233);
    public static readonly ContentKind StripedV = new("vertical striped fruit", ContentLayer.Cells, Codes([18]), 7, 20, 250);
    public static readonly ContentKind RocketBox = new("rocket box", ContentLayer.Cells, Codes([19, 192, 193]), 152, 1149, 315);
    public static readonly ContentKind ColourChanging = new("colour-changing fruit", ContentLayer.Cells, Codes([21]), 51, 832, 336);
    public static readonly ContentKind Basket = new("basket", ContentLayer.Cells, Codes([81, 82, 83, 84]), 175, 3112, 351);
    /// <summary>
    /// One melon takes four cells, one of each code, so 1116 cells are 279 whole melons.
    /// </summary>
    public static readonly ContentKind Watermelon = new("watermelon", ContentLayer.Cells, Codes([25, 26, 27, 28]), 102, 1116, 401);
    public static readonly ContentKind Waffle = new("waffle", ContentLayer.Cells, Codes(Span(111, 116)), 77, 1128, 602);
    public static readonly ContentKind HoneyJar = new("honey jar", ContentLayer.Cells, Codes([85, 86, 87]), 23, 42, 701);
    public static readonly ContentKind Mower = new("mower", ContentLayer.Cells, Codes([6, 7, 61, 610, 710]), 92, 255, 851);
    /// <summary>
    /// The emerald goal counts 881 to 883 only; 888 is soil without an emerald.
    /// </summary>
    public static readonly ContentKind Soil = new("soil", ContentLayer.Cells, Codes([881, 882, 883, 888]), 58, 1104, 1061);

    public static readonly IReadOnlyList<ContentKind> CellKinds =
    [
        NoPiece, FixedFruit, Joker, RandomFruit, Box, Ladybug, CherryBomb, LockedFruit, Block, Chocolate, WaterBomb,
        MysteryCube, Flower, Pot, FixedChocolate, Butterfly, StripedV, RocketBox, ColourChanging, Basket, Watermelon,
        Waffle, HoneyJar, Mower, Soil,
    ];

    /// <summary>
    /// Floor kinds come first, then cell kinds; since codes repeat across the layers, look at Layer
    /// before matching.
    /// </summary>
    public static IEnumerable<ContentKind> AllKinds => FloorKinds.Concat(CellKinds);

    /// <summary>Floor codes that lay no floor piece: the plain values of holes and cells.</summary>
    public static bool IsPlainFloor(int code) => code is 0 or 1;
}
