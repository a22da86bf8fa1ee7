/*
 * Checks two sides of ownership: by reflection over the given types, that their state cannot be
 * written from outside, and in a played level, that the controller shows the same values as the
 * owners. The second test loses by a real pointer move, declines the offer and follows the
 * window's routine under the controller.
 */
using NukoFarm.Game.Cycle.Result;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Result;

/// <summary>The result window's and the extra-moves offer's owners are written by themselves alone, and the controller's names reach them.</summary>
public class ResultOwnershipTests
{
    [Theory]
    [InlineData(typeof(ResultWindow))]
    [InlineData(typeof(ExtraMovesOffer))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type) =>
        Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_level_lost_by_the_pointer_offers_moves_and_the_declined_offer_opens_the_window_under_the_controller()
    {
        using var rig = CycleRig.PlayingLevel(40);
        var vc = rig.VC;
        var offer = rig.Game.ExtraMovesOffer;
        // Out of reach for a single move, so spending the one move left below must lose.
        vc.targetScore = 1_000_000;
        rig.Game.MoveResolution.LeaveMoves(1);
        PointerPlay.PlayOneMove(rig);
        Assert.Equal("lose", vc.winOrLose);
        Assert.True(rig.Engine.RunUntil(() => offer.extraMovesOfferOpen, 20f), "the extra-moves offer never opened");
        Assert.True(vc.extraMovesOfferOpen);

        Press(vc.Panel5ExtraMoves!.Find("buttonDeclineExtraMoves"));
        Assert.False(offer.extraMovesOfferOpen);
        Assert.False(vc.extraMovesOfferOpen);
        // Sampled on each check of the wait, since the routine may already have ended by the time
        // the final state holds.
        bool windowUnderController = false;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            windowUnderController |= rig.Engine.Routines.IsRunning(vc, ViewController.ShowPanelGameOverRoutine);
            return vc.animationStage == "lost" && vc.buttonPlayPanelGameOver is { ActiveSelf: true };
        }, 30f), "the result window never showed the loss");
        Assert.True(windowUnderController, "the result window's routine did not run under the controller");
        Assert.Equal("Level 40 Failed!", vc.nivelLabel2!.Text);
    }
}
