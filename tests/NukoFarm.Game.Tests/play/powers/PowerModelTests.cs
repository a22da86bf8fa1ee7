/*
 * Follows the models of powers on a loaded level, where frames and pointer taps run as in play.
 * Make puts a power on a cell through the matching maker and returns the piece standing there. One
 * test goes from that piece to the turning script on its first child and watches its rotation; the
 * other fires a clover by a swap and watches its top disappear, then return on the next clover.
 */
using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Game.Tests.Economy;
using NukoFarm.Game.Tests.Powers;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Powers;

/// <summary>The turning model a power drawn in 3D carries: made with the power, set up once, turning while it stands.</summary>
public class PowerModelTests
{
    /// <summary>
    /// Replaces whatever stands on the cell and reads the result from the grid. An unknown kind
    /// falls to the default and makes a firecracker, so a misspelt kind doesn't fail here.
    /// </summary>
    private static SceneObject Make(ViewController vc, string kind, int row, int column)
    {
        switch (kind)
        {
            case "striped": vc.CreateStripedFruit(row, column, "bean_red"); break;
            case "potion": vc.CreatePotionFruit(row, column, "bean_red"); break;
            case "trebol": vc.CreateTrebol(row, column, "trebol"); break;
            case "cherryBomb": vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            case "tiger": vc.CreateQVFicha(row, column, "tiger"); break;
            case "Joker": vc.CreateJokerRainbow(row, column, "x"); break;
            default: vc.CreateFirecracker(row, column, "firecracker"); break;
        }
        return vc.Game.FruitsArray[row, column]!;
    }

    [Theory]
    [InlineData("striped", true)]
    [InlineData("potion", true)]
    [InlineData("trebol", true)]
    [InlineData("cherryBomb", true)]
    [InlineData("tiger", true)]
    [InlineData("Joker", false)]
    [InlineData("firecracker", false)]
    public void On_a_loaded_level_a_3D_power_s_model_leans_to_its_rest_pose_and_turns(string kind, bool turns)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var power = Make(game.ViewController, kind, 4, 4);
        // The script's set-up needs a frame to run; before that, inicialRotation doesn't yet hold
        // the leaning rest pose.
        host.RunFrames(2);

        var model = power.GetChild(0).GetComponent<AnimationScriptInGame>();
        Assert.Equal(turns, model is not null);
        Assert.Equal(turns ? "y" : "n", game.SenraFunc.is_3D_item(power));
        // Joker and firecracker carry no turning script, and is_3D_item must agree, so nothing is
        // left to check for them.
        if (model is null) return;
        Assert.Same(power, model.padre);
        // The turning child holds the model node (itself, or one or two levels down for a clover or a white or yellow striped fruit).
        var node = game.SenraFunc.findFirstChild3D(power);
        Assert.NotNull(node?.GetComponent<Model3D>());
        // Climbs from the model node through its parents until it meets the script's owner. If the
        // node lies outside the turning child, the climb ends at null and the next check fails.
        var up = node;
        while (up is not null && up != model.Owner) up = up.Parent;
        Assert.Same(model.Owner, up);
        var rest = model.inicialRotation;
        Assert.NotEqual(Quaternion.Identity, rest);
        var before = model.Transform.LocalRotation;
        host.RunFor(0.5f);
        // The dot product is 1 in size for equal rotations, and its sign is dropped because q and
        // -q are the same rotation. Below 0.999 means a turn of more than about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(before, model.Transform.LocalRotation)) < 0.999f, $"{kind} did not turn");
        // Set-up runs once: the rest pose stays what the first frame made it.
        Assert.Equal(rest, model.inicialRotation);
    }

    [Fact]
    public void A_clover_swapped_by_the_pointer_hides_its_top_as_it_shrinks_and_a_clover_made_again_shows_it()
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        vc.targetScore = 1_000_000;
        LoadedLevel.AimPointer(host, game);
        var clover = Make(vc, "trebol", 4, 4);
        // The new clover and the board must be at rest before the taps, or the swap could be
        // ignored.
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        var top = game.ItemFades.CloverTop(clover)!;
        Assert.Equal("top", top.Name);
        Assert.True(top.ActiveInHierarchy);
        Assert.Contains(host.Engine.CollectDrawList().World, item => ItemFadesInPlayTests.Under(item.Source, top));

        // x comes from the column and y from the row, so the two taps swap (4, 4) with (4, 5).
        host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]));
        host.TapWorld(new Vector2(vc.xPosFruits[5], vc.yPosFruits[4]));
        var shape = clover.GetComponent<Shape>()!;
        Assert.True(host.RunUntil(() => shape.Activated == "burst", 3f), $"the clover never fired ({shape.Activated})");
        // One more frame lets the burst state reach the scale and the top.
        host.Engine.Frame();
        Assert.True(clover.Transform.LocalScale.X < 1f, "the firing clover does not shrink");
        Assert.False(top.ActiveInHierarchy);
        Assert.DoesNotContain(host.Engine.CollectDrawList().World, item => ItemFadesInPlayTests.Under(item.Source, top));

        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 10f));
        // The maker may reuse the fired clover or create a new one. Both must show the top, and
        // the failure message tells which it was.
        var again = Make(vc, "trebol", 2, 2);
        host.RunFrames(2);
        Assert.True(game.ItemFades.CloverTop(again)!.ActiveInHierarchy, again == clover ? "the reused clover's top stays hidden" : "a new clover's top is hidden");
    }
}
