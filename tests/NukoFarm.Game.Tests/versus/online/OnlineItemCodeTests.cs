/*
 * Checks the short codes that carry board pieces between devices, in both directions. A sending
 * board is loaded from text and itemCodeOnline reads its cell 0,0; newFruitOnline then lays that
 * code on an empty receiving board, and the resulting Shape is compared. The boards are separate
 * games, so nothing but the code passes from one to the other. The remaining tests cover
 * templates, ownership seen from the other side, pieces with no code, unknown codes and the size
 * of reshuffled fruit.
 */
using NukoFarm.Contracts.Versus;
using NukoFarm.Game.Tests.Powers;
using NukoFarm.Game.Versus.Online;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>The code a board message names each piece by, read from a board and laid on another.</summary>
public class OnlineItemCodeTests
{
    /// <summary>
    /// Loads a versus board with the local player to move. The caller owns the returned board and
    /// disposes it; the game handed out belongs to that board.
    /// </summary>
    private static PowerBoard Board(out NukoGame game, string text)
    {
        var board = PowerBoard.Load(text, targetStyle: "versus");
        game = board.Game;
        game.ViewController2.vsTurno = "player";
        return board;
    }

    /// <summary>
    /// Puts a cell into words as colour, power and state, with the state "naciendo" shortened to
    /// "n", so a newly laid red bean reads "bean_red none n". An empty cell, or an object without a
    /// Shape, reads "-".
    /// </summary>
    private static string Piece(NukoGame game, int row, int column) =>
        game.FruitsArray[row, column]?.GetComponent<Shape>() is { } s ? $"{s.Color} {s.PowerType} {(s.Activated == "naciendo" ? "n" : s.Activated)}" : "-";

    // The piece as written on the sending board, its code, and the piece the code lays on the receiving board.
    public static TheoryData<string, string, string> Pieces => new()
    {
        { "R", "rn", "bean_red none n" },
        { "W", "wn", "bean_white none n" },
        { "R:L2", "r2", "bean_red none L2" },
        { "B:L3", "b3", "bean_blue none L3" },
        { "G:C4", "g7", "bean_green none C4" },
        { "O:C1", "o4", "bean_orange none C1" },
        { "box4:b", "x4", "box4 none b" },
        { "Block+static", "ck", "Block static n" },
        { "F", "fn", "flor none n" },
        { "Y+striped", "ys", "bean_yellow striped n" },
        { "P+stripedV", "pv", "bean_purple stripedV n" },
        { "G+potion", "gp", "bean_green potion n" },
        { "VerdeTrebol+trebol", "tr", "VerdeTrebol trebol n" },
        { "QVFicha+tiger", "tg", "QVFicha tiger n" },
        { "cherryBomb+cherryBomb", "ch", "cherryBomb cherryBomb n" },
        { "JokerRainbow+Joker", "jk", "JokerRainbow Joker n" },
        { "R:r", "rr", "bean_red none r" },
        { "G:r", "gr", "bean_green none r" },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Each_piece_has_one_code_and_the_code_lays_the_same_kind_power_and_state(string written, string code, string laid)
    {
        using var sender = Board(out var a, written);
        Assert.Equal(code, a.OnlineItemCode.itemCodeOnline(0, 0));
        // The sent code must also be in the contract's own list, or the two would disagree on
        // which codes exist.
        Assert.Contains(code, VersusChecks.PieceCodes);

        // The receiver starts with one empty cell, so the piece found there can come only from the
        // code.
        using var receiver = Board(out var b, ".");
        b.OnlineItemCode.newFruitOnline(0, 0, code);
        Assert.Equal(laid, Piece(b, 0, 0));
    }

    [Fact]
    public void A_lock_and_a_basket_come_from_their_template_by_stage_and_colour()
    {
        using var host = Board(out var game, ". .");
        game.OnlineItemCode.newFruitOnline(0, 0, "r2");
        game.OnlineItemCode.newFruitOnline(0, 1, "g7");
        // An instantiated object carries "(Clone)" in its name; without removing it the name would
        // not equal the template's.
        Assert.Equal(game.ViewController.LockedFruitsPrefabs[11]!.Name, game.FruitsArray[0, 0]!.Name.Replace("(Clone)", ""));
        Assert.Equal(game.ViewController.CanastoPrefabs[27]!.Name, game.FruitsArray[0, 1]!.Name.Replace("(Clone)", ""));
    }

    [Theory]
    [InlineData("firecracker+firecracker@O", "fp", Owner.Player)]
    [InlineData("firecracker+firecracker@P", "fo", Owner.Opponent)]
    public void A_firecracker_s_code_names_its_owner_as_the_receiver_sees_it(string written, string code, Owner onReceiver)
    {
        using var sender = Board(out var a, written);
        Assert.Equal(code, a.OnlineItemCode.itemCodeOnline(0, 0));
        using var receiver = Board(out var b, ".");
        b.OnlineItemCode.newFruitOnline(0, 0, code);
        Assert.Equal(onReceiver, b.FruitsArray[0, 0]!.GetComponent<Shape>()!.PowerOwner);
    }

    /// <summary>
    /// An empty cell, a hole and the pieces without a code share the answer "n", so a reader of the
    /// code cannot tell them apart.
    /// </summary>
    [Theory]
    [InlineData("waf2:wf")]
    [InlineData("Pot1")]
    [InlineData("L")]
    [InlineData("bomb75")]
    [InlineData("#")]
    [InlineData(".")]
    public void A_piece_the_code_cannot_carry_an_empty_cell_and_a_hole_are_nothing(string written)
    {
        using var host = Board(out var game, written);
        Assert.Equal("n", game.OnlineItemCode.itemCodeOnline(0, 0));
    }

    /// <summary>
    /// Both characters have to fit together: "x4" and "g7" are valid but "x7" is not, and "rq"
    /// fails although "rn", "r2" and "rr" are known.
    /// </summary>
    [Theory]
    [InlineData("zz")]
    [InlineData("x7")]
    [InlineData("")]
    [InlineData("rq")]
    public void An_unknown_code_is_refused_and_lays_nothing(string code)
    {
        using var host = Board(out var game, ".");
        Assert.False(OnlineItemCode.IsKnown(code));
        Assert.Throws<ArgumentException>(() => game.OnlineItemCode.newFruitOnline(0, 0, code));
        // The refusal comes before anything is placed, so a caller that catches the exception
        // still has its cell as it was.
        Assert.Null(game.FruitsArray[0, 0]);
    }

    [Fact]
    public void A_reshuffled_plain_fruit_is_laid_small_for_its_grow_in()
    {
        // The same code goes through both methods, so the difference in scale comes from the
        // method: 0.05 for the reshuffled fruit, full size for the new one.
        using var host = Board(out var game, ". .");
        game.OnlineItemCode.reshuffledFruitOnline(0, 0, "bn");
        game.OnlineItemCode.newFruitOnline(0, 1, "bn");
        Assert.Equal(0.05f, game.FruitsArray[0, 0]!.Transform.LocalScale.X, 3);
        Assert.Equal(1f, game.FruitsArray[0, 1]!.Transform.LocalScale.X, 3);
    }
}
