using System.Numerics;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// Steps a model standing on the menu sideways until it stands just left of the menu button, and then on until
/// its reference point is on screen. Its parent is turned so that a lower local x moves it right on screen.
/// </summary>
internal static class MenuButtonPlacement
{
    public const float Step = 0.01f;
    public const int MaxSteps = 999;
    public const float BesideButton = 0.3f;

    public static void StepBeside(Engine engine, SceneObject model, Camera? cam3D, SceneObject? reference, Camera? cam, SceneObject? menuButton)
    {
        float ScreenX(Camera? camera, SceneObject? o) => o is null ? float.NaN : engine.ScreenPointOf(o, camera).X;
        var t = model.Transform;
        float target = ScreenX(cam, menuButton) - BesideButton;
        if (float.IsNaN(target) || float.IsNaN(ScreenX(cam3D, reference))) return;
        if (ScreenX(cam3D, reference) < target)
            for (int i = 0; i < MaxSteps && ScreenX(cam3D, model) < target; i++) t.LocalPosition -= new Vector3(Step, 0, 0);
        else
            for (int i = 0; i < MaxSteps && ScreenX(cam3D, model) > target; i++) t.LocalPosition += new Vector3(Step, 0, 0);
        if (ScreenX(cam3D, reference) < 0)
            for (int i = 0; i < MaxSteps && ScreenX(cam3D, reference) < 0; i++) t.LocalPosition -= new Vector3(Step, 0, 0);
    }
}
