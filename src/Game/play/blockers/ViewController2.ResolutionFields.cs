namespace NukoFarm.Game;

// Whether a melon explosion runs.
public sealed partial class ViewController2
{
    /// <summary>True while a melon explosion runs.</summary>
    public bool isMelonExplosionHappening;
}
