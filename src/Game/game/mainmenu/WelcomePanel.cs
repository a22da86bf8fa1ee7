using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.MainMenu;

// The welcome a new player gets before the first level: an invitation to play with friends over the
// greeting backdrop; its close starts the level.
public sealed class WelcomePanel(NukoGame game) : GameOwner(game)
{
    public static readonly Vector3 WelcomeShown = new(0, -1, 0);

    /// <summary>Greets a player at level 1; with the social login on, its own welcome greets instead.</summary>
    public void MovePanelWelcome()
    {
        if (Constants.useFacebook == "y")
        {
            Game.FacebookManager.CallMovePanelWelcomeFB();
            return;
        }
        if (ViewController.nivel != 1) return;
        ShowWelcomePanel(withSocialButton: false);
    }

    /// <summary>The welcome panel in the player's language, holding the game, over the greeting backdrop.</summary>
    public void ShowWelcomePanel(bool withSocialButton)
    {
        var language = Game.PublicData;
        RevealIf(ViewController.buttonWelcomeFacebook, withSocialButton);
        WriteLabel(ViewController.textoWelcome, LevelCycleTexts.WelcomeMessage.In(language));
        WriteLabel(ViewController.FBConnectText, LevelCycleTexts.WelcomeConnect.In(language));
        Game.TouchInput.HoldTouchesForPanel();
        Reveal(ViewController.panelWelcome);
        ViewController.MovePanel(ViewController.panelWelcome, WelcomeShown, 0f);
        ViewController.CallMoveTigerGreetingFondo();
    }
}
