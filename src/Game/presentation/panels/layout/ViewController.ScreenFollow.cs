namespace NukoFarm.Game;

// The board follows the window's size. While the size keeps changing (a window being dragged) only the
// camera is fitted, once a frame; once it has held for a moment the whole layout runs once: orientation,
// bars, board origin, pieces and panels, spawn points. A minimised window or one without a side changes nothing.
public sealed partial class ViewController
{
    /// <summary>Unscaled seconds a new size must hold before the whole layout follows it.</summary>
    public const float ResizeSettleSeconds = 0.2f;

    private bool _layoutPending;
    private double _sizeChangedAt;

    /// <summary>True while a new size waits to hold long enough for the whole layout.</summary>
    public bool LayoutPending => _layoutPending;

    public void ScreenWidthUpdate()
    {
        var engine = Game.Engine;
        int width = engine.Device.ScreenWidth, height = engine.Device.ScreenHeight;
        if (width <= 0 || height <= 0 || engine.IsPaused) return;
        double now = engine.Clock.UnscaledTime;
        if (screenwidtht != width || screenwHeight != height)
        {
            Game.Inicio.rotationDetected = "y";
            screenwidtht = width;
            screenwHeight = height;
            _layoutPending = true;
            _sizeChangedAt = now;
            if (width > height) Game.ViewController2.ASFL();
            else Game.ViewController2.ASF();
            return;
        }
        if (!_layoutPending || now - _sizeChangedAt < ResizeSettleSeconds) return;
        _layoutPending = false;
        orientacionSystem = width > height ? "Landscape" : "Portrait";
        ApplyOrientationPanels();
        if (Game.Inicio.InstantiateFruitsDone == "y") Game.Inicio.SetupSpawnPositions();
    }
}
