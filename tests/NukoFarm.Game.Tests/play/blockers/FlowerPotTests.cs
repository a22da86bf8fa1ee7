/*
 * Follows a pot from a single hit to the release of its flowers. A blast raises the pot's stage;
 * the flowers go later, when replaceWithFlowers sees flowertoFruitsGO set to "y". The flags
 * flowersArrived and flowersArrivedPassed on ViewController2 tell the turn whether flowers are
 * still due. The first test covers the hit alone, the second a whole move, and the third drives
 * the routine by hand on a board with no room.
 */
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Play.Resolution;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>Flower pots fill one stage per hit; a full pot's four flowers leave at the end of the turn for four different cells.</summary>
public class FlowerPotTests
{
    /// <summary>
    /// The last row hits a pot that is already full: its stage stays at Pot3, but the entry must
    /// still finish or the blast would never be done.
    /// </summary>
    [Theory]
    [InlineData("Pot0:b", "Pot1")]
    [InlineData("Pot1:b", "Pot2")]
    [InlineData("Pot2:b", "Pot3")]
    [InlineData("Pot3:b", "Pot3")]
    public void A_hit_fills_a_pot_one_stage_and_finishes_its_entry_once(string token, string next)
    {
        var game = BlastRig.Board(token + " B O Y W R");
        var vc = game.ViewController;
        BlastRig.Start(game, BlastRig.List(game, (0, 0)));
        game.Engine.RunFor(0.6f);
        Assert.True(vc.IsMatchesDone);
        Assert.Equal(1, vc.fruitsClockedOutMatches);
        Assert.Equal(next, game.ShapeAt(0, 0).Color);
        // The hit that fills the pot also sets flowersArrived to "n", marking flowers as still
        // due.
        if (token == "Pot2:b") Assert.Equal("n", game.ViewController2.flowersArrived);
        // The full pot keeps its flowers until the end of the turn.
        Assert.DoesNotContain(Enumerable.Range(1, 5), c => game.ShapeAt(0, c).Color == "flor");
    }

    [Fact]
    public void At_the_end_of_the_move_a_full_pot_sends_four_flowers_to_four_cells_and_is_empty_again()
    {
        var game = ResolutionBoard.Load(ResolutionBoard.NoLineBoard(7));
        var vc = game.ViewController;
        game.Inicio.flowerBedInLevel = "y";
        game.ViewController2.DestroyRegOrFruitPool(game.FruitsArray[8, 4]);
        vc.add_Pot(8, 4, 6);
        BlastRig.Start(game, BlastRig.List(game, (8, 4)));
        game.Engine.RunFor(0.6f);
        Assert.Equal("Pot3", game.ShapeAt(8, 4).Color);
        // The swap stays in rows 0 and 1, far from the pot in row 8, so the move itself does not
        // start beside it.
        var (row, column, toRow, toColumn) = ResolutionBoard.MatchingSwaps(game).First(s => s.Item1 < 2 && s.Item3 < 2);

        ResolutionBoard.Swap(game, row, column, toRow, toColumn);
        Assert.True(game.Engine.RunUntil(() => game.ViewController2.flowersArrivedPassed == "y", 20f), "the end of the turn never saw the flowers land");
        Assert.True(ResolutionBoard.RunToEndOfMove(game, 20f), "the move never settled");

        int flowers = 0;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color == "flor") flowers++;
        // A cell holds one piece, so four counted flowers mean four different cells; two landing
        // together would give three.
        Assert.Equal(4, flowers);
        Assert.Equal("Pot0", game.ShapeAt(8, 4).Color);
        Assert.Equal("y", game.ViewController2.flowersArrivedPassed);
    }

    [Fact]
    public void With_no_free_cell_the_flowers_stay_in_the_pot_and_the_turn_is_released_at_once()
    {
        // The last text line is row 0, which puts the pot at (0, 0). Five blocks surround it, and
        // the loops below mark the cells outside this 3 by 2 corner as "n" in tilesyn.
        var game = BlastRig.Board("Block+static Block+static Block+static\nPot3:b Block+static Block+static");
        for (int r = 2; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++) game.Utilities.tilesyn[r, c] = "n";
        for (int c = 3; c < Constants.Columns; c++) game.Utilities.tilesyn[0, c] = game.Utilities.tilesyn[1, c] = "n";
        var vc = game.ViewController;
        var vc2 = game.ViewController2;
        vc2.flowersArrived = "n";
        game.Engine.Routines.Start(vc, vc.replaceWithFlowers(0, 0));
        game.Engine.RunFor(0.2f);
        // Until flowertoFruitsGO turns "y" the routine waits and the pot stays full.
        Assert.Equal("Pot3", game.ShapeAt(0, 0).Color);

        vc2.flowertoFruitsGO = "y";
        // One frame must be enough: flowersArrived is set and the pot goes back to Pot0 although
        // no flower takes off.
        game.Engine.Frame();
        Assert.Equal("y", vc2.flowersArrived);
        Assert.Equal("Pot0", game.ShapeAt(0, 0).Color);
        game.Engine.Frame();
        Assert.DoesNotContain(game.Engine.Scenes.Active.AllObjects(), o => o.Name == "flowerFlight");
    }
}
