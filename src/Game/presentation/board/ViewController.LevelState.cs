using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The score display's counter and label, which the level load resets.
public sealed partial class ViewController
{
    public int scoreTextCounter = 1;
    /// <summary>The score label of the board.</summary>
    public TextLabel? scoreLabel;
}
