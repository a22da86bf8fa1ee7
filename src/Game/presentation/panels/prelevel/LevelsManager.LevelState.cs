using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The levels played in this run and the make-four explanation, as the level load resets them.
public sealed partial class LevelsManager
{
    /// <summary>Levels started in this run.</summary>
    public int gamesPlayedToday;
    public SceneObject? intructionsPanelM4;
}
