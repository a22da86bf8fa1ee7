using NukoFarm.Game.Board.Match;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MatchFinder? _matchFinder;

    /// <summary>Finds the runs on the board and keeps the marks its searches leave.</summary>
    public MatchFinder MatchFinder => _matchFinder ??= new MatchFinder(this);
}
