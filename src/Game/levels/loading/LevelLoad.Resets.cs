using System.Numerics;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Levels.Loading;

// Clearing what a level leaves behind: the board's pieces back to their pools, the per-level flags and
// counters, the banners and pop-ups a finished level may leave on screen, and the tutorial panels.
public sealed partial class LevelLoad
{
    public static readonly Vector2 InfoPanelParking = new(ViewController.ParkedX, -0.24f);

    /// <summary>Returns the board's pieces to their pools, row by row from the bottom, once a board has been built.</summary>
    public void DestroyAllFruits()
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        if (Game.BoardSetUp.InstantiateFruitsDone == "y")
            for (int row = 0; row < Constants.Rows; row++)
                for (int column = 0; column < Constants.Columns; column++)
                    if (board[row, column] is { } piece) vc2.DestroyRegOrFruitPool(piece);
        vc2.keepArrowBug = "n";
        isDestroyFruitsDone = true;
    }

    /// <summary>The flags and counters a level starts with.</summary>
    public void resetValuesBeforeLevel()
    {
        giveCoinsBonus = "n";
        Game.WinBonus.ForgetCoinPieces();
        Game.MoveResolution.ResetBeforeLevel();
        Game.BoardGravity.ResetBeforeLevel();
        Vc.halfTimeCherryBomb = Vc.firstQtsCherryBomb = Vc.threeQtsCherryBomb = Vc.lastMoveCherryBomb = "n";
        InactivityFixed = "n";
        Game.TurnEnd.ForgetChocolateDestroyed();
        Game.PreLevelLoops.StopMakeFour();
        Vc.startIntention = "done";
        Game.PraiseWords.ForgetSaidWords();
        Game.FloatingScore.StartLabelsFromFirst();
        Game.BlastSplashes.StartSplashTurns();
        cherryBHelpTries = 3;
        WriteLabel(Vc.CoinsGivenBonusTextL, "");
        WriteLabel(Vc.CoinsGivenBonusText, "");
    }

    /// <summary>Hides the praise words, banners, reward pop-ups and board notices a finished level may leave.</summary>
    public void SetActiveFalseVarious()
    {
        var vc2 = Game.ViewController2;
        Conceal(Vc.beautiful, Vc.impressive, Vc.magnificent, Vc.majestic, Vc.pardolo, Vc.bonusPoints, Vc.levelCompleted);
        Conceal(Vc.coinReward, Vc.LiveReward, Vc.QV_Reward, Vc.ChocoApple_Reward, Vc.cherry_Reward);
        Conceal(Vc.noMoreMoves, Vc.ReshufflePanel, vc2.boombissimo, vc2.cherrissimo, vc2.cherryBomb);
    }

    /// <summary>Parks the tutorial and explanation panels off the board and hides them; the potion panels are parked and stay shown.</summary>
    public void moveAwayInfoPanels()
    {
        var atBoard = new Vector3(InfoPanelParking, 0f);
        foreach (var panel in new[] { Vc.PanelHowToTAP, Vc.PanelHowToTAP2, Vc.panelMoveAsFar, Vc.PanelHowToStriped, Vc.PanelHowToStriped2, Vc.PanelHowToRainbow,
                     Vc.PanelHowToRainbow2, Vc.PanelHowToCups, Vc.PanelHowToWaterBomb, Vc.PanelHowToWaterBomb2, Vc.PanelHowToFlowerbed, Vc.PanelHowToBflies, Vc.PanelHowVert,
                     Vc.PanelHowToTrebol, Vc.PanelHowToCherryBomb })
            Park(panel, atBoard);
        var inFront = new Vector3(InfoPanelParking, Vc.camZpos + 8);
        foreach (var panel in new[] { Vc.panelMovesExplained, Vc.panelPowersExplained, Vc.panelWaterExplained, Vc.panelBugsExplained, Vc.panelBombsExplained,
                     Vc.panelCupsExplained, Vc.panelmielExplained, Vc.PanelMowerExplained, Game.Inicio.tiebreakerVs })
            Park(panel, inFront);
        PutAt(Vc.PanelHowToPotion, atBoard);
        PutAt(Vc.PanelHowToPotion2, atBoard);
    }

    private static void Park(SceneObject? panel, Vector3 at)
    {
        PutAt(panel, at);
        Conceal(panel);
    }
}
