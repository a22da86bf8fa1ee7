/*
 * Checks that layout state can be written only by its owner, and that the controllers still report
 * it and still run its routines. One test scans the owner types, one turns the window wide during
 * a level, and one compares the running routines before and after two calls on owners.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Panels.Layout;

/// <summary>The layout's owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class LayoutOwnershipTests
{
    [Theory]
    [InlineData(typeof(ScreenFit))]
    [InlineData(typeof(PanelChain))]
    [InlineData(typeof(BoardReLayout))]
    [InlineData(typeof(PanelFades))]
    [InlineData(typeof(Backdrop))]
    [InlineData(typeof(EditionSwitch))]
    [InlineData(typeof(LightSweep))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_window_turned_wide_in_a_real_level_is_followed_by_the_games_fit_as_the_controllers_names_report_it()
    {
        using var rig = PanelsRig.Level(2);
        var (game, vc) = (rig.Game, rig.VC);
        var piece = game.FruitsArray[4, 4]!;

        rig.Engine.ScreenSize = new Vector2(1600, 900);
        // After one frame the fit already knows the new orientation, while the controllers still
        // say "Portrait" and the layout is pending. The longer run below lets the board be laid
        // out again, after which both agree.
        rig.Host.RunFrames(1);

        Assert.True(game.ScreenFit.LayoutPending);
        Assert.Equal(game.ScreenFit.LayoutPending, vc.LayoutPending);
        Assert.Equal("Landscape", game.ScreenFit.orientacion);
        Assert.Equal("Portrait", vc.orientacionSystem);

        rig.Host.RunFor(0.3f);

        Assert.False(vc.LayoutPending);
        Assert.Equal("Landscape", vc.orientacion);
        Assert.Equal("Landscape", vc.orientacionSystem);
        Assert.Equal(game.PanelChain.SideBarShrink, game.ViewController2.SideBarShrink);
        // The piece was fetched before the turn, so this shows that the same object was moved to
        // its cell's new position.
        Assert.Equal(vc.CellPosition(4, 4), piece.Transform.Position);
    }

    [Fact]
    public void The_backdrops_and_the_board_lights_runs_started_through_the_owners_run_under_the_controllers()
    {
        using var rig = PanelsRig.Level(2);
        var (game, inicio, senra) = (rig.Game, rig.Game.Inicio, rig.Game.SenraFunc);
        // The snapshot lets Except single out the routines the two calls start from those already
        // running.
        var before = game.Engine.Routines.Running.ToList();

        game.Backdrop.FadeStartFondo();
        game.LightSweep.MoveLightInGame();

        var started = game.Engine.Routines.Running.Except(before).ToList();
        Assert.Contains(started, r => r.Owner == inicio && r.Name == Inicio.FadeStartFondoRoutine);
        Assert.Contains(started, r => r.Owner == senra && r.Name == SenraFunc.MoveLightRightRoutine);
        Assert.DoesNotContain(started, r => r.Owner is Backdrop or LightSweep);
    }
}
