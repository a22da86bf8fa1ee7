using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The camera fit: the board camera's size is chosen so that the board frame's two corner markers stand on
// screen with as little room around them as the 0.05 steps allow; and the three zoom controls around it.
public sealed partial class ViewController2
{
    /// <summary>The board frame's corners in portrait, and in landscape inside <see cref="PanelReferenceL"/>.</summary>
    public SceneObject? LeftUpAdjuster, RightDownAdjuster, LeftUpAdjusterLandScape, RightDownAdjusterLandScape;

    /// <summary>The landscape board frame, shifted sideways so the board ends near the right edge.</summary>
    public SceneObject? PanelReferenceL;

    /// <summary>Fits the camera to the portrait board frame.</summary>
    public void ASF() => FitCamera(LeftUpAdjuster, RightDownAdjuster, "Portrait");

    /// <summary>Fits the camera to the landscape board frame.</summary>
    public void ASFL() => FitCamera(LeftUpAdjusterLandScape, RightDownAdjusterLandScape, "Landscape");

    internal Camera? BoardCamera => Game.ViewController.cam is { IsDestroyed: false } o ? o.GetComponent<Camera>() : null;

    /// <summary>True when a fit can be made now: a camera, a window with both sides and not minimised.</summary>
    internal bool CanFit(out Camera camera, out int width, out int height)
    {
        var device = Game.Engine.Device;
        (width, height) = (device.ScreenWidth, device.ScreenHeight);
        camera = BoardCamera!;
        return camera is not null && width > 0 && height > 0 && !Game.Engine.IsPaused;
    }

    private void FitCamera(SceneObject? lu, SceneObject? rd, string orientation)
    {
        Game.ViewController.orientacion = orientation;
        if (PanelReferenceL is { IsDestroyed: false } frame) frame.Transform.Position = Vector3.Zero;
        if (!CanFit(out var camera, out int width, out int height)) return;
        var settings = Game.Settings;
        if (lu is { IsDestroyed: false } && rd is { IsDestroyed: false })
        {
            var centre = Flat(camera.Owner.Transform.Position);
            var fit = ScreenFitSolver.FitCamera(camera.OrthographicSize, Flat(lu.Transform.Position), Flat(rd.Transform.Position), centre, width, height);
            if (!fit.Found)
            {
                Game.Log.Warn("screen fit: no camera size puts the board frame on a " + width.ToString(CultureInfo.InvariantCulture) + " × "
                    + height.ToString(CultureInfo.InvariantCulture) + " screen; the camera keeps its size");
                return;
            }
            camera.OrthographicSize = fit.Size;
            if (fit.Suggested) settings.SetFloat(StoredKeys.SuggestedScreenSize, fit.Size);
        }
        settings.SetFloat(StoredKeys.screenSize, camera.OrthographicSize);
        settings.SetFloat(StoredKeys.screenHeightS, height);
        settings.SetFloat(StoredKeys.screenWidthtS, width);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

public sealed partial class Inicio
{
    public const float ZoomStep = 0.1f;

    /// <summary>Makes the board larger, down to 0.2 under the fitted size.</summary>
    public void IncreaseOrthographicSizeCamera() => Zoom(-ZoomStep, s => s > ZoomReference() - 0.2f);

    /// <summary>Makes the board smaller, up to 0.3 over the fitted size.</summary>
    public void DecreaseOrthographicSizeCamera() => Zoom(ZoomStep, s => s < ZoomReference() + 0.3f);

    /// <summary>Fits the camera again for the window's orientation; the bars stay where they are.</summary>
    public void ResetOrthographicSizeCamera()
    {
        var vc2 = Game.ViewController2;
        if (Game.Engine.Device.Orientation == "Portrait") vc2.ASF();
        else vc2.ASFL();
    }

    private void Zoom(float step, Func<float, bool> allowed)
    {
        if (Game.ViewController2.BoardCamera is not { } camera) return;
        if (!allowed(camera.OrthographicSize)) return;
        camera.OrthographicSize += step;
        Game.Settings.SetFloat(StoredKeys.screenSize, camera.OrthographicSize);
    }

    private float ZoomReference()
    {
        float s = Game.Settings.GetFloat(StoredKeys.SuggestedScreenSize, 0f);
        if (s > 0) return s;
        s = Game.ViewController2.BoardCamera?.OrthographicSize ?? 0f;
        Game.Settings.SetFloat(StoredKeys.SuggestedScreenSize, s);
        return s;
    }
}
