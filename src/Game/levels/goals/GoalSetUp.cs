using System.Globalization;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game;

// The goal set-up: run at every level load before the level record is applied, and when the pre-level
// panel opens. It may run for any level at any time.
public sealed partial class SenraFunc
{
    public const int LevelZeroTargetScore = 100000;

    private GoalTables? _goalTables;

    /// <summary>The solo goal tables, read from the game's data the first time they are needed.</summary>
    public GoalTables goalTables => _goalTables ??= GoalTables.Load(Game.Log);

    /// <summary>Goal tables read once elsewhere, for a run that makes many games from the same data.</summary>
    public void UseGoalTables(GoalTables tables) => _goalTables = tables;

    /// <summary>
    /// Gives the level in <see cref="ViewController.nivel"/> its goal: from the edition's goal table in solo
    /// play, drawn at random in a versus game; then its colours. Also restarts the moves and the score.
    /// </summary>
    public void targetViewInitialTextos()
    {
        var vc = VC;
        Game.MoveResolution.StartLevelMoves(vc.initialMoves);
        var movesText = vc.movesLeft.ToString(CultureInfo.InvariantCulture);
        if (vc.movesLabel is { } portrait) portrait.Text = movesText;
        if (vc.movesLabelSide is { } side) side.Text = movesText;
        vc.score = 0;
        Game.DebugLine("targetViewInitialTextos   vc.nivel: " + vc.nivel.ToString(CultureInfo.InvariantCulture));

        // Nothing of the previous goal may survive into this one.
        var goal = vc.ReadGoal();
        goal.ResetToNeutral();
        if (vc.nivel == 0)
        {
            goal.targetStyle = TargetStyles.Points;
            goal.targetScore = LevelZeroTargetScore;
        }

        if (vsMode == "none")
        {
            var table = goalTables.For(vc.glimRow_On ?? "n", vc.pardolo_On ?? "n");
            if (!table.ApplyTo(vc.nivel, goal, out var strength) && vc.nivel != 0)
                Game.Log.Warn($"goal table {table.Name} has no goal for level {vc.nivel}");
            // A solo level faces no opponent unless the table names its strength.
            Game.MoveSearch.SetDifficulty(OpponentStrength.Clamp(strength ?? 0));
            vc.WriteGoal(goal);
            vc.findNumberFruits();
        }
        else
        {
            SetUpVersusGoal(goal);
        }
    }
}
