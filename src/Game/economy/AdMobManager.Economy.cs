/*
 * Lets code that holds the ads controller reach the rewarded videos, their rewards and the video
 * coins without a second copy of their state. Reads go through getters that ask the owner again on
 * each access, so they follow its present value. Calls go straight on, with the caller's arguments
 * unchanged or with a fixed reward kind filled in. Only the game reference, the two replay buttons
 * and the replay flag are stored here.
 */
using System.Collections;
using NukoFarm.Game.Economy;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The rewarded videos' names under the ads controller: loading and showing, the reward table's entry, the
// bundles, replays and video coins; each forwards to the owner that keeps it.
public sealed partial class AdMobManager
{
    /// <summary>
    /// Only stores the game: the owners are looked up at each use, so none of them is touched
    /// during construction.
    /// </summary>
    public AdMobManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>The tournament's replay buttons of the extra-moves offer.</summary>
    public SceneObject? rePlay300Button, rePlay600Button;

    /// <summary>"once" after a two-video replay, "y" after a three-video replay, "n" when a replay may be offered again.</summary>
    public string Used5ExtraMovesTorneo = "n";

    /// <summary>
    /// May be null, and a later read may give another object, so test and use one local copy.
    /// </summary>
    public IRewardedVideo? rewardedAd => Game.RewardedVideos.rewardedAd;
    /// <summary>
    /// Has no setter here; the count changes only through its owner.
    /// </summary>
    public int videoAds_Seen => Game.VideoRewards.videoAds_Seen;
    public SceneObject? loadingTNT => Game.RewardedVideos.loadingTNT;
    public SceneObject? loadingTNT2 => Game.RewardedVideos.loadingTNT2;
    public SceneObject? loadingTorneo => Game.RewardedVideos.loadingTorneo;
    public TextLabel? loadingTNT_Text => Game.RewardedVideos.loadingTNT_Text;
    public TextLabel? loadingTNT_Text2 => Game.RewardedVideos.loadingTNT_Text2;
    public TextLabel? loadingTorneo_Text => Game.RewardedVideos.loadingTorneo_Text;
    /// <summary>
    /// The step buttons are looked up by step, and a step without an entry gives null instead of
    /// throwing. With only TntFirst entered, this returns its button while _3TNT_buttonV_2nd
    /// returns null.
    /// </summary>
    public SceneObject? TNT_buttonV => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.TntFirst);
    public SceneObject? _3TNT_buttonV_2nd => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.ThreeTntSecond);
    public SceneObject? _3TNT_buttonV_3rd => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.ThreeTntThird);
    public SceneObject? Cherry3_buttonV => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.CherriesSecond);
    public SceneObject? coins_buttonV_2nd => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.CoinsSecond);
    public SceneObject? coins_buttonV_3rd => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.CoinsThird);
    public SceneObject? coins_buttonV_4th => Game.VideoCoins.StepButtons.GetValueOrDefault(VideoCoins.Step.CoinsFourth);
    public SceneObject? play2ndVideoTorneo => Game.VideoCoins.play2ndVideoTorneo;
    public TextLabel? videoCountTorneo => Game.VideoCoins.videoCountTorneo;
    public TextLabel? Video2ndTorneoText => Game.VideoCoins.Video2ndTorneoText;

    /// <summary>
    /// Both names run the same owner method, so calling one after the other runs it twice.
    /// </summary>
    public void PreStartAdMob() => Game.RewardedVideos.PreStartAdMob();
    public void CallPreStartAdMob() => Game.RewardedVideos.PreStartAdMob();
    public void RequestRewardBasedVideo() => Game.RewardedVideos.RequestRewardBasedVideo();
    public void CallRequestRewardBasedVideo() => Game.RewardedVideos.RequestRewardBasedVideo();
    public void showAdMobRewardedVideo() => Game.RewardedVideos.showAdMobRewardedVideo();
    public void showRewardedVideo() => Game.RewardedVideos.showAdMobRewardedVideo();
    /// <summary>
    /// Goes to the owner's method of the same name, while the two names above share
    /// showAdMobRewardedVideo.
    /// </summary>
    public void CallshowRewardedVideo() => Game.RewardedVideos.CallshowRewardedVideo();
    public void kindOfRewardFUNC(string reward) => Game.RewardedVideos.kindOfRewardFUNC(reward);
    /// <summary>
    /// The text alone tells ShowFor which reward is meant, so it has to stay exactly as the owner
    /// expects it.
    /// </summary>
    public void showRewarded_1Hours() => Game.RewardedVideos.ShowFor("1hours");
    public void showRewarded_2Hours() => Game.RewardedVideos.ShowFor("2hours");
    public void showRewarded_3Hours() => Game.RewardedVideos.ShowFor("3hours");
    /// <summary>
    /// The reward kind follows from this text, not from the TNT in the method's name.
    /// </summary>
    public void showSecondRewarded_TNT() => Game.RewardedVideos.ShowFor("100_coins_Store");
    public void playSecondVideoTNT(string reward) => Game.RewardedVideos.playSecondVideoTNT(reward);
    public void HandleUserEarnedReward(IRewardedVideo from) => Game.RewardedVideos.HandleUserEarnedReward(from);

    /// <summary>Banners are never shown.</summary>
    public void CallRequestBanner() { }

    public void CallshowRewVideoOrCoinV(string reward) => Game.VideoCoins.CallshowRewVideoOrCoinV(reward);
    public void torneoVideo() => Game.VideoCoins.torneoVideo();
    public void close2ndVideoPanel() => Game.VideoCoins.close2ndVideoPanel();
    /// <summary>
    /// A null button is passed on unchecked.
    /// </summary>
    public void show2ndVideoPanel(SceneObject? button) => Game.VideoCoins.show2ndVideoPanel(button);
    public void coinVideoLabels(int count) => Game.VideoCoins.coinVideoLabels(count);
    /// <summary>
    /// Returns the owner's enumerator without starting it as a routine; the caller has to run it.
    /// </summary>
    public IEnumerator loadingSecondVideo() => Game.VideoCoins.loadingSecondVideo();
}
