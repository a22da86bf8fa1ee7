/*
 * Checks GetMatchesCoins, which lists at most one power per call, choosing by owner and goal style
 * and scanning the bottom row first. The call also resets the working lists and flags on the way,
 * so the tests dirty some of them beforehand, and a caller must take the pick off the board to
 * reach the next one.
 */
namespace NukoFarm.Game.Tests.Powers;

/// <summary>The win's bonus pick: one power of the player per call, bottom row first, never the opponent's or a coin.</summary>
public class BonusPickTests
{
    [Theory]
    // board (top row first); goal style; the cell picked, or none
    [InlineData("R+striped@P B / Y R+potion@P", "versus", 0, 1)]
    [InlineData("R+striped@O B / Y R+potion@O", "versus", -1, -1)]
    [InlineData("R+striped B / Y W", "versus", -1, -1)]
    [InlineData("R+striped B / Y W", "points", 1, 0)]
    [InlineData("R+striped@O B / Y W", "points", -1, -1)]
    [InlineData("B R+striped@P / trebol+trebol@O W", "versus", 1, 1)]
    [InlineData(". . . . . R+stripedV@P / tiger+tiger@P B W Y R O", "versus", 0, 0)]
    [InlineData("coin+coin coin+coin / B W", "points", -1, -1)]
    [InlineData("Block+static B / Y W", "points", -1, -1)]
    [InlineData("B W / cherryBomb+cherryBomb:y W", "points", 0, 0)]
    public void The_pick_is_the_lowest_leftmost_power_of_the_player(string board, string style, int row, int column)
    {
        using var b = PowerBoard.Load(board, targetStyle: style);
        var u = b.Game.Utilities;
        // Stale entries that the call has to clear even when it picks nothing.
        u.matchesVert.Add(b.At(0, 1)!);
        u.matchesDiagRgtDesplazado.Add(b.At(0, 1)!);
        b.Board.createVertStripedCol[1] = "y";
        b.Board.isPowerinFinalChain = "n";

        var picked = b.Board.GetMatchesCoins().MatchedCandy.ToList();

        var expected = row < 0 ? new List<Platform.Scene.SceneObject>() : new List<Platform.Scene.SceneObject> { b.At(row, column)! };
        Assert.Equal(expected, picked);
        Assert.Equal(expected, u.matchesHorz);
        Assert.Empty(u.matchesVert);
        Assert.Empty(u.matchesDiagRgtDesplazado);
        Assert.Equal("n", b.Board.createVertStripedCol[1]);
        Assert.Equal(row < 0 ? "n" : "y", b.Board.isPowerinFinalChain);
        Assert.True(b.Board.isHz_DetonatorDone && b.Board.isVt_DetonatorDone);
    }

    [Fact]
    public void Successive_picks_walk_the_powers_bottom_row_first_as_each_leaves_the_board()
    {
        using var b = PowerBoard.Load("R+striped W R+potion / B Y firecracker+firecracker");
        var order = new List<(int, int)>();
        for (var picked = b.Board.GetMatchesCoins().MatchedCandy.ToList(); picked.Count == 1; picked = b.Board.GetMatchesCoins().MatchedCandy.ToList())
        {
            var s = picked[0].GetComponent<Shape>()!;
            order.Add((s.Row, s.Column));
            // The call picks the lowest, leftmost power still standing, so removing this one moves
            // the loop on and finally ends it.
            b.Board[s.Row, s.Column] = null;
        }
        Assert.Equal(new[] { (0, 2), (1, 0), (1, 2) }, order);
    }
}
