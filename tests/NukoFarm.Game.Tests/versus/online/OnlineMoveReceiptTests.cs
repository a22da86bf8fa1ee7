/*
 * Feeds moves and placed powers from the other device into one receiving board and checks which
 * are played. Receiving builds an online versus board with a turn opened; tests then call
 * NetworkController directly, or OnlineHandshake.Receive when the turn number matters. A refused
 * call shows as an "out of sync" line in the log, an accepted move as a hand cursor in
 * handCursorVs. The last test covers only how a move message is read from JSON.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A move from the other device is played only when this board could have made it, in the opponent's turn before its move.</summary>
public class OnlineMoveReceiptTests
{
    // Row 0 at the bottom: a hole at 0,4, a box at 1,0, the player's own striped fruit at 2,2.
    private const string Board = "R G B Y P / G B R+striped@P P Y / box1:b R G Y P / Y P B R #";

    /// <summary>
    /// The turn's side is set before OpenTurn, because opening a turn releases moves held for it
    /// and those are judged by whose turn it is.
    /// </summary>
    private static InputBoard Receiving(string vsTurno = "opp")
    {
        var b = InputBoard.Load(Board, isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = "online";
        b.VC2.vsTurno = vsTurno;
        b.VC2.Game.ComputerMoves.UseHandCursorTemplate(new SceneObject("handCursorVs"));
        b.Game.OnlineFallRelay.OpenTurn();
        return b;
    }

    /// <summary>
    /// The numbers are row and column of the start, then of the target; equal pairs mean a double
    /// tap. The last row repeats the move from 3,4 to 2,4 that other tests see accepted, so only
    /// the turn makes it wrong.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Refused => new()
    {
        { "two cells apart", 3, 4, 1, 4, "opp" },
        { "diagonal neighbours", 3, 3, 2, 4, "opp" },
        { "into a hole", 0, 4, 1, 4, "opp" },
        { "a box moved", 1, 1, 1, 0, "opp" },
        { "a plain fruit double-tapped", 3, 3, 3, 3, "opp" },
        { "the player's own power double-tapped by the opponent", 2, 2, 2, 2, "opp" },
        { "in the player's own turn", 3, 4, 2, 4, "player" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_move_this_board_could_not_make_ends_the_game_as_out_of_sync_and_moves_nothing(string row, int r, int c, int rD, int cD, string vsTurno)
    {
        using var b = Receiving(vsTurno);
        // Keeps the objects in the cells, so a piece swapped for an equal-looking one would also
        // count as a change.
        var before = Enumerable.Range(0, 5).SelectMany(x => Enumerable.Range(0, 5).Select(y => b.At(x, y))).ToArray();
        b.Game.NetworkController.GET_move_item(r, c, rD, cD);
        // Gives a move that starts late the time to show itself before the board is compared.
        b.Host.RunFor(0.8f);
        Assert.True(b.Host.Log.Recent.Any(l => l.Contains("out of sync")), row);
        Assert.Null(b.VC.handCursorVs);
        Assert.Equal(before, Enumerable.Range(0, 5).SelectMany(x => Enumerable.Range(0, 5).Select(y => b.At(x, y))).ToArray());
    }

    [Fact]
    public void A_second_move_in_the_same_turn_is_out_of_sync()
    {
        using var b = Receiving();
        b.Game.NetworkController.GET_move_item(3, 4, 2, 4);
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("out of sync"));
        // This swaps two different neighbouring cells, and no frame has run since the first move;
        // what rules it out is that the turn has already had its move.
        b.Game.NetworkController.GET_move_item(3, 3, 2, 3);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("out of sync"));
    }

    [Fact]
    public void The_other_device_s_rescue_cherry_bomb_is_made_on_the_same_plain_fruit_for_the_side_to_move()
    {
        using var b = Receiving();
        b.Game.NetworkController.GET_TrebolForTesting("cherryBomb", 3, 1);
        var s = b.At(3, 1)!.GetComponent<Shape>()!;
        // The bomb belongs to the side to move, which on this device is the opponent.
        Assert.Equal(("cherryBomb", Owner.Opponent), (s.PowerType, s.PowerOwner));
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("out of sync"));
    }

    /// <summary>
    /// Each row breaks one condition: another power, a box at 1,0, the striped fruit at 2,2, the
    /// hole at 0,4, and finally a good cell in the player's own turn.
    /// </summary>
    [Theory]
    [InlineData("QVFicha", 3, 1, "opp")]
    [InlineData("cherryBomb", 1, 0, "opp")]
    [InlineData("cherryBomb", 2, 2, "opp")]
    [InlineData("cherryBomb", 0, 4, "opp")]
    [InlineData("cherryBomb", 3, 1, "player")]
    public void A_placed_power_other_than_the_cherry_bomb_on_a_plain_fruit_in_the_opponent_s_turn_is_out_of_sync(string power, int row, int column, string vsTurno)
    {
        using var b = Receiving(vsTurno);
        var before = b.At(row, column);
        b.Game.NetworkController.GET_TrebolForTesting(power, row, column);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("out of sync"));
        // The same object must still be there; a replaced piece would fail even if it looked
        // alike.
        Assert.Same(before, b.At(row, column));
    }

    [Fact]
    public void A_move_of_the_next_turn_that_comes_before_this_device_hands_over_waits_for_the_hand_over_and_is_then_played()
    {
        using var b = Receiving("player");
        var relay = b.Game.OnlineFallRelay;
        // The relay is in turn 0 here, so a move marked turn 1 is early rather than wrong and is
        // held.
        b.Game.OnlineHandshake.Receive(new GET_move_item(3, 4, 2, 4, turn: 1));
        Assert.Equal(1, relay.heldCalls);
        Assert.Null(b.VC.handCursorVs);
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("out of sync"));

        // Handing over raises the turn to 1 but does not play the held move; that waits for
        // OpenTurn, as the empty cursor after half a second shows.
        relay.HandOver(localMoved: true);
        b.Host.RunFor(0.5f);
        Assert.Null(b.VC.handCursorVs);
        b.VC2.vsTurno = "opp";
        relay.OpenTurn();
        Assert.Equal(0, relay.heldCalls);
        Assert.NotNull(b.VC.handCursorVs);
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("out of sync"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_move_of_a_turn_neither_this_one_nor_the_next_is_out_of_sync(int turnsAhead)
    {
        using var b = Receiving();
        var relay = b.Game.OnlineFallRelay;
        // The hand-over moves the relay to turn 1, so the two cases name turn 3 and the past turn
        // 0.
        relay.HandOver(localMoved: false);
        relay.OpenTurn();
        b.Game.OnlineHandshake.Receive(new GET_move_item(3, 4, 2, 4, turn: relay.turn + turnsAhead));
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("out of sync"));
        Assert.Null(b.VC.handCursorVs);
    }

    [Fact]
    public void A_move_read_with_minus_zero_cells_is_the_move_on_cell_zero()
    {
        var read = System.Text.Json.JsonSerializer.Deserialize<NukoFarm.Contracts.Versus.VersusMessage>(
            """{"method":"GET_move_item","row":-0,"column":3,"rowDplz":-0,"columnDplz":4,"turn":-0}""");
        // JSON allows -0, and read as an integer it is plain 0, so the message equals one written
        // with zeros and its own check finds nothing to refuse.
        Assert.Equal(new GET_move_item(0, 3, 0, 4, 0), read);
        Assert.Null(read!.Refusal());
    }
}
