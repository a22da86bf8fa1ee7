using System.Globalization;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Presentation.Panels.Texts;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Presentation.Panels.Labels;

/// <summary>The level's move counters and goal counters, written from the level state.</summary>
public sealed class CounterLabels
{
    private readonly NukoGame _game;

    public CounterLabels(NukoGame game) => _game = game;

    /// <summary>
    /// Rewrites the level's counters from the level state. A versus game shows only its half-move counters,
    /// and only on an even count; any other game its move counters and goal counters.
    /// </summary>
    public void updateLabels()
    {
        ShowMoves();
        if (_game.ViewController.targetStyle != "versus") ShowGoalCounters();
    }

    /// <summary>
    /// Clamps the moves at 0 and writes them on the move counters and the tester's count. In versus the
    /// counters read each side's half, changed only on an even count; the portrait plate serves as the
    /// versus counter where the scene has no versus panel of its own.
    /// </summary>
    public void ShowMoves()
    {
        var vc = _game.ViewController;
        _game.MoveResolution.ClampMovesAtZero();
        var tester = _game.AI_Pensar;
        var needed = CounterTexts.Number(tester.movesNedeed);
        WriteLabel(tester.movesNedeedText, needed);
        WriteLabel(tester.movesNedeedTextP, needed);
        if (vc.targetStyle != "versus")
        {
            var text = CounterTexts.Number(vc.movesLeft);
            WriteLabel(vc.movesLabel, text);
            WriteLabel(vc.movesLabelSide, text);
            return;
        }
        if (vc.movesLeft % 2 != 0) return;
        var half = (vc.movesLeft / 2).ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { vc.movesLabel, vc.movesLabelSide, vc.movesLabelVs, vc.movesLabelSideVs }) WriteLabel(label, half);
    }

    /// <summary>
    /// Writes the single counter and the order counters of the current goal in both layouts. A counter that is
    /// done shows its check mark instead of its count; a check mark stays until the next level is loaded.
    /// </summary>
    public void ShowGoalCounters()
    {
        var vc = _game.ViewController;
        _game.MoveResolution.ClampMovesAtZero();
        var counts = new GoalLabelCounts
        {
            OrdersCompletedLabel = vc.ordersCompletedLabel,
            OrdersCompleted2Label = vc.ordersCompleted2Label,
            OrdersCompleted3Label = vc.ordersCompleted3Label,
            NumberOfActualSand = vc.numberOfActualSand,
            InitialSugarCount = vc.initialSugarCount,
            BugsGone = _game.FruitsArray.bugsGone,
            Score = vc.score,
        };
        // The goal is read in place, not copied: this runs on every landing and only reads it (a goal with no
        // style yet shows nothing but the moves, as one of style "none" does).
        var view = GoalCounterTexts.For(vc.Goal, counts, vc.movesLeft, vc.nivel, _game.PublicData.idioma);

        WriteLabel(vc.targetScoreBoard, view.SingleCounter);
        WriteLabel(vc.targetScoreBoardS, view.SingleCounter);
        if (view.SingleCheck)
        {
            Reveal(vc.checkAlone, vc.checkAloneS);
            Conceal(vc.targetScoreBoard?.Owner, vc.targetScoreBoardS?.Owner);
        }
        ShowOrderCounter(view.Order1, vc.ordersText1, vc.ordersText1S, vc.check1, vc.check1S);
        ShowOrderCounter(view.Order2, vc.ordersText2, vc.ordersText2S, vc.check2, vc.check2S);
        ShowOrderCounter(view.Order3, vc.ordersText3, vc.ordersText3S, vc.check3, vc.check3S);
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
