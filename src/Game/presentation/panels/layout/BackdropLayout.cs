using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Layout;

/// <summary>
/// The two large backdrops the fades bring in and out: the garden behind the board, which fades in at every
/// level start, and the start background of the screen layer, shown behind the result and no-lives windows.
/// Both start hidden.
/// </summary>
public static class BackdropLayout
{
    public static readonly Rgba Garden = new(0.30f, 0.52f, 0.26f, 1f);
    public static readonly Rgba StartBackground = new(0.13f, 0.22f, 0.15f, 1f);

    /// <summary>Over the board and its counters, under the menu cover and every window.</summary>
    public const int StartBackgroundOrder = 19;

    public static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        if (vc.jardin is not { IsDestroyed: false })
        {
            var garden = scene.CreateObject("jardin");
            garden.Transform.Position = new Vector3(0f, 0f, 1f);
            garden.AddComponent(new Image { Size = new Vector2(60f, 60f), Color = Garden, SortingOrder = -19 });
            garden.SetActive(false);
            vc.jardin = garden;
        }
        if (vc.fondoStart is not { IsDestroyed: false })
        {
            var start = ScreenKit.Panel(scene, layer, "fondoStart", new Vector2(40f, 14f), StartBackground, StartBackgroundOrder);
            start.SetActive(false);
            vc.fondoStart = start;
        }
    }
}
