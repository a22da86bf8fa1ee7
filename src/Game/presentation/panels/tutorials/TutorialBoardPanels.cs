using System.Numerics;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Panels.Tutorials;

/// <summary>
/// The teaching levels' cards over the board and the explanation panels that slide in above it, each with
/// its label from the catalogue (so the language routines and the lessons write them by name) and the
/// flip-book pictures some of them carry. All wait parked off the board until a level brings them in.
/// A how-to card answers a press by fading out, which also ends its lesson's lock on the board; the first
/// striped card and the first water-drop card hand over to their second; the board's goal explanation goes
/// away when pressed.
/// </summary>
internal static class TutorialBoardPanels
{
    private const int ExplainedOrder = 58;
    private static readonly Vector2 CardSize = new(5.4f, 0.8f), TallCardSize = new(5.4f, 1.5f), PictureCardSize = new(3.2f, 3.2f);
    private static readonly Vector2 ExplainedSize = new(4.6f, 1.2f), PictureSize = new(1.4f, 1.4f);
    private const float CardFont = 0.17f;

    /// <summary>Words of the second tap card, which no catalogue row gives.</summary>
    public static readonly LevelCycleTexts.Text SecondTapText = new(
        "Now swipe a fruit along the row!", "¡Ahora mueve una fruta por la fila!", "Agora mova uma fruta pela linha!");

    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        var inicio = game.Inicio;
        // The first tap card also carries the locked-fruit lesson of level 25.
        if (game.Captions.Named(TutorialCardPanels.TapTextLabel) is { } tap) game.Captions.Name("Inicio.HowTapText", tap);

        vc.PanelHowToTAP2 = Card(game, scene, "PanelHowToTAP2", null, CardSize);
        Caption(game, vc.PanelHowToTAP2, SecondTapText);
        vc.PanelHowToStriped = Card(game, scene, "PanelHowToStriped", "ViewController.howtoStipedText", CardSize);
        vc.PanelHowToStriped2 = Card(game, scene, "PanelHowToStriped2", "ViewController.howtoStiped2Text", CardSize);
        vc.PanelHowToRainbow = Card(game, scene, "PanelHowToRainbow", "ViewController.howtoRainbowText", CardSize);
        vc.PanelHowToRainbow2 = Card(game, scene, "PanelHowToRainbow2", "ViewController.howtoRainbow2Text", CardSize);
        // The rainbow card also carries the rainbow's how-to words, as the tap card carries the first ones.
        if (game.Captions.Named("ViewController.howtoRainbowText") is { } rainbow) game.Captions.Name("Inicio.RainbowText", rainbow);
        vc.PanelHowToPotion = Card(game, scene, "PanelHowToPotion", "ViewController.howtoPotionText", CardSize);
        vc.PanelHowToPotion2 = Card(game, scene, "PanelHowToPotion2", "ViewController.howtoPotion2Text", CardSize);
        vc.PanelHowToTrebol = Card(game, scene, "PanelHowToTrebol", "ViewController.howtoTrebolText", CardSize);
        vc.PanelHowToCherryBomb = Card(game, scene, "PanelHowToCherryBomb", "ViewController.howtoCherryBombText", TallCardSize);
        vc.PanelHowToCups = Card(game, scene, "PanelHowToCups", "ViewController.howtoCupsText", CardSize);
        vc.PanelHowToWaterBomb = Card(game, scene, "PanelHowToWaterBomb", "ViewController.howtoWaterBombText", new Vector2(5.4f, 2.6f), textAt: 0.6f);
        vc.PanelHowToWaterBomb2 = Card(game, scene, "PanelHowToWaterBomb2", "ViewController.howtoWaterBomb2Text", CardSize);
        vc.PanelHowToFlowerbed = Card(game, scene, "PanelHowToFlowerbed", "ViewController.howtoFlowerbedText", CardSize);
        vc.PanelHowToBflies = Card(game, scene, "PanelHowToBflies", "ViewController.howtoBfliesText", CardSize);
        vc.PanelHowVert = Card(game, scene, "PanelHowVert", null, PictureCardSize);
        vc.panelMoveAsFar = Card(game, scene, "panelMoveAsFar", null, PictureCardSize);
        // The two picture cards answer no press: they stand until their lesson sends them away, and hold the taps on them meanwhile.
        Hold(vc.PanelHowVert);
        Hold(vc.panelMoveAsFar);

        game.ViewController2.waterDropHowTo = Picture(scene, vc.PanelHowToWaterBomb, "waterDropHowTo", "Sprites/bomb100", new Vector3(0, -0.55f, 0), ownFade: true);
        game.ViewController2.waterDropHowTo.SetActive(true);
        inicio.InstructionsFar = Picture(scene, vc.panelMoveAsFar, "InstructionsFar", ViewController.FarPicture(1), Vector3.Zero, size: new Vector2(3f, 3f));
        inicio.InstructionsFar.SetActive(true);
        // The two marks that light up as the far move's pictures reach its first and its second step.
        inicio.cicleSteps1 = Picture(scene, vc.panelMoveAsFar, "cicleSteps1", "", new Vector3(-1.2f, -1.35f, 0), size: new Vector2(0.3f, 0.3f));
        inicio.cicleSteps2 = Picture(scene, vc.panelMoveAsFar, "cicleSteps2", "", new Vector3(1.2f, -1.35f, 0), size: new Vector2(0.3f, 0.3f));
        inicio.InstructionsVert = Picture(scene, vc.PanelHowVert, "InstructionsVert", InstructionFrames.VerticalLast, Vector3.Zero, size: new Vector2(3f, 3f));

        Bind(vc.PanelHowToStriped, () =>
        {
            vc.CallFadeOUT_CanvasGroup(vc.PanelHowToStriped);
            if (vc.PanelHowToStriped2 is { IsDestroyed: false } second) second.Transform.Position = vc.HowToSpotFor(second);
            inicio.CallFadeIN_HowToStrp2();
        });
        // The first water-drop card only explains the drops and holds the whole board; the second says how to
        // clear them and lets the lesson's swap through.
        Bind(vc.PanelHowToWaterBomb, () =>
        {
            vc.CallFadeOUT_CanvasGroup(vc.PanelHowToWaterBomb);
            vc.showHowToWaterBomb2();
        });
        foreach (var card in new[] { vc.PanelHowToTAP2, vc.PanelHowToStriped2, vc.PanelHowToRainbow, vc.PanelHowToRainbow2, vc.PanelHowToPotion, vc.PanelHowToPotion2,
                     vc.PanelHowToTrebol, vc.PanelHowToCherryBomb, vc.PanelHowToCups, vc.PanelHowToWaterBomb2,
                     vc.PanelHowToFlowerbed, vc.PanelHowToBflies })
            Bind(card, () => vc.CallFadeOUT_CanvasGroup(card));

        var parking = vc.camZpos + 8f;
        vc.panelMovesExplained = Explained(game, scene, "panelMovesExplained", "ViewController.TargetExplainedTextBoard", new Vector3(ViewController.ParkedX, -1f, parking));
        Bind(vc.panelMovesExplained, vc.HidePanelMovesExplained);
        vc.panelWaterExplained = Explained(game, scene, "panelWaterExplained", "ViewController.WaterExplainedText", Parked(parking));
        vc.panelBugsExplained = Explained(game, scene, "panelBugsExplained", "ViewController.BugsExplainedText", Parked(parking), textX: 0.5f);
        inicio.howToBugsImage = Picture(scene, vc.panelBugsExplained, "howToBugsImage", "LadyBug1", new Vector3(-1.75f, 0, 0), size: new Vector2(0.8f, 0.8f));
        inicio.howToBugsImage.SetActive(true);
        vc.panelCupsExplained = Explained(game, scene, "panelCupsExplained", "ViewController.CupsExplainedText", Parked(parking));
        vc.panelBombsExplained = Explained(game, scene, "panelBombsExplained", "ViewController.BombsExplainedText", Parked(parking));
        vc.panelmielExplained = Explained(game, scene, "panelmielExplained", "ViewController.mielExplainedText", Parked(parking));
        vc.PanelMowerExplained = Explained(game, scene, "PanelMowerExplained", "ViewController.mowerExplainedText", Parked(parking));
        foreach (var panel in new[] { vc.panelWaterExplained, vc.panelBugsExplained, vc.panelCupsExplained, vc.panelBombsExplained,
                     vc.panelmielExplained, vc.PanelMowerExplained })
            Bind(panel, () => vc.HideExplainedPanel(panel));

        // The welcome of level 1 carries the first-level flip-book; a press plays it while the welcome's move loop runs.
        if (vc.panelWelcome is { IsDestroyed: false } welcome)
        {
            var picture = Picture(scene, welcome, "InstructionsN1", InstructionFrames.Move + "1", new Vector3(-1.75f, -1.1f, 0), size: new Vector2(0.7f, 0.7f));
            picture.SetActive(true);
            picture.AddComponent(new Button { Size = new Vector2(0.7f, 0.7f) }).AddListener(inicio.CallanimateInstructionsN1);
            inicio.InstructionsN1 = picture;
        }
    }

    private static Vector3 Parked(float z) => new(ViewController.InfoPanelParking, z);

    private static SceneObject Card(NukoGame game, Platform.Scene.Scene scene, string name, string? label, Vector2 size, float textAt = 0f)
    {
        var card = scene.CreateObject(name);
        card.Transform.Position = new Vector3(ViewController.InfoPanelParking, 0f);
        card.AddComponent(new GroupOpacity { Alpha = 0f });
        card.AddComponent(new Image { Size = size, Color = ScreenKit.PanelWood, SortingOrder = TutorialCardPanels.CardOrder });
        if (label is not null) Text(game, card, label, new Vector3(0, textAt, 0), TutorialCardPanels.CardOrder + 1);
        card.SetActive(false);
        return card;
    }

    private static SceneObject Explained(NukoGame game, Platform.Scene.Scene scene, string name, string label, Vector3 parked, float textX = 0f)
    {
        var panel = scene.CreateObject(name);
        panel.Transform.Position = parked;
        panel.AddComponent(new Image { Size = ExplainedSize, Color = ScreenKit.PanelWood, SortingOrder = ExplainedOrder });
        Text(game, panel, label, new Vector3(textX, 0, 0), ExplainedOrder + 1);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The card's label under its catalogue name, with the catalogue's first text in the player's language.</summary>
    private static void Text(NukoGame game, SceneObject owner, string label, Vector3 at, int order)
    {
        var o = owner.Scene!.CreateObject(label[(label.IndexOf('.') + 1)..], owner);
        o.Transform.LocalPosition = at;
        var text = o.AddComponent(new TextLabel { FontSize = CardFont, Color = ScreenKit.Cream, SortingOrder = order });
        var row = LevelCycleTexts.InterfaceLabels.FirstOrDefault(r => r.Label == label);
        if (row is not null) text.Text = LevelCycleTexts.Compose(row, game.PublicData.idioma, 0) ?? row.Eng ?? "";
        game.Captions.Name(label, text);
    }

    private static void Caption(NukoGame game, SceneObject card, LevelCycleTexts.Text words)
    {
        var o = card.Scene!.CreateObject("text", card);
        var text = o.AddComponent(new TextLabel { FontSize = CardFont, Color = ScreenKit.Cream, SortingOrder = TutorialCardPanels.CardOrder + 1 });
        game.Captions.Add(text, words.Eng, words.Esp, words.Por, game.PublicData.idioma);
    }

    private static SceneObject Picture(Platform.Scene.Scene scene, SceneObject? owner, string name, string sprite, Vector3 at, bool ownFade = false, Vector2? size = null)
    {
        var picture = scene.CreateObject(name, owner);
        picture.Transform.LocalPosition = at;
        if (ownFade) picture.AddComponent(new GroupOpacity { Alpha = 1f, BlocksPointer = false });
        picture.AddComponent(new Image { SpriteName = sprite, Size = size ?? PictureSize, SortingOrder = TutorialCardPanels.CardOrder + 2 });
        picture.SetActive(false);
        return picture;
    }

    /// <summary>A card answers a press on it, and holds the tap: the fruit under it is not touched through it.</summary>
    internal static void Bind(SceneObject? card, Action press)
    {
        if (card is null) return;
        card.AddComponent(new Button { Size = card.GetComponent<Image>()!.Size }).AddListener(press);
        Hold(card);
    }

    /// <summary>The card takes the taps on it before the board under it does.</summary>
    private static void Hold(SceneObject card) => card.AddComponent(new Collider2D { Size = card.GetComponent<Image>()!.Size });
}
