using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The versus tie-break notice: a plate under the board that says each side has one more move. It waits
/// parked off the board; a tie slides it in and the decided game slides it away.
/// </summary>
public static class TieBreakerPanel
{
    public const string TextLabelName = "Inicio.tiebreakerVsText";
    public static readonly Vector2 Size = new(4.6f, 0.9f);
    private const int Order = 58;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.tiebreakerVs is { IsDestroyed: false }) return;
        var panel = scene.CreateObject("tiebreakerVs");
        panel.Transform.Position = new Vector3(ViewController.InfoPanelParking, vc.camZpos + 8f);
        panel.AddComponent(new Image { Size = Size, Color = ScreenKit.PanelWood, SortingOrder = Order, Style = PanelLooks.StyleFor(Size, isButton: false) });
        var o = scene.CreateObject("tiebreakerVsText", panel);
        var text = o.AddComponent(new TextLabel { FontSize = 0.22f, Color = ScreenKit.Cream, SortingOrder = Order + 1 });
        var row = LevelCycleTexts.Catalogued(TextLabelName);
        text.Text = LevelCycleTexts.Compose(row, game.PublicData.idioma, 0) ?? row.Eng ?? "";
        game.Captions.Name(TextLabelName, text);
        vc.tiebreakerVs = panel;
    }
}
