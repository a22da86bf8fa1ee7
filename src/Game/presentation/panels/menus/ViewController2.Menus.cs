namespace NukoFarm.Game;

// The menus' scene objects this controller carries, filled by the scene builders.
public sealed partial class ViewController2
{
    /// <summary>The offer of 1000 coins for logging in.</summary>
    public Platform.Scene.SceneObject? PanelThousandFB;
}
