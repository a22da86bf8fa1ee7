using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

// How a 3D piece is laid out under its root: the model node and its parts at the child places the fades read.
// A part holds the material it wears; the shapes it is built of follow that material's opacity, and each part wears
// its own copy of its material, so fading one piece never fades another of its kind. A part's own parts come first
// among its children, its shapes after them. The root keeps its picture's name for the pieces' identification but
// no longer draws it.
public sealed partial class ItemFades
{
    /// <summary>Lays the model of the 3D piece (its first child) with its parts on their opaque materials; null for a piece that is not 3D.</summary>
    public SceneObject? LayModel(SceneObject piece)
    {
        if (piece.GetComponent<Shape>() is not { } s || KindOf(s) is var kind && kind == Kind.None || PairOf(kind, s) is not { } pair) return null;
        var root = piece.GetComponent<Sprite>();
        string picture = root?.SpriteName ?? s.Color ?? "";
        if (root is not null) root.Enabled = false;
        // The parts are raised and lowered with the piece's own order, as a swap raises the moving piece over its partner.
        if (piece.GetComponent<SortingGroup>() is null) piece.AddComponent(new SortingGroup());
        int first = piece.ChildCount;
        var material = kind == Kind.Gem ? pair.Fade : pair.Opaque;
        string colour = s.Color ?? "";
        switch (kind)
        {
            case Kind.CherryBomb:
                var bomb = Part(piece, "model", material);
                CherryBombCap(Part(bomb, "inner", InnerPairOf(kind)!.Opaque));
                CherryBombFuse(Part(bomb, "second", material));
                CherryBombBody(bomb);
                break;
            case Kind.Token:
                var ball = Part(piece, "model", material);
                TokenStars(Part(ball, "inner", InnerPairOf(kind)!.Opaque));
                TokenStand(Part(ball, "second", material));
                TokenBall(ball);
                break;
            case Kind.Striped or Kind.StripedV:
                LayStriped(piece, colour, picture, kind == Kind.StripedV, material);
                break;
            case Kind.Clover:
                var leaves = Holder(Holder(piece, "holder"), "root");
                for (int i = 0; i < 4; i++) CloverLeaf(Part(leaves, "leaf" + i, Trebol.Opaque), i);
                CloverStem(Part(leaves, "leaf4", Trebol.Opaque));
                FlatPart(leaves, "picture", picture + "Shadow", order: -1);
                CloverDrop(Holder(leaves, "top"));
                break;
            case Kind.Gem when colour == "blackDiamond":
                var pavilion = Part(piece, "model", material);
                BlackDiamondCrown(Part(pavilion, "part0", material), -1f);
                BlackDiamondCrown(Part(pavilion, "part1", material), 1f);
                BlackDiamondPavilion(pavilion);
                break;
            case Kind.Gem:
                Gem(Part(piece, "model", material), colour);
                break;
            default:
                Potion(Part(piece, "model", material), colour);
                break;
        }
        var model = piece.GetChild(first);
        model.Name = "model";
        model.SetSiblingIndex(0);
        return model;
    }

    /// <summary>
    /// A striped fruit: the fruit as the model with its bands inside; the white and the yellow one stand one level
    /// down, and the white one's second cherry is a body part of its own.
    /// </summary>
    private static void LayStriped(SceneObject piece, string colour, string picture, bool column, MaterialPreset material)
    {
        if (!TwoLevels(colour))
        {
            var fruit = Part(piece, "model", material);
            Bands(Part(fruit, "inner", Shows(material)), column);
            Fruit(fruit, colour);
            return;
        }
        var holder = Holder(piece, "holder");
        if (colour == "bean_yellow")
        {
            var pear = Part(holder, "model", material);
            Bands(Part(pear, "inner", Shows(material)), column);
            Fruit(pear, colour);
            return;
        }
        // The white one's bands are a flat picture over its two cherries, turned as they are.
        var left = Part(holder, "model", material);
        left.Transform.LocalPosition = new Vector3(-CherryApart, 0f, 0f);
        FlatPart(left, "inner", picture + "Bands", order: 1).Transform.LocalPosition = new Vector3(CherryApart, 0f, 0f);
        OneCherry(left, -1f);
        var right = Part(holder, "body2", material);
        right.Transform.LocalPosition = new Vector3(CherryApart, 0f, 0f);
        OneCherry(right, 1f);
    }

    /// <summary>
    /// The bands have no material pair of their own and are faded by their opacity alone: they wear the fruit's
    /// material as one that always shows its opacity.
    /// </summary>
    private static MaterialPreset Shows(MaterialPreset material) => material with { Opaque = false };

    /// <summary>A part: an object wearing its own copy of a material, which the shapes under it follow.</summary>
    private static SceneObject Part(SceneObject parent, string name, MaterialPreset material)
    {
        var part = Holder(parent, name);
        part.AddComponent(new Model3D());
        material.ApplyTo(part);
        return part;
    }

    /// <summary>A flat picture among the parts, faded through its own colour.</summary>
    private static SceneObject FlatPart(SceneObject parent, string name, string picture, int order)
    {
        var part = Holder(parent, name);
        part.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize, SortingOrder = order });
        return part;
    }

    /// <summary>One of the unit shapes a part is built of, in the part's own space, following the part's material.</summary>
    private static SceneObject Shape(SceneObject part, string name, string shape, Vector3 at, Vector3 size, Rgba colour, Vector3 turn = default)
    {
        var o = Holder(part, name);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = turn;
        o.Transform.LocalScale = size;
        o.AddComponent(new Model3D { ModelName = shape, Color = colour, WearsPartMaterial = true, AmongPictures = true });
        return o;
    }

    private static SceneObject Holder(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorld: false);
        return o;
    }
}
