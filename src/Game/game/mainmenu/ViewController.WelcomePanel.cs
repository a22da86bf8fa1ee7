using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The welcome a new player gets before the first level: an invitation to play with friends over the
// greeting backdrop; its close starts the level.
public sealed partial class ViewController
{
    public static readonly Vector3 WelcomeShown = new(0, -1, 0);

    /// <summary>The welcome panel's social button, its message and the text of its connect button.</summary>
    public Platform.Scene.SceneObject? buttonWelcomeFacebook;
    public Platform.Scene.TextLabel? textoWelcome, FBConnectText;

    /// <summary>Greets a player at level 1; with the social login on, its own welcome greets instead.</summary>
    public void MovePanelWelcome()
    {
        if (Constants.useFacebook == "y")
        {
            Game.FacebookManager.CallMovePanelWelcomeFB();
            return;
        }
        if (nivel != 1) return;
        ShowWelcomePanel(withSocialButton: false);
    }

    /// <summary>The welcome panel in the player's language, holding the game, over the greeting backdrop.</summary>
    public void ShowWelcomePanel(bool withSocialButton)
    {
        var language = Game.PublicData;
        RevealIf(buttonWelcomeFacebook, withSocialButton);
        WriteLabel(textoWelcome, LevelCycleTexts.WelcomeMessage.In(language));
        WriteLabel(FBConnectText, LevelCycleTexts.WelcomeConnect.In(language));
        Game.TouchInput.HoldTouchesForPanel();
        Reveal(panelWelcome);
        MovePanel(panelWelcome, WelcomeShown, 0f);
        CallMoveTigerGreetingFondo();
    }
}
