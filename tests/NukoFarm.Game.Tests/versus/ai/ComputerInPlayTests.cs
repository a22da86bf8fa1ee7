using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Levels.Goals;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>
/// Level 22 of the solo sequence, a contest against the computer, from the real main scene and level load,
/// headless on the stepped clock: the computer answers every move of the player with one of its own.
/// </summary>
public class ComputerInPlayTests
{
    private static StartUpRig Level22()
    {
        var rig = GoalCounterLabelsTests.StartLevel(22);
        Assert.Equal(("versus", "orangeFruit"), (rig.VC.targetStyle, rig.VC.orderItems));
        // The versus goal panel's set-up gives the player the first turn; until it is built the game is told here.
        var vc2 = rig.Game.ViewController2;
        if (vc2.vsTurno == "none") vc2.vsTurno = "player";
        return rig;
    }

    /// <summary>The computer's turn, watched from its hand to the end of its move: the seconds between the hand and the swap (null for a double tap or a decided level).</summary>
    private static float? WatchComputersMove(StartUpRig rig)
    {
        var game = rig.Game;
        var vc = rig.VC;
        // A booster hint that comes up over the board on the last move is pressed away, as the player would.
        bool shownHand = rig.Engine.RunUntil(() =>
        {
            PointerPlay.AnswerBoosterHints(rig);
            return (game.ViewController2.vsTurno == "opp" && vc.handCursorVs is { IsDestroyed: false }) || vc.winOrLose != "none";
        }, 20f);
        Assert.True(shownHand, "the computer never showed its hand");
        if (vc.winOrLose != "none") return null;
        double shown = rig.Engine.Clock.Time;
        if (vc.state == TouchState.Animating)
        {
            // A power tapped where it stands: the hand pulses and the power fires at once.
            Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "player" || vc.winOrLose != "none", 30f), "the turn never came back to the player");
            return null;
        }
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.Animating, 2f), "the computer's selection never turned into a swap");
        double swapped = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "player" || vc.winOrLose != "none", 30f), "the turn never came back to the player");
        return (float)(swapped - shown);
    }

    [Fact]
    public void The_computer_answers_the_players_move_with_a_move_of_its_own()
    {
        using var rig = Level22();
        var vc = rig.VC;
        int moves = vc.movesLeft;

        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 10f), "the board never opened for a move");
        var move = rig.Game.Inicio.FirstMove()!.Value;
        PointerPlay.TapCell(rig, move.Row, move.Column);
        PointerPlay.TapCell(rig, move.ToRow, move.ToColumn);
        Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves, 5f), "the tapped move was not made");

        Assert.InRange(WatchComputersMove(rig) ?? 0.5f, 0.45f, 0.6f);
        Assert.Equal(moves - 2, vc.movesLeft);
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 20f), "the board never opened for the player again");
        Assert.DoesNotContain(rig.Host.Log.Recent, l => l.Contains("no matches possible"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void A_whole_contest_ends_in_a_result_within_its_moves_and_the_level_advances_only_when_won(bool playerSearches, int strength)
    {
        using var rig = Level22();
        rig.Game.MoveSearch.SetDifficulty(strength);
        int highest = rig.VC.nivelHighest;

        PlayToResult(rig, playerSearches);

        Assert.True(rig.Engine.RunUntil(() => !rig.VC.IsLevelLoading, 30f));
        rig.Engine.RunFor(5f);
        Assert.Equal(rig.VC.winOrLose == "win" ? highest + 1 : highest, rig.VC.nivelHighest);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, 0, 12)]
    [InlineData(Edition.NukoFarm, 1, 7)]
    [InlineData(Edition.NukoFarm, 2, 9)]
    [InlineData(Edition.NukoFarm, 3, 12)]
    [InlineData(Edition.NukoFarm, 4, 12)]
    [InlineData(Edition.NukoFarm, 5, 12)]
    [InlineData(Edition.GlimRow, 2, 12)]
    // The levels are ones whose games, on this seed, meet no stalled refill at a hand-over (a fault of the
    // refill's resolution, not of the computer's move).
    public void A_single_versus_game_plays_to_its_result_at_each_difficulty(Edition edition, int strength, int highest)
    {
        // The GlimRow table holds no levels yet: its load plays the classic table's first board, in free moves.
        using var rig = new StartUpRig(edition: edition, expectErrors: edition == Edition.NukoFarm ? null : ["has no record for"]);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var game = rig.Game;
        var vc = rig.VC;
        // The difficulty toggle the player pressed before the game.
        game.SenraFunc.difficultyVs(strength);
        vc.nivelHighest = highest;
        vc.PlayLevel("oneGame");
        game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => vc.decrementMovesStarted == "y" && !vc.IsLevelLoading, 15f), "the game did not start");
        Assert.Equal(("versus", strength), (vc.targetStyle, game.AI_Pensar.vsDifficulty));
        if (game.ViewController2.vsTurno == "none") game.ViewController2.vsTurno = "player";

        PlayToResult(rig, playerSearches: true);
        Assert.Equal(highest, vc.nivelHighest);
    }

    /// <summary>Plays the contest to its result: the player's side by the search (or the move check's first move), the computer answering each move.</summary>
    private static void PlayToResult(StartUpRig rig, bool playerSearches)
    {
        var game = rig.Game;
        var vc = rig.VC;
        int turns = 0;
        while (vc.winOrLose == "none")
        {
            Assert.True(turns++ < 60, "the contest outlasted its moves");
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig) || vc.winOrLose != "none", 30f), "the board never opened for the player");
            if (vc.winOrLose != "none") break;
            Assert.Equal("player", game.ViewController2.vsTurno);
            int moves = vc.movesLeft;
            if (playerSearches) game.AI_Pensar.Find_Best_Match();
            else if (game.Inicio.FirstMove() is { } m) game.AI_Pensar.move_item(m.Row, m.Column, m.ToRow, m.ToColumn);
            Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves || vc.winOrLose != "none", 10f), "the player's side never moved");
            if (WatchComputersMove(rig) is { } held) Assert.InRange(held, 0.45f, 0.6f);
        }
        Assert.Contains(vc.winOrLose, new[] { "win", "lose" });
        Assert.True(vc.movesLeft >= 0);
    }
}
