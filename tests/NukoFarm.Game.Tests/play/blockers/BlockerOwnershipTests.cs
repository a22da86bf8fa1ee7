using System.Collections;
using System.Reflection;
using NukoFarm.Game.Play.Blockers;
using NukoFarm.Game.Tests.Play.Blast;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>The blockers' owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class BlockerOwnershipTests
{
    [Theory]
    [InlineData(typeof(Watermelon))]
    [InlineData(typeof(HoneyJars))]
    [InlineData(typeof(FlowerPots))]
    [InlineData(typeof(MysteryCubes))]
    [InlineData(typeof(LayeredBlockers))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
    {
        const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var writable = type.GetFields(Members).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => f.Name)
            .Concat(type.GetProperties(Members).Where(p => p.SetMethod is { IsPublic: true }).Select(p => p.Name));
        Assert.Empty(writable);
    }

    [Fact]
    public void An_exploding_melon_stops_the_pulse_the_controllers_names_see_on_the_games_melon()
    {
        var game = BlastRig.Board("B O Y W R P G");
        var vc = game.ViewController;
        foreach (var (r, c) in new[] { (5, 3), (4, 3), (5, 4), (4, 4) })
            if (game.FruitsArray[r, c] is { } old) game.ViewController2.DestroyRegOrFruitPool(old);
        vc.addwMelonA(5, 3, 0);
        vc.addwMelon(4, 3, 5);
        vc.addwMelon(5, 4, 8);
        vc.addwMelon(4, 4, 11);
        game.Engine.Routines.Start(vc, ViewController.AnimateMelonActivatedName, vc.animateMelonActivated(new object[] { 5, 3 }));
        game.Engine.RunFor(0.1f);
        Assert.False(game.ViewController2.stopMelonActivated);

        IEnumerator? explosion = null;
        vc.animateMelonExplosion(5, 3, ref explosion);
        game.Engine.Routines.Start(vc, explosion!);

        Assert.True(game.Watermelon.stopMelonActivated);
        Assert.Equal(game.Watermelon.stopMelonActivated, game.ViewController2.stopMelonActivated);
        Assert.DoesNotContain(game.Engine.Routines.Running, r => r.IsRunning && r.Owner == vc && r.Name == ViewController.AnimateMelonActivatedName);
    }
}
