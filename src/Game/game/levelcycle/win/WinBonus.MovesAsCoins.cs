using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Cycle.Win;

// The moves left at a win become coin pieces on plain cells drawn at random, one piece for every two moves
// (every move once 12 or fewer are left past level 10). The pieces only show the moves: nothing matches,
// fires or pays for them, and they stay until the board is cleared for the next level.
public sealed partial class WinBonus
{
    /// <summary>"y" makes the bonus phase skip turning the moves left into coin pieces.</summary>
    public string isStripedItemsShown { get; private set; } = "n";
    /// <summary>The coin bonus the result window pays.</summary>
    public int amountCoinsGivenBonus { get; private set; }
    /// <summary>Failed picks of the moves-to-coins phase; 0 at a win.</summary>
    public int intentosStripedFinal { get; private set; }

    /// <summary>Failed draws after which the moves left stay on the counter.</summary>
    public const int MaxStripedDraws = 20;

    private static readonly WaitSeconds CoinPiecePause = new(0.3f);

    /// <summary>The win's coin bonus, the one the result window pays and counts up.</summary>
    public void AwardResultCoins(int coins) => amountCoinsGivenBonus = coins;

    /// <summary>A new level: the moves left at its win are still to become coin pieces.</summary>
    public void ForgetCoinPieces() => isStripedItemsShown = "n";

    /// <summary>No move is left to become a coin piece (or the game has no use for them): the phase goes on without them.</summary>
    public void SkipCoinPieces() => isStripedItemsShown = "y";

    /// <summary>A won level's draws for coin pieces start from none failed.</summary>
    public void ForgetFailedDraws() => intentosStripedFinal = 0;

    /// <summary>Moves one coin piece costs: two below level 11 or while more than 12 are left, else one.</summary>
    public static int MovesPerCoinPiece(int nivel, int movesLeft) => nivel < 11 || movesLeft > 12 ? 2 : 1;

    /// <summary>One step: a coin piece on a drawn cell, or a failed draw, or the second pass once no move is left.</summary>
    public IEnumerator bonusStripedItems()
    {
        if (!BonusPhaseCurrent()) yield break;
        isStripedItemsShown = "y";
        int cost = MovesPerCoinPiece(Vc.nivel, Vc.movesLeft);
        if (Vc.movesLeft < 1 || intentosStripedFinal >= MaxStripedDraws)
        {
            yield return Vc.delay1f;
            IntentosInMatchesDetonator = 0;
            Game.Engine.Routines.Start(Vc, ViewController.HandleMatchesBonusPointsName, handleMatchesBonusPoints());
            yield break;
        }

        int column = Game.Random.Range(0, Constants.Columns);
        int row = Game.Random.Range(0, Constants.Rows);
        if (Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column]?.GetComponent<Shape>() is { PowerType: "none" })
        {
            yield return CoinPiecePause;
            Game.SoundManager.au_StripedAppearBonus.Play();
            addStripedItemsEndLevel(row, column);
            Game.MoveResolution.SpendMovesOnBonus(cost);
            Vc.updateLabels();
            Game.Engine.Routines.Start(Vc, BonusStripedItemsName, bonusStripedItems());
            yield break;
        }
        intentosStripedFinal++;
        Game.Engine.Routines.Start(Vc, BonusStripedItemsName, bonusStripedItems());
    }

    /// <summary>A coin piece takes the cell: whatever stood there goes back to its pool, and the coin grows in.</summary>
    public void addStripedItemsEndLevel(int Prefila, int Precolumna)
    {
        var board = Game.FruitsArray;
        if (board[Prefila, Precolumna] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        float x = Vc.BottomRight.X + Vc.CandySize.X * Precolumna, y = Vc.BottomRight.Y + Vc.CandySize.Y * Prefila;
        var coin = NewCoin(BoardCoinTemplate, new Vector3(x, y, Vc.BottomRight.Z - 2f));
        var s = coin.GetComponent<Shape>() ?? coin.AddComponent(new Shape());
        s.Assign("naciendo", "coin", "coin", Prefila, Precolumna, Prefila, Precolumna, Vc.BottomRightY + Vc.CandySize.Y * Prefila);
        board[Prefila, Precolumna] = coin;
        Vc.fruitShrink = coin;
        Vc.StartRun(ViewController.UnShrinkNewPowerName, Vc.UnShrinkNewPower(0.4f, coin));
    }
}
