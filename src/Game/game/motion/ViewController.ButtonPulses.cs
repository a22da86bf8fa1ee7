namespace NukoFarm.Game;

public sealed partial class ViewController
{
    /// <summary>"y" while button pulses go on; "n" ends each at the end of its cycle. Empty when the scene loads.</summary>
    public string keepAnimationButton = "";

    /// <summary>The button pulses of this game.</summary>
    public ButtonsPulseManager ButtonsP => Game.ButtonsPulseManager;
}
