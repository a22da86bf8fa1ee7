/*
 * Holds level records written out by hand, and the helpers that turn rows of text into the flat
 * layers a LevelRecord takes. The generator looks a level up in the table first and uses the
 * record found there in place of a built board, though its pieces still count in the running
 * totals. Rows are listed from the top of the board down, row 8 first and row 0 last.
 */
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.LevelGenerator.Boards;

/// <summary>
/// The levels whose records the game's design writes out in full, and the levels whose boards the versus
/// table shares (<see cref="Versus.SharedBoards"/>); they are copied as they are.
/// </summary>
public static class Samples
{
    private const string Zeros = "0 0 0 0 0 0 0 0 0";
    private const string Ones = "1 1 1 1 1 1 1 1 1";

    private static int[] Layer(params string[] rows)
    {
        // Joins the numbers of the rows in the order given, so nine rows of nine make 81 values; a
        // part that is no integer makes the parse throw.
        var values = rows.SelectMany(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Select(int.Parse).ToArray();
        // This counts the whole layer, not each row, so keep nine numbers in every row.
        if (values.Length != LevelRecord.LayerLength) throw new ArgumentException($"{values.Length} values in a sample layer");
        return values;
    }

    private static string[] Times(int n, string row) => Enumerable.Repeat(row, n).ToArray();

    /// <summary>
    /// Starts as a copy of the shared records; an indexed entry then adds its level, or replaces a
    /// shared record of the same level instead of throwing. A record lists moves, target score or
    /// null, then tiles, floor and cells.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, LevelRecord> Records = new Dictionary<int, LevelRecord>(Versus.SharedBoards.ClassicRecords)
    {
        [1] = new(5, null,
            Layer([.. Times(5, Zeros), .. Times(4, Ones)]),
            Layer(Times(9, Zeros)),
            Layer([.. Times(5, Zeros),
                "104 106 104 107 103 106 107 104 106",
                "101 106 101 103 101 103 101 106 106",
                "101 104 106 103 104 107 104 101 104",
                "107 101 104 104 106 101 106 101 104"])),
        [7] = new(16, null,
            Layer([.. Times(2, Zeros), .. Times(7, "0 1 1 1 1 1 1 1 0")]),
            Layer([.. Times(2, Zeros), "0 1 1 1 1 1 1 1 0", .. Times(4, "0 1 1 7 7 7 1 1 0"), .. Times(2, "0 1 1 1 1 1 1 1 0")]),
            Layer([.. Times(2, Zeros), .. Times(7, "0 1 1 1 1 1 1 1 0")])),
        [26] = new(22, null,
            Layer(["0 0 1 1 1 1 1 0 0", "0 1 1 1 1 1 1 1 0", .. Times(7, Ones)]),
            Layer(["0 0 7 7 7 7 7 0 0", "0 7 7 7 7 7 7 7 0", "14 56 55 55 55 55 55 54 14", "14 57 14 14 14 14 14 53 14",
                "14 57 14 14 14 14 14 53 14", "14 57 14 14 14 14 14 53 14", "14 572 14 14 14 14 14 53 14",
                "14 50 51 51 51 51 51 52 14", "7 7 7 7 7 7 7 7 7"]),
            Layer(["0 0 1 1 1 1 1 0 0", "0 1 1 1 1 1 1 1 0", Ones, "1 1 1 16 16 16 1 1 1", "10 1 1 1 16 1 1 1 10",
                "10 1 10 16 16 16 10 1 10", "10 1 1 16 16 16 1 1 10", "10 1 1 1 1 1 1 1 10", "1 1 1 15 1 15 1 1 1"])),
        [44] = new(32, 75000,
            Layer([.. Times(2, "1 1 1 1 0 1 1 1 1"), Ones, "1 1 0 1 0 1 0 1 1", "1 1 1 0 1 0 1 1 1", "1 1 0 1 0 1 0 1 1", Ones, .. Times(2, "1 1 1 1 0 1 1 1 1")]),
            Layer(["1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1", Ones, "1 1 89 1 89 1 89 1 1", "1 1 1 89 1 89 1 1 1",
                "1 1 89 1 89 1 89 1 1", Ones, "1 1 1 1 97 1 1 1 1", "1 1 1 1 96 1 1 1 1"]),
            Layer([.. Times(2, "1 1 1 1 0 1 1 1 1"), Ones, "1 1 0 1 0 1 0 1 1", "1 1 1 0 1 0 1 1 1", "1 1 0 1 0 1 0 1 1", Ones, .. Times(2, "1 1 1 1 0 1 1 1 1")])),
    };

    /// <summary>The demo level: one row of fixed fruits on row 3, 123 moves.</summary>
    public static LevelRecord Demo()
    {
        // Five rows come before the ones, which puts them on row 8 - 5 = 3. One array serves as
        // both tiles and floor.
        var row3 = Layer([.. Times(5, Zeros), Ones, .. Times(3, Zeros)]);
        var cells = Layer([.. Times(5, Zeros), "104 107 104 101 101 106 101 104 106", .. Times(3, Zeros)]);
        return new LevelRecord(123, null, row3, row3, cells);
    }
}
