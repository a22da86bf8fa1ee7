using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// After a screen fit moved the board origin: every piece, tile, floor piece and portal back on its cell, the
// hint's rest places with them, and the row heights read again.
public sealed partial class Inicio
{
    /// <summary>The melon's three quarters are drawn from a corner: they stand this far right and down of the cell.</summary>
    public static readonly Vector2 MelonQuarterOffset = new(0.31f, -0.34f);

    public void FruitsInPositionAfterRotate()
    {
        var vc = Game.ViewController;
        var origin = vc.BottomRight;
        var tiles = Game.TilesManager.tiles;
        var floors = Game.SugarManager;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.FruitsArray[row, column] is { IsDestroyed: false } piece && piece.GetComponent<Shape>() is { } shape)
                {
                    var at = vc.CellPosition(shape.Row, shape.Column);
                    if (shape.Color is "W_A0" or "W_A1" or "W_A2") at += new Vector3(MelonQuarterOffset, 0f);
                    piece.Transform.Position = at;
                    if (row == rowSuggestion && column == ColumnSuggestion) (fruitx, fruity, fruitz) = (at.X, at.Y, at.Z);
                    if (row == rowSuggestion2 && column == ColumnSuggestion2) (fruit2x, fruit2y, fruit2z) = (at.X, at.Y, at.Z);
                }
                var cell = new Vector3(origin.X + Constants.CandySize.X * column, origin.Y + Constants.CandySize.Y * row, origin.Z);
                Place(tiles?[row, column], cell);
                Place(floors.sugar?[row, column], cell);
                Place(floors.portal?[row, column], cell);
            }
        rotationDetected = "n";
        vc.findYpositions();
        Game.TilesManager.findRow_Y_values_Rotate();
    }

    private static void Place(SceneObject? o, Vector3 at)
    {
        if (o is { IsDestroyed: false }) o.Transform.Position = at;
    }
}
