using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The notices that pop up over the board in versus games. Each is hidden until raised; the notice motion
/// scales it between 0.05 and 0.2, so its type is set large enough to read at the final size.
/// </summary>
internal static class BoardNoticeLabels
{
    private const float TypeSize = 2.6f;
    private const int Order = 70;
    private static readonly Rgba Warning = new(1f, 0.42f, 0.30f, 1f);
    private static readonly Rgba Power = new(1f, 0.86f, 0.25f, 1f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var inicio = game.Inicio;
        inicio.notYourTurn = Notice(scene, "notYourTurn", Warning);
        inicio.notYourPower = Notice(scene, "notYourPower", Warning);
        inicio.missA_Turn = Notice(scene, "missA_Turn", Warning);
        inicio.pwMadeMatch = Notice(scene, "pwMadeMatch", Power);
        inicio.pwMadeMatchOpp = Notice(scene, "pwMadeMatchOpp", Power);
    }

    private static SceneObject Notice(Platform.Scene.Scene scene, string name, Rgba colour)
    {
        var o = scene.CreateObject(name);
        o.Transform.LocalScale = new Vector3(0.05f);
        o.AddComponent(new TextLabel { FontSize = TypeSize, Color = colour, SortingOrder = Order });
        o.SetActive(false);
        return o;
    }
}
