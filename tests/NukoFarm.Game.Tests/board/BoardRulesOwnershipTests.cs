/*
 * Checks the board rule classes in two ways: by inspecting their types, and by playing levels
 * loaded through CycleRig. The type check needs no game. The level tests walk the grid through
 * AllCells and ask the same question by two routes, the rule owner and either SenraFunc or the
 * cell kind flags, so a rule changed on one route alone fails here. One of them also taps cells
 * and reads the selection back from the view controller.
 */
using NukoFarm.Game.Board.Rules;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Board;

/// <summary>The board rules' owners hold nothing code outside could write, and the controllers' names answer as the game's owners do.</summary>
public class BoardRulesOwnershipTests
{
    [Theory]
    [InlineData(typeof(CellLookup))]
    [InlineData(typeof(ShapeRules))]
    [InlineData(typeof(FallRules))]
    [InlineData(typeof(SoilRetiling))]
    [InlineData(typeof(SpriteIdentification))]
    [InlineData(typeof(ItemRules))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    /// <summary>
    /// Row by row from row 0: with nine columns, index 10 gives row 1, column 1.
    /// </summary>
    private static IEnumerable<(int Row, int Column)> AllCells() =>
        Enumerable.Range(0, Constants.Rows * Constants.Columns).Select(i => (i / Constants.Columns, i % Constants.Columns));

    [Fact]
    public void On_a_real_soil_level_the_pointer_selects_a_fruit_but_not_soil_and_the_searches_masks_follow_the_owners_rules()
    {
        using var rig = CycleRig.PlayingLevel(1061);
        var game = rig.Game;
        CycleRig.RunUntilBoardOpen(rig);
        var cells = game.FruitsArray.Cells;
        foreach (var (row, column) in AllCells())
        {
            var kind = cells.KindAt(row, column);
            // Equality checks both directions: a flag set without the rule's "y" fails just as a
            // missing flag does.
            Assert.Equal(game.ItemRules.isMatchableItem(row, column) == "y", (kind & CellKind.Matchable) != 0);
            Assert.Equal(game.ItemRules.isA_CollateralMatch(row, column) == "y", (kind & CellKind.Collateral) != 0);
            Assert.Equal(game.FallRules.VertInsteadOfSide(row, column) == "y", (kind & CellKind.FallsStraight) != 0);
            Assert.Equal(game.ShapeRules.isSwapable(row, column), game.SenraFunc.isSwapable(row, column));
            Assert.Equal(game.FallRules.canItemFall(row, column), game.SenraFunc.canItemFall(row, column));
        }

        // First throws when no cell has this colour, so the chosen level must contain soil.
        var soil = AllCells().First(c => cells.ShapeAt(c.Row, c.Column)?.Color == "tierra");
        Assert.Equal("n", game.ShapeRules.canItemBeSelected(game.FruitsArray[soil.Row, soil.Column]));
        // Soil is tapped before the fruit because the "n" expected below only means something
        // while nothing is selected yet.
        PointerPlay.TapCell(rig, soil.Row, soil.Column);
        rig.Engine.RunFor(0.1f);
        Assert.Equal("n", rig.VC.isFruitSelected);

        var fruit = AllCells().First(c => game.SenraFunc.isColoredAndMovable(c.Row, c.Column) == "y"
            && game.ShapeRules.canItemBeSelected(game.FruitsArray[c.Row, c.Column]) == "y");
        PointerPlay.TapCell(rig, fruit.Row, fruit.Column);
        rig.Engine.RunFor(0.1f);
        Assert.Equal("y", rig.VC.isFruitSelected);
    }

    [Fact]
    public void The_cell_under_each_centre_of_a_real_level_is_found_by_the_controllers_name_and_the_owner_alike()
    {
        using var rig = CycleRig.PlayingLevel(5);
        var (game, vc) = (rig.Game, rig.VC);
        foreach (var (row, column) in AllCells())
        {
            float x = vc.xPosFruits[column], y = vc.yPosFruits[row];
            // Rows come from y and columns from x, hence the swapped order of the arguments.
            Assert.Equal((row, column), (game.CellLookup.findRowTile(y), game.CellLookup.findColTile(x)));
            Assert.Equal((row, column), (game.SenraFunc.findRowItem(y), game.SenraFunc.findColItem(x)));
            // Compared with the tile map instead of a fixed "y", so cells without a tile are
            // covered too.
            Assert.Equal(game.Utilities.tilesyn[row, column], game.SenraFunc.isItemInside(x, y));
        }
    }
}
