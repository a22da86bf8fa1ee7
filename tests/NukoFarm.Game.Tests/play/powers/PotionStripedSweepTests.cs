/*
 * Checks the sweep that a potion swapped with a striped fruit sets off, from its two searches to
 * the finished move. The first test calls the row search and then the column search directly on a
 * PowerBoard with hand-laid marks and compares the cells they return. Two more tap the pair on an
 * InputBoard and let the game play on, one on a full board and one on a single column. The last
 * starts the column animation by hand behind a row half that is held open. The timing checks tell
 * the halves apart by the routine in hm_routine and by isPotionStripedON, which turns "n" once the
 * column half starts its own resolution.
 */
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Input;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>The potion swapped with a striped fruit where swaps must match: three rows, then three columns.</summary>
public class PotionStripedSweepTests
{
    /// <summary>
    /// Five letters with a shift of two per row: neighbours in a row are one letter apart and
    /// neighbours in a column two, so no touching pieces share a colour. Row 0 starts B W O, row 1
    /// starts O Y R.
    /// </summary>
    private static readonly string[] Letters = { "B", "W", "O", "Y", "R" };

    /// <summary>A full board without a line: each row shifts the colours by two.</summary>
    private static string FullBoard()
    {
        var rows = new List<string>();
        // Counts down because the board text lists its top row first, while row 0 is the bottom
        // one.
        for (int r = Constants.Rows - 1; r >= 0; r--)
            rows.Add(string.Join(' ', Enumerable.Range(0, Constants.Columns).Select(c => Letters[(c + 2 * r) % Letters.Length])));
        return string.Join(" / ", rows);
    }

    /// <summary>
    /// Takes each cell from the piece's own Shape, so a Row or Column out of step with the board
    /// would show up as a wrong cell. The set drops order and duplicates.
    /// </summary>
    private static HashSet<(int, int)> Cells(MatchesInfo info) =>
        info.MatchedCandy.Select(p => (p!.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column)).ToHashSet();

    /// <summary>
    /// Rows 0 and 8 cut the row band to two rows, columns 0 and 8 cut the column band to two
    /// columns, and the centre case has three of both.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 3)]
    [InlineData(8, 4, 8, 5)]
    [InlineData(4, 0, 5, 0)]
    [InlineData(4, 8, 4, 7)]
    [InlineData(4, 4, 3, 4)]
    public void The_row_half_takes_its_band_of_up_to_three_rows_and_the_column_half_the_columns_outside_it(int row, int column, int dRow, int dColumn)
    {
        using var b = PowerBoard.Load(FullBoard());
        var u = b.Game.Utilities;
        BoardText.Place(b.Game, row, column, "R+potion");
        BoardText.Place(b.Game, dRow, dColumn, "G+striped");
        // In the row band: a hole, a ghost piece and a power; in the column band outside it, a power.
        int bandRow = row == 0 ? 1 : row - 1;
        // The offsets 4, 5 and 6 wrap round the nine columns and keep these extras clear of the
        // swapped pair and of the column band. For a potion on 4,4 they land in row 3 at columns
        // 8, 0 and 1.
        u.tilesyn[bandRow, (column + 4) % 9] = "n";
        b.Board[bandRow, (column + 4) % 9] = null;
        BoardText.Place(b.Game, bandRow, (column + 5) % 9, "GhostFruit");
        BoardText.Place(b.Game, bandRow, (column + 6) % 9, "O+stripedV");
        // An edge row outside the row band, so this power lies in the path of the column half
        // alone.
        int outRow = row >= 4 ? 0 : 8;
        BoardText.Place(b.Game, outRow, column, "Y+striped");
        var marks = Utilities.NewGrid("n");
        marks[row, column] = "f";
        marks[dRow, dColumn] = "s";
        u.itemInPotionStr = marks;

        var rows = Enumerable.Range(row - 1, 3).Where(r => r is >= 0 and < Constants.Rows).ToList();
        var columns = Enumerable.Range(column - 1, 3).Where(c => c is >= 0 and < Constants.Columns).ToList();
        // The row search has to run first, because the column result is expected to leave out the
        // rows already taken.
        var rowCells = Cells(b.Board.GetMatches_PotionStripedHZ(row));
        Assert.Equal("y", b.Board.isPowerinFinalChain);
        var columnCells = Cells(b.Board.GetMatches_PotionStripedVT(column));

        // The hole, the ghost and the power drop out of the band: 27 - 3 = 24 cells for a potion
        // on 4,4, and 18 - 3 = 15 for one on row 0.
        var expectedRows = rows.SelectMany(r => Enumerable.Range(0, Constants.Columns).Select(c => (r, c)))
            .Where(p => p != (bandRow, (column + 4) % 9) && p != (bandRow, (column + 5) % 9) && p != (bandRow, (column + 6) % 9)).ToHashSet();
        Assert.Equal(expectedRows, rowCells);
        Assert.Contains((row, column), rowCells);
        Assert.Contains((dRow, dColumn), rowCells);
        // The whole band ends up marked "y", over the "f" and "s" set above and on the hole, the
        // ghost and the power too.
        foreach (var r in rows)
            for (int c = 0; c < Constants.Columns; c++)
                Assert.Equal("y", u.itemInPotionStr[r, c]);

        // For a potion on 4,4 this is three columns of the six remaining rows less the power in
        // outRow, 17 cells.
        var expectedColumns = columns.SelectMany(c => Enumerable.Range(0, Constants.Rows).Select(r => (r, c)))
            .Where(p => !rows.Contains(p.r) && p != (outRow, column)).ToHashSet();
        Assert.Equal(expectedColumns, columnCells);
        // A power met by either half is missing from the result but is activated instead; the
        // ghost is missing and stays "n".
        Assert.Equal("y", b.ShapeAt(bandRow, (column + 6) % 9).Activated);
        Assert.Equal("y", b.ShapeAt(outRow, column).Activated);
        Assert.Equal("n", b.ShapeAt(bandRow, (column + 5) % 9).Activated);
    }

    [Fact]
    public void A_sweep_clears_its_rows_then_its_columns_with_lasers_starts_the_column_half_after_the_row_half_and_spends_one_move()
    {
        using var b = InputBoard.Load(FullBoard());
        int moves = b.VC.movesLeft;
        var potion = b.Place(4, 4, "R+potion");
        var striped = b.Place(4, 5, "G+striped");
        var armed = b.Place(5, 0, "O+stripedV");
        b.Host.RunFrames(1);

        b.Tap(4, 4);
        b.Tap(4, 5);
        Routine? rowRun = null;
        bool lasers = false, heads = false, columnStarted = false;
        int movesDuringRows = -1;
        // Looks after each single frame, since the change of routine is judged at the frame where
        // it happens. The cap of 3000 frames makes a stalled sweep fail below instead of looping
        // for ever.
        for (int frame = 0; frame < 3000 && !columnStarted; frame++)
        {
            b.Host.RunFrames(1);
            var scene = b.Host.Engine.Scenes.Active;
            lasers |= scene.AllObjects().Any(o => o.Name.StartsWith("PotionStripedLaser", StringComparison.Ordinal) && o.ActiveInHierarchy);
            heads |= scene.AllObjects().Any(o => o.Name.StartsWith("PotionStripedHead", StringComparison.Ordinal) && o.ActiveInHierarchy);
            // The first running resolution seen while the flag is "y" is taken as the row half's,
            // and its reference is kept to recognise the change.
            if (rowRun is null && b.VC.isPotionStripedON == "y" && b.VC.hm_routine is { IsRunning: true } run)
            {
                rowRun = run;
                movesDuringRows = b.VC.movesLeft;
            }
            // Another routine object in hm_routine means the column half has begun its resolution,
            // so the row one must have ended by this frame.
            if (rowRun is not null && b.VC.hm_routine is { } now && !ReferenceEquals(now, rowRun))
            {
                columnStarted = true;
                Assert.False(rowRun.IsRunning, "the column half cut the row half's resolution short");
                Assert.Equal("n", b.VC.isPotionStripedON);
            }
        }
        Assert.True(columnStarted, "the column half never started");
        Assert.True(lasers, "no laser flew");
        Assert.True(heads, "no column head grew");
        // The move is still unspent when the row half starts resolving; the count drops by one for
        // the sweep as a whole.
        Assert.Equal(moves, movesDuringRows);

        Assert.True(b.RunUntilOpen());
        Assert.Equal(moves - 1, b.VC.movesLeft);
        Assert.Equal("none", b.Board.comboType);
        // Compared by reference, because the refill may bring pieces that look the same. The armed
        // fruit on 5,0 lies in the row band, rows 3 to 5.
        Assert.DoesNotContain(b.Board.frutas.Cast<SceneObject?>(), p => ReferenceEquals(p, potion) || ReferenceEquals(p, striped) || ReferenceEquals(p, armed));
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                Assert.NotNull(b.At(r, c));
    }

    [Fact]
    public void A_band_with_fewer_than_three_pieces_still_blasts_refills_and_spends_the_move_once()
    {
        // One column: the row band holds only the swapped pair, the column band above it two fruits.
        using var b = InputBoard.Load("G / B / R+striped / B+potion");
        int moves = b.VC.movesLeft;
        var potion = b.At(0, 0)!;
        var striped = b.At(1, 0)!;

        b.Tap(1, 0);
        b.Tap(0, 0);
        Assert.True(b.RunUntilOpen());

        Assert.Equal(moves - 1, b.VC.movesLeft);
        // A board of one column has no pair of one colour side by side, so the rescue cherry bomb may stand there too.
        for (int r = 0; r < 4; r++) Assert.NotNull(b.At(r, 0));
        Assert.DoesNotContain(b.Board.frutas.Cast<SceneObject?>(), p => ReferenceEquals(p, potion) || ReferenceEquals(p, striped));
        Assert.Equal("n", b.VC.isPotionStripedON);
    }

    [Fact]
    public void The_column_half_waits_for_a_row_half_resolution_still_running_before_it_starts_its_own()
    {
        using var b = PowerBoard.Load(FullBoard());
        var vc = b.VC;
        b.Board.comboType = "PotionStriped";
        vc.Game.BoardGravity.StartPotionSweep();
        b.Game.PotionStripedSweep.AimSweep(4, 4, vc.potSTrDplz_Row, vc.potSTrDplz_Col);
        b.Game.Utilities.itemInPotionStr = Utilities.NewGrid("n");
        b.Game.PotionStripedSweep.FollowRowHalf(b.Host.Engine.Routines.Start(vc, Hold(3f)));
        // Leaves hm_routine empty, so the first routine to appear there is the column half's own.
        vc.Game.MoveResolution.ForgetResolutionRoutine();

        b.Host.Engine.Routines.Start(vc, vc.AnimatePotionStripedVT(null, 4, 4, "bean_red"));
        b.Host.RunFor(2.5f);
        Assert.Equal("y", vc.isPotionStripedON);
        Assert.Null(vc.hm_routine);

        Assert.True(b.Host.RunUntil(() => vc.hm_routine is not null, 1f));
        Assert.Equal("n", vc.isPotionStripedON);
    }

    private static System.Collections.IEnumerator Hold(float seconds)
    {
        yield return Wait.ForSeconds(seconds);
    }
}
