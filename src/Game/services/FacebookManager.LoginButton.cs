namespace NukoFarm.Game;

// The login button's action. The service the game has cannot log a player in or out, so the press is only
// recorded; the button's text follows the login state as before.
public sealed partial class FacebookManager
{
    public void CallLogIn_LogOutButton()
    {
        Game.Log.Info(Game.SocialLogin.IsLoggedIn
            ? "social login: the service cannot log the player out"
            : "social login: the service cannot log the player in");
        if (Game.ViewController.FacebookLogInOut is not null) CallIsLoggedInText();
    }
}
