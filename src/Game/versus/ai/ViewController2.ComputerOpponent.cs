using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The opponent's hand cursor under the second controller's name.
public sealed partial class ViewController2
{
    public SceneObject? handCursorVsTemplate => Game.ComputerMoves.handCursorVsTemplate;
}
