using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The hand cursor that shows the opponent's moves.
public sealed partial class ViewController2
{
    /// <summary>The hand-cursor template of the opponent's moves (the first of the versus templates).</summary>
    public SceneObject? handCursorVsTemplate;
}
