using System.Collections;
using System.Numerics;
using NukoFarm.Game.Cycle.Win;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the win's owner under ViewController; each forwards to the game's owner.
// Written from elsewhere: fruitShrink (the powers' makers and combos, the blast and the coin pieces).
public sealed partial class ViewController
{
    /// <summary>The piece that is growing into its cell.</summary>
    public SceneObject? fruitShrink;

    // Filled by the scene builder.
    /// <summary>The coin pictures of the goal area's coin panels, portrait and landscape, beside their counts.</summary>
    public SceneObject? CoinsInTargetPicture, CoinsInTargetPictureS;
    /// <summary>The banners, the panels of the coin bonus and its text on them.</summary>
    public SceneObject? levelCompleted, bonusPoints;
    public SceneObject? PanelCoinsInTarget, PanelCoinsInTargetS;
    public TextLabel? CoinsGivenBonusText, CoinsGivenBonusTextL;
    /// <summary>The coin panel of the result window, the marker where each counted coin starts, and the coin beside the count.</summary>
    public SceneObject? PanelCoinsGameOver, exitButtonGameOverGhost, CoinWin;
    /// <summary>The ring image of the result panel.</summary>
    public SceneObject? WinningCircle;

    public const string BonusStripedItemsName = WinBonus.BonusStripedItemsName, BonusResultName = WinBonus.BonusResultName;
    public const string GiveCoinsBonusPointsName = WinBonus.GiveCoinsBonusPointsName, GiveCoinsBonusPoints2Name = WinBonus.GiveCoinsBonusPoints2Name;
    public const string AnimateWinningCircleName = WinBonus.AnimateWinningCircleName, CoinSprite = WinBonus.CoinSprite;
    public const int BoardCoinTemplate = WinBonus.BoardCoinTemplate, CountedCoinTemplate = WinBonus.CountedCoinTemplate;
    public const int MaxStripedDraws = WinBonus.MaxStripedDraws, WinningCircleTurns = WinBonus.WinningCircleTurns;
    public const float CoinFlightSeconds = WinBonus.CoinFlightSeconds, WinningCircleDegrees = WinBonus.WinningCircleDegrees;

    public int IntentosInMatchesDetonator => Game.WinBonus.IntentosInMatchesDetonator;
    public int bonusCoinsInFlight => Game.WinBonus.bonusCoinsInFlight;
    public string isStripedItemsShown => Game.WinBonus.isStripedItemsShown;
    public int amountCoinsGivenBonus => Game.WinBonus.amountCoinsGivenBonus;
    public int intentosStripedFinal => Game.WinBonus.intentosStripedFinal;

    public static int BonusCoinsFor(string? powerType, string wasTNT_used) => WinBonus.BonusCoinsFor(powerType, wasTNT_used);
    public static int MovesPerCoinPiece(int nivel, int movesLeft) => WinBonus.MovesPerCoinPiece(nivel, movesLeft);
    public static float BonusFallWait(IReadOnlyList<int> distancia, bool sideFall) => WinBonus.BonusFallWait(distancia, sideFall);
    public static int CountUpStepFor(int coinsLeft, string vsMode, string? stageTorneo) => WinBonus.CountUpStepFor(coinsLeft, vsMode, stageTorneo);

    public void StartBonusPhase() => Game.WinBonus.StartBonusPhase();
    public IEnumerator handleMatchesBonusPoints() => Game.WinBonus.handleMatchesBonusPoints();
    public void StopBonusPhase() => Game.WinBonus.StopBonusPhase();
    public void LookForActivatedFruitsBonus() => Game.WinBonus.LookForActivatedFruitsBonus();
    public IEnumerator animateActivatedFruitBonus(int row, int column) => Game.WinBonus.animateActivatedFruitBonus(row, column);
    public IEnumerator bonusStripedItems() => Game.WinBonus.bonusStripedItems();
    public void addStripedItemsEndLevel(int Prefila, int Precolumna) => Game.WinBonus.addStripedItemsEndLevel(Prefila, Precolumna);
    public void PayBonusCoins(Shape s) => Game.WinBonus.PayBonusCoins(s);
    public IEnumerator GiveCoinsBonusPoints(int[] parms) => Game.WinBonus.GiveCoinsBonusPoints(parms);
    internal SceneObject NewCoin(int templateEntry, Vector3 at, SceneObject? parent = null) => Game.WinBonus.NewCoin(templateEntry, at, parent);
    internal Vector3 AboveBoard() => Game.WinBonus.AboveBoard();
    public IEnumerator GiveCoinsBonusPoints2(int CoinsGiven) => Game.WinBonus.GiveCoinsBonusPoints2(CoinsGiven);
    public IEnumerator animateWinningCircle(SceneObject? circlin) => Game.WinBonus.animateWinningCircle(circlin);
    public void stopWinningCircle() => Game.WinBonus.stopWinningCircle();
}
