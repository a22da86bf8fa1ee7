/*
 * Runs single gravity passes on small boards written as text, top line first, and checks where
 * each piece came from. A pass is one call of VertFall_y_AddNewOnes, which moves pieces in
 * FruitsArray, stamps the cell they left into PreRow and PreColumn, and sets the flag that says
 * whether another pass is needed. Row 0 is the bottom, and a previous row of 9 lies above the
 * board and marks a new piece. Portals are placed first and the column tops worked out after them,
 * before the pass runs. No engine frames are needed, since the results are read straight from the
 * board.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Gravity;

public class GravityPassTests
{
    /// <summary>
    /// Column 1 has Y and W above three empty cells. W goes through rows 2, 1 and 0 with Y one row
    /// behind, and the third new piece fills the column, which turns the flag to n.
    /// </summary>
    [Fact]
    public void A_column_drops_one_cell_per_pass_and_takes_one_new_piece_at_its_top_each_pass()
    {
        var game = GravityBoard.Load("""
            R Y G
            B W O
            P . R
            Y . B
            O . G
            """);
        var w = game.FruitsArray[3, 1]!;
        var y = game.FruitsArray[4, 1]!;
        var vc = game.ViewController;

        var rowsOfW = new List<int>();
        var flags = new List<string>();
        for (int pass = 0; pass < 3; pass++)
        {
            var result = vc.VertFall_y_AddNewOnes();
            rowsOfW.Add(w.GetComponent<Shape>()!.Row);
            flags.Add(vc.IsPossibleMoreFallOfFruits);
            var pieces = result.AlteredCandy.ToList();
            var entered = pieces.Where(p => p.GetComponent<Shape>()!.PreRow == 9).ToList();
            Assert.Single(entered);
            Assert.Equal((4, 1), (entered[0].GetComponent<Shape>()!.Row, entered[0].GetComponent<Shape>()!.Column));
            // Whatever did not enter from outside must have come from the cell directly above.
            Assert.All(pieces.Except(entered), p =>
            {
                var s = p.GetComponent<Shape>()!;
                Assert.Equal((s.Row + 1, s.Column), (s.PreRow, s.PreColumn));
            });
            // The distance is counted from row 9 down to the spawn cell in row 4, which gives 5.
            Assert.Equal(Constants.Rows - 4, result.MaxDistance);
        }

        Assert.Equal(new[] { 2, 1, 0 }, rowsOfW);
        Assert.Equal(new[] { "y", "y", "n" }, flags);
        Assert.Same(y, game.FruitsArray[1, 1]);
        Assert.All(Enumerable.Range(0, 5), r => Assert.NotNull(game.FruitsArray[r, 1]));
    }

    [Theory]
    [InlineData("y", true)]
    [InlineData("n", false)]
    public void New_pieces_enter_a_column_only_through_an_open_door(string door, bool filled)
    {
        var game = GravityBoard.Load("R . G / B . O");
        game.ViewController.is_a_Door_Col[1] = door;
        var result = game.ViewController.VertFall_y_AddNewOnes();
        Assert.Equal(filled, game.FruitsArray[1, 1] is not null);
        if (!filled) return;
        var s = game.ShapeAt(1, 1);
        Assert.Equal((9, 9), (s.PreRow, s.PreColumn));
        Assert.Contains(game.FruitsArray[1, 1]!, result.AlteredCandy);
    }

    /// <summary>
    /// An open portal exit at the top shuts the door because the column is fed through the portal;
    /// once that exit is closed, the column needs new pieces again.
    /// </summary>
    [Theory]
    //           top of column 0          exit closed  door
    [InlineData("Block+static", false, false, "n")]
    [InlineData("Pot2:b", false, false, "n")]
    [InlineData("ChocolateF+static", false, false, "n")]
    [InlineData("R", false, false, "y")]
    [InlineData(".", false, false, "y")]
    [InlineData(".", true, false, "n")]
    [InlineData(".", true, true, "y")]
    public void The_door_test_shuts_a_column_under_a_blocker_or_an_open_portal_exit(string top, bool exit, bool closed, string door)
    {
        var game = GravityBoard.Load($"{top} R / B R");
        if (exit) GravityBoard.Portal(game, 0, 1, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        // Exit state is kept by the row and column of the exit cell, here the top of column 0.
        if (closed) game.Utilities.portalExitClosed[1, 0] = "y";
        Assert.Equal(door, game.Inicio.Find_Last_Row_Column(0));
    }

    [Fact]
    public void A_column_without_tiles_has_an_open_door()
    {
        var game = GravityBoard.Load("R # / B #");
        Assert.Equal("y", game.Inicio.Find_Last_Row_Column(1));
    }

    /// <summary>
    /// The blocker cannot come down, and both upper neighbours rest on a piece, so R from column 0
    /// and Y from column 2 are equal candidates for the cell between them.
    /// </summary>
    [Fact]
    public void An_empty_cell_under_a_static_blocker_is_filled_from_either_side_at_random()
    {
        var sides = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            var game = GravityBoard.Load("R Block+static Y / G . B", seed);
            game.ViewController.VertFall_y_AddNewOnes();
            var s = game.ShapeAt(0, 1);
            Assert.Equal(1, s.PreRow);
            Assert.Contains(s.PreColumn, new[] { 0, 2 });
            // The colour must agree with the recorded origin, so a wrong stamp fails even when the
            // cell was filled.
            Assert.Equal(s.PreColumn == 0 ? "bean_red" : "bean_yellow", s.Color);
            sides.Add(s.PreColumn);
        }
        // One seed shows one side; over thirty seeds both must turn up.
        Assert.Equal(2, sides.Count);
    }

    /// <summary>
    /// W stands between the static blocker and two empty cells. It drops to row 1, and the cell
    /// below stays empty for it although O and P stand diagonally above that cell.
    /// </summary>
    [Fact]
    public void No_diagonal_fill_while_a_movable_piece_above_will_come_down_straight()
    {
        var game = GravityBoard.Load("""
            R Block+static Y
            G W B
            O . P
            Y . R
            """);
        var w = game.FruitsArray[2, 1];
        game.ViewController.VertFall_y_AddNewOnes();
        Assert.Null(game.FruitsArray[0, 1]);
        Assert.Same(w, game.FruitsArray[1, 1]);
    }

    /// <summary>
    /// Both cells of column 1 are empty. With a door the new piece enters at the top and the lower
    /// cell waits for it; without one nothing will arrive from above, so a neighbour in row 1
    /// slides in.
    /// </summary>
    [Theory]
    [InlineData("y", false)]
    [InlineData("n", true)]
    public void No_diagonal_fill_while_the_column_above_is_open_to_a_spawn_cell_with_a_door(string door, bool diagonal)
    {
        var game = GravityBoard.Load("G . B / O . P");
        game.ViewController.is_a_Door_Col[1] = door;
        game.ViewController.VertFall_y_AddNewOnes();
        Assert.Equal(diagonal, game.FruitsArray[0, 1] is not null);
        if (diagonal) Assert.Equal(1, game.ShapeAt(0, 1).PreRow);
    }

    /// <summary>
    /// The source stands over the empty cell and normally drops into it. A neighbour takes the cell
    /// instead if it is a straight faller over a static blocker; with one on both sides the left
    /// goes first. The source keeps its right when the neighbour can drop in its own column, as
    /// over W, when the neighbour is a plain fruit, or when the source is itself such a piece, as
    /// in the striped, L and C2 rows.
    /// </summary>
    [Theory]
    //          left          below left     source         right          below right    exit row  taken from
    [InlineData("R+striped", "Block+static", "G", "Y", "B", 0, "1,0")]
    [InlineData("G", "B", "G", "R+striped", "Block+static", 0, "1,2")]
    [InlineData("R+striped", "Block+static", "G", "B+stripedV", "Block+static", 0, "1,0")]
    [InlineData("L", "Block+static", "G", "Y", "B", 0, "1,0")]
    [InlineData("R:C1", "Block+static", "G", "Y", "B", 0, "1,0")]
    [InlineData("R+striped", "W", "G", "Y", "B", 0, "1,1")]
    [InlineData("R+striped", "Block+static", "Y+striped", "G", "B", 0, "1,1")]
    [InlineData("R+striped", "Block+static", "L", "G", "B", 0, "1,1")]
    [InlineData("R:C1", "Block+static", "B:C2", "G", "B", 0, "1,1")]
    [InlineData("waf1:wf", "Block+static", "B:C2", "G", "B", 0, "1,1")]
    [InlineData("L", "Block+static", "G", "Y", "B", 1, "1,1")]
    [InlineData("R", "Block+static", "G", "Y", "B", 0, "1,1")]
    public void A_straight_faller_that_cannot_drop_in_its_column_takes_the_cell_beside_it(
        string left, string belowLeft, string source, string right, string belowRight, int exitRowOfLeft, string takenFrom)
    {
        var game = GravityBoard.Load($"{left} {source} {right} / {belowLeft} . {belowRight}");
        // With the exit row of the left column set to 1, the L in row 1 is already at its exit and
        // no longer moves sideways.
        game.ViewController.rowFirst_Bugs[0] = exitRowOfLeft;
        game.ViewController.VertFall_y_AddNewOnes();
        var s = game.ShapeAt(0, 1);
        Assert.Equal(takenFrom, s.PreRow + "," + s.PreColumn);
    }

    /// <summary>
    /// Y stands on the entry at row 2 of column 1 and comes out at row 1 of column 0, while G drops
    /// into the entry cell behind it in the same pass.
    /// </summary>
    [Fact]
    public void A_piece_falls_through_an_open_portal_and_is_noted_on_its_route()
    {
        var game = GravityBoard.Load("""
            . G
            . Y
            . #
            O #
            """);
        GravityBoard.Portal(game, 0, 2, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        var y = game.FruitsArray[2, 1]!;

        var result = game.ViewController.VertFall_y_AddNewOnes();

        Assert.Same(y, game.FruitsArray[1, 0]);
        var s = y.GetComponent<Shape>()!;
        Assert.Equal((2, 1), (s.PreRow, s.PreColumn));
        // The list belongs to portal 0; pieces on it count as already carried, which later passes
        // use to close the exit.
        Assert.Contains(y, game.SugarManager.listPortal70);
        Assert.Contains(y, result.AlteredCandy);
        Assert.Equal("bean_green", game.ShapeAt(2, 1).Color);
        Assert.Equal("n", game.Utilities.portalExitClosed[1, 0]);
    }

    [Fact]
    public void A_piece_that_went_through_a_portal_closes_its_exit_and_the_column_takes_new_pieces_there()
    {
        var game = GravityBoard.Load(". Y / O #");
        GravityBoard.Portal(game, 3, 1, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        var y = game.FruitsArray[1, 1]!;
        // Listing Y beforehand makes it a piece that portal 3 has already carried, so it must not
        // go through again.
        game.SugarManager.listPortal73.Add(y);

        game.ViewController.VertFall_y_AddNewOnes();

        Assert.Equal("y", game.Utilities.portalExitClosed[1, 0]);
        Assert.Same(y, game.FruitsArray[1, 1]);
        var entered = game.ShapeAt(1, 0);
        Assert.Equal((9, 9), (entered.PreRow, entered.PreColumn));
        Assert.Equal("n", game.ViewController.IsPossibleMoreFallOfFruits);

        // Clearing the routes also reopens the exits, so the next fall starts with working
        // portals.
        game.SugarManager.clearAllPortaLists();
        Assert.Equal("n", game.Utilities.portalExitClosed[1, 0]);
        Assert.Empty(game.SugarManager.listPortal73);
    }

    /// <summary>
    /// Y on the entry has not been carried, but its neighbour P has, and that is enough to close
    /// the exit and keep Y in place.
    /// </summary>
    [Fact]
    public void A_carried_piece_beside_the_entry_closes_the_exit_too()
    {
        var game = GravityBoard.Load(". Y P / O # #");
        GravityBoard.Portal(game, 0, 1, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        game.SugarManager.listPortal70.Add(game.FruitsArray[1, 2]!);
        game.ViewController.VertFall_y_AddNewOnes();
        Assert.Equal("y", game.Utilities.portalExitClosed[1, 0]);
        Assert.Equal("bean_yellow", game.ShapeAt(1, 1).Color);
    }

    /// <summary>
    /// The exit cell lies under a static blocker, with no tiles in the column beside it, so once
    /// the exit is closed nothing can reach it. The cell stays empty and the flag must still become
    /// n, or passes would be asked for without end.
    /// </summary>
    [Fact]
    public void A_closed_exit_that_nothing_else_can_fill_lets_the_passes_end()
    {
        var game = GravityBoard.Load("Block+static # Y / . # #");
        GravityBoard.Portal(game, 0, 1, 2, 0, 0);
        GravityBoard.ColumnTops(game);
        game.SugarManager.listPortal70.Add(game.FruitsArray[1, 2]!);

        game.ViewController.VertFall_y_AddNewOnes();

        Assert.Equal("y", game.Utilities.portalExitClosed[0, 0]);
        Assert.Null(game.FruitsArray[0, 0]);
        Assert.Equal("n", game.ViewController.IsPossibleMoreFallOfFruits);
    }

    /// <summary>
    /// The entry is in the bottom row and the exit one row higher. The striped piece beside the
    /// entry takes the route, and its previous cell is its own, not the entry.
    /// </summary>
    [Fact]
    public void A_straight_faller_beside_a_portal_entry_goes_up_through_it_with_an_up_route_mark()
    {
        var game = GravityBoard.Load(". # # / # G R+striped");
        GravityBoard.Portal(game, 0, 0, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        var striped = game.FruitsArray[0, 2]!;

        game.ViewController.VertFall_y_AddNewOnes();

        Assert.Same(striped, game.FruitsArray[1, 0]);
        var s = striped.GetComponent<Shape>()!;
        Assert.Equal((0, 2), (s.PreRow, s.PreColumn));
        // PosY carries the route mark here instead of a board height; the last argument compares
        // to three decimals.
        Assert.Equal(91.01f, s.PosY, 3);
        Assert.Contains(striped, game.SugarManager.listPortal70);
    }

    /// <summary>
    /// The blocker on the entry cannot travel, so the exit cell behaves like an ordinary one and R
    /// drops into it from row 2.
    /// </summary>
    [Fact]
    public void An_exit_whose_entry_holds_a_blocker_takes_its_piece_from_above()
    {
        var game = GravityBoard.Load("R Block+static / . # / O #");
        GravityBoard.Portal(game, 0, 2, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        var r = game.FruitsArray[2, 0];
        game.ViewController.VertFall_y_AddNewOnes();
        Assert.Same(r, game.FruitsArray[1, 0]);
        Assert.Equal("Block", game.ShapeAt(2, 1).Color);
    }

    /// <summary>
    /// A hole in the top row alone does not ask for another pass, even when a shut door leaves it
    /// open.
    /// </summary>
    [Theory]
    [InlineData("n", false, "n")]
    [InlineData("n", true, "y")]
    [InlineData("y", false, "n")]
    public void The_more_fall_test_never_looks_at_the_top_row(string door, bool lowHole, string flag)
    {
        var game = GravityBoard.Load(FullBoard(), isolate: false);
        game.FruitsArray[8, 4] = null;
        game.ViewController.is_a_Door_Col[4] = door;
        // Two holes are needed: one pass lowers the column by one cell, which still leaves row 2
        // empty.
        if (lowHole)
        {
            game.FruitsArray[2, 7] = null;
            game.FruitsArray[3, 7] = null;
        }

        game.ViewController.VertFall_y_AddNewOnes();

        Assert.Equal(flag, game.ViewController.IsPossibleMoreFallOfFruits);
        Assert.Equal(door == "y", game.FruitsArray[8, 4] is not null);
    }

    /// <summary>
    /// In the low board the spawn cell is in row 1, so the piece starts at the height of row 2. In
    /// the top row there is no row above to take a height from, and the column's spawn point is
    /// used.
    /// </summary>
    [Fact]
    public void A_new_piece_starts_its_fall_one_cell_above_a_low_spawn_cell_and_at_the_spawn_point_in_the_top_row()
    {
        var low = GravityBoard.Load("G . / O P");
        low.ViewController.VertFall_y_AddNewOnes();
        var lowPiece = low.FruitsArray[1, 1]!;
        Assert.Equal(new System.Numerics.Vector3(low.ViewController.xPosFruits[1], low.ViewController.yPosFruits[2], Constants.zPoint),
            lowPiece.Transform.Position);

        var top = GravityBoard.Load(FullBoard(), isolate: false);
        top.FruitsArray[8, 3] = null;
        top.ViewController.VertFall_y_AddNewOnes();
        var topPiece = top.FruitsArray[8, 3]!;
        Assert.Equal(new System.Numerics.Vector3(top.ViewController.SpawnPositions[3], 0f), topPiece.Transform.Position);
    }

    /// <summary>
    /// R and G swap cells in the array while their shapes keep the old stamps. The re-stamp follows
    /// the array and sets previous cell and height too: row 1 lies one piece height above row zero,
    /// which is placed at 1.
    /// </summary>
    [Fact]
    public void The_honey_river_re_stamp_names_each_movable_piece_by_the_cell_that_holds_it()
    {
        var game = GravityBoard.Load("R B:L2 / G box1:b");
        game.BoardGravity.PlaceRowZeroAt(1f);
        var r = game.FruitsArray[1, 0]!;
        var g = game.FruitsArray[0, 0]!;
        game.FruitsArray[1, 0] = g;
        game.FruitsArray[0, 0] = r;
        var locked = game.ShapeAt(1, 1);
        // An impossible previous row makes it visible whether the locked piece was touched.
        locked.PreRow = 7;

        game.Inicio.Re_Assign_Fruits();

        var rs = r.GetComponent<Shape>()!;
        Assert.Equal((0, 0, 0, 0, 1f), (rs.Row, rs.Column, rs.PreRow, rs.PreColumn, rs.PosY));
        var gs = g.GetComponent<Shape>()!;
        Assert.Equal((1, 0, 1, 0, 1f + Constants.CandySize.Y), (gs.Row, gs.Column, gs.PreRow, gs.PreColumn, gs.PosY));
        Assert.Equal(7, locked.PreRow);
    }

    /// <summary>
    /// Gives a full board with no matches: the letter index moves by 3 from column to column and by
    /// 2 from line to line, modulo 5, so neighbours always differ. The first line reads R Y B O G
    /// and then repeats. The loop tests use it too.
    /// </summary>
    internal static string FullBoard()
    {
        var letters = new[] { "R", "B", "G", "Y", "O" };
        return string.Join("\n", Enumerable.Range(0, Constants.Rows).Select(r =>
            string.Join(' ', Enumerable.Range(0, Constants.Columns).Select(c => letters[(r * 2 + c * 3) % letters.Length]))));
    }
}
