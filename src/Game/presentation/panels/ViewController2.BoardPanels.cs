using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The booster-use panels and the screen fit, as far as the start-up asks for them.
public sealed partial class ViewController2
{
    /// <summary>The booster-use panels (both orientations), the boosters' backdrop, hints and store explanations.</summary>
    public List<SceneObject> boosterUsePanels = new();

    /// <summary>The reference markers of the bottom bar in portrait and in landscape.</summary>
    public SceneObject? bottomBarMarker, bottomBarMarkerL;

    public void HideAllUsePanels()
    {
        foreach (var p in boosterUsePanels) Conceal(p);
    }

    /// <summary>Fits the board to a portrait screen: the orientation and the screen's figures are kept.</summary>
    public void ASF() => FitScreen("Portrait");

    /// <summary>Fits the board to a landscape screen.</summary>
    public void ASFL() => FitScreen("Landscape");

    private void FitScreen(string orientation)
    {
        var vc = Game.ViewController;
        vc.orientacion = orientation;
        var settings = Game.Settings;
        var camera = vc.cam?.GetComponent<Camera>();
        if (camera is not null) settings.SetFloat(StoredKeys.screenSize, camera.OrthographicSize);
        settings.SetFloat(StoredKeys.screenHeightS, Game.Engine.Device.ScreenHeight);
        settings.SetFloat(StoredKeys.screenWidthtS, Game.Engine.Device.ScreenWidth);
    }

    /// <summary>Raises the bottom bar until its marker is 0.5 above the screen's bottom edge, then lowers it onto the edge.</summary>
    public void AdjustBottomBoardMain() => AdjustBottomBar(bottomBarMarker);

    public void AdjustBottomBoardMainL() => AdjustBottomBar(bottomBarMarkerL);

    private void AdjustBottomBar(SceneObject? marker)
    {
        var camera = Game.ViewController.cam?.GetComponent<Camera>();
        if (PanelBoardBottomMain is not { } bar || marker is null || camera is null) return;
        float bottom = camera.Owner.Transform.Position.Y - camera.OrthographicSize;
        const float step = 0.05f;
        const int limit = 1000;
        for (int i = 0; i < limit && marker.Transform.Position.Y < bottom + 0.5f; i++) bar.Transform.Position += new System.Numerics.Vector3(0, step, 0);
        for (int i = 0; i < limit && marker.Transform.Position.Y > bottom; i++) bar.Transform.Position -= new System.Numerics.Vector3(0, step, 0);
    }
}
