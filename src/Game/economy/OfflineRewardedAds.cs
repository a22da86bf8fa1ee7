namespace NukoFarm.Game.StartUp;

// The rewarded-video network's stand-in while the game has no ads service.

/// <summary>The ads network while the game has no service for it: no video is ever ready.</summary>
public sealed class OfflineRewardedAds : IRewardedAds
{
    private readonly NukoGame _game;
    public OfflineRewardedAds(NukoGame game) => _game = game;
    public bool IsVideoReady => false;
    public void Initialise() => _game.Log.Info("ads: no service, no rewarded video will be ready");
}
