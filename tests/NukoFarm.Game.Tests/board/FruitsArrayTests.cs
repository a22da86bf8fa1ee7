/*
 * Exercises the board grid: its indexer, Swap and SwapNull, and the agreement between a cell and
 * the row and column kept in the Shape of the piece standing there. Each test builds its own game
 * with TestGame, usually fills it through BoardText, acts on game.FruitsArray and then compares
 * the board text, the cells or the Shape records. The indexer stores a piece without touching its
 * Shape, while Swap and SwapNull must update both sides. Hand-written cases pin single moves and
 * failures, and a seeded test then plays long random sequences with the private helpers at the
 * end.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Board;

public class FruitsArrayTests
{
    /// <summary>
    /// The value 9, 9 stands for no target because it can never name a real cell: index 9 is
    /// already off the board in both directions.
    /// </summary>
    [Fact]
    public void A_new_board_is_empty_and_names_no_rocket_targets()
    {
        using var host = TestGame.Create(out var game);
        var board = game.FruitsArray;
        Assert.Equal(new[] { Constants.Rows, Constants.Columns }, new[] { board.frutas.GetLength(0), board.frutas.GetLength(1) });
        Assert.All(board.frutas.Cast<SceneObject?>(), cell => Assert.Null(cell));
        Assert.Equal(new[] { 9, 9 }, board.coheteRowColA);
        Assert.Equal(new[] { 9, 9 }, board.coheteRowColB);
        Assert.Equal(new[] { 9, 9 }, board.coheteRowColC);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(0, 9)]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    public void Cells_off_the_board_cannot_be_read_or_written(int row, int column)
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "R G / B Y");
        var before = BoardText.Write(game);

        Assert.Throws<IndexOutOfRangeException>(() => game.FruitsArray[row, column]);
        Assert.Throws<IndexOutOfRangeException>(() => game.FruitsArray[row, column] = BoardText.Piece("W"));
        // The refused write must leave no trace, so the whole board is compared with its text from
        // before the two calls.
        Assert.Equal(before, BoardText.Write(game));
    }

    /// <summary>
    /// The piece is built with the record (2, 3) and stored at (5, 5). Its record stays (2, 3), so
    /// code that writes through the indexer has to set Row and Column itself.
    /// </summary>
    [Fact]
    public void Writing_through_the_indexer_leaves_the_record_to_the_caller()
    {
        using var host = TestGame.Create(out var game);
        var piece = BoardText.Piece("R", row: 2, column: 3);
        game.FruitsArray[5, 5] = piece;
        Assert.Same(piece, game.FruitsArray[5, 5]);
        Assert.Equal((2, 3), (piece.GetComponent<Shape>()!.Row, piece.GetComponent<Shape>()!.Column));
    }

    [Fact]
    public void Swap_exchanges_cells_and_records_and_keeps_the_previous_cells_and_heights()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "R G");
        var a = game.FruitsArray[0, 0]!;
        var b = game.FruitsArray[0, 1]!;
        var sa = a.GetComponent<Shape>()!;
        var sb = b.GetComponent<Shape>()!;
        // These values differ from anything loading gives the pieces, so a Swap that also
        // exchanged or reset the previous cell or height would show up below.
        sa.PreRow = 7; sa.PreColumn = 6; sa.PosY = 1.5f;

        game.FruitsArray.Swap(a, b);

        Assert.Same(b, game.FruitsArray[0, 0]);
        Assert.Same(a, game.FruitsArray[0, 1]);
        Assert.Equal((0, 1), (sa.Row, sa.Column));
        Assert.Equal((0, 0), (sb.Row, sb.Column));
        Assert.Equal((7, 6, 1.5f), (sa.PreRow, sa.PreColumn, sa.PosY));
        // The second piece now stands on (0, 0), yet its previous cell is still (0, 1), where it
        // was loaded.
        Assert.Equal((0, 1, 0f), (sb.PreRow, sb.PreColumn, sb.PosY));

        game.FruitsArray.Swap(a, b);
        // Board text runs from the highest row down, so the last line is row 0. A second Swap of
        // the same pair has restored it.
        Assert.Equal("R G . . . . . . .", BoardText.Write(game).Split('\n')[^1]);
    }

    [Fact]
    public void Swapping_a_piece_with_itself_or_moving_it_onto_its_own_cell_changes_nothing()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "R G");
        var g = game.FruitsArray[0, 1]!;
        var before = BoardText.Write(game);

        game.FruitsArray.Swap(g, g);
        // Source and target are the same cell here. Writing the target and then clearing the old
        // cell would wipe the piece off the board.
        game.FruitsArray.SwapNull(g, 0, 1);

        Assert.Equal(before, BoardText.Write(game));
        Assert.Equal((0, 1), (g.GetComponent<Shape>()!.Row, g.GetComponent<Shape>()!.Column));
    }

    [Fact]
    public void SwapNull_moves_a_piece_into_an_empty_cell_and_empties_the_old_one()
    {
        using var host = TestGame.Create(out var game);
        // The last text row is row 0, so this puts R on (0, 0) and leaves (1, 0) above it empty.
        BoardText.Load(game, ". / R");
        var g = game.FruitsArray[0, 0]!;

        game.FruitsArray.SwapNull(g, 1, 0);

        Assert.Null(game.FruitsArray[0, 0]);
        Assert.Same(g, game.FruitsArray[1, 0]);
        Assert.Equal((1, 0), (g.GetComponent<Shape>()!.Row, g.GetComponent<Shape>()!.Column));
    }

    /// <summary>
    /// The names select the broken argument inside the test: a null reference, or a SceneObject
    /// that carries no Shape.
    /// </summary>
    public static TheoryData<string> BrokenPieces => new() { "null", "no shape" };

    [Theory]
    [MemberData(nameof(BrokenPieces))]
    public void A_missing_piece_or_record_fails_before_any_cell_changes(string broken)
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "R G");
        var before = BoardText.Write(game);
        SceneObject? bad = broken == "null" ? null : new SceneObject("bare");

        // The bad piece is tried in both positions, since checking the second argument only after
        // writing the first cell would leave a half-finished swap. ThrowsAny also accepts
        // subclasses such as ArgumentNullException.
        Assert.ThrowsAny<ArgumentException>(() => game.FruitsArray.Swap(game.FruitsArray[0, 0]!, bad!));
        Assert.ThrowsAny<ArgumentException>(() => game.FruitsArray.Swap(bad!, game.FruitsArray[0, 0]!));
        Assert.ThrowsAny<ArgumentException>(() => game.FruitsArray.SwapNull(bad!, 1, 1));
        Assert.Equal(before, BoardText.Write(game));
    }

    [Fact]
    public void SwapNull_to_a_cell_off_the_board_fails_before_any_cell_changes()
    {
        using var host = TestGame.Create(out var game);
        BoardText.Load(game, "R");
        var g = game.FruitsArray[0, 0]!;

        // Row 9 must be rejected before the old cell is cleared or the record changed, otherwise
        // the piece would vanish or name a cell that does not exist.
        Assert.Throws<IndexOutOfRangeException>(() => game.FruitsArray.SwapNull(g, 9, 0));
        Assert.Same(g, game.FruitsArray[0, 0]);
        Assert.Equal((0, 0), (g.GetComponent<Shape>()!.Row, g.GetComponent<Shape>()!.Column));
    }

    /// <summary>
    /// Each seed plays 20 boards of 200 steps, 4000 moves in all. One generator runs on across the
    /// boards, and the records are checked after every step.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(29)]
    [InlineData(4242)]
    public void Any_sequence_of_swaps_keeps_every_piece_on_the_cell_its_record_names(int seed)
    {
        var random = new GameRandom(seed);
        for (int board = 0; board < 20; board++)
        {
            using var host = TestGame.Create(out var game);
            var pieces = FillAtRandom(game, random);
            for (int step = 0; step < 200; step++)
            {
                var g1 = pieces[random.Range(0, pieces.Count)];
                if (random.Range(0, 2) == 0)
                {
                    var g2 = pieces[random.Range(0, pieces.Count)];
                    // Swapping the same pair twice must give back this snapshot, even when g1 and
                    // g2 are the same piece. The third Swap makes the move stand, so the board
                    // keeps changing from step to step.
                    var snapshot = Snapshot(game);
                    game.FruitsArray.Swap(g1, g2);
                    AssertRecordsMatchGrid(game, pieces.Count);
                    game.FruitsArray.Swap(g1, g2);
                    Assert.Equal(snapshot, Snapshot(game));
                    game.FruitsArray.Swap(g1, g2);
                }
                else
                {
                    // On a full board there is no empty cell, so the piece is moved onto its own
                    // cell, which must change nothing.
                    var (row, column) = RandomEmptyCell(game, random) ?? (Row(g1), Column(g1));
                    game.FruitsArray.SwapNull(g1, row, column);
                }
                AssertRecordsMatchGrid(game, pieces.Count);
            }
        }
    }

    /// <summary>
    /// The upper bound of Range is exclusive, so a cell stays empty for 0 and is filled for 1, 2 or
    /// 3. The list keeps the references, so the pieces can still be found after they move.
    /// </summary>
    private static List<SceneObject> FillAtRandom(NukoGame game, GameRandom random)
    {
        var pieces = new List<SceneObject>();
        string[] kinds = { "R", "G", "B", "Y", "W", "O", "P", "F", "T", "box1:b", "R+striped" };
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (random.Range(0, 4) > 0)
                    pieces.Add(BoardText.Place(game, r, c, kinds[random.Range(0, kinds.Length)]));
        // The caller picks a random index from this list, which needs at least one piece.
        if (pieces.Count == 0) pieces.Add(BoardText.Place(game, 0, 0, "R"));
        return pieces;
    }

    private static (int, int)? RandomEmptyCell(NukoGame game, GameRandom random)
    {
        var empty = new List<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is null) empty.Add((r, c));
        return empty.Count == 0 ? null : empty[random.Range(0, empty.Count)];
    }

    /// <summary>
    /// Compares every occupied cell with its piece's record. The count catches a piece that has
    /// dropped off the grid, which the cell comparison alone would miss.
    /// </summary>
    private static void AssertRecordsMatchGrid(NukoGame game, int pieceCount)
    {
        int seen = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if (game.FruitsArray[r, c] is not { } piece) continue;
                seen++;
                Assert.Equal((r, c), (Row(piece), Column(piece)));
            }
        Assert.Equal(pieceCount, seen);
    }

    /// <summary>
    /// Copies the cell references row by row into a new array, so later moves do not alter an
    /// earlier snapshot.
    /// </summary>
    private static SceneObject?[] Snapshot(NukoGame game) => game.FruitsArray.frutas.Cast<SceneObject?>().ToArray();
    private static int Row(SceneObject piece) => piece.GetComponent<Shape>()!.Row;
    private static int Column(SceneObject piece) => piece.GetComponent<Shape>()!.Column;
}
