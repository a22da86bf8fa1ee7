using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using NukoFarm.Game.Play.Blast;

namespace NukoFarm.Game.Tests.Presentation.Board;

/// <summary>A cherry bomb or token fired on the board flashes white a moment after it bursts and fades out plain.</summary>
public class PowerFlashTests
{
    [Theory]
    [InlineData("cherryBomb", ViewController.CherryFlashDelay, "inner second", "model inner")]
    [InlineData("tiger", ViewController.TokenFlashDelay, "inner second", "model")]
    public void On_a_loaded_level_a_fired_power_flashes_white_after_its_delay_and_a_copy_made_again_is_plain(string kind, float delay,
        string parts, string whitened)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        LoadedLevel.AimPointer(host, game);
        SceneObject Make()
        {
            if (kind == "tiger") vc.CreateQVFicha(4, 4, kind);
            else vc.CreateCherryBomb(4, 4, kind);
            return game.FruitsArray[4, 4]!;
        }
        var power = Make();
        var shape = power.GetComponent<Shape>()!;
        Assert.True(host.RunUntil(() => shape.Activated == "n", 5f));
        var model = power.GetChild(0).GetComponent<Model3D>()!;
        Assert.Equal(0f, model.Glow);
        // The parts inside the model that its looks are set on one by one.
        Assert.Equal(parts, PartsOf(model.Owner));

        var at = new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]);
        host.TapWorld(at);
        host.RunFrames(3);
        host.TapWorld(at);
        Assert.True(host.RunUntil(() => shape.Activated == BlastKinds.Burst, 5f));
        double burst = host.Engine.Clock.Time;
        // The token is put on its opaque look at once; neither glows yet.
        Assert.Equal((Rgba.White, 0f), (model.Color, model.Glow));
        Assert.True(host.RunUntil(() => model.Glow > 0f, 2f));
        double flashed = host.Engine.Clock.Time - burst;
        // The wait counts the frame the blast runs in.
        Assert.InRange(flashed, delay - 1.5 / 60, delay + 1.5 / 60);
        Assert.Equal(ViewController2.PowerFlashGlow, model.Glow);
        Assert.Equal(1f, model.MaterialAlpha);
        Assert.Equal(whitened, string.Join(" ", model.Owner.GetComponentsInChildren<Model3D>(includeInactive: true)
            .Where(m => m.Glow == ViewController2.PowerFlashGlow).Select(m => m.Owner.Name)));

        // At the end of its square it fades out through its plain look.
        Assert.True(host.RunUntil(() => model.MaterialAlpha == 0f, 5f));
        Assert.Equal(0f, model.Glow);
        host.RunUntil(() => vc.state == TouchState.None && vc.hm_routine is not { IsRunning: true } && vc.hmMSNM_routine is not { IsRunning: true }, 60f);
        if (vc.winOrLose == "win") return;

        // Flash the model by hand so a pooled copy handed out again shows it was given its plain look back.
        model.Glow = 1f;
        foreach (var part in model.Owner.GetComponentsInChildren<Model3D>(includeInactive: true)) part.Glow = 1f;
        var again = Make().GetChild(0).GetComponent<Model3D>()!;
        Assert.Equal((0f, 1f), (again.Glow, again.MaterialAlpha));
        Assert.All(again.Owner.GetComponentsInChildren<Model3D>(includeInactive: true), m => Assert.Equal((0f, 1f), (m.Glow, m.MaterialAlpha)));
        Assert.Equal(parts, PartsOf(again.Owner));
    }

    /// <summary>The parts under a model as a tree: names, each part's own parts in brackets; the shapes a part is built of are left out.</summary>
    private static string PartsOf(SceneObject o)
    {
        var parts = o.Children.Where(c => c.GetComponent<Model3D>() is not { WearsPartMaterial: true }).ToList();
        return string.Join(" ", parts.Select(c => PartsOf(c) is { Length: > 0 } inside ? $"{c.Name}({inside})" : c.Name));
    }
}
