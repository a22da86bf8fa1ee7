/*
 * Checks the collection's rules on a bare game, without loading a scene or playing moves. Each
 * test writes the facts a rule reads, such as the level, tries, moves left, online wins or videos
 * watched, calls the rule directly and reads the result from the stored settings, where "y" means
 * owned. Awards go through AwardAtWin or recordWinMagic, the refresh through setGemsInicio and the
 * reset through ResetGemsValues. The last two tests turn to LevelGems: which levels may carry a
 * gem, and what a new board forgets.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The collection's award rules at a win, its refresh with the heart, its reset, and the gem rules of a level.</summary>
public sealed class MagicalItemsTests
{
    /// <summary>
    /// No scene is loaded, so the two item icons are made by hand. They start inactive, which
    /// stands for no item showing yet.
    /// </summary>
    private static NukoGame Game(HeadlessGame host)
    {
        var game = new NukoGame(host.Engine);
        game.ViewController2.magicItem = new SceneObject("magicItem");
        game.ViewController2.magicItemPt = new SceneObject("magicItemPt");
        game.ViewController2.magicItem.SetActive(false);
        game.ViewController2.magicItemPt.SetActive(false);
        return game;
    }

    [Fact]
    public void At_level_1000_a_first_try_wins_the_star_and_no_poker_chip_and_the_next_win_with_15_moves_left_the_poker_chip()
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        game.ViewController.nivel = 1000;
        game.LevelCycle.NoteTriesNeeded(0);
        game.TurnEnd.RecordMovesLeft(20);
        game.MagicalItems.AwardAtWin(slotShowed: false);
        // A key never written reads as "", which tells an item not awarded here from the "n" that
        // a refresh or reset stores.
        Assert.Equal(("y", ""), (game.Settings.GetString("Star_"), game.Settings.GetString("PokerChip_")));

        // With more than one try needed the chip is within reach, and 15 moves left are enough. On
        // the first try even 20 were not, so the tries made the difference.
        game.LevelCycle.NoteTriesNeeded(3);
        game.TurnEnd.RecordMovesLeft(15);
        game.MagicalItems.AwardAtWin(slotShowed: false);
        Assert.Equal("y", game.Settings.GetString("PokerChip_"));
    }

    [Fact]
    public void The_100th_online_win_of_a_player_rated_1850_wins_the_knight_and_the_queen_in_one_window()
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        game.SenraFunc.vsMode = "online";
        game.ViewController2.onlineGamesWon = 100;
        game.OnlineRating.TakeRating(1850);
        // A single call has to give both items, as the 100 wins and the 1850 rating are met at the
        // same win.
        game.MagicalItems.AwardAtWin(slotShowed: false);
        Assert.Equal(("y", "y"), (game.Settings.GetString("knight_"), game.Settings.GetString("Queen_")));
    }

    [Theory]
    [InlineData(20, "CherryBGem_", true)]
    [InlineData(24, "OrangeGem_", false)]
    public void Four_cherry_bomb_combos_win_the_cherry_gem_through_its_icon_unless_another_item_shows(int nivel, string shown, bool cherryWon)
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        game.ViewController.nivel = nivel;
        // The orange gem is set up before the cherry combos are noted, so its icon is already
        // taken when the cherry gem asks for it. At the win the item showing is awarded and the
        // cherry gem is not.
        if (shown != "CherryBGem_") game.MagicalItems.magicItemSetUp(shown);
        game.ViewController2.cherryBMagicMade = "y";
        game.ItemBar.PlayStyleSetUp("CherryBGem_");
        game.MagicalItems.AwardAtWin(slotShowed: true);
        Assert.Equal(cherryWon, game.Settings.GetString("CherryBGem_") == "y");
        Assert.Equal(shown == "OrangeGem_", game.Settings.GetString("OrangeGem_") == "y");
    }

    /// <summary>
    /// The count overrules a stored "y" or "n": 99 videos take the heart away and 100 give it. A
    /// stored "showEarned" becomes "y" even at 5 videos.
    /// </summary>
    [Theory]
    [InlineData("y", 99, "n")]
    [InlineData("n", 100, "y")]
    [InlineData("showEarned", 5, "y")]
    public void The_heart_follows_the_videos_watched_at_every_refresh(string stored, int videos, string heart)
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        game.Settings.SetString("Heart_", stored);
        game.Settings.SetInt(MagicalItems.VideoAdsSeenKey, videos);
        game.MagicalItems.setGemsInicio();
        Assert.Equal(heart, game.Settings.GetString("Heart_"));
        // The refresh also writes "n" for an item that had no stored value.
        Assert.Equal("n", game.Settings.GetString("Amethyst_"));
    }

    [Fact]
    public void The_black_diamond_unlocks_orvik_and_the_reset_takes_every_item_and_orvik_back()
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        game.MagicalItems.recordWinMagic("BlackDiamond_");
        Assert.Equal("y", game.Settings.GetString(StoredKeys.isOrvikUnlocked));
        game.MagicalItems.ResetGemsValues();
        Assert.All(StoredKeys.MagicItemKeys, k => Assert.Equal("n", game.Settings.GetString(k)));
        // The reset clears more than the item keys: the unlock that came with the black diamond
        // and the mark Heart_Shown go back to "n" as well.
        Assert.Equal(("n", "n"), (game.Settings.GetString(StoredKeys.isOrvikUnlocked), game.Settings.GetString(StoredKeys.Heart_Shown)));
    }

    /// <summary>
    /// The last row is the one that passes, and each other row breaks one condition: levels 52 and
    /// 86 by their number alone, bugsDown by its goal, and 25 moves by being one short of 26.
    /// </summary>
    [Theory]
    [InlineData(52, 30, "points", "n")]
    [InlineData(86, 30, "points", "n")]
    [InlineData(300, 30, "bugsDown", "n")]
    [InlineData(300, 25, "points", "n")]
    [InlineData(300, 26, "points", "y")]
    public void Levels_of_their_own_item_bug_levels_and_short_levels_carry_no_gem(int nivel, int moves, string goal, string suitable)
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        (game.ViewController.nivel, game.ViewController.targetStyle) = (nivel, goal);
        game.ViewController.initialMoves = moves;
        Assert.Equal(suitable, game.LevelGems.SuitableForMagic());
    }

    [Fact]
    public void A_new_board_counts_its_gems_from_none_whatever_an_earlier_level_collected()
    {
        using var host = new HeadlessGame();
        var game = Game(host);
        // The gem is put in play and 20 are counted first, so that the reset has something to
        // clear in each of the four values checked.
        game.LevelGems.ComeIntoPlay("Amethyst_");
        for (int i = 0; i < 20; i++) game.LevelGems.CountGem();
        game.LevelGems.ResetForBoard();
        Assert.Equal((0, "n", "n", "none"), (game.LevelGems.GemCounter, game.LevelGems.magicInLevel, game.LevelGems.amethystInLevel, game.LevelGems.gem_if_magic));
    }
}
