using System.Numerics;

namespace NukoFarm.Game;

// A plain fruit of a fixed colour for the set-up pass.
public sealed partial class Inicio
{
    /// <summary>A plain fruit of a fixed colour from its pool on the cell, marked as new (previous cell 9, 9).</summary>
    public void addSpecificFruit(int row, int column, int fixedColour)
    {
        var vc = Game.ViewController;
        string colour = fixedColour is >= 0 and <= 6 ? ViewController.SpecificColours[fixedColour] : "bean_blue";
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = vc.CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        float posY = fixedColour is >= 0 and < ViewController.FlowerIndex
            ? vc.fruitTemplates[fixedColour]?.GetComponent<Shape>()?.PosY ?? 0f : 0f;
        (piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape())).Assign("n", "none", colour, row, column, 9, 9, posY);
        Game.FruitsArray[row, column] = piece;
    }
}
