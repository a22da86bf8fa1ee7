/*
 * Checks what mystery cubes turn into, from the bare prize table to the rewards credited by an
 * opened cube. MysteryPrizeEntry is called with fixed draws, so those results do not depend on
 * chance; other tests place a cube of a known entry with add_Mystery and hit it with a blast.
 * CubeAtCorner and HitCorner hold that set-up and are shared with the reward tests. The last class
 * ties the table to minLevel2Hour, the level limit that a remote value may replace.
 */
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;
using NukoFarm.Game.Play.Powers;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Mystery cubes open one stage per hit to a drawn prize; the prize table by its draw.</summary>
public class MysteryCubeTests
{
    /// <summary>
    /// The rows probe both sides of the table's steps: at level 40, draw 299 still gives the fruit
    /// and draw 300 gives entry 19. An expected 4 is the fruit passed as second argument coming
    /// back. Level 10 gives 9 where level 40 gives 16.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 9)]
    [InlineData(10, 1, 9)]
    [InlineData(40, 0, 16)]
    [InlineData(40, 1, 16)]
    [InlineData(40, 2, 17)]
    [InlineData(40, 3, 17)]
    [InlineData(40, 4, 4)]
    [InlineData(40, 299, 4)]
    [InlineData(40, 300, 19)]
    [InlineData(40, 310, 9)]
    [InlineData(40, 329, 10)]
    [InlineData(40, 330, 11)]
    [InlineData(40, 345, 4)]
    [InlineData(40, 355, 13)]
    [InlineData(40, 365, 14)]
    [InlineData(40, 370, 18)]
    [InlineData(40, 389, 18)]
    [InlineData(40, 390, 15)]
    [InlineData(40, 399, 15)]
    public void The_prize_draw_gives_its_entry_by_level_and_draw(int level, int r, int entry)
    {
        var game = BlastRig.Board("B");
        game.ViewController.nivel = level;
        // A level without lawn gives a fruit for the water bomb.
        Assert.Equal(entry, game.ViewController.MysteryPrizeEntry(r, 4));
    }

    [Fact]
    public void Flower_and_token_prizes_become_fruits_where_the_level_allows_none()
    {
        var game = BlastRig.Board("B");
        var vc = game.ViewController;
        // While a flower pot is noted on the board, draw 360 falls back to the fruit passed in,
        // here 5.
        game.BoardGravity.NoteFlowerPotOnBoard();
        Assert.Equal(5, vc.MysteryPrizeEntry(360, 5));
        // Cleared so that the next result comes from the level's colour choice alone.
        game.BoardGravity.ForgetFlowerPot();
        // With flower prizes switched off, draw 2 gives the fruit 5, where the table above gives
        // 17 at level 40.
        game.LevelColours.TakeColours(new NukoFarm.Game.Levels.Goals.ColourChoice(vc.numberFruits, MysteryFlowerPrizes: false));
        Assert.Equal(5, vc.MysteryPrizeEntry(2, 5));
        // A lawn code in the level's floor, read as the level set-up reads it, marks the level as one with lawn.
        vc.sugar[Constants.Columns - 1] = 7;
        // Has to run after the code is written into sugar, because this is where the floor is read
        // and isWaterPresent is set. Draw 340 then gives 12, not a fruit.
        game.SugarManager.InitializeSugar();
        Assert.Equal("y", game.SugarManager.isWaterPresent);
        Assert.Equal(12, vc.MysteryPrizeEntry(340, 5));
    }

    [Fact]
    public void A_closed_cube_opens_one_stage_per_hit_to_its_prize_and_each_hit_finishes_its_entry_once()
    {
        var game = BlastRig.Board("B O Y W R");
        var vc = game.ViewController;
        vc.numberFruits = 5;
        // The fruit leaves the cell before the cube is added, so that the two do not share it.
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[0, 0]);
        vc.add_Mystery(0, 0, 0, "n");
        var seen = new List<string?> { game.ShapeAt(0, 0).Color };
        // Stops once the cell no longer holds a cube; the limit of four keeps a cube that never
        // opens from looping for ever.
        for (int hit = 0; hit < 4 && game.ShapeAt(0, 0).Activated == "m"; hit++)
        {
            BlastRig.Start(game, BlastRig.List(game, (0, 0)));
            // Checked at 0.15 s and again at 0.35 s, on either side of the 0.2 s a cube takes.
            game.Engine.RunFor(0.15f);
            Assert.False(vc.IsMatchesDone, "the cube finished before its 0.2 s");
            game.Engine.RunFor(0.2f);
            Assert.True(vc.IsMatchesDone);
            // One after each hit, not a running total: the count starts afresh with each blast.
            Assert.Equal(1, vc.fruitsClockedOutMatches);
            seen.Add(game.ShapeAt(0, 0).Color);
        }
        // Only the two closed stages have fixed names; what follows depends on the draw, so the
        // next line just requires that the cube is gone.
        Assert.Equal(new[] { "Mystery3", "Mystery2" }, seen.Take(2));
        Assert.NotEqual("m", game.ShapeAt(0, 0).Activated);
    }

    [Fact]
    public void A_mower_cube_with_every_colour_s_mower_on_the_board_gives_a_firecracker()
    {
        var game = BlastRig.Board("B O Y W R");
        var vc = game.ViewController;
        vc.numberFruits = 5;
        // Marks a mower as present for all five colours in play, which leaves the cube no colour
        // to give one for.
        for (int colour = 0; colour < 5; colour++) game.Inicio.SetMowerPresent(colour, 8, colour);
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[0, 0]);
        vc.add_Mystery(0, 0, 40, "n");
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.4f);
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        Assert.Equal("firecracker", game.ShapeAt(0, 0).PowerType);
    }

    /// <summary>A five-colour board with a cube of the entry at 0,0.</summary>
    internal static NukoGame CubeAtCorner(int entry)
    {
        var game = BlastRig.Board("B O Y W R");
        game.ViewController.numberFruits = 5;
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[0, 0]);
        game.ViewController.add_Mystery(0, 0, entry, "n");
        return game;
    }

    /// <summary>One hit on the corner cube, run for 0.4 s.</summary>
    internal static void HitCorner(NukoGame game)
    {
        // Twice the cube's 0.2 s, so its prize is on the cell when this returns.
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.4f);
    }

    [Theory]
    [InlineData(23, "striped")]
    [InlineData(30, "stripedV")]
    [InlineData(4, "none")]
    public void A_fruit_prize_cube_gives_the_striped_fruit_its_look_shows_from_the_power_templates(int entry, string powerType)
    {
        var game = CubeAtCorner(entry);
        var vc = game.ViewController;
        // Read before the hit, because the cube's own colour is what the prize must keep and the
        // cube is replaced.
        string? colour = game.ShapeAt(0, 0).Color;

        HitCorner(game);

        var s = game.ShapeAt(0, 0);
        Assert.Equal((powerType, colour), (s.PowerType, s.Color));
        if (powerType != "none")
        {
            // The templates hold the "striped" colours first and the "stripedV" ones seven places
            // later: colour index 3 gives slot 3 or 10.
            int slot = PowerTemplateTables.TemplateColours.ToList().IndexOf(colour!) + (powerType == "stripedV" ? 7 : 0);
            // Comparing the picture as well catches a piece with the right record but the look of
            // another template.
            Assert.Equal(vc.StripedTemplate(slot).GetComponent<Sprite>()!.SpriteName, game.FruitsArray[0, 0]!.GetComponent<Sprite>()!.SpriteName);
        }
    }
}

/// <summary>The prizes that leave something beside a piece: chocolate spreading from the cell, and coins, a life and moves credited and stored.</summary>
public class MysteryRewardTests
{
    [Theory]
    [InlineData(10, "chocolate")]
    [InlineData(11, "coins")]
    [InlineData(16, "life")]
    [InlineData(19, "moves")]
    public void A_reward_cube_leaves_its_piece_and_credits_its_reward_once(int entry, string reward)
    {
        var game = MysteryCubeTests.CubeAtCorner(entry);
        var vc = game.ViewController;
        // Starting amounts, so the checks measure what the cube added, whatever the board began
        // with.
        int coins = vc.coins, lives = vc.lives, moves = vc.movesLeft;

        MysteryCubeTests.HitCorner(game);

        Assert.True(vc.IsMatchesDone);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        var s = game.ShapeAt(0, 0);
        if (reward == "chocolate")
        {
            // Chocolate takes the cell itself, and both the chocolateyn grid and the ChocoPresent
            // flag must agree with the piece. The other rewards leave a plain fruit there.
            Assert.Equal(("b", "Chocolate"), (s.Activated, s.Color));
            Assert.Equal("y", game.Inicio.chocolateyn[0, 0]);
            Assert.True(vc.ChocoPresent);
        }
        else
            Assert.Contains(s.Color, new[] { "bean_blue", "bean_orange", "bean_red" });
        // The three moves count as the cube opens, before their sign has flown.
        Assert.Equal(reward == "moves" ? moves + 3 : moves, vc.movesLeft);
        // Leaves time for anything credited later. The moves were already counted above, so the
        // same total here shows they were not added twice.
        game.Engine.RunFor(0.5f);
        Assert.Equal(reward == "moves" ? "y" : "n", game.ViewController2._3XtraGiven);
        // A coin cube is worth two coins, a life cube one life and a moves cube three moves; the
        // other amounts must stay as they were.
        Assert.Equal(reward == "coins" ? coins + 2 : coins, vc.coins);
        Assert.Equal(reward == "life" ? lives + 1 : lives, vc.lives);
        Assert.Equal(reward == "moves" ? moves + 3 : moves, vc.movesLeft);
        // The stored values must match those in play, or a reward would be lost on the next start.
        Assert.Equal(vc.coins, game.Settings.GetInt(StoredKeys.coins));
        Assert.Equal(vc.lives, game.Settings.GetInt(StoredKeys.lives));
    }
}

/// <summary>The level from which a cube's rarest prize is a life, as the remote settings may change it.</summary>
public class RemoteMinLevelTests
{
    /// <summary>
    /// Whole numbers from 1 to 1160 are accepted, with both ends tested. Zero, a negative, a
    /// fraction, a leading space, empty text and null are refused and leave the limit at 30.
    /// </summary>
    [Theory]
    [InlineData("45", true, 45)]
    [InlineData("1", true, 1)]
    [InlineData("1160", true, 1160)]
    [InlineData("0", false, 30)]
    [InlineData("1161", false, 30)]
    [InlineData("-5", false, 30)]
    [InlineData("12.5", false, 30)]
    [InlineData(" 40", false, 30)]
    [InlineData("", false, 30)]
    [InlineData(null, false, 30)]
    public void A_remote_value_is_taken_only_as_a_level_of_the_table(string? value, bool taken, int after)
    {
        var game = BlastRig.Board("B");
        Assert.Equal(30, game.Inicio.minLevel2Hour);
        Assert.Equal(taken, game.Inicio.TakeRemoteMinLevel2Hour(value));
        Assert.Equal(after, game.Inicio.minLevel2Hour);
        game.ViewController.nivel = 40;
        // Shows that the limit reaches the prize table: at level 40 a limit of 30 gives entry 16,
        // while 45 has not been reached yet and gives 9.
        Assert.Equal(after < 40 ? 16 : 9, game.ViewController.MysteryPrizeEntry(0, 4));
    }
}
