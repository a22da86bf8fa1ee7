using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The main menu's play button, which the level objects add to the menu panel: the solo play request.
public sealed class PlayButton(NukoGame game) : GameOwner(game)
{
    public const string PlayButtonName = "ButtonPlay";

    public static readonly Rgba PlayButtonColour = PanelLooks.Leaf;
    public static readonly Rgba CaptionColour = PanelLooks.Cream;
    public static readonly Vector2 PlayButtonSize = new(2.6f, 0.8f);

    /// <summary>The main menu's play button: the solo play request.</summary>
    public void PlayButtonPressed() => ViewController.PlayLevel("none");

    internal void AddPlayButton(Platform.Scene.Scene scene)
    {
        if (ViewController.Panel_Inicial is not { IsDestroyed: false } menu || menu.Find(PlayButtonName) is not null) return;
        var button = scene.CreateObject(PlayButtonName, menu);
        button.Transform.LocalPosition = new Vector3(0f, -2.2f, 0f);
        button.AddComponent(new Image { Size = PlayButtonSize, Color = PlayButtonColour, SortingOrder = 4, Style = PanelLooks.ButtonPlate });
        button.AddComponent(new Button { Size = PlayButtonSize }).AddListener(ViewController.PlayButtonPressed);
        var caption = scene.CreateObject("ButtonPlayText", button);
        ViewController.ButtonPlayText = caption.AddComponent(new TextLabel { FontSize = 0.4f, Color = CaptionColour, SortingOrder = 5 });
        // The button is made after the start-up's language pass, so it takes that pass's words itself.
        ViewController.ButtonPlayText.Text = LevelCycleTexts.PlayButton(Game.PublicData.idioma, ViewController.nivelHighest) ?? "";
    }
}
