namespace NukoFarm.Game;

// The game-over model the goal evaluation prepares.
public sealed partial class ViewController
{
    public partial void PrepareGameOverModel();
}
