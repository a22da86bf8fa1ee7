namespace NukoFarm.Game;

// After a won level the logged-in player's picture on the level map moves up with them.
public sealed partial class FacebookManager
{
    /// <summary>
    /// While a won level is still unshown (<c>userAdvance</c> "y") and the player is logged in, the level map's
    /// picture is refreshed and the advance marked shown; otherwise nothing changes.
    /// </summary>
    public void CalluserAdvance()
    {
        var vc = Game.ViewController;
        if (vc.userAdvance != "y" || !Game.SocialLogin.IsLoggedIn) return;
        StartPictureForLevels();
        vc.userAdvance = "n";
    }
}
