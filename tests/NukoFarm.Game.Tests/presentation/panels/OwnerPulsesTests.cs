/*
 * Checks the button pulses of the menu and the pre-level panel as named routines, along with the
 * pause menu's board clearing. Start begins the pulse that belongs to an Owner value and returns
 * the object and name its routine runs under; EndCondition then breaks what that pulse depends on.
 * Between the two, the theory runs whole beats and watches the button's scale frame by frame. The
 * two facts after it follow a pulse from the levels panel's fades, and the state that is left when
 * the board is cleared.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The pulses of the menu and the pre-level panel, each on its owner's beat and its own condition, and the pause menu's clear-board control.</summary>
public class OwnerPulsesTests
{
    /// <summary>
    /// One value for each way a pulse is started. The three Inicio values share an owner object and
    /// differ in routine name, while LevelsManager and Inicio share a name and differ in owner; so
    /// a routine is told apart by object and name together.
    /// </summary>
    public enum Owner { LevelsManager, Inicio, InicioNoTouch, InicioGreeting }

    /// <summary>
    /// The returned pair is the key that the test passes to Routines.IsRunning, so it must match
    /// what the started method runs under.
    /// </summary>
    private static (object Owner, string Name) Start(StartUpRig rig, Owner owner, SceneObject button)
    {
        var inicio = rig.Game.Inicio;
        var levels = rig.Game.LevelsManager;
        switch (owner)
        {
            case Owner.LevelsManager: levels.MakeButtonPalpite(button); return (levels, Inicio.PulseName);
            case Owner.Inicio: inicio.AnimateButtonPalpitar(button); return (inicio, Inicio.PulseName);
            case Owner.InicioNoTouch: inicio.AnimateButtonPalpitar2(button); return (inicio, Inicio.PulseWhileNoTouchName);
            default: inicio.AnimateButtonPalpitar3(button); return (inicio, Inicio.PulseWhileGreetingName);
        }
    }

    /// <summary>Ends the condition that keeps the owner's pulse going.</summary>
    private static void EndCondition(StartUpRig rig, Owner owner)
    {
        // Two pulses depend on their owner's keepAnimationButton flag, one on the touch gate
        // staying closed, and one on the greeting panel's place, which is why the last case moves
        // the panel away instead of writing a flag.
        switch (owner)
        {
            case Owner.LevelsManager: rig.Game.LevelsManager.keepAnimationButton = "n"; break;
            case Owner.Inicio: rig.Game.Inicio.keepAnimationButton = "n"; break;
            case Owner.InicioNoTouch: rig.VC.Game.MoveResolution.OpenTouchGate(); break;
            default: rig.VC.panelTigerGreetingFondo!.Transform.Position = new Vector3(-18.4f, 0, 0); break;
        }
    }

    [Theory]
    [InlineData(Owner.LevelsManager)]
    [InlineData(Owner.Inicio)]
    [InlineData(Owner.InicioNoTouch)]
    [InlineData(Owner.InicioGreeting)]
    public void Each_owner_pulse_raises_its_flag_beats_and_ends_after_the_beat_its_condition_failed_in(Owner owner)
    {
        // In a running level the board takes touches once its moves count: until then the no-touch pulse beats.
        using var rig = PanelsRig.Level(2);
        var scene = rig.Engine.Scenes.Active;
        var button = scene.CreateObject("button");
        // The panel is created if the scene has none, then put at the origin, the place from which
        // EndCondition later takes it away.
        rig.VC.panelTigerGreetingFondo ??= scene.CreateObject("panelTigerGreetingFondo");
        rig.VC.panelTigerGreetingFondo.Transform.Position = Vector3.Zero;
        rig.VC.Game.MoveResolution.CloseTouchGate();
        // One frame after the gate is closed, OKtoTouch must still read "n"; if the level had
        // opened it again, the no-touch pulse would have no condition to run on.
        rig.Host.RunFrames(1);
        Assert.Equal("n", rig.VC.OKtoTouch);
        // Both flags start at "n", so the "y" checked below can only come from the start that is
        // tested.
        rig.Game.Inicio.keepAnimationButton = rig.Game.LevelsManager.keepAnimationButton = "n";

        var (o, name) = Start(rig, owner, button);
        bool levels = owner == Owner.LevelsManager;
        Assert.Equal("y", levels ? rig.Game.LevelsManager.keepAnimationButton : rig.Game.Inicio.keepAnimationButton);
        Assert.True(rig.Engine.Routines.IsRunning(o, name));

        // Two whole beats, then the condition ends early in the out leg of the third.
        rig.Host.RunFor(2 * 1.1f + 0.2f);
        // A beat lasts 1.1 seconds, so after 2.4 seconds two are over and the third is 0.2 seconds
        // in.
        Assert.True(rig.Engine.Routines.IsRunning(o, name));
        EndCondition(rig, owner);
        // The largest scale is gathered only after the condition has ended, so it shows whether
        // the running beat still reached its far end. The limit of 60 frames stops the loop if the
        // pulse never ends, and the IsRunning check below then fails.
        float widest = 0;
        for (int i = 0; i < 60 && rig.Engine.Routines.IsRunning(o, name); i++)
        {
            rig.Host.RunFrames(1);
            widest = MathF.Max(widest, button.Transform.LocalScale.X);
        }
        // The beat it was in is finished: out to the far end, back to rest, then no more.
        Assert.Equal(ButtonsPulseManager.NormalFarEnd.X, widest, 4);
        Assert.False(rig.Engine.Routines.IsRunning(o, name));
        // The scale must be back at exactly one, or the button would keep a wrong size after its
        // last beat.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void The_levels_panel_pulses_the_login_button_past_level_one_and_its_fade_out_lets_the_pulse_end()
    {
        using var rig = PanelsRig.MainMenu();
        var inicio = rig.Game.Inicio;
        var scene = rig.Engine.Scenes.Active;
        // Either button is created if the scene lacks it, so both can be checked.
        inicio.FacebookButton ??= scene.CreateObject("FacebookButton");
        inicio.shopButton ??= scene.CreateObject("shopButton");
        // A player who is not connected and is past level one gets the login button with its
        // pulse, while the shop button stays hidden.
        rig.VC.isConnectedFB = "n";
        rig.VC.nivelHighest = 3;
        inicio.FadeIN_LevelsPanel();
        Assert.True(inicio.FacebookButton.ActiveSelf);
        Assert.False(inicio.shopButton.ActiveSelf);
        Assert.True(rig.Engine.Routines.IsRunning(inicio, Inicio.PulseName));
        // The fade-out lowers the flag and leaves the routine to finish its beat. The 1.3 seconds
        // that follow are longer than one 1.1 second beat, so the pulse has ended wherever in the
        // beat it was.
        inicio.FadeOUT_LevelsPanel();
        Assert.Equal("n", inicio.keepAnimationButton);
        rig.Host.RunFor(1.3f);
        Assert.False(rig.Engine.Routines.IsRunning(inicio, Inicio.PulseName));
    }

    [Fact]
    public void Clearing_the_board_from_the_pause_menu_returns_the_pieces_and_parks_the_cards()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        var scene = rig.Engine.Scenes.Active;
        vc.PanelHowToTrebol ??= scene.CreateObject("PanelHowToTrebol");
        vc.PanelHowToTrebol.Transform.Position = Vector3.Zero;
        // A win is decided and a piece is seen on the middle cell beforehand, so that "none" and
        // the empty cell afterwards are the work of cleanBoard.
        vc.Game.TurnEnd.DecideResult("win");
        Assert.Equal("done", vc.startIntention);
        Assert.NotNull(rig.Game.FruitsArray[4, 4]);

        rig.Game.Inicio.cleanBoard();

        Assert.Null(rig.Game.FruitsArray[4, 4]);
        Assert.Equal("none", vc.winOrLose);
        Assert.Equal(ViewController.ParkedX, vc.PanelHowToTrebol.Transform.Position.X);
        // A button that the scene does not have passes; one that exists must be shown if green and
        // hidden if red.
        Assert.True(vc.ButtonGoLevelsGreen is null || vc.ButtonGoLevelsGreen.ActiveSelf);
        Assert.True(vc.ButtonGoLevelsRed is null || !vc.ButtonGoLevelsRed.ActiveSelf);
    }
}
