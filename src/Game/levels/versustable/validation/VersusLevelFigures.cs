namespace NukoFarm.Game.Levels.VersusTable.Validation;

/// <summary>What the design states of one board in its own row: holes, water cells and codes, blocks.</summary>
public sealed record TellingRow(int Board, int Holes, int WaterCells, IReadOnlySet<int> WaterCodes, int Blocks);

/// <summary>
/// The design figures of the versus table: what the 75 boards of play add up to, the rows the design gives
/// board by board, the records shared with the classic table, and the keys beyond the boards. The checker
/// (<see cref="VersusTableValidator"/>) reports every one the data misses.
/// </summary>
public static class VersusLevelFigures
{
    public const int Boards = VersusLevelTable.Boards;
    public const int BoardMoves = 30;
    public const int Keys = 1602;
    public const int OtherMoves = 50;

    public const int FullBoard = 23;
    public const int MostHoles = 24;
    public static readonly IReadOnlySet<int> MostHoledBoards = new HashSet<int> { 29, 71, 73 };
    /// <summary>Boards with 8 or 12 holes.</summary>
    public const int EightOrTwelveHoleBoards = 24;

    public static readonly IReadOnlySet<int> WaterCodes = new HashSet<int> { 89, 90, 92, 93, 94, 95, 96, 97, 98, 99, 902, 922, 934, 936, 942, 952 };

    public static readonly IReadOnlySet<int> WaterBoards = new HashSet<int>
    {
        1, 2, 3, 4, 7, 8, 12, 13, 14, 15, 17, 22, 31, 34, 35, 37, 41, 42, 43, 44, 49, 50, 51, 52, 55, 57, 58, 64, 68, 70, 72,
    };

    public const int BlockCode = 40;

    /// <summary>The boards with blocks and their number.</summary>
    public static readonly IReadOnlyDictionary<int, int> Blocks = new Dictionary<int, int>
    {
        [9] = 8, [41] = 8, [42] = 1, [47] = 1, [49] = 3, [52] = 3, [68] = 4,
    };

    /// <summary>The board whose blocks stand on its holes.</summary>
    public const int BlocksOnHolesBoard = 9;

    /// <summary>Boards whose three layers are one layout.</summary>
    public static readonly IReadOnlySet<int> OneLayoutBoards = new HashSet<int>
    {
        5, 6, 10, 11, 16, 18, 19, 20, 21, 23, 24, 25, 26, 27, 28, 29, 30, 33, 36, 38, 39, 40, 45, 46, 48, 53, 54, 56, 59, 60,
        61, 62, 63, 65, 66, 67, 69, 71, 73, 74, 75,
    };

    /// <summary>The boards whose tile layer is not mirror-symmetric about column 4.</summary>
    public static readonly IReadOnlySet<int> AsymmetricBoards = new HashSet<int> { 12, 30, 32, 42, 63, 69 };

    public const int DistinctBoards = 73;

    /// <summary>Boards that repeat another whole.</summary>
    public static readonly IReadOnlyList<(int Board, int Repeats)> EqualBoards = [(22, 1), (44, 2)];

    private static IReadOnlySet<int> Set(params int[] codes) => new HashSet<int>(codes);

    public static readonly IReadOnlyList<TellingRow> TellingRows =
    [
        new(1, 12, 8, Set(96, 97, 98, 99), 0),
        new(22, 12, 8, Set(96, 97, 98, 99), 0),
        new(2, 12, 12, Set(89, 96, 97), 0),
        new(44, 12, 12, Set(89, 96, 97), 0),
        new(3, 1, 1, Set(89), 0),
        new(7, 9, 5, Set(89, 96, 97), 0),
        new(12, 14, 14, Set(89), 0),
        new(13, 8, 8, Set(89), 0),
        new(14, 6, 6, Set(89), 0),
        new(17, 7, 7, Set(89, 93, 96, 97), 0),
        new(21, 14, 0, Set(), 0),
        new(23, 0, 0, Set(), 0),
        new(41, 1, 1, Set(89), 8),
        new(43, 22, 10, Set(96, 97, 98, 99, 934), 0),
        new(49, 4, 4, Set(89), 3),
        new(52, 6, 6, Set(89), 3),
        new(55, 8, 8, Set(902, 922, 942, 952), 0),
        new(58, 14, 14, Set(90, 92, 93, 94, 95, 98, 99), 0),
    ];

    /// <summary>The board with the widest mix of water codes; every other board mixes fewer.</summary>
    public const int WidestWaterMix = 58;

    /// <summary>Boards that are classic records whole (moves included).</summary>
    public static readonly IReadOnlyList<(int Board, int Classic)> ClassicBoards = [(1, 22), (7, 536), (12, 953), (13, 999)];

    /// <summary>The board that takes the three layers of a classic level with moves of its own.</summary>
    public static readonly (int Board, int Classic) ClassicLayersBoard = (2, 44);

    /// <summary>Boards that take the tile and cell layers of a classic level and lay a floor of their own.</summary>
    public static readonly IReadOnlyList<(int Board, int Classic)> ClassicTilesAndCells = [(17, 17), (21, 21), (43, 239)];

    /// <summary>Pairs of boards with one tile and floor layout; the second adds blocks.</summary>
    public static readonly IReadOnlyList<(int Board, int WithBlocks)> SameTilesAndFloor = [(3, 41), (14, 52)];

    // The keys beyond the boards.
    public const int FirstClassicCopy = 76;
    public const int LastClassicCopy = 1130;

    public static readonly IReadOnlySet<int> OwnRecords = new HashSet<int>
    {
        86, 96, 115, 154, 333, 499, 679, 754, 1036, 1055, 1121, 1122, 1125, 1128, 1129, 1130,
    };

    /// <summary>Copies of classic levels with moves of their own.</summary>
    public static readonly IReadOnlyDictionary<int, int> MoveOverrides = new Dictionary<int, int>
    {
        [999] = 32, [1123] = 28, [1124] = 28, [1126] = 32, [1127] = 40,
    };

    /// <summary>Own records that swap with classic levels: (key, classic level, moves, target score).</summary>
    public static readonly IReadOnlyList<(int Key, int Classic, int Moves, int? Target)> SwappedRecords =
    [
        (1036, 1055, 45, 7500), (1055, 1036, 35, null),
    ];

    /// <summary>The own record that holds the layers of another classic level with moves of its own.</summary>
    public static readonly (int Key, int Classic, int Moves) LayersOf = (115, 1130, 32);

    public const int OwnBoard = 1130;
    public const int OwnBoardMoves = 30;

    public static readonly IReadOnlyDictionary<int, int> TargetScores = new Dictionary<int, int>
    {
        [1036] = 7500, [1037] = 7500, [1038] = 97500, [1039] = 3000, [1040] = 7500, [1041] = 7500,
    };

    public const int FirstFullBoard = 1131;
    public const int LastFullBoard = 1600;
    public const int TestLevel = 8888;
    public const int SquareLevel = 20000;
    /// <summary>Rows and columns 2 to 6.</summary>
    public const int SquareFrom = 2, SquareTo = 6;

    // What the classic table holds for the records the two tables share.
    public const int ClassicMovesOf1036 = 35;
    public const int ClassicMovesOf1055 = 45;
    public const int ClassicTargetOf1055 = 7500;
}
