namespace NukoFarm.Game.StartUp;

// The remote settings' stand-in while the game has no service for them.

/// <summary>The remote settings while the game has no service for them: the built-in values stay.</summary>
public sealed class OfflineRemoteSettings : IRemoteSettings
{
    public void CheckForUpdate(NukoGame game) => game.Log.Info("remote settings: no service, the built-in values stay");
}
