/*
 * Builds classic levels one after another and gathers every fault as text, so a single failure
 * lists all bad levels of a batch. HoldsCountedPieces first drops levels whose table cells hold
 * none of the listed codes. For the rest, MelonFaults checks that each melon has its four quarters
 * and that no quarter is left over, and GoalFault compares the pieces on the board with the
 * order's target. Both read the board that was built last.
 */
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>
/// Every classic level as the game builds its board: melons stand whole, and a goal that counts pieces only
/// the layout brings (boxes, waffles, emeralds in soil) finds at least its target on the board. Levels whose
/// layout holds none of these pieces are left to the design rules of the level table.
/// </summary>
public class BlockerContentTests
{
    private const int Levels = 1160;
    /// <summary>
    /// Batches interleave the levels: batch 0 takes 1, 5, 9 and so on, batch 3 takes 4, 8, 12, so
    /// each covers 290 of the 1160.
    /// </summary>
    private const int Batches = 4;
    private static readonly LevelTable Table = ClassicLevelTable.Load(new GameLog());

    /// <summary>
    /// A level the table does not have gives false and is skipped like one without such pieces.
    /// </summary>
    private static bool HoldsCountedPieces(int level) =>
        Table.TryFind(level, out var record) && record.Cells.Any(c => c is >= 25 and <= 28 or 15 or 16 or >= 30 and <= 33 or >= 111 and <= 116 or >= 880 and <= 888);

    public static TheoryData<int> BatchNumbers => new(Enumerable.Range(0, Batches));

    [Theory]
    [MemberData(nameof(BatchNumbers))]
    public void Every_level_s_board_holds_whole_melons_and_enough_pieces_for_its_goal(int batch)
    {
        var faults = new List<string>();
        NukoGame? shared = null;
        for (int level = 1 + batch; level <= Levels; level += Batches)
        {
            if (!HoldsCountedPieces(level)) continue;
            // The first level builds a game and later ones are built into that same game, so its
            // faults must be collected before the next round. AddRange does this by running the
            // lazy query at once.
            var game = shared = shared is null ? LevelLoadRig.BuildLevel(level) : LevelLoadRig.BuildLevel(shared, level);
            faults.AddRange(MelonFaults(game).Select(f => $"level {level}: {f}"));
            if (GoalFault(game) is { } fault) faults.Add($"level {level}: {fault}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// A cell off the board gives null like an empty one, so a melon at the edge is reported as
    /// lacking a quarter instead of throwing.
    /// </summary>
    private static string? Kind(NukoGame game, int row, int column) =>
        row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns
            ? game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color : null;

    private static IEnumerable<string> MelonFaults(NukoGame game)
    {
        var owned = new HashSet<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (Kind(game, r, c) is not { } kind || !kind.StartsWith("W_A", StringComparison.Ordinal)) continue;
                // Quarter A is the anchor, with B at row - 1, C at column + 1 and D at both: a
                // melon at 5,3 needs 4,3, 5,4 and 4,4.
                var quarters = new[] { (r, c, 'A'), (r - 1, c, 'B'), (r, c + 1, 'C'), (r - 1, c + 1, 'D') };
                foreach (var (qr, qc, q) in quarters)
                {
                    if (Kind(game, qr, qc) is { } k && k.StartsWith("W_" + q, StringComparison.Ordinal)) owned.Add((qr, qc));
                    else yield return $"the melon at {r},{c} has no quarter {q} at {qr},{qc}";
                }
            }
        // Leftover quarters can be told only once the first pass has gone over the whole board and
        // claimed the quarters of every anchor.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (Kind(game, r, c) is { } kind && kind.StartsWith("W_", StringComparison.Ordinal) && !owned.Contains((r, c)))
                    yield return $"the melon quarter {kind} at {r},{c} belongs to no melon";
    }

    private static string? GoalFault(NukoGame game)
    {
        var vc = game.ViewController;
        if (vc.targetStyle != TargetStyles.Orders) return null;
        Func<Shape, bool>? counts = vc.Goal.orderItems switch
        {
            OrderKinds.Cups => s => s.Activated == "b" && s.Color is "box1" or "box2" or "box3" or "box4" or "box5" or "box6",
            OrderKinds.Waffles => s => s.Activated == "wf",
            OrderKinds.Emerald => s => s.Color == "tierra" && s.Activated is "em0" or "em1" or "em2" or "em3",
            _ => null,
        };
        // Orders for anything else are not counted from the layout, so they give no fault.
        if (counts is null) return null;
        int onBoard = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && counts(s)) onBoard++;
        return onBoard >= vc.targetOrders ? null : $"the goal {vc.Goal.orderItems} asks for {vc.targetOrders}, the board holds {onBoard}";
    }
}
