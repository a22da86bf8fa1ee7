using NukoFarm.Game.Play.Moving;

namespace NukoFarm.Game;

// The names of the moving pieces' owners under FruitsArray; each forwards to the game's owner.
public sealed partial class FruitsArray
{
    /// <summary>The honey each jar that burst in the current step lays, in the order the chain finder met them.</summary>
    public readonly List<int> burstJarAmounts = new();

    // Rocket boxes
    /// <summary>Row and column of the three targets of a firing rocket box; 9 for none.</summary>
    public int[] coheteRowColA => Game.RocketBoxes.TargetA;
    public int[] coheteRowColB => Game.RocketBoxes.TargetB;
    public int[] coheteRowColC => Game.RocketBoxes.TargetC;
    public string Helper3_Cohetes(int row, int column) => Game.RocketBoxes.ChooseTargets(row, column);
    public string CoheteEnd2(int row, int column) => Game.RocketBoxes.WorthARocket(row, column);
    public string isMoonNaked(int row, int column) => Game.RocketBoxes.MoonUncovered(row, column);
}
