using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>The code a cell's best move is told by: how two moves rank, and how it reads as text.</summary>
public class MoveCodeTests
{
    [Theory]
    // value, row, column of the first and the second move; +1 when the first ranks higher
    [InlineData(8, 0, 0, 7, 8, 8, 1)]   // the higher value wins, wherever the move goes
    [InlineData(7, 5, 0, 7, 4, 8, 1)]   // equal values: the higher target row
    [InlineData(7, 4, 6, 7, 4, 5, 1)]   // equal rows: the higher target column
    [InlineData(7, 4, 5, 7, 4, 5, 0)]   // the same code: neither (the search keeps the first source it meets)
    public void The_higher_value_wins_then_the_higher_target_row_then_the_higher_column(int v1, int r1, int c1, int v2, int r2, int c2, int order)
    {
        var a = new MoveCode(v1, r1, c1);
        var b = new MoveCode(v2, r2, c2);
        Assert.Equal(order, Math.Sign(a.CompareTo(b)));
        Assert.Equal(-order, Math.Sign(b.CompareTo(a)));
    }

    [Theory]
    [InlineData(7, 3, 4, "0734", 734)]
    [InlineData(5, 0, 0, "0500", 500)]
    [InlineData(99, 8, 8, "9988", 9988)]
    [InlineData(0, 2, 6, "0026", 26)]
    public void A_code_is_four_digits_and_reads_back_as_the_same_move(int value, int row, int column, string text, int code)
    {
        var move = new MoveCode(value, row, column);
        Assert.Equal(text, move.ToString());
        Assert.Equal(code, move.Code);
        Assert.Equal(value == 0 ? MoveCode.None : move, MoveCode.Parse(text));
    }

    [Theory]
    [InlineData("9999")]
    [InlineData("734")]
    [InlineData("07a4")]
    [InlineData(null)]
    public void Nine_nine_nine_nine_and_anything_not_four_digits_read_as_no_move(string? text) =>
        Assert.False(MoveCode.Parse(text).IsMove);
}
