/*
 * Plays classic levels 9 and 25 for up to twelve pointer moves and compares the boxes or locks
 * before and after each one. Blockers takes a snapshot by cell, PointerPlay.PlayOneMove runs the
 * move, and the same cells are read again. A stage's index in BoxOrder or LockOrder must not have
 * risen, and at least one must have fallen, so a run that touches no blocker fails.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Classic levels with boxes and with locks, played with the pointer: blockers only ever go down their stages, and no move hangs.</summary>
public class BlockerLevelTests
{
    private static readonly string[] BoxOrder = { "box1", "box2", "box3", "box4", "box5", "box6" };
    /// <summary>
    /// "n" comes first because a lock opened at L1 leaves a piece with that mark: L1 (1) to "n" (0)
    /// counts as one step down.
    /// </summary>
    private static readonly string[] LockOrder = { "n", "L1", "L2", "L3" };

    /// <summary>
    /// Copies the two strings rather than keeping the Shape, so a piece changed by the move cannot
    /// alter the snapshot.
    /// </summary>
    private static Dictionary<(int, int), (string Color, string Activated)> Blockers(NukoGame game, Func<Shape, bool> kind)
    {
        var found = new Dictionary<(int, int), (string, string)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && kind(s)) found[(r, c)] = (s.Color!, s.Activated!);
        return found;
    }

    [Theory]
    [InlineData(9, "boxes")]
    [InlineData(25, "locks")]
    public void Hit_blockers_step_down_one_stage_at_a_time_and_every_move_ends(int level, string kind)
    {
        using var rig = CycleRig.PlayingLevel(level);
        var game = rig.Game;
        Func<Shape, bool> isKind = kind == "boxes"
            ? s => s.Activated == "b" && Array.IndexOf(BoxOrder, s.Color) >= 0
            : s => s.Activated is "L1" or "L2" or "L3";
        var start = Blockers(game, isKind);
        Assert.NotEmpty(start);
        // Far more than the twelve moves played, so the move count does not end the level early.
        rig.VC.Game.MoveResolution.LeaveMoves(60);

        int stepped = 0;
        for (int move = 0; move < 12 && rig.VC.winOrLose == "none"; move++)
        {
            var before = Blockers(game, isKind);
            PointerPlay.PlayOneMove(rig);
            foreach (var (cell, was) in before)
            {
                var now = game.FruitsArray[cell.Item1, cell.Item2]?.GetComponent<Shape>();
                if (kind == "boxes")
                {
                    // A box still on its cell is at its stage or lower; a gone box was taken at "box1" or by a mower.
                    if (now is null || !isKind(now)) continue;
                    Assert.True(Array.IndexOf(BoxOrder, now.Color) <= Array.IndexOf(BoxOrder, was.Color), $"{cell}: {was.Color} became {now.Color}");
                    if (now.Color != was.Color) stepped++;
                }
                else
                {
                    // A stage change keeps the lock's colour, so another colour means a different
                    // piece now stands there and nothing can be compared.
                    if (now is null || now.Color != was.Color) continue;
                    Assert.True(Array.IndexOf(LockOrder, now.Activated) <= Array.IndexOf(LockOrder, was.Activated), $"{cell}: {was.Activated} became {now.Activated}");
                    if (now.Activated != was.Activated) stepped++;
                }
            }
        }
        Assert.True(stepped > 0, $"no {kind} took a hit in twelve moves");
    }
}
