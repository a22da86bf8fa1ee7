/*
 * Builds the scene objects that the rewarded videos show and press, and hands them to the game
 * services that drive them later. Build makes one menu kit and runs a builder per area; the
 * builders create panels, labels and buttons, wire the presses, and store the results in fields of
 * the services. Labels for changing text start empty, and the panels a press or a video opens
 * start hidden or parked, so the services must fill and reveal them. Some parts hang on menu
 * panels made elsewhere; these must exist before Build runs, because a builder that finds none
 * skips those parts.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// What the rewarded videos stand on in the main scene: the notice and the loading overlay above the menus,
/// the coins panel, the shop's boosters for videos, the second-video panel with its step buttons, the
/// tournament's next-video control in the lose window, and the gift box with its panel.
/// </summary>
public static class VideoPanels
{
    /// <summary>
    /// Parts draw at small offsets above the order of their panel, up to + 5 for its close control,
    /// so changing one of these shifts a whole stack. The coins confirmation starts its own stack
    /// at CoinsOrder + 3, which puts its close control at CoinsOrder + 8.
    /// </summary>
    public const int NoticeOrder = 150, CoinsOrder = MainScene.MenuPanelOrder + 16, SecondVideoOrder = MainScene.MenuPanelOrder + 22,
        GiftOrder = MainScene.MenuPanelOrder + 26;
    public static readonly Vector2 PanelSize = new(4.8f, 5.6f), OfferSize = new(4.2f, 0.7f), SmallSize = new(0.6f, 0.6f),
        ConfirmSize = new(4f, 2.6f), OverlaySize = new(3.6f, 1.2f), GiftBoxSize = new(0.9f, 0.9f), PictureSize = new(1.2f, 1.2f),
        CounterSize = new(0.5f, 0.5f), CounterPlateSize = new(1.1f, 0.6f);
    /// <summary>
    /// Both are local to the main menu panel: the gift box starts 0.3 below the border mark that
    /// GiftBox receives as bordeTop, so the two heights belong together.
    /// </summary>
    public static readonly Vector3 GiftBoxAt = new(1.9f, 2.3f, 0), MenuTopBorder = new(0f, 2.6f, 0);

    /// <summary>
    /// The three strings are English, Spanish and Portuguese, in that order. A swapped pair still
    /// compiles and simply shows the wrong language.
    /// </summary>
    public static readonly LevelCycleTexts.Text CoinsTitle = new("Coins for videos", "Monedas por videos", "Moedas por vídeos");
    public static readonly LevelCycleTexts.Text VideoCoinsCaption = new("Video coins:", "Video coins:", "Video coins:");
    public static readonly LevelCycleTexts.Text HundredCoins = new("100 coins: 1 video", "100 monedas: 1 video", "100 moedas: 1 vídeo");
    /// <summary>
    /// The price is only words here. The number of videos comes from the chain of rows in
    /// VideoRewards.Table: "500 coins Store", then 2nd, 3rd and 4th, which makes four. Change both
    /// together.
    /// </summary>
    public static readonly LevelCycleTexts.Text FiveHundredCoins = new("500 coins: 4 videos", "500 monedas: 4 videos", "500 moedas: 4 vídeos");
    public static readonly LevelCycleTexts.Text OneVideoCoin = new("1 video coin: 1 video", "1 video coin: 1 video", "1 video coin: 1 vídeo");
    public static readonly LevelCycleTexts.Text ShopVideos = new("Videos", "Videos", "Vídeos");
    public static readonly LevelCycleTexts.Text NextVideo = new("Play video", "Ver video", "Ver vídeo");
    public static readonly LevelCycleTexts.Text GiftTitle = new("A gift for you!", "¡Un regalo para ti!", "Um presente para você!");
    public static readonly LevelCycleTexts.Text GiftVideo = new("Watch a video", "Ver un video", "Assistir a um vídeo");
    public static readonly LevelCycleTexts.Text GiftCollect = new("Collect", "Recoger", "Coletar");

    /// <summary>The shop's boosters for videos: what each buys and its caption.</summary>
    public static readonly (string Kind, LevelCycleTexts.Text Caption)[] ShopBundles =
    [
        ("1 CherryBomb Store", new("1 cherry bomb: 1 video", "1 cherry bomb: 1 video", "1 cherry bomb: 1 vídeo")),
        ("3 gavels store", new("3 chocolate apples: 1 video", "3 manzanas de chocolate: 1 video", "3 maçãs de chocolate: 1 vídeo")),
        ("1 TNT Store", new("1 TNT barrel: 2 videos", "1 barril de TNT: 2 videos", "1 barril de TNT: 2 vídeos")),
        ("3 CherryBomb Store", new("3 cherry bombs: 2 videos", "3 cherry bombs: 2 videos", "3 cherry bombs: 2 vídeos")),
        ("3 TNT Store", new("3 TNT barrels: 3 videos", "3 barriles de TNT: 3 videos", "3 barris de TNT: 3 vídeos")),
    ];

    /// <summary>
    /// With the plate's height of 0.7 the notice covers y from 2.25 to 2.95 on its layer.
    /// </summary>
    public const float ConnectNoticeY = 2.6f;
    public static readonly Vector2 ConnectNoticeSize = new(4.4f, 0.7f);

    /// <summary>
    /// Meant for one run per scene: a second run would create every object again and point the
    /// services at the new set, while the first set stayed in the scene.
    /// </summary>
    internal static void Build(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var kit = new MainScene.MenuKit(game, scene);
        // The notices get a layer of their own instead of the one passed in, so their order does
        // not depend on the menus' layer.
        var top = ScreenKit.Layer(scene, "VideoNotices", NoticeOrder);
        Notices(game, kit, top);
        CoinsPanelOn(game, kit, layer);
        ShopBundlesOn(game, kit);
        SecondVideoPanel(game, kit, layer);
        ReplayControls(game, kit);
        GiftBoxOn(game, kit, layer);
    }

    private static void Notices(NukoGame game, MainScene.MenuKit kit, SceneObject top)
    {
        // The notice stands above every menu, so that an offer anywhere can say the video needs the internet.
        // It stands on a plate of its own under the counters at the top, and goes after its time (or when the probe
        // finds the internet, or the level's result comes); it takes no press, so the offer under it stays in play.
        if (game.ViewController.ConnectToWiFi_First is { } notice)
        {
            var owner = notice.Owner;
            // The world place is dropped on purpose, since the local position set next decides
            // where the notice stands.
            owner.SetParent(top, keepWorld: false);
            owner.Transform.LocalPosition = new Vector3(0, ConnectNoticeY, 0);
            notice.SortingOrder = NoticeOrder + 2;
            // The plate hangs on the label's own object, not on the layer, so the two travel
            // together; it draws at + 1, just under the words at + 2.
            ScreenKit.Panel(kit.Scene, owner, "plate", ConnectNoticeSize, ScreenKit.PanelWood, NoticeOrder + 1, Vector3.Zero);
        }
        var videos = game.RewardedVideos;
        var overlay = ScreenKit.Panel(kit.Scene, top, "loadingTorneo", OverlaySize, ScreenKit.PanelWood, NoticeOrder);
        videos.loadingTorneo_Text = ScreenKit.Label(kit.Scene, overlay, "loadingTorneo_Text", "", 0.3f, Vector3.Zero, NoticeOrder + 1);
        // Hidden only once its label is in place; RewardedVideos gets both references and needs
        // them to write the text and show the overlay.
        overlay.SetActive(false);
        videos.loadingTorneo = overlay;
    }

    private static void CoinsPanelOn(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var vc = game.ViewController;
        var ads = game.AdMobManager;
        // This panel is left active and starts at the parked x instead of being hidden. Its depth
        // is read from camZpos once, here, so camZpos must hold its value before Build runs.
        var panel = ScreenKit.Panel(kit.Scene, layer, "panelBuyCoins", PanelSize, ScreenKit.PanelWood, CoinsOrder, new Vector3(CoinShop.ParkedX, 0, vc.camZpos + 8));
        // Over a window (the extra-moves offer, say) the coins panel is the window the presses go to, and the back key closes it.
        panel.AddComponent(new ModalWindow { Size = PanelSize, Back = vc.HideBuyCoinsPanel });
        kit.Caption(panel, "title", CoinsTitle, 0.34f, new Vector3(-0.3f, 2.0f, 0), CoinsOrder + 2);
        kit.Caption(panel, "videoCoinsCaption", VideoCoinsCaption, 0.28f, new Vector3(-0.5f, 1.5f, 0), CoinsOrder + 2);
        game.ViewController2.coinVideoLabel = ScreenKit.Label(kit.Scene, panel, "coinVideoLabel", "", 0.32f, new Vector3(1.1f, 1.5f, 0), CoinsOrder + 2);
        // This press passes no kind, unlike the 500 coins below, so the choice of reward is left
        // to the ads manager's method.
        kit.Button(panel, "100_coins_Store", HundredCoins, OfferSize, ViewController.PlayButtonColour, new Vector3(0, 0.6f, 0), CoinsOrder + 1,
            ads.showSecondRewarded_TNT);
        // The string handed over is the reward kind, spelled exactly as a key of
        // VideoRewards.Table; a kind with no row there is counted but pays nothing.
        kit.Button(panel, "500 coins Store", FiveHundredCoins, OfferSize, ViewController.PlayButtonColour, new Vector3(0, -0.3f, 0), CoinsOrder + 1,
            () => ads.CallshowRewVideoOrCoinV("500 coins Store"));
        kit.Button(panel, "1 coinVideo", OneVideoCoin, OfferSize, ViewController.PlayButtonColour, new Vector3(0, -1.2f, 0), CoinsOrder + 1, () =>
        {
            // The kind has to be set before the video is asked for, because the call that shows it
            // takes no argument.
            ads.kindOfRewardFUNC("1 coinVideo");
            ads.showAdMobRewardedVideo();
        });
        Close(kit, panel, PanelSize, CoinsOrder, vc.HideBuyCoinsPanel);

        // A child of the coins panel, so it is seen only where that panel stands. Its order of + 3
        // covers the offers at + 1 and the captions at + 2.
        var confirm = ScreenKit.Panel(kit.Scene, panel, "PanelPurchaseCoinsConfirm", ConfirmSize, ScreenKit.Cream, CoinsOrder + 3, Vector3.Zero);
        // VideoRewards writes its confirmations into this label. The dark wood colour is given
        // because the plate behind it is cream.
        vc.ConfirmCoinsLabel = ScreenKit.Label(kit.Scene, confirm, "ConfirmCoinsLabel", "", 0.26f, Vector3.Zero, CoinsOrder + 4, ScreenKit.PanelWood);
        Close(kit, confirm, ConfirmSize, CoinsOrder + 3, vc.ClosePurchaseCoinsConfirm);
        confirm.SetActive(false);
        vc.PanelPurchaseCoinsConfirm = confirm;
        vc.panelBuyCoins = panel;
    }

    private static void ShopBundlesOn(NukoGame game, MainScene.MenuKit kit)
    {
        // With no shop panel there is nothing to hang the offers on, and the rest of Build goes on
        // without them.
        if (game.ViewController.panelBuyPowers is not { } shop) return;
        // One step above the button that opens it, which draws at CoinShopPanel.Order + 1, so the
        // opened list lies over that button.
        int order = CoinShopPanel.Order + 2;
        var size = new Vector2(CoinShopPanel.Size.X, 5.2f);
        var bundles = ScreenKit.Panel(kit.Scene, shop, "panelVideoBoosters", size, ScreenKit.PanelWood, order, new Vector3(0, -0.4f, 0));
        // Rows stand 0.85 apart from y 1.8 down: five rows end at 1.8 - 4 * 0.85 = -1.6. A sixth
        // would be centred at -2.45 and reach -2.8, past the panel's lower edge at -2.6.
        for (int i = 0; i < ShopBundles.Length; i++)
        {
            // Copied into a local so that each press keeps its own kind. A lambda reading
            // ShopBundles[i] would see i after the loop, which is 5, and fail out of range.
            string kind = ShopBundles[i].Kind;
            kit.Button(bundles, kind, ShopBundles[i].Caption, OfferSize, ViewController.PlayButtonColour, new Vector3(0, 1.8f - i * 0.85f, 0), order + 1,
                () => game.AdMobManager.CallshowRewVideoOrCoinV(kind));
        }
        // Closing hides just this list; the shop under it stays open.
        Close(kit, bundles, size, order, () => bundles.SetActive(false));
        bundles.SetActive(false);
        kit.Button(shop, "ButtonVideoBoosters", ShopVideos, new Vector2(1.3f, 0.5f), PanelLooks.Honey, new Vector3(0.6f, 3.3f, 0), CoinShopPanel.Order + 1,
            () => bundles.SetActive(true));
    }

    private static void SecondVideoPanel(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var coins = game.VideoCoins;
        var videos = game.RewardedVideos;
        int order = SecondVideoOrder;
        var panel = ScreenKit.Panel(kit.Scene, layer, "panel2ndVideoTNT", new Vector2(4.6f, 3.2f), ScreenKit.PanelWood, order, new Vector3(0, 0.6f, 0));
        // No Back action is given, unlike the coins and gift panels, so of the controls built here
        // it is the X that calls close2ndVideoPanel.
        panel.AddComponent(new ModalWindow { Size = new Vector2(4.6f, 3.2f) });
        coins._2ndVideoTNTText = ScreenKit.Label(kit.Scene, panel, "_2ndVideoTNTText", "", 0.26f, new Vector3(0, 0.9f, 0), order + 2);
        // Every step gets a button at the same spot, so no more than one may be shown at a time.
        // VideoRewards.Pay calls HideStepButtons before it runs the row that may ask for the next
        // step. The loop variable is new on each turn, so each press plays its own step.
        foreach (var step in VideoCoins.Steps.Keys)
        {
            var button = kit.Button(panel, StepButtonName(step), NextVideo, new Vector2(2.4f, 0.6f), ViewController.PlayButtonColour,
                new Vector3(0, -0.3f, 0), order + 1, () => coins.PlayStep(step));
            button.SetActive(false);
            // Filed by step so that VideoCoins can find the button for the step it wants; building
            // again replaces the entry.
            coins.StepButtons[step] = button;
        }
        Close(kit, panel, new Vector2(4.6f, 3.2f), order, game.AdMobManager.close2ndVideoPanel);
        (videos.loadingTNT, videos.loadingTNT_Text, coins._2ndVideoLoading) = Overlay(kit, panel, "loadingTNT", order + 4);

        // A strip just under the main panel: its top is at -2.2 + 0.5 = -1.7 and the panel's
        // bottom at -1.6. As a child it is placed relative to the panel and moves with it.
        var twin = ScreenKit.Panel(kit.Scene, panel, "panel2ndVideoTNT2", new Vector2(4.6f, 1.0f), ScreenKit.PanelWood, order + 1, new Vector3(0, -2.2f, 0));
        coins._2ndVideoTNTText2 = ScreenKit.Label(kit.Scene, twin, "_2ndVideoTNTText2", "", 0.2f, new Vector3(-0.5f, 0, 0), order + 2);
        game.ViewController2.coinVideoLabel2 = ScreenKit.Label(kit.Scene, twin, "coinVideoLabel2", "", 0.3f, new Vector3(1.9f, 0, 0), order + 2);
        (videos.loadingTNT2, videos.loadingTNT_Text2, coins._2ndVideoLoading2) = Overlay(kit, twin, "loadingTNT2", order + 4);

        // Hiding the parent is enough: the twin strip is not switched off by itself, so it comes
        // into view together with the panel.
        panel.SetActive(false);
        coins.panel2ndVideoTNT = panel;
        coins.panel2ndVideoTNT2 = twin;
    }

    /// <summary>
    /// The last arm is the one that serves CherriesSecond. A step added without an arm of its own
    /// would take the same name, and two buttons would then share it.
    /// </summary>
    public static string StepButtonName(VideoCoins.Step step) => step switch
    {
        VideoCoins.Step.TntFirst => "TNT_buttonV",
        VideoCoins.Step.ThreeTntSecond => "_3TNT_buttonV_2nd",
        VideoCoins.Step.ThreeTntThird => "_3TNT_buttonV_3rd",
        VideoCoins.Step.CoinsSecond => "coins_buttonV_2nd",
        VideoCoins.Step.CoinsThird => "coins_buttonV_3rd",
        VideoCoins.Step.CoinsFourth => "coins_buttonV_4th",
        _ => "Cherry3_buttonV",
    };

    /// <summary>
    /// Returns the box, the main text and the step text in that order. The last two have the same
    /// type, so a caller that swaps them compiles and writes each text in the other's place.
    /// </summary>
    private static (SceneObject, TextLabel, TextLabel) Overlay(MainScene.MenuKit kit, SceneObject parent, string name, int order)
    {
        var overlay = ScreenKit.Panel(kit.Scene, parent, name, OverlaySize, ScreenKit.Night, order);
        var text = ScreenKit.Label(kit.Scene, overlay, name + "_Text", "", 0.26f, new Vector3(0, 0.25f, 0), order + 1);
        var steps = ScreenKit.Label(kit.Scene, overlay, name + "_steps", "", 0.22f, new Vector3(0, -0.25f, 0), order + 1);
        overlay.SetActive(false);
        return (overlay, text, steps);
    }

    private static void ReplayControls(NukoGame game, MainScene.MenuKit kit)
    {
        // Without the extra-moves panel the three replay fields of VideoCoins are not set here.
        if (game.ViewController.Panel5ExtraMoves is not { } offer) return;
        var coins = game.VideoCoins;
        int order = 40;
        var strip = kit.Scene.CreateObject("replayControls", offer);
        strip.Transform.LocalPosition = new Vector3(0, -2.6f, 0);
        // The button below spans x -1.2 to 1.2 and y -0.3 to 0.3, so this line is centred above it
        // and the count at x -1.7 is centred to its left.
        coins.Video2ndTorneoText = ScreenKit.Label(kit.Scene, strip, "Video2ndTorneoText", "", 0.2f, new Vector3(0, 0.55f, 0), order);
        coins.videoCountTorneo = ScreenKit.Label(kit.Scene, strip, "videoCountTorneo", "", 0.26f, new Vector3(-1.7f, 0, 0), order);
        var next = kit.Button(strip, "play2ndVideoTorneo", NextVideo, new Vector2(2.4f, 0.6f), ViewController.PlayButtonColour, Vector3.Zero, order,
            game.AdMobManager.torneoVideo);
        // The button alone is switched off; the strip and its labels stay active and show nothing
        // while their text is empty.
        next.SetActive(false);
        coins.play2ndVideoTorneo = next;
    }

    private static void GiftBoxOn(NukoGame game, MainScene.MenuKit kit, SceneObject layer)
    {
        var gift = game.GiftBox;
        var vc = game.ViewController;
        // The box and its border mark need the main menu, but the gift panel below does not and is
        // built either way.
        if (vc.Panel_Inicial is { } menu)
        {
            // An empty object with no picture: it serves GiftBox purely as a position.
            var border = kit.Scene.CreateObject("bordeTopMenu", menu);
            border.Transform.LocalPosition = MenuTopBorder;
            gift.bordeTop = border;
            // Under the counters board and the menu's buttons: its jitter takes it across them, and it never hides their words.
            var box = ScreenKit.Panel(kit.Scene, menu, "giftBox", GiftBoxSize, PanelLooks.Berry, -1, GiftBoxAt);
            // Must come before the basket picture is added: at this point the image found is the
            // plate's own. The null mark relies on ScreenKit.Panel having put an Image on the
            // object.
            box.GetComponent<Image>()!.Style = PanelLooks.StyleFor(GiftBoxSize, isButton: true);
            box.AddComponent(new Button { Size = GiftBoxSize }).AddListener(game.Inicio.FadeIN_DailyGift);
            // A second image on the same object, at 80 percent of the box (0.72 by 0.72) and order
            // 0, so it lies over the plate at -1.
            box.AddComponent(new Image { SpriteName = "Sprites/Basket1", Size = GiftBoxSize * 0.8f, SortingOrder = 0 });
            box.SetActive(false);
            gift.giftBox = box;
        }

        int order = GiftOrder;
        var size = new Vector2(4.8f, 5.2f);
        var panel = ScreenKit.Panel(kit.Scene, layer, "panelDailyGift", size, ScreenKit.PanelWood, order, GiftBox.PanelParked);
        // Fully transparent at the start as well as parked, so the fade-in has to raise the
        // opacity before anything can be seen.
        panel.AddComponent(new GroupOpacity { Alpha = 0f });
        panel.AddComponent(new ModalWindow { Size = size, Back = game.Inicio.FadeOUT_DailyGift });
        // Left of centre: the longer titles would run under the close control.
        kit.Caption(panel, "title", GiftTitle, 0.4f, new Vector3(-0.3f, 2.1f, 0), order + 2);
        // The four prize pictures share one spot and start hidden, so the gift box should reveal
        // just the one that matches the prize.
        gift.LivePicGift = Picture(kit, panel, "LivePicGift", "Sprites/" + PanelLooks.LivesIcon, order);
        gift.ApplePicGift = Picture(kit, panel, "ApplePicGift", "Sprites/ChocoApple", order);
        gift.CoinPicGift = Picture(kit, panel, "CoinPicGift", "Sprites/" + PanelLooks.CoinsIcon, order);
        gift.QvPicGift = Picture(kit, panel, "QvPicGift", "Sprites/QVFicha", order);

        // The player's counters, each on its own plate: the collected prize flies to the plate of its kind.
        vc.livesLabel2 = Counter(kit, panel, "LiveButtonV", "livesLabel2", PanelLooks.LivesIcon, -1.7f, order);
        // Plates are 1.1 wide and their centres 1.15 apart, which leaves gaps of 0.05; the row
        // runs from -2.25 to 2.3 inside a panel that ends at 2.4.
        vc.CoinsLabelVideoGift = Counter(kit, panel, "Coins_ButtonV", "CoinsLabelVideoGift", PanelLooks.CoinsIcon, -0.55f, order);
        vc.GavelsLabelGame2 = Counter(kit, panel, "GavelButtonV", "GavelsLabelGame2", "ChocoApple", 0.6f, order);
        vc.QVsLabelGame2 = Counter(kit, panel, "QV_ButtonV", "QVsLabelGame2", "QVFicha", 1.75f, order);

        kit.Button(panel, "ButtonVideoGift", GiftVideo, new Vector2(2.6f, 0.6f), ViewController.PlayButtonColour, new Vector3(0, -1.2f, 0), order + 1,
            gift.WatchVideo);
        // Both collect buttons call the same method and stay hidden until the gift is unlocked:
        // the four VideoGift rows of VideoRewards.Table call GiftBox.UnlockCollect.
        var collect = kit.Button(panel, "giveGiftButton", GiftCollect, new Vector2(1.8f, 0.6f), PanelLooks.Honey, new Vector3(-1.1f, -2.0f, 0), order + 3,
            gift.Collect);
        var collect2 = kit.Button(panel, "giveGiftButton2", GiftCollect, new Vector2(1.8f, 0.6f), PanelLooks.Honey, new Vector3(1.1f, -2.0f, 0), order + 3,
            gift.Collect);
        collect.SetActive(false);
        collect2.SetActive(false);
        (gift.giveGiftButton, gift.giveGiftButton2) = (collect, collect2);
        Close(kit, panel, size, order, game.Inicio.FadeOUT_DailyGift);
        gift.panelDailyGift = panel;
    }

    /// <summary>
    /// Makes one hidden prize picture at order + 2, above the panel's plate; the caller keeps the
    /// reference to show it.
    /// </summary>
    private static SceneObject Picture(MainScene.MenuKit kit, SceneObject parent, string name, string sprite, int order)
    {
        var o = kit.Scene.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        o.AddComponent(new Image { SpriteName = sprite, Size = PictureSize, SortingOrder = order + 2 });
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// The plate takes the button's name but is a plain panel with no press wired here. The icon
    /// sits left of centre and the number right of it, and the label alone is returned, because its
    /// text is what changes.
    /// </summary>
    private static TextLabel Counter(MainScene.MenuKit kit, SceneObject parent, string button, string name, string icon, float x, int order)
    {
        var plate = ScreenKit.Panel(kit.Scene, parent, button, CounterPlateSize, ScreenKit.PanelWood, order + 1, new Vector3(x, -0.35f, 0));
        var o = kit.Scene.CreateObject(name + "Icon", plate);
        o.Transform.LocalPosition = new Vector3(-0.3f, 0, 0);
        o.AddComponent(new Image { SpriteName = "Sprites/" + icon, Size = CounterSize, SortingOrder = order + 2 });
        return ScreenKit.Label(kit.Scene, plate, name, "", 0.26f, new Vector3(0.2f, 0, 0), order + 2);
    }

    /// <summary>
    /// Puts the X 0.4 in from the top right corner: a panel of 4.8 by 5.6 gets it at (2.0, 2.4),
    /// and its size of 0.6 leaves a margin of 0.1. The size passed must be the panel's real size or
    /// the X drifts off the corner.
    /// </summary>
    private static void Close(MainScene.MenuKit kit, SceneObject panel, Vector2 size, int order, Action close) =>
        kit.Button(panel, "close", new LevelCycleTexts.Text("X", "X", "X"), SmallSize, PanelLooks.Berry,
            new Vector3(size.X / 2 - 0.4f, size.Y / 2 - 0.4f, 0), order + 5, close);
}
