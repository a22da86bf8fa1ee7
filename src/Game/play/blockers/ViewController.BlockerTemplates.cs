using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The template tables the blocker constructors copy from, one entry per look. They are made in code, once
// per game, outside any scene: a copy placed on the board is the template with its record stamped.
public sealed partial class ViewController
{
    public const string BlockerOverlayName = "overlay";
    public const string SoilTemplateEntry = "Tierra1";

    // The template tables: the builder below fills their entries once; the tables themselves never change.

    /// <summary>Boxes "box1" to "box6" (0–5) and waffles "waf1" to "waf6" (7–12); entry 6 looks like "box1".</summary>
    public readonly SceneObject?[] BoxesPrefabs = new SceneObject?[13];
    /// <summary>Locked fruits under one (0–6), two (7–13) and three (14–20) locks, each row in colour order.</summary>
    public readonly SceneObject?[] LockedFruitsPrefabs = new SceneObject?[21];
    /// <summary>Baskets "C1" (0–6) to "C4" (21–27) in colour order, and the empty basket (28).</summary>
    public readonly SceneObject?[] CanastoPrefabs = new SceneObject?[29];
    /// <summary>Mystery cubes, prize cubes and the two-step prize cubes, by entry.</summary>
    public readonly SceneObject?[] MysteryPrefabs = new SceneObject?[44];
    /// <summary>Soil; every placement takes entry 15 and the neighbours re-pick its look.</summary>
    public readonly SceneObject?[] TierraPrefabs = new SceneObject?[16];
    /// <summary>Block looks (0–3) and flower-pot stages (4–7).</summary>
    public readonly SceneObject?[] BlockPrefabs = new SceneObject?[8];
    /// <summary>0 spreading chocolate, 1 fixed chocolate, 15 the picture goal flights copy.</summary>
    public readonly SceneObject?[] ChocolatePrefabs = new SceneObject?[16];
    /// <summary>Honey jars "Miel100", "Miel75", "Miel25", "Miel00".</summary>
    public readonly SceneObject?[] MielPrefab = new SceneObject?[4];
    /// <summary>0 the whole watermelon with its eight part sprites, carried by the A quarter; 1 any other quarter.</summary>
    public readonly SceneObject?[] wMelonsPrefabs = new SceneObject?[2];

    /// <summary>The fruit templates by colour, the ones the refill copies.</summary>
    public SceneObject?[] FruitPrefabs => fruitTemplates;

    private bool _blockerTemplatesMade;

    /// <summary>Fills the blocker tables; the spawn tables of baskets and jars share their entries.</summary>
    public void MakeBlockerTemplates()
    {
        if (_blockerTemplatesMade) return;
        _blockerTemplatesMade = true;
        for (int i = 0; i < BoxesPrefabs.Length; i++)
        {
            string kind = i is >= 7 and <= 12 ? WaffleKinds[i - 7] : BoxKinds[i is >= 0 and <= 5 ? i : 0];
            BoxesPrefabs[i] = BlockerTemplate(kind, kind);
        }
        for (int i = 0; i < LockedFruitsPrefabs.Length; i++)
        {
            string colour = ColourName(i % 7);
            LockedFruitsPrefabs[i] = BlockerTemplate("locked_" + colour, colour + "L" + (i / 7 + 1));
        }
        for (int i = 0; i < 28; i++)
        {
            string colour = ColourName(i % 7);
            CanastoPrefabs[i] = BlockerTemplate("canasto_" + colour, "canasto_" + colour + "C" + (i / 7 + 1));
        }
        CanastoPrefabs[28] = BlockerTemplate("canasto", "canasto");
        for (int i = 0; i < MysteryPrefabs.Length; i++)
        {
            string kind = MysteryKind(i);
            MysteryPrefabs[i] = BlockerTemplate(ShapeKinds.IsFruitColour(kind) ? "mystery_" + kind : kind, MysteryLook(i, kind));
        }
        for (int i = 0; i < TierraPrefabs.Length; i++)
            TierraPrefabs[i] = BlockerTemplate("tierra", SoilTemplateEntry, overlay: true);
        for (int i = 0; i < 4; i++) BlockPrefabs[i] = BlockerTemplate("Block", "Block" + i);
        for (int i = 4; i < 8; i++) BlockPrefabs[i] = BlockerTemplate("Pot" + (i - 4), "Pot" + (i - 4));
        ChocolatePrefabs[0] = BlockerTemplate("Chocolate", "Chocolate");
        ChocolatePrefabs[1] = BlockerTemplate("ChocolateF", ChocolateFixedLooks[0]);
        ChocolatePrefabs[15] = BlockerTemplate("Chocolate", "Chocolate");
        for (int i = 0; i < MielPrefab.Length; i++) MielPrefab[i] = BlockerTemplate(HoneyJarKinds[i], HoneyJarKinds[i]);

        var whole = BlockerTemplate("W_A2", "wMelon");
        if (whole.GetComponent<Sprite>() is { } picture) picture.Size = PieceSize * 2f;
        Game.Watermelon.AddMelonParts(whole);
        wMelonsPrefabs[0] = whole;
        // The other quarters are drawn by the A quarter's picture: their own sprite is empty.
        wMelonsPrefabs[1] = BlockerTemplate("W_", "");

        for (int i = 0; i < basketTemplates.Length; i++) basketTemplates[i] ??= CanastoPrefabs[i];
        if (honeyJarTemplates.Length > 0) honeyJarTemplates[0] ??= MielPrefab[0];
    }

    /// <summary>A template: its picture, a collider for touches, the hidden selection ring, an optional hidden overlay, and a record.</summary>
    private static SceneObject BlockerTemplate(string name, string picture, bool overlay = false)
    {
        var template = new SceneObject(name);
        template.AddComponent(new Sprite { SpriteName = picture, Size = PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        AddSelectionRing(template);
        if (overlay) AddOverlay(template).SetActive(false);
        template.AddComponent(new Shape { Color = name, PowerType = "none", Activated = "n" });
        return template;
    }

    /// <summary>The picture over a piece's own (soil's stones or emerald), as its child after the selection ring.</summary>
    private static SceneObject AddOverlay(SceneObject piece)
    {
        var mark = new SceneObject(BlockerOverlayName);
        mark.AddComponent(new Sprite { Size = PieceSize * 0.8f, SortingOrder = 1 });
        mark.SetParent(piece, keepWorld: false);
        return mark;
    }

    /// <summary>
    /// Puts a copy of the table's entry on the cell (at <paramref name="at"/> when given), unrotated, shown, with
    /// its record; a missing entry logs and places nothing. The copy comes from the entry's pool of looks.
    /// </summary>
    private SceneObject? PlaceTemplateCopy(SceneObject?[] table, string tableName, int template, int row, int column,
        string activated, string powerType, string color, Vector3? at = null)
    {
        MakeBlockerTemplates();
        if (template < 0 || template >= table.Length || table[template] is not { } source)
        {
            Game.Log.Error($"{tableName} has no entry {template}; nothing placed on {row},{column}");
            return null;
        }
        var piece = Game.ViewController2.TakeLookCopy(source) ?? SceneObject.Instantiate(source, scene: Game.Engine.Scenes.Active);
        piece.Name = source.Name;
        StandOnCell(piece, row, column, at ?? CellPosition(row, column), activated, powerType, color);
        return piece;
    }

    /// <summary>The piece stands on the cell: at the point, unrotated, full size, shown, stamped with its record and on the grid.</summary>
    internal void StandOnCell(SceneObject piece, int row, int column, Vector3 at, string activated, string powerType, string color)
    {
        piece.Transform.Position = at;
        piece.Transform.Rotation = Quaternion.Identity;
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        var s = piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape());
        s.Assign(activated, powerType, color, row, column, row, column, BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
    }
}
