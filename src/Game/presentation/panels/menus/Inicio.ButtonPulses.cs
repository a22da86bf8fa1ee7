using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The menu's own pulses: the social-login button while the levels panel is up, the save reminder's connect
// button while the board takes no touches, the welcome panel's buttons while the greeting is on screen.
public sealed partial class Inicio
{
    /// <summary>"y" keeps this controller's pulses going; "n" lets each end after its beat.</summary>
    public string keepAnimationButton = "n";

    public const string PulseName = "AnimateButtonPalpitar", PulseWhileNoTouchName = "AnimateButtonPalpitar2", PulseWhileGreetingName = "AnimateButtonPalpitar3";

    public void AnimateButtonPalpitar(SceneObject? Boton) => Pulse(Boton, PulseName, () => keepAnimationButton == "y");

    public void AnimateButtonPalpitar2(SceneObject? Boton) => Pulse(Boton, PulseWhileNoTouchName, () => Game.ViewController.OKtoTouch == "n");

    public void AnimateButtonPalpitar3(SceneObject? Boton) =>
        Pulse(Boton, PulseWhileGreetingName, () => Game.ViewController.panelTigerGreetingFondo is { IsDestroyed: false } g && g.Transform.Position.X >= -1f);

    private void Pulse(SceneObject? button, string name, Func<bool> goesOn) =>
        Game.ButtonsPulseManager.StartOwnerPulse(this, button, name, () => keepAnimationButton = "y", goesOn);
}
