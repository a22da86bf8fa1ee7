/*
 * Brings levels to a win or a loss and checks what the result writes to the settings store and
 * what it changes only in memory. A test sets the score or the orders against the goal, sets the
 * moves left, and then runs the move count, which decides the level from those values; they must
 * therefore be in place before the call. PointsLevel prepares most of the solo cases, while the
 * tournament, same-device and online cases load a versus board. Keys that must be absent matter as
 * much as stored values, since a missing key shows that the result never wrote it.
 */
using NukoFarm.Game.Lives;

namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>What a decided level keeps in the store: the level reached and the lives with their moment, and nothing else.</summary>
public class ResultSequenceTests
{
    private const string Board = "R R W R";

    /// <summary>Keys the result sequences must leave alone.</summary>
    private static readonly string[] UntouchedKeys =
    [
        StoredKeys.coins, StoredKeys.timesInCurrentLevel, StoredKeys.totalScore, StoredKeys.gavels, StoredKeys.FichaQV,
        StoredKeys.cherries, StoredKeys.onlineGamesWon, StoredKeys.stageTorneo, StoredKeys.coinsVideo,
    ];

    /// <summary>
    /// Builds a points level with a goal of 20,000 and 30 moves, so a score of 30,000 wins and 0
    /// loses once no moves are left. Nothing here may write the lives to the store, because several
    /// tests read a missing lives key as proof that the result left them alone.
    /// </summary>
    private static NukoGame PointsLevel(int nivel, int nivelHighest, int score, int movesLeft, int lives = 5)
    {
        var game = EndOfTurnBoard.Load(Board);
        var vc = game.ViewController;
        vc.targetStyle = "points";
        (vc.nivel, vc.nivelHighest, vc.score, vc.targetScore, vc.initialMoves) = (nivel, nivelHighest, score, 20_000, 30);
        vc.Game.Counters.ResetLivesTo(lives);
        vc.Game.MoveResolution.LeaveMoves(movesLeft);
        return game;
    }

    [Fact]
    public void A_win_stores_the_next_level_and_the_highest_level_reached()
    {
        var game = PointsLevel(nivel: 40, nivelHighest: 40, score: 30_000, movesLeft: 0);
        EndOfTurnRun.MoveCount(game);
        var settings = game.Settings;
        Assert.Equal("win", game.ViewController.winOrLose);
        Assert.Equal(41, settings.GetInt(StoredKeys.nivel));
        Assert.Equal(41, settings.GetInt(StoredKeys.nivelHighest));
        // The win clears the mark that a loss costs a life, the one the first move of a level sets
        // to "y".
        Assert.Equal("n", settings.GetString(StoredKeys.takeAwayLive));
        // A win leaves the lives and their moment unwritten; only a loss that counts may store
        // them.
        Assert.False(settings.HasKey(StoredKeys.lives));
        Assert.False(settings.HasKey(StoredKeys.TimeWhenActivated));
        Assert.All(UntouchedKeys, key => Assert.False(settings.HasKey(key), key));
        Assert.Equal("yes", game.ViewController.FinalDelNivel);
    }

    /// <summary>
    /// The bonus phase needs something to spend. Four moves are enough on a plain board, but with
    /// bomb50 present they no longer count, so that case gets its bonus only when a striped piece
    /// is there too. With no moves and no power there is nothing to play out.
    /// </summary>
    [Theory]
    [InlineData("", 4, true)]
    [InlineData("bomb50", 4, false)]
    [InlineData("bomb50 B+striped", 4, true)]
    [InlineData("", 0, false)]
    public void A_win_with_moves_or_powers_left_goes_to_the_bonus_phase_unless_a_blocker_or_bomb_takes_the_moves(string extra, int movesLeft, bool bonus)
    {
        var game = EndOfTurnBoard.Load(Board + " " + extra);
        var vc = game.ViewController;
        vc.targetStyle = "points";
        (vc.nivel, vc.nivelHighest, vc.score, vc.targetScore, vc.initialMoves) = (40, 40, 30_000, 20_000, 30);
        vc.Game.MoveResolution.LeaveMoves(movesLeft);
        vc.Game.TurnEnd.UseLockedMenuButton(new NukoFarm.Platform.Scene.SceneObject("menuButtonDisabled"));
        // The locked menu button serves as the sign of the bonus phase, so it has to be hidden
        // before the count.
        vc.menuButtonDisabled!.SetActive(false);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("win", vc.winOrLose);
        Assert.Equal(bonus, vc.menuButtonDisabled.ActiveSelf);
        // The 50 coins are the same in each case, with or without a bonus phase.
        Assert.Equal(50, vc.amountCoinsGivenBonus);
    }

    [Fact]
    public void Winning_a_lower_level_again_keeps_the_highest_level()
    {
        // The next level, 13, is stored although it lies below the highest reached; the highest
        // changes only when it is passed, so 40 stays.
        var game = PointsLevel(nivel: 12, nivelHighest: 40, score: 30_000, movesLeft: 0);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(13, game.Settings.GetInt(StoredKeys.nivel));
        Assert.Equal(40, game.Settings.GetInt(StoredKeys.nivelHighest));
    }

    /// <summary>
    /// Going from 5 to 4 breaks the full set and starts the countdown. Going from 3 to 2 must not
    /// store a new moment, and at 0 the count stays at 0 instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(5, 4, true)]
    [InlineData(3, 2, false)]
    [InlineData(0, 0, false)]
    public void A_loss_above_the_free_levels_costs_one_life_and_only_the_fifth_starts_the_countdown(int before, int after, bool countdown)
    {
        var game = PointsLevel(nivel: 40, nivelHighest: 40, score: 0, movesLeft: 0, lives: before);
        EndOfTurnRun.MoveCount(game);
        var settings = game.Settings;
        Assert.Equal("lose", game.ViewController.winOrLose);
        Assert.Equal(after, game.ViewController.lives);
        // The lives are written even when they did not change, as in the case that starts with 0.
        Assert.Equal(after, settings.GetInt(StoredKeys.lives));
        Assert.Equal(countdown, settings.HasKey(StoredKeys.TimeWhenActivated));
        if (countdown) Assert.Equal(LivesRules.SecondsPerLife, game.ViewController.totalTimeSec);
        Assert.False(settings.HasKey(StoredKeys.nivel));
        Assert.False(settings.HasKey(StoredKeys.nivelHighest));
        Assert.All(UntouchedKeys, key => Assert.False(settings.HasKey(key), key));
    }

    [Fact]
    public void A_loss_on_a_free_level_keeps_the_lives_and_their_countdown()
    {
        // The level played is 20 while the highest is 40, so it is the level being played that
        // makes the loss free, not the progress made.
        var game = PointsLevel(nivel: 20, nivelHighest: 40, score: 0, movesLeft: 0, lives: 4);
        game.ViewController.totalTimeSec = 1000f;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("lose", game.ViewController.winOrLose);
        Assert.Equal(4, game.ViewController.lives);
        // The countdown goes on while the engine runs, so the range allows it to lose a few
        // seconds but not to be started anew.
        Assert.True(game.ViewController.totalTimeSec is > 990f and <= 1000f);
        Assert.False(game.Settings.HasKey(StoredKeys.lives));
        Assert.False(game.Settings.HasKey(StoredKeys.TimeWhenActivated));
    }

    [Fact]
    public void Losing_again_after_extra_moves_costs_no_second_life_but_a_new_attempt_does()
    {
        // One game goes through three endings in a row: the first loss takes the lives from 5 to
        // 4, the loss after extra moves leaves 4, and the loss of a new attempt takes them to 3.
        var game = PointsLevel(nivel: 40, nivelHighest: 40, score: 0, movesLeft: 0, lives: 5);
        var vc = game.ViewController;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(4, vc.lives);

        // Extra moves bought after the loss, played to the end.
        vc.Game.TurnEnd.RearmResultSequence();
        // The first loss ended the level, so it has to be marked open again before another count
        // can decide it.
        vc.Game.MoveResolution.MarkLevelOpen();
        vc.Game.TurnEnd.CarryExtraMovesUsed("once");
        vc.Game.TurnEnd.StartUsingExtraMoves();
        vc.Game.MoveResolution.LeaveMoves(0);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("lose", vc.winOrLose);
        Assert.Equal(4, vc.lives);

        // The level started again: its first move begins a new attempt.
        vc.Game.TurnEnd.RearmResultSequence();
        vc.Game.MoveResolution.MarkLevelOpen();
        vc.Game.TurnEnd.CarryExtraMovesUsed("n");
        vc.Game.TurnEnd.StopUsingExtraMoves();
        // With 29 of 30 moves left the count sees the first move of an attempt, which arms the
        // cost of a life again; the count with 0 moves left then collects it.
        vc.Game.MoveResolution.LeaveMoves(vc.initialMoves - 1);
        EndOfTurnRun.MoveCount(game);
        vc.Game.MoveResolution.LeaveMoves(0);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(3, vc.lives);
    }

    [Fact]
    public void The_first_move_of_a_level_marks_that_a_loss_now_costs_a_life()
    {
        // 30 moves at the start and 29 left make one move made, and with a score of 0 the level
        // stays undecided.
        var game = PointsLevel(nivel: 40, nivelHighest: 40, score: 0, movesLeft: 29);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("y", game.ViewController.takeAwayLive);
        Assert.Equal("y", game.Settings.GetString(StoredKeys.takeAwayLive));
    }

    /// <summary>
    /// The stored names do not follow one spelling rule (2bigdLost, Finalbiglost), so each case
    /// writes its expected value out in full.
    /// </summary>
    [Theory]
    [InlineData("2bigStarted", "win", "2bigdone")]
    [InlineData("2bigStarted", "lose", "2bigdLost")]
    [InlineData("FinalbigStarted", "lose", "Finalbiglost")]
    [InlineData("1bigStarted", "win", "1bigdone")]
    public void A_tournament_match_moves_its_stage_on_or_loses_it(string stage, string result, string stored)
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "torneo");
        var vc = game.ViewController;
        game.KnockOut.SetStage(stage);
        vc.Game.MoveResolution.LeaveMoves(0);
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = result == "win" ? (5, 1) : (1, 5);
        vc.nivel = vc.nivelHighest = 44;
        EndOfTurnRun.MoveCount(game);
        Assert.Equal(result, vc.winOrLose);
        Assert.Equal(stored, game.Settings.GetString(StoredKeys.stageTorneo));
        // A tournament result moves only the stage; even a win leaves the level at 44.
        Assert.Equal(44, vc.nivel);
    }

    [Fact]
    public void A_same_device_loss_is_the_other_persons_win()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "friendDevice");
        var vc = game.ViewController;
        // Picks the character first and then applies it to the opposing side; the check on
        // personajeVs makes sure it arrived, since the winner's name at the end is taken from it.
        game.SenraFunc.characterVs("morvena");
        game.SenraFunc.setVersusOpp();
        Assert.Equal("morvena", game.ViewController2.personajeVs);
        vc.Game.MoveResolution.LeaveMoves(0);
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (1, 5);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("win", vc.winOrLose);
        // With 1 order against 5 the first player has lost, yet the result reads "win" for the
        // other person; this flag keeps the fact that it came from a loss.
        Assert.Equal("y", vc.fromLoseVs);
        Assert.Equal("Morvena", game.SenraFunc.winnerFriendDevice);
    }

    [Fact]
    public void An_online_result_counts_the_games_won_but_never_the_lives_or_the_level()
    {
        var game = EndOfTurnBoard.Versus(Board, vsTurno: "player", vsMode: "online");
        var vc = game.ViewController;
        vc.Game.MoveResolution.LeaveMoves(0);
        vc.nivel = 44;
        (vc.ordersCompltdVs, vc.ordersCompltdVsOpp) = (5, 1);
        // Starts from 7, so that 8 shows the stored count going up by one and not being set
        // afresh.
        game.Settings.SetInt(StoredKeys.onlineGamesWon, 7);
        EndOfTurnRun.MoveCount(game);
        Assert.Equal("win", vc.winOrLose);
        Assert.Equal(8, game.Settings.GetInt(StoredKeys.onlineGamesWon));
        Assert.Equal(44, vc.nivel);
        Assert.False(game.Settings.HasKey(StoredKeys.nivel));
        Assert.False(game.Settings.HasKey(StoredKeys.lives));
    }
}
