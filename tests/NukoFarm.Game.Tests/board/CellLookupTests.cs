/*
 * Pins down how positions on the board turn into row and column numbers. LaidOut gives a game
 * known cell centres, and the tests then probe the lookups just inside and just outside each
 * limit. SenraFunc's finders measure from the centres in yPosFruits and xPosFruits, while
 * ViewController2's HitToRow and HitToColumn step from a starting corner. The row and column
 * lookups answer 9 when no cell matches, one past the last valid index 8.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

/// <summary>Rows 0.7 apart with row 0 at y = −3.1; columns 0.62 apart with column 0 at x = −2.48.</summary>
public class CellLookupTests
{
    private const float Row0Y = -3.1f;

    /// <summary>
    /// Sets the nine row and column centres and the row origin used by HitToRow, which must agree
    /// for the expected indices to hold. The caller disposes the returned host.
    /// </summary>
    private static HeadlessGame LaidOut(out NukoGame game)
    {
        var host = TestGame.Create(out game);
        for (int i = 0; i < 9; i++)
        {
            game.ViewController.yPosFruits[i] = Row0Y + i * Constants.CandySize.Y;
            game.ViewController.xPosFruits[i] = Constants.BottomRightX + i * Constants.CandySize.X;
        }
        game.ViewController2.BottomRightY = Row0Y;
        return host;
    }

    /// <summary>
    /// The window reaches about 0.2 to either side of a centre, for rows and columns alike. Cells
    /// are at least 0.62 apart, so a touch between two windows belongs to neither and gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0.19f, 0)]
    [InlineData(0, -0.19f, 0)]
    [InlineData(0, 0.21f, 9)]
    [InlineData(0, -0.21f, 9)]
    [InlineData(4, 0.19f, 4)]
    [InlineData(4, -0.21f, 9)]
    [InlineData(8, 0.19f, 8)]
    [InlineData(8, 0.21f, 9)]
    public void Touches_find_a_cell_only_near_its_centre(int index, float offset, int expected)
    {
        using var host = LaidOut(out var game);
        var f = game.SenraFunc;
        Assert.Equal(expected, f.findRowTile(game.ViewController.yPosFruits[index] + offset));
        Assert.Equal(expected, f.findColTile(game.ViewController.xPosFruits[index] + offset));
    }

    /// <summary>
    /// Adjacent rows leave a gap of 0.001. Row 3 has its centre at −1.0 and reaches up to −0.651,
    /// while row 4 starts at −0.65, so offset 0.3495 lands at −0.6505 and finds no row.
    /// </summary>
    [Theory]
    [InlineData(0, -0.349f, 0)]
    [InlineData(0, 0.348f, 0)]
    [InlineData(3, 0.348f, 3)]
    [InlineData(3, 0.3495f, 9)]
    [InlineData(7, 0.3495f, 9)]
    [InlineData(8, 0.348f, 8)]
    [InlineData(8, 0.36f, 9)]
    [InlineData(0, -0.36f, 9)]
    public void Piece_rows_reach_0_35_below_the_centre_and_0_349_above(int row, float offset, int expected)
    {
        using var host = LaidOut(out var game);
        Assert.Equal(expected, game.SenraFunc.findRowItem(game.ViewController.yPosFruits[row] + offset));
    }

    /// <summary>
    /// Columns are 0.62 apart, so windows this wide overlap. At 0.3 right of column 3 the point is
    /// also 0.32 left of column 4, and 4 wins; at 0.25 it is 0.37 away from column 4, which is too
    /// far, so 3 stays. At 0.3 to the left, columns 2 and 3 both reach it and 3 wins.
    /// </summary>
    [Theory]
    [InlineData(3, 0.3f, 4)]
    [InlineData(3, 0.25f, 3)]
    [InlineData(3, -0.3f, 3)]
    [InlineData(0, -0.349f, 0)]
    [InlineData(8, 0.36f, 9)]
    public void Where_piece_columns_overlap_the_higher_column_wins(int column, float offset, int expected)
    {
        using var host = LaidOut(out var game);
        Assert.Equal(expected, game.SenraFunc.findColItem(game.ViewController.xPosFruits[column] + offset));
    }

    /// <summary>
    /// Both conditions are needed: "n" comes from a missing tile at 0.19, and also from an offset
    /// of 0.25 or 0.3 that leaves the touch window although the tile is there.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0f, 0f, "y", "y")]
    [InlineData(2, 5, 0.19f, -0.19f, "y", "y")]
    [InlineData(2, 5, 0.19f, 0f, "n", "n")]
    [InlineData(2, 5, 0.25f, 0f, "y", "n")]
    [InlineData(2, 5, 0f, 0.3f, "y", "n")]
    public void isItemInside_wants_a_tile_under_a_touch_window(int row, int column, float dx, float dy, string tile, string expected)
    {
        using var host = LaidOut(out var game);
        game.Utilities.tilesyn[row, column] = tile;
        float x = game.ViewController.xPosFruits[column] + dx, y = game.ViewController.yPosFruits[row] + dy;
        Assert.Equal(expected, game.SenraFunc.isItemInside(x, y));
    }

    /// <summary>
    /// The fitted column 0 is moved one column left, to −3.1. Portrait ignores it, so −2.48 is
    /// still column 0; Landscape counts from it, which makes the same x column 1. An unset
    /// orientation behaves like Landscape.
    /// </summary>
    [Theory]
    [InlineData("Portrait", 0)]
    [InlineData("Landscape", 1)]
    [InlineData(null, 1)]
    public void HitToColumn_reads_the_screen_fit_only_in_landscape(string? orientation, int expectedAtFitColumn0)
    {
        using var host = LaidOut(out var game);
        game.ViewController.orientacionSystem = orientation;
        game.ViewController2.BottomRightX = Constants.BottomRightX - Constants.CandySize.X;
        Assert.Equal(expectedAtFitColumn0, game.ViewController2.HitToColumn(Constants.BottomRightX));
    }

    [Fact]
    public void Booster_cells_are_half_open_and_end_at_the_ninth_boundary()
    {
        using var host = LaidOut(out var game);
        game.ViewController.orientacionSystem = "Portrait";
        var vc2 = game.ViewController2;
        // The first boundary lies half a column left of column 0's centre.
        float b = Constants.BottomRightX - 0.31f;
        var edges = new List<float> { b };
        // Boundaries are summed step by step because multiplying by k could round to a different
        // last bit, and the checks below are one float step wide. Ten edges enclose nine cells.
        for (int k = 0; k < 9; k++) edges.Add(b += Constants.CandySize.X);

        Assert.Equal(0, vc2.HitToColumn(edges[0]));
        // BitDecrement gives the next smaller float, so a boundary is shown to belong to the cell
        // on its right.
        Assert.Equal(9, vc2.HitToColumn(MathF.BitDecrement(edges[0])));
        for (int k = 1; k < 9; k++)
        {
            Assert.Equal(k, vc2.HitToColumn(edges[k]));
            Assert.Equal(k - 1, vc2.HitToColumn(MathF.BitDecrement(edges[k])));
        }
        Assert.Equal(8, vc2.HitToColumn(MathF.BitDecrement(edges[9])));
        Assert.Equal(9, vc2.HitToColumn(edges[9]));
    }

    [Theory]
    [InlineData("Portrait")]
    [InlineData("Landscape")]
    public void HitToRow_steps_0_7_from_the_screen_fit_in_both_orientations(string orientation)
    {
        using var host = LaidOut(out var game);
        game.ViewController.orientacionSystem = orientation;
        var vc2 = game.ViewController2;
        // The lower limit is included and one float step below it is already outside. Row 0 hands
        // over to row 1 at about 0.35 above its centre, and row 8 ends the same way with 9.
        Assert.Equal(0, vc2.HitToRow(Row0Y - 0.35f));
        Assert.Equal(9, vc2.HitToRow(MathF.BitDecrement(Row0Y - 0.35f)));
        Assert.Equal(0, vc2.HitToRow(Row0Y + 0.34f));
        Assert.Equal(1, vc2.HitToRow(Row0Y + 0.36f));
        Assert.Equal(8, vc2.HitToRow(Row0Y + 8 * 0.7f));
        Assert.Equal(9, vc2.HitToRow(Row0Y + 8 * 0.7f + 0.36f));
    }

    /// <summary>
    /// The match is case-sensitive and needs the whole prefix: "grass" and "tile" are refused
    /// although "Grass" and "tile_" are accepted.
    /// </summary>
    [Theory]
    [InlineData("tile_", "y")]
    [InlineData("Grass", "y")]
    [InlineData("moonB", "y")]
    [InlineData("moonM", "y")]
    [InlineData("moonS", "y")]
    [InlineData("Honey", "y")]
    [InlineData("River", "y")]
    [InlineData("Jelly", "y")]
    [InlineData("grass", "n")]
    [InlineData("bean_", "n")]
    [InlineData("tile", "n")]
    public void isTileOrSugar(string prefix, string expected)
    {
        using var host = TestGame.Create(out var game);
        Assert.Equal(expected, game.SenraFunc.isTileOrSugar(prefix));
    }

    [Fact]
    public void isItemPorting_answers_for_holes_portal_exits_and_plain_tiles()
    {
        using var host = LaidOut(out var game);
        var f = game.SenraFunc;
        float x = game.ViewController.xPosFruits[2], y = game.ViewController.yPosFruits[5];

        Assert.Equal("n", f.isItemPorting(x, y));
        // 0.36 above row 8 is outside every piece row, and a position without a cell counts as
        // porting.
        Assert.Equal("y", f.isItemPorting(x, game.ViewController.yPosFruits[8] + 0.36f));
        game.Utilities.sugarKind[5, 2] = "portalExitTop";
        Assert.Equal("n", f.isItemPorting(x, y));
        // At a portal exit the height decides: the centre itself answers "n", 0.03 below it "y".
        Assert.Equal("y", f.isItemPorting(x, y - 0.03f));
        // The centre answered "n" with the portal exit in place, so the "y" that follows comes
        // from the hole.
        game.Utilities.tilesyn[5, 2] = "n";
        Assert.Equal("y", f.isItemPorting(x, y));
    }
}
