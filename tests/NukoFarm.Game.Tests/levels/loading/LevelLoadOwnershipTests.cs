/*
 * Holds a level load to one source for its state: nothing outside an owning type may write it, and
 * the controllers must show the same values. The theory hands each owner to OwnerState, which must
 * list nothing writable from outside. The two facts run whole loads through LevelLoadRig, then
 * compare the owners with what ViewController, ViewController2 and Inicio return.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Levels.Loading;

namespace NukoFarm.Game.Tests.Levels.Loading;

/// <summary>The level load's owners are written by themselves alone, and the controllers' names read the game's owners.</summary>
public class LevelLoadOwnershipTests
{
    [Theory]
    [InlineData(typeof(LevelLoad))]
    [InlineData(typeof(BoardSetUp))]
    [InlineData(typeof(LevelObjects))]
    [InlineData(typeof(LevelTableChoice))]
    [InlineData(typeof(StartBooster))]
    [InlineData(typeof(CellCentres))]
    [InlineData(typeof(MowerRegistry))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
    {
        Assert.Empty(OwnerState.WritableFromOutside(type));
    }

    [Fact]
    public void Level_5_loaded_in_the_game_waits_one_second_for_its_hint_and_the_controllers_read_the_same_load()
    {
        var game = LevelLoadRig.Load(5);
        var vc = game.ViewController;

        // Level 5 waits 1 where level 6 waits 2, so a controller that kept the commoner value
        // would be caught here.
        Assert.Equal((1, 1), (game.LevelLoad.hintWait, vc.hintWait));
        Assert.Equal(ViewController.HelpBombThreshold(5), game.LevelLoad.cherryBHelpTries);
        Assert.Equal(game.LevelLoad.cherryBHelpTries, vc.cherryBHelpTries);
        Assert.True(game.LevelLoad.isDestroyFruitsDone);
        Assert.Equal(game.LevelLoad.isDestroyFruitsDone, game.ViewController2.isDestroyFruitsDone);
        Assert.Equal(("y", "y"), (game.BoardSetUp.InstantiateFruitsDone, game.Inicio.InstantiateFruitsDone));
        // Index 4 is the middle one of the nine columns, so combo names are centred on the board.
        Assert.Equal(vc.xPosFruits[4], game.CellCentres.xPosComboNames);
        Assert.Equal(game.CellCentres.xPosComboNames, vc.xPosComboNames);
        Assert.Equal(game.CellCentres.zPosFruits, vc.zPosFruits);
        // Same demands one shared instance; a copy with equal contents would fail.
        Assert.Same(game.LevelTableChoice.ClassicLevels, vc.CellCodesFrom);
    }

    [Fact]
    public void A_level_listed_for_the_yellow_board_is_laid_in_yellow_tiles_on_a_brick_floor()
    {
        var game = LevelLoadRig.Load(888);

        Assert.Equal(("yellow", "y"), (game.BoardSetUp.BoardColor, game.BoardSetUp.brickFloor));
        Assert.Equal((game.BoardSetUp.BoardColor, game.BoardSetUp.brickFloor), (game.Inicio.BoardColor, game.Inicio.brickFloor));
    }
}
