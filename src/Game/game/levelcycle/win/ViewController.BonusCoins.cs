using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The moves left at a win become coin pieces on plain cells drawn at random, one piece for every two moves
// (every move once 12 or fewer are left past level 10). The pieces only show the moves: nothing matches,
// fires or pays for them, and they stay until the board is cleared for the next level.
public sealed partial class ViewController
{
    /// <summary>Failed draws after which the moves left stay on the counter.</summary>
    public const int MaxStripedDraws = 20;

    /// <summary>The piece that is growing into its cell.</summary>
    public SceneObject? fruitShrink;

    private static readonly WaitSeconds CoinPiecePause = new(0.3f);

    /// <summary>Moves one coin piece costs: two below level 11 or while more than 12 are left, else one.</summary>
    public static int MovesPerCoinPiece(int nivel, int movesLeft) => nivel < 11 || movesLeft > 12 ? 2 : 1;

    /// <summary>One step: a coin piece on a drawn cell, or a failed draw, or the second pass once no move is left.</summary>
    public IEnumerator bonusStripedItems()
    {
        if (!BonusPhaseCurrent()) yield break;
        isStripedItemsShown = "y";
        int cost = MovesPerCoinPiece(nivel, movesLeft);
        if (movesLeft < 1 || intentosStripedFinal >= MaxStripedDraws)
        {
            yield return delay1f;
            IntentosInMatchesDetonator = 0;
            Game.Engine.Routines.Start(this, HandleMatchesBonusPointsName, handleMatchesBonusPoints());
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
            updateLabels();
            Game.Engine.Routines.Start(this, BonusStripedItemsName, bonusStripedItems());
            yield break;
        }
        intentosStripedFinal++;
        Game.Engine.Routines.Start(this, BonusStripedItemsName, bonusStripedItems());
    }

    /// <summary>A coin piece takes the cell: whatever stood there goes back to its pool, and the coin grows in.</summary>
    public void addStripedItemsEndLevel(int Prefila, int Precolumna)
    {
        var board = Game.FruitsArray;
        if (board[Prefila, Precolumna] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        float x = BottomRight.X + CandySize.X * Precolumna, y = BottomRight.Y + CandySize.Y * Prefila;
        var coin = NewCoin(BoardCoinTemplate, new Vector3(x, y, BottomRight.Z - 2f));
        var s = coin.GetComponent<Shape>() ?? coin.AddComponent(new Shape());
        s.Assign("naciendo", "coin", "coin", Prefila, Precolumna, Prefila, Precolumna, BottomRightY + CandySize.Y * Prefila);
        board[Prefila, Precolumna] = coin;
        fruitShrink = coin;
        StartRun(UnShrinkNewPowerName, UnShrinkNewPower(0.4f, coin));
    }
}
