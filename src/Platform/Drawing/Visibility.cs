using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Drawing;

/// <summary>
/// Whether a 3D object is drawn by some camera: shown, carrying a model, and with its place inside the view
/// of an enabled perspective camera (in front of it, within its clip planes and the window's edges). The
/// window and the headless runs answer alike, from the same scene.
/// </summary>
public static class Visibility
{
    public static bool DrawnByAnyCamera(Engine engine, SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        var models = o.GetComponentsInChildren<Model3D>();
        if (models.Count == 0) return false;
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Persistent })
            foreach (var camera in scene.Cameras)
                foreach (var model in models)
                    if (SeesBox(camera, model, engine.ScreenSize)) return true;
        return false;
    }

    // A model's box is seen when any of its corners is: a piece reaching into the view counts, as when drawn.
    private static bool SeesBox(Camera camera, Model3D model, Vector2 screen)
    {
        var t = model.Owner.Transform;
        var half = model.BoundsSize / 2;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = model.BoundsCenter + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            if (Sees(camera, t.TransformPoint(local), screen)) return true;
        }
        return false;
    }

    /// <summary>True when a perspective camera on a shown object has the world point in its view.</summary>
    public static bool Sees(Camera camera, Vector3 world, Vector2 screen)
    {
        if (camera.Orthographic || !camera.Enabled || camera.Owner is not { ActiveInHierarchy: true }) return false;
        var local = Vector3.Transform(world - camera.Owner.Transform.Position, Quaternion.Inverse(camera.Owner.Transform.Rotation));
        if (local.Z < camera.Near || local.Z > camera.Far) return false;
        var at = camera.WorldToScreen(world, screen);
        return at.X >= 0 && at.X <= screen.X && at.Y >= 0 && at.Y <= screen.Y;
    }
}
