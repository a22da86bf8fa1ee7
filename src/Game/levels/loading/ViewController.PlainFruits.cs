using System.Numerics;

namespace NukoFarm.Game;

// The two plain-fruit constructors the set-up pass and other parts of the game share: a pooled fruit by
// colour index, and a pooled fruit of a fixed colour.
public sealed partial class ViewController
{
    /// <summary>The fixed-colour numbers of <see cref="Inicio.addSpecificFruit"/>: 0 blue, 1 green, 2 orange, 3 purple, 4 red, 5 yellow, 6 white.</summary>
    public static readonly string[] SpecificColours =
        { "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_yellow", "bean_white" };

    /// <summary>
    /// A plain fruit from its pool on the cell: colour index c (below 100), or a colour-changing fruit of
    /// colour c − 100. 6 and 7 give green, 8 a flower, any other index blue.
    /// </summary>
    public void addRegularFruit(int row, int column, int colourCode, string isLast)
    {
        int k = colourCode < 100 ? colourCode : colourCode - 100;
        string state = colourCode < 100 ? "n" : "r";
        string colour = k switch
        {
            >= 0 and <= 5 => ColourOrder[k],
            6 or 7 => "bean_green",
            8 => "flor",
            _ => "bean_blue",
        };
        var piece = Game.ViewController2.PoolOutFruit(colour);
        if (piece is null) return;
        piece.Transform.Position = CellPosition(row, column);
        piece.Transform.LocalScale = Vector3.One;
        piece.SetActive(true);
        (piece.GetComponent<Shape>() ?? piece.AddComponent(new Shape()))
            .Assign(state, "none", colour, row, column, row, column, BottomRightY + CandySize.Y * row);
        Game.FruitsArray[row, column] = piece;
        unselectNewFruit(row, column);
    }
}
