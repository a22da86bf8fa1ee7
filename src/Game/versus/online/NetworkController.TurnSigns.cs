using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus button of the main menu, and the turn timer an online game runs on the sides' circles.
public sealed partial class NetworkController
{
    /// <summary>The versus button of the main menu, shown once the second level is reached.</summary>
    public SceneObject? ButtonVersus;

    /// <summary>The online turn timer on a side's circles; there is no online layer to run it yet.</summary>
    public void rotateTimerCircle(SceneObject? half1, SceneObject? half2, SceneObject? half1Pt, SceneObject? half2Pt, string? turno) =>
        Game.NotBuilt(nameof(rotateTimerCircle));
}
