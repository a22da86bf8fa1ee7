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
        return SeenFrom(engine.Scenes.Active, models, engine.ScreenSize) || SeenFrom(engine.Scenes.Persistent, models, engine.ScreenSize);
    }

    private static bool SeenFrom(Scene.Scene scene, List<Model3D> models, Vector2 screen)
    {
        foreach (var camera in scene.Cameras)
        {
            // A camera that sees nothing is passed over before a corner is worked out; one that may is placed once.
            if (!CanSee(camera)) continue;
            var eye = Eye.Of(camera);
            foreach (var model in models)
                if (SeesBox(eye, model, screen)) return true;
        }
        return false;
    }

    private readonly record struct Eye(Camera Camera, Vector3 At, Quaternion Unturn)
    {
        public static Eye Of(Camera camera) => new(camera, camera.Owner!.Transform.Position, Quaternion.Inverse(camera.Owner.Transform.Rotation));
    }

    // A model's box is seen when any of its corners is: a piece reaching into the view counts, as when drawn.
    private static bool SeesBox(Eye eye, Model3D model, Vector2 screen)
    {
        var world = model.Owner.Transform.WorldMatrix;
        var half = model.BoundsSize / 2;
        for (int corner = 0; corner < 8; corner++)
        {
            var local = model.BoundsCenter + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            if (Sees(eye, Vector3.Transform(local, world), screen)) return true;
        }
        return false;
    }

    private static bool CanSee(Camera camera) => !camera.Orthographic && camera.Enabled && camera.Owner is { ActiveInHierarchy: true };

    private static bool Sees(Eye eye, Vector3 world, Vector2 screen)
    {
        var local = Vector3.Transform(world - eye.At, eye.Unturn);
        var camera = eye.Camera;
        if (local.Z < camera.Near || local.Z > camera.Far) return false;
        var at = camera.PerspectiveScreen(local, screen);
        return at.X >= 0 && at.X <= screen.X && at.Y >= 0 && at.Y <= screen.Y;
    }

    /// <summary>True when a perspective camera on a shown object has the world point in its view.</summary>
    public static bool Sees(Camera camera, Vector3 world, Vector2 screen) =>
        CanSee(camera) && Sees(Eye.Of(camera), world, screen);
}
