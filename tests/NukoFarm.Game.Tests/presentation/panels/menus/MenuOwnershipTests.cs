/*
 * Checks that the menu state held by separate owners and the older names on the controllers are
 * one and the same. The tests cross the two sides on purpose: a panel is opened through one and
 * closed through the other, or a value is changed on one and read on both. Slides and loops
 * started this way must belong to a controller, which the tests see by comparing the engine's
 * running routines before and after a call.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels.Menus;

/// <summary>The menus' owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class MenuOwnershipTests
{
    /// <summary>A real boot to the main menu, its panels settled.</summary>
    private static StartUpRig BootedToMenu()
    {
        // The extra second and a half after the menu is reached lets its opening motion finish, so
        // that later position checks and routine snapshots are not disturbed by it. The caller
        // disposes of the rig.
        var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        return rig;
    }

    [Theory]
    [InlineData(typeof(InternetAnswer))]
    [InlineData(typeof(CoinOffers))]
    [InlineData(typeof(SettingsPanels))]
    [InlineData(typeof(Greeting))]
    [InlineData(typeof(BoardStartSlide))]
    [InlineData(typeof(MenuScreen))]
    [InlineData(typeof(PanelMoves))]
    [InlineData(typeof(DifficultyToggles))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_controllers_internet_question_and_the_owners_share_one_answer_and_one_recheck_on_the_controller()
    {
        using var rig = new StartUpRig();
        rig.LoadMainSceneWithServices(true);
        Assert.True(rig.RunToMainMenu(4f));
        var (game, vc) = (rig.Game, rig.VC);
        var probe = new ScriptedProbe(false);
        // The probe is swapped after the boot, so the start-up has its working connection and only
        // the questions below meet the failing one.
        game.InternetProbe = probe;

        // The first question still gets "y" although the probe will fail: it answers with what is
        // known and starts a recheck. The new answer comes with the next frame.
        Assert.Equal("y", vc.Yes_No_Internet());
        Assert.True(game.Engine.Routines.IsRunning(vc, InternetAnswer.RecheckRoutine), "the recheck did not run on the controller");
        // The owner's own question, asked while the controller's recheck runs, starts none of its own.
        game.InternetAnswer.Yes_No_Internet();
        rig.Engine.Frame();

        // Two questions were asked before the frame, yet the probe started once; a second recheck
        // would make this 2.
        Assert.Equal(1, probe.Starts);
        Assert.Equal("n", game.InternetAnswer.Yes_No_Internet());
        Assert.Equal("n", vc.Yes_No_Internet());
        // The failed check is also written to the stored settings, not just kept in memory.
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.isInternetOK));
    }

    [Fact]
    public void The_login_offer_opened_by_the_controllers_name_is_put_away_by_the_owner_with_its_slide_on_the_controller()
    {
        using var rig = BootedToMenu();
        var (game, vc) = (rig.Game, rig.VC);
        var offer = game.ViewController2.PanelThousandFB!;

        vc.Move1000LoginFB();
        rig.Engine.RunFor(ViewController.ShareOfferSeconds + 0.05f);
        // The offer rests at the scene's centre with the menu cover on; both are undone by the
        // close below, so a slide without the cover would leave the pair out of step.
        Assert.Equal((Vector3.Zero, "y"), (offer.Transform.Position, vc.isCoverForMenusON));

        // The snapshot is taken after the opening slide has ended, so what Except leaves was
        // started by the close.
        var before = game.Engine.Routines.Running.ToList();
        game.CoinOffers.Move1000LoginFBAway();
        var started = game.Engine.Routines.Running.Except(before).ToList();
        Assert.Contains(started, r => ReferenceEquals(r.Owner, vc));
        Assert.DoesNotContain(started, r => ReferenceEquals(r.Owner, game.CoinOffers));
        // The wait is the slide's own length plus 0.05 seconds, so changing that constant does not
        // break the test. Only then is the offer parked and inactive.
        rig.Engine.RunFor(ViewController.CoinOfferOutSeconds + 0.05f);
        Assert.Equal(ViewController.CoinOfferParked, offer.Transform.Position);
        Assert.False(offer.ActiveSelf);
        Assert.NotEqual("y", vc.isCoverForMenusON);
    }

    [Fact]
    public void The_settings_opened_by_the_owner_are_closed_by_the_controllers_name_with_their_slide_on_the_controller()
    {
        using var rig = BootedToMenu();
        var (game, vc) = (rig.Game, rig.VC);
        var settings = vc.panelSettings!;

        game.SettingsPanels.MovePanelSettings();
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.05f);
        Assert.True(settings.ActiveInHierarchy);
        Assert.Equal(new Vector3(0, 0, vc.camZpos + 8), settings.Transform.Position);

        var before = game.Engine.Routines.Running.ToList();
        vc.MovePanelSettingsAway();
        var started = game.Engine.Routines.Running.Except(before).ToList();
        // The settings' slide stops with the controller's routines: none runs on the owner.
        Assert.Contains(started, r => ReferenceEquals(r.Owner, vc));
        Assert.DoesNotContain(started, r => ReferenceEquals(r.Owner, game.SettingsPanels));
        rig.Engine.RunFor(ViewController.SettingsOutSeconds + 0.05f);
        Assert.False(settings.ActiveSelf);
        // Closing changes x alone: height zero and the depth of eight past the camera's z are the
        // same as when the panel was open.
        Assert.Equal(new Vector3(ViewController.ParkedX, 0, vc.camZpos + 8), settings.Transform.Position);
    }

    [Fact]
    public void The_greeting_reached_by_pointer_plays_its_loop_on_Inicio_and_its_second_press_stops_it_and_starts_level_1()
    {
        using var rig = FirstRunPanelsTests.AtWelcome();
        var (vc, inicio, loops) = (rig.VC, rig.Game.Inicio, rig.Game.PreLevelLoops);
        MainMenuRig.Press(rig, MainMenuRig.Child(vc.panelWelcome!, "ButtonWelcomeGreeting"));
        var button = MainMenuRig.Child(vc.panelTigerGreeting!, "ButtonTigerGreeting");

        MainMenuRig.Press(rig, button);
        // The switch is read from both the owner and Inicio, since the loop runs on Inicio while
        // the owner holds the state.
        Assert.Equal(("y", "y"), (loops.animateTAPnTAP, inicio.animateTAPnTAP));
        Assert.True(rig.Engine.Routines.IsRunning(inicio, Inicio.GreetingLoopRoutine), "the greeting's loop does not run on Inicio");

        // The same button has two meanings: its first press starts the loop, and the next one
        // stops it and goes on to level 1, whose start is given ten seconds.
        MainMenuRig.Press(rig, button);
        Assert.Equal(("n", "n"), (loops.animateTAPnTAP, inicio.animateTAPnTAP));
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig), 10f), "level 1 did not start");
        Assert.False(vc.panelTigerGreeting!.ActiveSelf);
    }

    [Fact]
    public void A_menu_panel_slid_by_the_controllers_name_moves_on_SenraFunc_and_the_screen_kind_is_the_owners()
    {
        using var rig = BootedToMenu();
        var (game, senra) = (rig.Game, rig.Game.SenraFunc);
        Assert.Equal(game.MenuScreen.isTablet, game.Inicio.isTablet);
        // The stored screen kind is also compared with a fresh evaluation, so a value left over
        // from another screen size would show.
        Assert.Equal(game.MenuScreen.IsTabletScreen(), game.Inicio.isTablet);
        // A bare object is enough, because the slide is judged by its x position and by its
        // routine's owner.
        var panel = rig.Engine.Scenes.Active.CreateObject("somePanel");

        var before = game.Engine.Routines.Running.ToList();
        senra.MovePanelFadeIN(panel);
        var started = game.Engine.Routines.Running.Except(before).ToList();
        Assert.Contains(started, r => ReferenceEquals(r.Owner, senra));
        Assert.DoesNotContain(started, r => ReferenceEquals(r.Owner, game.PanelMoves));
        rig.Engine.RunFor(SenraFunc.MenuInSeconds + 0.05f);
        Assert.Equal(0f, panel.Transform.Position.X, 3);
        // Sliding a panel in also raises the shared menu cover, even for a panel the controller
        // does not know by name.
        Assert.Equal("y", rig.VC.isCoverForMenusON);

        senra.MovePanelAwayFadeOUT(panel);
        rig.Engine.RunFor(SenraFunc.MenuOutSeconds + 0.05f);
        Assert.Equal(SenraFunc.MenuParkedX, panel.Transform.Position.X, 3);
    }
}
