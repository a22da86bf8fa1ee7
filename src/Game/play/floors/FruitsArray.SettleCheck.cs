namespace NukoFarm.Game;

// The river step that the settle check runs once per turn.
public sealed partial class FruitsArray
{
    /// <summary>One step of every river loop: the pieces it moved, their old cells in PreRow and PreColumn.</summary>
    public partial void CollapseBlueRiverStep(ref AlteredCandyInfo? moved);
}
