/*
 * Checks who may write and who merely reads the state of the moving pieces. The theory hands one
 * type at a time to OwnerState and expects an empty list of outside writers. The two facts then
 * start real levels through CycleRig and compare what the controllers and the board report with
 * the objects the game itself holds, so a second copy of that state would show up as a mismatch.
 */
using NukoFarm.Game.Play.Moving;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The moving pieces' owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class MovingOwnershipTests
{
    [Theory]
    [InlineData(typeof(Chocolate))]
    [InlineData(typeof(Mowers))]
    [InlineData(typeof(Ladybugs))]
    [InlineData(typeof(Butterflies))]
    [InlineData(typeof(RocketBoxes))]
    [InlineData(typeof(WaterBombs))]
    [InlineData(typeof(MoverTemplates))]
    [InlineData(typeof(PenaltyFloors))]
    [InlineData(typeof(ColourChangers))]
    [InlineData(typeof(ArmedSweep))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void A_move_played_by_pointer_counts_the_bombs_down_on_the_games_water_bombs_as_the_controller_reads_them()
    {
        using var rig = CycleRig.PlayingLevel(76);
        var (game, vc) = (rig.Game, rig.VC);
        // The countdown must still be full here, because the check after the move expects exactly
        // one less than the constant.
        Assert.Equal(Constants.WaterDropCountdown, game.WaterBombs.Countdown);

        PointerPlay.PlayOneMove(rig);

        Assert.Equal(Constants.WaterDropCountdown - 1, game.WaterBombs.Countdown);
        Assert.Equal(game.WaterBombs.Countdown, vc.countDownWaterDrop);
        Assert.Equal(("y", game.WaterBombs.OnBoard), (vc.WaterDropInLevel, vc.AmountOfWaterDrop));
        // Reference equality is the point: an equal copy of the templates would fail.
        Assert.Same(game.WaterBombs.Templates, vc.BombPrefabs);
    }

    [Fact]
    public void A_ready_rocket_box_reads_its_targets_where_the_games_rocket_boxes_chose_them()
    {
        using var rig = CycleRig.PlayingLevel(315);
        var (game, board) = (rig.Game, rig.Game.FruitsArray);
        var code = board.Helper3_Cohetes(0, 0);

        // The first target exists in three places that must agree: the shared array, the first two
        // digits of the returned code, and the code stored under the box's own cell.
        Assert.Same(game.RocketBoxes.TargetA, board.coheteRowColA);
        Assert.Equal(code[..2], $"{board.coheteRowColA[0]}{board.coheteRowColA[1]}");
        Assert.Equal(game.Utilities.coheteTargets[0, 0], code);
        Assert.Equal(game.RocketBoxes.TargetsOf(code, 0, 0), game.ViewController2.RocketTargets(code, 0, 0));
    }
}
