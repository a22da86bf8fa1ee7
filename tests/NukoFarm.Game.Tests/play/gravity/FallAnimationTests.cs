/*
 * Checks how ViewController draws falls, portal trips, refills, landings and river steps over
 * time. A piece is first put on its final cell in the grid while its Shape records the cell it
 * left and its Transform stands there; the ViewController call then has to bring the drawing to
 * the grid. FallOfFruitsAnimationI takes a whole pass and also keeps the depths, side-fall flag
 * and fall status, while FallOfFruitsAnimationII is called for a single piece. Flags on
 * BoardGravity, such as whether more passes follow, must be set before the call. Time moves only
 * as the engine is stepped, so each check sits a few milliseconds before or after an expected
 * moment.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Gravity;

/// <summary>The falls of a pass on a 1 ms stepped clock: positions and states at chosen times.</summary>
public class FallAnimationTests
{
    /// <summary>
    /// Checks stand as little as 2 ms from an expected moment, so a step must be finer than that;
    /// the default frame of 1/60 s would jump across both sides of a check at once.
    /// </summary>
    private const float Frame = 0.001f;

    /// <summary>
    /// isolate must stay false: with an empty text the hole-making branch of Load would take the
    /// maximum of no lines and throw. The frame length goes to Create because Load ignores its own
    /// frameDelta once it is given a game.
    /// </summary>
    private static NukoGame EmptyBoard(NukoGame? into = null) => GravityBoard.Load("", isolate: false, into: into ?? GravityBoard.Create(frameDelta: Frame));

    /// <summary>A piece already on (row, column) in the grid, its record naming the cell it left, shown on that cell.</summary>
    private static SceneObject Moved(NukoGame game, string token, int row, int column, int fromRow, int fromColumn)
    {
        // Place comes first because it yields the piece on its destination; the position is then
        // overwritten with the cell it left. Callers pass 9, 9 as the origin of a piece that comes
        // from off the board.
        var piece = BoardText.Place(game, row, column, token);
        var s = piece.GetComponent<Shape>()!;
        s.PreRow = fromRow;
        s.PreColumn = fromColumn;
        piece.Transform.Position = game.ViewController.CellPosition(fromRow, fromColumn);
        return piece;
    }

    /// <summary>
    /// The expected delays are 0.03 s for rows 0 and 1, then 0.025 s more for each row: row 5 gives
    /// 0.03 + 4 * 0.025 = 0.13.
    /// </summary>
    [Theory]
    [InlineData(0, 0.03f)]
    [InlineData(1, 0.03f)]
    [InlineData(2, 0.055f)]
    [InlineData(5, 0.13f)]
    [InlineData(7, 0.18f)]
    public void A_fall_waits_its_row_s_start_delay_then_takes_0_2375_s(int row, float delay)
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        // With more passes to come a landing has no squash, so the piece can be compared with its
        // exact cell right after the fall.
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        var piece = Moved(game, "R", row, 0, row + 1, 0);
        float start = vc.yPosFruits[row] + Constants.CandySize.Y, end = vc.yPosFruits[row];

        vc.FallOfFruitsAnimationII(piece);
        game.Engine.RunFor(delay - 0.003f);
        Assert.Equal(start, piece.Transform.Position.Y);
        game.Engine.RunFor(0.006f);
        Assert.InRange(piece.Transform.Position.Y, end, start - 0.001f);
        // The clock now stands at delay + 0.003, so this step ends at exactly half the fall, where
        // the piece must be halfway. The next two steps end 6 ms before and 4 ms after the
        // landing.
        game.Engine.RunFor(ViewController.FallDuration / 2 - 0.003f);
        Assert.InRange(piece.Transform.Position.Y, (start + end) / 2 - 0.01f, (start + end) / 2 + 0.01f);
        game.Engine.RunFor(ViewController.FallDuration / 2 - 0.006f);
        Assert.True(piece.Transform.Position.Y > end);
        game.Engine.RunFor(0.01f);
        Assert.Equal(vc.CellPosition(row, 0), piece.Transform.Position);
    }

    [Fact]
    public void The_delay_on_the_top_row_is_0_205_s_and_a_piece_leaving_a_portal_upwards_waits_0_07_s()
    {
        // The same step per row gives 0.03 + 7 * 0.025 = 0.205.
        Assert.Equal(0.205f, ViewController.StartDelay(8), 5);

        var game = EmptyBoard();
        game.BoardGravity.NoteMoreCanFall("y");
        var up = Moved(game, "R", 6, 0, 7, 0);
        // A mark starting with 91 denotes an upward portal route, here with its entry on row 3,
        // column 4. It replaces the delay of row 6, which would be 0.155 s, so movement between
        // 0.067 s and 0.073 s can only come from the mark.
        up.GetComponent<Shape>()!.PosY = 91.34f;
        var startY = up.Transform.Position.Y;
        game.ViewController.FallOfFruitsAnimationII(up);
        game.Engine.RunFor(0.067f);
        Assert.Equal(startY, up.Transform.Position.Y);
        game.Engine.RunFor(0.006f);
        Assert.True(up.Transform.Position.Y < startY);
    }

    [Fact]
    public void While_the_bonus_runs_every_fall_takes_0_1125_s()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        game.BoardGravity.StartBonusFalls();
        var piece = Moved(game, "R", 0, 0, 1, 0);
        vc.FallOfFruitsAnimationII(piece);
        // Only the duration shrinks; the start delay of row 0 stays 0.03 s. Landing is due at
        // 0.1425 s, and the checks fall at 0.1375 s and 0.1455 s.
        game.Engine.RunFor(0.03f + ViewController.BonusFallDuration - 0.005f);
        Assert.True(piece.Transform.Position.Y > vc.yPosFruits[0]);
        game.Engine.RunFor(0.008f);
        Assert.Equal(vc.yPosFruits[0], piece.Transform.Position.Y);
    }

    [Theory]
    [InlineData("n", true)]
    [InlineData("y", false)]
    public void A_pass_holds_the_fall_status_on_for_0_09_s_unless_its_waiter_has_gone_on(string waiterPassed, bool released)
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        // The release at 0.09 s depends on this state: after HoldForPassStatus the status goes
        // OFF, after GoPastPassStatus the same pass leaves it ON.
        if (waiterPassed == "y") game.BoardGravity.GoPastPassStatus(); else game.BoardGravity.HoldForPassStatus();
        vc.FallOfFruitsAnimationI(new[] { Moved(game, "R", 0, 0, 1, 0) });
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.088f);
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.004f);
        Assert.Equal(released ? "OFF" : "ON", vc.fallOfFruitsStatus);
    }

    [Fact]
    public void A_pass_that_moved_nothing_only_clears_the_side_fall_flag()
    {
        var game = EmptyBoard();
        var vc2 = game.ViewController2;
        vc2.Game.BoardGravity.NoteSideFall();
        // The depth and the jump column get values a pass could overwrite, so finding them
        // unchanged proves that the empty pass returned before touching them or starting a
        // routine.
        vc2.distancia[3] = 5;
        game.Inicio.jumpColums[2] = "y";
        var falling = game.Inicio.fruitsFalling;
        game.ViewController.FallOfFruitsAnimationI(Array.Empty<SceneObject>());
        Assert.False(vc2.sideFall);
        Assert.Equal(("OFF", 5, "y"), (game.ViewController.fallOfFruitsStatus, vc2.distancia[3], game.Inicio.jumpColums[2]));
        Assert.Same(falling, game.Inicio.fruitsFalling);
        Assert.Equal(0, game.Engine.Routines.Count);
    }

    /// <summary>
    /// A depth is one more than the empty cells below: row 5 gives 6 and row 8 gives 9. The G under
    /// the third piece stops its count, so it takes over the 9 of the piece listed before it.
    /// </summary>
    [Fact]
    public void The_fall_depth_counts_the_empty_cells_below_and_is_carried_over_a_filled_one()
    {
        var game = EmptyBoard();
        var vc2 = game.ViewController2;
        var a = Moved(game, "R", 5, 0, 6, 0);
        var b = Moved(game, "B", 8, 1, 9, 9);
        BoardText.Place(game, 2, 2, "G");
        var c = Moved(game, "Y", 3, 2, 4, 2);
        game.ViewController.FallOfFruitsAnimationI(new[] { a, b, c });
        Assert.Equal((6, 9, 9), (vc2.distancia[0], vc2.distancia[1], vc2.distancia[2]));
        Assert.Equal("y", game.Inicio.fruitsFalling[3, 2]);

        // Clearing to 1 removes the 9 left by the first pass. With the order turned round, the
        // piece above the filled cell comes first, has nothing to carry over and stays at 1, so
        // the order of the list matters.
        Array.Fill(vc2.distancia, 1);
        game.ViewController.FallOfFruitsAnimationI(new[] { c, a });
        Assert.Equal((6, 1), (vc2.distancia[0], vc2.distancia[2]));
    }

    /// <summary>
    /// Both conditions are needed. Row 1 has one empty cell below, giving depth 2, which is still
    /// shallow; row 2 gives 3 and is too deep even with a sideways move; the last case is shallow
    /// but stays in its column.
    /// </summary>
    [Theory]
    //       row col  prev row col  deepest is 2?  side fall
    [InlineData(1, 0, 2, 1, true, true)]
    [InlineData(2, 0, 3, 1, false, false)]
    [InlineData(1, 0, 2, 0, true, false)]
    public void A_shallow_pass_that_moved_a_piece_sideways_is_a_side_fall(int row, int column, int fromRow, int fromColumn, bool shallow, bool sideFall)
    {
        var game = EmptyBoard();
        var piece = Moved(game, "R", row, column, fromRow, fromColumn);
        game.ViewController.FallOfFruitsAnimationI(new[] { piece });
        Assert.Equal(shallow, game.ViewController2.distancia[column] <= 2);
        Assert.Equal(sideFall, game.ViewController2.sideFall);
    }

    /// <summary>
    /// The mark is 90 for a way down or 91 for a way up, plus a tenth of the entry's row and a
    /// hundredth of its column: 90 + 0.3 + 0.04 = 90.34. Starting from column 5 or 6 still names
    /// the entry in column 4, the destination column. The way up counts as depth 1 although the
    /// cells below are empty.
    /// </summary>
    [Theory]
    //       row col  prev row col   marked PosY  depth
    [InlineData(2, 4, 3, 4, 90.34f, 3)]
    [InlineData(5, 4, 3, 4, 91.34f, 1)]
    [InlineData(2, 4, 3, 5, 90.34f, 3)]
    [InlineData(2, 4, 3, 6, 90.34f, 3)]
    public void A_move_that_began_on_a_portal_entry_carries_the_entry_as_its_route_mark(int row, int column, int fromRow, int fromColumn, float mark, int depth)
    {
        var game = EmptyBoard();
        game.Utilities.sugarPortal[3, 4] = "portalEntryFloor";
        game.Utilities.sugarPortal[3, 5] = "portalEntryFloor";
        var piece = Moved(game, "R", row, column, fromRow, fromColumn);
        game.ViewController.FallOfFruitsAnimationI(new[] { piece });
        Assert.Equal(mark, piece.GetComponent<Shape>()!.PosY, 3);
        Assert.Equal(depth, game.ViewController2.distancia[column]);
    }

    [Fact]
    public void A_piece_through_a_portal_hides_below_the_entry_and_shows_again_above_the_exit()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        GravityBoard.Portal(game, 0, 6, 3, 2, 3);
        var piece = Moved(game, "R", 2, 3, 6, 3);
        var sprite = piece.GetComponent<Sprite>()!;
        vc.FallOfFruitsAnimationI(new[] { piece });
        Assert.Equal(90.63f, piece.GetComponent<Shape>()!.PosY, 3);

        // The piece vanishes 0.1 below the centre of the entry cell and returns 0.25 above the
        // centre of the exit cell. The checks leave 0.02 around each hidden edge, where the
        // opacity is just changing.
        float entryLine = vc.yPosFruits[6] - 0.1f, exitLine = vc.yPosFruits[2] + 0.25f;
        var seen = new List<(float Y, float Alpha)>();
        for (int i = 0; i < 400; i++)
        {
            game.Engine.Frame();
            seen.Add((piece.Transform.Position.Y, sprite.Alpha));
        }
        Assert.All(seen.Where(p => p.Y > entryLine), p => Assert.Equal(1f, p.Alpha));
        Assert.All(seen.Where(p => p.Y < entryLine - 0.02f && p.Y > exitLine + 0.02f), p => Assert.Equal(0f, p.Alpha));
        // Assert.All passes on an empty selection, so this makes sure some frames really were
        // drawn in the hidden stretch.
        Assert.Contains(seen, p => p.Y < entryLine - 0.02f && p.Y > exitLine + 0.02f);
        Assert.Equal(1f, sprite.Alpha);
        // On landing PosY stops being a route mark and holds the height of the cell.
        Assert.Equal(vc.yPosFruits[2], piece.GetComponent<Shape>()!.PosY, 4);
        Assert.Equal(vc.CellPosition(2, 3), piece.Transform.Position);
    }

    [Fact]
    public void A_piece_up_a_portal_sinks_into_the_entry_then_drops_into_its_cell_from_one_cell_above()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        GravityBoard.Portal(game, 0, 2, 4, 6, 1);
        var piece = Moved(game, "R", 6, 1, 2, 5);
        // FallOfFruitsAnimationII is called directly, so the mark is set by hand: 91 for upward,
        // then row 2 and column 4 of the entry.
        piece.GetComponent<Shape>()!.PosY = 91.24f;
        vc.FallOfFruitsAnimationII(piece);

        var path = new List<Vector3>();
        for (int i = 0; i < 400; i++)
        {
            game.Engine.Frame();
            path.Add(piece.Transform.Position);
        }
        // First toward the entry: down and across from column 5 to column 4; then out above the final cell.
        int turn = path.FindIndex(p => p.Y > vc.yPosFruits[6]);
        // The turn is the first frame above the final cell, reached by a jump from the entry.
        // FindIndex gives -1 if it never happens, and 0 would mean the piece skipped the way into
        // the entry.
        Assert.True(turn > 0);
        Assert.All(path[..turn], p => Assert.True(p.Y <= vc.yPosFruits[2] && p.X <= vc.xPosFruits[5]));
        Assert.True(path[turn - 1].Y < vc.yPosFruits[2] - 0.05f && path[turn - 1].X < vc.xPosFruits[5]);
        Assert.InRange(path[turn].Y, vc.yPosFruits[6] + 0.3f, vc.yPosFruits[6] + 0.71f);
        Assert.Equal(vc.CellPosition(6, 1), piece.Transform.Position);
        Assert.Equal(vc.yPosFruits[6], piece.GetComponent<Shape>()!.PosY, 4);
        Assert.Equal(1f, piece.GetComponent<Sprite>()!.Alpha);
    }

    [Fact]
    public void A_new_piece_stays_invisible_until_it_passes_the_top_tile_row_of_its_column()
    {
        var game = GravityBoard.Load("G . / O P", frameDelta: Frame);
        var vc = game.ViewController;
        // This call settles the grid and creates the new piece, so the cell can be read only
        // afterwards; its AlteredCandy list is what the animation then plays.
        var pass = vc.VertFall_y_AddNewOnes();
        var piece = game.FruitsArray[1, 1]!;
        var sprite = piece.GetComponent<Sprite>()!;
        vc.FallOfFruitsAnimationI(pass.AlteredCandy);

        // The text has two rows and all cells outside it are holes, so row 1 is the top tile row
        // and the piece shows from 0.1 above its centre.
        float fadeLine = vc.yPosFruits[1] + 0.1f;
        var seen = new List<(float Y, float Alpha)>();
        for (int i = 0; i < 300; i++)
        {
            game.Engine.Frame();
            seen.Add((piece.Transform.Position.Y, sprite.Alpha));
        }
        Assert.All(seen.Where(p => p.Y >= fadeLine), p => Assert.Equal(0f, p.Alpha));
        Assert.All(seen.Where(p => p.Y < fadeLine - 0.01f), p => Assert.Equal(1f, p.Alpha));
        Assert.Equal(vc.CellPosition(1, 1), piece.Transform.Position);
    }

    [Theory]
    [InlineData("R", "n", true)]
    [InlineData("R", "y", false)]
    [InlineData("R:y", "n", false)]
    [InlineData("R:naciendo", "n", false)]
    public void Only_the_last_pass_squashes_its_landings_and_not_armed_or_new_powers(string token, string morePasses, bool squashes)
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall(morePasses);
        var piece = Moved(game, token, 0, 0, 1, 0);
        vc.FallOfFruitsAnimationI(new[] { piece });
        // Row 0 lands at 0.03 s plus the fall; 0.05 s later the squash is under way, flatter and
        // wider. After another 0.3 s scale and position must be back exactly.
        game.Engine.RunFor(0.03f + ViewController.FallDuration + 0.05f);
        Assert.Equal(squashes, piece.Transform.LocalScale.Y < 0.99f);
        if (squashes) Assert.True(piece.Transform.LocalScale.X > 1.01f);
        game.Engine.RunFor(0.3f);
        Assert.Equal(Vector3.One, piece.Transform.LocalScale);
        Assert.Equal(vc.CellPosition(0, 0), piece.Transform.Position);
    }

    [Fact]
    public void Soil_lands_with_a_bounce_but_keeps_its_scale()
    {
        var game = EmptyBoard();
        var piece = Moved(game, "T", 0, 0, 1, 0);
        // A scale other than one reveals both a squash and a reset to full size.
        piece.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        game.ViewController.FallOfFruitsAnimationI(new[] { piece });
        game.Engine.RunFor(0.03f + ViewController.FallDuration + 0.05f);
        Assert.Equal(game.ViewController.CellPosition(0, 0), piece.Transform.Position);
        // The bounce is read 0.11 s after landing, when the piece stands 0.02 above its cell; 0.2
        // s later it is at rest again.
        game.Engine.RunFor(0.06f);
        Assert.Equal(game.ViewController.CellPosition(0, 0) + new Vector3(0, 0.02f, 0), piece.Transform.Position);
        game.Engine.RunFor(0.2f);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), piece.Transform.LocalScale);
        Assert.Equal(game.ViewController.CellPosition(0, 0), piece.Transform.Position);
    }

    [Fact]
    public void A_landing_sounds_once_per_column_for_pieces_on_a_still_base_and_for_every_piece_that_changed_column()
    {
        // The test needs the HeadlessGame itself to read the sounds played, so the board is loaded
        // into its game, and the 1 ms frame has to be given here.
        using var headless = new HeadlessGame(frameDelta: Frame);
        var game = EmptyBoard(headless.Game);
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        var first = Moved(game, "R", 0, 0, 1, 0);
        var onTop = Moved(game, "B", 1, 0, 2, 0);
        var sideways = Moved(game, "G", 0, 1, 1, 2);
        var sidewaysToo = Moved(game, "Y", 0, 3, 1, 2);
        var entered = Moved(game, "O", 0, 5, 9, 9);
        vc.FallOfFruitsAnimationI(new[] { first, onTop, sideways, sidewaysToo, entered });
        headless.RunFor(0.5f);
        // The three sounds belong to the first piece of column 0 and the two that changed column.
        // The piece on top in column 0 and the one from off the board add none.
        Assert.Equal(3, headless.Sound.Plays.Count(e => e.Clip == "fallingBalls8"));

        headless.Sound.Clear();
        var again = Moved(game, "W", 2, 0, 3, 0);
        BoardText.Place(game, 1, 0, "P");
        vc.FallOfFruitsAnimationI(new[] { again });
        headless.RunFor(0.5f);
        Assert.Empty(headless.Sound.Plays);
    }

    [Fact]
    public void A_river_step_slides_its_pieces_in_0_5_s_and_then_releases_the_settle_check()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        // As with a falling pass, the status is released only while its waiter is held.
        game.BoardGravity.HoldForPassStatus();
        var piece = Moved(game, "R", 0, 1, 0, 0);
        vc.FallOfFruitsRiver(new[] { piece });
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.25f);
        Assert.InRange(piece.Transform.Position.X, vc.xPosFruits[0] + 0.28f, vc.xPosFruits[0] + 0.34f);
        game.Engine.RunFor(0.24f);
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.02f);
        Assert.Equal("OFF", vc.fallOfFruitsStatus);
        Assert.Equal(vc.CellPosition(0, 1), piece.Transform.Position);
    }

    [Fact]
    public void A_river_jump_fades_out_before_the_slides_start_and_fades_in_half_a_second_later()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        game.BoardGravity.HoldForPassStatus();
        game.BoardGravity.NoteSideFall();
        var jump = Moved(game, "R", 0, 4, 0, 0);
        var slide = Moved(game, "B", 0, 1, 0, 0);
        // The extra unit of height sets the slide apart from any cell position, so an early start
        // or a snap to the grid would show.
        slide.Transform.Position = vc.CellPosition(0, 0) + new Vector3(0, 1, 0);
        var slideStart = slide.Transform.Position;
        vc.FallOfFruitsRiver(new[] { jump, slide });

        game.Engine.RunFor(0.095f);
        Assert.Equal(slideStart, slide.Transform.Position);
        Assert.InRange(jump.GetComponent<Sprite>()!.Alpha, 0.05f, 0.15f);
        game.Engine.RunFor(0.015f);
        Assert.Equal(0f, jump.GetComponent<Sprite>()!.Alpha);
        Assert.Equal(vc.CellPosition(0, 4), jump.Transform.Position);
        // The slides begin only after the fade of about 0.1 s and take 0.5 s, so the status is
        // still ON at 0.61 s and OFF by 0.64 s.
        game.Engine.RunFor(0.5f);
        Assert.Equal("ON", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.03f);
        Assert.Equal("OFF", vc.fallOfFruitsStatus);
        game.Engine.RunFor(0.2f);
        Assert.Equal(1f, jump.GetComponent<Sprite>()!.Alpha);
    }

    [Fact]
    public void A_pass_runs_as_one_routine_that_lands_the_others_when_one_piece_is_destroyed_on_the_way()
    {
        var game = EmptyBoard();
        var vc = game.ViewController;
        vc.Game.BoardGravity.NoteMoreCanFall("y");
        var low = Moved(game, "R", 0, 0, 1, 0);
        var lost = Moved(game, "G", 2, 1, 3, 1);
        var high = Moved(game, "B", 7, 2, 8, 2);
        var lostStart = lost.Transform.Position;

        vc.FallOfFruitsAnimationI(new[] { low, lost, high });
        Assert.Single(game.Engine.Routines.Running, r => r.Name == ViewController.FallOfFruitsAnimationIIIName);
        // At 0.05 s the row 0 piece is already falling, while the row 2 piece waits until 0.055 s.
        // It is therefore destroyed at its starting place, and the last check shows that nothing
        // moved it later.
        game.Engine.RunFor(0.05f);
        lost.Destroy();
        // This ends at 0.2725 s, 5 ms after the low piece lands. The row 7 piece started at 0.18 s
        // and is in the air until 0.4175 s, so the pass must still report pieces landing.
        game.Engine.RunFor(ViewController.StartDelay(0) + ViewController.FallDuration - 0.05f + 0.005f);
        Assert.Equal(vc.CellPosition(0, 0), low.Transform.Position);
        Assert.True(vc.PiecesStillLanding());
        Assert.True(high.Transform.Position.Y > vc.yPosFruits[7]);

        game.Engine.RunFor(ViewController.StartDelay(7) - ViewController.StartDelay(0) + 0.01f);
        Assert.Equal(vc.CellPosition(7, 2), high.Transform.Position);
        Assert.False(vc.PiecesStillLanding());
        Assert.Equal(lostStart, lost.Transform.Position);
    }
}
