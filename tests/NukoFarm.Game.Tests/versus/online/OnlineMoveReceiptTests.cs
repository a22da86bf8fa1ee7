using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>A move from the other device is played only when this board could have made it, in the opponent's turn before its move.</summary>
public class OnlineMoveReceiptTests
{
    // Row 0 at the bottom: a hole at 0,4, a box at 1,0, the player's own striped fruit at 2,2.
    private const string Board = "R G B Y P / G B R+striped@P P Y / box1:b R G Y P / Y P B R #";

    private static InputBoard Receiving(string vsTurno = "opp")
    {
        var b = InputBoard.Load(Board, isolate: false);
        b.VC.targetStyle = b.Board.targetStyle = "versus";
        b.Game.SenraFunc.vsMode = "online";
        b.VC2.vsTurno = vsTurno;
        b.VC2.Game.ComputerMoves.UseHandCursorTemplate(new SceneObject("handCursorVs"));
        return b;
    }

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
        var before = Enumerable.Range(0, 5).SelectMany(x => Enumerable.Range(0, 5).Select(y => b.At(x, y))).ToArray();
        b.Game.NetworkController.GET_move_item(r, c, rD, cD);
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
        b.Game.NetworkController.GET_move_item(3, 3, 2, 3);
        Assert.Contains(b.Host.Log.Recent, l => l.Contains("out of sync"));
    }

    [Fact]
    public void The_other_device_s_rescue_cherry_bomb_is_made_on_the_same_plain_fruit_for_the_side_to_move()
    {
        using var b = Receiving();
        b.Game.NetworkController.GET_TrebolForTesting("cherryBomb", 3, 1);
        var s = b.At(3, 1)!.GetComponent<Shape>()!;
        Assert.Equal(("cherryBomb", Owner.Opponent), (s.PowerType, s.PowerOwner));
        Assert.DoesNotContain(b.Host.Log.Recent, l => l.Contains("out of sync"));
    }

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
        Assert.Same(before, b.At(row, column));
    }
}
