namespace NukoFarm.Game;

// The share that pays five extra moves after a loss. It needs a logged-in social login; without one the
// share cannot start and the offer stays as it is.
public sealed partial class FacebookManager
{
    public void CallShareFor5XtraMoves()
    {
        if (!Game.SocialLogin.IsLoggedIn)
        {
            Game.Log.Info("social login: not logged in; the share for extra moves cannot start");
            return;
        }
        Game.Log.Info("social login: the service gives no way to share; no extra moves");
    }

    /// <summary>The end of the share for extra moves: a successful share continues the level with five moves.</summary>
    public void ShareCallback5XtraMoves(bool shared)
    {
        if (!shared)
        {
            Game.Log.Info("social login: the share for extra moves was cancelled or failed");
            return;
        }
        Game.BoosterUse.AddToRecord("V");
        Game.ViewController.GiveMovesEndGame(5);
    }
}
