using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private RescueBomb? _rescueBomb;

    /// <summary>The cherry bomb put on a board that has gone six reshuffles without a move.</summary>
    public RescueBomb RescueBomb => _rescueBomb ??= new RescueBomb(this);
}
