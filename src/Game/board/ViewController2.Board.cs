namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    /// <summary>The side to move in versus; the same value as <see cref="Utilities.vsTurno"/>.</summary>
    public string? vsTurno
    {
        get => Game.Utilities.vsTurno;
        set => Game.Utilities.vsTurno = value;
    }

    /// <summary>World x of the centre of column 0 and world y of the centre of row 0: the board origin the screen fit sets.</summary>
    public float BottomRightX
    {
        get => Game.ViewController.BottomRight.X;
        set => Game.BoardGravity.PlaceBoardAt(Game.ViewController.BottomRight with { X = value });
    }

    public float BottomRightY
    {
        get => Game.ViewController.BottomRight.Y;
        set => Game.BoardGravity.PlaceBoardAt(Game.ViewController.BottomRight with { Y = value });
    }

    /// <summary>
    /// The column under a booster's aim. Cells are half-open, so a point on a boundary belongs to the cell to
    /// its right; in portrait the board's fixed x is used whatever the screen fit says.
    /// </summary>
    public int HitToColumn(float x)
    {
        float centre0 = Game.ViewController.orientacionSystem == "Portrait" ? Constants.BottomRightX : BottomRightX;
        return CellOnLine(x, centre0 - 0.31f, Constants.CandySize.X);
    }

    /// <summary>The row under a booster's aim, in both orientations from the screen fit's row 0.</summary>
    public int HitToRow(float y) => CellOnLine(y, BottomRightY - 0.35f, Constants.CandySize.Y);

    private static int CellOnLine(float v, float firstEdge, float step)
    {
        float low = firstEdge;
        for (int k = 0; k < 9; k++)
        {
            float high = low + step;
            if (low <= v && v < high) return k;
            low = high;
        }
        return 9;
    }
}
