namespace NukoFarm.Game.StartUp;

// The social login's stand-in while the game has no service for it.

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
