using System.Numerics;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The in-game menu panel's slides as the back key uses them.
public sealed partial class ViewController
{
    /// <summary>Slides the menu panel in front of the camera in 0.5 s and starts its buttons' pulses.</summary>
    public void MovePanelMenu()
    {
        if (panelMainMenu is null) return;
        Reveal(panelMainMenu);
        MovePanel(panelMainMenu, new Vector3(0, 0, camZpos + 8), 0.5f);
        ButtonsP.animateButtonsMainMenuPanel();
    }

    /// <summary>Stops the menu's pulses and slides the panel away in 0.4 s.</summary>
    public void MovePanelMenuAway()
    {
        keepAnimationButton = "n";
        ButtonsP.StopPulses(ButtonsPulseManager.NormalPulseName);
        ButtonsP.StopPulses(ButtonsPulseManager.SlowPulseName);
        MovePanel(panelMainMenu, new Vector3(ParkedX, 0, camZpos + 8), 0.4f);
    }
}
