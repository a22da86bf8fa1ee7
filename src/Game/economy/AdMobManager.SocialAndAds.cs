namespace NukoFarm.Game;

// The rewarded videos as the start-up prepares them.

/// <summary>The rewarded-video ads network as the start-up starts it.</summary>
public sealed partial class AdMobManager
{
    public AdMobManager(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>Initialises the network and asks for the first video; the answers come later.</summary>
    public void CallPreStartAdMob() => Game.RewardedAds.Initialise();
}
