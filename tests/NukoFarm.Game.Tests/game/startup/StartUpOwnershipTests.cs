using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game.StartUp;

/// <summary>The start-up's owners are written by themselves alone, and the controller's names reach the game's owners.</summary>
public class StartUpOwnershipTests
{
    [Theory]
    [InlineData(typeof(StartUpChain))]
    [InlineData(typeof(LoadingDisplay))]
    [InlineData(typeof(ProgressNotice))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void The_chain_runs_under_the_controller_and_the_controllers_names_read_what_the_chain_learnt_online()
    {
        using var rig = new StartUpRig();
        var (game, vc) = (rig.Game, rig.VC);
        new CountingServices().Attach(game);
        // The probe answers a few frames late, so the chain's first run is seen waiting for it.
        game.InternetProbe = new LateProbe(() => rig.Engine.Clock.Time > 0.2);
        rig.LoadMainScene();
        var chain = new[] { ViewController.PreStartRoutine, ViewController.PauseBeforeStartRoutine,
            ViewController.PauseBeforeStartIIIRoutine, ViewController.StartFinalRoutine };
        var seen = new HashSet<(object Owner, string Name)>();
        bool chainSeenRunning = false;
        Assert.True(rig.Engine.RunUntil(() =>
        {
            foreach (var r in game.Engine.Routines.Running.Where(r => r.IsRunning)) seen.Add((r.Owner, r.Name));
            chainSeenRunning |= vc.IsStartUpChainRunning;
            return vc.IsOnMainMenu;
        }, 10f));

        // Other parts of the game stop and ask for these runs by the controller and the names.
        Assert.True(chainSeenRunning);
        Assert.Equal(chain.Order(), seen.Where(s => chain.Contains(s.Name)).Select(s => s.Name).Distinct().Order());
        Assert.All(seen.Where(s => chain.Contains(s.Name)), s => Assert.Same(vc, s.Owner));
        Assert.DoesNotContain(seen, s => s.Owner is StartUpChain or LoadingDisplay or ProgressNotice);

        Assert.Equal(("y", "y"), (game.StartUpChain.isInternetOK, vc.isInternetOK));
        Assert.Equal(("y", "y"), (game.StartUpChain.bkgMusicPrepared, vc.bkgMusicPrepared));
        Assert.Equal((100, 100), (game.LoadingDisplay.LoadingBarShown, vc.LoadingBarShown));
        Assert.Equal(game.StartUpChain.IsOnMainMenu, vc.IsOnMainMenu);
    }

    private sealed class LateProbe(Func<bool> answered) : IInternetProbe
    {
        public InternetProbeCall Start() => new(() => answered() ? true : null);
    }
}
