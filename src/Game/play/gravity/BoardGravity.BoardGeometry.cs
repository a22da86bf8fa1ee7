using System.Numerics;

namespace NukoFarm.Game.Play.Gravity;

// Where the board stands on screen and where each column takes new pieces. The screen fit writes the
// origin, the level set-up the column tables; gravity, the falls and the repair passes read them.
public sealed partial class BoardGravity
{
    /// <summary>Board origin: the position of the cell at row 0, column 0 (z is 0).</summary>
    public Vector3 BottomRight;
    public void PlaceBoardAt(Vector3 origin) => BottomRight = origin;

    /// <summary>Cell width and height: the board's fixed cell size.</summary>
    public Vector2 CandySize => Constants.CandySize;

    /// <summary>World y of row 0: the origin's y.</summary>
    public float BottomRightY
    {
        get => BottomRight.Y;
        set => BottomRight.Y = value;
    }
    public void PlaceRowZeroAt(float y) => BottomRightY = y;

    /// <summary>Depth of the pieces in front of the board origin: the board's fixed depth.</summary>
    public float zPoint => Constants.zPoint;

    /// <summary>Per column the point one row above the board where new pieces appear.</summary>
    public Vector2[] SpawnPositions { get; private set; } = new Vector2[Constants.Columns];
    public void MarkSpawnPoints(Vector2[] points) => SpawnPositions = points;

    /// <summary>Per column its highest tile row, the spawn cell; −1 before a level is built.</summary>
    public int[] rowLast_Col { get; private set; } = Filled(Constants.Columns, -1);
    public void MarkSpawnRows(int[] rows) => rowLast_Col = rows;

    /// <summary>Per column "y" when new pieces may enter at its spawn cell.</summary>
    public string[] is_a_Door_Col { get; private set; } = Filled(Constants.Columns, "y");
    public void MarkDoorColumns(string[] doors) => is_a_Door_Col = doors;

    /// <summary>Per column the row of the cell where bugs leave the board.</summary>
    public int[] rowFirst_Bugs { get; private set; } = new int[Constants.Columns];
    public void MarkBugExitRows(int[] rows) => rowFirst_Bugs = rows;

    /// <summary>Per column the highest row that has a tile, as the falls read it.</summary>
    public int[] highestRow { get; private set; } = new int[Constants.Columns];
    public void MarkHighestRows(int[] rows) => highestRow = rows;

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
