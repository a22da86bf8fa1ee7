using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

// The camera fit: the board camera's size is chosen so that the board frame's two corner markers stand on
// screen with as little room around them as the 0.05 steps allow; the three zoom controls around it; and the
// board following the window's size. While the size keeps changing (a window being dragged) only the camera
// is fitted, once a frame; once it has held for a moment the whole layout runs once: orientation, bars, board
// origin, pieces and panels, spawn points. A minimised window or one without a side changes nothing.
public sealed class ScreenFit
{
    public const float ZoomStep = 0.1f;

    /// <summary>Unscaled seconds a new size must hold before the whole layout follows it.</summary>
    public const float ResizeSettleSeconds = 0.2f;

    private readonly NukoGame _game;
    private double _sizeChangedAt;

    public ScreenFit(NukoGame game) => _game = game;

    /// <summary>"Portrait" or "Landscape", as the camera fit last set it.</summary>
    public string? orientacion { get; private set; }

    /// <summary>True while a new size waits to hold long enough for the whole layout.</summary>
    public bool LayoutPending { get; private set; }

    private ViewController2 Vc2 => _game.ViewController2;

    /// <summary>Fits the camera to the portrait board frame.</summary>
    public void ASF() => FitCamera(Vc2.LeftUpAdjuster, Vc2.RightDownAdjuster, "Portrait");

    /// <summary>Fits the camera to the landscape board frame.</summary>
    public void ASFL() => FitCamera(Vc2.LeftUpAdjusterLandScape, Vc2.RightDownAdjusterLandScape, "Landscape");

    public Camera? BoardCamera => _game.ViewController.cam is { IsDestroyed: false } o ? o.GetComponent<Camera>() : null;

    /// <summary>True when a fit can be made now: a camera, a window with both sides and not minimised.</summary>
    public bool CanFit(out Camera camera, out int width, out int height)
    {
        var device = _game.Engine.Device;
        (width, height) = (device.ScreenWidth, device.ScreenHeight);
        camera = BoardCamera!;
        return camera is not null && width > 0 && height > 0 && !_game.Engine.IsPaused;
    }

    private void FitCamera(SceneObject? lu, SceneObject? rd, string orientation)
    {
        orientacion = orientation;
        if (Vc2.PanelReferenceL is { IsDestroyed: false } frame) frame.Transform.Position = Vector3.Zero;
        if (!CanFit(out var camera, out int width, out int height)) return;
        var settings = _game.Settings;
        if (lu is { IsDestroyed: false } && rd is { IsDestroyed: false })
        {
            var centre = Flat(camera.Owner.Transform.Position);
            var fit = ScreenFitSolver.FitCamera(camera.OrthographicSize, Flat(lu.Transform.Position), Flat(rd.Transform.Position), centre, width, height);
            if (!fit.Found)
            {
                _game.Log.Warn("screen fit: no camera size puts the board frame on a " + width.ToString(CultureInfo.InvariantCulture) + " × "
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

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Makes the board larger, down to 0.2 under the fitted size.</summary>
    public void IncreaseOrthographicSizeCamera() => Zoom(-ZoomStep, s => s > ZoomReference() - 0.2f);

    /// <summary>Makes the board smaller, up to 0.3 over the fitted size.</summary>
    public void DecreaseOrthographicSizeCamera() => Zoom(ZoomStep, s => s < ZoomReference() + 0.3f);

    /// <summary>Fits the camera again for the window's orientation; the bars stay where they are.</summary>
    public void ResetOrthographicSizeCamera()
    {
        if (_game.Engine.Device.Orientation == "Portrait") ASF();
        else ASFL();
    }

    private void Zoom(float step, Func<float, bool> allowed)
    {
        if (BoardCamera is not { } camera) return;
        if (!allowed(camera.OrthographicSize)) return;
        camera.OrthographicSize += step;
        _game.Settings.SetFloat(StoredKeys.screenSize, camera.OrthographicSize);
    }

    private float ZoomReference()
    {
        float s = _game.Settings.GetFloat(StoredKeys.SuggestedScreenSize, 0f);
        if (s > 0) return s;
        s = BoardCamera?.OrthographicSize ?? 0f;
        _game.Settings.SetFloat(StoredKeys.SuggestedScreenSize, s);
        return s;
    }

    public void ScreenWidthUpdate()
    {
        var engine = _game.Engine;
        var vc = _game.ViewController;
        int width = engine.Device.ScreenWidth, height = engine.Device.ScreenHeight;
        if (width <= 0 || height <= 0 || engine.IsPaused) return;
        double now = engine.Clock.UnscaledTime;
        if (vc.screenwidtht != width || vc.screenwHeight != height)
        {
            _game.Inicio.rotationDetected = "y";
            vc.screenwidtht = width;
            vc.screenwHeight = height;
            LayoutPending = true;
            _sizeChangedAt = now;
            if (width > height) ASFL();
            else ASF();
            return;
        }
        if (!LayoutPending || now - _sizeChangedAt < ResizeSettleSeconds) return;
        LayoutPending = false;
        vc.orientacionSystem = width > height ? "Landscape" : "Portrait";
        vc.ApplyOrientationPanels();
        if (_game.Inicio.InstantiateFruitsDone == "y") _game.Inicio.SetupSpawnPositions();
    }
}
