using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Moving;

// The ladybug table's templates: the ladybug, the bee, the ladybug of the goal flight and the seven
// butterflies, one per colour. Pieces of these kinds are copies of them; the table is the refill's, which
// spawns bugs from it too.
public sealed partial class MoverTemplates
{
    public const int BugTableLength = 12;
    public const int LadybugEntry = 0, BeeEntry = 2, LadybugFlightEntry = 4, FirstButterflyEntry = 5;

    /// <summary>One butterfly per template entry: its fruit colour and the base name of its wing frames.</summary>
    public readonly record struct ButterflyKind(int Entry, string Color, string Sprite);

    public static readonly ButterflyKind[] ButterflyTable =
    {
        new(5, "bean_blue", "blueBfly"),
        new(6, "bean_orange", "orangeBfly"),
        new(7, "bean_yellow", "yellowBfly"),
        new(8, "bean_white", "whiteBfly"),
        new(9, "bean_red", "redBfly"),
        new(10, "bean_purple", "purpleBfly"),
        new(11, "bean_green", "greenBfly"),
    };

    /// <summary>Butterfly colours by template entry 5 to 11.</summary>
    public static readonly string[] ButterflyColours = ButterflyTable.Select(k => k.Color).ToArray();

    /// <summary>The butterfly of an entry; an entry outside 5 to 11 is the blue one.</summary>
    public static ButterflyKind ButterflyOfEntry(int entry) =>
        entry is >= 5 and <= 11 ? ButterflyTable[entry - FirstButterflyEntry] : ButterflyTable[0];

    /// <summary>The butterfly of a colour; a colour not in the table flies as the blue one.</summary>
    public static ButterflyKind ButterflyOfColour(string? colour)
    {
        foreach (var kind in ButterflyTable)
            if (kind.Color == colour) return kind;
        return ButterflyTable[0];
    }

    /// <summary>Fills the empty entries of the ladybug table.</summary>
    public void MakeBugTemplates()
    {
        var bugTemplates = _game.ViewController.bugTemplates;
        bugTemplates[LadybugEntry] ??= MoverTemplate("LadyBug1", "n", "LadyBug1", "bug");
        bugTemplates[BeeEntry] ??= MoverTemplate("Bee", "n", "bee", "bug");
        bugTemplates[LadybugFlightEntry] ??= MoverTemplate("LadyBug1", "n", "LadyBug1", "bug");
        foreach (var kind in ButterflyTable) bugTemplates[kind.Entry] ??= MoverTemplate(kind.Sprite + "1", "Bfly", "none", kind.Color);
    }

    private static SceneObject MoverTemplate(string picture, string activated, string powerType, string color)
    {
        var template = new SceneObject(picture);
        template.AddComponent(new Sprite { SpriteName = picture, Size = ViewController.PieceSize });
        template.AddComponent(new Collider2D { Size = Constants.CandySize });
        template.AddComponent(new Shape { Color = color, PowerType = powerType, Activated = activated });
        ViewController.AddSelectionRing(template);
        return template;
    }

    /// <summary>
    /// A copy of a table entry placed on the cell and entered in the grid. A table without its templates yet
    /// (a board built before the level objects) gets them first.
    /// </summary>
    public SceneObject PlaceBugCopy(SceneObject?[] table, int entry, int row, int column, string name)
    {
        if (entry >= 0 && entry < table.Length && table[entry] is null) MakeBugTemplates();
        var template = entry >= 0 && entry < table.Length ? table[entry] : null;
        var vc = _game.ViewController;
        var piece = template is null
            ? _game.Engine.Scenes.Active.CreateObject(name)
            : SceneObject.Instantiate(template, scene: _game.Engine.Scenes.Active);
        if (template is null)
        {
            piece.AddComponent(new Sprite { SpriteName = name, Size = ViewController.PieceSize });
            piece.AddComponent(new Collider2D { Size = vc.CandySize });
            ViewController.AddSelectionRing(piece);
        }
        piece.Transform.Position = vc.CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        (piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape())).Assign("n", "none", name, row, column, row, column, vc.BottomRightY + vc.CandySize.Y * row);
        _game.FruitsArray[row, column] = piece;
        return piece;
    }
}
