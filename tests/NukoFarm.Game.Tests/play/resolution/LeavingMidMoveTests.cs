using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>A level left for the main menu while a swap of the player's is still sliding.</summary>
public class LeavingMidMoveTests
{
    [Fact]
    public void A_swap_still_sliding_when_the_level_is_left_moves_no_piece_the_board_gave_back_and_the_next_level_plays()
    {
        using var rig = CycleRig.PlayingLevel(7);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        CycleRig.RunUntilBoardOpen(rig);
        pointer.PlayFirstMove();
        Assert.Equal(TouchState.Animating, vc.state);

        // The slide ends after the board is cleared: its resolution finds nothing and hands the pieces back.
        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Empty(rig.Host.ErrorLines);

        pointer.TapOn(vc.Panel_Inicial!.Find(ViewController.PlayButtonName));
        CycleRig.RunUntilLevelRuns(rig, "the level played again");
        CycleRig.RunUntilBoardOpen(rig);
        var next = rig.Game.Inicio.FirstMove()!.Value;
        pointer.TapCell(next.Row, next.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
    }
}
