using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The pre-level panel as the level cycle needs it: it takes the chosen level and arms its play button,
// which lets one press through to the guarded level start, or opens the booster offer in its place.
public sealed partial class LevelsManager
{
    /// <summary>"on" while the pre-level panel's play button may start the level.</summary>
    public string buttonPlaySwitch = "off";

    /// <summary>
    /// Opens the pre-level panel for a level: in solo play a player who has struggled with the level is
    /// offered a booster for a video when one is ready; otherwise the play button is armed.
    /// </summary>
    public void MovePanelPreStartLevel(int level)
    {
        var vc = Game.ViewController;
        vc.nivel = level;
        bool offer = Game.SenraFunc.vsMode == "none" && gamesPlayedToday >= 2
            && vc.BoosterOfferDue(vc.nivelHighest, vc.timesInCurrentLevel, vc.lives);
        fromGoDebug = "n";
        if (offer && Game.RewardedAds.IsVideoReady)
        {
            CallanimateBoosterSeleccion();
            return;
        }
        if (offer) Game.Log.Info($"pre-level panel: the booster offer for level {level} needs a video and none is ready");

        buttonPlaySwitch = "on";
        // A scene without the panel has no button to wait for: the request goes straight on to the start.
        if (panelPreStartLevel is not { IsDestroyed: false } panel) Call_GoStartLevel();
        else Reveal(panel);
    }

    /// <summary>The pre-level panel's play button: one press starts the level.</summary>
    public void Call_GoStartLevel()
    {
        if (buttonPlaySwitch != "on") return;
        buttonPlaySwitch = "off";
        Conceal(panelPreStartLevel);
        Game.ViewController.GoStartLevel();
    }
}
