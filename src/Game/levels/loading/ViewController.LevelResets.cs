using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// Clearing what a level leaves behind: the board's pieces back to their pools, the per-level flags and
// counters, the banners and pop-ups a finished level may leave on screen, and the tutorial panels.
public sealed partial class ViewController
{
    public static readonly Vector2 InfoPanelParking = new(ParkedX, -0.24f);

    /// <summary>Returns the board's pieces to their pools, row by row from the bottom, once a board has been built.</summary>
    public void DestroyAllFruits()
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        if (Game.Inicio.InstantiateFruitsDone == "y")
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                    if (board[row, column] is { } piece) vc2.DestroyRegOrFruitPool(piece);
        vc2.keepArrowBug = "n";
        vc2.isDestroyFruitsDone = true;
    }

    /// <summary>The flags and counters a level starts with.</summary>
    public void resetValuesBeforeLevel()
    {
        isStripedItemsShown = giveCoinsBonus = "n";
        Game.MoveResolution.ResetBeforeLevel();
        Game.BoardGravity.ResetBeforeLevel();
        halfTimeCherryBomb = firstQtsCherryBomb = threeQtsCherryBomb = lastMoveCherryBomb = "n";
        InactivityFixed = "n";
        Game.TurnEnd.ForgetChocolateDestroyed();
        Game.LevelsManager.animateMake4 = "n";
        startIntention = "done";
        Game.PraiseWords.ForgetSaidWords();
        scoreTextCounter = 1;
        waterPrefabInt = 2;
        fruitBlastInt = 0;
        cherryBHelpTries = 3;
        WriteLabel(CoinsGivenBonusTextL, "");
        WriteLabel(CoinsGivenBonusText, "");
    }

    /// <summary>Hides the praise words, banners, reward pop-ups and board notices a finished level may leave.</summary>
    public void SetActiveFalseVarious()
    {
        var vc2 = Game.ViewController2;
        Conceal(beautiful, impressive, magnificent, majestic, pardolo, bonusPoints, levelCompleted);
        Conceal(coinReward, LiveReward, QV_Reward, ChocoApple_Reward, cherry_Reward);
        Conceal(noMoreMoves, ReshufflePanel, vc2.boombissimo, vc2.cherrissimo, vc2.cherryBomb);
    }

    /// <summary>Parks the tutorial and explanation panels off the board and hides them; the potion panels are parked and stay shown.</summary>
    public void moveAwayInfoPanels()
    {
        var atBoard = new Vector3(InfoPanelParking, 0f);
        foreach (var panel in new[] { PanelHowToTAP, PanelHowToTAP2, panelMoveAsFar, PanelHowToStriped, PanelHowToStriped2, PanelHowToRainbow,
                     PanelHowToRainbow2, PanelHowToCups, PanelHowToWaterBomb, PanelHowToWaterBomb2, PanelHowToFlowerbed, PanelHowToBflies, PanelHowVert,
                     PanelHowToTrebol, PanelHowToCherryBomb })
            Park(panel, atBoard);
        var inFront = new Vector3(InfoPanelParking, camZpos + 8);
        foreach (var panel in new[] { panelMovesExplained, panelPowersExplained, panelWaterExplained, panelBugsExplained, panelBombsExplained,
                     panelCupsExplained, panelmielExplained, PanelMowerExplained, Game.Inicio.tiebreakerVs })
            Park(panel, inFront);
        PutAt(PanelHowToPotion, atBoard);
        PutAt(PanelHowToPotion2, atBoard);
    }

    private static void Park(SceneObject? panel, Vector3 at)
    {
        PutAt(panel, at);
        Conceal(panel);
    }
}
