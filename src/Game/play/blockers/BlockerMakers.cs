using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

/// <summary>
/// The template tables the blocker constructors copy from, one entry per look, and the constructors. The
/// tables are made in code, once per game, outside any scene: a copy placed on the board is the template with
/// its record stamped. A template index from outside (a level record, a peer's message) that its table does
/// not hold places nothing: one log line, and the cell is left for gravity to fill.
/// </summary>
public sealed partial class BlockerMakers
{
    private readonly NukoGame _game;

    public BlockerMakers(NukoGame game) => _game = game;

    private ViewController Vc => _game.ViewController;

    public const string OverlayName = "overlay";
    public const string SoilTemplateEntry = "Tierra1";

    // The template tables: the builder below fills their entries once; the tables themselves never change.

    /// <summary>Boxes "box1" to "box6" (0–5) and waffles "waf1" to "waf6" (7–12); entry 6 looks like "box1".</summary>
    public SceneObject?[] Boxes { get; } = new SceneObject?[13];
    /// <summary>Locked fruits under one (0–6), two (7–13) and three (14–20) locks, each row in colour order.</summary>
    public SceneObject?[] LockedFruits { get; } = new SceneObject?[21];
    /// <summary>Baskets "C1" (0–6) to "C4" (21–27) in colour order, and the empty basket (28).</summary>
    public SceneObject?[] Baskets { get; } = new SceneObject?[29];
    /// <summary>Mystery cubes, prize cubes and the two-step prize cubes, by entry.</summary>
    public SceneObject?[] MysteryCubes { get; } = new SceneObject?[44];
    /// <summary>Soil; every placement takes entry 15 and the neighbours re-pick its look.</summary>
    public SceneObject?[] Soil { get; } = new SceneObject?[16];
    /// <summary>Block looks (0–3) and flower-pot stages (4–7).</summary>
    public SceneObject?[] Blocks { get; } = new SceneObject?[8];
    /// <summary>0 spreading chocolate, 1 fixed chocolate, 15 the picture goal flights copy.</summary>
    public SceneObject?[] Chocolates { get; } = new SceneObject?[16];
    /// <summary>Honey jars "Miel100", "Miel75", "Miel25", "Miel00".</summary>
    public SceneObject?[] HoneyJars { get; } = new SceneObject?[4];
    /// <summary>0 the whole watermelon with its eight part sprites, carried by the A quarter; 1 any other quarter.</summary>
    public SceneObject?[] Melons { get; } = new SceneObject?[2];

    private bool _made;

    /// <summary>Fills the blocker tables; the spawn tables of baskets and jars share their entries.</summary>
    public void Make()
    {
        if (_made) return;
        _made = true;
        for (int i = 0; i < Boxes.Length; i++)
        {
            string kind = i is >= 7 and <= 12 ? WaffleKinds[i - 7] : BoxKinds[i is >= 0 and <= 5 ? i : 0];
            Boxes[i] = Template(kind, kind);
        }
        for (int i = 0; i < LockedFruits.Length; i++)
        {
            string colour = ViewController.ColourName(i % 7);
            LockedFruits[i] = Template("locked_" + colour, colour + "L" + (i / 7 + 1));
        }
        for (int i = 0; i < 28; i++)
        {
            string colour = ViewController.ColourName(i % 7);
            Baskets[i] = Template("canasto_" + colour, "canasto_" + colour + "C" + (i / 7 + 1));
        }
        Baskets[28] = Template("canasto", "canasto");
        for (int i = 0; i < MysteryCubes.Length; i++)
        {
            string kind = MysteryKind(i);
            MysteryCubes[i] = Template(ShapeKinds.IsFruitColour(kind) ? "mystery_" + kind : kind, MysteryLook(i, kind));
        }
        for (int i = 0; i < Soil.Length; i++)
            Soil[i] = Template("tierra", SoilTemplateEntry, overlay: true);
        for (int i = 0; i < 4; i++) Blocks[i] = Template("Block", "Block" + i);
        for (int i = 4; i < 8; i++) Blocks[i] = Template("Pot" + (i - 4), "Pot" + (i - 4));
        Chocolates[0] = Template("Chocolate", "Chocolate");
        Chocolates[1] = Template("ChocolateF", ChocolateFixedLooks[0]);
        Chocolates[15] = Template("Chocolate", "Chocolate");
        for (int i = 0; i < HoneyJars.Length; i++) HoneyJars[i] = Template(HoneyJarKinds[i], HoneyJarKinds[i]);

        var whole = Template("W_A2", "wMelon");
        if (whole.GetComponent<Sprite>() is { } picture) picture.Size = ViewController.PieceSize * 2f;
        _game.Watermelon.AddMelonParts(whole);
        Melons[0] = whole;
        // The other quarters are drawn by the A quarter's picture: their own sprite is empty.
        Melons[1] = Template("W_", "");

        var vc = Vc;
        for (int i = 0; i < vc.basketTemplates.Length; i++) vc.basketTemplates[i] ??= Baskets[i];
        if (vc.honeyJarTemplates.Length > 0) vc.honeyJarTemplates[0] ??= HoneyJars[0];
    }

    /// <summary>A template: its picture, a collider for touches, the hidden selection ring, an optional hidden overlay, and a record.</summary>
    private static SceneObject Template(string name, string picture, bool overlay = false)
    {
        var template = new SceneObject(name);
        template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        ViewController.AddSelectionRing(template);
        if (overlay) AddOverlay(template).SetActive(false);
        template.AddComponent(new Shape { Color = name, PowerType = "none", Activated = "n" });
        return template;
    }

    /// <summary>The picture over a piece's own (soil's stones or emerald), as its child after the selection ring.</summary>
    internal static SceneObject AddOverlay(SceneObject piece)
    {
        var mark = new SceneObject(OverlayName);
        mark.AddComponent(new Sprite { Size = ViewController.PieceSize * 0.8f, SortingOrder = 1 });
        mark.SetParent(piece, keepWorld: false);
        return mark;
    }

    /// <summary>
    /// Puts a copy of the table's entry on the cell (at <paramref name="at"/> when given), unrotated, shown, with
    /// its record; a missing entry logs and places nothing. The copy comes from the entry's pool of looks.
    /// </summary>
    internal SceneObject? PlaceCopy(SceneObject?[] table, string tableName, int template, int row, int column,
        string activated, string powerType, string color, Vector3? at = null)
    {
        Make();
        if (template < 0 || template >= table.Length || table[template] is not { } source)
        {
            _game.Log.Error($"{tableName} has no entry {template}; nothing placed on {row},{column}");
            return null;
        }
        var piece = _game.ViewController2.TakeLookCopy(source) ?? SceneObject.Instantiate(source, scene: _game.Engine.Scenes.Active);
        piece.Name = source.Name;
        StandOnCell(piece, row, column, at ?? Vc.CellPosition(row, column), activated, powerType, color);
        return piece;
    }

    /// <summary>The piece stands on the cell: at the point, unrotated, full size, shown, stamped with its record and on the grid.</summary>
    public void StandOnCell(SceneObject piece, int row, int column, Vector3 at, string activated, string powerType, string color)
    {
        var vc = Vc;
        piece.Transform.Position = at;
        piece.Transform.Rotation = Quaternion.Identity;
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        var s = piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
        s.Assign(activated, powerType, color, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        _game.FruitsArray[row, column] = piece;
    }

    /// <summary>Puts a piece taken from a pool on the cell, at scale 1, active, stamped with the kind.</summary>
    public void PutPooled(int row, int column, SceneObject? piece, string kind)
    {
        if (piece is not null) StandOnCell(piece, row, column, Vc.CellPosition(row, column), "n", "none", kind);
    }

    /// <summary>
    /// The fruit template whose colour holds the word after the "_" of <paramref name="type"/> ("bean_red" gives
    /// the red one). A word no fruit holds gives the blue template, with a log line.
    /// </summary>
    public SceneObject? UnlockedFruitTemplate(string type)
    {
        Make();
        var fruits = Vc.FruitPrefabs;
        string[] split = (type ?? "").Split('_');
        string word = split.Length > 1 ? split[1].Trim() : "";
        if (word.Length > 0)
            foreach (var template in fruits)
                if (template?.GetComponent<Shape>()?.Color is { } colour && colour.Contains(word, StringComparison.Ordinal))
                    return template;
        _game.Log.Error($"GiveUnlockedFruitSameColor: Wrong type '{type}'; the blue fruit is given");
        return fruits[0];
    }

    // The fixed chocolate's shimmer: a loop it runs while it stands, ending by itself once its piece is gone.
    public static readonly string[] ChocolateFixedLooks =
    {
        "Sprites/ChocoFixed1", "Sprites/ChocoFixed2", "Sprites/ChocoFixed3", "Sprites/ChocoFixed4",
        "Sprites/ChocoFixed5", "Sprites/ChocoFixed6", "Sprites/ChocoFixed7", "Sprites/ChocoFixed8",
    };

    private static readonly WaitSeconds ChocolateFixedStep = new(0.05f);

    /// <summary>The fixed chocolate shows its eight looks in turn, 0.05 s each, while it stands.</summary>
    public IEnumerator ShimmerFixedChocolate(SceneObject piece)
    {
        for (int look = 0; Stands(piece); look = (look + 1) % ChocolateFixedLooks.Length)
        {
            if (piece.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = ChocolateFixedLooks[look];
            yield return ChocolateFixedStep;
        }
    }

    private static bool Stands(SceneObject piece) => !piece.IsDestroyed && !piece.IsDestroying;
}
