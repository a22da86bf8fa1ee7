using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Menus;

/// <summary>The board-start panel coming down onto the bottom bar.</summary>
public sealed class BoardStartSlide(NukoGame game) : GameOwner(game)
{
    /// <summary>
    /// A routine that moves the object in a straight line over <paramref name="seconds"/> to the board-start
    /// panel's x and z at the bottom bar's height, reading that target again every frame, and sets it there at the end.
    /// </summary>
    public IEnumerator MovepanelBoardInicio(float seconds, SceneObject objectToMove)
    {
        var clock = Game.Engine.Clock;
        var from = objectToMove.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (objectToMove.IsDestroyed) yield break;
            objectToMove.Transform.Position = Vector3.Lerp(from, BoardInicioTarget(objectToMove), elapsed / seconds);
            yield return null;
            elapsed += clock.DeltaTime;
        }
        if (!objectToMove.IsDestroyed) objectToMove.Transform.Position = BoardInicioTarget(objectToMove);
    }

    private Vector3 BoardInicioTarget(SceneObject fallback)
    {
        var vc2 = ViewController2;
        var start = vc2.panelBoardInicio is { IsDestroyed: false } p ? p.Transform.Position : fallback.Transform.Position;
        float y = vc2.PanelBoardBottomMain is { IsDestroyed: false } bar ? bar.Transform.Position.Y : start.Y;
        return new Vector3(start.X, y, start.Z);
    }
}
