using System.Collections;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The rewarded videos: at most one video loaded from the ads network, shown when the player asks for one,
/// or waited for up to 15 s behind a loading overlay; the connection probed when none is loaded; the cool-down
/// after a video shown at once. Every show fixes its reward kind (and any video coins it pays) in a pending
/// request at the press; the network's reward pays that request once, and nothing else.
/// </summary>
public sealed class RewardedVideos(NukoGame game) : GameOwner(game)
{
    public const string LoadingText = "Loading video";
    public const int PollsBeforeGivingUp = 50;
    public const float PollSeconds = 0.3f, ReloadAfterSeconds = 2f;
    public const string DelayedReloadRoutine = "RequestRewardVideo_Delayed", LoadingLoopRoutine = "showLoading_Loop",
        BundleLoopRoutine = "showRewardedVideo_Loop", ProbeRoutine = "ProbeBeforeVideo", ConnectNoticeRoutine = "HideConnectNoticeLater";
    /// <summary>How long the connect-first notice stands before it goes by itself.</summary>
    public const float ConnectNoticeSeconds = 3f;

    public static readonly LevelCycleTexts.Text NoVideo = new("No video available, try again later",
        "No hay video disponible, inténtalo más tarde", "Nenhum vídeo disponível, tente mais tarde");

    /// <summary>A show asked for: the kind it pays and the video coins that go with its video.</summary>
    public sealed record PendingVideo(string Kind, int CoinPayment, IRewardedVideo Video);

    /// <summary>The video being loaded or ready; replaced at every load request.</summary>
    public IRewardedVideo? rewardedAd { get; private set; }

    /// <summary>The request the video on screen pays; null when none is on screen.</summary>
    public PendingVideo? Pending { get; private set; }

    public SceneObject? loadingTNT, loadingTNT2, loadingTorneo;
    public TextLabel? loadingTNT_Text, loadingTNT_Text2, loadingTorneo_Text;

    private int _paymentForNextShow;

    public bool IsVideoLoaded => rewardedAd?.IsLoaded() == true;

    public static string AdUnitFor(Edition edition) => HouseAdSettings.Default.AdUnits[edition];

    public void PreStartAdMob()
    {
        Game.RewardedAds.Initialise();
        RequestRewardBasedVideo();
    }

    public void RequestRewardBasedVideo()
    {
        if (ViewController.isInternetOK != "y") return;
        var video = Game.RewardedAds.CreateRewardedVideo(AdUnitFor(Game.Edition));
        rewardedAd = video;
        video.OnAdLoaded += () => Game.Log.Info("ads: a rewarded video is loaded");
        video.OnAdFailedToLoad += () => Game.Log.Info("ads: a rewarded video failed to load");
        video.OnAdOpening += () => Game.Log.Info("ads: a rewarded video opens");
        video.OnAdFailedToShow += () => Drop(video, "failed to show");
        video.OnAdClosed += () => Drop(video, "was closed");
        video.OnUserEarnedReward += () => HandleUserEarnedReward(video);
        video.LoadAd();
    }

    /// <summary>The video coins a bundle pays with the next video asked for; taken only when that video's reward arrives.</summary>
    public void PayWithNextVideo(int coins) => _paymentForNextShow = coins;

    public void CallshowRewardedVideo()
    {
        Game.Log.Info($"ads: a rewarded video is asked for \"{ViewController.kindOfReward}\"");
        showAdMobRewardedVideo();
    }

    /// <summary>Sets the kind for a later show and clears the start booster, for buttons that only choose.</summary>
    public void kindOfRewardFUNC(string reward)
    {
        ViewController.kindOfReward = reward;
        Game.StartBooster.ForgetBooster();
    }

    /// <summary>The plain show entries: a kind, no start booster, a video.</summary>
    public void ShowFor(string reward)
    {
        kindOfRewardFUNC(reward);
        showAdMobRewardedVideo();
    }

    public void showAdMobRewardedVideo()
    {
        var (kind, payment) = TakeRequest();
        if (IsVideoLoaded)
        {
            ShowNow(kind, payment);
            StartCoolDown();
            Game.Engine.Routines.Stop(this, DelayedReloadRoutine);
            Game.Engine.StartRoutine(this, DelayedReloadRoutine, RequestRewardVideo_Delayed());
            return;
        }
        ProbeThen(() => Game.Engine.StartRoutine(this, LoadingLoopRoutine, showLoading_Loop(kind, payment)));
    }

    /// <summary>The next video of a store bundle: the panel goes, then the video shows or is waited for.</summary>
    public void playSecondVideoTNT(string reward)
    {
        Game.VideoCoins.HideSecondVideoPanel();
        ViewController.kindOfReward = reward;
        var (kind, payment) = TakeRequest();
        if (IsVideoLoaded)
        {
            ShowNow(kind, payment);
            return;
        }
        ProbeThen(() => Game.Engine.StartRoutine(this, BundleLoopRoutine, showRewardedVideo_Loop(kind, payment)));
    }

    // The press fixes what the video pays and stops the roulette on the booster in front.
    private (string Kind, int Payment) TakeRequest()
    {
        Game.BoosterOffer.StopRoulette();
        int payment = _paymentForNextShow;
        _paymentForNextShow = 0;
        return (ViewController.kindOfReward, payment);
    }

    private void ShowNow(string kind, int payment)
    {
        if (rewardedAd is not { } video) return;
        Pending = new PendingVideo(kind, payment, video);
        video.Show();
    }

    private IEnumerator RequestRewardVideo_Delayed()
    {
        yield return Wait.ForSeconds(ReloadAfterSeconds);
        RequestRewardBasedVideo();
    }

    /// <summary>One hour without the extra-moves video, kept in the store so that it outlives the game.</summary>
    private void StartCoolDown()
    {
        var vc = ViewController;
        vc.totalTimeSec2 = Lives.LivesRules.VideoCoolDownSeconds;
        vc.TimeWhenActivated_VideoAd = Game.Moments.StoreNow(StoredKeys.TimeWhenActivated_VideoAd);
        vc.AllowToShowVideoAd = "n";
        Game.Settings.SetString(StoredKeys.AllowToShowVideoAd, "n");
    }

    private void ProbeThen(Action online)
    {
        Game.Engine.Routines.Stop(this, ProbeRoutine);
        Game.Engine.StartRoutine(this, ProbeRoutine, Probe(online));
    }

    private IEnumerator Probe(Action online)
    {
        var vc = ViewController;
        var probe = Game.StartInternetProbeOrOffline("ads: the internet probe could not start; taken as offline");
        yield return Game.WaitForInternetProbe(probe);
        if (probe.IsOtherPage)
        {
            Game.Log.Info("ads: the probe found a page that is not the probe page; no video is asked for");
            yield break;
        }
        if (!probe.IsOnline)
        {
            Game.Log.Info("Connection Not Found");
            if (vc.ConnectToWiFi_First is { } notice)
            {
                WriteLabel(notice, LevelCycleTexts.ConnectToInternetFirst.In(Game.PublicData));
                Reveal(notice.Owner);
                // The notice says its word and goes; a new request shows it for its whole time again.
                Game.Engine.Routines.Stop(this, ConnectNoticeRoutine);
                Game.Engine.StartRoutine(this, ConnectNoticeRoutine, HideLater(notice.Owner));
            }
            Game.StartUpChain.NoteInternetLost();
            Game.Settings.SetString(StoredKeys.isInternetOK, "n");
            yield break;
        }
        Game.StartUpChain.NoteInternetReached();
        Game.Settings.SetString(StoredKeys.isInternetOK, "y");
        if (vc.ConnectToWiFi_First is { } shown) Conceal(shown.Owner);
        online();
    }

    private static IEnumerator HideLater(SceneObject notice)
    {
        yield return Wait.ForSeconds(ConnectNoticeSeconds);
        Conceal(notice);
    }

    private IEnumerator showLoading_Loop(string kind, int payment)
    {
        Reveal(loadingTorneo);
        WriteLabel(loadingTorneo_Text, LoadingText);
        RequestRewardBasedVideo();
        for (int polls = 0; !IsVideoLoaded && polls < PollsBeforeGivingUp; polls++)
        {
            yield return Wait.ForSeconds(PollSeconds);
            AddDot(loadingTorneo_Text);
        }
        Conceal(loadingTorneo);
        if (IsVideoLoaded) ShowNow(kind, payment);
        else GiveUp(kind);
    }

    private IEnumerator showRewardedVideo_Loop(string kind, int payment)
    {
        Reveal(loadingTNT, loadingTNT2);
        WriteLabel(loadingTNT_Text, LoadingText);
        WriteLabel(loadingTNT_Text2, LoadingText);
        RequestRewardBasedVideo();
        for (int polls = 0; !IsVideoLoaded && polls < PollsBeforeGivingUp; polls++)
        {
            yield return Wait.ForSeconds(PollSeconds);
            AddDot(loadingTNT_Text);
            AddDot(loadingTNT_Text2);
        }
        Conceal(loadingTNT, loadingTNT2);
        if (IsVideoLoaded) ShowNow(kind, payment);
        else GiveUp(kind);
    }

    private static void AddDot(TextLabel? label)
    {
        if (label is null) return;
        if (label.Text == LoadingText + "...") label.Text = LoadingText;
        label.Text += ".";
    }

    /// <summary>
    /// No video came in 15 s. The last steps of the one-token and three-cherry bundles are granted all the same,
    /// as they always were; any other request is told plainly that there is no video and stays at its step.
    /// </summary>
    private void GiveUp(string kind)
    {
        Game.Log.Info($"ads: no video after {PollsBeforeGivingUp} polls for \"{kind}\"");
        var vc = ViewController;
        if (Game.VideoRewards.GrantWithoutVideo(kind))
        {
            vc.PowersLabels();
            Game.SoundManager.au_Sold.Play();
        }
        else
        {
            var text = NoVideo.In(Game.PublicData);
            WriteLabel(vc.ConfirmPowersLabel, text);
            WriteLabel(vc.ConfirmCoinsLabel, text);
            Game.SoundManager.au_DontTouch.Play();
            Game.VideoCoins.StayAtStep(kind);
        }
        Reveal(vc.PanelPurchasePowersConfirm, vc.PanelPurchaseCoinsConfirm);
        Game.Inicio.UploadClickEvents("videoTNT_StoreError");
    }

    /// <summary>The network's reward: it pays the pending request of the video it came from, once.</summary>
    public void HandleUserEarnedReward(IRewardedVideo from)
    {
        if (Pending is not { } pending || !ReferenceEquals(pending.Video, from))
        {
            Game.Log.Warn("ads: a reward came for no video asked for; nothing is paid");
            return;
        }
        Pending = null;
        Game.VideoRewards.Pay(pending.Kind, pending.CoinPayment);
    }

    private void Drop(IRewardedVideo video, string what)
    {
        if (Pending is not { } pending || !ReferenceEquals(pending.Video, video)) return;
        Game.Log.Info($"ads: the video for \"{pending.Kind}\" {what}; nothing is paid");
        Pending = null;
    }
}
