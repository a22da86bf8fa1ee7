using System.Numerics;

namespace NukoFarm.Game;

// Where the board stands on screen and where each column takes new pieces. The screen fit writes the
// origin, the level set-up the column tables; gravity, the falls and the repair passes read them.
public sealed partial class ViewController
{
    /// <summary>Board origin: the position of the cell at row 0, column 0 (z is 0).</summary>
    public Vector3 BottomRight;
    /// <summary>Cell width and height: the board's fixed cell size.</summary>
    public Vector2 CandySize => Constants.CandySize;
    /// <summary>World y of row 0: the origin's y.</summary>
    public float BottomRightY
    {
        get => BottomRight.Y;
        set => BottomRight.Y = value;
    }
    /// <summary>Depth of the pieces in front of the board origin: the board's fixed depth.</summary>
    public float zPoint => Constants.zPoint;

    /// <summary>Per column the point one row above the board where new pieces appear.</summary>
    public Vector2[] SpawnPositions = new Vector2[Constants.Columns];

    /// <summary>Per column its highest tile row, the spawn cell; −1 before a level is built.</summary>
    public int[] rowLast_Col = Filled(Constants.Columns, -1);

    /// <summary>Per column "y" when new pieces may enter at its spawn cell.</summary>
    public string[] is_a_Door_Col = Filled(Constants.Columns, "y");

    /// <summary>Per column the row of the cell where bugs leave the board.</summary>
    public int[] rowFirst_Bugs = new int[Constants.Columns];

    /// <summary>Per column the highest row that has a tile, as the falls read it.</summary>
    public int[] highestRow = new int[Constants.Columns];

    /// <summary>Where a piece on the cell is shown when it rests.</summary>
    public Vector3 CellPosition(int row, int column) =>
        new(BottomRight.X + CandySize.X * column, BottomRight.Y + CandySize.Y * row, BottomRight.Z + zPoint);

    private static T[] Filled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }
}
