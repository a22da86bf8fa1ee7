using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// The constructors: each puts a copy of its table's entry on the cell with the kind, stage and colour that
// entry stands for.
public sealed partial class BlockerMakers
{
    public static readonly string[] BoxKinds = { "box1", "box2", "box3", "box4", "box5", "box6" };
    public static readonly string[] WaffleKinds = { "waf1", "waf2", "waf3", "waf4", "waf5", "waf6" };
    public static readonly string[] HoneyJarKinds = { "Miel100", "Miel75", "Miel25", "Miel00" };
    public static readonly Vector3 MelonPictureOffset = new(0.31f, -0.34f, 0f);

    /// <summary>A box (0–5, "box1" to "box6", state "b") or a waffle (7–12, "waf1" to "waf6", state "wf"); any other is "box1".</summary>
    public void PlaceBox(int row, int column, int template)
    {
        string kind = template is >= 7 and <= 12 ? WaffleKinds[template - 7]
            : template is >= 0 and <= 5 ? BoxKinds[template] : BoxKinds[0];
        PlaceCopy(Boxes, nameof(ViewController.BoxesPrefabs), template, row, column, template is >= 7 and <= 12 ? "wf" : "b", "none", kind);
    }

    /// <summary>A fruit under one (0–6), two (7–13) or three (14–20) locks; the colour is the template modulo 7.</summary>
    public void PlaceLockedFruit(int row, int column, int template)
    {
        string stage = template >= 14 ? "L3" : template >= 7 ? "L2" : "L1";
        PlaceCopy(LockedFruits, nameof(ViewController.LockedFruitsPrefabs), template, row, column, stage, "none", ViewController.ColourName(template % 7));
    }

    private const float BasketRingDepth = 0.01f;

    /// <summary>A basket at stage C1–C4 (0–27) holding a fruit of the template's colour; 28 is the empty basket.</summary>
    public void PlaceBasket(int row, int column, int template)
    {
        string stage = template switch { 28 => "C0", >= 21 => "C4", >= 14 => "C3", >= 7 => "C2", _ => "C1" };
        var basket = PlaceCopy(Baskets, nameof(ViewController.CanastoPrefabs), template, row, column, stage, "none",
            template == 28 ? "canasto" : ViewController.ColourName(template % 7));
        // A basket's first child is the selection ring, as on every piece a tap rings: a new basket hides it and
        // draws it at its own picture's order, a little deeper, so that a tapped basket stays in sight over it.
        if (basket?.Children.FirstOrDefault() is not { } ring) return;
        ring.SetActive(false);
        if (ring.GetComponent<Sprite>() is { } sprite) sprite.SortingOrder = 0;
        ring.Transform.LocalPosition = new Vector3(0f, 0f, BasketRingDepth);
    }

    /// <summary>A mystery cube or a prize cube; a fruit prize of a colour the level does not play is drawn again among its colours.</summary>
    public void PlaceMysteryCube(int row, int column, int template)
    {
        if (template < 0 || template >= MysteryCubes.Length)
        {
            PlaceCopy(MysteryCubes, nameof(ViewController.MysteryPrefabs), template, row, column, "m", "none", "");
            return;
        }
        template = FoldMysteryColour(template);
        PlaceCopy(MysteryCubes, nameof(ViewController.MysteryPrefabs), template, row, column, "m", "none", MysteryKind(template));
        if (template is 9 or 36 or 17 or 35) _game.PraiseWords.HoldBackGlimRow();
    }

    /// <summary>
    /// The look of a cube: fruit cubes of 2–8 give plain fruits, of 21–27 horizontal striped fruits, of 28–34
    /// vertical ones; the second entries of the power prizes (35–39) are the two-step cubes.
    /// </summary>
    public static string MysteryLook(int template, string kind)
    {
        string colour = kind.StartsWith("bean_") ? kind[5..] : kind;
        return template switch
        {
            >= 2 and <= 8 => "Mystery_" + colour,
            >= 21 and <= 27 => "Mystery_" + colour + "H",
            >= 28 and <= 34 => "Mystery_" + colour + "V",
            35 => "Mystery_QV2",
            36 => "Mystery_cherryBomb2",
            37 => "Mystery_trebol2",
            38 => "Mystery_Joker2",
            39 => "Mystery_fire2",
            _ => kind,
        };
    }

    /// <summary>The kind a mystery template shows.</summary>
    public static string MysteryKind(int template) => template switch
    {
        0 => "Mystery3",
        1 => "Mystery2",
        >= 2 and <= 8 => ViewController.ColourName(template - 2),
        >= 21 and <= 27 => ViewController.ColourName(template - 21),
        >= 28 and <= 34 => ViewController.ColourName(template - 28),
        9 or 36 => "cherryBombM",
        10 => "ChocolateM",
        11 => "coinM",
        12 => "dropM",
        13 or 39 => "fireCrackerM",
        14 => "flowerM",
        15 or 38 => "JokerM",
        16 => "LiveM",
        17 or 35 => "QVFichaM",
        18 or 37 => "trebolM",
        19 => "3XtraM",
        20 => "Miel100M",
        40 => "mowerHzM",
        41 => "mowerHz2M",
        42 => "mowerVtM",
        43 => "mowerVt2M",
        _ => "Mystery2",
    };

    // The first entries of the plain, horizontal and vertical fruit cubes.
    private static readonly int[] FruitCubeRows = { 2, 21, 28 };

    // A fruit prize whose colour index is not among the level's colours becomes one of them.
    private int FoldMysteryColour(int template)
    {
        int colours = Math.Clamp(Vc.numberFruits, 1, ViewController.ColourOrder.Length);
        foreach (int first in FruitCubeRows)
            if (template >= first && template <= first + 6 && template - first >= colours)
                return first + _game.BoardDraws.Range(0, colours);
        return template;
    }

    /// <summary>A watermelon quarter "W_" + quarter (A–D, template div 3) + stage (template mod 3); any other template "W_A".</summary>
    public void PlaceMelonQuarter(int row, int column, int template)
    {
        if (template < 0 || template > 11)
        {
            _game.Log.Error($"wMelonsPrefabs has no entry {template} for a quarter (0 to 11); nothing placed on {row},{column}");
            return;
        }
        PlaceCopy(Melons, nameof(ViewController.wMelonsPrefabs), 1, row, column, "w", "none", "W_" + "ABCD"[template / 3] + (template % 3));
    }

    /// <summary>The top-left quarter, which carries the picture of the whole melon over its 2 × 2 cells.</summary>
    public void PlaceWholeMelon(int row, int column, int template)
    {
        if (PlaceCopy(Melons, nameof(ViewController.wMelonsPrefabs), template, row, column, "w", "none", "W_A2",
                at: Vc.CellPosition(row, column) + MelonPictureOffset) is null) return;
        _game.Watermelon.melonColors(row, column, "full");
    }

    /// <summary>A flower pot: 5 "Pot1", 6 "Pot2", 7 "Pot3", any other "Pot0"; state "b".</summary>
    public void PlacePot(int row, int column, int template)
    {
        string kind = template switch { 5 => "Pot1", 6 => "Pot2", 7 => "Pot3", _ => "Pot0" };
        PlaceCopy(Blocks, nameof(ViewController.BlockPrefabs), template, row, column, "b", "none", kind);
    }

    /// <summary>A fixed block: "Block", power "static".</summary>
    public void PlaceBlock(int row, int column, int template) =>
        PlaceCopy(Blocks, nameof(ViewController.BlockPrefabs), template, row, column, "n", "static", "Block");

    /// <summary>
    /// Chocolate: 1 the fixed kind ("ChocolateF", static, shimmering under the view controller), any other the
    /// spreading kind ("Chocolate", state "b"), behind the pieces.
    /// </summary>
    public void PlaceChocolate(int row, int column, int kind)
    {
        var vc = Vc;
        if (kind == 1)
        {
            if (PlaceCopy(Chocolates, nameof(ViewController.ChocolatePrefabs), 1, row, column, "n", "static", "ChocolateF") is { } fixedOne)
                _game.Engine.Routines.Start(vc, ShimmerFixedChocolate(fixedOne));
            return;
        }
        var cell = vc.CellPosition(row, column);
        if (PlaceCopy(Chocolates, nameof(ViewController.ChocolatePrefabs), 0, row, column, "b", "none", "Chocolate",
                at: cell with { Z = vc.BottomRight.Z - 2f }) is null) return;
        _game.Inicio.chocolateyn[row, column] = "y";
    }

    /// <summary>A honey jar: 0 "Miel100", 1 "Miel75", 2 "Miel25", 3 "Miel00", any other "Miel100"; power "hjar".</summary>
    public void PlaceHoneyJar(int row, int column, int template)
    {
        string kind = template is >= 0 and <= 3 ? HoneyJarKinds[template] : HoneyJarKinds[0];
        PlaceCopy(HoneyJars, nameof(ViewController.MielPrefab), template, row, column, "n", "hjar", kind);
    }

    /// <summary>Replaces the cell's piece with a flower from the flower pool.</summary>
    public void PlaceFlower(int row, int column)
    {
        if (_game.FruitsArray[row, column] is { } old) _game.ViewController2.DestroyRegOrFruitPool(old);
        PutPooled(row, column, _game.ViewController2.PoolOutFlor(), "flor");
    }

    /// <summary>Replaces the cell's piece with a gem of that kind from its pool.</summary>
    public void PlaceGem(int row, int column, string kind)
    {
        if (_game.FruitsArray[row, column] is { } old) _game.ViewController2.DestroyRegOrFruitPool(old);
        PutPooled(row, column, _game.ViewController2.PoolOutGem(ShapeKinds.IsGem(kind) ? kind : "rubi"), ShapeKinds.IsGem(kind) ? kind : "rubi");
    }
}
