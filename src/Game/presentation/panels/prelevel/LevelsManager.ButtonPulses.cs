using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pre-level panel's pulses: its Play control, and any control a scene button names.
public sealed partial class LevelsManager
{
    /// <summary>"y" keeps this controller's pulses going; "n" lets each end after its beat.</summary>
    public string keepAnimationButton = "n";

    public void AnimateButtonPalpitar(SceneObject? Boton) =>
        Game.ButtonsPulseManager.StartOwnerPulse(this, Boton, Inicio.PulseName, () => keepAnimationButton = "y", () => keepAnimationButton == "y");

    public void MakeButtonPalpite(SceneObject? Boton) => AnimateButtonPalpitar(Boton);
}
