using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Economy;

/// <summary>
/// The pieces drawn as 3D models (the six gems, cherry bombs, QV tokens, striped fruits, potions and clovers):
/// where the model and its parts sit in a piece, the fade and opaque material of each kind, and the switches
/// between them that make a piece invisible, visible again or partly see-through. Each part wears its own
/// instance of its material, so one piece's opacity never reaches another piece of its kind.
/// </summary>
public sealed partial class ItemFades(NukoGame game) : GameOwner(game)
{
    /// <summary>A fade and an opaque material of one kind and part.</summary>
    public sealed record Pair(MaterialPreset Fade, MaterialPreset Opaque)
    {
        public MaterialPreset For(bool fade) => fade ? Fade : Opaque;
    }

    private static readonly string[] Colours = ["bean_blue", "bean_orange", "bean_red", "bean_white", "bean_yellow", "bean_green", "bean_purple"];
    private static readonly string[] ColourWords = ["Blue", "Orange", "Red", "White", "Yellow", "Green", "Purple"];
    private static readonly Rgba[] ColourTints =
    [
        new(0.25f, 0.45f, 0.95f), new(1f, 0.6f, 0.15f), new(0.9f, 0.15f, 0.15f), new(0.96f, 0.96f, 0.92f),
        new(1f, 0.88f, 0.25f), new(0.4f, 0.8f, 0.3f), new(0.6f, 0.3f, 0.85f),
    ];

    private static Pair Named(string name, Rgba tint) =>
        new(new MaterialPreset(name + "_Fade", tint), new MaterialPreset(name + "_Opaque", tint, Opaque: true));

    // The board's pools and the power flashes already wear the scene's fade materials; the pairs share them.
    public readonly Pair Cherry = new(game.ViewController2.Cherry_Fade, game.ViewController2.Cherry_Opaque),
        TNT = new(game.ViewController2.TNT_Fade, game.ViewController2.TNT_Opaque),
        Yellow = Named("Yellow", new Rgba(1f, 0.9f, 0.3f)),
        Diamond = WithOpaque(game.ViewController2.Diamond_Fade), Emerald = WithOpaque(game.ViewController2.Emerald_Fade),
        Amethyst = WithOpaque(game.ViewController2.Amethyst_Fade), Rubi = WithOpaque(game.ViewController2.Rubi_Fade),
        Sapphire = WithOpaque(game.ViewController2.Sapphire_Fade), BlackDiamond = WithOpaque(game.ViewController2.BlackDiamond_Fade),
        Trebol = Named("Trebol", new Rgba(0.3f, 0.75f, 0.45f));

    private static Pair WithOpaque(MaterialPreset fade) =>
        new(fade, new MaterialPreset(fade.Name.Replace("_Fade", "_Opaque"), fade.Tint, Opaque: true));

    private readonly Dictionary<string, Pair> _column = ByColour("RV"), _row = ByColour("RH"), _potion = ByColour("Potion");

    /// <summary>The pairs of the column striped, row striped and potion pieces of one colour ("bean_blue" …).</summary>
    public Pair ColumnStriped(string colour) => _column[colour];
    public Pair RowStriped(string colour) => _row[colour];
    public Pair Potion(string colour) => _potion[colour];

    private static Dictionary<string, Pair> ByColour(string part)
    {
        var pairs = new Dictionary<string, Pair>();
        for (int i = 0; i < Colours.Length; i++) pairs[Colours[i]] = Named(ColourWords[i] + part, ColourTints[i]);
        return pairs;
    }

    private enum Kind { None, Gem, CherryBomb, Token, StripedV, Striped, Potion, Clover }

    private static Kind KindOf(Shape? s)
    {
        if (s is null) return Kind.None;
        if (ShapeKinds.IsGem(s.Color)) return Kind.Gem;
        return s.PowerType switch
        {
            "cherryBomb" => Kind.CherryBomb,
            "tiger" => Kind.Token,
            "stripedV" => Kind.StripedV,
            "striped" => Kind.Striped,
            "potion" => Kind.Potion,
            "trebol" => Kind.Clover,
            _ => Kind.None,
        };
    }

    private static Kind KindOf(SceneObject? item) => item is { IsDestroyed: false } ? KindOf(item.GetComponent<Shape>()) : Kind.None;

    public string is_3D_item(SceneObject? item) => KindOf(item) == Kind.None ? "n" : "y";

    /// <summary>Whether a piece of this colour and power is drawn as a 3D model.</summary>
    public static bool Is3DKind(string? color, string? powerType) => KindOf(new Shape { Color = color, PowerType = powerType }) != Kind.None;

    private static SceneObject? Child(SceneObject? o, int index) =>
        o is { IsDestroyed: false } && index < o.ChildCount ? o.GetChild(index) : null;

    private static bool TwoLevels(string? colour) => colour is "bean_white" or "bean_yellow";

    /// <summary>The clover's root, whose children are its leaves, picture and top.</summary>
    private static SceneObject? CloverRoot(SceneObject item) => Child(Child(item, 0), 0);

    /// <summary>The clover's top (its root's child 6): hidden while the clover is invisible and when it fires.</summary>
    public SceneObject? CloverTop(SceneObject piece) => Child(CloverRoot(piece), 6);

    /// <summary>The model node of the piece (for a piece that is not 3D: its first child).</summary>
    public SceneObject? findFirstChild3D(SceneObject item)
    {
        var s = item.GetComponent<Shape>();
        return KindOf(s) switch
        {
            Kind.StripedV or Kind.Striped when TwoLevels(s!.Color) => Child(Child(item, 0), 0),
            Kind.Clover => Child(CloverRoot(item), 0),
            _ => Child(item, 0),
        };
    }

    /// <summary>The white striped fruit's second body part.</summary>
    private static SceneObject? SecondBody(SceneObject item, Shape s) => s.Color == "bean_white" ? Child(Child(item, 0), 1) : null;

    private Pair? PairOf(Kind kind, Shape s) => kind switch
    {
        Kind.CherryBomb => Cherry,
        Kind.Token => TNT,
        Kind.Gem => s.Color switch
        {
            "diamond" => Diamond, "emerald" => Emerald, "amethyst" => Amethyst, "rubi" => Rubi, "sapphire" => Sapphire, _ => BlackDiamond,
        },
        Kind.StripedV => _column.GetValueOrDefault(s.Color ?? ""),
        Kind.Striped => _row.GetValueOrDefault(s.Color ?? ""),
        Kind.Potion => _potion.GetValueOrDefault(s.Color ?? ""),
        Kind.Clover => Trebol,
        _ => null,
    };

    /// <summary>The inner part's pair: the cherry bomb's own, the token's yellow.</summary>
    private Pair? InnerPairOf(Kind kind) => kind switch { Kind.CherryBomb => Cherry, Kind.Token => Yellow, _ => null };

    /// <summary>Puts a material on a part, keeping its opacity.</summary>
    private static void Wear(SceneObject? part, MaterialPreset? material)
    {
        if (material is null || part?.GetComponent<Model3D>() is not { } model) return;
        model.Color = material.Tint with { A = model.Color.A };
        material.WearOn(model);
    }

    /// <summary>Puts a material on a part and sets its opacity.</summary>
    private static void Wear(SceneObject? part, MaterialPreset? material, float alpha)
    {
        Wear(part, material);
        SetAlpha(part, alpha);
    }

    private static void SetAlpha(SceneObject? part, float alpha)
    {
        if (part is not { IsDestroyed: false }) return;
        if (part.GetComponent<Model3D>() is { } model) model.MaterialAlpha = alpha;
        else if (part.GetComponent<Sprite>() is { } sprite) sprite.Color = sprite.Color with { A = alpha };
    }

    /// <summary>
    /// Sets the opacity of the part's material: a model's colour, or the material a flat picture among the parts is
    /// drawn with, which tints the picture's own colour and leaves that colour as it was.
    /// </summary>
    private static void SetMaterialAlpha(SceneObject? part, float alpha)
    {
        if (part is not { IsDestroyed: false }) return;
        if (part.GetComponent<Model3D>() is { } model) model.MaterialAlpha = alpha;
        else if (part.GetComponent<Sprite>() is { } sprite) sprite.MaterialColor = sprite.MaterialColor with { A = alpha };
    }

    /// <summary>Sets several parts to one colour (read from the first) with the new opacity.</summary>
    private static void SetAlphaAlike(float alpha, params SceneObject?[] parts)
    {
        Rgba? colour = null;
        foreach (var part in parts)
        {
            if (part is not { IsDestroyed: false }) continue;
            if (part.GetComponent<Model3D>() is { } model)
            {
                colour ??= model.Color;
                model.Color = colour.Value with { A = alpha };
            }
            else SetAlpha(part, alpha);
        }
    }

    private static IEnumerable<SceneObject?> Leaves(SceneObject item)
    {
        var root = CloverRoot(item);
        for (int i = 0; i < 5; i++) yield return Child(root, i);
    }

    /// <summary>Puts the kind's fade or opaque materials on the piece; opacity and visibility stay.</summary>
    public void if_MaterialChangable(SceneObject? item, string kind)
    {
        if (kind is not ("fade" or "opaque") || item?.GetComponent<Shape>() is not { } s) return;
        var k = KindOf(s);
        if (k == Kind.None || PairOf(k, s) is not { } pair) return;
        bool fade = kind == "fade";
        var model = findFirstChild3D(item);
        if (k == Kind.Clover) foreach (var leaf in Leaves(item)) Wear(leaf, Trebol.For(fade));
        Wear(model, pair.For(fade));
        if (k is Kind.Striped or Kind.StripedV) Wear(SecondBody(item, s), pair.For(fade));
        if (InnerPairOf(k) is { } inner) Wear(Child(model, 0), inner.For(fade));
        if (s.Color == "blackDiamond") { Wear(Child(model, 0), pair.For(fade)); Wear(Child(model, 1), pair.For(fade)); }
    }

    /// <summary>Makes a 3D piece invisible on its fade materials.</summary>
    public void alpha0_3D(SceneObject? item)
    {
        if (item?.GetComponent<Shape>() is not { } s) return;
        var k = KindOf(s);
        var model = findFirstChild3D(item);
        if (k != Kind.None && PairOf(k, s) is { } pair)
        {
            Wear(model, pair.Fade);
            switch (k)
            {
                case Kind.Clover:
                    foreach (var leaf in Leaves(item)) Wear(leaf, Trebol.Fade, 0f);
                    SetMaterialAlpha(Child(CloverRoot(item), 5), 1f);
                    CloverTop(item)?.SetActive(false);
                    break;
                case Kind.CherryBomb or Kind.Token:
                    Wear(Child(model, 0), InnerPairOf(k)!.Fade, 0f);
                    Child(model, 1)?.SetActive(false);
                    break;
                case Kind.Striped or Kind.StripedV:
                    SetMaterialAlpha(Child(model, 0), 0f);
                    // The second cherry shares the fruit's material: left opaque it would stay drawn while the fruit is gone.
                    Wear(SecondBody(item, s), pair.Fade, 0f);
                    break;
            }
            if (s.Color == "blackDiamond")
            {
                Wear(model, pair.Fade, 0f);
                Wear(Child(model, 0), pair.Fade, 0f);
                Wear(Child(model, 1), pair.Fade, 0f);
            }
        }
        SetMaterialAlpha(model, 0f);
    }

    /// <summary>Makes a 3D piece visible again on its opaque materials.</summary>
    public void alpha1_3D(SceneObject? item)
    {
        if (item?.GetComponent<Shape>() is not { } s) return;
        var k = KindOf(s);
        if (k is Kind.Striped or Kind.StripedV) SetMaterialAlpha(SecondBody(item, s), 1f);
        var model = findFirstChild3D(item);
        SetMaterialAlpha(model, 1f);
        if (k == Kind.None || PairOf(k, s) is not { } pair) return;
        Wear(model, pair.Opaque);
        if (k is Kind.Striped or Kind.StripedV) Wear(SecondBody(item, s), pair.Opaque);
        switch (k)
        {
            case Kind.Clover:
                foreach (var leaf in Leaves(item)) Wear(leaf, Trebol.Opaque, 1f);
                SetMaterialAlpha(Child(CloverRoot(item), 5), 1f);
                CloverTop(item)?.SetActive(true);
                break;
            case Kind.CherryBomb or Kind.Token:
                Wear(Child(model, 0), InnerPairOf(k)!.Opaque, 1f);
                Child(model, 1)?.SetActive(true);
                break;
            case Kind.Striped or Kind.StripedV:
                SetMaterialAlpha(Child(model, 0), 1f);
                break;
        }
        if (s.Color == "blackDiamond")
        {
            Wear(model, pair.Opaque, 1f);
            Wear(Child(model, 0), pair.Opaque, 1f);
            Wear(Child(model, 1), pair.Opaque, 1f);
        }
    }

    /// <summary>Sets the opacity of every visible part of the piece; the materials stay.</summary>
    public void assignAlpha3D(SceneObject? item, float alpha)
    {
        if (item?.GetComponent<Shape>() is not { } s || !item.Exists) return;
        var k = KindOf(s);
        var model = findFirstChild3D(item);
        if (k is Kind.Striped or Kind.StripedV && s.Color == "bean_white")
        {
            SetAlphaAlike(alpha, model, SecondBody(item, s));
            SetAlpha(Child(model, 0), alpha);
        }
        else if (k == Kind.Clover)
        {
            SetAlphaAlike(alpha, Leaves(item).ToArray());
            SetAlpha(Child(CloverRoot(item), 5), alpha);
        }
        else if (s.Color == "blackDiamond") SetAlphaAlike(alpha, model, Child(model, 0), Child(model, 1));
        else if (k is Kind.CherryBomb or Kind.Token or Kind.Striped or Kind.StripedV) SetAlphaAlike(alpha, model, Child(model, 0));
        else SetAlpha(model, alpha);
    }

    /// <summary>The opacity of the piece's model; 1 when it has none.</summary>
    public float Alpha3D(SceneObject item) => findFirstChild3D(item)?.GetComponent<Model3D>()?.MaterialAlpha ?? 1f;

    /// <summary>When the game-over panel opens every 3D piece on the board goes onto its fade materials.</summary>
    public void turn3DFade()
    {
        var tiles = Game.Utilities.tilesyn;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (tiles[row, column] != "y" || FruitsArray[row, column] is not { } piece) continue;
                var s = piece.GetComponent<Shape>();
                if (KindOf(s) == Kind.None || s!.Color == "coin" || s.PowerType == "coin") continue;
                if (Child(piece, 0)?.Name == "Select4") continue;
                if_MaterialChangable(piece, "fade");
            }
    }
}
