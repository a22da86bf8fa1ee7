using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The pre-level panel as the level cycle needs it: it takes the chosen level and arms its play button,
// which lets one press through to the guarded level start.
public sealed partial class LevelsManager
{
    /// <summary>"on" while the pre-level panel's play button may start the level.</summary>
    public string buttonPlaySwitch = "off";

    /// <summary>Opens the pre-level panel for a level and arms its play button.</summary>
    public void MovePanelPreStartLevel(int level)
    {
        var vc = Game.ViewController;
        vc.nivel = level;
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
