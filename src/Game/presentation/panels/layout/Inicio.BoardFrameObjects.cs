using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class Inicio
{
    /// <summary>The moves counter of the portrait top bar and the circle it stands under.</summary>
    public SceneObject? panelMovesPt, circleTopBoard;
}
