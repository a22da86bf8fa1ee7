/*
 * Arms a power on a board, runs one detonation pass with GetMatchesFruitActivated and checks which
 * pieces it lists, and mostly in what order. Full lays the wanted pieces over a 9 by 9 board
 * without matches, and Cells turns the listed pieces back into coordinates by finding them on that
 * board, which works because the pass leaves them standing. Pieces that are not listed are checked
 * through their Activated state, and the side effects through the direction and mower marks in
 * Utilities.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>What each power clears when it goes off by itself: the chain pass and the double tap share these areas.</summary>
public class BlastAreaTests
{
    /// <summary>A full board of plain fruits (no three in a line matter here) with the given pieces laid over it.</summary>
    internal static PowerBoard Full(params (int Row, int Column, string Token)[] pieces)
    {
        string[] letters = { "B", "W", "O", "Y" };
        var rows = Enumerable.Range(0, 9).Select(i => string.Join(' ', Enumerable.Range(0, 9).Select(c => letters[(i + 2 * c) % 4])));
        var b = PowerBoard.Load(string.Join('\n', rows));
        foreach (var (r, c, token) in pieces) BoardText.Place(b.Game, r, c, token);
        return b;
    }

    internal static (int, int) CellOf(PowerBoard b, SceneObject piece)
    {
        // Pieces are compared by reference because many of them share a colour. A listed piece
        // that had already left the board ends in the exception below, so the test fails instead
        // of reporting a wrong cell.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (ReferenceEquals(b.At(r, c), piece)) return (r, c);
        throw new InvalidOperationException("piece not on the board");
    }

    internal static List<(int, int)> Cells(PowerBoard b, MatchesInfo info) => info.MatchedCandy.Select(p => CellOf(b, p)).ToList();

    /// <summary>
    /// The counts follow from each shape after clipping. The cherry bomb takes 5 by 5 = 25 in the
    /// middle and 3 by 3 = 9 in a corner; the trebol takes both diagonals, which share its own
    /// cell, so at (5,2) that is 6 + 8 - 1 = 13. Order counts as well: the bomb goes row by row
    /// from its own column outwards, right before left, while the potion's square goes column by
    /// column.
    /// </summary>
    public static TheoryData<string, int, int, int, string> Areas() => new()
    {
        // kind token, cell, how many pieces the pass lists (the power first), the first cells in order
        { "cherryBomb+cherryBomb:y", 0, 0, 9, "0,0 0,1 0,2 1,0 1,1 1,2 2,0 2,1 2,2" },
        { "cherryBomb+cherryBomb:y", 4, 4, 25, "4,4 2,4 2,5 2,3 2,6 2,2 3,4" },
        { "cherryBomb+cherryBomb:y", 8, 8, 9, "8,8 6,8 6,7 6,6 7,8" },
        { "firecracker+firecracker:y", 4, 4, 5, "4,4 4,5 4,3 5,4 3,4" },
        { "firecracker+firecracker:y", 0, 8, 3, "0,8 0,7 1,8" },
        { "trebol+trebol:y", 0, 0, 9, "0,0 1,1 2,2 3,3 4,4 5,5 6,6 7,7 8,8" },
        { "trebol+trebol:y", 0, 8, 9, "0,8 1,7 2,6 3,5 4,4 5,3 6,2 7,1 8,0" },
        { "trebol+trebol:y", 4, 4, 17, "4,4 0,0 1,1 2,2 3,3 5,5 6,6 7,7 8,8 0,8 1,7" },
        { "trebol+trebol:y", 5, 2, 13, "5,2 3,0 4,1 6,3 7,4 8,5 0,7 1,6 2,5 3,4 4,3 6,1 7,0" },
        { "trebol+trebol:y", 2, 6, 13, "2,6 0,4 1,5 3,7 4,8 0,8 1,7 3,5 4,4 5,3 6,2 7,1 8,0" },
        { "trebol+trebol:y", 6, 5, 13, "6,5 1,0 2,1 3,2 4,3 5,4 7,6 8,7 3,8 4,7 5,6 7,4 8,3" },
        { "bean_red+potion:y", 4, 4, 9, "4,4 3,3 4,3 5,3 3,4 5,4 3,5 4,5 5,5" },
        { "bean_red+potion:y", 0, 0, 4, "0,0 1,0 0,1 1,1" },
        { "bean_red+striped:y", 4, 4, 9, "4,4 4,0 4,1 4,2 4,3 4,5" },
        { "bean_red+stripedV:y", 4, 4, 9, "4,4 0,4 1,4 2,4 3,4 5,4" },
        { "tiger+tiger:y", 4, 4, 81, "4,4 0,0 0,1" },
        { "2Jokers+2Jokers", 4, 4, 81, "4,4 0,0 0,1" },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void An_armed_power_fires_its_area_in_its_order_clipped_at_the_edges(string token, int row, int column, int count, string firstCells)
    {
        using var b = Full((row, column, token));
        var info = b.Board.GetMatchesFruitActivated();
        var cells = Cells(b, info);
        Assert.Equal(count, cells.Count);
        var expected = firstCells.Split(' ').Select(t => t.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1]))).ToList();
        // Long areas name just their first cells, so the comparison covers that prefix and the
        // count above guards the rest.
        Assert.Equal(expected, cells.Take(expected.Count));
        Assert.Same(b.At(row, column), info.MatchedCandy.First());
        Assert.True(b.Board.isVt_DetonatorDone);
        Assert.Empty(b.Game.Utilities.matchesVert);
    }

    /// <summary>
    /// Cell (4,5) touches the firing power and lies inside each area used here, so the outcome
    /// depends on the pair of kinds and not on reach. The same "L" stays "n" beside a cherry bomb
    /// but turns to "y" beside a firecracker.
    /// </summary>
    public static TheoryData<string, string, string> Spares() => new()
    {
        // firing power at (4,4); what stands at (4,5); the state it is left in, or "taken"
        { "cherryBomb+cherryBomb:y", "L", "n" },
        { "tiger+tiger:y", "L", "n" },
        { "2Jokers+2Jokers", "L", "n" },
        { "firecracker+firecracker:y", "L", "y" },
        { "bean_red+striped:y", "L", "y" },
        { "cherryBomb+cherryBomb:y", "GhostFruit", "n" },
        { "firecracker+firecracker:y", "GhostFruit", "n" },
        { "cherryBomb+cherryBomb:y", "R+striped:d", "y" },
        { "firecracker+firecracker:y", "box1:b", "taken" },
    };

    [Theory]
    [MemberData(nameof(Spares))]
    public void Ladybugs_ghosts_and_powers_in_an_area_are_passed_over_or_armed_by_the_kinds_rules(string power, string neighbour, string left)
    {
        using var b = Full((4, 4, power), (4, 5, neighbour));
        var piece = b.At(4, 5)!;
        var info = b.Board.GetMatchesFruitActivated();
        if (left == "taken") Assert.Contains(piece, info.MatchedCandy);
        else
        {
            Assert.DoesNotContain(piece, info.MatchedCandy);
            Assert.Equal(left, b.ShapeAt(4, 5).Activated);
        }
    }

    /// <summary>
    /// Each cell lies inside the power's area on a board without holes: (5,5) is in the squares and
    /// on the diagonal, while the vertical stripe needs (5,4). A false result therefore comes from
    /// the hole mark alone.
    /// </summary>
    [Theory]
    [InlineData("cherryBomb+cherryBomb:y", 5, 5, true)]
    [InlineData("2Jokers+2Jokers", 5, 5, true)]
    [InlineData("tiger+tiger:y", 5, 5, false)]
    [InlineData("bean_red+stripedV:y", 5, 4, false)]
    [InlineData("bean_red+potion:y", 5, 5, false)]
    [InlineData("trebol+trebol:y", 5, 5, false)]
    public void A_plain_piece_on_a_hole_is_taken_only_by_the_cherry_bomb_and_the_double_joker(string power, int row, int column, bool taken)
    {
        using var b = Full((4, 4, power));
        b.Game.Utilities.tilesyn[row, column] = "n";
        var onHole = b.At(row, column)!;
        Assert.Equal(taken, b.Board.GetMatchesFruitActivated().MatchedCandy.Contains(onHole));
    }

    [Fact]
    public void A_striped_fruit_marks_its_way_only_when_it_took_a_plain_piece()
    {
        // Nothing in this row can be taken: (0,1) is a power and is armed instead, (0,2) is a
        // hole, and (0,3) holds a fruit whose tile is marked "n". The direction mark at the firing
        // cell stays "n", while one plain neighbour on the second board is enough to turn it to
        // "y".
        using var b = PowerBoard.Load("R+striped:y R+striped # B");
        b.Game.Utilities.tilesyn[0, 3] = "n";
        b.Board.GetMatchesFruitActivated();
        Assert.Equal("n", b.Game.Utilities.stripedDireccionHZ[0, 0]);
        Assert.Equal("y", b.ShapeAt(0, 1).Activated);

        using var c = PowerBoard.Load("R+striped:y B");
        c.Board.GetMatchesFruitActivated();
        Assert.Equal("y", c.Game.Utilities.stripedDireccionHZ[0, 0]);
    }

    [Fact]
    public void In_free_moves_the_striped_way_is_a_coin_toss_offline_and_the_parity_of_the_moves_left_online()
    {
        int rows = 0;
        // Fixed seeds make the tosses repeatable. A column has a single cell in row 4, so nine
        // listed cells there mean that the toss chose the row. About 20 of 40 are expected, and 8
        // to 32 leaves wide room for chance.
        for (int seed = 1; seed <= 40; seed++)
        {
            using var b = Full((4, 4, "bean_red+stripedV:y"));
            b.Board.Restrict_Match = "off";
            b.Game.Engine.Random.Reseed(seed);
            if (b.Board.GetMatchesFruitActivated().MatchedCandy.Count(p => CellOf(b, p).Item1 == 4) == 9) rows++;
        }
        Assert.InRange(rows, 8, 32);

        // Seven moves left is odd and gives the row, eight is even and gives the column. This
        // fruit fires along its row by itself, so the even case shows that parity overrides the
        // fruit's own direction.
        foreach (var (moves, alongRow) in new[] { (7, true), (8, false) })
        {
            using var b = Full((4, 4, "bean_red+striped:y"));
            b.Board.Restrict_Match = "off";
            b.Game.Utilities.vsMode = "online";
            b.VC.Game.MoveResolution.LeaveMoves(moves);
            var cells = Cells(b, b.Board.GetMatchesFruitActivated());
            Assert.All(cells, cell => Assert.Equal(4, alongRow ? cell.Item1 : cell.Item2));
        }
    }

    [Fact]
    public void A_mower_runs_its_way_to_the_edge_past_another_mower_arming_powers()
    {
        // The mower at column 1 runs right and lists itself and columns 2, 4 and 6. Column 3 holds
        // the other mower and column 5 a power that is armed, so neither is listed and both keep
        // "n" in mowerPassed.
        using var b = PowerBoard.Load("R HzMowerReady14 B mowerA:mower W R+striped Y");
        b.Game.Utilities.mowerDireccion[0, 1] = "LeftToR";
        var other = b.At(0, 3)!;
        var info = b.Board.GetMatchesFruitActivated();
        Assert.Equal(new[] { (0, 1), (0, 2), (0, 4), (0, 6) }, Cells(b, info));
        Assert.Same(other, b.At(0, 3));
        Assert.Equal("y", b.ShapeAt(0, 5).Activated);
        Assert.Equal("y", b.Board.isMowerinChain);
        Assert.Equal(new[] { "y", "y", "n", "y", "n", "y" }, Enumerable.Range(1, 6).Select(c => b.Game.Utilities.mowerPassed[0, c]));

        using var back = PowerBoard.Load("R B HzMowerReady14 W");
        back.Game.Utilities.mowerDireccion[0, 2] = "RighToL";
        Assert.Equal(new[] { (0, 2), (0, 1), (0, 0) }, Cells(back, back.Board.GetMatchesFruitActivated()));
    }

    [Fact]
    public void A_rocket_box_reaches_only_the_targets_its_picker_found()
    {
        // The single plain fruit is the one possible target, so the expected list does not depend
        // on how the picker chooses.
        using var b = PowerBoard.Load("box3+3cohetes:y B");
        var info = b.Board.GetMatchesFruitActivated();
        Assert.Equal(new[] { (0, 0), (0, 1) }, Cells(b, info));
        Assert.Equal("y", b.Board.is3CohetesInFinalChain);
    }
}
