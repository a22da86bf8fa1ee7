/*
 * Loads level 38 in a headless engine, puts one 3D piece on a cell and checks what the collected
 * draw list holds for it. PartsOf names the model nodes and flat pictures of the piece, and
 * ShapesOf and DrawnOf pick out what the frame draws for one part or for the whole piece. The
 * tests collect a new draw list after a change of opacity or a frame, because they judge the drawn
 * items and not the fields behind them. Making the piece and the ancestor test come from the two
 * sibling test classes, so a change there alters what is checked here.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Powers;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>
/// The 3D pieces of a loaded level as the frame draws them: each named part built of unit shapes standing among the
/// board's pictures, the fades reaching every shape of a part, and a parked cherry bomb drawing nothing of its model.
/// </summary>
public sealed class ItemFadesModelTests
{
    private static SceneObject Made(NukoGame game, string kind, string colour, int row, int column) => ItemFadesTests.Made(game, kind, colour, row, column);

    /// <summary>
    /// The walk starts at the drawn object itself, so the piece counts as under itself, and a null
    /// source gives false.
    /// </summary>
    private static bool Under(SceneObject? o, SceneObject piece) => ItemFadesInPlayTests.Under(o, piece);

    /// <summary>The shapes the frame draws among the board's pictures for a part: unit shapes whose parent is the part.</summary>
    private static List<DrawItem> ShapesOf(DrawList list, SceneObject part)
    {
        // Entries of WorldOrder hold an index into Items, so the result keeps the drawing order.
        // Only the direct parent is compared: a shape under a cherry bomb's inner part counts for
        // that part and not for the model node above it.
        var shapes = new List<DrawItem>();
        foreach (ref readonly var sorted in list.WorldOrder)
        {
            var item = list.Items[sorted.Item];
            if (item.Kind == DrawKind.Model && item.Source.Parent == part) shapes.Add(item);
        }
        return shapes;
    }

    /// <summary>What the frame draws of the piece, in the board's order.</summary>
    private static List<DrawItem> DrawnOf(DrawList list, SceneObject piece)
    {
        // Wider than ShapesOf: the whole chain of parents is searched and the draw kind is not
        // asked, so nested parts and flat pictures are included.
        var drawn = new List<DrawItem>();
        foreach (ref readonly var sorted in list.WorldOrder)
            if (Under(list.Items[sorted.Item].Source, piece)) drawn.Add(list.Items[sorted.Item]);
        return drawn;
    }

    /// <summary>The named parts of each kind, found the way the fades find them, with the flat pictures among them.</summary>
    private static (List<(string Name, SceneObject Part)> Parts, List<SceneObject> Flat) PartsOf(NukoGame game, SceneObject piece, string kind, string colour)
    {
        // The model goes in first, and the fades test relies on finding it at parts[0].
        var model = game.SenraFunc.findFirstChild3D(piece)!;
        var parts = new List<(string, SceneObject)> { ("model", model) };
        var flat = new List<SceneObject>();
        switch (kind)
        {
            case "cherryBomb" or "tiger":
                parts.Add(("inner", model.GetChild(0)));
                parts.Add(("second", model.GetChild(1)));
                break;
            // The guard covers both names. A white striped fruit carries a flat picture where the
            // other colours have an inner model, and its second body stands beside the model under
            // the same holder.
            case "striped" or "stripedV" when colour == "bean_white":
                flat.Add(model.GetChild(0));
                parts.Add(("second body", piece.GetChild(0).GetChild(1)));
                break;
            case "striped" or "stripedV":
                parts.Add(("inner", model.GetChild(0)));
                break;
            // Leaf 0 is the model node already added above, so the loop starts at 1. Children 5
            // and 6 of the root are the picture and the top.
            case "trebol":
                var root = piece.GetChild(0).GetChild(0);
                for (int i = 1; i < 5; i++) parts.Add(("leaf " + i, root.GetChild(i)));
                parts.Add(("top", root.GetChild(6)));
                flat.Add(root.GetChild(5));
                break;
            // A gem of another colour matches no case and keeps the model as its one part.
            case "gem" when colour == "blackDiamond":
                parts.Add(("child 0", model.GetChild(0)));
                parts.Add(("child 1", model.GetChild(1)));
                break;
        }
        return (parts, flat);
    }

    public static TheoryData<string, string> Kinds()
    {
        // Seven colours with three powers each give 21 rows, and the five kinds below make 26.
        var kinds = new TheoryData<string, string>();
        foreach (var colour in new[] { "bean_blue", "bean_orange", "bean_red", "bean_white", "bean_yellow", "bean_green", "bean_purple" })
        {
            kinds.Add("striped", colour);
            kinds.Add("stripedV", colour);
            kinds.Add("potion", colour);
        }
        kinds.Add("trebol", "");
        kinds.Add("cherryBomb", "");
        kinds.Add("tiger", "");
        kinds.Add("gem", "rubi");
        kinds.Add("gem", "blackDiamond");
        return kinds;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void On_a_loaded_level_each_named_part_of_a_3D_piece_is_drawn_as_unit_shapes_among_the_board_s_pictures(string kind, string colour)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var piece = Made(game, kind, colour, 4, 4);
        host.RunFrames(2);
        var list = host.Engine.CollectDrawList();
        var (parts, flat) = PartsOf(game, piece, kind, colour);

        foreach (var (name, part) in parts)
        {
            var shapes = ShapesOf(list, part);
            // The count is asked first because Assert.All passes on an empty list.
            Assert.True(shapes.Count > 0, $"{kind} {colour}: its {name} draws no shape");
            Assert.All(shapes, s => Assert.True(Primitive.Is(s.Name), $"{kind} {colour}: its {name} draws {s.Name}"));
        }
        // Nothing of it is left to the perspective cameras, and no picture is drawn but its flat parts.
        Assert.DoesNotContain(list.Models, m => Under(m.Source, piece));
        // Sequences are compared, so a kind without flat parts must draw no picture, and a white
        // striped fruit or a clover exactly its one.
        var pictures = DrawnOf(list, piece).Where(i => i.Kind != DrawKind.Model).Select(i => i.Source).ToList();
        Assert.Equal(flat, pictures);
    }

    [Theory]
    [InlineData("cherryBomb", "")]
    [InlineData("tiger", "")]
    [InlineData("striped", "bean_red")]
    [InlineData("stripedV", "bean_white")]
    [InlineData("potion", "bean_green")]
    [InlineData("trebol", "")]
    [InlineData("gem", "blackDiamond")]
    public void On_a_loaded_level_the_fades_reach_every_shape_of_every_part_as_the_frame_draws_it(string kind, string colour)
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var piece = Made(game, kind, colour, 4, 4);
        host.RunFrames(2);
        var fades = game.SenraFunc;
        var (parts, _) = PartsOf(game, piece, kind, colour);
        // The parts whose opacity the fades set (the clover's top is only hidden and shown).
        var faded = parts.Where(p => p.Name != "top").ToList();
        // Flat pictures are left out because a clover's picture stays visible while its leaves are
        // hidden, which would spoil the check for an empty list.
        List<DrawItem> Shapes() => DrawnOf(host.Engine.CollectDrawList(), piece).Where(i => i.Kind == DrawKind.Model).ToList();

        fades.alpha0_3D(piece);
        // Hidden shapes have to be missing from the list; being listed with zero opacity would
        // fail.
        Assert.Empty(Shapes());

        // The fade material comes before the opacity, since an opaque model is drawn whole
        // whatever is set, as the last step of this test shows.
        fades.if_MaterialChangable(piece, "fade");
        fades.assignAlpha3D(piece, 0.4f);
        var list = host.Engine.CollectDrawList();
        foreach (var (name, part) in faded)
            Assert.All(ShapesOf(list, part), s => Assert.True(MathF.Abs(s.Color.A - 0.4f) < 1e-5f, $"{kind}: its {name}'s {s.Source.Name} drawn at {s.Color.A}"));

        fades.alpha1_3D(piece);
        list = host.Engine.CollectDrawList();
        // This goes through parts and not faded, because showing the piece whole must bring back
        // the clover's top as well.
        foreach (var (name, part) in parts)
            Assert.True(ShapesOf(list, part).Count > 0 && ShapesOf(list, part).All(s => s.Color.A == 1f), $"{kind}: its {name} is not drawn whole again");
        // On its opaque material the model node is drawn whole whatever opacity is set.
        fades.assignAlpha3D(piece, 0.3f);
        Assert.All(ShapesOf(host.Engine.CollectDrawList(), parts[0].Part), s => Assert.Equal(1f, s.Color.A));
    }

    [Fact]
    public void A_cherry_bomb_fired_by_two_taps_is_parked_and_draws_nothing_of_its_model_until_the_blast_takes_it()
    {
        using var host = new HeadlessGame(4);
        var game = LoadedLevel.Start(host, 38);
        var vc = game.ViewController;
        // A target far out of reach keeps the score from meeting it while the bomb plays.
        vc.targetScore = 1_000_000;
        LoadedLevel.AimPointer(host, game);
        vc.CreateCherryBomb(4, 4, "cherryBomb");
        var bomb = game.FruitsArray[4, 4]!;
        // The taps wait until the board is at rest; RunUntil gives false if that takes longer than
        // its limit.
        Assert.True(host.RunUntil(() => StepRecorder.NothingArmed(game), 5f));
        var model = game.SenraFunc.findFirstChild3D(bomb)!;
        var (inner, second) = (model.GetChild(0), model.GetChild(1));
        // Both extra parts must be drawn beforehand, or their absence later would prove nothing.
        Assert.True(ShapesOf(host.Engine.CollectDrawList(), inner).Count > 0 && ShapesOf(host.Engine.CollectDrawList(), second).Count > 0);

        // The x positions are indexed by column and the y positions by row.
        var at = new Vector2(vc.xPosFruits[4], vc.yPosFruits[4]);
        host.TapWorld(at);
        // The frames in between let the first tap be handled before the second lands on the same
        // cell.
        host.RunFrames(3);
        host.TapWorld(at);
        Assert.True(host.RunUntil(() => bomb.GetComponent<Shape>()!.Activated == "small", 5f), "the bomb was never parked");
        // Parked: shrunk, its extra parts hidden by its turning model and its body's material made invisible.
        var shape = bomb.GetComponent<Shape>()!;
        int parked = 0;
        // Looks at up to ten frames, and stops sooner once the blast takes the bomb or its state
        // moves on from "small".
        for (; parked < 10 && bomb.ActiveInHierarchy && shape.Activated == "small"; parked++)
        {
            host.Engine.Frame();
            var list = host.Engine.CollectDrawList();
            Assert.Empty(ShapesOf(list, inner).Concat(ShapesOf(list, second)));
            Assert.False(inner.ActiveSelf || second.ActiveSelf);
            // Other items of the bomb may still be listed, as long as they are shrunk to a scale
            // of 0.011 or less.
            Assert.All(DrawnOf(list, bomb), s => Assert.True(s.Scale.X <= 0.011f, $"{s.Source.Name} drawn at scale {s.Scale.X}"));
        }
        // Without a single pass through the loop its checks would not have run, so that counts as
        // a failure.
        Assert.True(parked > 0, "the parked bomb was taken at once");
    }
}
