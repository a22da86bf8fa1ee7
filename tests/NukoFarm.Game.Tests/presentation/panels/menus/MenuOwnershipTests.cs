/*
 * Checks that the menus' owners and the controller act on the same state, whichever of them is
 * called. Each scene test boots to the main menu, calls one side and then reads or finishes the
 * action through the other. Comparing the running routines before and after a call shows which
 * object a slide runs on. That matters because stopping an object's routines ends the ones it
 * owns.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Menus;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels.Menus;

/// <summary>The menus' owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class MenuOwnershipTests
{
    [Theory]
    [InlineData(typeof(InternetAnswer))]
    [InlineData(typeof(CoinOffers))]
    [InlineData(typeof(SettingsPanels))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_controllers_internet_question_and_the_owners_share_one_answer_and_one_recheck_on_the_controller()
    {
        using var rig = new StartUpRig();
        rig.LoadMainSceneWithServices(true);
        Assert.True(rig.RunToMainMenu(4f));
        var (game, vc) = (rig.Game, rig.VC);
        // The scripted probe reports no connection, and it must be in place before the first
        // question, which starts the recheck.
        var probe = new ScriptedProbe(false);
        game.InternetProbe = probe;

        // The first answer is still "y", because the question returns before the recheck it starts
        // has reported.
        Assert.Equal("y", vc.Yes_No_Internet());
        Assert.True(game.Engine.Routines.IsRunning(vc, InternetAnswer.RecheckRoutine), "the recheck did not run on the controller");
        // The owner's own question, asked while the controller's recheck runs, starts none of its own.
        game.InternetAnswer.Yes_No_Internet();
        // One frame is enough for the recheck to take in the probe's result.
        rig.Engine.Frame();

        // Two questions were asked but the probe started once, so the second joined the recheck
        // already running.
        Assert.Equal(1, probe.Starts);
        Assert.Equal("n", game.InternetAnswer.Yes_No_Internet());
        Assert.Equal("n", vc.Yes_No_Internet());
        // The answer is also written to the stored settings, so it is checked there as well as in
        // memory.
        Assert.Equal("n", rig.Settings.GetString(StoredKeys.isInternetOK));
    }

    [Fact]
    public void The_login_offer_opened_by_the_controllers_name_is_put_away_by_the_owner_with_its_slide_on_the_controller()
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        var (game, vc) = (rig.Game, rig.VC);
        var offer = game.ViewController2.PanelThousandFB!;

        vc.Move1000LoginFB();
        rig.Engine.RunFor(ViewController.ShareOfferSeconds + 0.05f);
        // Once the slide is over, the offer stands at the origin and the menus' cover flag is up.
        Assert.Equal((Vector3.Zero, "y"), (offer.Transform.Position, vc.isCoverForMenusON));

        // The snapshot is taken after the slide in has ended, so the difference below holds what
        // putting the offer away started.
        var before = game.Engine.Routines.Running.ToList();
        game.CoinOffers.Move1000LoginFBAway();
        var started = game.Engine.Routines.Running.Except(before).ToList();
        // Other new routines are allowed; what counts is that one runs on the controller and none
        // on the owner.
        Assert.Contains(started, r => ReferenceEquals(r.Owner, vc));
        Assert.DoesNotContain(started, r => ReferenceEquals(r.Owner, game.CoinOffers));
        rig.Engine.RunFor(ViewController.CoinOfferOutSeconds + 0.05f);
        Assert.Equal(ViewController.CoinOfferParked, offer.Transform.Position);
        Assert.False(offer.ActiveSelf);
        Assert.NotEqual("y", vc.isCoverForMenusON);
    }

    [Fact]
    public void The_settings_opened_by_the_owner_are_closed_by_the_controllers_name_with_their_slide_on_the_controller()
    {
        using var rig = new StartUpRig();
        rig.Boot();
        Assert.True(rig.RunToMainMenu());
        rig.Engine.RunFor(1.5f);
        var (game, vc) = (rig.Game, rig.VC);
        var settings = vc.panelSettings!;

        game.SettingsPanels.MovePanelSettings();
        rig.Engine.RunFor(ViewController.SettingsInSeconds + 0.05f);
        Assert.True(settings.ActiveInHierarchy);
        // The open panel stands at the centre, at the camera's z plus 8. Parking it later changes
        // its x and keeps that depth.
        Assert.Equal(new Vector3(0, 0, vc.camZpos + 8), settings.Transform.Position);

        var before = game.Engine.Routines.Running.ToList();
        // Opened by the owner and closed by the controller: this works only if both act on the
        // same panel.
        vc.MovePanelSettingsAway();
        var started = game.Engine.Routines.Running.Except(before).ToList();
        // The settings' slide stops with the controller's routines: none runs on the owner.
        Assert.Contains(started, r => ReferenceEquals(r.Owner, vc));
        Assert.DoesNotContain(started, r => ReferenceEquals(r.Owner, game.SettingsPanels));
        rig.Engine.RunFor(ViewController.SettingsOutSeconds + 0.05f);
        Assert.False(settings.ActiveSelf);
        Assert.Equal(new Vector3(ViewController.ParkedX, 0, vc.camZpos + 8), settings.Transform.Position);
    }
}
