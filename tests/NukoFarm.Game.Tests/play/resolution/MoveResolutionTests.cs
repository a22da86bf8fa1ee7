/*
 * Plays whole moves on boards built from text or from a seed and checks what stands when they are
 * over. ResolutionBoard lays out the board, makes the swap and starts resolution, then runs frames
 * until both routines have ended and the pieces have rested for 0.3 s. The cascade test runs the
 * frames itself, because it needs the time of each score. Values read straight after the swap,
 * before a frame has run, show what the start of resolution did at once.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>Whole moves, from the swap's hand-over to a settled board, on the stepped clock.</summary>
public class MoveResolutionTests
{
    /// <summary>
    /// Doors closed, so nothing new comes in and the cascade is fixed: the swap of (0,2) with (0,3) makes
    /// R R R in row 0; after the falls W B B B stands in row 0 and goes too; then nothing more matches.
    /// </summary>
    private const string TwoStepCascade =
        "P O Y W\n" +
        "Y P O G\n" +
        "W B B O\n" +
        "R R B R";

    [Fact]
    public void A_swap_that_makes_one_line_removes_it_scores_it_refills_and_settles()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(7), seed: 7);
        var vc = game.ViewController;
        var (r, c, tr, tc) = ResolutionBoard.MatchingSwaps(game)[0];
        // Taken before the swap, because LineAfter finds the pieces by the cells they stand on
        // now; after the move they have left the board.
        var line = LineAfter(game, r, c, tr, tc);
        int movesBefore = vc.movesLeft;

        ResolutionBoard.Swap(game, r, c, tr, tc);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.Equal(movesBefore - 1, vc.movesLeft);
        // A lower bound, not an equality: fruits that come in through the open doors can form
        // further lines and add to the score.
        Assert.True(vc.score >= Constants.Match3Score * line.Count, $"score {vc.score}");
        Assert.All(line, piece => Assert.False(piece.ActiveSelf, "a matched fruit is back in its pool"));
        Assert.All(line, piece => Assert.DoesNotContain(piece, GravityBoard.Pieces(game).Select(p => p.Piece)));
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(("y", 2), (game.ViewController2.HM_Null_DoneVs, vc.timesInMakeSureNoMatches));
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
        ResolutionBoard.AssertStable(game);
    }

    [Fact]
    public void A_cascade_raises_the_multiplier_once_per_step_and_pauses_0_44_s_between_steps()
    {
        // Frames of 1 ms let the pause be measured to within 3 ms; the default frame of about 16.7
        // ms would be too coarse.
        var game = ResolutionBoard.Load(TwoStepCascade, isolate: true, frameDelta: 0.001f, doorsOpen: false);
        var vc = game.ViewController;
        var engine = game.Engine;
        var scores = new List<(double Time, int Score, int Multiplier)>();
        double lastRelease = -1;

        ResolutionBoard.Swap(game, 0, 2, 0, 3);
        // Resolution scores the first line as it starts, so this entry already holds 60 points at
        // time 0, before a frame has run.
        scores.Add((engine.Clock.Time, vc.score, vc.comboMultiplier));
        string status = vc.fallOfFruitsStatus;
        while (!ResolutionBoard.MoveOver(game) && engine.Clock.Time < 10)
        {
            engine.Frame();
            // Keeps the latest change from ON to OFF seen while only the first score is recorded,
            // so the falls after the second step cannot move the point the pause is measured from.
            if (status == "ON" && vc.fallOfFruitsStatus == "OFF" && scores.Count == 1) lastRelease = engine.Clock.Time;
            status = vc.fallOfFruitsStatus;
            if (vc.score != scores[^1].Score) scores.Add((engine.Clock.Time, vc.score, vc.comboMultiplier));
        }

        // Three fruits give 60 at multiplier 1 and the next three give 60 × 2 = 120, so the score
        // goes from 60 to 180.
        Assert.Equal(new[] { 60, 60 + 120 }, scores.Select(s => s.Score));
        Assert.Equal(0, scores[0].Time, 3);
        double pause = scores[1].Time - lastRelease;
        Assert.InRange(pause, 0.44 - 1e-6, 0.44 + 0.003);
        Assert.Equal(3, vc.comboMultiplier);
        // The top row is written first. Once the B's have gone from W B B B, columns 1 to 3 drop
        // by one and W P O O stands in row 0; with the doors closed, two cells of row 2 stay
        // empty.
        Assert.Equal("P . . W / Y O Y G / W P O O", GravityBoard.Corner(game, 3, 4));
        Assert.Equal(19, vc.movesLeft);
    }

    [Fact]
    public void A_kept_swap_spends_exactly_one_move_through_its_cascade_and_settle_restarts()
    {
        var game = ResolutionBoard.Load(TwoStepCascade, isolate: true, doorsOpen: false);
        ResolutionBoard.Swap(game, 0, 2, 0, 3);
        // The move is spent as resolution starts, so the count is already down from 20 to 19 here
        // and must still be 19 after the second step and the settle check.
        Assert.Equal(19, game.ViewController.movesLeft);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));
        Assert.Equal(19, game.ViewController.movesLeft);
        Assert.False(game.ViewController2.subtractOneMove);
        Assert.Equal(1, game.AI_Pensar.movesNedeed);
    }

    [Fact]
    public void An_armed_power_left_after_a_step_fires_in_the_next_step_of_the_cascade()
    {
        var game = ResolutionBoard.Load(TwoStepCascade, isolate: true, doorsOpen: false);
        // Takes the place of the P at the top of column 0. Neither R R R in row 0 nor the later B
        // B B in columns 1 to 3 includes it, so a plain match does not explain its removal.
        var armed = BoardText.Place(game, 3, 0, "G+stripedV:y");

        ResolutionBoard.Swap(game, 0, 2, 0, 3);
        Assert.True(ResolutionBoard.RunToEndOfMove(game));

        Assert.DoesNotContain(armed, GravityBoard.Pieces(game).Select(p => p.Piece));
        Assert.Equal("n", game.ViewController.isActivatedFruitOnBoard);
        Assert.Equal(1, ResolutionBoard.EndsOfMove(game));
    }

    [Fact]
    public void Ten_seeded_swaps_on_a_full_board_each_resolve_to_a_stable_board()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(2024), seed: 2024);
        var vc = game.ViewController;
        vc.Game.TouchInput.NoteStartedToMove();
        var pick = new Random(99);
        for (int move = 1; move <= 10; move++)
        {
            // Searched again for each move, since the refill changes the board; an empty list
            // would make the indexed pick below throw.
            var swaps = ResolutionBoard.MatchingSwaps(game);
            Assert.NotEmpty(swaps);
            var (r, c, tr, tc) = swaps[pick.Next(swaps.Count)];
            ResolutionBoard.Swap(game, r, c, tr, tc);
            Assert.True(ResolutionBoard.RunToEndOfMove(game), $"move {move} did not settle");
            ResolutionBoard.AssertStable(game);
            Assert.Equal(20 - move, vc.movesLeft);
            Assert.True(game.ViewController2.HM_Null_DoneVs == "y", $"move {move} did not reach the end of its resolution");
        }
        Assert.DoesNotContain(game.Log.Recent, l => l.Contains("Frozen Game"));
    }

    /// <summary>
    /// Finds the pieces the swap will match while the real board is still unswapped. A copy loaded
    /// from the board's text makes the swap and reports the matched cells, which are then mapped
    /// back to real pieces. The two swapped cells are crossed over: for a swap of (0,2) with (0,3),
    /// a match on (0,2) means the piece now on (0,3). The board must have no line beforehand, or
    /// that line would be returned too.
    /// </summary>
    private static List<SceneObject> LineAfter(NukoGame game, int r, int c, int tr, int tc)
    {
        var probe = ResolutionBoard.Load(BoardText.Write(game));
        probe.FruitsArray.Swap(probe.FruitsArray[r, c]!, probe.FruitsArray[tr, tc]!);
        var cells = probe.FruitsArray.GetMatches_WithoutSwipe().MatchedCandy
            .Select(p => (p.GetComponent<Shape>()!.Row, p.GetComponent<Shape>()!.Column)).ToList();
        // The cells hold the swapped pieces of the real board after its swap.
        return cells.Select(cell => cell == (r, c) ? game.FruitsArray[tr, tc]! : cell == (tr, tc) ? game.FruitsArray[r, c]! : game.FruitsArray[cell.Row, cell.Column]!).ToList();
    }
}
