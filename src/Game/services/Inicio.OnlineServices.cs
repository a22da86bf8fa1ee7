namespace NukoFarm.Game;

// The remote settings and the cloud player record, as the start-up starts them.
public sealed partial class Inicio
{
    /// <summary>Starts the reads of the remote settings; their answers change the game when they come.</summary>
    public void CheckForUpdate() => Game.RemoteSettings.CheckForUpdate(Game);

    /// <summary>With the social names of this run known, the cloud record is looked up; otherwise the names are asked for.</summary>
    public void leaderboardUsername()
    {
        var profile = Game.PublicData;
        if (profile.nameFB == "" || profile.LastNameFB == "" || profile.idFacebook == "")
        {
            Game.FacebookManager.CallNameFB();
            return;
        }
        Game.Log.Info("cloud record: no service for the player record; the stored progress stands");
    }
}
