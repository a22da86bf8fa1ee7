using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

/// <summary>
/// The first level's tap card over the board and the tutorial hand's template. The card waits parked off the
/// board until the how-to fades it in; its line is the catalogue's, rewritten whenever the language is applied.
/// The hand is copied for each swipe it shows and stands over the fruits and the card.
/// </summary>
internal static class TutorialCardPanels
{
    public const string HandSprite = "handCursor";
    public const string TapTextLabel = "ViewController.HowtoText";
    public const int CardOrder = 60, HandOrder = 65;
    public static readonly Vector2 TapCardSize = new(5.4f, 0.8f);
    public static readonly Vector2 HandSize = new(0.7f, 0.7f);
    private static readonly Vector3 Parked = new(-18.4f, -0.24f, 0f);

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        game.ViewController.PanelHowToTAP = TapCard(game, scene);
        game.TutorialHand.UseTemplate(HandTemplate(scene));
    }

    private static SceneObject TapCard(NukoGame game, Platform.Scene.Scene scene)
    {
        var card = scene.CreateObject("PanelHowToTAP");
        card.Transform.Position = Parked;
        card.AddComponent(new GroupOpacity { Alpha = 0f });
        card.AddComponent(new Image { Size = TapCardSize, Color = ScreenKit.PanelWood, SortingOrder = CardOrder });
        var text = scene.CreateObject("HowtoText", card);
        var label = text.AddComponent(new TextLabel { FontSize = 0.17f, Color = ScreenKit.Cream, SortingOrder = CardOrder + 1 });
        var row = LevelCycleTexts.InterfaceLabels.First(r => r.Label == TapTextLabel);
        label.Text = LevelCycleTexts.Compose(row, game.PublicData.idioma, 0) ?? row.Eng ?? "";
        game.Captions.Name(TapTextLabel, label);
        // Pressed, it fades out as every how-to card does.
        TutorialBoardPanels.Bind(card, () => game.ViewController.CallFadeOUT_CanvasGroup(card));
        card.SetActive(false);
        return card;
    }

    private static SceneObject HandTemplate(Platform.Scene.Scene scene)
    {
        var hand = scene.CreateObject("handCursor");
        hand.AddComponent(new Sprite { SpriteName = HandSprite, Size = HandSize, SortingOrder = HandOrder });
        hand.SetActive(false);
        return hand;
    }
}
