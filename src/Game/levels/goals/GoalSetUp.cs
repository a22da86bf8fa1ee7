using System.Globalization;
using System.Numerics;
using NukoFarm.Game.Versus.Ai;

namespace NukoFarm.Game.Levels.Goals;

// The goal set-up: run at every level load before the level record is applied, and when the pre-level
// panel opens. It may run for any level at any time.
// A versus game's goal is drawn at random, or taken from the other device or a replayed game.
public sealed class GoalSetUp
{
    public GoalSetUp(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    private ViewController VC => Game.ViewController;
    private SenraFunc SenraFunc => Game.SenraFunc;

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

        if (SenraFunc.vsMode == "none")
        {
            var table = goalTables.For(vc.glimRow_On ?? "n", vc.pardolo_On ?? "n");
            if (!table.ApplyTo(vc.nivel, goal, out var strength) && vc.nivel != 0)
                Game.Log.Warn($"goal table {table.Name} has no goal for level {vc.nivel}");
            // A solo level faces no opponent unless the table names its strength.
            Game.MoveSearch.PlayAtStrength(OpponentStrength.Clamp(strength ?? 0));
            vc.WriteGoal(goal);
            Game.LevelColours.findNumberFruits();
        }
        else
        {
            SetUpVersusGoal(goal);
        }
    }

    private static readonly Vector2 ParkedPanel = new(-18.4f, 0f);

    private void SetUpVersusGoal(GoalRecord goal)
    {
        VersusGoals.Draw(Game.Random).ApplyTo(goal);

        // The joiner has found its opponent: the waiting panel goes and the versus panel leaves.
        if (SenraFunc.isMaterClient == "n" && SenraFunc.onlineStage == "waitingForOpp2")
        {
            if (SenraFunc.panelWaitingOpp is { } waiting) waiting.Transform.Position = new Vector3(ParkedPanel, VC.camZpos + 8);
            if (SenraFunc.panelVersus is { } versus) SenraFunc.MovePanelAwayFadeOUT(versus);
        }

        int strength = Game.MoveSearch.vsDifficulty;
        if (SenraFunc.vsMode == "torneo") strength = TournamentStrength.For(SenraFunc.stageTorneo, Game.Random, strength);
        Game.MoveSearch.PlayAtStrength(OpponentStrength.Clamp(strength));
        VC.WriteGoal(goal);
        Game.LevelColours.findNumberFruitsVs();
    }

    /// <summary>
    /// Takes the versus level and goal that came from the other device or from a replayed tournament game.
    /// They are refused, with a log line, unless the board is in the versus table and the goal is a versus
    /// goal; a refused pair leaves the goal as it was. A taken goal gets its own targets and colours.
    /// </summary>
    public bool TakeReceivedVersusGoal(int nivelVs, string? orderItemsIn, IVersusLevelTable versusLevels)
    {
        if (ReceivedVersusGoal.Refusal(nivelVs, orderItemsIn, versusLevels) is { } refusal)
        {
            Game.Log.Error("received versus game refused: " + refusal);
            return false;
        }
        var goal = VC.ReadGoal();
        goal.ResetToNeutral();
        VersusGoals.Find(orderItemsIn!)!.ApplyTo(goal);
        VC.WriteGoal(goal);
        Game.LevelColours.findNumberFruitsVs();
        return true;
    }
}
