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
        if (!o.ActiveInHierarchy || o.GetComponentInChildren<Model3D>() is null) return false;
        foreach (var scene in new[] { engine.Scenes.Active, engine.Scenes.Persistent })
            foreach (var camera in scene.Cameras)
                if (Sees(camera, o.Transform.Position, engine.ScreenSize)) return true;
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
