/*
 * Checks the two records that collect pieces during a match, MatchesInfo and AlteredCandyInfo, and
 * the bonus test beside them. Both records must drop repeats, keep the order of first adding and
 * hand out a view that follows later additions. Pieces count as the same only when they are the
 * same object, whatever their names.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Board;

public class ResultRecordsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so these pieces are never shared
    /// between tests.
    /// </summary>
    private readonly SceneObject a = new("a"), b = new("b"), c = new("c"), d = new("d");

    [Fact]
    public void MatchesInfo_keeps_each_piece_once_in_the_order_first_added()
    {
        var info = new MatchesInfo();
        Assert.Empty(info.MatchedCandy);
        Assert.Equal(BonusType.None, info.BonusesContained);

        info.AddObjectRange(new[] { a, b, a, c });
        info.AddObjectRange(new[] { c, d });
        info.AddObject(b);

        Assert.Equal(new[] { a, b, c, d }, info.MatchedCandy);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(64)]
    [InlineData(300)]
    public void MatchesInfo_keeps_each_of_many_pieces_once_when_each_comes_again_later(int count)
    {
        // More pieces than the list's quick membership marks can tell apart: repeats must still be found.
        var pieces = Enumerable.Range(0, count).Select(i => new SceneObject("bean_" + i)).ToArray();
        var info = new MatchesInfo();
        foreach (var piece in pieces) info.AddObject(piece);
        foreach (var piece in pieces.Reverse()) info.AddObject(piece);
        // A third round of repeats, this time through the range method: with 300 pieces it offers
        // 100 of them again.
        info.AddObjectRange(pieces.Where((_, i) => i % 3 == 0));

        Assert.Equal(pieces, info.MatchedCandy);
    }

    [Fact]
    public void MatchedCandy_reads_the_list_when_enumerated_not_when_taken()
    {
        var info = new MatchesInfo();
        // Taken while the list is still empty. A copy made here would stay empty and fail the
        // comparison below.
        var view = info.MatchedCandy;
        info.AddObject(a);
        Assert.Equal(new[] { a }, view);
    }

    [Fact]
    public void Pieces_that_are_equal_in_name_are_still_different_pieces()
    {
        var info = new MatchesInfo();
        info.AddObjectRange(new[] { new SceneObject("bean_red"), new SceneObject("bean_red") });
        Assert.Equal(2, info.MatchedCandy.Count());
    }

    [Fact]
    public void AddObjectRange_without_a_sequence_fails_and_adds_nothing()
    {
        var info = new MatchesInfo();
        // The exact type is asserted, so an added guard that throws ArgumentNullException would
        // fail this test.
        Assert.Throws<NullReferenceException>(() => info.AddObjectRange(null!));
        Assert.Empty(info.MatchedCandy);
    }

    [Fact]
    public void AlteredCandyInfo_keeps_each_piece_once_in_the_order_first_added()
    {
        var info = new AlteredCandyInfo();
        Assert.Equal(0, info.MaxDistance);
        var view = info.AlteredCandy;
        Assert.Empty(view);

        // The second b and the second a are dropped, which leaves b, a, c.
        foreach (var piece in new[] { b, a, b, c, a }) info.AddCandy(piece);

        Assert.Equal(new[] { b, a, c }, view);
    }

    [Theory]
    [InlineData(BonusType.None, false)]
    [InlineData(BonusType.DestroyWholeRowColumn, true)]
    public void Only_the_row_and_column_bonus_contains_itself(BonusType bonus, bool expected) =>
        Assert.Equal(expected, BonusTypeUtilities.ContainsDestroyWholeRowColumn(bonus));
}
