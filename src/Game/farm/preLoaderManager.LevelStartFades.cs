namespace NukoFarm.Game;

// The preloader's pulses and hand animation, which the level start stops.
public sealed partial class preLoaderManager
{
    /// <summary>"n" stops the preloader's button pulses and its hand animation.</summary>
    public string keepAnimationButton = "n", animateTAPnTAP = "n";
}
