using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>A power fired with the pointer on a loaded level: its runs are the effect driver's, its model bursts, its flag rises on time.</summary>
public class PowerRunsInPlayTests
{
    private const float Frame = 1f / 60f;

    private sealed record Seen(bool Fired, float Raised, int MostBurstFrames, HashSet<EffectMotion> Motions, int StarterRoutines);

    /// <summary>Makes the first move's piece a power of its colour, taps the move and watches the power phase frame by frame.</summary>
    private static Seen FireWithPointer(int seed, string kind)
    {
        using var host = new HeadlessGame(seed);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        LoadedLevel.AimPointer(host, game);
        vc.targetScore = 1_000_000;
        var move = game.Inicio.FirstMove();
        Assert.NotNull(move);
        var (row, column) = (move.Value.Row, move.Value.Column);
        string colour = game.FruitsArray[row, column]!.GetComponent<Shape>()!.Color!;
        if (!ShapeKinds.IsFruitColour(colour)) return new Seen(false, -1f, 0, new(), 0);
        if (kind == "potion") vc.CreatePotionFruit(row, column, colour);
        else vc.CreateStripedFruit(row, column, colour);
        host.RunFor(1f);
        if (game.Inicio.FirstMove() != move) return new Seen(false, -1f, 0, new(), 0);
        var power = game.FruitsArray[row, column]!;
        var model = power.GetChild(0).GetComponent<AnimationScriptInGame>();
        Assert.NotNull(model);

        // The old starters were routines of the second controller; the effect driver's loop is its own.
        int vc2Routines = game.Engine.Routines.Running.Count(r => r.Owner == vc2);
        int starterRoutines = 0;
        host.TapWorld(new Vector2(vc.xPosFruits[column], vc.yPosFruits[row]));
        host.TapWorld(new Vector2(vc.xPosFruits[move.Value.ToColumn], vc.yPosFruits[move.Value.ToRow]));
        var motions = new HashSet<EffectMotion>();
        double firedAt = -1;
        float raised = -1f;
        int burst = 0;
        for (int frame = 0; frame < 600 && raised < 0; frame++)
        {
            host.RunFrames(1);
            if (firedAt < 0 && vc2.isIceBlastDone == "n")
            {
                firedAt = game.Engine.Clock.Time;
                starterRoutines = game.Engine.Routines.Running.Count(r => r.Owner == vc2) - vc2Routines;
            }
            if (firedAt < 0) continue;
            foreach (var s in game.Effects.Steps) if (s.IsRunning) motions.Add(s.Kind);
            if (power.GetComponent<Shape>()?.Activated == "burst") burst = Math.Max(burst, (int)model.burstFrames);
            if (vc2.isIceBlastDone == "y") raised = (float)(game.Engine.Clock.Time - firedAt);
        }
        return new Seen(firedAt >= 0, raised, burst, motions, starterRoutines);
    }

    [Theory]
    [InlineData("potion")]
    [InlineData("striped")]
    public void A_fired_power_runs_on_the_effect_driver_and_its_model_bursts(string kind)
    {
        foreach (int seed in new[] { 2, 5, 9, 3 })
        {
            var seen = FireWithPointer(seed, kind);
            if (!seen.Fired) continue;

            Assert.True(seen.MostBurstFrames > 0, $"{kind}: the model never saw its piece burst");
            Assert.Contains(EffectMotion.RaiseIceBlastDone, seen.Motions);
            Assert.Contains(kind == "potion" ? EffectMotion.SquareRun : EffectMotion.IceRun, seen.Motions);
            Assert.True(seen.Raised > 0f, $"{kind}: the done flag never rose");
            // A potion's one ring: 0.08 s a ring and 0.4 s, first seen in the frame the wait is over.
            if (kind == "potion") Assert.InRange(seen.Raised, 0.48f - 1e-4f, 0.48f + Frame + 1e-4f);
            Assert.Equal(0, seen.StarterRoutines);
            return;
        }
        Assert.Fail($"no sampled move fired a {kind}");
    }
}
