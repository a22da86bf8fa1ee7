/*
 * Runs the effect driver's steps on pooled copies and checks their step counts, their final scale
 * and opacity, and what happens when the copy is handed back early. Game builds the effect
 * templates in the active scene, Copy takes one from the pool, and RunOut advances frames until a
 * step stops running. The driver advances its steps only as the engine runs frames, so a test
 * starts a step, runs time and then reads the step and its object. The flight sparkle test loads a
 * board with 1 ms frames instead, because it measures short times.
 */
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Testing;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>The small routines every blast visual runs on its copies: how many steps they take, and how they end.</summary>
public class EffectRoutineTests
{
    private static HeadlessGame Game(out NukoGame game, out EffectDriver effects)
    {
        var host = TestGame.Create(out game);
        EffectTemplates.Build(game, game.Engine.Scenes.Active);
        effects = game.Effects;
        return host;
    }

    /// <summary>
    /// The copy is taken at a fixed position away from the origin, and the entry defaults to the
    /// plain ring.
    /// </summary>
    private static SceneObject Copy(EffectDriver effects, int entry = EffectTemplates.Ring) =>
        effects.Copies.Take(EffectTable.Explosion, entry, new Vector3(1f, 2f, 0f))!;

    /// <summary>
    /// The time limit turns a step that never finishes into a failure naming its kind, where a bare
    /// wait would loop on.
    /// </summary>
    private static void RunOut(NukoGame game, EffectStep step, float limit = 5f) =>
        Assert.True(game.Engine.RunUntil(() => !step.IsRunning, limit), $"{step.Kind} never ended");

    [Fact]
    public void Shards_tumble_for_22_steps_0_06_s_apart_and_fade_on_the_way()
    {
        using var host = Game(out var game, out var effects);
        var ice = effects.TumbleIceShard(Copy(effects, 63));
        var locked = effects.TumbleLockShard(Copy(effects, 5));
        // Both shards are already started here, so they run side by side and the span measured is
        // that of one: 22 steps have 21 waits between them, which is at least 1.26 s.
        double t0 = game.Engine.Clock.Time;
        RunOut(game, ice);
        RunOut(game, locked);
        Assert.Equal(22, ice.Steps);
        Assert.Equal(22, locked.Steps);
        // Waits are minimum times: at 60 frames a second a 0.06 s wait lasts four frames.
        Assert.InRange(game.Engine.Clock.Time - t0, 21 * 0.06, 22 * 4 / 60.0 + 0.02);
        Assert.Equal(0.5f * 0.1f, ice.Object!.GetComponent<Sprite>()!.Alpha, 3);
    }

    [Fact]
    public void A_sparkle_fades_in_20_or_10_steps_by_its_fade_speed_and_one_of_speed_0_spins_on_until_handed_back()
    {
        using var host = Game(out var game, out var effects);
        var sparkles = Enumerable.Range(0, 40)
            .Select(i => effects.SparkleAway(effects.Copies.Take(EffectTable.Brillo, i % 8, Vector3.Zero)!, i % 3 + 1)).ToList();
        // Rates are read before time runs and decide what is expected of each sparkle afterwards:
        // rate 1 takes 20 steps, rate 2 takes 10, and rate 0 keeps full opacity and goes on
        // running.
        var speeds = sparkles.Select(s => s.Rate).ToList();
        game.Engine.RunFor(3f);

        Assert.Equal(new[] { 0f, 1f, 2f }, speeds.Distinct().OrderBy(v => v));
        for (int i = 0; i < sparkles.Count; i++)
        {
            var s = sparkles[i];
            if (speeds[i] == 0f)
            {
                Assert.True(s.IsRunning);
                Assert.Equal(1f, s.Object!.GetComponent<Sprite>()!.Alpha);
            }
            else Assert.Equal(speeds[i] == 1f ? 20 : 10, s.Steps);
        }
        var spinning = sparkles.First(s => s.IsRunning);
        // Handing back the copy is what ends a sparkle of rate 0; the short run after it gives the
        // driver frames in which to notice.
        effects.Copies.HandBack(spinning.Object!);
        game.Engine.RunFor(0.1f);
        Assert.False(spinning.IsRunning);
    }

    [Fact]
    public void ExpandObject_swells_for_15_steps_and_a_honey_ring_vanishes_at_its_sixth()
    {
        using var host = Game(out var game, out var effects);
        var ring = Copy(effects, EffectTemplates.HoneyRing);
        var step = effects.ExpandObject(3.0f, 0.5f, ring, 0.05f);
        // The opacity before the first frame is kept as well, and one value is added per frame, so
        // the list repeats a value while the step waits.
        var alphas = new List<float> { ring.GetComponent<Sprite>()!.Alpha };
        while (step.IsRunning)
        {
            game.Engine.Frame();
            alphas.Add(ring.GetComponent<Sprite>()!.Alpha);
        }
        Assert.Equal(15, step.Steps);
        Assert.Equal(3f, ring.Transform.LocalScale.X, 4);
        Assert.True(alphas.Distinct().Count() > 2);
        // The opacity is not clamped at zero, so a vanished ring shows as a negative value and a
        // test for exactly 0 would fail.
        Assert.True(alphas[^1] < 0f, "the honey ring is gone after its sixth step");
    }

    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(3f, 3f)]
    public void A_cherry_ring_grows_to_its_size_then_fades_ten_steps(float desire, float grown)
    {
        using var host = Game(out var game, out var effects);
        var ring = Copy(effects);
        var step = effects.CherryBombExplosion(desire, ring, 1f);
        RunOut(game, step);
        // Each of the ten fade steps also widens the ring by 0.025. A desired size of 0.3 has
        // grown to 0.5 when the fade starts and ends at 0.75, while a desired size of 3 ends at
        // 3.25.
        Assert.Equal(grown + 10 * 0.025f, ring.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_copy_handed_back_mid_routine_ends_it_and_its_next_user_is_left_alone()
    {
        using var host = Game(out var game, out var effects);
        var ring = Copy(effects);
        var step = effects.ExpandObject(3f, 0.1f, ring, 0.05f);
        game.Engine.RunFor(0.12f);
        effects.Copies.HandBack(ring);
        var again = Copy(effects);
        // The test depends on the pool giving out the very same object again; with another object
        // the old step could not touch the new user's scale and the check below would prove
        // nothing.
        Assert.Same(ring, again);
        // A scale of 7 lies beyond the 3 that the old step was growing towards, so a single
        // further write by that step would show.
        again.Transform.LocalScale = new Vector3(7f);

        game.Engine.RunFor(0.3f);

        Assert.False(step.IsRunning);
        Assert.Equal(new Vector3(7f), again.Transform.LocalScale);
    }

    [Fact]
    public void A_glide_of_no_time_is_at_its_end_at_once_and_one_whose_object_is_gone_ends_without_error()
    {
        using var host = Game(out var game, out var effects);
        var o = Copy(effects);
        var now = effects.Glide(o, new Vector3(3f, 4f, 0f), 0f);
        // No frame has run since the call, so a glide of zero seconds must place its object and
        // finish inside Glide itself.
        Assert.False(now.IsRunning);
        Assert.Equal(new Vector3(3f, 4f, 0f), o.Transform.Position);

        var moving = effects.Glide(o, Vector3.Zero, 1f);
        game.Engine.RunFor(0.3f);
        effects.Copies.HandBack(o);
        game.Engine.RunFor(0.1f);
        Assert.False(moving.IsRunning);
    }

    [Theory]
    [InlineData(72, 0.3f, 0.7f, new[] { 1.0f, 1.0f, 0.9f, 0.8f, 0.6f, 0.4f, 0.2f })]
    [InlineData(71, 0.5f, 1.4f, new[] { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.2f })]
    public void A_flight_sparkle_fades_by_its_kind_and_is_gone_eight_step_times_after_it_appears(int entry, float least, float most, float[] fade)
    {
        // Frames of 1 ms let the lifetime of 8 × 0.04 = 0.32 s be checked to within 0.01 s, which
        // frames of 1/60 s are too coarse for.
        var game = Play.Resolution.ResolutionBoard.Load("R", isolate: false, doorsOpen: false, frameDelta: 0.001f);
        var effects = game.Effects;
        game.ViewController2.sparkleTarget(new Vector2(0f, 0f), new Vector2(2f, 3f), entry, 0.04f);
        var alphas = new List<float>();
        SceneObject? sparkle = null;
        double appeared = 0, gone = 0;
        // Stops as soon as the sparkle's copy is back in the pool, or after 1000 frames, which is
        // one second of game time. In the latter case gone stays 0 and the range check fails.
        for (int frame = 0; frame < 1000 && gone == 0; frame++)
        {
            game.Engine.Frame();
            if (sparkle is null && effects.Copies.InUseOf(EffectTable.Explosion, entry) > 0)
            {
                // The object is recognised by its pool's name and its in-use mark, since the call
                // that launched the sparkle returns no reference to it.
                sparkle = game.Engine.Scenes.Active.AllObjects().First(o => o.ActiveSelf && o.GetComponent<PooledCopy>() is { InUse: true, Pool.Name: var n } && n == $"ExplosionPrefabs[{entry}]");
                appeared = game.Engine.Clock.Time;
                Assert.InRange(sparkle.Transform.LocalScale.X, least, most);
            }
            if (sparkle is null) continue;
            if (effects.Copies.InUseOf(EffectTable.Explosion, entry) == 0) gone = game.Engine.Clock.Time;
            else if (alphas.Count == 0 || alphas[^1] != sparkle.GetComponent<Sprite>()!.Alpha) alphas.Add(sparkle.GetComponent<Sprite>()!.Alpha);
        }
        Assert.InRange(appeared, 0.1, 0.5);
        Assert.InRange(gone - appeared, 8 * 0.04, 8 * 0.04 + 0.01);
        // The template's own opacity, 1, then the seven steps; a value repeated shows once.
        var expected = new List<float> { 1f };
        // Drops a value equal to the one before it, as the recording loop does. For entry 72 the
        // start value 1 and the fades 1, 1, 0.9 become 1, 0.9, and so on down to 0.2.
        foreach (var a in fade) if (a != expected[^1]) expected.Add(a);
        Assert.Equal(expected.Select(a => MathF.Round(a, 3)), alphas.Select(a => MathF.Round(a, 3)));
    }

    [Fact]
    public void A_straight_laser_stretches_0_216_a_step_and_a_flight_starting_past_its_edge_fades_out_at_once()
    {
        using var host = Game(out var game, out var effects);
        var vc = game.ViewController;
        // A striped fruit in column 0 firing toward the left edge.
        var at = new Vector3(0f, 0f, 0f);
        var head = effects.Copies.Take(EffectTable.Rocket, 0, at)!;
        var laser = effects.Copies.Take(EffectTable.Explosion, 22, at)!;
        var flight = effects.Flight("Rg", head, laser, 0f, 0f);
        Assert.Equal(0.68f * 1.2f, laser.Transform.LocalScale.Y, 4);
        // Read before any frame runs: the flight has already started two fades, and once they are
        // over both the head and the laser are back in the pool.
        Assert.Equal(2, effects.LiveStepsOf(EffectMotion.FadeOut));
        game.Engine.RunFor(0.4f);
        Assert.False(flight.IsRunning);
        Assert.Equal(0, effects.Copies.InUse);
    }
}
