using NukoFarm.Game.Levels.Goals;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the goal set-up under SenraFunc; each forwards to the game's GoalSetUp or LevelColours.
public sealed partial class SenraFunc
{
    // Written from elsewhere: the kind of game and the online room's stage, master flag and panels are
    // written by the versus menu, the online room and its handshake, so they stay on the controller.
    /// <summary>"none" solo, "oneGame", "friendDevice", "torneo", "PreOnline", "online".</summary>
    public string vsMode = "none";
    /// <summary>"y" room master, "n" joiner, "unknown" outside a room.</summary>
    public string isMaterClient = "unknown";
    /// <summary>"waitingForOpp", "waitingForOpp2", "ready", "out".</summary>
    public string? onlineStage;
    public SceneObject? panelWaitingOpp;
    public SceneObject? panelVersus;

    public const int LevelZeroTargetScore = GoalSetUp.LevelZeroTargetScore;

    public GoalTables goalTables => Game.GoalSetUp.goalTables;
    public void UseGoalTables(GoalTables tables) => Game.GoalSetUp.UseGoalTables(tables);
    public void targetViewInitialTextos() => Game.GoalSetUp.targetViewInitialTextos();
    public bool TakeReceivedVersusGoal(int nivelVs, string? orderItemsIn, IVersusLevelTable versusLevels) =>
        Game.GoalSetUp.TakeReceivedVersusGoal(nivelVs, orderItemsIn, versusLevels);
    public void findNumberFruitsVs() => Game.LevelColours.findNumberFruitsVs();
}
