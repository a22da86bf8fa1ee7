using System.Globalization;

namespace NukoFarm.Game.Versus.Ai;

/// <summary>
/// A move the computer's search offers for one cell: its worth (1 to 99; 0 is no move) and the cell the piece
/// moves into (its own cell for a double tap). As a number, value × 100 + row × 10 + column, so that comparing
/// two codes ranks the worth first, then the higher row, then the higher column; as text, four digits ("0734").
/// </summary>
public readonly record struct MoveCode(int Value, int Row, int Column) : IComparable<MoveCode>
{
    public static readonly MoveCode None = default;

    public int Code => Value * 100 + Row * 10 + Column;

    public bool IsMove => Value > 0;

    public static MoveCode FromCode(int code) => code is < 100 or >= 9999 ? None : new(code / 100, code / 10 % 10, code % 10);

    /// <summary>Four digits; "9999" and anything that is not four digits read as no move.</summary>
    public static MoveCode Parse(string? text) =>
        text is { Length: 4 } && int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int code) ? FromCode(code) : None;

    public int CompareTo(MoveCode other) => Code.CompareTo(other.Code);

    public override string ToString() => Code.ToString("D4", CultureInfo.InvariantCulture);
}
