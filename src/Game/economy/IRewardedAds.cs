namespace NukoFarm.Game.StartUp;

/// <summary>The rewarded-video ads network: started once, it makes one video object per load request.</summary>
public interface IRewardedAds
{
    /// <summary>Starts the network; it asks for nothing by itself.</summary>
    void Initialise();

    /// <summary>A new, unloaded video for an ad unit of the network.</summary>
    IRewardedVideo CreateRewardedVideo(string adUnitId);
}

/// <summary>
/// One rewarded video of the ads network: loaded once, shown once. Its six events reach the game on the
/// main thread at the start of a frame, never in the middle of the call that caused them.
/// </summary>
public interface IRewardedVideo
{
    event Action? OnAdLoaded, OnAdFailedToLoad, OnAdOpening, OnAdFailedToShow, OnAdClosed, OnUserEarnedReward;

    /// <summary>Loads the video with a plain request.</summary>
    void LoadAd();

    bool IsLoaded();

    /// <summary>Shows a loaded video; one that is not loaded fails to show.</summary>
    void Show();
}
