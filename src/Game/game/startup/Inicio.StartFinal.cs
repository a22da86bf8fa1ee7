namespace NukoFarm.Game;

// The level-33 offer the last start-up step hides.
public sealed partial class Inicio
{
    /// <summary>The offer shown at level 33.</summary>
    public Platform.Scene.SceneObject? Level33_Offer;
}
