using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The social login as the main menu uses it: its welcome on the first level, the login button's text, and
// the shares a login interrupted. The service the game has cannot log a player in, so no share is resumed
// by a login: a pending share is tried once and then let go, instead of being tried at every return to
// the menu.
public sealed partial class FacebookManager
{
    public const string ShareFor500Intention = "ShareFor500";
    public const string ThreeHoursIntention = "3Hours";

    /// <summary>The first level's welcome: the game paused under the welcome panel. No connect offer, as the service cannot log in.</summary>
    public void CallMovePanelWelcomeFB()
    {
        var vc = Game.ViewController;
        if (vc.nivel != 1) return;
        vc.ShowWelcomePanel(withSocialButton: false);
    }

    /// <summary>Writes the menu's login button by the login state.</summary>
    public void CallIsLoggedInText()
    {
        var language = Game.PublicData;
        WriteLabel(Game.ViewController.FacebookLogInOut, Game.SocialLogin.IsLoggedIn
            ? language.Pick("\nLog Out", "Cerrar\nsesión", "Fechar\nsessão")
            : language.Pick("\nLog In", "Iniciar\nsesión", "Entrar"));
    }

    public void CallShareFor500() => ResumeShare(ShareFor500Intention);

    public void CallShareFor3Hours() => ResumeShare(ThreeHoursIntention);

    private void ResumeShare(string intention)
    {
        var settings = Game.Settings;
        settings.SetString(StoredKeys.FB_forceStart, "n");
        if (!Game.SocialLogin.IsLoggedIn)
        {
            Game.Log.Info($"social login: the share \"{intention}\" waits for a login this game cannot start; it is not resumed again");
            return;
        }
        var page = StoreLinks.For(Game.Edition).GooglePlayPage;
        Game.Engine.Device.ShareText(StartUp.MainScene.EditionTitle(Game.Edition), page);
        Game.Log.Info($"social login: the edition's page was shared for \"{intention}\"; the service reports no share back, so no reward is paid");
    }
}
