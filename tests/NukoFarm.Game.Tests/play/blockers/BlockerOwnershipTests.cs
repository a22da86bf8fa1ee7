/*
 * Checks that blocker state belongs to its owner classes and that the controllers' members lead to
 * the same state. One theory asks OwnerState for members of each owner that can be written from
 * outside and expects none. The other tests act through a controller, by exploding a melon or
 * hitting soil, and then look at the game's own objects or board.
 */
using System.Collections;
using NukoFarm.Game.Play.Blockers;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Play.Blast;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Blockers;

/// <summary>The blockers' owners are written by themselves alone, and the controllers' names reach the game's owners.</summary>
public class BlockerOwnershipTests
{
    [Theory]
    [InlineData(typeof(Watermelon))]
    [InlineData(typeof(HoneyJars))]
    [InlineData(typeof(FlowerPots))]
    [InlineData(typeof(MysteryCubes))]
    [InlineData(typeof(LayeredBlockers))]
    [InlineData(typeof(BlockerMakers))]
    [InlineData(typeof(Soil))]
    [InlineData(typeof(HitPulse))]
    public void Nothing_outside_an_owner_can_write_its_state(Type type)
        => Assert.Empty(OwnerState.WritableFromOutside(type));

    [Fact]
    public void An_exploding_melon_stops_the_pulse_the_controllers_names_see_on_the_games_melon()
    {
        var game = BlastRig.Board("B O Y W R P G");
        var vc = game.ViewController;
        // Clears the pieces on the four cells the melon is about to cover; its A quarter goes to
        // 5,3 and the others above and to the right.
        foreach (var (r, c) in new[] { (5, 3), (4, 3), (5, 4), (4, 4) })
            if (game.FruitsArray[r, c] is { } old) game.ViewController2.DestroyRegOrFruitPool(old);
        vc.addwMelonA(5, 3, 0);
        vc.addwMelon(4, 3, 5);
        vc.addwMelon(5, 4, 8);
        vc.addwMelon(4, 4, 11);
        // The pulse is started under the controller and this name because the last check searches
        // the running routines by both.
        game.Engine.Routines.Start(vc, ViewController.AnimateMelonActivatedName, vc.animateMelonActivated(new object[] { 5, 3 }));
        game.Engine.RunFor(0.1f);
        Assert.False(game.ViewController2.stopMelonActivated);

        IEnumerator? explosion = null;
        // The call hands the explosion routine back through the ref argument, and nothing runs it
        // until it is started on the next line. No game time passes between that start and the
        // checks.
        vc.animateMelonExplosion(5, 3, ref explosion);
        game.Engine.Routines.Start(vc, explosion!);

        Assert.True(game.Watermelon.stopMelonActivated);
        Assert.Equal(game.Watermelon.stopMelonActivated, game.ViewController2.stopMelonActivated);
        Assert.DoesNotContain(game.Engine.Routines.Running, r => r.IsRunning && r.Owner == vc && r.Name == ViewController.AnimateMelonActivatedName);
    }

    [Fact]
    public void Soil_of_a_real_level_is_copied_from_the_games_table_and_a_hit_through_the_controllers_name_takes_it()
    {
        using var rig = CycleRig.PlayingLevel(1061);
        var (game, vc) = (rig.Game, rig.VC);
        Assert.Same(game.BlockerMakers.Soil, vc.TierraPrefabs);
        // Turns a flat index into a cell, row by row: the quotient by the column count is the row
        // and the remainder the column.
        var cells = Enumerable.Range(0, Constants.Rows * Constants.Columns)
            .Select(i => (Row: i / Constants.Columns, Column: i % Constants.Columns))
            .Where(c => game.FruitsArray[c.Row, c.Column]?.GetComponent<Shape>() is { Color: "tierra", Activated: "no" }).ToList();
        Assert.NotEmpty(cells);
        var (row, column) = cells[0];
        Assert.Equal(game.BlockerMakers.Soil[15]!.Name, game.FruitsArray[row, column]!.Name);

        vc.UpdateTierra(row, column);

        // An emptied cell passes as well as one holding another piece, since the null colour
        // differs from "tierra".
        Assert.NotEqual("tierra", game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color);
    }
}
