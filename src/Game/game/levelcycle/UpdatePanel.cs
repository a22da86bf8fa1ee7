using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.StartUp;

namespace NukoFarm.Game.Cycle;

/// <summary>
/// The update panel a player past the last level sees instead of the pre-level panel: the update button or
/// the no-update text, the sequel advertisement, and the button that replays a random old level. The update
/// button opens this edition's store page, the sequel advertisement the sibling edition's.
/// </summary>
public static class UpdatePanel
{
    public static readonly Vector2 Size = new(5.2f, 4.4f);
    public static readonly Vector2 ButtonSize = new(3.6f, 0.9f);
    public static readonly Vector2 PictureSize = new(0.8f, 0.8f);

    public static SceneObject Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var inicio = game.Inicio;
        var panel = ScreenKit.Panel(scene, layer, "PanelUpdateGame", Size, ScreenKit.PanelWood, 32, ViewController.UpdatePanelAway);

        var update = ScreenKit.Panel(scene, panel, "UpdateGameButton", ButtonSize, ViewController.PlayButtonColour, 33, new Vector3(0, 1.3f, 0));
        vc.UpdateGameText = InterfaceLabelObjects.Bind(game, ScreenKit.Label(scene, update, "UpdateGameText", "", 0.26f, Vector3.Zero, 34),
            "ViewController.UpdateGameText");
        update.AddComponent(new Button { Size = ButtonSize }).AddListener(vc.GoToAppStore);
        inicio.UpdateGameButton = update;
        inicio.noUpdateText = InterfaceLabelObjects.Bind(game, ScreenKit.Label(scene, panel, "noUpdateText", "", 0.2f, new Vector3(0, 1.3f, 0), 33),
            "Inicio.noUpdateText");
        vc.GameSequelText = ScreenKit.Label(scene, panel, "GameSequelText", "", 0.26f, new Vector3(0.4f, 0.1f, 0), 33);
        vc.GameSequelText.Owner.AddComponent(new Button { Size = ButtonSize }).AddListener(vc.GoToAppStoreGlimRow);
        var picture = scene.CreateObject("updateImage", panel);
        picture.Transform.LocalPosition = new Vector3(-1.95f, 0.1f, 0);
        inicio.updateImage = picture.AddComponent(new Image { Size = PictureSize, SortingOrder = 33 });

        var replay = ScreenKit.Panel(scene, panel, "RePlayLevelButton", ButtonSize, ViewController.PlayButtonColour, 33, new Vector3(0, -1.3f, 0));
        replay.AddComponent(new Button { Size = ButtonSize }).AddListener(vc.PlayRandomLevel);
        vc.RePlayLevelText = ScreenKit.Label(scene, replay, "RePlayLevelText", "", 0.24f, Vector3.Zero, 34);

        panel.SetActive(false);
        return panel;
    }
}
