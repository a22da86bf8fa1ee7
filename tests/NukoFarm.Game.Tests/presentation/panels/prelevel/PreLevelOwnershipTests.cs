/*
 * Follows the pre-level panels from the menu into a running level, checking that the owners hold
 * the state, that the controllers' names report it, and that the routines run on the controllers.
 * That last rule matters because routines are stopped by name on the object that runs them. Each
 * test after the type scan enters through a controller or a real button press and then reads the
 * same value from both sides, usually as a pair of tuples.
 */
using NukoFarm.Game.Presentation.Panels.Prelevel;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Presentation.Panels;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Presentation.Panels.Prelevel;

/// <summary>The pre-level owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class PreLevelOwnershipTests
{
    [Theory]
    [InlineData(typeof(BoosterOffer))]
    [InlineData(typeof(PreLevelLoops))]
    [InlineData(typeof(PreLevelStart))]
    [InlineData(typeof(PreLevelTips))]
    [InlineData(typeof(GoalWindow))]
    [InlineData(typeof(CharacterEntrance))]
    [InlineData(typeof(LevelStartFades))]
    [InlineData(typeof(BoosterHints))]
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

        // The roulette turns for a while first, so the reward kind is compared with the joker it
        // currently shows and not just with its opening state.
        rig.Engine.RunFor(1.8f);
        Assert.Equal(offer.KindOfBooster(levels.Joker_Video), rig.VC.kindOfReward);
        Press(levels.panelWatchVideoForBooster!.Find(BoosterOfferPanel.WatchButtonName));

        Assert.Equal(("n", "n"), (offer.AnimateVideoBoosters, levels.AnimateVideoBoosters));
        // Watch ends the animation and fixes the kind; by then the roulette has reached "1 Joker",
        // so a change in its timing or order would alter this text.
        Assert.Equal(("1 Joker", "1 Joker"), (offer.watchedBoosterKind, levels.watchedBoosterKind));
    }

    [Fact]
    public void The_make_four_loop_started_by_the_controllers_name_runs_on_the_levels_manager_until_the_menus_Play_clears_the_tip()
    {
        using var rig = CycleRig.AtMainMenu();
        var (levels, loops) = (rig.Game.LevelsManager, rig.Game.PreLevelLoops);
        levels.CallanimateInstructionsMake4();
        // There are two flags: animateMake4 asks the loop to go on, and isMake4Running tells
        // whether it is still alive.
        Assert.Equal(("y", true), (loops.animateMake4, loops.isMake4Running));
        Assert.Equal((loops.animateMake4, loops.isMake4Running), (levels.animateMake4, levels.isMake4Running));
        Assert.True(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));

        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));

        Assert.Equal(("n", "n"), (loops.animateMake4, levels.animateMake4));
        // Play clears the request at once, but the loop finishes its current pass before it
        // reports itself ended, so the two flags differ for a time. Starting code should not take
        // a cleared request to mean a stopped loop.
        Assert.True(rig.Engine.RunUntil(() => !levels.isMake4Running, 5f), "the make-four loop never ended");
        Assert.False(rig.Engine.Routines.IsRunning(levels, LevelsManager.MakeFourLoopRoutine));
    }

    [Fact]
    public void The_menus_Play_opens_the_panel_whose_tip_and_switch_are_the_owners_and_its_Play_counts_one_start()
    {
        using var rig = CycleRig.AtMainMenu();
        var (levels, start, tips) = (rig.Game.LevelsManager, rig.Game.PreLevelStart, rig.Game.PreLevelTips);
        // The highest level picks the level the menu's Play opens, and with it the tip: 7 brings
        // the title "Lawn:".
        rig.VC.nivelHighest = 7;
        Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));

        Assert.Equal(("on", "on"), (start.buttonPlaySwitch, levels.buttonPlaySwitch));
        Assert.Equal("Lawn:", tips.textTiulo);
        Assert.Equal((tips.textTiulo, tips.textBody), (levels.IntroTitulo!.Text, levels.IntroBody!.Text));
        Assert.Equal((tips.textTiulo, tips.textBody), (levels.textTiulo, levels.textBody));
        // Opening the panel does not count as a game; the count goes from 0 to 1 through the
        // panel's own Play.
        Assert.Equal(0, levels.gamesPlayedToday);

        Press(levels.PlayButton);
        CycleRig.RunUntilLevelRuns(rig, "level 7");
        Assert.Equal(("off", "off"), (start.buttonPlaySwitch, levels.buttonPlaySwitch));
        Assert.Equal((1, 1), (start.gamesPlayedToday, levels.gamesPlayedToday));
    }

    [Fact]
    public void A_level_opened_from_the_menu_runs_the_goal_window_and_the_entrance_on_the_view_controller_and_puts_the_waving_character_home()
    {
        using var rig = PanelsRig.Opening(5);
        var (vc, goal) = (rig.VC, rig.Game.GoalWindow);
        // Every entrance the level start runs is the view controller's, so stopping it by name ends it.
        var owners = new HashSet<object?>();
        // Entrances may begin and end between two asserts, so their owners are gathered at each
        // check of the wait. The set keeps one entry per owner, however many entrances run.
        void Note() { foreach (var r in rig.Engine.Routines.Running.Where(r => r.Name == ViewController.NukoAppearsInGameRoutine)) owners.Add(r.Owner); }
        Assert.True(rig.Engine.RunUntil(() => { Note(); return PanelsRig.Runs(rig); }, 20f), "level 5 did not start");
        // The condition is never true, so this runs the full second and a half just to catch
        // entrances that begin after the level has started.
        rig.Engine.RunUntil(() => { Note(); return false; }, 1.5f);
        // Single fails on an empty set too, so this proves both that an entrance ran and that no
        // other object owned one.
        Assert.Same(vc, Assert.Single(owners));

        var home = rig.Game.ViewController2.Vroid_2!.Transform.LocalPosition;
        // Without this guard, a home that was never recorded could match a model left at zero and
        // the next asserts would pass.
        Assert.NotEqual(System.Numerics.Vector3.Zero, home);
        Assert.Equal(goal.ModelHome, home);
        Assert.Equal((home.X, home.Y, home.Z), (vc.nuko2originalPos_x, vc.nuko2originalPos_y, vc.nuko2originalPos_z));
        Assert.Equal(goal.numberOfInitCageItems, vc.numberOfInitCageItems);
        Assert.Equal("Collect 25 blueberries and 25 apples!", vc.targetScoreText!.Text);
    }
}
