using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>The lives and coins on plates either side of the in-game menu's level line, so a player leaving a level sees what it may cost.</summary>
public static class MenuCounterLabels
{
    public static readonly Vector2 PlateSize = new(1.2f, 0.4f);
    public const float PlateY = 1.28f, PlateX = 1.6f, IconSize = 0.28f, TextSize = 0.22f;

    internal static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (vc.panelMainMenu is not { } menu) return;
        int order = MainScene.MenuPanelOrder + 1;
        vc.livesLabel = Plate(scene, menu, "livesPlate", "livesLabel", PanelLooks.LivesIcon, -PlateX, order);
        vc.CoinsLabelMenu = Plate(scene, menu, "coinsPlate", "CoinsLabelMenu", PanelLooks.CoinsIcon, PlateX, order);
    }

    private static TextLabel Plate(Platform.Scene.Scene scene, SceneObject menu, string name, string label, string icon, float x, int order)
    {
        var plate = PanelLooks.CounterPlate(scene, menu, name, new Vector3(x, PlateY, 0), PlateSize, order, icon, new Vector3(-0.42f, 0, 0), IconSize);
        return ScreenKit.Label(scene, plate, label, "", TextSize, new Vector3(0.15f, 0, 0), order + 2);
    }
}
