using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Game.LevelCycle.Result.ResultRig;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>
/// The level cycle as a player goes through it, headless on the stepped clock: the main menu's play, levels
/// played by swaps handed to move resolution as the touch input hands them over, the result window and its
/// continue, the extra-moves offer, the retry and the exit to the main menu, with the store checked after
/// every step. The first levels teach the game and are won whenever their moves run out, and the extra-moves
/// offer comes from level 4 on, so the losing part of the cycle is played on a level past the free ones.
/// </summary>
public class WholeCycleTests
{
    private sealed record Store(int Lives, int Coins, int Nivel, int Highest, int Tries, int TotalScore);

    private static Store Stored(StartUpRig rig)
    {
        var s = rig.Settings;
        return new Store(s.GetInt(StoredKeys.lives), s.GetInt(StoredKeys.coins), s.GetInt(StoredKeys.nivel),
            s.GetInt(StoredKeys.nivelHighest), s.GetInt(StoredKeys.timesInCurrentLevel), s.GetInt(StoredKeys.totalScore));
    }

    private static void PressPlay(StartUpRig rig) => Press(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));

    /// <summary>One swap found on the board, handed to move resolution as the touch input hands it over, run to the end of its turn.</summary>
    private static void Swap(StartUpRig rig)
    {
        var game = rig.Game;
        var vc = rig.VC;
        Assert.Equal(GameState.InProgress, vc.Gstate);
        var found = game.Inicio.FirstMove();
        Assert.NotNull(found);
        var move = found!.Value;
        SwappedMove.IntoResolution(game, move);
    }

    /// <summary>Swaps until the level is decided.</summary>
    private static void PlayToItsEnd(StartUpRig rig)
    {
        for (int moves = 0; rig.VC.winOrLose == "none"; moves++)
        {
            Assert.True(moves < 40, "the level was never decided");
            Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None, 10f), "the board never opened for the next swap");
            Swap(rig);
        }
    }

    /// <summary>The last move of the level: the goal is left as it stands and one swap spends the last move.</summary>
    private static void PlayLastMove(StartUpRig rig)
    {
        Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None, 10f), "the board never opened for the swap");
        rig.VC.Game.MoveResolution.LeaveMoves(1);
        Swap(rig);
    }

    private static bool ResultStands(StartUpRig rig, string stage) =>
        rig.VC.animationStage == stage && rig.VC.buttonPlayPanelGameOver is { ActiveSelf: true };

    private static void RunUntilResult(StartUpRig rig, string stage) =>
        Assert.True(rig.Engine.RunUntil(() => ResultStands(rig, stage), 30f), $"the result window never stood with its {stage} content");

    private static bool OfferOpen(StartUpRig rig) =>
        rig.VC.extraMovesOfferOpen && rig.VC.Panel5ExtraMoves is { } offer && MathF.Abs(offer.Transform.Position.X) < 0.01f;

    private static void RunUntilOffer(StartUpRig rig) =>
        Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig), 20f), "the extra-moves offer never came");

    [Fact]
    public void A_new_player_wins_level_1_goes_on_to_level_2_and_leaves_it_for_the_main_menu()
    {
        using var rig = CycleRig.AtMainMenu();
        var vc = rig.VC;
        Assert.Equal(new Store(5, 10, 1, 1, 0, 0), Stored(rig));

        PressPlay(rig);
        CycleRig.RunUntilLevelRuns(rig, "level 1");
        Assert.Equal(1, vc.nivel);
        Assert.Equal(new Store(5, 10, 1, 1, 0, 0), Stored(rig));

        PlayToItsEnd(rig);
        Assert.Equal("win", vc.winOrLose);
        RunUntilResult(rig, "win");
        int levelOneScore = vc.score;
        Assert.True(levelOneScore > 0);
        // The first win's 50 coins are in the store as soon as the result is decided.
        Assert.Equal(new Store(5, 60, 2, 2, 0, 0), Stored(rig));

        Press(vc.buttonPlayPanelGameOver);
        CycleRig.RunUntilLevelRuns(rig, "level 2");
        Assert.Equal(2, vc.nivel);
        Assert.Equal(60, vc.coins);
        Assert.Equal(new Store(5, 60, 2, 2, 0, levelOneScore), Stored(rig));
        Assert.True(vc.panelGameOver!.Transform.Position.Y > 2f, "the result window still stands over level 2");

        Swap(rig);
        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal("Level 2", vc.ButtonPlayText!.Text);
        // A level left before its end adds nothing to the total.
        Assert.Equal(new Store(5, 60, 2, 2, 0, levelOneScore), Stored(rig));
    }

    [Fact]
    public void A_lost_level_takes_extra_moves_is_lost_again_is_retried_and_left_for_the_main_menu()
    {
        using var rig = CycleRig.AtMainMenu();
        var vc = rig.VC;
        rig.Settings.SetInt(StoredKeys.nivelHighest, 40);
        rig.Settings.SetInt(StoredKeys.nivel, 40);
        rig.Settings.SetInt(StoredKeys.totalScore, 5000);
        vc.nivelHighest = 40;
        vc.Game.Counters.ResetCoinsTo(400);
        vc.CoinsLabels();

        PressPlay(rig);
        CycleRig.RunUntilLevelRuns(rig, "level 40");
        Assert.Contains(vc.targetStyle, new[] { "sand", "orders", "bugsDown", "points" });
        Assert.Equal(new Store(5, 400, 40, 40, 0, 5000), Stored(rig));

        // Lost: a life and a try are taken, and the offer of extra moves comes instead of the result window.
        PlayLastMove(rig);
        Assert.Equal("lose", vc.winOrLose);
        RunUntilOffer(rig);
        Assert.Equal(new Store(4, 400, 40, 40, 1, 5000), Stored(rig));
        Assert.True(rig.Game.ButtonsPulseManager.TenCoinsFor5MovesButton!.ActiveSelf);
        Assert.True(vc.panelGameOver!.Transform.Position.Y > 2f, "the result window opened over the offer");

        // Five moves for 300 coins: the life and the try come back and the level runs again.
        Press(rig.Game.ButtonsPulseManager.TenCoinsFor5MovesButton);
        Assert.Equal(5, vc.movesLeft);
        Assert.Equal(GameState.InProgress, vc.Gstate);
        Assert.Equal(new Store(5, 100, 40, 40, 0, 5000), Stored(rig));

        // Lost again: after one continue the offer is for coins or a share.
        PlayLastMove(rig);
        Assert.Equal("lose", vc.winOrLose);
        RunUntilOffer(rig);
        Assert.Equal(new Store(4, 100, 40, 40, 1, 5000), Stored(rig));
        Assert.True(rig.Game.ButtonsPulseManager.TenCoinsFor4MovesButton!.ActiveSelf);

        // Declined: the result window shows the loss; its continue retries the level while a life is left.
        Press(vc.Panel5ExtraMoves!.Find("buttonDeclineExtraMoves"));
        RunUntilResult(rig, "lost");
        int lostScore = vc.score;
        Assert.Equal("Level 40 Failed!", vc.nivelLabel2!.Text);
        Press(vc.buttonPlayPanelGameOver);
        CycleRig.RunUntilLevelRuns(rig, "the retry of level 40");
        Assert.Equal(40, vc.nivel);
        Assert.Equal(vc.initialMoves, vc.movesLeft);
        Assert.Equal(new Store(4, 100, 40, 40, 1, 5000 + lostScore), Stored(rig));

        vc.Exit_to_Main_Green();
        rig.Engine.RunFor(1f);
        Assert.True(CycleRig.OnMainMenu(rig));
        Assert.Equal("Level 40", vc.ButtonPlayText!.Text);
        Assert.Equal(new Store(4, 100, 40, 40, 1, 5000 + lostScore), Stored(rig));

        PressPlay(rig);
        CycleRig.RunUntilLevelRuns(rig, "level 40 from the menu");
        Assert.Equal(40, vc.nivel);
    }

    /// <summary>
    /// A player who keeps playing past the free levels: every attempt is played to its end by the first move
    /// found, any extra moves are declined and the result window's continue goes on, until the lives run out.
    /// After each result the store agrees with the game, lives stay within 0 to 5, coins never go below 0 and
    /// the highest level never goes down; with the lives gone the continue leads to the main menu and play
    /// opens the no-lives window.
    /// </summary>
    [Fact]
    public void A_player_who_keeps_playing_until_the_lives_run_out_keeps_a_consistent_store()
    {
        using var rig = CycleRig.AtMainMenu();
        var vc = rig.VC;
        rig.Settings.SetInt(StoredKeys.nivelHighest, 35);
        rig.Settings.SetInt(StoredKeys.nivel, 35);
        vc.nivelHighest = 35;

        PressPlay(rig);
        int highest = 35, attempts = 0, losses = 0;
        while (true)
        {
            Assert.True(++attempts <= 12, "the lives never ran out");
            CycleRig.RunUntilLevelRuns(rig, $"attempt {attempts}");
            for (int moves = 0; vc.winOrLose == "none"; moves++)
            {
                Assert.True(moves <= vc.initialMoves + 10, $"attempt {attempts} on level {vc.nivel} was never decided");
                Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None || vc.winOrLose != "none", 10f), "the board never opened for the next swap");
                if (vc.winOrLose == "none") Swap(rig);
            }
            string stage = vc.winOrLose == "win" ? "win" : "lost";
            if (stage == "lost") losses++;
            Assert.True(rig.Engine.RunUntil(() => OfferOpen(rig) || ResultStands(rig, stage), 30f), $"attempt {attempts} ended in neither the offer nor the result");
            if (OfferOpen(rig)) Press(vc.Panel5ExtraMoves!.Find("buttonDeclineExtraMoves"));
            RunUntilResult(rig, stage);

            var stored = Stored(rig);
            Assert.InRange(stored.Lives, 0, 5);
            Assert.Equal(vc.lives, stored.Lives);
            Assert.Equal(vc.coins, stored.Coins);
            Assert.True(stored.Coins >= 0, $"coins went below 0: {stored.Coins}");
            Assert.True(stored.Highest >= highest, $"the highest level went down from {highest} to {stored.Highest}");
            highest = stored.Highest;

            Press(vc.buttonPlayPanelGameOver);
            if (stage == "lost" && vc.lives == 0) break;
        }

        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 10f), "the last loss did not lead to the main menu");
        Assert.Equal(0, rig.Settings.GetInt(StoredKeys.lives));
        PressPlay(rig);
        Assert.False(vc.IsLevelLoading);
        rig.Engine.RunFor(1f);
        Assert.True(vc.panelNoLives!.Transform.Position.X > -16f, "play without lives did not open the no-lives window");
        // Each of the five lives went with one lost attempt; a won attempt in between costs none.
        Assert.Equal(5, losses);
    }

    [Fact]
    public void A_new_player_plays_through_the_first_six_levels_one_after_the_other()
    {
        using var rig = CycleRig.AtMainMenu();
        var vc = rig.VC;

        PressPlay(rig);
        for (int level = 1; level <= 6; level++)
        {
            CycleRig.RunUntilLevelRuns(rig, $"level {level}");
            Assert.Equal(level, vc.nivel);
            var before = Stored(rig);
            PlayToItsEnd(rig);
            Assert.Equal("win", vc.winOrLose);
            RunUntilResult(rig, "win");

            var after = Stored(rig);
            Assert.Equal(level + 1, after.Highest);
            Assert.Equal(level + 1, after.Nivel);
            Assert.Equal(5, after.Lives);
            Assert.True(after.Coins >= before.Coins, $"level {level}: coins went from {before.Coins} to {after.Coins}");
            Assert.Equal(vc.coins, after.Coins);
            Press(vc.buttonPlayPanelGameOver);
        }

        CycleRig.RunUntilLevelRuns(rig, "level 7");
        Assert.Equal(7, vc.nivel);
        Assert.True(Stored(rig).TotalScore > 0);
    }
}
