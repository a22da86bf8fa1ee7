/*
 * Tests how the replaying device stores fall passes by turn and number before it plays them.
 * Packets go in through the handshake, StartReplay plays the next one, and HandOver moves the
 * device on to the next turn. A replay finishes at once if its pass is there and otherwise waits
 * for it. Passes of the current and the next turn are kept, while a stray turn, a duplicate or a
 * wait of more than 30 seconds is logged as out of sync.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Versus.Online;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Passes kept by turn and number on the replaying device: early ones wait, late turns keep theirs, a missing one ends the game.</summary>
public class OnlinePassOrderTests
{
    /// <summary>
    /// The only empty cell is row 1, column 0, where the tests let a piece enter to see which pass
    /// was played.
    /// </summary>
    private static NukoGame Copy()
    {
        var game = GravityBoard.Load(". R / G B");
        game.SenraFunc.SwitchVsMode("online");
        return game;
    }

    /// <summary>A pass that moves nothing; the code <paramref name="entering"/> enters 1,0 when given.</summary>
    private static GET_FallFruits Pass(int turn, int pass, string more = "y", string? entering = null)
    {
        var codes = Enumerable.Repeat("n", VersusChecks.Cells).Append(more).ToArray();
        if (entering is not null) codes[OnlineBoardSync.LayerIndex(1, 0)] = entering;
        var falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        // The slot repeats after a fixed number of passes, so only the turn and the full pass
        // number identify a packet.
        return new GET_FallFruits(falls, falls, codes, pass % VersusChecks.FallSlots, turn, pass);
    }

    /// <summary>
    /// The routine starts running inside this call, so with its pass in store it has already ended
    /// when the call returns.
    /// </summary>
    private static NukoFarm.Platform.Routines.Routine StartReplay(NukoGame game) =>
        game.Engine.StartRoutine(game.ViewController, "replay", game.OnlineFallRelay.ReplayPass());

    private static bool OutOfSync(NukoGame game) => game.Log.Recent.Any(l => l.Contains("out of sync"));

    [Fact]
    public void A_replay_waiting_for_its_pass_goes_on_in_the_frame_after_the_pass_comes()
    {
        var game = Copy();
        var replay = StartReplay(game);
        // Five seconds is well under the 30 allowed, so the replay must still be waiting.
        game.Engine.RunFor(5f);
        Assert.True(replay.IsRunning);
        game.OnlineHandshake.Receive(Pass(0, 0, "n", "wn"));
        game.Engine.Frame();
        Assert.False(replay.IsRunning);
        Assert.Equal(("bean_white", "n"), (game.ShapeAt(1, 0).Color, game.BoardGravity.IsPossibleMoreFallOfFruits));
    }

    [Fact]
    public void Passes_past_the_six_hundredth_of_one_turn_keep_their_own_numbers()
    {
        var game = Copy();
        for (int pass = 0; pass <= 600; pass++) game.OnlineHandshake.Receive(Pass(0, pass, pass == 600 ? "n" : "y", pass == 600 ? "pn" : null));
        // This is the number of the last pass, not a count: 601 packets numbered from 0 give 600.
        Assert.Equal(600, game.OnlineFallRelay.arraysReceived);
        for (int pass = 0; pass < 600; pass++)
        {
            Assert.False(StartReplay(game).IsRunning);
            // Only pass 600 brings a piece. If a later packet had overwritten an earlier one in a
            // shared slot, the purple bean would appear too soon.
            Assert.Null(game.FruitsArray[1, 0]);
        }
        Assert.False(StartReplay(game).IsRunning);
        Assert.Equal(("bean_purple", 601), (game.ShapeAt(1, 0).Color, game.OnlineFallRelay.GET_Ref_Number));
        Assert.False(OutOfSync(game));
    }

    [Fact]
    public void The_next_turn_s_passes_that_come_before_this_device_hands_over_are_kept_for_that_turn()
    {
        var game = Copy();
        game.OnlineHandshake.Receive(Pass(1, 0, "n", "on"));
        // -1 means that no pass of the current turn has come; the early packet must not be counted
        // for turn 0.
        Assert.Equal(-1, game.OnlineFallRelay.arraysReceived);
        game.OnlineFallRelay.HandOver(localMoved: false);
        // After the hand-over the stored packet belongs to the current turn, and its pass number 0
        // shows as received.
        Assert.Equal((1, 0), (game.OnlineFallRelay.turn, game.OnlineFallRelay.arraysReceived));
        Assert.False(StartReplay(game).IsRunning);
        Assert.Equal("bean_orange", game.ShapeAt(1, 0).Color);
        Assert.False(OutOfSync(game));
    }

    [Fact]
    public void A_pass_that_never_comes_ends_the_game_after_30_s_and_the_board_stays()
    {
        var game = Copy();
        game.OnlineHandshake.Receive(Pass(0, 0));
        // Pass 1 is left out. Pass 2 carries a red bean, which would show on the board if the
        // replay skipped the gap.
        game.OnlineHandshake.Receive(Pass(0, 2, "n", "rn"));
        Assert.False(StartReplay(game).IsRunning);
        var replay = StartReplay(game);
        // Stops at 29 seconds and then at 31, on either side of the 30-second limit.
        game.Engine.RunFor(29f);
        Assert.True(replay.IsRunning);
        Assert.False(OutOfSync(game));
        game.Engine.RunFor(2f);
        Assert.False(replay.IsRunning);
        Assert.Contains(game.Log.Recent, l => l.Contains("out of sync: pass 1 of turn 0 never came"));
        // The flag gets a value of its own, so that what waits for the falls can tell a lost pass
        // from a finished one.
        Assert.Equal(OnlineFallRelay.NoPass, game.BoardGravity.IsPossibleMoreFallOfFruits);
        Assert.Null(game.FruitsArray[1, 0]);
    }

    /// <summary>
    /// The shift is counted from turn 1, the current one after the hand-over: 2 gives turn 3, -1
    /// gives turn 0, and 0 with pass 1 repeats the packet already stored.
    /// </summary>
    public static TheoryData<string, int, int> Strays => new()
    {
        { "a pass of a turn two ahead", 2, 0 },
        { "a pass of a turn already handed over", -1, 0 },
        { "the same pass twice", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Strays))]
    public void A_pass_of_another_turn_or_a_second_copy_is_out_of_sync(string row, int turnShift, int pass)
    {
        var game = Copy();
        game.OnlineFallRelay.HandOver(localMoved: false);
        // Pass 1 arrives before pass 0, which is allowed. The check after it shows that only the
        // second packet causes the failure.
        game.OnlineHandshake.Receive(Pass(1, 1));
        Assert.False(OutOfSync(game), row);
        game.OnlineHandshake.Receive(Pass(1 + turnShift, pass));
        Assert.True(OutOfSync(game), row);
    }
}
