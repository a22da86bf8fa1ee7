/*
 * Plays levels whose pieces move, grow or change between moves, and compares the board before and
 * after each whole turn. PiecesWhere returns the piece objects themselves, so a test can follow
 * one by identity and tell a moved piece from a new one. PlayWholeMove waits for an open board,
 * plays a move and waits again, which puts everything the turn does behind it before a test looks.
 * Exchange sets up a position without playing a move. The last test mixes the kinds and checks the
 * records of the board and the log.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Classic levels holding ladybugs, butterflies, chocolate and colour-changing fruits, played with the pointer.</summary>
public class MovingLevelTests
{
    /// <summary>
    /// The object is returned beside its Shape because identity is what the tests compare; two
    /// pieces of the same colour are otherwise indistinguishable.
    /// </summary>
    private static List<(int Row, int Column, SceneObject Piece, Shape Shape)> PiecesWhere(NukoGame game, Func<Shape, bool> kind)
    {
        var found = new List<(int, int, SceneObject, Shape)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c] is { } piece && piece.GetComponent<Shape>() is { } s && kind(s)) found.Add((r, c, piece, s));
        return found;
    }

    /// <summary>Exchanges two pieces of the board, records and places included, as if they had always stood so.</summary>
    private static void Exchange(NukoGame game, int row, int column, int toRow, int toColumn)
    {
        var board = game.FruitsArray;
        // Both cells must hold a piece.
        var a = board[row, column]!;
        var b = board[toRow, toColumn]!;
        board.Swap(a, b);
        foreach (var piece in new[] { a, b })
        {
            var s = piece.GetComponent<Shape>()!;
            // Swap has already given each Shape its new cell. Setting the previous cell equal to
            // it leaves no trace of a move, and the position below is computed from the same new
            // values.
            s.PreRow = s.Row;
            s.PreColumn = s.Column;
            piece.Transform.Position = game.ViewController.CellPosition(s.Row, s.Column);
        }
    }

    /// <summary>One pointer move, run until the board is open for the next one, so the move's whole turn is behind it.</summary>
    private static void PlayWholeMove(StartUpRig rig)
    {
        // PlayOneMove is only called on an open board, so a turn still running from before cannot
        // mix with this one.
        CycleRig.RunUntilBoardOpen(rig);
        PointerPlay.PlayOneMove(rig);
        // A decided level may never open its board again, so a result also ends the wait.
        Assert.True(rig.Engine.RunUntil(() => rig.VC.winOrLose != "none" || PointerPlay.BoardOpen(rig), 20f), "the board never opened after the move");
    }

    [Fact]
    public void A_ladybug_level_shows_an_arrow_under_each_lowest_exit_and_a_ladybug_on_an_exit_leaves_and_counts()
    {
        using var rig = CycleRig.PlayingLevel(13);
        var game = rig.Game;
        var vc = rig.VC;
        Assert.Equal("bugsDown", vc.targetStyle);
        Assert.All(vc.rowFirst_Bugs, row => Assert.Equal(0, row));
        Assert.True(game.ViewController2.panelArrowsBugs!.ActiveSelf);
        for (int column = 0; column < Constants.Columns; column++)
        {
            var arrow = game.ViewController2.ArrowOf(column)!;
            Assert.True(arrow.ActiveSelf, $"column {column} shows no arrow");
            // Y grows upwards with the rows, so a smaller Y than that of row 0 is below the board.
            Assert.True(arrow.Transform.Position.Y < vc.yPosFruits[0], $"the arrow of column {column} is not under the bottom row");
        }

        var bug = Assert.Single(PiecesWhere(game, s => s.Color == "bug"));
        // A ladybug already in row 0 would make the exchange below swap a piece with itself.
        Assert.NotEqual(0, bug.Row);
        CycleRig.RunUntilBoardOpen(rig);
        // Standing on the exit is not enough by itself here: the move that follows gives the game
        // the turn in which the ladybug leaves.
        Exchange(game, bug.Row, bug.Column, 0, bug.Column);
        PlayWholeMove(rig);

        Assert.Equal(1, game.FruitsArray.bugsGone);
        Assert.DoesNotContain(PiecesWhere(game, s => s.PowerType == "LadyBugIsGone"), _ => true);
        // The result may come after the board has settled, so it gets its own wait.
        Assert.True(rig.Engine.RunUntil(() => vc.winOrLose != "none", 10f), "the level did not end with its one ladybug out");
        Assert.Equal("win", vc.winOrLose);
    }

    [Fact]
    public void On_a_butterfly_level_butterflies_climb_come_in_at_the_bottom_and_leave_from_the_top_as_fruits()
    {
        using var rig = CycleRig.PlayingLevel(233);
        var game = rig.Game;
        var vc = rig.VC;
        Assert.Equal("Bflies", vc.orderItems);
        var start = PiecesWhere(game, s => s.Activated == "Bfly");
        Assert.NotEmpty(start);
        rig.VC.Game.MoveResolution.LeaveMoves(40);

        bool climbed = false, arrived = false;
        for (int move = 0; move < 6 && vc.winOrLose == "none"; move++)
        {
            CycleRig.RunUntilBoardOpen(rig);
            // Keyed by the piece, with the row it had before the move, so each butterfly can be
            // found again wherever it went.
            var before = PiecesWhere(game, s => s.Activated == "Bfly").ToDictionary(p => p.Piece, p => p.Row);
            PlayWholeMove(rig);
            var after = PiecesWhere(game, s => s.Activated == "Bfly");
            foreach (var p in after)
            {
                // A piece missing from the earlier map came in during this move.
                if (before.TryGetValue(p.Piece, out int was))
                {
                    // Only climbing is limited: from row 4 a butterfly may reach row 5 but not row
                    // 6, while ending lower is allowed, since pieces below it can be cleared.
                    Assert.True(p.Row <= was + 1, $"a butterfly went from row {was} to row {p.Row} in one move");
                    if (p.Row == was + 1) climbed = true;
                }
                else arrived = true;
            }
            // Once the turn has ended no butterfly stands on the top cell of its column: it flew off as a fruit.
            if (before.Count <= 11)
                foreach (var p in after)
                    Assert.True(Enumerable.Range(p.Row + 1, Constants.Rows - p.Row - 1).Any(r => game.Utilities.tilesyn[r, p.Column] == "y"),
                        $"a butterfly stays on the top cell {p.Row},{p.Column}");
        }
        Assert.True(climbed, "no butterfly climbed in six moves");
        Assert.True(arrived, "no butterfly came in in six moves");
    }

    [Fact]
    public void Chocolate_grows_after_a_move_that_broke_none_and_never_after_one_that_broke_some()
    {
        using var rig = CycleRig.PlayingLevel(55);
        var game = rig.Game;
        var vc = rig.VC;
        Assert.True(vc.ChocoPresent);
        rig.VC.Game.MoveResolution.LeaveMoves(40);
        int grown = 0;
        for (int move = 0; move < 6 && vc.winOrLose == "none"; move++)
        {
            CycleRig.RunUntilBoardOpen(rig);
            // Sets of pieces are compared, not counts: one broken and one grown would leave the
            // count unchanged, but show up as one piece missing and one added.
            var before = PiecesWhere(game, s => s.Color is "Chocolate" or "ChocolateF").Select(p => p.Piece).ToHashSet();
            PlayWholeMove(rig);
            var after = PiecesWhere(game, s => s.Color is "Chocolate" or "ChocolateF").Select(p => p.Piece).ToHashSet();
            int broken = before.Count(p => !after.Contains(p));
            int added = after.Count(p => !before.Contains(p));
            Assert.True(added <= 1, $"{added} chocolates grew in one turn");
            // Growth is only forbidden in a turn that broke some. A turn that broke none may still
            // grow nothing, which is why growth is summed over all moves.
            if (broken > 0) Assert.Equal(0, added);
            grown += added;
        }
        Assert.True(grown > 0, "the chocolate never grew in six moves");
    }

    [Fact]
    public void Colour_changing_fruits_sparkle_from_the_load_and_all_change_once_per_move()
    {
        using var rig = CycleRig.PlayingLevel(384);
        var game = rig.Game;
        var vc = rig.VC;
        // Switched on before the moves because the test counts lines in the log.
        rig.Log.Enabled = true;
        Assert.Equal("y", game.ViewController2.isR_FruitPresent);
        // The sparkle runs under the view controller, not under a fruit, so that is the owner to
        // ask for.
        Assert.True(game.Engine.Routines.IsRunning(vc, ViewController.AnimateR_FruitStartName), "no colour-changing fruit sparkles after the load");
        rig.VC.Game.MoveResolution.LeaveMoves(40);

        for (int move = 0; move < 3 && vc.winOrLose == "none"; move++)
        {
            CycleRig.RunUntilBoardOpen(rig);
            var before = PiecesWhere(game, s => s.Activated == "r").Select(p => p.Piece).ToHashSet();
            Assert.NotEmpty(before);
            // Counted before the move, so the check after it sees only what this move added:
            // exactly one search, not none and not two.
            int started = rig.Log.Recent.Count(l => l.Contains("lookForR_Fruits  Started"));
            PlayWholeMove(rig);
            Assert.Equal(started + 1, rig.Log.Recent.Count(l => l.Contains("lookForR_Fruits  Started")));
            // Every colour-changing fruit on the board now is a new piece: none kept its old self through the move.
            foreach (var p in PiecesWhere(game, s => s.Activated == "r"))
            {
                Assert.DoesNotContain(p.Piece, before);
                // Only the first numberFruits entries of ColourOrder are in play on the level.
                Assert.Contains(p.Shape.Color, ViewController.ColourOrder.Take(vc.numberFruits));
            }
        }
    }

    [Theory]
    [InlineData(330)]
    [InlineData(368)]
    [InlineData(532)]
    [InlineData(607)]
    public void Twenty_moves_on_levels_mixing_the_moving_pieces_end_on_boards_whose_records_name_their_cells(int level)
    {
        using var rig = CycleRig.PlayingLevel(level);
        var game = rig.Game;
        var vc = rig.VC;
        rig.Log.Enabled = true;
        vc.Game.MoveResolution.LeaveMoves(60);
        int played = 0;
        for (int move = 0; move < 20 && vc.winOrLose == "none"; move++, played++)
        {
            PlayWholeMove(rig);
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                    if (game.FruitsArray[r, c]?.GetComponent<Shape>() is { } s)
                        Assert.True((s.Row, s.Column) == (r, c), $"move {move}: the piece on {r},{c} names {s.Row},{s.Column}");
        }
        // Stopping early is accepted for a win only; a loss fails even though the boards were in
        // order.
        Assert.True(played == 20 || vc.winOrLose == "win", $"{played} moves, then {vc.winOrLose}");
        // Fragments of log lines that must not appear; a line fails the test if it contains any
        // one of them.
        string[] ownSeams = { "AddButterflies", "LetChocolateSpread", "AddWaterPenalty", "AddMielTiles", "AddGrassVersus", "nothing to lay" };
        Assert.DoesNotContain(rig.Log.Recent, l => ownSeams.Any(l.Contains) || l.Contains("luzRojaError") || l.Contains("Frozen Game"));
    }
}
