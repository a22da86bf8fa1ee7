namespace NukoFarm.Game.StartUp;

/// <summary>The social login as the start-up uses it; its answers arrive in later frames.</summary>
public interface ISocialLogin
{
    bool IsLoggedIn { get; }
    /// <summary>Starts the login's initialisation; nothing waits for it.</summary>
    void Initialise();
    /// <summary>Asks for the first name, last name and id; they arrive into <see cref="PublicData"/> when they come.</summary>
    void RequestProfile();
    /// <summary>Asks for the player's profile picture; it arrives into the stored "imageFB" when it comes.</summary>
    void RequestPicture();
}

/// <summary>The rewarded-video ads network as the start-up uses it.</summary>
public interface IRewardedAds
{
    bool IsVideoReady { get; }
    /// <summary>Initialises the network and asks for the first video; the answers come later.</summary>
    void Initialise();
}

/// <summary>The remote settings read at start-up: the highest level made, the ad provider, the lowest online version.</summary>
public interface IRemoteSettings
{
    /// <summary>Starts the reads; each answer is applied to the game when it comes, nothing waits for them.</summary>
    void CheckForUpdate(NukoGame game);
}

/// <summary>The social login while the game has no service for it: never logged in, never answers.</summary>
public sealed class OfflineSocialLogin : ISocialLogin
{
    private readonly NukoGame _game;
    public OfflineSocialLogin(NukoGame game) => _game = game;
    public bool IsLoggedIn => false;
    public void Initialise() => _game.Log.Info("social login: no service, the game plays logged out");
    public void RequestProfile() => _game.Log.Info("social login: no service, no profile to ask for");
    public void RequestPicture() => _game.Log.Info("social login: no service, no picture to ask for");
}

/// <summary>The ads network while the game has no service for it: no video is ever ready.</summary>
public sealed class OfflineRewardedAds : IRewardedAds
{
    private readonly NukoGame _game;
    public OfflineRewardedAds(NukoGame game) => _game = game;
    public bool IsVideoReady => false;
    public void Initialise() => _game.Log.Info("ads: no service, no rewarded video will be ready");
}

/// <summary>The remote settings while the game has no service for them: the built-in values stay.</summary>
public sealed class OfflineRemoteSettings : IRemoteSettings
{
    public void CheckForUpdate(NukoGame game) => game.Log.Info("remote settings: no service, the built-in values stay");
}
