using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Levels.Loading;

// The counters of a new level are drawn in the frame its board is built, so the board never shows under
// the previous level's moves or goal while the second stage of the load waits; that stage draws them
// again after its own resets.
public sealed partial class LevelLoad
{
    /// <summary>The goal kinds whose display counts the sand left.</summary>
    private static readonly string[] SandOrders = { "waterRedYellow", "waterFlower", "waterCanastos", "waterChoco" };

    /// <summary>The moves, the goal display and its counts of the level just built.</summary>
    private void ShowStartCounters()
    {
        ResetGoalDisplay();
        ResetGoalTallies();
        CountSandAtStart();
        Vc.ShowGoalDisplay();
        Vc.updateLabels();
        // The versus counter shows each side's moves and changes only on even counts; an odd start gives
        // the side that moves first the extra move, as the counter reads after every first move of a round.
        if (Vc.targetStyle == "versus" && Vc.movesLeft % 2 == 1)
        {
            var text = ((Vc.movesLeft + 1) / 2).ToString(CultureInfo.InvariantCulture);
            WriteLabel(Vc.movesLabel, text);
            WriteLabel(Vc.movesLabelSide, text);
        }
    }

    /// <summary>The goal pictures back to the ghost fruit, the score star and bug arrows hidden, the order panels home.</summary>
    private void ResetGoalDisplay()
    {
        var vc2 = Game.ViewController2;
        if (Vc.ImageTarget is { } target) target.SpriteName = GhostFruitSprite;
        if (Vc.ImageTargetS is { } targetS) targetS.SpriteName = GhostFruitSprite;
        Conceal(Vc.QvScores, vc2.panelArrowsBugs);
        HomeX(vc2.Panel_2Orders, vc2.panelOrdersS_X);
        HomeX(vc2.Panel_2OrdersPt, vc2.panelOrdersS_XPt);
        var network = Game.NetworkController;
        Conceal(network.Panel_VsBottom);
        Reveal(network.shareButtonPt, network.menuButtonPt);
    }

    /// <summary>Nothing of the goal has been collected yet.</summary>
    private void ResetGoalTallies()
    {
        var board = Game.FruitsArray;
        Game.BoardGravity.ClearBugsGone();
        Game.OrderTallies.ForgetTallies();
        Vc.ordersCompletedLabel = Vc.ordersCompleted2Label = Vc.ordersCompleted3Label = 0;
        Game.BlastFloor.ForgetHoney();
    }

    /// <summary>On a goal that counts sand, the sand on the new board is its start count.</summary>
    private void CountSandAtStart()
    {
        if (Vc.targetStyle is "sand" or "sandbugs" || (Vc.targetStyle == "orders" && Array.IndexOf(SandOrders, Vc.orderItems) >= 0))
        {
            Game.SugarManager.CountSugarOnBoard();
            Vc.initialSugarCount = Vc.numberOfActualSand;
        }
    }
}
