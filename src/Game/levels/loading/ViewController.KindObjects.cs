using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The pieces the level set-up makes for kinds whose own subsystem has not given them a template table yet:
// a piece object named and drawn after its kind, with its record and its cell. A kind that carries a fruit
// colour (a locked fruit, a basket, a butterfly ...) shows the fruit with a small badge of its kind, so the
// board reads right before the kind's own pictures exist.
public sealed partial class ViewController
{
    public static readonly Vector2 PieceSize = new(0.58f, 0.58f);
    public static readonly Vector2 BadgeSize = new(0.3f, 0.3f);
    public static readonly Vector3 BadgeOffset = new(0.17f, -0.18f, 0f);

    /// <summary>
    /// Makes a piece on the cell: an object named <paramref name="name"/> showing <paramref name="picture"/>
    /// (with a <paramref name="badge"/> picture in its corner when given), stamped with its kind, power and
    /// state, and registered on the grid. Whatever stood on the cell must have been taken off first.
    /// </summary>
    internal SceneObject PutNewPiece(int row, int column, string name, string picture, string activated, string powerType,
        string color, string? badge = null, Vector3? at = null)
    {
        var piece = Game.Engine.Scenes.Active.CreateObject(name);
        piece.Transform.Position = at ?? CellPosition(row, column);
        piece.AddComponent(new Sprite { SpriteName = picture, Size = PieceSize });
        piece.AddComponent(new Collider2D { Size = CandySize });
        AddSelectionRing(piece);
        if (badge is not null)
        {
            var mark = Game.Engine.Scenes.Active.CreateObject(name + "Badge", piece);
            mark.Transform.LocalPosition = BadgeOffset;
            mark.AddComponent(new Sprite { SpriteName = badge, Size = BadgeSize, SortingOrder = 1 });
        }
        piece.AddComponent(new Shape()).Assign(activated, powerType, color, row, column, row, column, BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        return piece;
    }

    /// <summary>
    /// The hidden ring a selected piece shows. It is the piece's first child: the selection feedback and the
    /// lost-selection repair read the first child as the ring, so badges and marks come after it.
    /// </summary>
    internal static void AddSelectionRing(SceneObject piece)
    {
        var ring = new SceneObject("selected");
        ring.AddComponent(new Sprite { SpriteName = "selected", Size = PieceSize * 1.1f, SortingOrder = -1 });
        ring.SetActive(false);
        ring.SetParent(piece, keepWorld: false);
        ring.SetSiblingIndex(0);
    }

    /// <summary>The fruit colour of a colour index (0 blue … 6 green); any other index gives blue.</summary>
    public static string ColourName(int index) => index >= 0 && index < ColourOrder.Length ? ColourOrder[index] : ColourOrder[0];
}
