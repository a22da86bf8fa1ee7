using System.Collections;
using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class Inicio
{
    /// <summary>The same move as <see cref="ViewController.MoveOverSeconds"/>, for <see cref="Inicio"/>'s own operations.</summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove) =>
        PanelTween.Run(Game.Engine.Tweens, seconds, end, objectToMove);
}
