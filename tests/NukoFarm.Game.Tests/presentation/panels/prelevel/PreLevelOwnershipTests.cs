/*
 * Checks the booster offer and the make-four tip, whose state lives in their owners while their
 * routines run on the levels manager. The tests start from the real menu, act through a button or
 * the levels manager, and compare the owner's values with the manager's after each step. Pairs are
 * compared together, so a value that changes on one side alone fails.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels.Prelevel;

/// <summary>The pre-level owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class PreLevelOwnershipTests
{
    [Theory]
    [InlineData(typeof(BoosterOffer))]
    [InlineData(typeof(PreLevelLoops))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_offer_opened_from_the_real_menu_turns_on_the_levels_manager_and_Watch_fixes_the_owners_kind()
    {
        using var rig = BoosterRouletteTests.OfferOpen();
        var (levels, offer) = (rig.Game.LevelsManager, rig.Game.BoosterOffer);
        Assert.Equal(("y", "y"), (offer.AnimateVideoBoosters, levels.AnimateVideoBoosters));
        // The roulette's turns run on the levels manager, so stopping its routines by name still ends them.
        var turn = Assert.Single(rig.Engine.Routines.Running, r => r.Name == LevelsManager.RouletteRoutine);
        Assert.Same(levels, turn.Owner);

        // The roulette is left to turn for 1.8 seconds before its picture is read. The reward kind
        // must match the picture showing then, and the final check expects that to be the Joker,
        // so a change to the roulette's pace or order can move this result.
        rig.Engine.RunFor(1.8f);
        Assert.Equal(offer.KindOfBooster(levels.Joker_Video), rig.VC.kindOfReward);
        Press(levels.panelWatchVideoForBooster!.Find(BoosterOfferPanel.WatchButtonName));

        // Pressing Watch stops the turning flag and fixes the kind, both before any more engine
        // time is run.
        Assert.Equal(("n", "n"), (offer.AnimateVideoBoosters, levels.AnimateVideoBoosters));
        Assert.Equal(("1 Joker", "1 Joker"), (offer.watchedBoosterKind, levels.watchedBoosterKind));
    }

    [Fact]
    public void The_make_four_loop_started_by_the_controllers_name_runs_on_the_levels_manager_until_the_menus_Play_clears_the_tip()
    {
        using var rig = CycleRig.AtMainMenu();
        var (levels, loops) = (rig.Game.LevelsManager, rig.Game.PreLevelLoops);
        // The call raises the wish to animate and the running mark at once, with no frame needed
        // between.
        levels.CallanimateInstructionsMake4();
        Assert.Equal(("y", true), (loops.animateMake4, loops.isMake4Running));
        Assert.Equal((loops.animateMake4, loops.isMake4Running), (levels.animateMake4, levels.isMake4Running));
        Assert.True(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));

        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));

        // Play clears the wish straight away, but the routine notices it later, so the running
        // mark is waited for separately.
        Assert.Equal(("n", "n"), (loops.animateMake4, levels.animateMake4));
        Assert.True(rig.Engine.RunUntil(() => !levels.isMake4Running, 5f), "the make-four loop never ended");
        Assert.False(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));
    }
}
