using System.Numerics;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Versus.Ai;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The goal of a versus game: drawn at random, or taken from the other device or a replayed game.
public sealed partial class SenraFunc
{
    /// <summary>"none" solo, "oneGame", "friendDevice", "torneo", "PreOnline", "online".</summary>
    public string vsMode = "none";
    /// <summary>"y" room master, "n" joiner, "unknown" outside a room.</summary>
    public string isMaterClient = "unknown";
    /// <summary>"waitingForOpp", "waitingForOpp2", "ready", "out".</summary>
    public string? onlineStage;
    public SceneObject? panelWaitingOpp;
    public SceneObject? panelVersus;

    private static readonly Vector2 ParkedPanel = new(-18.4f, 0f);

    /// <summary>The versus colour rule: Nuko five colours, four for oranges and flowers; the other editions seven.</summary>
    public void findNumberFruitsVs() => VC.TakeColours(ColourRules.Versus(VC.nukoFarm_On == "y", VC.orderItems));

    private void SetUpVersusGoal(GoalRecord goal)
    {
        VersusGoals.Draw(Game.Random).ApplyTo(goal);

        // The joiner has found its opponent: the waiting panel goes and the versus panel leaves.
        if (isMaterClient == "n" && onlineStage == "waitingForOpp2")
        {
            if (panelWaitingOpp is { } waiting) waiting.Transform.Position = new Vector3(ParkedPanel, VC.camZpos + 8);
            if (panelVersus is { } versus) SendVersusPanelAway(versus);
        }

        int strength = Game.MoveSearch.vsDifficulty;
        if (vsMode == "torneo") strength = TournamentStrength.For(stageTorneo, Game.Random, strength);
        Game.MoveSearch.SetDifficulty(OpponentStrength.Clamp(strength));
        VC.WriteGoal(goal);
        findNumberFruitsVs();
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
        findNumberFruitsVs();
        return true;
    }

    // The panels' fade-out routine (MovePanelAwayFadeOUT) belongs with the panels.
    partial void SendVersusPanelAway(SceneObject panelVersus);
}
