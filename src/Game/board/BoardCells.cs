using System.Runtime.CompilerServices;
using NukoFarm.Game.Board.Rules;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>What the searches ask of a cell, read once when the cell or its piece's record changes.</summary>
[Flags]
public enum CellKind : byte
{
    None = 0,
    /// <summary>May stand first in a colour line.</summary>
    Matchable = 1,
    /// <summary>Is hit by a line made beside it.</summary>
    Collateral = 2,
    /// <summary>A ladybug, bee or butterfly.</summary>
    Bug = 4,
    /// <summary>A colourless power that is a move of its own.</summary>
    PowerThatMoves = 8,
    /// <summary>A ladybug, an owned power, a basket or a waffle: falls straight down where it can.</summary>
    FallsStraight = 16,
}

/// <summary>
/// The board as the searches read it: per cell the piece's record, a number for its colour text and its kind
/// flags, and per colour number a bit mask of the cells holding it (bit row * 9 + column). The grid's own
/// writes and a record's changes of colour, power or state update it; nothing else writes it. The texts stay
/// in the records: two cells have the same colour number exactly when their colour texts are equal, and an
/// empty cell, or a piece without a record, counts as "none" the way the scanners read it.
/// </summary>
public sealed class BoardCells
{
    public const int Cells = Constants.Rows * Constants.Columns;
    public const byte NullColour = 0;
    public const byte NoneColour = 1;

    public static readonly UInt128 AllCells = (UInt128.One << Cells) - 1;
    /// <summary>The cells a line of three along a row may start on: columns 0 to 6.</summary>
    public static readonly UInt128 RowStarts = MakeRowStarts();

    private readonly SceneObject?[] _pieces = new SceneObject?[Cells];
    private readonly Shape?[] _shapes = new Shape?[Cells];
    private readonly byte[] _colour = new byte[Cells];
    private readonly CellKind[] _kind = new CellKind[Cells];
    private readonly Dictionary<string, byte> _colourNumbers = new(StringComparer.Ordinal);
    private UInt128[] _byColour = new UInt128[16];
    // Pieces are re-read on every write and every record change, mostly with the same few texts: the last
    // number found for a colour text, and per colour number the last power and state with their kind, are
    // kept and matched by reference.
    private readonly (string? Colour, byte Number)[] _recentNumbers = new (string?, byte)[64];
    private (bool Known, string? Power, string? State, CellKind Kind)[] _recentKinds = new (bool, string?, string?, CellKind)[16];
    private int _colours = 2;
    private UInt128 _matchable, _collateral, _bugs, _powersThatMove;
    // Pieces put on the grid before their record was added to them: looked at again before the next read.
    private UInt128 _unread;
    private UInt128 _empty = AllCells;

    /// <summary>
    /// On, the searches skip what the masks rule out and take records from the view; off, they try every cell
    /// through the piece rules, reading each record from its piece. The answers are the same either way.
    /// </summary>
    internal bool UsesMasks = true;

    public BoardCells()
    {
        _colourNumbers["none"] = NoneColour;
        _byColour[NoneColour] = AllCells;
        Array.Fill(_colour, NoneColour);
    }

    /// <summary>The grid has put <paramref name="piece"/> (or nothing) on the cell.</summary>
    internal void Put(int row, int column, SceneObject? piece)
    {
        int i = row * Constants.Columns + column;
        _pieces[i] = piece;
        _empty = piece is null ? _empty | Bit(i) : _empty & ~Bit(i);
        var shape = piece?.GetComponent<Shape>();
        _unread = piece is not null && shape is null ? _unread | Bit(i) : _unread & ~Bit(i);
        if (_shapes[i] is { } old && ReferenceEquals(old.Cells, this)) old.CellCount--;
        _shapes[i] = shape;
        if (shape is not null)
        {
            if (!ReferenceEquals(shape.Cells, this)) (shape.Cells, shape.CellCount) = (this, 0);
            shape.CellCount++;
            shape.LastCell = i;
        }
        Read(i);
    }

    /// <summary>A record has changed its colour, power or state: every cell it stands on is read again.</summary>
    internal void Changed(Shape shape)
    {
        if (shape.CellCount <= 0) return;
        if (shape.CellCount == 1 && ReferenceEquals(_shapes[shape.LastCell], shape))
        {
            Read(shape.LastCell);
            return;
        }
        for (int i = 0; i < Cells; i++)
            if (ReferenceEquals(_shapes[i], shape)) Read(i);
    }

    /// <summary>Goes up whenever a cell is read again, so a caller can tell that its masks may be stale.</summary>
    public int Version { get; private set; }

    private void Read(int i)
    {
        Version++;
        var s = _shapes[i];
        byte colour = s is null ? NoneColour : Number(s.Color);
        var bit = Bit(i);
        byte was = _colour[i];
        if (was != colour)
        {
            _byColour[was] &= ~bit;
            _byColour[colour] |= bit;
            _colour[i] = colour;
        }
        var kind = s is null ? CellKind.None : KindOf(s, colour);
        // Most reads find the cell as it was: only the flags that changed touch their masks.
        var changed = _kind[i] ^ kind;
        if (changed == CellKind.None) return;
        _kind[i] = kind;
        if ((changed & CellKind.Matchable) != 0) _matchable ^= bit;
        if ((changed & CellKind.Collateral) != 0) _collateral ^= bit;
        if ((changed & CellKind.Bug) != 0) _bugs ^= bit;
        if ((changed & CellKind.PowerThatMoves) != 0) _powersThatMove ^= bit;
    }

    private CellKind KindOf(Shape s, byte colour)
    {
        ref var recent = ref _recentKinds[colour];
        if (recent.Known && ReferenceEquals(recent.Power, s.PowerType) && ReferenceEquals(recent.State, s.Activated)) return recent.Kind;
        var kind = ReadKind(s);
        recent = (true, s.PowerType, s.Activated, kind);
        return kind;
    }

    private static CellKind ReadKind(Shape s)
    {
        var kind = CellKind.None;
        if (ItemRules.IsMatchable(s)) kind |= CellKind.Matchable;
        if (ItemRules.IsCollateral(s)) kind |= CellKind.Collateral;
        if (FruitsArray.IsBugKind(s.PowerType)) kind |= CellKind.Bug;
        if (Inicio.IsPowerThatMoves(s.Color)) kind |= CellKind.PowerThatMoves;
        if (FallRules.FallsStraightKind(s)) kind |= CellKind.FallsStraight;
        return kind;
    }

    private byte Number(string? colour)
    {
        if (colour is null) return NullColour;
        ref var recent = ref _recentNumbers[RuntimeHelpers.GetHashCode(colour) & (_recentNumbers.Length - 1)];
        if (ReferenceEquals(recent.Colour, colour)) return recent.Number;
        if (!_colourNumbers.TryGetValue(colour, out var n))
        {
            if (_colours == byte.MaxValue + 1) throw new InvalidOperationException("more than 254 kinds of piece on one board");
            n = (byte)_colours++;
            if (n >= _byColour.Length)
            {
                Array.Resize(ref _byColour, _byColour.Length * 2);
                Array.Resize(ref _recentKinds, _byColour.Length);
            }
            _colourNumbers[colour] = n;
        }
        recent = (colour, n);
        return n;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void ReadUnread()
    {
        if (_unread != 0) ReadUnreadCells();
    }

    private void ReadUnreadCells()
    {
        var unread = _unread;
        while (unread != 0)
        {
            int i = (int)UInt128.TrailingZeroCount(unread);
            unread &= unread - 1;
            Put(i / Constants.Columns, i % Constants.Columns, _pieces[i]);
        }
    }

    /// <summary>The record of the piece on the cell; null for an empty cell or a piece without one.</summary>
    public Shape? ShapeAt(int row, int column)
    {
        int i = Index(row, column);
        if (!UsesMasks) return _pieces[i]?.GetComponent<Shape>();
        if (_shapes[i] is null && _pieces[i] is not null) ReadUnread();
        return _shapes[i];
    }

    /// <summary>Equal for two cells exactly when their colour texts are equal.</summary>
    public byte ColourAt(int row, int column)
    {
        ReadUnread();
        return _colour[Index(row, column)];
    }

    /// <summary>The colour numbers of all cells, index row * 9 + column.</summary>
    public ReadOnlySpan<byte> Colours
    {
        get
        {
            ReadUnread();
            return _colour;
        }
    }

    public CellKind KindAt(int row, int column)
    {
        ReadUnread();
        return _kind[Index(row, column)];
    }

    /// <summary>
    /// The cells where three of one colour stand from a matchable piece on: rightwards along the row
    /// (<paramref name="rows"/>), upwards along the column (<paramref name="columns"/>). Only these cells can
    /// start a scanner's run; with both empty no line stands anywhere.
    /// </summary>
    public void LineStarts(out UInt128 rows, out UInt128 columns)
    {
        if (!UsesMasks)
        {
            rows = columns = AllCells;
            return;
        }
        ReadUnread();
        // A whole-board search asks for both at the start of its row scan and again for its column scan.
        if (_startsVersion == Version)
        {
            (rows, columns) = (_rowStarts, _columnStarts);
            return;
        }
        UInt128 h = 0, v = 0;
        for (int n = 0; n < _colours; n++)
        {
            var m = _byColour[n];
            var first = m & _matchable;
            if (first == 0) continue;
            h |= first & (m >> 1) & (m >> 2);
            v |= first & (m >> Constants.Columns) & (m >> (2 * Constants.Columns));
        }
        rows = _rowStarts = h & RowStarts;
        columns = _columnStarts = v & AllCells;
        _startsVersion = Version;
    }

    private UInt128 _rowStarts, _columnStarts;
    private int _startsVersion = -1;

    /// <summary>Whether some cell holds a piece of this colour text.</summary>
    public bool Holds(string colour)
    {
        ReadUnread();
        return _colourNumbers.TryGetValue(colour, out var n) && _byColour[n] != 0;
    }

    /// <summary>The cells the grid holds nothing on, whatever the masks setting.</summary>
    public UInt128 Empty => _empty;

    public UInt128 Bugs { get { ReadUnread(); return _bugs; } }

    public UInt128 Collaterals { get { ReadUnread(); return _collateral; } }

    public UInt128 PowersThatMove { get { ReadUnread(); return UsesMasks ? _powersThatMove : AllCells; } }

    /// <summary>Off the board raises <see cref="IndexOutOfRangeException"/>, as the grid does.</summary>
    private static int Index(int row, int column) =>
        (uint)row < Constants.Rows && (uint)column < Constants.Columns ? row * Constants.Columns + column : throw new IndexOutOfRangeException();

    public static UInt128 Bit(int row, int column) => CellBits[row * Constants.Columns + column];

    // A shift of a 128-bit value by a variable count costs branches; a table look-up does not.
    private static readonly UInt128[] CellBits = MakeCellBits();

    private static UInt128[] MakeCellBits()
    {
        var bits = new UInt128[Cells];
        for (int i = 0; i < Cells; i++) bits[i] = UInt128.One << i;
        return bits;
    }

    internal static UInt128 Bit(int i) => CellBits[i];

    /// <summary>
    /// The cells of the line through (row, column) from that cell on: rightwards along the row
    /// (<paramref name="rows"/>) or upwards along the column.
    /// </summary>
    internal static UInt128 LineCells(int row, int column, bool rows) =>
        (rows ? RowCellsFrom : ColumnCellsFrom)[row * Constants.Columns + column];

    private static readonly UInt128[] RowCellsFrom = MakeLineCellsFrom(0, 1);
    private static readonly UInt128[] ColumnCellsFrom = MakeLineCellsFrom(1, 0);

    private static UInt128[] MakeLineCellsFrom(int dr, int dc)
    {
        var lines = new UInt128[Cells];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                for (int rr = r, cc = c; rr < Constants.Rows && cc < Constants.Columns; rr += dr, cc += dc)
                    lines[r * Constants.Columns + c] |= UInt128.One << (rr * Constants.Columns + cc);
        return lines;
    }

    /// <summary>The up to four cells beside the cell: right, left, above, below.</summary>
    internal static UInt128 Beside(int row, int column) => BesideCells[row * Constants.Columns + column];

    private static readonly UInt128[] BesideCells = MakeBesideCells();

    private static UInt128[] MakeBesideCells()
    {
        var beside = new UInt128[Cells];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                foreach (var (rr, cc) in new[] { (r, c + 1), (r, c - 1), (r + 1, c), (r - 1, c) })
                    if ((uint)rr < Constants.Rows && (uint)cc < Constants.Columns) beside[r * Constants.Columns + c] |= UInt128.One << (rr * Constants.Columns + cc);
        return beside;
    }

    private static UInt128 MakeRowStarts()
    {
        UInt128 m = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns - 2; c++)
                m |= UInt128.One << (r * Constants.Columns + c);
        return m;
    }
}
