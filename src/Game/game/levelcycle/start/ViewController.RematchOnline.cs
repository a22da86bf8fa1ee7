using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The start again after an online rematch: the finished board is cleared and the play request runs again
// in the same mode, which for an online game goes straight to the level start.
public sealed partial class ViewController
{
    /// <summary>The online result window's rematch start.</summary>
    public void StartLevel_RematchOnline()
    {
        AddLevelScoreToTotal();
        LeaveFinishedLevel();
        if (winOrLose == "rewarded") RestartAfterReward();
        else PlayAgainFromBoard(Game.SenraFunc.vsMode);
        StopTapAnimations();
        Game.LevelsManager.fromGoDebug = "n";
    }
}
