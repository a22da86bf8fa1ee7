namespace NukoFarm.Game;

// A ready rocket box caught in a run picks its three targets at random among the tile cells that hold a
// piece and that no other rocket box has picked this turn.
public sealed partial class FruitsArray
{
    private const int RocketTargetTries = 100;

    /// <summary>
    /// Chooses the targets of the rocket box on (row, column): six digits, row and column of targets A, B and C,
    /// "99" for a target not found in a hundred tries. Each target is marked taken in <c>isCoheteEnd</c>, and the
    /// text is kept in <c>coheteTargets</c> on the box's cell, where the box reads it when it fires.
    /// </summary>
    public string Helper3_Cohetes(int row, int column)
    {
        is3CohetesInFinalChain = "y";
        PickRocketTarget(coheteRowColA);
        PickRocketTarget(coheteRowColB);
        PickRocketTarget(coheteRowColC);
        string targets = string.Concat(
            RocketDigits(coheteRowColA), RocketDigits(coheteRowColB), RocketDigits(coheteRowColC));
        Game.Utilities.coheteTargets[row, column] = targets;
        return targets;
    }

    private void PickRocketTarget(int[] target)
    {
        var u = Game.Utilities;
        var random = Game.Random;
        target[0] = 9;
        target[1] = 9;
        for (int attempt = 0; attempt < RocketTargetTries; attempt++)
        {
            int r = random.Range(0, Constants.Rows);
            int c = random.Range(0, Constants.Columns);
            if (u.tilesyn[r, c] != "y" || frutas[r, c] is null || u.isCoheteEnd[r, c] == "y") continue;
            target[0] = r;
            target[1] = c;
            u.isCoheteEnd[r, c] = "y";
            return;
        }
    }

    private static string RocketDigits(int[] target) => CellDigits[target[0] * 10 + target[1]];

    private static readonly string[] CellDigits = Enumerable.Range(0, 100).Select(n => n.ToString("00")).ToArray();
}
