using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The labels a blast's points float up on over the board: ten used in turn, so that the points of quick
/// cascade steps do not overwrite each other, and the hidden base label whose size they all take.
/// </summary>
internal static class FloatingScoreLabels
{
    private const float Size = 0.42f;
    private const int Order = 60;
    private static readonly Rgba Gold = new(1f, 0.86f, 0.25f, 1f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        vc.scoreMatchBase = Label(scene, "scoreMatchBase");
        vc.scoreMatch = Label(scene, "scoreMatch");
        vc.scoreMatch2 = Label(scene, "scoreMatch2");
        vc.scoreMatch3 = Label(scene, "scoreMatch3");
        vc.scoreMatch4 = Label(scene, "scoreMatch4");
        vc.scoreMatch5 = Label(scene, "scoreMatch5");
        vc.scoreMatch6 = Label(scene, "scoreMatch6");
        vc.scoreMatch7 = Label(scene, "scoreMatch7");
        vc.scoreMatch8 = Label(scene, "scoreMatch8");
        vc.scoreMatch9 = Label(scene, "scoreMatch9");
        vc.scoreMatch10 = Label(scene, "scoreMatch10");
    }

    private static TextLabel Label(Platform.Scene.Scene scene, string name)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(0, 0, -3f);
        o.Transform.LocalScale = Vector3.One;
        o.SetActive(false);
        return o.AddComponent(new TextLabel { FontSize = Size, Color = Gold, SortingOrder = Order });
    }
}
