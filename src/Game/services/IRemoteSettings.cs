namespace NukoFarm.Game.StartUp;

// The remote settings as the start-up reads them.

/// <summary>The remote settings read at start-up: the highest level made, the ad provider, the lowest online version.</summary>
public interface IRemoteSettings
{
    /// <summary>Starts the reads; each answer is applied to the game when it comes, nothing waits for them.</summary>
    void CheckForUpdate(NukoGame game);
}
