using NukoFarm.Game.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>
/// The first level of the classic table played from its first move to its end, headless on the stepped
/// clock. Each move is the first one the move check finds. It is either resolved here by the match search
/// and gravity passes and handed to the end of the turn as the settle check hands over a settled move, or
/// swapped as the touch input hands a swap over and left to move resolution, whose settle check starts the
/// end of the turn itself.
/// </summary>
public class WholeLevelTests
{
    // Level 1: four rows of fixed-colour fruits, 5 moves; rows 4 to 8 are holes.
    private const string LevelOne =
        "O Y O W R Y W O Y / " +
        "B Y B R B R B Y Y / " +
        "B O Y R O W O B O / " +
        "W B O O Y B Y B O";

    private static NukoGame StartLevel(int nivel)
    {
        var game = EndOfTurnBoard.Load(LevelOne);
        var vc = game.ViewController;
        foreach (var (key, value) in StoredKeys.FirstRun) game.Settings.SetInt(key, value);
        vc.Game.Counters.ResetLivesTo(5);
        vc.nivel = nivel;
        vc.nivelHighest = 1;
        vc.initialMoves = 5;
        game.SenraFunc.targetViewInitialTextos();
        game.FruitsArray.Restrict_Match = "on";
        return game;
    }

    /// <summary>Plays moves until the level is decided; returns the moves played.</summary>
    private static int PlayToTheEnd(NukoGame game, bool throughResolution = false)
    {
        var vc = game.ViewController;
        int moves = 0;
        while (vc.FinalDelNivel != "yes" && moves < 10)
        {
            var move = game.Inicio.FirstMove();
            Assert.NotNull(move);
            if (throughResolution)
            {
                SwappedMove.IntoResolution(game, move!.Value);
            }
            else
            {
                ResolveMove(game, move!.Value);
                EndOfTurnRun.Chain(game);
            }
            moves++;
            Assert.True(vc.winOrLose != "none" || vc.state == TouchState.None, $"the input did not reopen after move {moves}");
        }
        game.Engine.RunFor(3f);
        return moves;
    }

    /// <summary>The swap, the cascade and the refill of one move, and the move spent.</summary>
    private static void ResolveMove(NukoGame game, FoundMove move)
    {
        var board = game.FruitsArray;
        var vc = game.ViewController;
        board.Swap(board[move.Row, move.Column]!, board[move.ToRow, move.ToColumn]!);
        EndOfTurnRun.SpendMove(game);
        for (int step = 0; step < 20; step++)
        {
            var matched = board.GetMatches_WithoutSwipe().MatchedCandy.ToList();
            if (matched.Count < Constants.MinimumMatches) break;
            vc.score += 20 * matched.Count;
            foreach (var piece in matched) game.ViewController2.DestroyRegOrFruitPool(piece);
            int passes = 0;
            do vc.VertFall_y_AddNewOnes();
            while (vc.IsPossibleMoreFallOfFruits == "y" && ++passes < 50);
        }
        Assert.True(board.GetMatches_WithoutSwipe().MatchedCandy.Count() < Constants.MinimumMatches);
    }


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_played_through_its_five_moves_is_won_and_the_next_level_is_stored(bool throughResolution)
    {
        var game = StartLevel(nivel: 1);
        var vc = game.ViewController;
        Assert.Equal("points", vc.targetStyle);
        Assert.Equal(20_000, vc.targetScore);
        foreach (var (row, column, piece) in Gravity.GravityBoard.Pieces(game)) piece.Transform.Position = vc.CellPosition(row, column);

        int moves = PlayToTheEnd(game, throughResolution);

        Assert.Equal(5, moves);
        Assert.Equal(0, vc.movesLeft);
        Assert.Equal("win", vc.winOrLose);
        Assert.Equal(2, vc.nivel);
        var settings = game.Settings;
        Assert.Equal(2, settings.GetInt(StoredKeys.nivel));
        Assert.Equal(2, settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal("n", settings.GetString(StoredKeys.takeAwayLive));
        Assert.Equal(5, settings.GetInt(StoredKeys.lives));
        Assert.False(settings.HasKey(StoredKeys.TimeWhenActivated));
        Assert.Equal("Next", vc.startIntention);
    }

    [Fact]
    public void The_same_board_as_a_level_above_the_free_ones_is_lost_at_its_last_move_and_costs_a_life()
    {
        var game = StartLevel(nivel: 1);
        var vc = game.ViewController;
        vc.nivel = 40;

        int moves = PlayToTheEnd(game);

        Assert.Equal(5, moves);
        Assert.Equal("lose", vc.winOrLose);
        var settings = game.Settings;
        // A lost level is stored as the level to play next.
        Assert.Equal(40, settings.GetInt(StoredKeys.nivel));
        Assert.Equal(1, settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal("y", settings.GetString(StoredKeys.takeAwayLive));
        Assert.Equal(4, settings.GetInt(StoredKeys.lives));
        Assert.True(settings.HasKey(StoredKeys.TimeWhenActivated));
        Assert.Equal("Retry", vc.startIntention);
    }
}
