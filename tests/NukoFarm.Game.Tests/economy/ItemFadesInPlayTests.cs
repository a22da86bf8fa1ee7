using System.Numerics;
using NukoFarm.Game.Tests.Powers;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>3D pieces on a loaded level as a frame draws them: swapped by the pointer, and carried across a river.</summary>
public sealed class ItemFadesInPlayTests
{
    internal static bool Under(SceneObject? o, SceneObject piece)
    {
        for (; o is not null; o = o.Parent) if (o == piece) return true;
        return false;
    }

    /// <summary>The places in the world's drawing order of what the piece draws, itself and its parts.</summary>
    private static List<int> PlacesOf(DrawList list, SceneObject piece)
    {
        var places = new List<int>();
        var order = list.WorldOrder;
        for (int i = 0; i < order.Length; i++)
            if (Under(list.Items[order[i].Item].Source, piece)) places.Add(i);
        return places;
    }

    [Fact]
    public void Two_3D_pieces_swapped_by_the_pointer_draw_whole_the_second_over_the_first_and_both_over_the_board()
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        vc.targetScore = 1_000_000;
        LoadedLevel.AimPointer(host, game);
        // The partner is made first, so in the scene's own order the clover comes after it: only the swap's order puts the partner on top.
        vc.CreateStripedFruit(4, 5, "bean_blue");
        vc.CreateTrebol(4, 4, "trebol");
        var (clover, striped) = (game.FruitsArray[4, 4]!, game.FruitsArray[4, 5]!);
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        var others = new List<SceneObject>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } p && p != clover && p != striped && p.GetComponent<Sprite>() is { SortingOrder: 0 }) others.Add(p);

        host.TapWorld(new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]));
        host.TapWorld(new Vector2(vc.xPosFruits[5], vc.yPosFruits[4]));
        Assert.Equal(TouchState.Animating, vc.state);
        for (int frame = 0; frame < 3; frame++)
        {
            var list = host.Engine.CollectDrawList();
            var (first, second) = (PlacesOf(list, clover), PlacesOf(list, striped));
            var board = others.SelectMany(p => PlacesOf(list, p)).ToList();
            // The clover draws its shadow, leaves and glint; the striped fruit its fruit and bands.
            Assert.True(first.Count >= 6 && second.Count >= 2, $"drawn parts: clover {first.Count}, striped {second.Count}");
            Assert.True(first.Max() < second.Min(), $"frame {frame}: the clover's parts end at {first.Max()}, the striped's start at {second.Min()}");
            Assert.True(board.Max() < first.Min(), $"frame {frame}: the board's pieces end at {board.Max()}, the clover's parts start at {first.Min()}");
            host.Engine.Frame();
        }
    }

    /// <summary>How strongly the frame draws the flat picture (0: not at all).</summary>
    private static float DrawnAlpha(DrawList list, SceneObject part)
    {
        foreach (ref readonly var sorted in list.WorldOrder)
            if (list.Items[sorted.Item].Source == part) return list.Items[sorted.Item].Color.A;
        return 0f;
    }

    [Fact]
    public void Carried_across_a_river_the_flat_parts_of_3D_pieces_follow_their_material_while_hidden_and_show_again_at_the_end()
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        vc.CreateStripedFruit(4, 4, "bean_white");
        vc.CreateTrebol(4, 6, "trebol");
        var (white, clover) = (game.FruitsArray[4, 4]!, game.FruitsArray[4, 6]!);
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        var bands = game.SenraFunc.findFirstChild3D(white)!.GetChild(0);
        var picture = clover.GetChild(0).GetChild(0).GetChild(5);
        Assert.Equal((1f, 1f), (DrawnAlpha(host.Engine.CollectDrawList(), bands), DrawnAlpha(host.Engine.CollectDrawList(), picture)));
        // Both were carried from the loop's head to its far end.
        foreach (var piece in new[] { white, clover }) piece.GetComponent<Shape>()!.PreRow = piece.GetComponent<Shape>()!.Row + 3;

        host.Engine.Routines.Start(vc, game.BoardGravity.FallOfFruitsRiverII([white, clover]));
        bool hidden = false;
        var seen = new List<string>();
        // The fade-out, the wait on the far cell and the fade-in take well under two seconds.
        double until = host.Engine.Clock.Time + 2.0;
        for (int frame = 0; host.Engine.Clock.Time < until; frame++)
        {
            host.Engine.Frame();
            var list = host.Engine.CollectDrawList();
            float whiteAlpha = game.ItemFades.Alpha3D(white), cloverAlpha = game.ItemFades.Alpha3D(clover);
            hidden |= whiteAlpha == 0f;
            // From the moment it is made invisible until it is made visible again the bands' material hides them, fade-in included.
            if (hidden && whiteAlpha < 1f && DrawnAlpha(list, bands) > 0f) seen.Add($"frame {frame}: bands drawn at {DrawnAlpha(list, bands)} with the fruit at {whiteAlpha}");
            // An invisible clover's picture keeps the opacity its fade left it, the material being fully opaque.
            if (cloverAlpha == 0f && DrawnAlpha(list, picture) > 0.11f) seen.Add($"frame {frame}: the hidden clover's picture drawn at {DrawnAlpha(list, picture)}");
        }
        Assert.True(hidden, "the white striped fruit was never made invisible");
        Assert.True(seen.Count == 0, string.Join("\n", seen.Take(5)));
        var end = host.Engine.CollectDrawList();
        Assert.Equal((1f, 1f), (DrawnAlpha(end, bands), DrawnAlpha(end, picture)));
    }
}
