using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A blasted gem counts for the gem bar at once and flies there once the blast lets its flights go.
public sealed partial class ViewController
{
    private const float GemFlightSeconds = 0.7f;

    public IEnumerator animateMagicToTargetPool(SceneObject gem, SceneObject? bar)
    {
        var vc2 = Game.ViewController2;
        Game.BoardGravity.AddGemCounter(1);
        if (gem.GetComponent<Shape>() is { } s) s.PreRow = 20;
        while (vc2.isOktoUpdate_Items != "y") yield return null;
        if (bar is not null) Game.Engine.Tweens.Move(gem, bar.Transform.Position, GemFlightSeconds);
        yield return Wait.ForSeconds(GemFlightSeconds);
        vc2.ReturnToPool(gem);
    }
}
