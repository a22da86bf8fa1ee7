using NukoFarm.Game.Play.EndOfTurn;
using static NukoFarm.Bench.MatchSearchBenchmark;

namespace NukoFarm.Bench;

/// <summary>
/// The board searches a move and the computer opponent run over and over, on random full 9 × 9 boards of six
/// colours, next to a plain baseline on the same boards: one bit mask per colour, lines found by shifts, every
/// neighbour swap tested on the masks. The boards without a line are drawn again until no three of a colour
/// stand in a row, so the match search there answers "nothing" and the move search has to look everywhere.
/// Each call takes the next of sixteen prepared games; the ratio of the game's row to its baseline row is read
/// off one table.
/// </summary>
[MemoryDiagnoser]
public class BoardSearchBenchmark
{
    internal const int Boards = 16;
    private readonly NukoGame[] _lines = new NukoGame[Boards];
    private readonly NukoGame[] _quiet = new NukoGame[Boards];
    private readonly byte[][] _linesGrid = new byte[Boards][];
    private readonly byte[][] _quietGrid = new byte[Boards][];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(2025);
        for (int i = 0; i < Boards; i++)
        {
            (_lines[i], _linesGrid[i]) = RandomBoard(random, withLines: true);
            (_quiet[i], _quietGrid[i]) = RandomBoard(random, withLines: false);
        }
        int moves = 0, lines = 0;
        for (int i = 0; i < Boards; i++)
        {
            moves += _quiet[i].Inicio.CountPossibleMoves();
            lines += _lines[i].FruitsArray.GetMatchesSecond().MatchedCandy.Count();
        }
        Console.WriteLine($"// boards: {moves / (double)Boards:F1} moves per quiet board, {lines / (double)Boards:F1} pieces in lines per board with lines");
    }

    internal NukoGame LinesBoard(int board) => _lines[board];

    [Benchmark]
    public MatchesInfo MatchSearch_BoardWithLines() => _lines[_next++ & (Boards - 1)].FruitsArray.GetMatchesSecond();

    [Benchmark]
    public MatchesInfo MatchSearch_BoardWithoutLines() => _quiet[_next++ & (Boards - 1)].FruitsArray.GetMatchesSecond();

    [Benchmark]
    public int CountPossibleMoves() => _quiet[_next++ & (Boards - 1)].Inicio.CountPossibleMoves();

    [Benchmark]
    public FoundMove? FirstMove() => _quiet[_next++ & (Boards - 1)].Inicio.FirstMove();

    [Benchmark]
    public UInt128 Baseline_MaskMatchSearch_BoardWithLines() => MaskLines(_linesGrid[_next++ & (Boards - 1)]);

    [Benchmark]
    public UInt128 Baseline_MaskMatchSearch_BoardWithoutLines() => MaskLines(_quietGrid[_next++ & (Boards - 1)]);

    [Benchmark]
    public int Baseline_MaskPossibleMoves() => MaskMoves(_quietGrid[_next++ & (Boards - 1)], stopAtFirst: false);

    [Benchmark]
    public int Baseline_MaskFirstMove() => MaskMoves(_quietGrid[_next++ & (Boards - 1)], stopAtFirst: true);

    // Bit r * 9 + c stands for cell (r, c).
    private static readonly UInt128 Board = (UInt128.One << 81) - 1;
    private static readonly UInt128 RowStarts = RowStartMask();

    private static UInt128 RowStartMask()
    {
        UInt128 m = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns - 2; c++)
                m |= UInt128.One << (r * 9 + c);
        return m;
    }

    /// <summary>Every cell in a line of three or more, from one mask per colour.</summary>
    private static UInt128 MaskLines(byte[] grid)
    {
        Span<UInt128> masks = stackalloc UInt128[Colours.Length];
        for (int i = 0; i < grid.Length; i++) masks[grid[i]] |= UInt128.One << i;
        UInt128 all = 0;
        foreach (var m in masks) all |= LinesOf(m);
        return all;
    }

    private static UInt128 LinesOf(UInt128 m)
    {
        var h = m & (m >> 1) & (m >> 2) & RowStarts;
        var v = m & (m >> 9) & (m >> 18) & Board;
        return h | (h << 1) | (h << 2) | v | (v << 9) | (v << 18);
    }

    private static bool AnyLine(UInt128 m) => (m & (m >> 1) & (m >> 2) & RowStarts) != 0 || (m & (m >> 9) & (m >> 18)) != 0;

    /// <summary>All 144 neighbour swaps, each tested by moving two bits between two colour masks.</summary>
    private static int MaskMoves(byte[] grid, bool stopAtFirst)
    {
        Span<UInt128> masks = stackalloc UInt128[Colours.Length];
        for (int i = 0; i < grid.Length; i++) masks[grid[i]] |= UInt128.One << i;
        int moves = 0;
        for (int i = 0; i < grid.Length; i++)
        {
            int r = i / 9, c = i % 9;
            if (c < 8 && Swaps(masks, grid, i, i + 1) && (++moves > 0 && stopAtFirst)) return moves;
            if (r < 8 && Swaps(masks, grid, i, i + 9) && (++moves > 0 && stopAtFirst)) return moves;
        }
        return moves;
    }

    private static bool Swaps(Span<UInt128> masks, byte[] grid, int a, int b)
    {
        int ca = grid[a], cb = grid[b];
        if (ca == cb) return false;
        UInt128 both = (UInt128.One << a) | (UInt128.One << b);
        return AnyLine(masks[ca] ^ both) || AnyLine(masks[cb] ^ both);
    }

    private static (NukoGame, byte[]) RandomBoard(Random random, bool withLines)
    {
        while (true)
        {
            var grid = new byte[Constants.Rows * Constants.Columns];
            for (int i = 0; i < grid.Length; i++) grid[i] = (byte)random.Next(Colours.Length);
            if (!withLines && MaskLines(grid) != 0) continue;
            if (withLines && MaskLines(grid) == 0) continue;
            var game = NewGame("on", "n");
            for (int i = 0; i < grid.Length; i++) Put(game, i / 9, i % 9, Colours[grid[i]], "none", "n");
            return (game, grid);
        }
    }
}
