using System.Collections;
using NukoFarm.Contracts.Social;
using NukoFarm.Game.MainMenu;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Services;

/// <summary>
/// The shares: the reward shares of the edition page (5 lives, 5 extra moves, 500 and 1000 coins, three hours
/// of unlimited lives), the promotional share, the pending share that outlives a first login's reload, the
/// screenshot post, the invitation and the device share. A share pays only on an answer that is neither
/// cancelled nor an error.
/// </summary>
public sealed class SocialShares(NukoGame game) : GameOwner(game)
{
    public const string ShareFor500Intention = "ShareFor500";
    public const string ShareFor1000Intention = "ShareFor1000";
    public const string ThreeHoursIntention = "3Hours";
    public const string PagesService = "pages";
    public const string PromoService = "promo";
    public const string TakeScreenshotName = "TakeScreenshot";
    public const string TakeSSAndShareName = "TakeSSAndShare";
    public const string InvitationMessage = "Come play this great game!";
    public const int HourLivesSeconds = 10800;
    public const string TimeWhenSharedKey = "timeWhenShared";
    public const string DeviceShareNoticeName = "DeviceShareNotice";
    public const float DeviceShareNoticeSeconds = 4f;

    /// <summary>A share kind: whether it posts the promotional link, the intention it keeps while logged out, its reward and its usage event.</summary>
    public sealed record ShareKind(string Name, bool Promotional, string? Intention, string UsageEvent, Action<SocialShares, SocialAnswer> Reward);

    public static readonly ShareKind ExtraMoves = new("CallShare", false, null, "SharePromo5Moves", (s, a) => s.ShareCallback5XtraMoves(a));
    public static readonly ShareKind Lives = new("CallShareForLives", false, null, "PromoShared", (s, a) => s.ShareCallback(a));
    public static readonly ShareKind Promo = new("Share", true, null, "PromoShared", (s, a) => s.ShareCallback(a));
    public static readonly ShareKind Coins500 = new("CallShareFor500", false, ShareFor500Intention, "PromoShared", (s, a) => s.ShareCallback500Coins(a));
    public static readonly ShareKind Coins1000 = new("CallShareFor1000_webGL", false, ShareFor1000Intention, "1000Coins", (s, a) => s.ShareCallback1000Coins(a));
    public static readonly ShareKind HourLives = new("CallShareFor3Hours", false, ThreeHoursIntention, "3hours_Lives", (s, a) => s.ShareCallback3HoursLives(a));

    public static readonly IReadOnlyList<ShareKind> Kinds = [ExtraMoves, Lives, Promo, Coins500, Coins1000, HourLives];

    private ISocialLogin Client => Game.SocialLogin;

    /// <summary>"y" when the share-for-coins offer is due at this start-up.</summary>
    public string show500Promo { get; private set; } = "";

    public void TakeShow500Promo(string value) => show500Promo = value;

    private TextLabel? _deviceShareNotice;

    /// <summary>The main menu's label that tells where the device share put the picture; hidden until a share.</summary>
    public void UseDeviceShareNotice(TextLabel label) => _deviceShareNotice = label;

    /// <summary>The edition page every reward share posts: "/pardolo", "/glimrow" or "/game" under the pages address.</summary>
    public string? EditionPage()
    {
        var vc = ViewController;
        var page = vc.pardolo_On == "y" ? "pardolo" : vc.glimRow_On == "y" ? "glimrow" : "game";
        return Game.Engine.Http.AddressOf(PagesService, page)?.AbsoluteUri;
    }

    public void CallShare() => Start(ExtraMoves);
    public void CallShareForLives() => Start(Lives);
    public void Share() => Start(Promo);
    public void CallShareFor500() => Start(Coins500);
    public void CallShareFor1000_webGL() => Start(Coins1000);
    public void CallShareFor3Hours() => Start(HourLives);

    /// <summary>Starts a share: logged in it posts; logged out the pending kinds keep their intention, and a login follows unless this is a resumed start.</summary>
    public void Start(ShareKind kind)
    {
        var settings = Game.Settings;
        if (!Client.IsLoggedIn)
        {
            if (kind.Intention is { } intention)
            {
                settings.SetString(StoredKeys.FB_ReturnIntention, intention);
                if (settings.GetString(StoredKeys.FB_forceStart) == "y")
                {
                    settings.SetString(StoredKeys.FB_forceStart, "n");
                    return;
                }
            }
            Client.LogInWithReadPermissions([SocialPaths.Email], Game.SocialProfile.LoginCallBack);
            Client.LogInWithPublishPermissions(SocialProfile.PublishPermissions, Game.SocialProfile.LoginCallBack);
            return;
        }
        if (kind.Intention is not null)
        {
            settings.SetString(StoredKeys.FB_ReturnIntention, "");
            settings.SetString(StoredKeys.FB_forceStart, "n");
        }
        if (kind.Promotional)
        {
            PostPromotion();
            return;
        }
        if (EditionPage() is not { } page)
        {
            Game.NotBuilt("edition pages address");
            return;
        }
        Client.ShareLink(page, "", "", null, answer => Answered(kind, answer));
    }

    private void PostPromotion()
    {
        if (Game.Engine.Http.AddressOf(PromoService, "")?.AbsoluteUri is not { } link)
        {
            Game.NotBuilt("promotional link address");
            return;
        }
        var words = Game.PublicData.idioma switch
        {
            PublicData.English => ("Help me get more lives!", "by sharing this post!."),
            PublicData.Spanish => ("Ayudame a tener mas vidas!", "compartiendo este post!."),
            PublicData.Portuguese => ("Que jogo divertido!", "O melhor jogo de agrupamento!"),
            _ => ((string, string)?)null,
        };
        if (words is not var (title, description)) return;
        Client.ShareLink(link, title, description, null, answer => Answered(Promo, answer));
    }

    /// <summary>Every share answer: a cancel or an error is logged and pays nothing; a done share pays and sends its usage event.</summary>
    public void Answered(ShareKind kind, SocialAnswer answer)
    {
        if (answer.Cancelled)
        {
            Game.Log.Info("Share cancelled.");
            return;
        }
        if (!string.IsNullOrEmpty(answer.Error))
        {
            Game.Log.Info("Error in Share:" + answer.Error);
            return;
        }
        kind.Reward(this, answer);
        Inicio.UploadClickEvents(kind.UsageEvent);
    }

    private void ShareCallback(SocialAnswer answer)
    {
        var vc = ViewController;
        Game.Log.Info("Share was successful:" + answer.RawResult);
        Game.Counters.AddLives(5);
        vc.livesLabels();
        vc.HideBuyLivesPanel();
        vc.MovePanelNoLivesAway();
        Game.TurnEnd.ResetResult();
        vc.Exit_to_Main_Green();
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
        vc.startPartI();
        Game.Moments.StoreNow(TimeWhenSharedKey);
    }

    private void ShareCallback5XtraMoves(SocialAnswer answer)
    {
        Game.BoosterUse.AddToRecord("V");
        ViewController.GiveMovesEndGame(5);
    }

    private void ShareCallback500Coins(SocialAnswer answer)
    {
        Game.Log.Info("Share was successful:" + answer.RawResult);
        Game.Counters.AddCoins(500);
        ViewController.CoinsLabels();
        ViewController.Move500LoginFBAway();
    }

    private void ShareCallback1000Coins(SocialAnswer answer)
    {
        var vc = ViewController;
        Game.Log.Info("Share was successful:" + answer.RawResult);
        Reveal(vc.PanelPurchaseCoinsConfirm);
        WriteLabel(vc.ConfirmCoinsLabel, Game.PublicData.idioma == PublicData.Spanish
            ? "Haz agregado 1,000 \nmonedas \na tu juego" : "You have added 1,000 \ncoins \nto your game");
        Game.Counters.AddCoins(1000);
        Game.SoundManager.au_Sold.Play();
        vc.CoinsLabels();
    }

    private void ShareCallback3HoursLives(SocialAnswer answer)
    {
        var vc = ViewController;
        var inicio = Inicio;
        Game.Log.Info("Share 3Hours Lives was successful:" + answer.RawResult);
        inicio.is2HoursON = "y";
        inicio.totalTimeSec3 = HourLivesSeconds;
        Game.Moments.StoreNow(StoredKeys.TimeWhenActivated_2Hours);
        Game.Settings.SetString(StoredKeys.lenghtHoursLives, "3");
        WriteLabel(inicio.TwoHoursTimer, "180:00");
        WriteLabel(inicio.TwoHoursTimer2, "3 hours");
        Reveal(inicio.panel_2hours);
        vc.livesLabels();
        Game.TurnEnd.DecideResult("rewarded");
        vc.Exit_to_Main_Green();
        Game.LevelsManager.MoveAwayPanelPreStartLevel();
        vc.startPartI();
    }

    /// <summary>The start-up's resume of a share a first login interrupted.</summary>
    public void ResumePending()
    {
        var settings = Game.Settings;
        if (settings.GetString(StoredKeys.FB_forceStart) != "y") return;
        switch (settings.GetString(StoredKeys.FB_ReturnIntention))
        {
            case ShareFor500Intention: CallShareFor500(); break;
            case ShareFor1000Intention: CallShareFor1000_webGL(); break;
            case ThreeHoursIntention: CallShareFor3Hours(); break;
            default: settings.SetString(StoredKeys.FB_forceStart, "n"); break;
        }
    }

    /// <summary>The screenshot post; logged out, only the read login.</summary>
    public void PostFacebook()
    {
        if (!Client.IsLoggedIn)
        {
            Client.LogInWithReadPermissions([SocialPaths.Email], Game.SocialProfile.LoginCallBack);
            return;
        }
        Conceal(ViewController.buttonPostFacebook, ViewController.moreLevelsSoon);
        Game.Engine.StartRoutine(this, TakeScreenshotName, TakeScreenshot());
    }

    public IEnumerator TakeScreenshot() => WithDrawnFrame(png =>
        Client.API(SocialPaths.MyPhotos, HttpMethod.Post, APICallback, new SocialForm(new Dictionary<string, string>(), "image", "Screenshot.png", png)));

    /// <summary>Waits for the frame to be drawn, takes it as a PNG and hands it on; nothing when it cannot be taken.</summary>
    private IEnumerator WithDrawnFrame(Action<byte[]> use)
    {
        yield return Wait.EndOfFrame;
        byte[]? png = null;
        bool done = false;
        if (!Capture(p => (png, done) = (p, true))) yield break;
        yield return Wait.Until(() => done);
        if (png is { Length: > 0 }) use(png);
    }

    public void APICallback(SocialAnswer answer) => Game.Log.Info("result : " + answer.RawResult + " , error : " + answer.Error);

    private bool Capture(Action<byte[]?> captured)
    {
        if (Game.Engine.Device.ScreenCapture is not { } capture)
        {
            Game.NotBuilt("screen capture");
            return false;
        }
        capture(captured);
        return true;
    }

    /// <summary>The invitation: an app request with its message only.</summary>
    public void CallPostFacebook() =>
        Client.AppRequest(InvitationMessage, null, null, null, null, null, null, answer => Game.Log.Info("invitation: " + answer.RawResult));

    /// <summary>The device share of the screen with the edition page's address.</summary>
    public void shareVariousApps() => Game.Engine.StartRoutine(this, TakeSSAndShareName, TakeSSAndShare());

    public IEnumerator TakeSSAndShare() => WithDrawnFrame(png =>
    {
        var page = EditionPage() ?? StoreLinks.Address(Game.Engine.Http, StoreLinks.For(Game.Edition).GooglePlayPage) ?? "";
        Game.Engine.Device.ShareText("Nuko Farm", page, png);
        if (Game.Engine.Device.LastNotice is not { } notice) return;
        Game.Log.Info("device share: " + notice);
        if (Component.Live(_deviceShareNotice) is not { } label) return;
        // On the desktop no share sheet opens, so the player is told where the picture and the link went.
        label.Text = notice.Replace(" to /", " to\n/");
        Game.Engine.Routines.Stop(this, DeviceShareNoticeName);
        Game.Engine.StartRoutine(this, DeviceShareNoticeName, ShowDeviceShareNotice(label.Owner.Parent ?? label.Owner));
    });

    private static IEnumerator ShowDeviceShareNotice(SceneObject notice)
    {
        notice.SetActive(true);
        yield return Wait.ForSeconds(DeviceShareNoticeSeconds);
        if (!notice.IsDestroyed) notice.SetActive(false);
    }
}
