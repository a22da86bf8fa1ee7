/*
 * Plays blocker levels by tapping swaps as close to the blockers as possible and checks what those
 * moves do to them. IsKind and Blockers find the pieces of a kind, HitsLeft and Stages turn their
 * state into a number or a text, and PlayMoveNear chooses a swap, taps it and runs the engine to
 * the end of the turn. The pot and melon tests first put a blocker in a known stage, then play
 * from there. A last test checks that the sprites drawn for pieces exist in the asset catalogue.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Resolution;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>
/// Classic levels holding cubes, pots, honey jars, soil and melons, played with the pointer next to the
/// blockers: what a blocker has left to take only shrinks, it does take hits, and every move ends.
/// </summary>
public class BlockerPointerTests
{
    /// <summary>
    /// Kinds are told apart by different Shape fields: Activated for cubes and melons, Color for
    /// soil and pots, PowerType for honey jars. Honey is the default arm, so a misspelt kind would
    /// silently look for jars.
    /// </summary>
    private static bool IsKind(string kind, Shape s) => kind switch
    {
        "cubes" => s.Activated == "m",
        "soil" => s.Color == "tierra",
        "melons" => s.Activated == "w",
        "pots" => s.Color is "Pot0" or "Pot1" or "Pot2" or "Pot3",
        _ => s.PowerType == "hjar",
    };

    // Hits a blocker still has to take before it is gone.
    private static int HitsLeft(string kind, Shape s) => kind switch
    {
        "cubes" => s.Color switch { "Mystery3" => 3, "Mystery2" => 2, _ => 1 },
        "soil" => s.Activated switch { "em3" => 4, "em2" => 3, "em1" => 2, _ => 1 },
        "melons" => 1 + (s.Color![^1] - '0'),
        _ => 0,
    };

    /// <summary>
    /// Scans by row and then column, so First() gives the piece with the lowest row. The entries
    /// hold the Shape objects on the board, not copies.
    /// </summary>
    private static List<(int Row, int Column, Shape Shape)> Blockers(NukoGame game, string kind)
    {
        var found = new List<(int, int, Shape)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s && IsKind(kind, s)) found.Add((r, c, s));
        return found;
    }

    /// <summary>
    /// A text keeps the stages as they were when it was built, for instance "34:Mystery2/m" for row
    /// 3, column 4. Comparing two texts shows a changed stage as well as a blocker that moved or
    /// went away.
    /// </summary>
    private static string Stages(NukoGame game, string kind) =>
        string.Join(" ", Blockers(game, kind).Select(b => $"{b.Row}{b.Column}:{b.Shape.Color}/{b.Shape.Activated}"));

    /// <summary>Taps the swap that lands closest to one of the cells, and runs the move to the end of its turn, calling <paramref name="eachFrame"/> after every frame.</summary>
    internal static void PlayMoveNear(StartUpRig rig, IReadOnlyCollection<(int Row, int Column)> targets, Action? eachFrame = null)
    {
        // Hooks the callback into the condition, so it runs each time RunUntil tests it; without a
        // callback only the condition counts.
        Func<bool> Watched(Func<bool> until) => () => { eachFrame?.Invoke(); return until(); };
        var vc = rig.VC;
        // A long cascade (a dozen steps with rocket boxes firing) may take over twenty seconds of game time.
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 30f), "the board never opened for a move");
        var senra = rig.Game.SenraFunc;
        // Both cells must be movable, since a swap that matches on paper is no use if a tap cannot
        // move one of its pieces.
        var swaps = ResolutionBoard.MatchingSwaps(rig.Game)
            .Where(s => senra.isMovableItem(s.Row, s.Column) && senra.isMovableItem(s.ToRow, s.ToColumn)).ToList();
        // With no such swap left, the game's own first move is used, which need not be near a
        // target.
        if (swaps.Count == 0 && rig.Game.Inicio.FirstMove() is { } first) swaps.Add((first.Row, first.Column, first.ToRow, first.ToColumn));
        Assert.NotEmpty(swaps);
        // Steps along rows and columns from the nearer end of the swap to the nearest target. For
        // a target at (3,4), the swap (3,6) to (3,5) gives 2 and 1, so 1. With no targets all
        // swaps score 0 and the stable sort keeps the first one found.
        int Distance((int Row, int Column, int ToRow, int ToColumn) s) => targets.Count == 0 ? 0 : targets.Min(t =>
            Math.Min(Math.Abs(t.Row - s.Row) + Math.Abs(t.Column - s.Column), Math.Abs(t.Row - s.ToRow) + Math.Abs(t.Column - s.ToColumn)));
        var move = swaps.OrderBy(Distance).First();
        // Read before the taps, because the change of this count is the sign that the move was
        // accepted.
        int moves = vc.movesLeft;
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        // A move that opens a three-moves cube ends above the count it started from.
        Assert.True(rig.Engine.RunUntil(Watched(() => vc.movesLeft != moves), 5f), "the tapped move was not made");
        // Both conditions are needed: the turn's decrement is marked done and hm_routine has
        // stopped. A null routine counts as stopped.
        Assert.True(rig.Engine.RunUntil(Watched(() => vc.decrementMovesDone == "y" && vc.hm_routine is not { IsRunning: true }), 20f),
            "the move never reached the end of its turn");
    }

    [Theory]
    [InlineData(91, "cubes")]
    [InlineData(1061, "soil")]
    [InlineData(413, "melons")]
    [InlineData(111, "pots")]
    [InlineData(701, "honey")]
    public void Moves_next_to_blockers_step_them_and_what_they_have_left_only_shrinks(int level, string kind)
    {
        using var rig = CycleRig.PlayingLevel(level);
        var game = rig.Game;
        Assert.NotEmpty(Blockers(game, kind));
        rig.VC.Game.MoveResolution.LeaveMoves(60);
        // Pots and honey are left out: HitsLeft gives 0 for them, so the sum would prove nothing.
        // For them only a change of stage is required.
        bool ordered = kind is "cubes" or "soil" or "melons";

        bool changed = false;
        for (int move = 0; move < 10 && rig.VC.winOrLose == "none"; move++)
        {
            var before = Blockers(game, kind);
            string stagesBefore = Stages(game, kind);
            PlayMoveNear(rig, before.Select(b => (b.Row, b.Column)).ToList());
            string stagesAfter = Stages(game, kind);
            // Gathers over all moves, since a single move near a blocker may leave it untouched.
            changed |= stagesAfter != stagesBefore;
            if (ordered)
                Assert.True(Blockers(game, kind).Sum(b => HitsLeft(kind, b.Shape)) <= before.Sum(b => HitsLeft(kind, b.Shape)),
                    $"move {move}: {stagesBefore} became {stagesAfter}");
        }
        Assert.True(changed, $"no {kind} changed in ten moves next to them");
    }

    private static int Flowers(NukoGame game)
    {
        int count = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color == "flor") count++;
        return count;
    }

    [Fact]
    public void A_pot_filled_by_a_move_sends_its_flowers_to_the_board_at_the_end_of_that_move_and_is_empty_again()
    {
        using var rig = CycleRig.PlayingLevel(111);
        var game = rig.Game;
        var vc = rig.VC;
        rig.VC.Game.MoveResolution.LeaveMoves(60);
        var (row, column, _) = Blockers(game, "pots").First();
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        // The level's pot is replaced by one from add_Pot, which the loop below expects to read as
        // "Pot2". The old piece leaves the cell first, and the board must be open before either
        // step.
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[row, column]);
        vc.add_Pot(row, column, 6);

        for (int move = 0; move < 12 && game.ShapeAt(row, column).Color == "Pot2"; move++)
        {
            // Counted anew before each move, so that only flowers gained during the filling move
            // can satisfy the check.
            int flowers = Flowers(game);
            PlayMoveNear(rig, new[] { (row, column) });
            // Still "Pot2" means the move did not fill the pot, so another one is tried.
            if (game.ShapeAt(row, column).Color == "Pot2") continue;
            // The hit that filled it: by the end of that move the pot is empty and its flowers stand on the board.
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened after the flowers");
            Assert.Equal("Pot0", game.ShapeAt(row, column).Color);
            Assert.True(Flowers(game) > flowers, $"no flower landed ({flowers} before, {Flowers(game)} after)");
            return;
        }
        // Reached when twelve moves leave the pot unfilled, or when it did not read as "Pot2" to
        // begin with.
        Assert.Fail("no move next to the pot filled it");
    }

    [Fact]
    public void An_open_melon_explodes_at_the_end_of_the_next_move_and_leaves_a_fruit_on_its_cell()
    {
        using var rig = CycleRig.PlayingLevel(413);
        var game = rig.Game;
        rig.VC.Game.MoveResolution.LeaveMoves(60);
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        var (row, column, _) = Blockers(game, "melons").First(b => b.Shape.Color!.StartsWith("W_A", StringComparison.Ordinal));
        // A melon covers four cells, found from its A quarter: with A at (4,2), B is at (3,2), C
        // at (4,3) and D at (3,3).
        var quarters = new[] { (row, column, 'A'), (row - 1, column, 'B'), (row, column + 1, 'C'), (row - 1, column + 1, 'D') };
        foreach (var (r, c, q) in quarters)
        {
            var s = game.ShapeAt(r, c);
            // Gives all four quarters the digit 0, the last stage by HitsLeft (1 + 0 = 1), so they
            // agree before the move.
            s.Assign("w", "none", "W_" + q + "0", r, c, r, c, s.PosY);
        }
        // Kept by reference because another piece will stand on the cell later; only this object
        // can tell that the melon itself was destroyed.
        var a = game.FruitsArray[row, column]!;

        PlayMoveNear(rig, new[] { (row, column) });

        Assert.True(rig.Engine.RunUntil(() => a.IsDestroyed && PointerPlay.BoardOpen(rig), 15f), "the open melon never exploded");
        foreach (var (r, c, _) in quarters) Assert.NotEqual("w", game.ShapeAt(r, c).Activated);
        // Falling pieces may match again before the board opens, so a power piece is accepted as
        // well as a plain fruit.
        Assert.True(ShapeKinds.IsFruitColour(game.ShapeAt(row, column).Color) || game.ShapeAt(row, column).PowerType != "none");
    }

    [Theory]
    [InlineData(9)]
    [InlineData(25)]
    [InlineData(91)]
    [InlineData(111)]
    [InlineData(351)]
    [InlineData(413)]
    [InlineData(602)]
    [InlineData(701)]
    [InlineData(1061)]
    public void Every_piece_the_board_draws_shows_a_committed_picture(int level)
    {
        using var rig = CycleRig.PlayingLevel(level);
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f));
        var catalog = rig.Game.Engine.Assets;
        var drawn = rig.Engine.CollectDrawList().World
            .Where(d => d.Kind == NukoFarm.Platform.Drawing.DrawKind.Sprite && OnPiece(d.Source))
            .ToList();
        // Without this, an empty draw list would pass the next check.
        Assert.NotEmpty(drawn);
        // Comparing with an empty list makes a failure print the missing sprite names, once each.
        Assert.Empty(drawn.Select(d => d.Name).Distinct().Where(name => !catalog.HasSprite(name)));
    }

    /// <summary>
    /// Climbs the parents because a sprite may be drawn by a child of the object that carries the
    /// Shape.
    /// </summary>
    private static bool OnPiece(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
            if (o.GetComponent<Shape>() is not null) return true;
        return false;
    }
}
