using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The cherry gem's icons: on the bar in both layouts and in the win window.
public sealed partial class ViewController2
{
    public SceneObject? CherryBGemInGame, CherryBGemInGamePt, CherryBGemInGameWin;
}
