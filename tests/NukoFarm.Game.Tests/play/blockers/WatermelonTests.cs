/*
 * Drives melons through three settings: bare blasts on a small board, moves on a played level, and
 * a full move that ends in the explosion. A melon fills four cells whose colours, W_A2 down to
 * W_A0 and likewise for B, C and D, hold each quarter's stage, while its picture hangs as eight
 * parts on the A cell alone. Cell turns a quarter letter into its board cell, Parts reads the
 * picture, and PartsOfQuarters works out the picture those stages call for. GrowAndFadeTests
 * checks the scale and opacity of a separate burst effect frame by frame.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>The watermelon: quarters opening by hits, the picture drawn from them, and the open melon's explosion over its square.</summary>
public class WatermelonTests
{
    /// <summary>A whole melon with its top-left quarter on the cell, placed as the level set-up places it.</summary>
    private static void PlaceMelon(NukoGame game, int row, int column)
    {
        var vc = game.ViewController;
        // The four cells are emptied first, so no earlier piece is left behind under a quarter.
        // The melon needs row at least 1 and a column to its right, because B and D lie one row
        // down and C and D one column over.
        foreach (var (r, c) in new[] { (row, column), (row - 1, column), (row, column + 1), (row - 1, column + 1) })
            if (game.FruitsArray[r, c] is { } old) game.ViewController2.DestroyRegOrFruitPool(old);
        vc.addwMelonA(row, column, 0);
        vc.addwMelon(row - 1, column, 5);
        vc.addwMelon(row, column + 1, 8);
        vc.addwMelon(row - 1, column + 1, 11);
        game.ViewController2.isMelonPresent = true;
    }

    /// <summary>
    /// Works only for the A cell, which carries the part objects: an empty cell or a piece without
    /// them throws. Character i is 1 when part i is shown, so 11111110 means just the second A part
    /// is hidden.
    /// </summary>
    private static string Parts(NukoGame game, int row, int column) =>
        string.Concat(Enumerable.Range(0, 8).Select(i => game.FruitsArray[row, column]!.Find(ViewController.MelonPartPrefix + i)!.ActiveSelf ? '1' : '0'));

    /// <summary>
    /// A letter other than A, B or C falls to D's cell. With A at (5, 3), B is (4, 3), C is (5, 4)
    /// and D is (4, 4).
    /// </summary>
    private static (int, int) Cell(char quarter, int row, int column) => quarter switch
    {
        'A' => (row, column), 'B' => (row - 1, column), 'C' => (row, column + 1), _ => (row - 1, column + 1),
    };

    /// <summary>Hits, one blast per group ("A,A" is two blasts on A); "m" before a quarter marks its cell as mowed. Parts: C C D D B B A A.</summary>
    [Theory]
    [InlineData("", "W_A2 W_B2 W_C2 W_D2", "11111111")]
    [InlineData("A", "W_A1 W_B2 W_C2 W_D2", "11111110")]
    [InlineData("A,A", "W_A0 W_B2 W_C2 W_D2", "11111100")]
    [InlineData("A,A,A", "W_A0 W_B2 W_C2 W_D2", "11111100")]
    [InlineData("BC", "W_A2 W_B1 W_C1 W_D2", "10111011")]
    [InlineData("ABCD", "W_A1 W_B1 W_C1 W_D1", "10101010")]
    [InlineData("mD", "W_A2 W_B2 W_C2 W_D0", "11001111")]
    public void Each_hit_opens_a_quarter_one_stage_and_the_picture_shows_its_parts_by_stage(string hits, string quarters, string parts)
    {
        var game = BlastRig.Board("B O Y W R P G");
        const int row = 5, column = 3;
        PlaceMelon(game, row, column);
        var vc = game.ViewController;
        // An empty hits string gives no groups, so that case checks the melon as placed. "BC" is
        // one group and one blast over two cells, whereas "A,A" runs two blasts in turn.
        foreach (var group in hits.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            bool mowed = group.StartsWith('m');
            var cells = group.TrimStart('m').Select(q => Cell(q, row, column)).ToArray();
            // The mark must stand before the blast starts, since it makes the hit open the quarter
            // outright: D goes from W_D2 to W_D0 in one blast, and the blast then sets the mark
            // back to "n".
            if (mowed) foreach (var (r, c) in cells) game.Utilities.mowerPassed[r, c] = "y";
            BlastRig.Start(game, BlastRig.List(game, cells));
            game.Engine.RunFor(0.3f);
            Assert.True(vc.IsMatchesDone);
            // Each hit quarter is clocked out once, even one already open, as in the third blast
            // of "A,A,A".
            Assert.Equal(cells.Length, vc.fruitsClockedOutMatches);
            if (mowed) foreach (var (r, c) in cells) Assert.Equal("n", game.Utilities.mowerPassed[r, c]);
        }
        var now = string.Join(' ', "ABCD".Select(q => Cell(q, row, column)).Select(c => game.ShapeAt(c.Item1, c.Item2).Color));
        Assert.Equal(quarters, now);
        Assert.Equal(parts, Parts(game, row, column));
    }

    // The picture's part indexes of each quarter (C C D D B B A A): whole shows both, cracked the first, open none.
    private static string PartsOfQuarters(NukoGame game, int row, int column)
    {
        var parts = new char[8];
        foreach (var (quarter, first) in new[] { ('C', 0), ('D', 2), ('B', 4), ('A', 6) })
        {
            var (r, c) = Cell(quarter, row, column);
            // The stage is the fourth character of the colour: W_B1 gives 1, so B's parts at
            // indexes 4 and 5 become 1 and 0.
            int stage = game.ShapeAt(r, c).Color![3] - '0';
            parts[first] = stage >= 1 ? '1' : '0';
            parts[first + 1] = stage == 2 ? '1' : '0';
        }
        return new string(parts);
    }

    [Fact]
    public void On_a_played_level_every_hit_on_a_closed_melon_plays_the_whole_wobble_and_leaves_the_picture_of_its_quarters()
    {
        using var rig = CycleRig.PlayingLevel(413);
        var game = rig.Game;
        var vc = rig.VC;
        // Leaves enough moves that the twelve tried below can't end the level by running out.
        vc.Game.MoveResolution.LeaveMoves(60);
        List<(int Row, int Column)> Melons()
        {
            var found = new List<(int, int)>();
            // Starts at row 1 and stops a column short because the other quarters lie below and to
            // the right of A. A melon is listed once, by its A cell.
            for (int r = 1; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns - 1; c++)
                    if (game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color is { } q && q.StartsWith("W_A", StringComparison.Ordinal)) found.Add((r, c));
            return found;
        }
        string Quarters((int Row, int Column) m) =>
            string.Join(' ', "ABCD".Select(q => Cell(q, m.Row, m.Column)).Select(c => game.FruitsArray[c.Item1, c.Item2]?.GetComponent<Shape>()?.Color));
        Assert.NotEmpty(Melons());

        int hitMoves = 0;
        // Stops early once three melon hits are seen or the level is decided, as a finished level
        // takes no further moves.
        for (int move = 0; move < 12 && hitMoves < 3 && vc.winOrLose == "none"; move++)
        {
            var melons = Melons();
            if (melons.Count == 0) break;
            var before = melons.ToDictionary(m => m, Quarters);
            // One set of x scales per melon, filled by the callback while the move plays. A set
            // drops order and repeats, so the check below proves that the sizes were reached, not
            // their sequence.
            var widths = melons.ToDictionary(m => m, _ => new HashSet<float>());
            var cells = melons.SelectMany(m => "ABCD".Select(q => Cell(q, m.Row, m.Column))).ToList();
            BlockerPointerTests.PlayMoveNear(rig, cells, () =>
            {
                foreach (var m in melons)
                    if (game.FruitsArray[m.Row, m.Column] is { } a) widths[m].Add(a.Transform.LocalScale.X);
            });
            // A redraw still running here would leave the parts half changed when they are
            // compared below.
            Assert.DoesNotContain(game.Engine.Routines.Running, r => r.IsRunning && r.Name == ViewController.UpdatewMelonAName);
            foreach (var m in melons)
            {
                // A melon that is gone from its cell by the end of the move has no picture left to
                // compare.
                if (game.FruitsArray[m.Row, m.Column]?.GetComponent<Shape>()?.Activated != "w") continue;
                string now = Quarters(m);
                Assert.Equal(PartsOfQuarters(game, m.Row, m.Column), Parts(game, m.Row, m.Column));
                // An untouched melon doesn't wobble, and one now fully open is left out because
                // the wobble is checked on closed melons alone.
                if (now == before[m] || now == "W_A0 W_B0 W_C0 W_D0") continue;
                hitMoves++;
                // Sizes are matched as exact floats, so the wobble has to set these very values; a
                // smooth glide between them could miss some.
                var wobble = new[] { 0.95f, 0.85f, 1.1f, 1.05f, 0.96f, 0.9f, 1.04f, 1.08f, 1f };
                Assert.True(wobble.All(widths[m].Contains), $"move {move}: {before[m]} became {now} without the whole wobble");
                Assert.Equal(1f, game.FruitsArray[m.Row, m.Column]!.Transform.LocalScale.X);
            }
        }
        // Guards against an empty pass, where no melon was hit and the checks above never ran. The
        // count rises once per changed melon, so one move can add two.
        Assert.True(hitMoves >= 2, $"only {hitMoves} moves hit a closed melon");
    }

    [Fact]
    public void Two_melons_hit_in_one_blast_are_both_redrawn_and_the_last_open_quarter_starts_the_pulse()
    {
        var game = BlastRig.Board("B O Y W R P G");
        PlaceMelon(game, 5, 1);
        PlaceMelon(game, 5, 5);
        var vc = game.ViewController;
        // The second melon lacks only its A quarter: opening it starts its pulse and cancels only its own redraws.
        foreach (var (r, c, q) in new[] { (4, 5, "W_B0"), (5, 6, "W_C0"), (4, 6, "W_D0"), (5, 5, "W_A1") })
            game.ShapeAt(r, c).Assign("w", "none", q, r, c, r, c, game.ShapeAt(r, c).PosY);

        // Both A quarters go in one blast: the first melon's drops from stage 2 to 1, hiding one
        // part, while the second's drops from 1 to 0 and leaves no part shown.
        BlastRig.Start(game, BlastRig.List(game, (5, 1), (5, 5)));
        game.Engine.RunFor(0.3f);

        Assert.Equal("11111110", Parts(game, 5, 1));
        Assert.Equal("00000000", Parts(game, 5, 5));
        // Exactly one pulse may run, as the first melon is still closed.
        Assert.Equal(1, game.Engine.Routines.Running.Count(r => r.IsRunning && r.Owner == vc && r.Name == ViewController.AnimateMelonActivatedName));
        var a = game.FruitsArray[5, 5]!;
        var scales = new HashSet<System.Numerics.Vector3>();
        // Counts distinct scales over twenty frames, so a pulse routine that runs without moving
        // the piece still fails.
        for (int frame = 0; frame < 20; frame++)
        {
            game.Engine.Frame();
            scales.Add(a.Transform.LocalScale);
        }
        Assert.True(scales.Count > 5, "the open melon does not pulse");
    }

    [Fact]
    public void The_square_clamps_at_the_edges_takes_plain_pieces_arms_powers_and_skips_bugs_and_fixed_pieces()
    {
        // The bottom text line is row 0, which puts the A quarter at (1, 0), against the left edge
        // and one row above the bottom.
        var game = BlastRig.Board(
            "B B B B B\n" +
            "R R R L B\n" +
            "R R+striped R R B\n" +
            "W_A0:w W_C0:w R Block+static B\n" +
            "W_B0:w W_D0:w R R B");
        var list = game.FruitsArray.GetMatchesBombMelon(game.FruitsArray[1, 0]).MatchedCandy.ToList();
        var cells = list.Select(p => (p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column)).ToHashSet();

        // Rows 0 to 3 and columns 0 to 3 make 16 cells; less the striped piece at (2, 1), the L at
        // (3, 3) and the static block at (1, 3), 13 remain, the melon's own four cells among them.
        Assert.Equal(13, list.Count);
        Assert.Equal(list.Count, cells.Count);
        Assert.All(cells, c => Assert.True(c.Row <= 3 && c.Column <= 3, $"{c} lies outside the square"));
        Assert.DoesNotContain((2, 1), cells);
        // The striped piece is armed instead of listed, so it can go off by its own power.
        Assert.Equal("y", game.ShapeAt(2, 1).Activated);
        Assert.DoesNotContain((3, 3), cells);
        Assert.DoesNotContain((1, 3), cells);
        Assert.True(game.FruitsArray.isHz_MelonExpl_Done && game.FruitsArray.isVt_DetonatorDone);
    }

    [Fact]
    public void An_open_melon_explodes_at_the_end_of_the_move_clears_its_square_and_the_board_settles_without_a_hang()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(3), seed: 3);
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        PlaceMelon(game, 5, 3);
        foreach (var (r, c, q) in new[] { (5, 3, "W_A0"), (4, 3, "W_B0"), (5, 4, "W_C0"), (4, 4, "W_D0") })
            game.ShapeAt(r, c).Assign("w", "none", q, r, c, r, c, game.ShapeAt(r, c).PosY);
        // This piece must still be the same object in the same cell at the end, showing that the
        // explosion's square stops short of it.
        var corner = game.FruitsArray[8, 8];
        // Both swapped cells lie in rows 0 and 1, below the melon's rows 4 and 5, so the swap
        // itself doesn't touch the melon.
        var (row, column, toRow, toColumn) = ResolutionBoard.MatchingSwaps(game).First(s => s.Item1 < 2 && s.Item3 < 2);
        int moves = vc.movesLeft;

        ResolutionBoard.Swap(game, row, column, toRow, toColumn);
        Assert.True(game.Engine.RunUntil(() => vc2.melonExploded, 10f), "the open melon never exploded");
        Assert.Equal("n", vc.startSuggestion);
        Assert.True(game.Engine.RunUntil(() => !vc2.isMelonExplosionHappening, 5f), "the explosion never handed its square to resolution");
        Assert.True(ResolutionBoard.RunToEndOfMove(game, 20f), "the board never settled after the melon");

        ResolutionBoard.AssertStable(game);
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                Assert.NotEqual("w", game.ShapeAt(r, c).Activated);
        Assert.False(vc2.isMelonExplosionHappening);
        Assert.Same(corner, game.FruitsArray[8, 8]);
        // The explosion costs nothing extra: the whole chain is charged as the one swap.
        Assert.Equal(moves - 1, vc.movesLeft);
    }
}

/// <summary>The burst of a piece: it grows from half size by its step, then holds the size asked for and fades.</summary>
public class GrowAndFadeTests
{
    [Fact]
    public void The_piece_grows_by_its_step_then_holds_its_size_fading_and_the_effect_ends_with_the_piece()
    {
        var game = NukoFarm.Game.Tests.Play.Blast.BlastRig.Board("B R");
        var piece = game.FruitsArray[0, 0]!;
        var sprite = piece.GetComponent<NukoFarm.Platform.Scene.Sprite>()!;
        // The array is read by position: final size, growth per step, the piece, then a time.
        var routine = game.Engine.Routines.Start(game.Utilities, game.Utilities.GrowAndFade(new object[] { 1.5f, 0.25f, piece, 0.05f }));
        // Each step as it shows: the scale and the opacity after every frame, repeats dropped.
        var steps = new List<(float Size, float Alpha)>();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Engine.RunFrames(1);
            var now = (piece.Transform.LocalScale.X, sprite.Alpha);
            if (steps.Count == 0 || steps[^1] != now) steps.Add(now);
        }
        // From 0.5, four steps of 0.25 reach 1.5. These values are exact in binary, so comparing
        // floats for equality holds here.
        Assert.Equal(new[] { (0.5f, 1f), (0.75f, 1f), (1f, 1f), (1.25f, 1f), (1.5f, 1f), (1.5f, 0f) }, steps);
        Assert.NotEqual(System.Numerics.Quaternion.Identity, piece.Transform.LocalRotation);

        var other = game.FruitsArray[0, 1]!;
        var second = game.Engine.Routines.Start(game.Utilities, game.Utilities.GrowAndFade(new object[] { 1.5f, 0.5f, other, 0.05f }));
        // Destroying the piece partway must end the routine, which would otherwise go on scaling
        // an object that no longer exists.
        other.Destroy();
        game.Engine.RunFor(0.2f);
        Assert.False(second.IsRunning);
        game.Engine.RunFor(1f);
        Assert.False(routine.IsRunning);
    }
}
