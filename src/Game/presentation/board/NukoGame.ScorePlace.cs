using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ScorePlace? _scorePlace;

    /// <summary>Where the score of the current move is shown.</summary>
    public ScorePlace ScorePlace => _scorePlace ??= new ScorePlace();
}
