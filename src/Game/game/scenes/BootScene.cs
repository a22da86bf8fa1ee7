using System.Numerics;

namespace NukoFarm.Game.StartUp;

/// <summary>Builds the boot scene: a camera, the start-up picture, and the loading panel with its line of text, driven by <see cref="ControllerZero"/>.</summary>
internal static class BootScene
{
    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        ScreenKit.Camera(scene, "Main Camera", ScreenKit.Night);
        var layer = ScreenKit.Layer(scene, "Canvas");
        // Drawn from the first frame: the panel comes only after 2 s, and not at all on the way to the intro.
        ScreenKit.Splash(scene, layer, "Splash", MainScene.EditionTitle(game.Edition), 0);
        var panel = ScreenKit.Panel(scene, layer, "panelLoading", new Vector2(4.6f, 1.4f), ScreenKit.PanelWood, 10, new Vector3(0, -2.6f, 0));
        var line = ScreenKit.Label(scene, panel, "progressBarText", "", 0.3f, Vector3.Zero, 11);
        panel.SetActive(false);
        var controller = scene.CreateObject("ControllerZero");
        controller.AddComponent(new ControllerZero(game) { panelLoading = panel, progressBarText = line });
    }
}
