using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The goal counters of the level being played, written from the goal and what has reached the counters.
public sealed partial class ViewController
{
    /// <summary>
    /// Writes the single counter and the order counters of the current goal in both layouts. A counter that is
    /// done shows its check mark instead of its count; a check mark stays until the next level is loaded.
    /// </summary>
    public void ShowGoalCounters()
    {
        Game.MoveResolution.ClampMovesAtZero();
        var counts = new GoalLabelCounts
        {
            OrdersCompletedLabel = ordersCompletedLabel,
            OrdersCompleted2Label = ordersCompleted2Label,
            OrdersCompleted3Label = ordersCompleted3Label,
            NumberOfActualSand = numberOfActualSand,
            InitialSugarCount = initialSugarCount,
            BugsGone = Game.FruitsArray.bugsGone,
            Score = score,
        };
        // The goal is read in place, not copied: this runs on every landing and only reads it (a goal with no
        // style yet shows nothing but the moves, as one of style "none" does).
        var view = GoalCounterTexts.For(Goal, counts, movesLeft, nivel, Game.PublicData.idioma);

        WriteLabel(targetScoreBoard, view.SingleCounter);
        WriteLabel(targetScoreBoardS, view.SingleCounter);
        if (view.SingleCheck)
        {
            Reveal(checkAlone, checkAloneS);
            Conceal(targetScoreBoard?.Owner, targetScoreBoardS?.Owner);
        }
        ShowOrderCounter(view.Order1, ordersText1, ordersText1S, check1, check1S);
        ShowOrderCounter(view.Order2, ordersText2, ordersText2S, check2, check2S);
        ShowOrderCounter(view.Order3, ordersText3, ordersText3S, check3, check3S);
    }

    private static void ShowOrderCounter(OrderCounterText? counter, TextLabel? portrait, TextLabel? side, SceneObject? check, SceneObject? checkSide)
    {
        if (counter is null) return;
        WriteLabel(portrait, counter.Remaining);
        WriteLabel(side, counter.Remaining);
        if (!counter.Check) return;
        Reveal(check, checkSide);
        Conceal(portrait?.Owner, side?.Owner);
    }
}
