namespace NukoFarm.Game;

// The menus' scene objects this controller carries, filled by the scene builders.
public sealed partial class ViewController2
{
    /// <summary>The offer of 1000 coins for logging in.</summary>
    public Platform.Scene.SceneObject? PanelThousandFB;

    /// <summary>The difficulty toggles of the versus pre-level panel; a toggle is on while its check mark shows.</summary>
    public Platform.Scene.SceneObject? ToggleEasy, ToggleMed, ToggleHard, ToggleMaster;
}
