using NukoFarm.Game.Presentation.Board;

namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    // FloatingScore
    // Written from elsewhere: isTextPointOn (the floating score, the board notices, the end of the turn).
    /// <summary>"y" while a floating score text is up.</summary>
    public bool isTextPointOn;

    public void scoreMatchOFF() => Game.FloatingScore.scoreMatchOFF();
}
