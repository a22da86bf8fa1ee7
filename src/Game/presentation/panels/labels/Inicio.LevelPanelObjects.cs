using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The boosters' backdrop and the versus tie-breaker panel, which the level load shows, hides and parks.
public sealed partial class Inicio
{
    /// <summary>The backdrop of the boosters.</summary>
    public SceneObject? fondoBoosters;

    /// <summary>The versus tie-breaker panel: the one the end of the turn shows and parks; one object under both names.</summary>
    public SceneObject? tiebreakerVs
    {
        get => Game.ViewController.tiebreakerVs;
        set => Game.ViewController.tiebreakerVs = value;
    }
}
