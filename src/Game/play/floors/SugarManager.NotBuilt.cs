namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class SugarManager
{
    /// <summary>A hit on the grass over a moon stone.</summary>
    public void UpdateGrassMoon(int row, int column) => Game.NotBuilt(nameof(UpdateGrassMoon));

    /// <summary>Takes the moon stones left free at the end of a blast.</summary>
    public void FindFreeMoons() => Game.NotBuilt(nameof(FindFreeMoons));
}
