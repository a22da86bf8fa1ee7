using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MatchBlast? _matchBlast;

    /// <summary>The blast of each step of a move: the powers' phase, then every entry counted, its floor peeled, its blocker hit or the piece removed.</summary>
    public MatchBlast MatchBlast => _matchBlast ??= new MatchBlast(this);
}
