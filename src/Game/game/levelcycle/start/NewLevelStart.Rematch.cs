using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Cycle.Start;

// The start again after an online rematch: the finished board is cleared and the play request runs again
// in the same mode, which for an online game goes straight to the level start.
public sealed partial class NewLevelStart
{
    /// <summary>The online result window's rematch start.</summary>
    public void StartLevel_RematchOnline()
    {
        AddLevelScoreToTotal();
        LeaveFinishedLevel();
        if (Vc.winOrLose == "rewarded") RestartAfterReward();
        else PlayAgainFromBoard(Game.SenraFunc.vsMode);
        Game.LevelCycle.StopTapAnimations();
        Game.LevelsManager.fromGoDebug = "n";
    }
}
