using NukoFarm.Game.Presentation.Panels.Labels;
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.StartUp;

// The result window, parked above the screen until a level ends, with its titles, the result models of the
// eight characters and the losing model, the magical item won, the score, the continue button and the
// confetti; and the extra-moves offer, parked to the left, over its dimmed backdrop, with the video, coin,
// share, replay and decline controls.
internal static partial class MainScene
{
    public static readonly Vector2 ResultWindowSize = new(5.2f, 8.4f);
    public static readonly Vector2 OfferSize = new(5.0f, 7.0f);
    public static readonly Vector2 OfferButtonSize = new(3.8f, 0.75f);
    public static readonly Vector2 ResultModelSize = new(1.5f, 1.5f);
    public static readonly Rgba ContinueGreen = new(0.30f, 0.62f, 0.24f, 1f);
    public static readonly Rgba OfferGold = new(0.85f, 0.62f, 0.16f, 1f);
    public static readonly Rgba DeclineGrey = new(0.42f, 0.38f, 0.34f, 1f);
    public static readonly Rgba NoticeRed = new(0.70f, 0.16f, 0.12f, 1f);
    public static readonly Rgba LostBlue = new(0.34f, 0.42f, 0.62f, 1f);
    public static readonly Rgba MagicPurple = new(0.66f, 0.40f, 0.90f, 1f);

    /// <summary>The result window's two coin lines: the coins won with the count-up beside them, and the coins owned.</summary>
    public const float CoinsWonRowY = -1.0f, YourCoinsRowY = -1.47f, CoinsWonCaptionX = -0.55f, CoinPanelX = 1.3f, YourCoinsIconX = 0.4f;

    private const int ConfettiBits = 40, ConfettiOrder = 39;
    private static readonly Rgba[] ConfettiColours =
    [
        new(0.95f, 0.30f, 0.30f), new(0.98f, 0.80f, 0.20f), new(0.35f, 0.75f, 0.40f), new(0.35f, 0.55f, 0.95f), new(0.85f, 0.45f, 0.90f),
    ];

    private const int OfferBackdropOrder = 26, OfferOrder = 27, ResultOrder = 33, ResultModelOrder = 37, ResultTextOrder = 38;

    /// <summary>The colour each character's result model is drawn in.</summary>
    private static readonly IReadOnlyDictionary<string, Rgba> CharacterColours = new Dictionary<string, Rgba>
    {
        ["nuko"] = new(0.95f, 0.62f, 0.25f), ["zub"] = new(0.45f, 0.70f, 0.95f), ["ratsu"] = new(0.62f, 0.62f, 0.66f),
        ["morvena"] = new(0.62f, 0.36f, 0.78f), ["quilda"] = new(0.92f, 0.46f, 0.62f), ["tasko"] = new(0.48f, 0.76f, 0.38f),
        ["orvik"] = new(0.22f, 0.22f, 0.30f), ["jorvan"] = new(0.84f, 0.30f, 0.24f),
    };

    static partial void BuildResultPanels(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        BuildResultWindow(game, scene, layer);
        BuildExtraMovesOffer(game, scene, layer);
    }

    private static void BuildResultWindow(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        var captions = game.Captions;
        string idioma = game.PublicData.idioma;

        var window = ScreenKit.Panel(scene, layer, "panelGameOver", ResultWindowSize, ScreenKit.PanelWood, ResultOrder, ViewController.ResultWindowParked);
        // While it stands over the finished board, the board's menu button and the back key stay out of play.
        window.AddComponent(new ModalWindow { Size = ResultWindowSize });
        vc.panelGameOver = window;
        vc.nivelLabel2 = ScreenKit.Label(scene, window, "nivelLabel2", "", 0.46f, new Vector3(0, 3.5f, 0), ResultTextOrder);
        // A loss writes its title into both lines and a win clears this one: it stands on the title's line, so a
        // failed level reads its title once.
        vc.nivelLostLabel = ScreenKit.Label(scene, window, "nivelLostLabel", "", 0.46f, new Vector3(0, 3.5f, 0), ResultTextOrder);

        foreach (var character in ViewController2.Characters)
        {
            var model = ResultModel(scene, window, "Vroid_3_" + character, ViewController.CharacterTitle(character),
                CharacterColours.GetValueOrDefault(character, ScreenKit.Cream));
            vc2.resultModels[character] = model;
        }
        vc2.Vroid_3 = vc2.resultModels.GetValueOrDefault(vc2.personaje);
        vc2.Vroid_Lost = ResultModel(scene, window, "Vroid_Lost", "", LostBlue);

        if (SceneObject.Live(vc2.magicItemWin) is null)
        {
            var item = ScreenKit.Panel(scene, window, "magicItemWin", new Vector2(0.9f, 0.9f), MagicPurple, ResultTextOrder, new Vector3(1.8f, 1.6f, 0));
            item.SetActive(false);
            vc2.magicItemWin = item;
        }

        // Two labelled lines stand above the score while the window is up: the coins this win earned, with the
        // coin panel counting them over beside it, and the coins the player owns, which the count climbs to.
        vc.CoinsWonLine = ScreenKit.Label(scene, window, "CoinsWonLine", "", 0.28f, new Vector3(CoinsWonCaptionX, CoinsWonRowY, 0), ResultTextOrder);
        vc.CoinsWonLine.Owner.SetActive(false);
        // The coin panel of a win joins the window after this build; its count is written beside its coin.
        var coinsParent = vc.PanelCoinsGameOver is { IsDestroyed: false } coinPanel ? coinPanel : window;
        vc.completedText = ScreenKit.Label(scene, coinsParent, "completedText", "", 0.36f,
            coinsParent == window ? new Vector3(CoinPanelX + 0.3f, CoinsWonRowY, 0) : new Vector3(0.3f, 0, 0), ResultTextOrder);
        var yourCoins = scene.CreateObject("YourCoinsLine", window);
        yourCoins.Transform.LocalPosition = new Vector3(0, YourCoinsRowY, 0);
        captions.Add(ScreenKit.Label(scene, yourCoins, "caption", "", 0.26f, new Vector3(CoinsWonCaptionX - 0.2f, 0, 0), ResultTextOrder),
            LevelCycleTexts.ResultYourCoins.Eng, LevelCycleTexts.ResultYourCoins.Esp, LevelCycleTexts.ResultYourCoins.Por, idioma);
        PanelLooks.Icon(scene, yourCoins, "coin", PanelLooks.CoinsIcon, new Vector3(YourCoinsIconX, 0, 0), 0.34f, ResultTextOrder);

        captions.Add(ScreenKit.Label(scene, window, "scoreCaption", "", 0.26f, new Vector3(0, -1.95f, 0), ResultTextOrder),
            LevelCycleTexts.ResultScore.Eng, LevelCycleTexts.ResultScore.Esp, LevelCycleTexts.ResultScore.Por, idioma);
        vc.scoreLabel2 = ScreenKit.Label(scene, window, "scoreLabel2", "", 0.38f, new Vector3(0, -2.4f, 0), ResultTextOrder);

        game.Inicio.confetti = SceneObject.Live(game.Inicio.confetti) ?? Confetti(scene, layer);

        var continueButton = PanelButton(scene, window, "buttonPlayPanelGameOver", new Vector2(3.6f, 0.9f), ContinueGreen,
            new Vector3(0, -3.4f, 0), ResultTextOrder, vc.ContinueFromResult);
        vc.buttonPlayPanelGameOver = continueButton;
        vc.ButtonsP.ButtonPLay_RePlay = continueButton;
        vc.ButtonPLay_RePlayText = ScreenKit.Label(scene, continueButton, "ButtonPLay_RePlayText", "", 0.3f, Vector3.Zero, ResultTextOrder + 1);
        continueButton.SetActive(false);
    }

    /// <summary>The confetti over the result: bits of five colours strewn over the upper screen, hidden until a win.</summary>
    private static SceneObject Confetti(Platform.Scene.Scene scene, SceneObject layer)
    {
        var confetti = scene.CreateObject("Confetti_Celebration", layer);
        for (int i = 0; i < ConfettiBits; i++)
        {
            // A fixed scatter: the same strewing every time the scene is built.
            var at = new Vector3((i * 37 % 100 / 100f - 0.5f) * ScreenKit.Width, i * 53 % 90 / 20f, 0);
            ScreenKit.Panel(scene, confetti, "bit" + i, new Vector2(0.12f, 0.2f), ConfettiColours[i % ConfettiColours.Length], ConfettiOrder, at);
        }
        confetti.SetActive(false);
        return confetti;
    }

    /// <summary>A result model: the character's figure with its name, an animator for its cheer and its sorrow, hidden.</summary>
    private static SceneObject ResultModel(Platform.Scene.Scene scene, SceneObject window, string name, string title, Rgba colour)
    {
        var model = ScreenKit.Panel(scene, window, name, ResultModelSize, colour, ResultModelOrder, new Vector3(0, 0.9f, 0));
        model.AddComponent(new Animator())
            .AddState("Idle", 1f)
            .AddState("Reset", 0.1f, loop: false, next: "Idle")
            .AddTransition("Idle", "ResetTrigger", "Reset");
        if (title != "") ScreenKit.Label(scene, model, "name", title, 0.26f, new Vector3(0, -0.95f, 0), ResultTextOrder);
        model.SetActive(false);
        return model;
    }

    private static void BuildExtraMovesOffer(NukoGame game, Platform.Scene.Scene scene, SceneObject layer)
    {
        var vc = game.ViewController;
        var buttons = game.ButtonsPulseManager;
        var ads = game.AdMobManager;
        var captions = game.Captions;
        string idioma = game.PublicData.idioma;

        var backdrop = ScreenKit.Panel(scene, layer, "FondoPanel5ExtraMoves", new Vector2(40f, 14f), ScreenKit.Night.WithAlpha(0f), OfferBackdropOrder);
        backdrop.SetActive(false);
        vc.FondoPanel5ExtraMoves = backdrop;

        var offer = ScreenKit.Panel(scene, layer, "Panel5ExtraMoves", OfferSize, ScreenKit.PanelWood, OfferOrder, ViewController.OfferParked);
        offer.AddComponent(new ModalWindow { Size = OfferSize });
        vc.Panel5ExtraMoves = offer;
        Caption(ScreenKit.Label(scene, offer, "title", "", 0.36f, new Vector3(0, 2.95f, 0), OfferOrder + 2), LevelCycleTexts.OfferTitle);

        vc.ConnectToWiFi_First = InterfaceLabelObjects.Bind(game,
            ScreenKit.Label(scene, offer, "ConnectToWiFi_First", "", 0.24f, new Vector3(0, 2.3f, 0), OfferOrder + 2, new Rgba(1f, 0.8f, 0.6f)),
            "ViewController.ConnectToWiFi_First");
        vc.ConnectToWiFi_First.Owner.SetActive(false);

        buttons.WatchVideoAd5MovesButton = OfferButton("WatchVideoAd5MovesButton", OfferButtonSize, OfferGold, new Vector3(0, 1.7f, 0), vc.WatchVideoFor5Moves, LevelCycleTexts.OfferVideo);
        buttons.ButtonSharePromo5Moves = OfferButton("ButtonSharePromo5Moves", OfferButtonSize, OfferGold, new Vector3(0, 1.7f, 0), vc.ShareFor5Moves, LevelCycleTexts.OfferShare);
        buttons.ButtonSharePromo5Moves.SetActive(false);

        var videoTimer = scene.CreateObject("PanelVideoTimer", offer);
        videoTimer.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        Caption(ScreenKit.Label(scene, videoTimer, "caption", "", 0.24f, new Vector3(0, 0.18f, 0), OfferOrder + 2), LevelCycleTexts.NextVideoIn);
        var timerText = ScreenKit.Label(scene, videoTimer, "VideoAdTimer", "", 0.3f, new Vector3(0, -0.2f, 0), OfferOrder + 2);
        vc.VideoAdTimer = Component.Live(vc.VideoAdTimer) ?? timerText;
        videoTimer.SetActive(false);
        vc.PanelVideoTimer = videoTimer;

        buttons.TenCoinsFor5MovesButton = OfferButton("TenCoinsFor5MovesButton", OfferButtonSize, OfferGold, new Vector3(0, 0.8f, 0), vc.Give5MovesFor10Coins, LevelCycleTexts.OfferFiveForCoins);
        buttons.TenCoinsFor4MovesButton = OfferButton("TenCoinsFor4MovesButton", OfferButtonSize, OfferGold, new Vector3(0, -0.1f, 0), vc.Give4MovesFor600Coins, LevelCycleTexts.OfferFourForCoins);
        buttons.TenCoinsFor4MovesButton.SetActive(false);

        // In a tournament the replays stand where the two coin controls stand, which they replace.
        ads.rePlay300Button = OfferButton("rePlay300Button", OfferButtonSize, OfferGold, buttons.TenCoinsFor5MovesButton.Transform.LocalPosition, vc.Give5MovesFor10Coins, LevelCycleTexts.OfferReplay300);
        ads.rePlay600Button = OfferButton("rePlay600Button", OfferButtonSize, OfferGold, buttons.TenCoinsFor4MovesButton.Transform.LocalPosition, vc.Give4MovesFor600Coins, LevelCycleTexts.OfferReplay600);
        ads.rePlay300Button.SetActive(false);
        ads.rePlay600Button.SetActive(false);

        var smallSize = new Vector2(2.2f, 0.7f);
        OfferButton("buttonDeclineExtraMoves", smallSize, DeclineGrey, new Vector3(-1.2f, -2.0f, 0), vc.DeclineExtraMoves, LevelCycleTexts.OfferDecline);
        buttons.button5ExtraMoves = OfferButton("button5ExtraMoves", smallSize, DeclineGrey, new Vector3(1.2f, -2.0f, 0), vc.Extra5MovesButtonFunc, LevelCycleTexts.OfferMore);
        buttons.button5ExtraMoves.SetActive(false);

        // The notice is itself the way to the coins: a press opens the coins panel, whose close comes back to the offer.
        var noticeSize = new Vector2(4.2f, 0.8f);
        var notice = PanelButton(scene, offer, "panelAddMoreCoins", noticeSize, NoticeRed, new Vector3(0, -2.95f, 0), OfferOrder + 1, vc.ShowBuyCoinsPanel);
        Caption(ScreenKit.Label(scene, notice, "text", "", 0.26f, new Vector3(0, 0.16f, 0), OfferOrder + 2), LevelCycleTexts.NotEnoughCoins);
        Caption(ScreenKit.Label(scene, notice, "way", "", 0.22f, new Vector3(0, -0.18f, 0), OfferOrder + 2), LevelCycleTexts.GetMoreCoins);
        notice.SetActive(false);
        vc.panelAddMoreCoins = notice;

        SceneObject OfferButton(string name, Vector2 size, Rgba colour, Vector3 at, Action press, LevelCycleTexts.Text text)
        {
            var button = PanelButton(scene, offer, name, size, colour, at, OfferOrder + 1, press);
            Caption(ScreenKit.Label(scene, button, "text", "", 0.24f, Vector3.Zero, OfferOrder + 2), text);
            return button;
        }

        void Caption(TextLabel label, LevelCycleTexts.Text text) => captions.Add(label, text.Eng, text.Esp, text.Por, idioma);
    }

    private static SceneObject PanelButton(Platform.Scene.Scene scene, SceneObject parent, string name, Vector2 size, Rgba colour, Vector3 at, int order, Action press)
    {
        var button = ScreenKit.Panel(scene, parent, name, size, colour, order, at);
        button.AddComponent(new Button { Size = size }).AddListener(press);
        return button;
    }
}
