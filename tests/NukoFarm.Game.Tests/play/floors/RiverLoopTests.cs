/*
 * Checks FruitsArray.CollapseBlueRiver, which moves the pieces on river loops one cell per call.
 * Board builds a game from two texts, one for pieces and one for arrows, and LayRiverCell turns
 * each arrow token into the kind, colour and flag strings in Utilities that describe a loop. After
 * a step, the tests compare the written board, the list of moved pieces and the Shape records with
 * the grid. Fixed cases come first, then broken paths, random floors and a real level.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>
/// The river step on boards written as text: the pieces (letters A..Z name distinct pieces by their colour
/// word) and the floor as arrows: &gt; honeyRight, ^ honeyUp, &lt; honeyLeft, v honeyDown; a trailing U1/D1 makes
/// the cell the head of loop firstUp1/firstDown1, a trailing E its "end" cell.
/// </summary>
public class RiverLoopTests
{
    private static NukoGame Board(string pieces, string floor)
    {
        // The created game may carry floor records of its own, so kinds, colours and the ten loop
        // flags are reset before the text is laid. Doing this after LayRiverCell would wipe the
        // loops under test.
        var game = LevelLoadRig.Create();
        var u = game.Utilities;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                u.sugarKind[r, c] = u.sugarColor[r, c] = "none";
        u.firstUp1Exist = u.firstUp2Exist = u.firstUp3Exist = u.firstUp4Exist = u.firstUp5Exist = "n";
        u.firstDown1Exist = u.firstDown2Exist = u.firstDown3Exist = u.firstDown4Exist = u.firstDown5Exist = "n";
        BoardText.Load(game, pieces);
        var cells = Lines(floor);
        // The last line of the text is row 0, hence the reversed row index.
        for (int i = 0; i < cells.Length; i++)
            for (int c = 0; c < cells[i].Length; c++)
                LayRiverCell(game, cells.Length - 1 - i, c, cells[i][c]);
        return game;
    }

    private static string[][] Lines(string text) =>
        text.Split(" / ").Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();

    private static void LayRiverCell(NukoGame game, int row, int column, string token)
    {
        // A dot leaves the "none" that Board wrote.
        if (token == ".") return;
        var u = game.Utilities;
        u.sugarKind[row, column] = token[0] switch
        {
            '>' => "honeyRight", '^' => "honeyUp", '<' => "honeyLeft", 'v' => "honeyDown",
            _ => throw new ArgumentException(token),
        };
        // What follows the arrow picks the colour: ">U1" gives kind "honeyRight", colour
        // "firstUp1" and firstUp1Exist = "y". A bare arrow keeps the colour "none".
        string rest = token[1..];
        if (rest == "E") u.sugarColor[row, column] = "end";
        else if (rest.Length == 2)
        {
            string marker = (rest[0] == 'U' ? "firstUp" : "firstDown") + rest[1];
            u.sugarColor[row, column] = marker;
            // The flag field is found by its name, so the marker text must match a public field of
            // Utilities; a digit without such a field fails here with a null reference.
            typeof(Utilities).GetField(marker + "Exist")!.SetValue(u, "y");
        }
    }

    /// <summary>
    /// The written board starts with its top row, so skipping Rows - rows lines keeps the lowest
    /// ones. Only four columns are kept, which is the width the expected texts use.
    /// </summary>
    private static string Pieces(NukoGame game, int rows) =>
        string.Join(" / ", BoardText.Write(game).Split('\n', StringSplitOptions.RemoveEmptyEntries).Skip(Constants.Rows - rows)
            .Select(l => string.Join(' ', l.Split(' ', StringSplitOptions.RemoveEmptyEntries).Take(4))));

    /// <summary>
    /// An arrow points at the cell a piece comes from, not at the one it goes to. In the first case
    /// (2, 1) holds "&lt;" and receives R from (2, 0), while the end cell's "v" points at the head
    /// and receives its P. Reading the arrows as the direction of travel gives the wrong expected
    /// board.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        // case, pieces before, floor, pieces after (four columns of the rows written)
        {
            "a closed firstUp ring turns clockwise, the head's piece going up into the end cell",
            "R G B Y / P O W . / . . . .",
            "vE < < . / >U1 > ^ . / . . . .",
            "P R G Y / O W B . / . . . ."
        },
        {
            "a closed firstDown ring turns counter-clockwise",
            "R G B . / P O W . / . . . .",
            "> > vE . / ^ < <D1 . / . . . .",
            "G B W . / R P O . / . . . ."
        },
        {
            "an open line shifts toward the head and the head's piece lands on the end cell",
            "R G B Y / . . . . / . . . .",
            ">U1 > > >E / . . . . / . . . .",
            "G B Y R / . . . . / . . . ."
        },
        {
            "an empty head: the end cell is left empty",
            ". G B Y / . . . . / . . . .",
            ">U1 > > >E / . . . . / . . . .",
            "G B Y . / . . . . / . . . ."
        },
        {
            "a head and its end side by side change places",
            "R G . . / . . . . / . . . .",
            ">U1 >E . . / . . . . / . . . .",
            "G R . . / . . . . / . . . ."
        },
        {
            "a ring without an end cell stops above the head",
            ". . . . / R G . . / P O . .",
            ". . . . / v < . . / >U1 ^ . .",
            ". . . . / P R . . / O G . ."
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void One_step_moves_every_loop_piece_one_cell_along(string name, string before, string floor, string after)
    {
        var game = Board(before, floor);
        var moved = game.FruitsArray.CollapseBlueRiver();

        // Assert.True is used so that a failure shows the case name along with the board that came
        // out.
        Assert.True(Pieces(game, 3) == after, $"{name}: {Pieces(game, 3)}");
        AssertRecordsMatchGrid(game);
        foreach (var piece in moved.AlteredCandy)
        {
            var s = piece.GetComponent<Shape>()!;
            // A piece listed as altered must have changed cell; one listed while standing still
            // would fail here.
            Assert.NotEqual((s.PreRow, s.PreColumn), (s.Row, s.Column));
        }
    }

    /// <summary>
    /// Compares each piece's own Row and Column with the cell that holds it. This also exposes a
    /// piece lying in two cells, since one record cannot match both.
    /// </summary>
    private static void AssertRecordsMatchGrid(NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } p)
                    Assert.Equal((r, c), (p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column));
    }

    [Fact]
    public void A_loop_whose_flag_is_down_or_whose_head_stands_on_a_hole_moves_nothing()
    {
        var game = Board("R G B . / P O W . / . . . .", "> > vE . / ^ < <D1 . / . . . .");
        // The floor still holds the head and its arrows, so the lowered flag alone must stop the
        // loop.
        game.Utilities.firstDown1Exist = "n";
        Assert.Empty(game.FruitsArray.CollapseBlueRiver().AlteredCandy);

        // The flag goes up again first, so that the second empty result can only come from the
        // hole under the head at (1, 2).
        game.Utilities.firstDown1Exist = "y";
        game.Utilities.tilesyn[1, 2] = "n";
        Assert.Empty(game.FruitsArray.CollapseBlueRiver().AlteredCandy);
        Assert.Equal("R G B . / P O W . / . . . .", Pieces(game, 3));
    }

    [Fact]
    public void A_path_that_points_off_the_board_or_back_on_itself_loses_no_piece()
    {
        // The head's row runs off the right edge; the second loop's arrow points back at its head.
        var game = Board("R G B Y P O W R G / . . . . . . . . . / B Y . . . . . . .",
            ">U1 > > > > > > > > / . . . . . . . . . / >U2 < . . . . . . .");
        // Comparing the sets before and after catches a lost or an added piece; the distinct count
        // catches one listed twice.
        var before = AllPieces(game);
        var moved = game.FruitsArray.CollapseBlueRiver();

        Assert.Equal(before, AllPieces(game));
        Assert.Equal(moved.AlteredCandy.Count(), moved.AlteredCandy.Distinct().Count());
        AssertRecordsMatchGrid(game);
    }

    private static HashSet<SceneObject> AllPieces(NukoGame game)
    {
        var set = new HashSet<SceneObject>();
        foreach (var p in game.FruitsArray.frutas) if (p is not null) set.Add(p);
        return set;
    }

    [Fact]
    public void Random_loops_keep_every_piece_and_list_each_moved_piece_once_with_its_previous_cell()
    {
        // The fixed seed makes the 200 boards the same on each run, so a failing round can be
        // repeated.
        var random = new Random(7);
        string[] arrows = [">", "^", "<", "v"];
        for (int round = 0; round < 200; round++)
        {
            string Cell(int r, int c)
            {
                // Of ten rolls, 0 to 2 give no river, 3 an end cell, 4 a loop head and 5 to 9 a
                // plain arrow. Heads are not kept unique, so one marker may appear on several
                // cells, and paths may cross, break off or run off the board.
                int roll = random.Next(10);
                if (roll < 3) return ".";
                string arrow = arrows[random.Next(4)];
                return roll switch { 3 => arrow + "E", 4 => (random.Next(2) == 0 ? ">U" : "<D") + (1 + random.Next(5)), _ => arrow };
            }
            string floor = string.Join(" / ", Enumerable.Range(0, 9).Select(r => string.Join(' ', Enumerable.Range(0, 9).Select(c => Cell(r, c)))));
            string pieces = string.Join(" / ", Enumerable.Range(0, 9).Select(_ => string.Join(' ',
                Enumerable.Range(0, 9).Select(_ => random.Next(5) == 0 ? "." : "BWOYRPG"[random.Next(7)].ToString()))));
            var game = Board(pieces, floor);
            var before = AllPieces(game);
            // The cells are noted before the step because the step rewrites the records in place.
            var previous = before.ToDictionary(p => p, p => (p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column));

            var moved = game.FruitsArray.CollapseBlueRiver().AlteredCandy.ToList();

            Assert.Equal(before, AllPieces(game));
            Assert.Equal(moved.Count, moved.Distinct().Count());
            AssertRecordsMatchGrid(game);
            // A piece missing from the altered list must still be on its old cell, so a move that
            // was not reported fails here.
            foreach (var p in before.Except(moved))
                Assert.Equal(previous[p], (p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column));
        }
    }

    [Fact]
    public void Level_26s_loop_carries_its_pieces_along_after_a_move()
    {
        using var rig = FloorRig.StartLevel(26);
        var loop = rig.Game.Utilities;
        // The ring's cells (rows 1 to 6, columns 1 to 7) hold pieces: one step moves them all.
        var move = rig.Game.Inicio.FirstMove();
        Assert.NotNull(move);

        // The river step is reached through a real swap and its resolution here, not by calling
        // CollapseBlueRiver directly.
        SwappedMove.IntoResolution(rig.Game, move!.Value);

        var moved = rig.VC.collapsedBlueRiver.AlteredCandy.ToList();
        Assert.True(moved.Count >= 10, $"the river moved {moved.Count} pieces");
        // The loop's flag must outlast the step, since a lowered flag stops a loop from moving.
        Assert.Equal("y", loop.firstUp1Exist);
        AssertRecordsMatchGrid(rig.Game);
    }
}
