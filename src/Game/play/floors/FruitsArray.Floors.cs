namespace NukoFarm.Game;

// The names of the river loops under FruitsArray; each forwards to the game's RiverLoops.
public sealed partial class FruitsArray
{
    /// <summary>One step of every river loop: the pieces it moved, their old cells in PreRow and PreColumn.</summary>
    public partial void CollapseBlueRiverStep(ref AlteredCandyInfo? moved);

    public partial void CollapseBlueRiverStep(ref AlteredCandyInfo? moved) => moved = Game.RiverLoops.CollapseBlueRiver();

    public AlteredCandyInfo CollapseBlueRiver() => Game.RiverLoops.CollapseBlueRiver();
    public int rowHoneyR => Game.RiverLoops.rowHoneyR;
    public int colHoneyR => Game.RiverLoops.colHoneyR;
}
