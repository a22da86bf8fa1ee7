/*
 * Pins the gem rules of a level by choosing the random seed rather than faking the random source.
 * SeedGiving searches for a seed whose first draws are the wanted ones, and SuitableLevel or a
 * small text board supplies a game that may carry a gem. The tests then follow a gem's path: the
 * board's draw picks it, the readiness check holds it back or gives it up, the roll puts it into
 * play, and the refill asks whether another may enter. The game's random source is shared state,
 * so a test holds only while the draws come in the scripted order.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>The gem draw, the board's readiness, the roll and the entry with the refill, with the random draws scripted by seed.</summary>
public sealed class GemRulesTests
{
    /// <summary>A seed whose first draws from the ranges are the given values: the random source scripted.</summary>
    private static int SeedGiving(params (int Max, int Value)[] draws)
    {
        // Seeds are tried upward from 0, so the same draws give the same seed on every run. Two
        // scripted draws such as (100, 15) then (34, 10) turn up about once in some 3,400 seeds,
        // well inside the million tried.
        for (int seed = 0; seed < 1_000_000; seed++)
        {
            // Each seed needs a fresh source because comparing draws uses them up; All checks them
            // in order and stops at the first mismatch.
            var random = new GameRandom(seed);
            if (draws.All(d => random.Range(0, d.Max) == d.Value)) return seed;
        }
        throw new InvalidOperationException("no seed gives these draws");
    }

    /// <summary>
    /// The goal and the 30 moves meet the conditions for carrying a gem, so that the level number
    /// alone decides which gem the draw may give.
    /// </summary>
    private static NukoGame SuitableLevel(HeadlessGame host, int nivel)
    {
        var game = new NukoGame(host.Engine);
        var vc = game.ViewController;
        (vc.nivel, vc.targetStyle, vc.orderItems, vc.initialMoves) = (nivel, "orders", "flores", 30);
        return game;
    }

    private static readonly string[] AllButBlackDiamond = StoredKeys.MagicItemKeys.Where(k => k != "BlackDiamond_").ToArray();

    /// <summary>
    /// Columns are the level, the items owned, the first draw and the gem expected. A draw ending
    /// in 5 (15, 25, 95) means the diamond, unless it is owned. Otherwise higher levels reach
    /// further gems: with the amethyst owned, a draw of 3 gives nothing at 300 but the sapphire at
    /// 600.
    /// </summary>
    public static TheoryData<int, string[], int, string> Draws => new()
    {
        { 300, [], 15, "Diamond_" },
        { 300, [], 3, "Amethyst_" },
        { 300, ["Amethyst_"], 3, "none" },
        { 300, ["Amethyst_"], 25, "Diamond_" },
        { 300, ["Amethyst_", "Diamond_"], 25, "none" },
        { 150, [], 3, "none" },
        { 600, ["Amethyst_"], 3, "Sapphire_" },
        { 800, ["Amethyst_", "Sapphire_"], 3, "Rubi_" },
        { 1200, ["Amethyst_", "Sapphire_", "Rubi_"], 3, "Emerald_" },
        { 100, AllButBlackDiamond, 3, "BlackDiamond_" },
        { 100, AllButBlackDiamond, 95, "BlackDiamond_" },
        { 100, [.. StoredKeys.MagicItemKeys], 3, "none" },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void The_draw_gives_the_diamond_one_time_in_ten_else_the_black_diamond_when_all_else_is_owned_else_the_level_band_s_first_gem(
        int nivel, string[] owned, int r, string gem)
    {
        using var host = new HeadlessGame(SeedGiving((100, r)));
        var game = SuitableLevel(host, nivel);
        // Writing "y" is not enough for the heart: setGemsInicio sets it again from the videos
        // watched, so without the count of 100 it would fall back to "n" and the black diamond
        // rows would fail.
        foreach (var key in owned) game.Settings.SetString(key, "y");
        if (owned.Contains("Heart_")) game.Settings.SetInt(MagicalItems.VideoAdsSeenKey, 100);
        game.MagicalItems.setGemsInicio();
        Assert.Equal(gem, game.LevelGems.DrawGem());
    }

    [Fact]
    public void An_online_game_carries_no_gem_and_draws_nothing()
    {
        using var host = new HeadlessGame(SeedGiving((100, 15)));
        var game = SuitableLevel(host, 300);
        game.SenraFunc.vsMode = "online";
        game.LevelGems.DrawForBoard();
        Assert.Equal("none", game.LevelGems.gem_if_magic);
        // The scripted 15 is still the next draw, which proves that the online board used up no
        // random number.
        Assert.Equal(15, game.Random.Range(0, 100));
    }

    /// <summary>A full board: <paramref name="pieces"/> plain fruits, the other cells soil, which never counts.</summary>
    private static string Board(int pieces)
    {
        string[] fruits = ["B", "W", "O", "Y", "R", "P", "G"];
        // A step right moves one fruit on and a step down three on (10 modulo 7), so neighbours
        // always differ and the board holds no ready match.
        var cells = Enumerable.Range(0, 81).Select(i => i < pieces ? fruits[(i + i / 9) % 7] : "T").ToArray();
        return string.Join(" / ", Enumerable.Range(0, 9).Select(row => string.Join(" ", cells.Skip(row * 9).Take(9))));
    }

    [Theory]
    [InlineData(13, 51, "y", "Amethyst_")]
    [InlineData(13, 50, "n", "Amethyst_")]
    [InlineData(12, 51, "n", "none")]
    public void The_roll_waits_for_more_than_12_moves_and_50_pieces_and_12_moves_left_give_the_gem_up(int moves, int pieces, string ready, string after)
    {
        var game = GravityBoard.Load(Board(pieces));
        var vc = game.ViewController;
        (vc.nivel, vc.targetStyle, vc.initialMoves) = (300, "orders", 30);
        // Reseeding after the load makes the board's draw the first one from this seed, whatever
        // loading drew.
        game.Random.Reseed(SeedGiving((100, 3)));
        game.LevelGems.DrawForBoard();
        Assert.Equal("Amethyst_", game.LevelGems.gem_if_magic);
        game.MoveResolution.LeaveMoves(moves);
        Assert.Equal(ready, game.LevelGems.enoughForMagic());
        // Asking for readiness can change the gem: at 12 moves it becomes "none" for good, while
        // 50 pieces only answer "n" and keep it for a later turn.
        Assert.Equal(after, game.LevelGems.gem_if_magic);
    }

    [Theory]
    [InlineData("Amethyst_", 15, "y")]
    [InlineData("Amethyst_", 10, "n")]
    [InlineData("Diamond_", 10, "y")]
    [InlineData("Diamond_", 20, "y")]
    [InlineData("Diamond_", 14, "n")]
    public void The_roll_succeeds_on_15_and_for_the_diamond_also_on_10_and_20(string gem, int r, string inPlay)
    {
        // The board's draw gives the gem (the diamond on a draw ending in 5), then the roll draws.
        using var host = new HeadlessGame(SeedGiving((100, gem == "Diamond_" ? 15 : 3), (34, r)));
        var game = SuitableLevel(host, 300);
        game.LevelGems.DrawForBoard();
        Assert.Equal(gem, game.LevelGems.gem_if_magic);
        game.LevelGems.isMagicLevel();
        Assert.Equal(inPlay, game.LevelGems.magicInLevel);
        // A failed roll also clears the gem, so a diamond on a draw of 14 ends as "none".
        Assert.Equal(inPlay == "y" ? gem : "none", game.LevelGems.gem_if_magic);
    }

    [Fact]
    public void A_diamond_does_not_enter_while_one_stands_and_24_collected_with_one_on_the_board_let_no_more_in()
    {
        // The diamond's allowance is drawn afresh for each new piece: 1 only when the draw gives 1.
        var diamond = GravityBoard.Load(". diamond", SeedGiving((8, 1)));
        diamond.LevelGems.ComeIntoPlay("Diamond_");
        Assert.Null(diamond.LevelGems.GemToEnter());

        var capped = GravityBoard.Load(". rubi");
        capped.LevelGems.ComeIntoPlay("Rubi_");
        for (int i = 0; i < Constants.gemsNeeded - 1; i++) capped.LevelGems.CountGem();
        Assert.Null(capped.LevelGems.GemToEnter());
        // Taking the rubi off without counting it leaves 24 collected and none standing, one short
        // of the 25 needed, so one more may enter. The answer is the piece's colour "rubi", not
        // the stored key "Rubi_".
        capped.FruitsArray[0, 1] = null;
        Assert.Equal("rubi", capped.LevelGems.GemToEnter());
    }
}
