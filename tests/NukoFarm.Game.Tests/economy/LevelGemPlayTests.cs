/*
 * Plays whole gem levels through the pointer and checks what the player would see. One test forces
 * a successful roll with a known seed, plays moves near the standing gems until enough are
 * collected, then sets a goal it can meet and follows the award to the main menu's strip. GemCells
 * and Take tell it which gems stand and which are new, and the highest values seen during the
 * moves are compared with the limits afterwards. The other test checks from which level the strip
 * shows.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Blockers;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Economy;

/// <summary>A gem level played by pointer: the roll, the gems entering and collected, the win's award and the strip.</summary>
public sealed class LevelGemPlayTests
{
    // On level 212 with this seed after the load, the roll at the end of the first move succeeds.
    private const int GemLevel = 212, RollSeed = 33;

    /// <summary>
    /// Empty cells and pieces without a Shape pass a null colour to IsGem and are left out. Cells
    /// come row by row.
    /// </summary>
    private static List<(int, int)> GemCells(NukoGame game)
    {
        var cells = new List<(int, int)>();
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (ShapeKinds.IsGem(game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color)) cells.Add((r, c));
        return cells;
    }

    /// <summary>
    /// The cell must hold a piece. Its pool generation is paired with the object because a reused
    /// object alone would look like a gem already seen; a piece with no PooledCopy counts as
    /// generation 0.
    /// </summary>
    private static (SceneObject, int) Take(NukoGame game, int r, int c)
    {
        var piece = game.FruitsArray[r, c]!;
        return (piece, piece.GetComponent<PooledCopy>()?.Generation ?? 0);
    }

    [Fact]
    public void A_rolled_gem_level_lets_gems_in_two_at_most_and_one_a_turn_and_25_collected_and_a_win_give_the_amethyst()
    {
        using var rig = CycleRig.PlayingLevel(GemLevel);
        var game = rig.Game;
        var vc = rig.VC;
        var gems = game.LevelGems;
        var bar = game.ItemBar;
        Assert.Equal("Amethyst_", gems.gem_if_magic);
        rig.Settings.SetString("Diamond_", "y");
        // The seed fits only the draws made from here to the end of the first move. Anything that
        // adds or drops a random draw in between calls for another RollSeed.
        rig.Engine.Random.Reseed(RollSeed);
        PointerPlay.AnswerBoosterHints(rig);
        BlockerPointerTests.PlayMoveNear(rig, [(4, 4)]);
        Assert.Equal(("y", "y"), (gems.magicInLevel, gems.amethystInLevel));

        // Room for the 25 gems: enough moves, and an order the level cannot meet meanwhile.
        game.MoveResolution.LeaveMoves(300);
        vc.targetOrders = 10000;
        int mostOnBoard = 0, mostSlider = 0, mostEnteredInAMove = 0;
        // A pooled gem comes back as a new take of the same object.
        var seen = new HashSet<(SceneObject, int)>();
        // The cap of 250 moves stays below the 300 granted, so a level that yields too few gems
        // ends in the assertion below rather than in a lost game.
        for (int move = 0; move < 250 && gems.GemCounter < Constants.gemsNeeded; move++)
        {
            var cells = GemCells(game);
            // Gems already standing are noted before the move, so that only those arriving during
            // it count as entered.
            foreach (var (r, c) in cells) seen.Add(Take(game, r, c));
            int entered = 0;
            PointerPlay.AnswerBoosterHints(rig);
            // Moves are aimed at the standing gems to collect them, or at the centre while there
            // are none.
            BlockerPointerTests.PlayMoveNear(rig, cells.Count > 0 ? cells : [(4, 4)], () =>
            {
                // The peaks are taken while the move runs, since a gem can enter and be collected
                // before it ends.
                mostOnBoard = Math.Max(mostOnBoard, gems.magicalOnBoard());
                mostSlider = Math.Max(mostSlider, bar.sliderGemPt!.Value);
                foreach (var (r, c) in GemCells(game))
                    if (seen.Add(Take(game, r, c))) entered++;
            });
            mostEnteredInAMove = Math.Max(mostEnteredInAMove, entered);
            Assert.Equal("none", vc.winOrLose);
        }
        Assert.True(gems.GemCounter >= Constants.gemsNeeded, $"only {gems.GemCounter} gems were collected");
        // The lower bound of 1 keeps the check from passing on a board that never showed a gem.
        Assert.InRange(mostOnBoard, 1, LevelGems.MostOnBoard);
        Assert.Equal(1, mostEnteredInAMove);
        // With 25 gems collected the slider still stops at 24; the last point comes only with the
        // win, as the check after the award shows.
        Assert.Equal(Constants.gemsNeeded - 1, mostSlider);
        Assert.True(game.ViewController2.AmethystInGame!.ActiveSelf, "the amethyst's icon never showed beside the board");

        // Then a goal the next move meets.
        (vc.targetStyle, vc.targetScore) = ("points", vc.score + 1);
        PointerPlay.AnswerBoosterHints(rig);
        BlockerPointerTests.PlayMoveNear(rig, [(4, 4)]);
        Assert.True(rig.Engine.RunUntil(() => vc.winOrLose == "win" && rig.Settings.GetString("Amethyst_") == "y", 30f), "the win did not award the amethyst");
        Assert.Equal(Constants.gemsNeeded, bar.sliderGemPt!.Value);

        vc.Exit_to_Main_Green();
        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 20f), "the main menu did not come back");
        var amethyst = game.MagicalItems.IconsOf("Amethyst_");
        Assert.True(game.ViewController2.gemsPanel!.ActiveSelf);
        Assert.Equal((true, false), (amethyst.Coloured!.ActiveSelf, amethyst.Clear!.ActiveSelf));
        // The sapphire was not won, so it shows the opposite pair of icons: clear on, coloured
        // off.
        Assert.Equal((false, true), (game.MagicalItems.IconsOf("Sapphire_").Coloured!.ActiveSelf, game.MagicalItems.IconsOf("Sapphire_").Clear!.ActiveSelf));
    }

    [Theory]
    [InlineData(12, false)]
    [InlineData(13, true)]
    public void The_main_menu_shows_the_collection_strip_from_level_13(int highest, bool shown)
    {
        using var rig = CycleRig.PlayingLevel(highest);
        rig.VC.Exit_to_Main_Green();
        Assert.True(rig.Engine.RunUntil(() => CycleRig.OnMainMenu(rig), 20f), "the main menu did not come back");
        Assert.Equal(shown, rig.Game.ViewController2.gemsPanel!.ActiveSelf);
        // ActiveSelf reads the icon's own flag, so at level 12 the icon itself must be off, not
        // merely hidden with its panel.
        Assert.Equal(shown, rig.Game.MagicalItems.IconsOf("Heart_").Clear!.ActiveSelf);
    }
}
