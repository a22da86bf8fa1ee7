using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Versus.Ai;

/// <summary>
/// Contests against the computer from the real main scene and level load, started with the pointer as a
/// player starts them, headless on the stepped clock: the computer answers every move of the player with one
/// of its own, and the game itself gives the player the first turn.
/// </summary>
public class ComputerInPlayTests
{
    // A move's resolution with a long cascade of powers, then the hand-over's announced power line with its own
    // cascade, may take most of a minute of play before the computer's hand shows.
    private const float TurnSeconds = 60f;

    /// <summary>
    /// A returning player whose highest level is <paramref name="highest"/> and whose kept computer strength is
    /// <paramref name="strength"/> presses the main menu's play (solo) or the versus menu's game against the
    /// computer, and the contest runs until the board opens for the first move.
    /// </summary>
    private static StartUpRig StartContest(int highest, bool fromVersusMenu, int strength = 0, Edition edition = Edition.NukoFarm)
    {
        var rig = new StartUpRig(edition: edition);
        ReturningPlayer(rig, highest);
        rig.Settings.SetInt(StoredKeys.vsDifficulty, strength);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        var game = rig.Game;
        if (fromVersusMenu)
        {
            Press(rig, game.NetworkController.ButtonVersus!);
            Press(rig, game.SenraFunc.ButtonOneGame!);
        }
        else Press(rig, Child(rig.VC.Panel_Inicial!, ViewController.PlayButtonName));
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && PointerPlay.BoardOpen(rig), 20f), "the contest never opened for a move");
        Assert.Equal("versus", rig.VC.targetStyle);
        Assert.Equal("player", game.ViewController2.vsTurno);
        return rig;
    }

    private static StartUpRig Level22()
    {
        var rig = StartContest(22, fromVersusMenu: false);
        Assert.Equal((22, "orangeFruit"), (rig.VC.nivel, rig.VC.orderItems));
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
        }, TurnSeconds);
        Assert.True(shownHand, "the computer never showed its hand");
        if (vc.winOrLose != "none") return null;
        double shown = rig.Engine.Clock.Time;
        if (vc.state == TouchState.Animating)
        {
            // A power tapped where it stands: the hand pulses and the power fires at once.
            Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "player" || vc.winOrLose != "none", TurnSeconds), "the turn never came back to the player");
            return null;
        }
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.Animating, 2f), "the computer's selection never turned into a swap");
        double swapped = rig.Engine.Clock.Time;
        Assert.True(rig.Engine.RunUntil(() => game.ViewController2.vsTurno == "player" || vc.winOrLose != "none", TurnSeconds), "the turn never came back to the player");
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
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), TurnSeconds), "the board never opened for the player again");
        Assert.DoesNotContain(rig.Host.Log.Recent, l => l.Contains("no matches possible"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void A_whole_contest_ends_in_a_result_within_its_moves_and_the_level_advances_only_when_won(bool playerSearches, int strength)
    {
        using var rig = Level22();
        rig.Game.MoveSearch.PlayAtStrength(strength);
        int highest = rig.VC.nivelHighest;

        PlayToResult(rig, playerSearches);

        Assert.True(rig.Engine.RunUntil(() => !rig.VC.IsLevelLoading, 30f));
        rig.Engine.RunFor(5f);
        Assert.Equal(rig.VC.winOrLose == "win" ? highest + 1 : highest, rig.VC.nivelHighest);
    }

    /// <summary>
    /// Every computer strength at highest level 6 (a tutorial level's number: its scripted hint must not hold
    /// the versus game's first hand-over) and at levels whose games meet long cascades at the hand-over, and a
    /// GlimRow game in free moves.
    /// </summary>
    public static TheoryData<Edition, int, int> SingleGames()
    {
        var games = new TheoryData<Edition, int, int>();
        foreach (int highest in new[] { 6, 7, 10, 11, 12, 14 })
            for (int strength = 0; strength <= 5; strength++)
                games.Add(Edition.NukoFarm, strength, highest);
        games.Add(Edition.GlimRow, 2, 12);
        return games;
    }

    [Theory]
    [MemberData(nameof(SingleGames))]
    public void A_single_versus_game_plays_to_its_result_at_each_difficulty(Edition edition, int strength, int highest)
    {
        using var rig = StartContest(highest, fromVersusMenu: true, strength, edition);
        var game = rig.Game;
        // The strength kept from the last game is the computer's.
        Assert.Equal(("oneGame", strength), (game.SenraFunc.vsMode, game.AI_Pensar.vsDifficulty));

        PlayToResult(rig, playerSearches: true);
        Assert.Equal(highest, rig.VC.nivelHighest);
    }

    /// <summary>Plays the contest to its result: the player's side by the search (or the move check's first move, tapped), the computer answering each move.</summary>
    private static void PlayToResult(StartUpRig rig, bool playerSearches)
    {
        var game = rig.Game;
        var vc = rig.VC;
        int turns = 0;
        while (vc.winOrLose == "none")
        {
            Assert.True(turns++ < 60, "the contest outlasted its moves");
            Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig) || vc.winOrLose != "none", TurnSeconds), "the board never opened for the player");
            if (vc.winOrLose != "none") break;
            Assert.Equal("player", game.ViewController2.vsTurno);
            int moves = vc.movesLeft;
            if (playerSearches) game.AI_Pensar.Find_Best_Match();
            else if (game.Inicio.FirstMove() is { } m)
            {
                PointerPlay.TapCell(rig, m.Row, m.Column);
                PointerPlay.TapCell(rig, m.ToRow, m.ToColumn);
            }
            Assert.True(rig.Engine.RunUntil(() => vc.movesLeft < moves || vc.winOrLose != "none", 10f), "the player's side never moved");
            if (WatchComputersMove(rig) is { } held) Assert.InRange(held, 0.45f, 0.6f);
        }
        Assert.Contains(vc.winOrLose, new[] { "win", "lose" });
        Assert.True(vc.movesLeft >= 0);
    }
}
