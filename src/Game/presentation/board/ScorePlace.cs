namespace NukoFarm.Game.Presentation.Board;

/// <summary>Where the score of the current move is shown: at the moved piece or the fired power, else the middle of what the move cleared.</summary>
public sealed class ScorePlace
{
    public float XscoreMatch { get; private set; }
    public float YscoreMatch { get; private set; }

    public void ShowAt(float x, float y) => (XscoreMatch, YscoreMatch) = (x, y);

    /// <summary>A new move's score has no place yet.</summary>
    public void Forget() => XscoreMatch = YscoreMatch = 0f;
}
