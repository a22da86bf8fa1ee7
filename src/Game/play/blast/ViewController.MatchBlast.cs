using System.Collections;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.BlastKinds;

namespace NukoFarm.Game;

// The blast of one cascade step. The powers of the list show their effects first and the blast waits for
// them; then, in one frame, every entry is counted for the goals, peels the floor under it, hands a blocker
// its hit or is removed; the end floats the score, lights the cherry-bomb meter and clears the chain flags.
// The blast does not wait for the removals it starts: every entry clocks out once, and the step is done
// with the last clock-out.
public sealed partial class ViewController
{
    /// <summary>How long the next joker bolt (and the joker's own removal) waits; 0.04 s more per entry a joker handles.</summary>
    public float waitThunders;
    /// <summary>"y" from the last entry of the list on; handed to the blocker updaters.</summary>
    public string isLast = "n";
    /// <summary>"y" when the power phase fired a striped line, or a token's or two jokers' square.</summary>
    public string StripedPresent = "n", TNTPresent = "n";

    /// <summary>The blast of the step's list for the side that moved.</summary>
    public IEnumerator DestroyMatch_BlastEffect(IReadOnlyList<SceneObject?> totalMatches, string vsTurnin)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        isLast = "n";
        waitThunders = 0f;
        pausePowers = "n";
        vc2.isOktoUpdate_Items = "y";

        if (giveCoinsBonus != "y" && PowerPhaseAsked())
        {
            BlastPowers(totalMatches);
            if (!TesterSilent())
            {
                if (board.isTrebolinChain == "y" || board.isTrebolinChain2 == "y")
                    while (vc2.isTrebolEffectDone != "y") yield return null;
                if (StripedPresent == "y" || board.isPotioninFinalChain == "y" || board.isStarinFinalChain == "y" || TNTPresent == "y" || board.isFirecracker == "y")
                    while (vc2.isIceBlastDone != "y") yield return null;
                if (board.is3CohetesInFinalChain == "y")
                    while (vc2.isIceBlastDoneCohetes != "y") yield return null;
                if (board.isMowerinChain == "y")
                    while (vc2.isMowerEffectDone != "y") yield return null;
            }
            StripedPresent = TNTPresent = "n";
        }

        BlastPieces(totalMatches, vsTurnin);
        EndBlast(vsTurnin);
    }

    /// <summary>True while the auto-play tester plays whole levels with the debug switch on: no effects, no waits.</summary>
    internal bool TesterSilent() => Game.AI_Pensar.AI_WholeLevel == "y" && Game.showDebugText == "y";

    private bool JokerInChain => Game.FruitsArray.isJokerinChain == "y" || Game.FruitsArray.isJokerinChain2 == "y";

    /// <summary>The piece phase: every entry in list order, within one frame.</summary>
    private void BlastPieces(IReadOnlyList<SceneObject?> list, string vsTurnin)
    {
        OpenPiecePhase();
        if (list.Count == 0) IsMatchesDone = true;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            var s = entry?.GetComponent<Shape>();
            if (entry is null || s is null || s.Activated == Mower)
            {
                // Nothing to clock out: the step expects one entry fewer, and a mower stays as it is.
                TotalMatchesCuenta--;
                if (fruitsClockedOutMatches >= TotalMatchesCuenta) IsMatchesDone = true;
                continue;
            }
            WidenScoreBox(entry);
            var at = entry.Transform.Position;
            if (i == list.Count - 1) isLast = "y";
            BlastGoalSteps(entry, s, at.X, at.Y, vsTurnin);
            fruitShrink = entry;
            var cell = CellPieceOf(s);
            if (cell is not null)
            {
                BlastFloorStep(s, cell, at.X, at.Y, vsTurnin);
                if (BlastHitDispatch(entry, cell, at.X, at.Y)) continue;
            }
            RemoveBlasted(entry, s, cell);
        }
    }

    /// <summary>The piece on the entry's cell now; none for an entry whose record names no board cell.</summary>
    private SceneObject? CellPieceOf(Shape s) =>
        s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns ? Game.FruitsArray[s.Row, s.Column] : null;
}
