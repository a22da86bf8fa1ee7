namespace NukoFarm.Game;

// The request of the next rewarded video.
public sealed partial class AdMobManager
{
    /// <summary>Asks the ads network for the next rewarded video when the internet check passed.</summary>
    public void CallRequestRewardBasedVideo()
    {
        if (Game.ViewController.isInternetOK != "y") return;
        RequestNextVideo();
    }

    // The rewarded videos belong to the economy.
    partial void RequestNextVideo();
}
