using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The record every piece carries: its cell, the cell it came from, its kind, power and state.
/// The board keeps it in step with the grid (see <see cref="FruitsArray"/>).
/// </summary>
public sealed class Shape : Component, IListedComponent
{
    public BonusType Bonus { get; set; } = BonusType.None;
    public int Column { get => _column; set { _column = value; Touched(); } }
    public int Row { get => _row; set { _row = value; Touched(); } }
    /// <summary>The fruit colour or the kind of a non-fruit piece.</summary>
    public string? Color { get => _color; set { _color = value; Touched(); Cells?.Changed(this); } }
    /// <summary>"none" for a plain piece, else the power or special kind.</summary>
    public string? PowerType { get => _powerType; set { _powerType = value; Cells?.Changed(this); } }
    /// <summary>The piece state: "n" idle, "y" armed, blocker states and so on.</summary>
    public string? Activated { get => _activated; set { _activated = value; Cells?.Changed(this); } }
    private string? _color, _powerType, _activated;
    private int _row, _column, _preRow;

    // Goes up whenever any record's cell, cell of origin or colour is written, in any game: a question about
    // all records can keep its answer while this stays the same.
    private static int _cellsVersion;

    /// <summary>Changes whenever some record's row, column, row of origin or colour is written.</summary>
    internal static int CellsVersion => Volatile.Read(ref _cellsVersion);

    private static void Touched() => Interlocked.Increment(ref _cellsVersion);

    /// <summary>The board view of the last grid that held the piece; told when the three texts change.</summary>
    internal BoardCells? Cells;
    /// <summary>How many cells of that view hold the piece, and the last one it was put on.</summary>
    internal int CellCount, LastCell = -1;
    public int PreColumn { get; set; }
    /// <summary>9 (with <see cref="PreColumn"/> 9) for a piece that has just entered the board.</summary>
    public int PreRow { get => _preRow; set { _preRow = value; Touched(); } }
    /// <summary>The y of the piece's row when placed; the fall animation reuses it as a portal-route mark.</summary>
    public float PosY { get; set; }

    /// <summary>
    /// The side a versus power belongs to. <see cref="Assign"/> leaves it alone, like <see cref="Bonus"/>:
    /// it is set once where the power is made, and owned powers are never returned to a pool for reuse.
    /// </summary>
    public Owner PowerOwner { get; set; }

    /// <summary>
    /// Stamps the piece for a cell. The three texts are checked first, colour, then power, then state,
    /// and a failed check changes nothing.
    /// </summary>
    public void Assign(string activated, string powerType, string color, int row, int column, int preRow, int preColumn, float posY)
    {
        if (string.IsNullOrEmpty(color)) throw new ArgumentException("color");
        if (string.IsNullOrEmpty(powerType)) throw new ArgumentException("powerType");
        if (string.IsNullOrEmpty(activated)) throw new ArgumentException("activated");
        _column = column;
        _row = row;
        _color = color;
        _powerType = powerType;
        _activated = activated;
        PreColumn = preColumn;
        _preRow = preRow;
        PosY = posY;
        Touched();
        Cells?.Changed(this);
    }

    protected override void OnCloned(Component original)
    {
        Cells = null;
        CellCount = 0;
        LastCell = -1;
    }

    public bool IsSameColor(Shape? otherShape)
    {
        if (otherShape is null) throw new ArgumentException("otherShape");
        return string.Equals(Color, otherShape.Color, StringComparison.Ordinal);
    }

    public static void SwapColumnRow(Shape a, Shape b)
    {
        (a.Row, b.Row) = (b.Row, a.Row);
        (a.Column, b.Column) = (b.Column, a.Column);
    }

    public static void SwapColumnRowNull(Shape a, int row, int column)
    {
        a.Column = column;
        a.Row = row;
    }
}
