namespace NukoFarm.Game.StartUp;

// The rewarded-video ads network as the start-up uses it.

/// <summary>The rewarded-video ads network as the start-up uses it.</summary>
public interface IRewardedAds
{
    bool IsVideoReady { get; }
    /// <summary>Initialises the network and asks for the first video; the answers come later.</summary>
    void Initialise();
}
