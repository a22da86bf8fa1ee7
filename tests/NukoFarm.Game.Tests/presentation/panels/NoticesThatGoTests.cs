/*
 * Plays real levels with the pointer until a notice appears, then compares screen areas to see
 * what it covers and checks that it goes away. The store hint is closed by its OK button, and a
 * real move afterwards proves that the board is playable. The connect-first notice goes by time,
 * so that test presses the video button at chosen moments on the engine's clock. Both wait for a
 * state with a time limit before acting, because a press made too early would prove nothing.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// The notices a level shows over its screen, in portrait and landscape: each goes after its time or by an "OK"
/// the player can press, and none stands over the controls or the board row the player needs next.
/// </summary>
public class NoticesThatGoTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_store_hint_of_level_32_goes_by_its_ok_and_covers_neither_the_goal_button_nor_the_bottom_row(int width, int height)
    {
        // The returning player is set up before boot, and the highest level is set again on the
        // live controller before level 32 is started.
        using var rig = MainMenuRig.AtMainMenu(beforeBoot: r => MainMenuRig.ReturningPlayer(r, 32), screen: new Vector2(width, height));
        rig.VC.nivelHighest = 32;
        rig.VC.PlayLevel("none");
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig), 15f), "level 32 did not start");
        var vc2 = rig.Game.ViewController2;
        // Portrait and landscape have separate hint objects, so the one belonging to the current
        // layout has to be watched.
        var hint = rig.VC.orientacionSystem == "Portrait" ? vc2.storeExplained_Pt! : vc2.storeExplained_Ln!;
        Assert.True(rig.Engine.RunUntil(() => hint.ActiveSelf, 3f), "the store hint did not come");
        rig.Engine.RunFor(0.5f);

        var hintArea = ScreenArea.OfPlate(rig, hint);
        Assert.False(hintArea.Overlaps(ScreenArea.OfPlate(rig, rig.VC.buttonInfo!)), "the store hint lies over the goal button");
        var pointer = new ScreenPointer(rig.Game);
        var vc = rig.VC;
        // The cell width in pixels is measured as the distance between two neighbouring cells'
        // centres, so it follows the screen size.
        float cell = Math.Abs(pointer.Cell(8, 1).X - pointer.Cell(8, 0).X);
        for (int column = 0; column < 9; column++)
        {
            var centre = pointer.Cell(8, column);
            // The extent stays a little under half a cell, so a hint that merely meets the cell's
            // edge is not counted. With centres 50 pixels apart it is 22.5.
            Assert.False(hintArea.Overlaps(new ScreenArea(centre, cell * 0.45f)), $"the store hint lies over the bottom row's cell {column}");
        }

        var ok = OkOf(hint);
        pointer.TapOn(ok);
        Assert.False(hint.ActiveSelf, "the store hint stayed after its OK was pressed");
        // The move has to wait until the board is open; the count is taken just before it, so that
        // one move costs exactly one.
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        int moves = vc.movesLeft;
        PointerPlay.PlayOneMove(rig);
        Assert.Equal(moves - 1, vc.movesLeft);
    }

    [Fact]
    public void The_connect_first_notice_goes_after_its_time_clear_of_the_moves_and_the_video_can_be_asked_for_again()
    {
        using var rig = Playing(40);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        // The offer with the video button follows from running out of moves, so the last move must
        // be lost before the rig can run on to it.
        LoseLastMove(rig);
        RunToOffer(rig);
        var video = rig.Game.ButtonsPulseManager.WatchVideoAd5MovesButton!;
        var notice = vc.ConnectToWiFi_First!.Owner;

        pointer.TapOn(video);
        Assert.True(rig.Engine.RunUntil(() => notice.ActiveInHierarchy, 5f), "the notice did not come");
        Assert.Equal("Connect to the Internet first!", vc.ConnectToWiFi_First.Text);
        var moves = rig.VC.movesLabel!.Owner.Parent!;
        Assert.False(ScreenArea.OfPlate(rig, notice.FindDeep("plate")!).Overlaps(ScreenArea.OfPlate(rig, moves)), "the notice lies over the moves counter");
        // While it stands, the offer under it still takes the player's presses.
        rig.Engine.RunFor(2f);
        // Looks up which button would take a press at the video button's place, proving that the
        // notice does not block it.
        Assert.Equal("WatchVideoAd5MovesButton", rig.Engine.ButtonAt(pointer.Of(video))?.Owner.Name);
        pointer.TapOn(video);
        // About four seconds after the first press but two after the second, the notice must still
        // stand, so the second press has to count for its time.
        rig.Engine.RunFor(2f);
        Assert.True(notice.ActiveSelf, "a second request did not show the notice for its whole time");

        Assert.True(rig.Engine.RunUntil(() => !notice.ActiveSelf, 5f), "the notice stayed");
        // The notice must go alone: the offer stays open beneath it, which makes a third request
        // possible.
        Assert.True(vc.extraMovesOfferOpen);
        pointer.TapOn(video);
        Assert.True(rig.Engine.RunUntil(() => notice.ActiveInHierarchy, 5f), "the video could not be asked for again");
    }

    private static SceneObject OkOf(SceneObject notice)
    {
        // The notice itself is skipped because, if it is a button too, the OK label among its
        // children would make it match. The check below fails both when no such button exists and
        // when it is hidden.
        var ok = notice.GetComponentsInChildren<Button>().Select(b => b.Owner)
            .FirstOrDefault(o => o != notice && o.GetComponentsInChildren<TextLabel>().Any(l => l.Text == "OK"));
        Assert.True(ok is { ActiveInHierarchy: true }, $"{notice.Name} has no control labelled OK");
        return ok!;
    }
}
