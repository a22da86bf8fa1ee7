/*
 * Runs blasts on boards written as a row of tokens and checks when their step counts as finished.
 * Each test builds a board, sets chain flags or cell marks by hand, turns cells into a blast list
 * and passes both to BlastRig.Start, then runs the engine and reads the view controller's counters
 * and flags. Two separate things hold a step open: entries that have not clocked out, followed by
 * IsMatchesDone, and a long explosion, followed by explosionCompleted. Chain flags have to be set
 * before Start, because the joker's timing is already worked out when it returns.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blast;

/// <summary>When a blast's step is done: every entry clocks out once, and the done flag rises with the last clock-out and only then.</summary>
public class BlastCompletionTests
{
    /// <summary>
    /// The tokens stand in columns 0 to 8 of row 0 and the tests pick them by column: joker at 0,
    /// plain fruits at 1 to 5, striped fruit at 6, unready mower at 7. Moving a token changes what
    /// the cell lists below mean.
    /// </summary>
    private const string Row = "JokerRainbow+Joker R B O Y W R+striped HzMower05:mower G";

    /// <summary>
    /// The last value is how many entries must clock out. A cell of (-1, -1) gives a null entry,
    /// which is not counted, and neither is the unready mower. A power at the end of a joker chain
    /// is counted although it stays: one joker, two fruits and one power make 4.
    /// </summary>
    public static TheoryData<string, (int, int)[], bool, int> Lists => new()
    {
        { "empty", [], false, 0 },
        { "plain, null, plain", [(0, 1), (-1, -1), (0, 2)], false, 2 },
        { "plain and an unready mower", [(0, 1), (0, 7)], false, 1 },
        { "a joker chain whose last entry is a power", [(0, 0), (0, 1), (0, 2), (0, 6)], true, 4 },
        { "a joker and five fruits", [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)], true, 6 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_step_is_done_exactly_from_the_last_clock_out_on_and_the_flag_rises_once(string name, (int, int)[] cells, bool jokerChain, int expected)
    {
        var game = BlastRig.Board(Row);
        var vc = game.ViewController;
        if (jokerChain) game.FruitsArray.isJokerinChain = "y";
        var list = BlastRig.List(game, cells);

        BlastRig.Start(game, list);
        // With an empty list 0 >= 0 already holds before a frame has run, so a flag raised by
        // Start itself has to be counted here; the loop sees only later rises.
        int rises = vc.IsMatchesDone ? 1 : 0;
        bool before = vc.IsMatchesDone;
        for (int frame = 0; frame < 120; frame++)
        {
            // Compared ahead of the frame, so the state Start leaves is checked too. The equality
            // fails both for a flag that rises early and for one that rises late.
            Assert.True(vc.IsMatchesDone == (vc.fruitsClockedOutMatches >= vc.TotalMatchesCuenta), $"{name}: frame {frame}");
            game.Engine.Frame();
            // Only a change from false to true counts, so a flag that dropped and rose again would
            // give 2.
            if (vc.IsMatchesDone && !before) rises++;
            before = vc.IsMatchesDone;
        }

        Assert.True(vc.IsMatchesDone, name);
        Assert.Equal(1, rises);
        Assert.Equal(expected, vc.TotalMatchesCuenta);
        Assert.Equal(expected, vc.fruitsClockedOutMatches);
        // The unready mower stays, and so does a power the joker's bolts pass over.
        Assert.Equal("HzMower05", game.ShapeAt(0, 7).Color);
        if (cells.Contains((0, 6))) Assert.Equal("striped", game.ShapeAt(0, 6).PowerType);
    }

    /// <summary>
    /// Range takes a start and a count, so this sums the rocket copies in use for effects 6 to 13.
    /// </summary>
    private static int Overlays(NukoGame game) => Enumerable.Range(6, 8).Sum(e => game.Effects.Copies.InUseOf(EffectTable.Rocket, e));

    [Fact]
    public void The_joker_grows_at_once_its_bolts_lay_overlays_0_04_s_apart_and_the_overlays_break_together_with_their_fruits()
    {
        var game = BlastRig.Board(Row);
        var vc = game.ViewController;
        game.FruitsArray.isJokerinChain = "y";
        var joker = game.FruitsArray[0, 0]!;
        var fruits = Enumerable.Range(1, 5).Select(c => game.FruitsArray[0, c]!).ToList();

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (0, 5)));

        // Every entry the joker handles adds 0.04 s, the joker included; the goals wait for the overlays to break.
        Assert.Equal(0.24f, vc.waitThunders, 4);
        Assert.Equal("n", game.ViewController2.isOktoUpdate_Items);
        // Bolts come at steps of 0.04 s after the joker's own: at 0.1 s those of 0.04 and 0.08
        // have laid their overlays, and by 0.25 s the fifth, at 0.20, has too.
        game.Engine.RunFor(0.1f);
        Assert.True(joker.Transform.LocalScale.X > 1.05f, "the joker grows at once");
        Assert.Equal(2, Overlays(game));
        game.Engine.RunFor(0.15f);
        Assert.Equal(5, Overlays(game));
        // The volley is released 0.24 + 0.4 s after the pass; its overlays break 0.15 s later, all at once.
        game.Engine.RunFor(0.45f);
        // The clock is at 0.70 s, after the release at 0.64 and before the break at 0.79, so the
        // fruits still stand and the goals are still held. The next 0.2 s passes the break.
        Assert.All(fruits, f => Assert.True(f.ActiveSelf));
        Assert.Equal("n", game.ViewController2.isOktoUpdate_Items);
        Assert.False(vc.IsMatchesDone);
        game.Engine.RunFor(0.2f);
        Assert.All(fruits, f => Assert.False(f.ActiveSelf));
        Assert.Equal(0, Overlays(game));
        Assert.Equal("y", game.ViewController2.isOktoUpdate_Items);
        Assert.False(joker.ActiveSelf);
        Assert.True(vc.IsMatchesDone);
    }

    /// <summary>What the removal of a power asks of move resolution: its pause, and whether the step waits for an explosion.</summary>
    [Theory]
    [InlineData("R+trebol", "none", "t", true)]
    [InlineData("cherryBomb+cherryBomb", "none", "cherryBomb", true)]
    [InlineData("R+potion", "none", "p", true)]
    [InlineData("firecracker+firecracker", "none", "y", true)]
    [InlineData("R+striped", "isPowerinFinalChain", "y", true)]
    // The two-jokers and token rings are over before their square's last ring is laid: nothing is left to wait for.
    [InlineData("2Jokers+2Jokers", "is2JokersFinalChain", "n", true)]
    [InlineData("QVFicha+tiger", "isQVinFinalChain", "n", true)]
    // Without its chain flag no explosion plays, and the step does not wait for one.
    [InlineData("2Jokers+2Jokers", "none", "n", true)]
    [InlineData("Miel100+hjar", "none", "n", false)]
    [InlineData("Miel00+hjar", "none", "n", true)]
    [InlineData("R", "none", "n", true)]
    public void The_removal_leaves_the_pause_and_holds_the_step_while_a_long_explosion_plays(string token, string chainFlag, string pause, bool explosionDone)
    {
        var game = BlastRig.Board(token + " B O");
        var vc = game.ViewController;
        var board = game.FruitsArray;
        if (chainFlag == "isPowerinFinalChain") board.isPowerinFinalChain = "y";
        if (chainFlag == "is2JokersFinalChain") board.is2JokersFinalChain = "y";
        if (chainFlag == "isQVinFinalChain") board.isQVinFinalChain = "y";

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        // Stops at whichever comes first, an explosion starting or the step ending without one, so
        // rows of both kinds reach the checks below.
        Assert.True(game.Engine.RunUntil(() => !vc.explosionCompleted || vc.IsMatchesDone, 2f));
        game.Engine.Frame();

        Assert.Equal(pause, vc.pausePowers);
        Assert.Equal(explosionDone, vc.explosionCompleted);
        Assert.True(game.Engine.RunUntil(() => vc.explosionCompleted && vc.IsMatchesDone, 3f), "the explosion never ended");
        Assert.Null(board[0, 0]);
    }

    [Fact]
    public void Chocolate_taken_by_the_blast_leaves_its_cell_free_of_chocolate()
    {
        var game = BlastRig.Board("Chocolate:b R R");
        // Chocolate is recorded twice, as the piece and as this mark on the cell. The test sets
        // the mark itself, and the blast must clear both.
        game.Inicio.chocolateyn[0, 0] = "y";
        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));
        game.Engine.RunFor(0.2f);

        Assert.Equal("y", game.ViewController.chocoDestroyed);
        Assert.Equal("n", game.Inicio.chocolateyn[0, 0]);
        Assert.Null(game.FruitsArray[0, 0]);
    }

    [Fact]
    public void A_finished_water_bomb_stops_its_own_pulse_and_no_other()
    {
        var game = BlastRig.Board("bomb00 R R bomb00");
        var blasted = game.FruitsArray[0, 0]!;
        var other = game.FruitsArray[0, 3]!;
        // This pulse never ends by itself, so a routine found stopped was stopped by the blast.
        // Both pulses share one name and differ only in their owner.
        static System.Collections.IEnumerator Pulse() { while (true) yield return null; }
        var mine = game.Engine.Routines.Start(blasted, ViewController.AnimateBomb00Name, Pulse());
        var theirs = game.Engine.Routines.Start(other, ViewController.AnimateBomb00Name, Pulse());

        BlastRig.Start(game, BlastRig.List(game, (0, 0), (0, 1), (0, 2)));

        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
    }
}
