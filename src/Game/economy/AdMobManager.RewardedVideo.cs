using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The rewarded video as the extra-moves offer asks for it. Without an ads service no video is ever ready:
// the player is told to connect first, no reward is given, and the reward kind stays set for another try.
public sealed partial class AdMobManager
{
    /// <summary>The tournament's replay buttons of the extra-moves offer.</summary>
    public Platform.Scene.SceneObject? rePlay300Button, rePlay600Button;

    /// <summary>Shows a rewarded video for the reward kind in <see cref="ViewController.kindOfReward"/>.</summary>
    public void CallshowRewardedVideo()
    {
        Game.Log.Info($"ads: a rewarded video is asked for \"{Game.ViewController.kindOfReward}\"");
        showAdMobRewardedVideo();
    }

    public void showAdMobRewardedVideo()
    {
        var vc = Game.ViewController;
        if (Game.RewardedAds.IsVideoReady)
            Game.Log.Error("ads: a video is ready but the ads service gives no way to show it; no reward is given");
        else
            Game.Log.Info("ads: no video ready; the player is asked to connect first");
        if (vc.ConnectToWiFi_First is { IsAttached: true } notice)
        {
            WriteLabel(notice, LevelCycleTexts.ConnectToInternetFirst.In(Game.PublicData));
            Reveal(notice.Owner);
        }
    }

    /// <summary>
    /// The tournament's paid replays ("ReplayMatch1b", "ReplayMatch2"): saved video coins or videos pay
    /// for them; with no video ready and none saved the replay is not paid.
    /// </summary>
    public void CallshowRewVideoOrCoinV(string reward)
    {
        Game.Log.Info($"ads: the tournament replay \"{reward}\" needs videos; none can be shown");
        showAdMobRewardedVideo();
    }
}
