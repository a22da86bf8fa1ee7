using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>
/// The windows that stand over a finished level, played with the pointer and the back key: the extra-moves
/// offer and the result window each take every press and the back key while they stand, so the board's
/// menu button under them opens nothing; their own buttons work, and once the level runs again the menu
/// button and the back key do.
/// </summary>
public class WindowOnTopTests
{
    private static bool MenuPanelParked(StartUpRig rig) =>
        MathF.Abs(rig.VC.panelMainMenu!.Transform.Position.X - ViewController.ParkedX) < 0.001f;

    /// <summary>A press on the board's menu button and a back key, then a second for the panel to have come in.</summary>
    private static void TryTheMenu(StartUpRig rig, ScreenPointer pointer)
    {
        var menuButton = rig.Game.ButtonsPulseManager.MenuButton;
        pointer.TapOn(menuButton);
        rig.Engine.RunFor(0.6f);
        Assert.True(MenuPanelParked(rig), "the menu button under the window opened the menu");
        pointer.Back();
        rig.Engine.RunFor(0.6f);
        Assert.True(MenuPanelParked(rig), "the back key under the window opened the menu");
        Assert.False(rig.VC.CoverForMenus!.ActiveInHierarchy);
    }

    [Fact]
    public void The_offer_and_the_result_window_hold_the_pointer_and_the_back_key_until_the_level_runs_again()
    {
        using var rig = CycleRig.PlayingLevel(40);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);

        // The last move, played with the pointer, loses the level.
        CycleRig.RunUntilBoardOpen(rig);
        vc.Game.MoveResolution.LeaveMoves(1);
        pointer.PlayFirstMove();
        Assert.True(rig.Engine.RunUntil(() => vc.extraMovesOfferOpen && MathF.Abs(vc.Panel5ExtraMoves!.Transform.Position.X) < 0.01f, 20f),
            "the extra-moves offer never came");
        Assert.Equal("lose", vc.winOrLose);

        TryTheMenu(rig, pointer);
        Assert.True(vc.extraMovesOfferOpen);

        pointer.TapOn(vc.Panel5ExtraMoves!.Find("buttonDeclineExtraMoves"));
        Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "lost" && vc.buttonPlayPanelGameOver is { ActiveSelf: true }
            && vc.panelGameOver!.Transform.Position.Y < 0.001f, 20f), "the result window never stood");

        TryTheMenu(rig, pointer);
        Assert.Equal("lost", vc.animationStage);

        pointer.TapOn(vc.buttonPlayPanelGameOver);
        CycleRig.RunUntilLevelRuns(rig, "the retry of level 40");
        Assert.True(rig.Engine.RunUntil(() => vc.panelGameOver!.Transform.Position.Y >= ViewController.ResultWindowParked.Y - 0.001f, 2f));
        // The start background came in behind the result window; the retried board is not played under it.
        Assert.True(rig.Engine.RunUntil(() => !vc.fondoStart!.ActiveSelf, 2f), "the start background stayed over the board after the retry");

        pointer.TapOn(rig.Game.ButtonsPulseManager.MenuButton);
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(vc.panelMainMenu!.Transform.Position.X) < 0.001f, 2f), "the menu button did not open the menu");
        pointer.Back();
        Assert.True(rig.Engine.RunUntil(() => MenuPanelParked(rig), 2f), "the back key did not close the menu");
        pointer.Back();
        Assert.True(rig.Engine.RunUntil(() => MathF.Abs(vc.panelMainMenu!.Transform.Position.X) < 0.001f, 2f), "the back key did not open the menu");
    }

    [Fact]
    public void The_start_background_behind_the_result_goes_with_each_retry_and_with_the_booster_offer_after_the_second()
    {
        using var rig = CycleRig.PlayingLevel(40);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        for (int loss = 1; loss <= 2; loss++)
        {
            CycleRig.RunUntilBoardOpen(rig);
            vc.Game.MoveResolution.LeaveMoves(1);
            pointer.PlayFirstMove();
            Assert.True(rig.Engine.RunUntil(() => vc.extraMovesOfferOpen && MathF.Abs(vc.Panel5ExtraMoves!.Transform.Position.X) < 0.01f, 20f),
                $"the extra-moves offer never came after loss {loss}");
            pointer.TapOn(vc.Panel5ExtraMoves!.Find("buttonDeclineExtraMoves"));
            Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "lost" && vc.buttonPlayPanelGameOver is { ActiveSelf: true }
                && vc.panelGameOver!.Transform.Position.Y < 0.001f, 20f), $"the result window never stood after loss {loss}");
            Assert.True(vc.fondoStart!.ActiveInHierarchy, "the start background was not behind the result window");

            pointer.TapOn(vc.buttonPlayPanelGameOver);
            CycleRig.RunUntilLevelRuns(rig, $"the retry after loss {loss}");
            Assert.True(rig.Engine.RunUntil(() => !vc.fondoStart.ActiveSelf, 2f), $"the start background stayed over the board after loss {loss}");
        }
        // The second retry went through the booster offer, which with no video ready starts the level at once.
        Assert.Contains(rig.Log.Recent, line => line.Contains("the booster offer for level 40"));
    }
}
