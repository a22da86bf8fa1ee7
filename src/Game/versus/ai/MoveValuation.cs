using NukoFarm.Platform;

namespace NukoFarm.Game.Versus.Ai;

/// <summary>The whole numbers the computer draws: its strength bonus and its difficulty gate.</summary>
public interface ISearchDraws
{
    /// <summary>A whole number from min to max − 1.</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>The game's one random source.</summary>
public sealed class GameDraws(GameRandom random) : ISearchDraws
{
    public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
}

/// <summary>
/// What a move is worth to the computer, on a board read once into a <see cref="SearchBoard"/>: the value of a
/// cell, of a power swapped or tapped, of the lines a swap makes, and the best move of one cell. The board is
/// never changed; only the draws of the strength bonus and of the difficulty gate move the random source on.
/// </summary>
public sealed class MoveValuation(SearchBoard board, ISearchDraws draws)
{
    public const int MaxValue = 99;

    public SearchBoard Board { get; } = board;
    public ISearchDraws Draws { get; } = draws;

    /// <summary>On, lines that cannot hold three are skipped where that changes no draw; off, every line is scanned. The values are the same either way.</summary>
    internal bool UsesLineMasks = true;

    /// <summary>The fallback's second search: every gate open and no strength bonus below 0.</summary>
    public bool Lenient { get; set; }

    private const int Rows = Constants.Rows, Columns = Constants.Columns;
    private static int Index(int row, int column) => SearchBoard.Index(row, column);
    private static bool OnBoard(int row, int column) => SearchBoard.OnBoard(row, column);

    // ---- difficulty gate ----

    /// <summary>Lets the computer take a power move it found: always outside versus and off its turn; else by its strength.</summary>
    public bool GateOpen()
    {
        if (Lenient || !Board.Versus || !Board.OpponentToMove) return true;
        return GateOpen(Board.Difficulty, draws);
    }

    public static bool GateOpen(int difficulty, ISearchDraws draws) => difficulty switch
    {
        0 => draws.Range(1, 6) == 1,
        1 => draws.Range(1, 5) == 1,
        2 => draws.Range(1, 3) == 1,
        3 => draws.Range(1, 6) <= 4,
        4 => draws.Range(1, 11) <= 9,
        _ => true,
    };

    /// <summary>The strength bonus of a versus goal cell, drawn at every cell value that is not 0 at once.</summary>
    public static int StrengthBonus(int difficulty, ISearchDraws draws) => difficulty switch
    {
        0 => draws.Range(-3, 1),
        1 => draws.Range(-2, 2),
        2 => draws.Range(0, 3),
        3 => draws.Range(2, 5),
        4 => draws.Range(3, 7),
        5 => 6,
        _ => 1,
    };

    // ---- cell and power values ----

    /// <summary>What taking the piece on the cell is worth; 0 for a cell not counted or a power of the other side.</summary>
    public int valueOfSingleMatch(int row, int column)
    {
        int i = Index(row, column);
        var flags = Board.Flags[i];
        if ((flags & (SearchCell.Counted | SearchCell.Yours)) != (SearchCell.Counted | SearchCell.Yours)) return 0;
        int v = Board.BaseValue[i];
        if (!Board.Versus) return v;
        int d = StrengthBonus(Board.Difficulty, draws);
        if (Lenient && d < 0) d = 0;
        bool lastMoveCounts = Board.MovesLeft <= 1 && Board.Difficulty >= 3;
        if ((flags & SearchCell.GoalItem) != 0)
        {
            v += d;
            if (lastMoveCounts) v *= 4;
        }
        if ((flags & SearchCell.Lawn) != 0 && Board.SandGame)
        {
            v += d;
            if (lastMoveCounts) v *= 4;
        }
        return v;
    }

    /// <summary>A cherry bomb set off on the destination: the 5 × 5 square around it.</summary>
    public int valueOfMatchCherry(int rowItem1, int colItem1, int rowDplz1, int columnDplz1)
    {
        int sum = 0;
        for (int r = rowDplz1 - 2; r <= rowDplz1 + 2; r++)
            for (int c = columnDplz1 - 2; c <= columnDplz1 + 2; c++)
                if (OnBoard(r, c)) sum += valueOfSingleMatch(r, c);
        return Math.Min(sum, MaxValue);
    }

    /// <summary>A firecracker set off on the destination: it and its four side neighbours.</summary>
    public int valueOfMatchFirecracker(int rowItem1, int colItem1, int rowDplz1, int columnDplz1)
    {
        int sum = valueOfSingleMatch(rowDplz1, columnDplz1);
        if (OnBoard(rowDplz1 - 1, columnDplz1)) sum += valueOfSingleMatch(rowDplz1 - 1, columnDplz1);
        if (OnBoard(rowDplz1 + 1, columnDplz1)) sum += valueOfSingleMatch(rowDplz1 + 1, columnDplz1);
        if (OnBoard(rowDplz1, columnDplz1 - 1)) sum += valueOfSingleMatch(rowDplz1, columnDplz1 - 1);
        if (OnBoard(rowDplz1, columnDplz1 + 1)) sum += valueOfSingleMatch(rowDplz1, columnDplz1 + 1);
        return Math.Min(sum, MaxValue);
    }

    /// <summary>A clover set off on the destination: it and both diagonals through it, out to the edges.</summary>
    public int valueOfMatchTrebol(int rowItem1, int colItem1, int rowDplz1, int columnDplz1)
    {
        int sum = valueOfSingleMatch(rowDplz1, columnDplz1);
        sum += Diagonal(rowDplz1, columnDplz1, 1, 1) + Diagonal(rowDplz1, columnDplz1, 1, -1)
             + Diagonal(rowDplz1, columnDplz1, -1, -1) + Diagonal(rowDplz1, columnDplz1, -1, 1);
        return Math.Min(sum, MaxValue);
    }

    private int Diagonal(int row, int column, int dr, int dc)
    {
        int sum = 0;
        for (int r = row + dr, c = column + dc; OnBoard(r, c); r += dr, c += dc) sum += valueOfSingleMatch(r, c);
        return sum;
    }

    /// <summary>A joker swapped onto the destination: every piece of the destination's colour, with what stands beside them.</summary>
    public int valueOfMatchJoker(int rowItem1, int colItem1, int rowDplz1, int columnDplz1)
    {
        int target = Board.Colour[Index(rowDplz1, columnDplz1)];
        int sum = 0;
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                int i = Index(row, column);
                if (!Board.Has(i, SearchCell.Piece)) continue;
                int colour = row == rowDplz1 && column == columnDplz1 ? SearchBoard.JokerRainbow
                    : row == rowItem1 && column == colItem1 ? target : Board.Colour[i];
                if (colour != target) continue;
                sum += valueOfSingleMatch(row, column);
                sum += HitBesideValue(row + 1, column) + HitBesideValue(row - 1, column)
                     + HitBesideValue(row, column + 1) + HitBesideValue(row, column - 1);
            }
        return Math.Min(sum, MaxValue);
    }

    private int HitBesideValue(int row, int column) =>
        OnBoard(row, column) && Board.Has(Index(row, column), SearchCell.HitBeside) ? valueOfSingleMatch(row, column) : 0;

    // ---- lines ----

    /// <summary>What the blockers and prizes beside a matched cell add; a waffle below it is not hit.</summary>
    public int valueOfMatch_II(int rowItem, int colItem)
    {
        int sum = HitBesideValue(rowItem + 1, colItem);
        if (rowItem - 1 >= 0 && !Board.Has(Index(rowItem - 1, colItem), SearchCell.Waffle)) sum += HitBesideValue(rowItem - 1, colItem);
        return sum + HitBesideValue(rowItem, colItem + 1) + HitBesideValue(rowItem, colItem - 1);
    }

    private enum LineKind { Row, Column, Diagonal }

    /// <summary>One scan of a line: its runs, the powers met in them and where the last of each stood.</summary>
    private struct LineScan
    {
        public int Run, A, B, Sum, RunSum, Length;
        public bool MarkStriped, MarkStripedV, MarkPotion, FlagStriped, FlagStripedV, FlagPotion;
        public int StripedRow, StripedVColumn, PotionRow, PotionColumn;

        public int Value(bool lengthBonus) => Sum + RunSum + (!lengthBonus ? 0 : Length switch { 4 => 5, 5 => 10, 6 => 15, >= 7 => 25, _ => 0 });
    }

    /// <summary>
    /// What moving the piece on (rowItem1, colItem1) into (rowDplz1, columnDplz1) is worth: the lines the two
    /// pieces make in their new places, or the row, column or area a striped piece or potion in them clears,
    /// whichever is more, at most 99.
    /// </summary>
    public int valueOfMatch(int rowItem1, int colItem1, int rowDplz1, int columnDplz1)
    {
        int moving = Index(rowItem1, colItem1), partner = Index(rowDplz1, columnDplz1);
        byte cm = Board.Colour[moving], cn = Board.Colour[partner];
        var pm = Board.Power[moving];
        var pn = Board.Power[partner];
        if (Board.Versus)
        {
            if (!Board.Has(moving, SearchCell.Yours)) (cm, pm) = (SearchBoard.NotYours, SearchPower.Other);
            if (!Board.Has(partner, SearchCell.Yours)) (cn, pn) = (SearchBoard.NotYours2, SearchPower.Other);
        }
        var swap = new Swap(moving, partner, cm, pm, cn, pn);

        // Where no value draws a number, a line that cannot hold three of the colour is worth nothing and need not be scanned.
        bool skip = UsesLineMasks && Board.ValuesDrawNothing;
        var across = skip && !Board.RunPossible(cm, cn, moving, partner, alongRow: true) ? default : Scan(swap, LineKind.Row, rowDplz1, 0, 0, 1, rowDplz1, columnDplz1);
        var up = skip && !Board.RunPossible(cm, cn, moving, partner, alongRow: false) ? default : Scan(swap, LineKind.Column, 0, columnDplz1, 1, 0, rowDplz1, columnDplz1);
        int total = across.Value(true) + up.Value(true);
        if (!Board.RestrictMatch)
        {
            int k = Math.Min(rowDplz1, columnDplz1), j = Math.Min(rowDplz1, Columns - 1 - columnDplz1);
            total += Scan(swap, LineKind.Diagonal, rowDplz1 - k, columnDplz1 - k, 1, 1, rowDplz1, columnDplz1).Value(false);
            total += Scan(swap, LineKind.Diagonal, rowDplz1 - j, columnDplz1 + j, 1, -1, rowDplz1, columnDplz1).Value(false);
        }

        int best = total;
        if (across.FlagStriped) best = Math.Max(best, RowSum(rowDplz1));
        if (up.FlagStriped) best = Math.Max(best, RowSum(up.StripedRow));
        if (across.FlagStripedV) best = Math.Max(best, ColumnSum(across.StripedVColumn));
        if (up.FlagStripedV) best = Math.Max(best, ColumnSum(columnDplz1));
        if (across.FlagPotion) best = Math.Max(best, PotionAreaSum(across.PotionRow, across.PotionColumn));
        if (up.FlagPotion) best = Math.Max(best, PotionAreaSum(up.PotionRow, up.PotionColumn));
        return Math.Min(best, MaxValue);
    }

    private readonly record struct Swap(int Moving, int Partner, byte Cm, SearchPower Pm, byte Cn, SearchPower Pn);

    private LineScan Scan(in Swap swap, LineKind kind, int row, int column, int dr, int dc, int rowDplz1, int columnDplz1)
    {
        var line = new LineScan { Length = 2 };
        for (; OnBoard(row, column); row += dr, column += dc)
        {
            int i = Index(row, column);
            if (!Board.Has(i, SearchCell.Counted))
            {
                line.Run = 0;
                continue;
            }
            var (colour, power) = Seen(swap, i);
            if (colour != swap.Cm)
            {
                line.Run = 0;
                line.MarkStriped = line.MarkStripedV = line.MarkPotion = false;
                continue;
            }
            if (kind != LineKind.Diagonal)
                switch (power)
                {
                    case SearchPower.Striped:
                        line.MarkStriped = true;
                        line.StripedRow = row;
                        break;
                    case SearchPower.StripedV:
                        line.MarkStripedV = true;
                        line.StripedVColumn = column;
                        break;
                    case SearchPower.Potion:
                        line.MarkPotion = true;
                        (line.PotionRow, line.PotionColumn) = (row, column);
                        break;
                }
            switch (line.Run)
            {
                case 0:
                    line.A = valueOfSingleMatch(row, column);
                    line.Run = 1;
                    break;
                case 1:
                    line.B = valueOfSingleMatch(row, column);
                    line.Run = 2;
                    break;
                default:
                    line.Run++;
                    line.RunSum += valueOfSingleMatch(row, column) + valueOfMatch_II(row, column);
                    line.FlagStriped |= line.MarkStriped;
                    line.FlagStripedV |= line.MarkStripedV;
                    line.FlagPotion |= line.MarkPotion;
                    line.Length++;
                    if (line.Run == 3) line.Sum += line.A + line.B;
                    break;
            }
        }
        return line;
    }

    /// <summary>The piece a line sees on a cell once the swap is made; the other side's powers are seen as nothing.</summary>
    private (byte Colour, SearchPower Power) Seen(in Swap swap, int i)
    {
        if (i == swap.Partner) return (swap.Cm, swap.Pm);
        if (i == swap.Moving) return (swap.Cn, swap.Pn);
        if (Board.Versus && !Board.Has(i, SearchCell.Yours)) return (SearchBoard.SeenAsNone, SearchPower.None);
        return (Board.Colour[i], Board.Power[i]);
    }

    private int RowSum(int row)
    {
        int sum = 0;
        for (int c = 0; c < Columns; c++) sum += valueOfSingleMatch(row, c);
        return sum;
    }

    private int ColumnSum(int column)
    {
        int sum = 0;
        for (int r = 0; r < Rows; r++) sum += valueOfSingleMatch(r, column);
        return sum;
    }

    /// <summary>What a potion clears around its cell: the 3 × 3 block centred on it, from the cell below and to the left.</summary>
    private int PotionAreaSum(int row, int column)
    {
        int sum = 0;
        for (int r = row - 1; r <= row + 1; r++)
            for (int c = column - 1; c <= column + 1; c++)
                if (OnBoard(r, c)) sum += valueOfSingleMatch(r, c);
        return sum;
    }

    // ---- the swap test ----

    /// <summary>Whether the computer may move the piece on the cell: never an empty cell, a blocker, a fixed piece or the other side's power.</summary>
    public bool isMatchableItem(int row, int column) => Board.Has(Index(row, column), SearchCell.Searchable);

    /// <summary>The best move of the piece on the cell: a swap with a neighbour (any piece where moves are free) or a double tap of its power.</summary>
    public MoveCode canItem_Match(int row, int column)
    {
        int own = Index(row, column);
        var best = new MoveCode(0, row, column);
        if (Board.RestrictMatch)
        {
            best = Better(best, Partner(row, column, row, column + 1));
            best = Better(best, Partner(row, column, row, column - 1));
            best = Better(best, Partner(row, column, row + 1, column));
            best = Better(best, Partner(row, column, row - 1, column));
            return Better(best, DoubleTap(row, column, own));
        }
        var swap = new MoveCode(0, 0, 0);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                if (r != row || c != column) swap = Better(swap, Partner(row, column, r, c));
        return Better(swap, DoubleTap(row, column, own));
    }

    private static MoveCode Better(MoveCode best, MoveCode candidate) => candidate.Value > best.Value ? candidate : best;

    private MoveCode Partner(int row, int column, int pr, int pc)
    {
        if (!OnBoard(pr, pc)) return MoveCode.None;
        int own = Index(row, column), p = Index(pr, pc);
        if ((Board.Flags[p] & (SearchCell.Tile | SearchCell.Piece | SearchCell.Searchable)) != (SearchCell.Tile | SearchCell.Piece | SearchCell.Searchable)
            || Board.Colour[p] == Board.Colour[own]) return MoveCode.None;
        int v = 0;
        if (Board.Power[own] == SearchPower.None) v = valueOfMatch(row, column, pr, pc);
        bool open = !Board.RestrictMatch || GateOpen();
        if (open && Board.Has(own, SearchCell.Touchable))
        {
            var flags = Board.Flags[own];
            if ((flags & SearchCell.ColourCherryBomb) != 0) v = valueOfMatchCherry(row, column, pr, pc);
            else if ((flags & SearchCell.ColourFirecracker) != 0) v = valueOfMatchFirecracker(row, column, pr, pc);
            else if ((flags & SearchCell.ColourJoker) != 0) v = valueOfMatchJoker(row, column, pr, pc);
            else if ((flags & SearchCell.ColourTrebol) != 0) v = valueOfMatchTrebol(row, column, pr, pc);
            else if (Board.Power[own] is SearchPower.Cohetes or SearchPower.Striped or SearchPower.StripedV or SearchPower.Potion)
                v = valueOfMatch(row, column, pr, pc);
        }
        return new MoveCode(v, pr, pc);
    }

    private MoveCode DoubleTap(int row, int column, int own)
    {
        var flags = Board.Flags[own];
        if ((flags & (SearchCell.ColourCherryBomb | SearchCell.ColourFirecracker | SearchCell.ColourTrebol)) == 0) return MoveCode.None;
        if (!GateOpen() || !Board.Has(own, SearchCell.Touchable)) return MoveCode.None;
        int v = (flags & SearchCell.ColourCherryBomb) != 0 ? valueOfMatchCherry(row, column, row, column)
            : (flags & SearchCell.ColourFirecracker) != 0 ? valueOfMatchFirecracker(row, column, row, column)
            : valueOfMatchTrebol(row, column, row, column);
        return new MoveCode(v, row, column);
    }
}
