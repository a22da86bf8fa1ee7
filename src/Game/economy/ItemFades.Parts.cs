using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

// How a 3D piece is laid out under its root: the model node and its parts at the child places the fades
// read. Each part shows its own picture, cut from the piece's whole picture so that the parts laid together
// make it again, and wears its own copy of its material, so fading one piece never fades another of its
// kind. The root keeps its picture's name for the pieces' identification but no longer draws it.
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
        switch (kind)
        {
            case Kind.CherryBomb or Kind.Token:
                var body = Part(piece, "model", picture + (kind == Kind.CherryBomb ? "Body" : "Ball"), material);
                Part(body, "inner", picture + (kind == Kind.CherryBomb ? "Belly" : "Stars"), InnerPairOf(kind)!.Opaque);
                Part(body, "second", picture + (kind == Kind.CherryBomb ? "Fuse" : "Stand"), material);
                break;
            case Kind.Striped or Kind.StripedV:
                LayStriped(piece, s.Color ?? "", picture, material);
                break;
            case Kind.Clover:
                var leaves = Holder(Holder(piece, "holder"), "root");
                for (int i = 0; i < 4; i++) Part(leaves, "leaf" + i, picture + "Leaf" + (i + 1), Trebol.Opaque);
                Part(leaves, "leaf4", picture + "Stem", Trebol.Opaque);
                FlatPart(leaves, "picture", picture + "Shadow", order: -1);
                FlatPart(leaves, "top", picture + "Glint", order: 1);
                break;
            case Kind.Gem when s.Color == "blackDiamond":
                var pavilion = Part(piece, "model", picture + "Pavilion", material);
                Part(pavilion, "part0", picture + "CrownLeft", material);
                Part(pavilion, "part1", picture + "CrownRight", material);
                break;
            default:
                Part(piece, "model", picture, material);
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
    private static void LayStriped(SceneObject piece, string colour, string picture, MaterialPreset material)
    {
        if (!TwoLevels(colour))
        {
            Part(Part(piece, "model", colour, material), "inner", picture + "Bands", material);
            return;
        }
        var holder = Holder(piece, "holder");
        bool white = colour == "bean_white";
        var model = Part(holder, "model", white ? colour + "Left" : colour, material);
        if (white) FlatPart(model, "inner", picture + "Bands", order: 1);
        else Part(model, "inner", picture + "Bands", material);
        if (white) Part(holder, "body2", colour + "Right", material);
    }

    /// <summary>A part drawn as its own picture through its model, wearing its own copy of the material.</summary>
    private static SceneObject Part(SceneObject parent, string name, string picture, MaterialPreset material)
    {
        var part = FlatPart(parent, name, picture, order: 0);
        part.AddComponent(new Model3D { ModelName = picture });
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

    private static SceneObject Holder(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, keepWorld: false);
        return o;
    }
}
