using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Levels.Loading;

/// <summary>
/// The counters above the board at a level start, read on the first frame that draws the new board and
/// again once play has opened: the level load writes them in the frame it builds the board, so no frame
/// shows the board under the previous level's moves or goal.
/// </summary>
public class StartCountersTests
{
    private sealed record Counters(string Moves, bool MovesShown, string Target, bool TargetShown);

    private static Counters Read(StartUpRig rig)
    {
        var vc = rig.VC;
        return new Counters(vc.movesLabel!.Text, vc.movesLabel.Owner.ActiveInHierarchy,
            vc.targetScoreBoard!.Text, vc.targetScoreBoard.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Presses a button with the pointer and steps frame by frame until a frame draws the new board (after the
    /// old one, if any, has gone), passing the pre-level panel and the welcome on the way; the counters of that frame.
    /// </summary>
    private static Counters PressAndReadFirstFrameOfNewBoard(StartUpRig rig, SceneObject button)
    {
        var pixel = MainMenuRig.PixelOf(rig, button);
        bool oldBoardGone = !BoardDrawn(rig);
        for (int frame = 0; frame < 600; frame++)
        {
            if (frame == 0) rig.Engine.Input.QueueDown(pixel);
            if (frame == 1) rig.Engine.Input.QueueUp(pixel);
            rig.Engine.Frame();
            if (frame > 1) NukoFarm.Game.Tests.Game.LevelCycle.Start.CycleRig.PassPanels(rig);
            bool drawn = BoardDrawn(rig);
            if (!drawn) oldBoardGone = true;
            else if (oldBoardGone) return Read(rig);
        }
        throw new Xunit.Sdk.XunitException("the new board was never drawn");
    }

    private static void RunUntilPlayOpens(StartUpRig rig, string what) =>
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig) && rig.VC.state == TouchState.None, 10f), $"{what} never opened for play");

    [Fact]
    public void Levels_1_and_2_show_their_own_moves_and_goal_from_the_first_frame_of_their_board()
    {
        using var rig = MainMenuRig.AtMainMenu();
        var vc = rig.VC;

        var first = PressAndReadFirstFrameOfNewBoard(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        RunUntilPlayOpens(rig, "level 1");
        Assert.Equal(1, vc.nivel);
        Assert.Equal(new Counters("5", true, first.Target, true), first);
        Assert.Equal(first, Read(rig));

        PlayToItsEnd(rig);
        Assert.Equal("win", vc.winOrLose);
        Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "win" && vc.buttonPlayPanelGameOver!.ActiveInHierarchy, 15f));
        var levelOneEnd = Read(rig);

        var second = PressAndReadFirstFrameOfNewBoard(rig, vc.buttonPlayPanelGameOver!);
        RunUntilPlayOpens(rig, "level 2");
        Assert.Equal(2, vc.nivel);
        Assert.Equal(vc.initialMoves.ToString(), second.Moves);
        Assert.NotEqual(levelOneEnd.Moves, second.Moves);
        Assert.NotEqual(levelOneEnd.Target, second.Target);
        Assert.Equal(second, Read(rig));
        Assert.True(second.TargetShown);
    }

    [Fact]
    public void A_versus_game_after_a_solo_level_shows_its_own_move_count_from_its_first_frame()
    {
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 5));
        var vc = rig.VC;

        MainMenuRig.Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        RunUntilPlayOpens(rig, "level 5");
        PlayOneMove(rig);
        var solo = Read(rig);
        MainMenuRig.Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(1f);
        bool costly = !vc.ButtonGoLevelsGreen!.ActiveInHierarchy;
        MainMenuRig.Press(rig, costly ? vc.ButtonGoLevelsRed! : vc.ButtonGoLevelsGreen);
        if (costly)
        {
            // Leaving after a move is warned first; the warning's quit leaves.
            rig.Engine.RunFor(0.6f);
            MainMenuRig.Press(rig, rig.Game.ButtonsPulseManager.QuitLevel!);
        }
        Assert.True(rig.Engine.RunUntil(() => vc.Panel_Inicial!.ActiveInHierarchy && rig.Game.NetworkController.ButtonVersus!.ActiveInHierarchy
            && !vc.CoverForMenus!.ActiveInHierarchy, 5f), "the main menu never stood uncovered");

        MainMenuRig.Press(rig, rig.Game.NetworkController.ButtonVersus!);
        var first = PressAndReadFirstFrameOfNewBoard(rig, rig.Game.SenraFunc.ButtonOneGame!);
        RunUntilPlayOpens(rig, "the versus game");
        Assert.Equal("versus", vc.targetStyle);
        // Each side's moves: half the shared count, the side that moves first taking an odd one.
        Assert.Equal(((vc.initialMoves + 1) / 2).ToString(), first.Moves);
        Assert.NotEqual(solo.Moves, first.Moves);
        Assert.Equal(first.Moves, Read(rig).Moves);
    }
}
