namespace NukoFarm.Game;

// The computer's difficulty gate under the versus services' name.
public sealed partial class SenraFunc
{
    public string proceedDifficultyVs() => Game.MoveSearch.proceedDifficultyVs();
}
