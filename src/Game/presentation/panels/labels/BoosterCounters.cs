using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>
/// The in-game booster buttons with their stock: in portrait a row of three under the board, between the
/// menu button and the status light; in landscape a row at the foot of the side bar. The level load shows
/// them (not on level 1) and the booster routine writes their counts.
/// </summary>
public static class BoosterCounters
{
    // The chocolate apple with its gavel, as the apple's tip and its "Out of gavels..." name it.
    public const string AppleIcon = "hammer2", TokenIcon = "QVFicha", BombIcon = "cherryBomb";
    /// <summary>The chocolate apple is the green apple's picture dipped in chocolate.</summary>
    public static readonly Rgba ChocolateTint = new(0.55f, 0.33f, 0.18f, 1f);
    public static readonly Vector2 PortraitSize = new(0.62f, 0.62f), SideSize = new(0.75f, 0.42f);
    public const float PortraitY = -ScreenKit.Height / 2 + 0.5f, PortraitSpacing = 0.66f, PortraitFirstX = -0.36f;
    public const float SideY = -3.06f, SideSpacing = 0.8f;
    private const int Order = 12;

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        if (game.ViewController2.portraitCounters is { IsDestroyed: false } portrait)
        {
            // The portrait counters hang from the top of the screen; the row stands at its foot.
            float y = PortraitY - (vc.PanelForGames?.Transform.LocalPosition.Y ?? 0f);
            (vc.GavelButton, vc.GavelsLabelGame) = Portrait(scene, portrait, "GavelButton", AppleIcon, Rgba.White, new Vector3(PortraitFirstX, y, 0));
            (vc.QV_Button, vc.QVsLabelGame) = Portrait(scene, portrait, "QV_Button", TokenIcon, Rgba.White, new Vector3(PortraitFirstX + PortraitSpacing, y, 0));
            (vc.Cherry_Button, vc.CherriesLabelGame) = Portrait(scene, portrait, "Cherry_Button", BombIcon, Rgba.White, new Vector3(PortraitFirstX + 2 * PortraitSpacing, y, 0));
            game.ButtonsPulseManager.GavelButton = vc.GavelButton;
        }
        if (game.ViewController2.PanelSideBoard?.Find("SideCounters") is { IsDestroyed: false } side)
        {
            (vc.GavelButtonSide, vc.GavelsLabelGame3) = Side(scene, side, "GavelButtonSide", AppleIcon, Rgba.White, new Vector3(-SideSpacing, SideY, 0));
            (vc.QV_ButtonSide, vc.QVsLabelGame3) = Side(scene, side, "QV_ButtonSide", TokenIcon, Rgba.White, new Vector3(0, SideY, 0));
            (vc.Cherry_ButtonSide, vc.CherriesLabelGame3) = Side(scene, side, "Cherry_ButtonSide", BombIcon, Rgba.White, new Vector3(SideSpacing, SideY, 0));
        }
    }

    private static (SceneObject, TextLabel) Portrait(Platform.Scene.Scene scene, SceneObject parent, string name, string icon, Rgba tint, Vector3 at)
    {
        var button = ScreenKit.Panel(scene, parent, name, PortraitSize, ScreenKit.PanelWood, Order, at);
        Icon(scene, button, icon, tint, new Vector3(0, 0.09f, 0), 0.36f);
        var count = Count(scene, button, new Vector3(0, -0.2f, 0), 0.2f);
        button.SetActive(false);
        return (button, count);
    }

    /// <summary>A booster button of a side bar with its stock beside its picture.</summary>
    public static (SceneObject, TextLabel) Side(Platform.Scene.Scene scene, SceneObject parent, string name, string icon, Rgba tint, Vector3 at)
    {
        var button = ScreenKit.Panel(scene, parent, name, SideSize, ScreenKit.PanelWood, Order, at);
        Icon(scene, button, icon, tint, new Vector3(-0.18f, 0, 0), 0.34f);
        var count = Count(scene, button, new Vector3(0.18f, 0, 0), 0.28f);
        button.SetActive(false);
        return (button, count);
    }

    private static void Icon(Platform.Scene.Scene scene, SceneObject button, string sprite, Rgba tint, Vector3 at, float size)
    {
        var icon = scene.CreateObject("icon", button);
        icon.Transform.LocalPosition = at;
        icon.AddComponent(new Image { SpriteName = sprite, Color = tint, Size = new Vector2(size), SortingOrder = Order + 1 });
    }

    private static TextLabel Count(Platform.Scene.Scene scene, SceneObject button, Vector3 at, float size) =>
        ScreenKit.Label(scene, button, "count", "0", size, at, Order + 2);
}
