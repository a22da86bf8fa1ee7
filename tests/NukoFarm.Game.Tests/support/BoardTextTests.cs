/*
 * Checks the text notation the tests use to set up boards: BoardText.Load fills the piece array
 * and the tile grid, Write turns them back into text, and Layer fills a single string grid. Each
 * test makes its own game through TestGame.Create, loads a text and reads the game's arrays
 * directly. Rows in a text run from top to bottom while row indexes run from the bottom up, so
 * every expected index is counted from the last line.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Support;

public class BoardTextTests
{
    [Fact]
    public void A_board_text_lays_from_the_bottom_left_and_reads_back_the_same()
    {
        using var host = TestGame.Create(out var game);
        // The last of the three lines is row 0, so the # ending the first line is cell [2, 2] and
        // T:em2 is [1, 0].
        BoardText.Load(game, """
            R R+striped@O! #
            T:em2 F L
            box1:b B:C2 diamond
            """);

        Assert.Equal("n", game.Utilities.tilesyn[2, 2]);
        Assert.Null(game.FruitsArray[2, 2]);
        AssertPiece(game.FruitsArray[0, 0], "box1", "none", "b");
        AssertPiece(game.FruitsArray[0, 1], "bean_blue", "none", "C2");
        AssertPiece(game.FruitsArray[1, 0], "tierra", "none", "em2");
        AssertPiece(game.FruitsArray[1, 2], "bug", "LadyBug1", "n");
        AssertPiece(game.FruitsArray[2, 1], "bean_red", "striped", "n");
        Assert.Equal(Owner.Opponent, game.FruitsArray[2, 1]!.GetComponent<Shape>()!.PowerOwner);
        Assert.Equal('O', game.FruitsArray[2, 1]!.Name[7]);
        Assert.True(game.FruitsArray[2, 1]!.GetChild(2).ActiveSelf);

        var lines = BoardText.Write(game).Split('\n');
        // Write gives all nine rows, top first, so the three loaded rows come last, padded with
        // dots to nine columns.
        Assert.Equal(9, lines.Length);
        Assert.Equal(new[]
        {
            "R R+striped@O! # . . . . . .",
            "T:em2 F L . . . . . .",
            "box1:b B:C2 diamond . . . . . .",
        }, lines[^3..]);
    }

    [Fact]
    public void Loading_a_board_clears_the_previous_one()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "# R R / R R R");
        BoardText.Load(game, "G");
        // The first text put # at [1, 0]; the second does not name that cell, yet its tile must be
        // back to "y".
        Assert.Equal("y", game.Utilities.tilesyn[1, 0]);
        Assert.Equal(1, game.FruitsArray.frutas.Cast<SceneObject?>().Count(p => p is not null));
    }

    /// <summary>
    /// Ten columns, ten rows, and a plus sign with no power after it.
    /// </summary>
    [Theory]
    [InlineData("R R R R R R R R R R")]
    [InlineData("R / R / R / R / R / R / R / R / R / R")]
    [InlineData("R+")]
    public void Texts_that_do_not_fit_or_parse_are_refused(string text)
    {
        using var host = TestGame.Create(out var game);
        Assert.ThrowsAny<ArgumentException>(() => BoardText.Load(game, text));
    }

    [Fact]
    public void A_layer_text_writes_only_the_cells_it_names()
    {
        using var host = TestGame.Create(out var game);
        // The slash parts rows, upper row first: River0 lands on [1, 0] and honeyTile on [0, 1],
        // while a dot leaves its cell at "none".
        BoardText.Layer(game.Utilities.sugarKind, "River0 . / . honeyTile");
        Assert.Equal(("River0", "none", "none", "honeyTile"),
            (game.Utilities.sugarKind[1, 0], game.Utilities.sugarKind[1, 1], game.Utilities.sugarKind[0, 0], game.Utilities.sugarKind[0, 1]));
    }

    private static void AssertPiece(SceneObject? piece, string color, string power, string state)
    {
        var s = piece?.GetComponent<Shape>();
        Assert.NotNull(s);
        Assert.Equal((color, power, state), (s.Color, s.PowerType, s.Activated));
    }
}
