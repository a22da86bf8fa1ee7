using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board.Match;

/// <summary>The match finder's state is written by the finder alone, and the board's names reach the same finder.</summary>
public class MatchFinderOwnershipTests
{
    [Fact]
    public void Nothing_outside_the_finder_can_write_its_state()
    {
        var type = typeof(NukoFarm.Game.Board.Match.MatchFinder);
        Assert.Empty(OwnerState.WritableFromOutside(type));
    }

    [Fact]
    public void The_boards_search_names_answer_from_the_games_finder()
    {
        using var host = MatchBoard.Load(out var game, "R R R G B G B G B");
        var found = game.FruitsArray.GetMatchesSecond();
        Assert.Same(game.MatchFinder.createHorzStripedRow, game.FruitsArray.createHorzStripedRow);
        Assert.Equal(3, found.MatchedCandy.Count());
        Assert.Equal(game.MatchFinder.isHzSecondDone, game.FruitsArray.isHzSecondDone);
    }
}
