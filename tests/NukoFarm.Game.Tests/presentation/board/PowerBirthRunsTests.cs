/*
 * Checks what happens to a clover, potion, joker or firecracker between its creation on a board
 * cell and the end of the routines that animate it. Make creates a clover or potion through
 * ViewController, and Running finds the routine of a given name which that controller owns. The
 * tests advance engine time, then compare scale, rotation and the Shape's Activated text.
 * Hand-back tests return the piece to its pool early and take it again, because a routine still
 * holding the old reference would then alter the new user's copy.
 */
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>A power made on a loaded level grows in and ends its birth on reused runs that keep their names.</summary>
public class PowerBirthRunsTests
{
    /// <summary>
    /// Gives back the host with the game because the caller has to dispose it, which each test does
    /// through a using on the discarded name.
    /// </summary>
    private static (HeadlessGame Host, NukoGame Game) Level38()
    {
        var host = new HeadlessGame(3);
        return (host, LoadedLevel.Start(host, 38));
    }

    /// <summary>
    /// Needs an occupied cell; an empty one throws.
    /// </summary>
    private static string ColourAt(NukoGame game, int row, int column) => game.FruitsArray[row, column]!.GetComponent<Shape>()!.Color!;

    /// <summary>
    /// The colour is read first because the new power takes the place of the piece in that cell. A
    /// potion needs a fruit colour and falls back to bean_red for anything else, while a clover
    /// takes the colour as found.
    /// </summary>
    private static SceneObject Make(NukoGame game, string kind, int row, int column)
    {
        var vc = game.ViewController;
        string colour = ColourAt(game, row, column);
        if (kind == "potion") vc.CreatePotionFruit(row, column, ShapeKinds.IsFruitColour(colour) ? colour : "bean_red");
        else vc.CreateTrebol(row, column, colour);
        return game.FruitsArray[row, column]!;
    }

    /// <summary>
    /// Finished runs do not count, so null means that no run of that name is active for the
    /// controller.
    /// </summary>
    private static Routine? Running(NukoGame game, string name) =>
        game.Engine.Routines.Running.FirstOrDefault(r => r.IsRunning && r.Name == name && r.Owner == game.ViewController);

    [Theory]
    [InlineData("trebol", ViewController.UnShrinkNewFruitName)]
    [InlineData("potion", ViewController.UnShrinkNewPowerName)]
    public void A_made_power_grows_in_and_ends_its_birth_under_their_names_and_the_next_power_reuses_both_runs(string kind, string growName)
    {
        var (host, game) = Level38();
        using var _ = host;
        var vc = game.ViewController;
        var handles = new List<(Routine Grow, Routine Birth)>();
        foreach (var (row, column) in new[] { (4, 4), (2, 6) })
        {
            vc.potionCreatedyn[row, column] = "n";
            // Set before the power is made, so that the flag read below reflects this power and
            // not the previous pass.
            vc.Game.MoveResolution.AwaitPowersMade();
            var power = Make(game, kind, row, column);
            var grow = Running(game, growName);
            var birth = Running(game, ViewController.NacidoToNormalName);
            Assert.NotNull(grow);
            Assert.NotNull(birth);
            handles.Add((grow, birth));
            Assert.Equal(0.2f, power.Transform.LocalScale.X, 3);
            // A clover lets resolution go on at once; a potion holds it until it has grown.
            Assert.Equal(kind == "trebol", vc.IsCreate_PowersDone);
            Assert.Equal("naciendo", power.GetComponent<Shape>()!.Activated);

            host.RunFor(0.3f);
            Assert.Equal(Vector3.One, power.Transform.LocalScale);
            Assert.True(vc.IsCreate_PowersDone);
            Assert.Equal("n", power.GetComponent<Shape>()!.Activated);
            // Both runs must have ended before the next pass, so that the handles compared at the
            // end show reuse one after the other and not one shared run.
            Assert.False(grow.IsRunning || birth.IsRunning);
        }
        Assert.Same(handles[0].Grow, handles[1].Grow);
        Assert.Same(handles[0].Birth, handles[1].Birth);
    }

    [Fact]
    public void A_grow_in_and_a_birth_end_stopped_by_name_stop_and_the_next_power_still_grows_in()
    {
        var (host, game) = Level38();
        using var _ = host;
        var vc = game.ViewController;
        var first = Make(game, "trebol", 4, 4);
        // Two frames leave the growth partway, away from both the starting 0.2 and the final 1.
        // The range check below confirms it; at either end an unchanged scale would not prove that
        // the stop worked.
        host.RunFrames(2);

        Assert.Equal(1, game.Engine.Routines.Stop(vc, ViewController.UnShrinkNewFruitName));
        Assert.Equal(1, game.Engine.Routines.Stop(vc, ViewController.NacidoToNormalName));
        float stoppedAt = first.Transform.LocalScale.X;
        host.RunFor(0.3f);
        Assert.InRange(stoppedAt, 0.25f, 0.95f);
        Assert.Equal(stoppedAt, first.Transform.LocalScale.X);
        // Ending the birth is what would write "n", so the text stays "naciendo" once that run is
        // stopped.
        Assert.Equal("naciendo", first.GetComponent<Shape>()!.Activated);

        var second = Make(game, "trebol", 2, 6);
        host.RunFor(0.3f);
        Assert.Equal(Vector3.One, second.Transform.LocalScale);
        Assert.Equal("n", second.GetComponent<Shape>()!.Activated);
    }

    [Fact]
    public void A_power_handed_back_while_it_is_born_leaves_its_copy_s_next_user_alone()
    {
        var (host, game) = Level38();
        using var _ = host;
        var vc2 = game.ViewController2;
        var power = Make(game, "trebol", 4, 4);
        host.RunFrames(1);

        vc2.DestroyRegOrFruitPool(power);
        var again = vc2.PoolOutTrebol();
        Assert.Same(power, again);
        again!.SetActive(true);
        // These are values the old runs would overwrite: growth would bring the scale to 1 and the
        // birth end would write "n". Finding 1.5 and "naciendo" after 0.3 s shows that neither
        // touched the new user.
        again.Transform.LocalScale = new Vector3(1.5f);
        again.GetComponent<Shape>()!.Activated = "naciendo";
        host.RunFor(0.3f);

        Assert.Equal(new Vector3(1.5f), again.Transform.LocalScale);
        Assert.Equal("naciendo", again.GetComponent<Shape>()!.Activated);
        Assert.Null(Running(game, ViewController.UnShrinkNewFruitName));
        Assert.Null(Running(game, ViewController.NacidoToNormalName));
    }

    [Theory]
    [InlineData("joker")]
    [InlineData("firecracker")]
    public void A_power_handed_back_stops_turning_its_retaken_copy_and_the_next_one_turns_on_the_same_run(string kind)
    {
        var (host, game) = Level38();
        using var _ = host;
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        // The Z part of the quaternion is zero for no rotation and grows either way with a turn
        // about that axis, hence the absolute value.
        static float Turned(SceneObject o) => MathF.Abs(o.Transform.LocalRotation.Z);
        // The turning run has no name, so it can only be found by difference: unnamed runs present
        // beforehand are remembered, and Single then demands exactly one new one.
        var before = game.Engine.Routines.Running.Where(r => r.IsRunning && r.Owner == vc && r.Name is null).ToHashSet();

        void Make(int row, int column)
        {
            if (kind == "joker") vc.CreateJokerRainbow(row, column, "Joker");
            else vc.CreateFirecracker(row, column, "firecracker");
        }
        Make(4, 4);
        var joker = game.FruitsArray[4, 4]!;
        var turning = game.Engine.Routines.Running.Single(r => r.IsRunning && r.Owner == vc && r.Name is null && !before.Contains(r));
        host.RunFor(0.2f);
        Assert.True(Turned(joker) > 0.01f);

        vc2.DestroyRegOrFruitPool(joker);
        var again = kind == "joker" ? vc2.PoolOutJoker() : vc2.PoolOutFireCracker();
        Assert.Same(joker, again);
        again!.SetActive(true);
        again.Transform.LocalRotation = Quaternion.Identity;
        host.RunFor(0.2f);
        Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
        Assert.False(turning.IsRunning);

        Make(2, 6);
        // The handle found stopped just above is running again, which shows that the second power
        // was given the same run.
        Assert.True(turning.IsRunning);
        host.RunFor(0.2f);
        Assert.True(Turned(game.FruitsArray[2, 6]!) > 0.01f);
    }
}
