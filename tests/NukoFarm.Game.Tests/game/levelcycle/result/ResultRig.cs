using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// A game booted to its main menu on the stepped clock, playing a level from the classic table, that the
/// test then ends as the end of the turn ends it: out of moves (a loss) or with the goal reached (a win).
/// </summary>
internal static class ResultRig
{
    public static StartUpRig Playing(int level, int coins = 1000)
    {
        var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        var vc = rig.VC;
        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        vc.nivelHighest = level;
        vc.Game.Counters.ResetCoinsTo(coins);
        vc.CoinsLabels();
        vc.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), $"level {level} did not start");
        Assert.Equal(level, vc.nivel);
        return rig;
    }

    /// <summary>The level runs; on the way the pre-level panel's Play and the welcome's button are pressed as a player would.</summary>
    public static bool LevelRunning(StartUpRig rig) =>
        Start.CycleRig.PassPanels(rig) && rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading && rig.VC.Gstate == GameState.InProgress;

    /// <summary>The last move is spent without reaching the goal.</summary>
    public static void LoseLastMove(StartUpRig rig)
    {
        rig.VC.targetScore = Math.Max(rig.VC.targetScore, 1_000_000);
        rig.VC.Game.MoveResolution.LeaveMoves(0);
        rig.VC.Call_decrementMoves("player");
    }

    /// <summary>The last move reaches a points goal; no move or power is left for the bonus phase.</summary>
    public static void WinLastMove(StartUpRig rig, int score = 12345)
    {
        var vc = rig.VC;
        vc.targetStyle = rig.Game.FruitsArray.targetStyle = "points";
        vc.targetScore = score;
        vc.score = score;
        vc.Game.MoveResolution.LeaveMoves(0);
        vc.Call_decrementMoves("player");
    }

    /// <summary>Runs until the extra-moves offer stands on screen with its backdrop faded in.</summary>
    public static void RunToOffer(StartUpRig rig)
    {
        var vc = rig.VC;
        Assert.True(rig.Engine.RunUntil(() => vc.extraMovesOfferOpen, 5f), "the extra-moves offer did not open");
        Assert.True(rig.Engine.RunUntil(() => !rig.Engine.Routines.IsRunning(vc, ViewController.ShowWinOrLoseWindowRoutine), 5f));
    }

    /// <summary>Runs until the result window stands on screen and its timeline has ended.</summary>
    public static void RunToWindow(StartUpRig rig, float limit = 15f)
    {
        var vc = rig.VC;
        var routines = rig.Engine.Routines;
        Assert.True(rig.Engine.RunUntil(() => vc.panelGameOver!.Transform.Position.Y < 0.001f
            && !routines.IsRunning(vc, ViewController.ShowWinOrLoseWindowRoutine)
            && !routines.IsRunning(vc, ViewController.ShowPanelGameOverRoutine), limit), "the result window did not open and settle");
    }

    public static void Press(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button!.ActiveInHierarchy, $"{button.Name} is not on screen");
        button.GetComponent<Button>()!.Click();
    }

    public static SceneObject Child(SceneObject? panel, string name) => panel!.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"no {name}");
}
