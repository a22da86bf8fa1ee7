using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

// The objects of a won level: the level-completed and bonus-points banners over the board, the coin count
// of the goal area that the bonus coins fly to, the board coin and the counted coin, and the win parts of
// the result panel (the turning circle, the coin panel with its coin, and the marker where counted coins
// start), which move with the result panel once it is there.
internal static partial class MainScene
{
    public const string WinPartsName = "panelGameOverWin";

    public static readonly Rgba BannerGold = new(0.96f, 0.74f, 0.18f, 1f);
    public const string WinningCircleSprite = "WinningCircle";
    public static readonly Rgba CircleGlow = new(1f, 1f, 1f, 0.85f);
    public static readonly Vector2 BannerSize = new(4.6f, 1.1f);
    public static readonly Vector2 CoinSize = new(0.45f, 0.45f);

    private const int BannerOrder = 20, GoalCoinsOrder = 12, WinPartsOrder = 36;

    static partial void BuildWinPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var captions = game.Captions;
        string idioma = game.PublicData.idioma;

        vc.levelCompleted = Banner(scene, layer, "LevelCompleted", captions, LevelCycleTexts.LevelCompleted, idioma);
        vc.bonusPoints = Banner(scene, layer, "BonusPoints", captions, LevelCycleTexts.BonusPoints, idioma);

        var goalCoins = ScreenKit.Panel(scene, layer, "PanelCoinsInTarget", new Vector2(2.2f, 0.8f), ScreenKit.PanelWood, GoalCoinsOrder, new Vector3(1.5f, 3.9f, 0));
        vc.CoinsInTargetPicture = Coin(scene, goalCoins, "coinTarget", new Vector3(-0.6f, 0, 0), GoalCoinsOrder + 1);
        vc.CoinsGivenBonusText = ScreenKit.Label(scene, goalCoins, "CoinsGivenBonusText", "", 0.4f, new Vector3(0.35f, 0, 0), GoalCoinsOrder + 2);
        goalCoins.SetActive(false);
        vc.PanelCoinsInTarget = goalCoins;

        vc.ExtraPowersTemplates[ViewController.BoardCoinTemplate] ??= BoardCoinTemplate();
        vc.ExtraPowersTemplates[ViewController.CountedCoinTemplate] ??= CountedCoinTemplate();

        var parts = scene.CreateObject(WinPartsName, layer);
        // A gold ring, open in the middle: the character it turns round stays clear.
        var circle = scene.CreateObject("WinningCircle", parts);
        circle.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        circle.AddComponent(new Image { SpriteName = WinningCircleSprite, Size = new Vector2(2.6f, 2.6f), Color = CircleGlow, SortingOrder = WinPartsOrder });
        circle.SetActive(false);
        vc.WinningCircle = circle;
        var coinPanel = scene.CreateObject("PanelCoinsGameOver", parts);
        coinPanel.Transform.LocalPosition = new Vector3(CoinPanelX, CoinsWonRowY, 0);
        vc.PanelCoinsGameOver = coinPanel;
        vc.CoinWin = Coin(scene, coinPanel, "CoinWin", new Vector3(-0.35f, 0, 0), WinPartsOrder + 1);
        coinPanel.SetActive(false);
        var marker = scene.CreateObject("exitButtonGameOverGhost", parts);
        marker.Transform.LocalPosition = new Vector3(0, -3.3f, 0);
        vc.exitButtonGameOverGhost = marker;

        // The result panel is built after these parts; they join it before the first frame runs.
        game.Engine.Post(() => JoinResultPanel(game, parts));
    }

    private static void JoinResultPanel(NukoGame game, SceneObject parts)
    {
        if (parts.IsDestroyed) return;
        if (game.ViewController.panelGameOver is { IsDestroyed: false } result && result.Scene == parts.Scene)
            parts.SetParent(result, keepWorld: false);
        else
            game.Log.Info("win parts: the scene has no result panel; they stay on the screen layer");
    }

    private static SceneObject Banner(Platform.Scene.Scene scene, SceneObject layer, string name, LabelTexts captions, LevelCycleTexts.Text text, string idioma)
    {
        var banner = ScreenKit.Panel(scene, layer, name, BannerSize, BannerGold, BannerOrder);
        banner.AddComponent(new GroupOpacity { Interactable = false, BlocksPointer = false });
        captions.Add(ScreenKit.Label(scene, banner, "caption", "", 0.5f, Vector3.Zero, BannerOrder + 1, ScreenKit.Night), text.Eng, text.Esp, text.Por, idioma);
        banner.SetActive(false);
        return banner;
    }

    private static SceneObject Coin(Platform.Scene.Scene scene, SceneObject parent, string name, Vector3 at, int order)
    {
        var coin = scene.CreateObject(name, parent);
        coin.Transform.LocalPosition = at;
        coin.AddComponent(new Image { SpriteName = ViewController.CoinSprite, Size = CoinSize, SortingOrder = order });
        return coin;
    }

    /// <summary>The coin of the board: a piece picture with its record, that nothing matches.</summary>
    private static SceneObject BoardCoinTemplate()
    {
        var template = new SceneObject("coin");
        template.AddComponent(new Sprite { SpriteName = ViewController.CoinSprite, Size = ViewController.PieceSize, SortingOrder = 5 });
        template.AddComponent(new Shape { Color = "coin", PowerType = "coin", Activated = "naciendo" });
        return template;
    }

    /// <summary>The coin the result panel counts, drawn on the screen layer over the panel.</summary>
    private static SceneObject CountedCoinTemplate()
    {
        var template = new SceneObject("coinCounted");
        template.AddComponent(new Image { SpriteName = ViewController.CoinSprite, Size = CoinSize, SortingOrder = WinPartsOrder + 2 });
        return template;
    }
}
