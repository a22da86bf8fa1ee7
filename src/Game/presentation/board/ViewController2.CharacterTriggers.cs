namespace NukoFarm.Game;

// Where the score of the current move is shown.
public sealed partial class ViewController2
{
    /// <summary>Where the score of the current move is shown.</summary>
    public float XscoreMatch, YscoreMatch;
}
