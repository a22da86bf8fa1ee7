/*
 * Runs the result routine on a game set up as if a level had just ended, without building a scene
 * or playing. Ended prepares the state, RunResult starts the routine and gives it a second of
 * stepped time, and the tests then compare the controller's fields with the stored settings.
 */
using NukoFarm.Game.Tests.Fixtures;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.LevelCycle;

/// <summary>The bookkeeping of a level's result: tries, the highest level, the stored level and the title.</summary>
public class LevelResultTests
{
    /// <summary>
    /// Tries and highest level are written both to the settings and to the controller, so the two
    /// agree at the start. The labels are made by hand because the routine writes its titles to
    /// them and no scene supplies them here.
    /// </summary>
    private static NukoGame Ended(string result, int nivel, string vsMode = "none", int tries = 3, int storedHighest = 1)
    {
        var game = TestGame.Create();
        var vc = game.ViewController;
        game.Settings.SetInt(StoredKeys.nivelHighest, storedHighest);
        game.Settings.SetInt(StoredKeys.timesInCurrentLevel, tries);
        vc.timesInCurrentLevel = tries;
        vc.nivelHighest = storedHighest;
        vc.nivel = nivel;
        vc.winOrLose = result;
        game.SenraFunc.vsMode = vsMode;
        game.PublicData.idioma = PublicData.English;
        vc.nivelLabel2 = new TextLabel();
        vc.completedText = new TextLabel();
        return game;
    }

    private static void RunResult(NukoGame game)
    {
        game.Engine.StartRoutine(game.ViewController, ViewController.ShowWinOrLoseWindowRoutine, game.ViewController.showWinOrLoseWindow());
        game.Engine.RunFor(1f);
    }

    /// <summary>
    /// In "none" mode nivel has already moved on, so nivel 2 is titled "Level 1 Done!" and the
    /// highest level rises from 1 to 2. The other modes title nivel itself. A "friendDevice" win
    /// leaves the stored highest at 1.
    /// </summary>
    [Theory]
    [InlineData("none", 2, "Level 1 Done!", 2)]
    [InlineData("oneGame", 7, "Level 7 Done!", 7)]
    [InlineData("friendDevice", 7, "Level 7 Done!", 1)]
    public void A_win_clears_the_tries_raises_the_highest_level_in_solo_play_and_names_the_level_just_played(
        string vsMode, int nivel, string title, int highest)
    {
        var game = Ended("win", nivel, vsMode);
        game.ViewController.amountCoinsGivenBonus = 12;
        game.ViewController.coins = 40;

        RunResult(game);

        var vc = game.ViewController;
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.Equal(0, vc.timesInCurrentLevel);
        Assert.Equal(0, game.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        // Inicio keeps the 3 tries the level took, so they must be copied before the counter is
        // cleared.
        Assert.Equal(3, game.Inicio.timesNeededToPass);
        Assert.Equal(title, vc.nivelLabel2!.Text);
        Assert.Equal(highest, game.Settings.GetInt(StoredKeys.nivelHighest));
        Assert.Equal(40, game.Inicio.coinsBeforeBonus);
        // Bonus coins are passed on for the two solo modes; "friendDevice" gets 0 although 12 were
        // set.
        Assert.Equal(vsMode == "none" || vsMode == "oneGame" ? 12 : 0, game.Inicio.BonusCoins);
    }

    [Fact]
    public void A_win_never_lowers_the_highest_level()
    {
        var game = Ended("win", 2, storedHighest: 9);
        RunResult(game);
        Assert.Equal(9, game.ViewController.nivelHighest);
        Assert.Equal(9, game.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void A_loss_adds_one_try_and_stores_the_level_once_however_often_the_result_is_started()
    {
        var game = Ended("lose", 6, tries: 1, storedHighest: 6);

        RunResult(game);
        // With this flag at "y" the second run must not count again, so the tries go from 1 to 2
        // and not to 3.
        game.ViewController.winOrLoseCalled = "y";
        RunResult(game);

        Assert.Equal(2, game.ViewController.timesInCurrentLevel);
        Assert.Equal(2, game.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.Equal(6, game.Settings.GetInt(StoredKeys.nivel));
    }

    [Fact]
    public void A_rewarded_result_only_titles_the_level_and_counts_nothing()
    {
        // A rewarded result gets the plain title without "Done!" and leaves the single try as it
        // was.
        var game = Ended("rewarded", 6, tries: 1);
        RunResult(game);
        Assert.Equal("Level 6", game.ViewController.nivelLabel2!.Text);
        Assert.Equal(1, game.ViewController.timesInCurrentLevel);
    }
}
