/*
 * Runs the result routine of a headless game and checks the bookkeeping it leaves behind. Ended
 * prepares a level whose result is already decided, a test adds coins, items or a mode of play,
 * and RunResult starts the routine and lets it run for a second. Everything that feeds the result
 * must be set before RunResult. Progress and coins are checked in the controller and in the
 * settings, which have to agree.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>The bookkeeping of a level's result: tries, the highest level, the stored level, the titles, the coins and the magical items.</summary>
public class LevelResultTests
{
    /// <summary>
    /// Puts tries and highest level into both the settings and the controller, so the two start
    /// equal. The caller owns the returned host and disposes it, and the game comes back through
    /// the out parameter.
    /// </summary>
    private static HeadlessGame Ended(out NukoGame game, string result, int nivel, string vsMode = "none", int tries = 3, int storedHighest = 1)
    {
        var host = TestGame.Create(out game);
        var vc = game.ViewController;
        game.Settings.SetInt(StoredKeys.nivelHighest, storedHighest);
        game.Settings.SetInt(StoredKeys.timesInCurrentLevel, tries);
        vc.timesInCurrentLevel = tries;
        vc.nivelHighest = storedHighest;
        vc.nivel = nivel;
        vc.Game.TurnEnd.DecideResult(result);
        game.SenraFunc.vsMode = vsMode;
        game.PublicData.idioma = PublicData.English;
        // The headless game gets bare labels here, so the routine has somewhere to write its
        // titles.
        vc.nivelLabel2 = new TextLabel();
        vc.completedText = new TextLabel();
        return host;
    }

    private static void RunResult(NukoGame game)
    {
        // Started on the controller under its own routine name, and a second of game time lets the
        // bookkeeping finish.
        game.Engine.StartRoutine(game.ViewController, ViewController.ShowWinOrLoseWindowRoutine, game.ViewController.showWinOrLoseWindow());
        game.Engine.RunFor(1f);
    }

    /// <summary>
    /// In solo play nivel is already one ahead when the win is counted, so 2 is titled "Level 1
    /// Done!" and becomes the highest level. A single game names its own number, 7, and a
    /// tournament match leaves the highest level at 1.
    /// </summary>
    [Theory]
    [InlineData("none", 2, "Level 1 Done!", 2)]
    [InlineData("oneGame", 7, "Level 7 Done!", 7)]
    [InlineData("torneo", 7, "Well Done!", 1)]
    public void A_win_clears_the_tries_raises_the_highest_level_in_solo_play_and_names_the_level_just_played(
        string vsMode, int nivel, string title, int highest)
    {
        using var host = Ended(out var game, "win", nivel, vsMode);
        game.WinBonus.AwardResultCoins(12);
        game.ViewController.Game.Counters.ResetCoinsTo(40);

        RunResult(game);

        var vc = game.ViewController;
        Assert.Equal(GameState.Finished, vc.Gstate);
        Assert.Equal(0, vc.timesInCurrentLevel);
        Assert.Equal(0, game.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        // The tries are reset to 0, but the 3 that were needed are kept here first.
        Assert.Equal(3, game.Inicio.timesNeededToPass);
        Assert.Equal(title, vc.nivelLabel2!.Text);
        Assert.Equal(highest, game.Settings.GetInt(StoredKeys.nivelHighest));
        // The balance before the bonus is kept apart from it: 40 stays 40 although 12 coins are
        // awarded.
        Assert.Equal(40, game.Inicio.coinsBeforeBonus);
        Assert.Equal(vsMode is "none" or "oneGame" ? 12 : 0, game.Inicio.BonusCoins);
    }

    [Fact]
    public void A_win_never_lowers_the_highest_level()
    {
        // The level won, 2, lies below the stored 9, so both copies must stay at 9.
        using var host = Ended(out var game, "win", 2, storedHighest: 9);
        RunResult(game);
        Assert.Equal(9, game.ViewController.nivelHighest);
        Assert.Equal(9, game.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void A_loss_adds_one_try_and_stores_the_level_once_however_often_the_result_is_started()
    {
        using var host = Ended(out var game, "lose", 6, tries: 1, storedHighest: 6);

        RunResult(game);
        // Sets winOrLoseCalled again and runs the result a second time: the tries must go from 1
        // to 2 and stay there, not reach 3.
        game.ViewController.winOrLoseCalled = "y";
        RunResult(game);

        Assert.Equal(2, game.ViewController.timesInCurrentLevel);
        Assert.Equal(2, game.Settings.GetInt(StoredKeys.timesInCurrentLevel));
        Assert.Equal(6, game.Settings.GetInt(StoredKeys.nivel));
    }

    [Fact]
    public void A_rewarded_result_only_titles_the_level_and_counts_nothing()
    {
        using var host = Ended(out var game, "rewarded", 6, tries: 1);
        RunResult(game);
        Assert.Equal("Level 6", game.ViewController.nivelLabel2!.Text);
        // The try count stays at 1, where a loss would have made it 2.
        Assert.Equal(1, game.ViewController.timesInCurrentLevel);
    }

    /// <summary>
    /// Only the final pays, and it pays its own 500: the balance goes from 40 to 540. The 30 coins
    /// awarded for the moves are not paid in either row.
    /// </summary>
    [Theory]
    [InlineData("Finalbigdone", 500, "1st Place!", "500")]
    [InlineData("2bigdone", 0, "Well Done!", "")]
    public void A_tournament_win_pays_500_coins_only_for_the_final_and_titles_the_match(string stage, int bonus, string title, string coinsText)
    {
        using var host = Ended(out var game, "win", 12, vsMode: "torneo");
        game.KnockOut.SetStage(stage);
        game.WinBonus.AwardResultCoins(30);
        game.ViewController.Game.Counters.ResetCoinsTo(40);
        game.Settings.SetInt(StoredKeys.coins, 40);

        RunResult(game);

        var vc = game.ViewController;
        Assert.Equal(bonus, game.Inicio.BonusCoins);
        Assert.Equal(title, vc.nivelLabel2!.Text);
        Assert.Equal(coinsText, vc.completedText!.Text);
        Assert.Equal(40 + bonus, vc.coins);
        Assert.Equal(40 + bonus, game.Settings.GetInt(StoredKeys.coins));
        // A tournament win does not count as progress, so the highest level stays at 1 although
        // level 12 was won.
        Assert.Equal(1, game.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void A_two_player_win_names_the_winner_and_leaves_the_highest_level()
    {
        using var host = Ended(out var game, "win", 7, vsMode: "friendDevice");
        // The winner is named before the result runs, because the title is built from that name.
        game.VersusGame.NameFriendDeviceWinner("Zub");
        RunResult(game);
        Assert.Equal("Zub Wins!", game.ViewController.nivelLabel2!.Text);
        Assert.Equal(1, game.Settings.GetInt(StoredKeys.nivelHighest));
    }

    [Fact]
    public void The_win_coins_are_credited_and_stored_once_when_the_result_is_decided()
    {
        using var host = Ended(out var game, "win", 9);
        var vc = game.ViewController;
        game.WinBonus.AwardResultCoins(50);
        vc.Game.Counters.ResetCoinsTo(100);

        RunResult(game);
        Assert.Equal(150, vc.coins);
        Assert.Equal(150, game.Settings.GetInt(StoredKeys.coins));

        // A second run must not pay again: the balance stays at 150 and does not reach 200, and
        // the balance before the bonus stays at 100.
        vc.winOrLoseCalled = "y";
        RunResult(game);
        Assert.Equal(150, vc.coins);
        Assert.Equal(150, game.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(100, game.Inicio.coinsBeforeBonus);
        Assert.Equal(50, game.Inicio.BonusCoins);
    }

    [Fact]
    public void An_online_win_titles_the_rating_and_awards_the_knight_and_then_the_queen()
    {
        using var host = Ended(out var game, "win", 5, vsMode: "online");
        // Rating and games won are both in place before the result, so a single win is enough for
        // the two awards.
        game.OnlineRating.TakeRating(1800);
        game.ViewController2.onlineGamesWon = 100;

        RunResult(game);

        // The padding around the rating is part of the title and is compared as it stands.
        Assert.Equal("       1800                     ", game.ViewController.nivelLabel2!.Text);
        Assert.Equal("y", game.Settings.GetString("knight_"));
        Assert.Equal("y", game.Settings.GetString("Queen_"));
    }

    /// <summary>
    /// A win with 1 try earns the star, and then 20 moves left earn no chip as well. With the star
    /// already owned, or with 2 tries, 15 moves left earn the chip and 14 earn nothing.
    /// </summary>
    [Theory]
    [InlineData(1, false, 20, true, false)]
    [InlineData(2, false, 15, false, true)]
    [InlineData(1, true, 15, true, true)]
    [InlineData(2, false, 14, false, false)]
    public void From_level_999_a_quick_win_earns_the_star_else_15_moves_left_earn_the_poker_chip(
        int tries, bool starOwned, int movesLeft, bool star, bool chip)
    {
        // A solo win is counted with nivel one ahead, so 1000 means that level 999 was just
        // played.
        using var host = Ended(out var game, "win", 1000, tries: tries);
        if (starOwned) game.Settings.SetString("Star_", "y");
        game.TurnEnd.RecordMovesLeft(movesLeft);

        RunResult(game);

        Assert.Equal(star, game.Settings.GetString("Star_") == "y");
        Assert.Equal(chip, game.Settings.GetString("PokerChip_") == "y");
    }

    /// <summary>
    /// Without a board gem the item is won with no gems counted. With one, 24 gems are too few and
    /// 25 are enough.
    /// </summary>
    [Theory]
    [InlineData("n", 0, true)]
    [InlineData("y", 24, false)]
    [InlineData("y", 25, true)]
    public void The_level_s_item_is_won_with_its_indicator_showing_and_a_board_gem_needs_25_gems(string boardGem, int gems, bool won)
    {
        using var host = Ended(out var game, "win", 30);
        var vc2 = game.ViewController2;
        vc2.magicItem = new SceneObject("magicItem");
        game.MagicalItems.magicItemSetUp("Sapphire_");
        for (int i = 0; i < gems; i++) game.LevelGems.CountGem();
        if (boardGem == "y") game.LevelGems.ComeIntoPlay("Sapphire_");

        RunResult(game);

        Assert.Equal(won, game.Settings.GetString("Sapphire_") == "y");
        // The indicator is switched off in every row, even when the item was not won.
        Assert.False(vc2.magicItem.ActiveSelf);
    }

    /// <summary>
    /// The limit is checked on nivel itself: both items are won at 25 and neither at 24.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(24, false)]
    public void The_combo_items_are_won_from_level_25(int nivel, bool won)
    {
        using var host = Ended(out var game, "win", nivel);
        game.ViewController2.cherryBMagicMade = "y";
        game.ViewController2.tntsSwapped = "y";

        RunResult(game);

        Assert.Equal(won, game.Settings.GetString("CherryBGem_") == "y");
        Assert.Equal(won, game.Settings.GetString("TNT_Gem_") == "y");
    }

    [Fact]
    public void A_loss_with_both_continues_used_opens_the_window_without_an_offer()
    {
        using var host = Ended(out var game, "lose", 12);
        // Marks the continues as used up, so the loss goes straight to its window.
        game.TurnEnd.CarryExtraMovesUsed("y");
        RunResult(game);
        Assert.False(game.ViewController.extraMovesOfferOpen);
        // A loss names nivel itself, 12, where a solo win names the level before it.
        Assert.Equal("Level 12 Failed!", game.ViewController.nivelLabel2!.Text);
    }

    [Fact]
    public void A_lost_tournament_match_offers_the_two_replays_with_the_tournament_s_continue_count()
    {
        using var host = Ended(out var game, "lose", 12, vsMode: "torneo");
        var ads = game.AdMobManager;
        // The tournament keeps its own continue count. The routine has to carry "once" over into
        // the controller's count, which is checked below.
        ads.Used5ExtraMovesTorneo = "once";
        ads.rePlay300Button = new SceneObject("rePlay300Button");
        ads.rePlay600Button = new SceneObject("rePlay600Button");
        // Hidden first, so its being active at the end must come from the routine.
        ads.rePlay300Button.SetActive(false);

        RunResult(game);

        Assert.True(game.ViewController.extraMovesOfferOpen);
        Assert.Equal("once", game.ViewController.Used5ExtraMoves);
        Assert.True(ads.rePlay300Button.ActiveSelf);
        Assert.True(ads.rePlay600Button.ActiveSelf);
    }
}
