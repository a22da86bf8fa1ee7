/*
 * Follows a butterfly from its arrival to the fruit it leaves behind. SpawnCell picks a lowest
 * tile that can take one, add_Bflies places it there, addBflyColor dresses the cell's piece from a
 * numbered entry, and animateBflyAway swaps it for a plain fruit. The flutter and the departure
 * are timed routines, so tests read the grid straight after a call and run the engine before
 * checking what an animation leaves.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Butterflies: their table, where new ones come in, and the fly-away that leaves a fruit.</summary>
public class ButterflyTests
{
    [Theory]
    [InlineData(5, "bean_blue", "blueBfly1")]
    [InlineData(6, "bean_orange", "orangeBfly1")]
    [InlineData(8, "bean_white", "whiteBfly1")]
    [InlineData(10, "bean_purple", "purpleBfly1")]
    [InlineData(11, "bean_green", "greenBfly1")]
    [InlineData(4, "bean_blue", "blueBfly1")]
    [InlineData(12, "bean_blue", "blueBfly1")]
    public void A_butterfly_takes_the_colour_and_wings_of_its_entry_and_an_unknown_entry_is_blue(int entry, string colour, string sprite)
    {
        var game = EndOfTurnBoard.Load("R");
        // Entry 5 is blue's own, whereas 4 and 12 lie just outside the table and fall back to blue
        // as well.
        game.ViewController.addBflyColor(0, 0, entry);
        var s = game.ShapeAt(0, 0);
        Assert.Equal(("Bfly", "none", colour), (s.Activated, s.PowerType, s.Color));
        // The flutter is already on its first wing frame.
        Assert.StartsWith(sprite[..^1], game.FruitsArray[0, 0]!.GetComponent<Sprite>()!.SpriteName);
        Assert.True(game.Engine.Routines.IsRunning(game.ViewController2, ViewController2.AnimateBflyWaitingName));
    }

    [Fact]
    public void The_waiting_flutter_stops_when_the_climb_step_looks_at_butterflies()
    {
        var game = EndOfTurnBoard.Load("R");
        var vc = game.ViewController;
        vc.addBflyColor(0, 0, 9);
        game.Engine.RunFor(0.2f);
        // The flutter ends when this counter moves on, without being stopped by name; the 0.5 s
        // that follow give it time to notice.
        vc.BflyWaitingINT++;
        game.Engine.RunFor(0.5f);
        Assert.False(game.Engine.Routines.IsRunning(game.ViewController2, ViewController2.AnimateBflyWaitingName));
    }

    [Theory]
    [InlineData("the only plain fruit at the bottom", "R:L1 R+striped G B:Bfly", 0, 2)]
    [InlineData("an empty lowest tile", "R:L1 . R:C2", 0, 1)]
    [InlineData("a column whose lowest tile is higher", "R:L1 R / R:L1 #", 1, 1)]
    public void A_new_butterfly_comes_in_on_the_only_lowest_tile_that_takes_one(string why, string board, int row, int column)
    {
        var game = EndOfTurnBoard.Load(board);
        // Each board leaves one cell that qualifies, so the answer is fixed however the choice
        // among several is made. In the last row the hole at (0, 1) makes (1, 1) the lowest tile
        // of its column.
        Assert.True((row, column) == game.ViewController2.SpawnCell(), why);
    }

    [Fact]
    public void No_butterfly_comes_in_where_every_lowest_tile_holds_a_lock_a_power_or_a_butterfly()
    {
        var game = EndOfTurnBoard.Load("R:L1 R+striped B:Bfly");
        Assert.Null(game.ViewController2.SpawnCell());
        // With no cell to take, the call must return quietly and leave the locked fruit's colour
        // and lock alone.
        game.ViewController2.add_Bflies();
        Assert.Equal("bean_red", game.ShapeAt(0, 0).Color);
        Assert.Equal("L1", game.ShapeAt(0, 0).Activated);
    }

    [Fact]
    public void A_new_butterfly_on_an_empty_cell_is_of_one_of_the_level_colours()
    {
        var game = EndOfTurnBoard.Load(". R:L1 / . R:L1 / R:L1 R:L1");
        // Taking the tile away makes (1, 0) the lowest of its column, and it is empty. The other
        // column is locked at the bottom, so the newcomer can come in nowhere else.
        game.Utilities.tilesyn[0, 0] = "n";
        game.ViewController.numberFruits = 4;
        game.ViewController2.add_Bflies();
        var s = game.ShapeAt(1, 0);
        Assert.Equal("Bfly", s.Activated);
        Assert.Contains(s.Color, ViewController.ColourOrder.Take(4));
    }

    [Fact]
    public void A_butterfly_flying_away_leaves_its_fruit_in_the_grid_at_once_and_slides_off_as_a_copy()
    {
        var game = EndOfTurnBoard.Load("R / G");
        var vc2 = game.ViewController2;
        game.ViewController.addBflyColor(1, 0, 9);
        var butterfly = game.FruitsArray[1, 0]!;
        // The routine runs up to its first wait as it starts, which is why the grid can be read
        // below before any engine time passes.
        game.Engine.Routines.Start(vc2, ViewController2.AnimateBflyAwayName, vc2.animateBflyAway(butterfly));

        var fruit = game.FruitsArray[1, 0];
        Assert.NotSame(butterfly, fruit);
        Assert.Equal(("n", "none", "bean_red"), (game.ShapeAt(1, 0).Activated, game.ShapeAt(1, 0).PowerType, game.ShapeAt(1, 0).Color));
        // The chain goes on 0.6 s later; the fruit already holds the cell and a growth may not take it.
        Assert.Equal("y", game.Inicio.canBeChocolate(1, 0));
        game.Engine.RunFor(1f);
        Assert.True(butterfly.IsDestroyed);
        Assert.Same(fruit, game.FruitsArray[1, 0]);
        // The fruit must end fully opaque, since it stays on the board after the departing
        // butterfly is destroyed.
        Assert.Equal(1f, fruit!.GetComponent<Sprite>()!.Alpha, 3);
    }

    [Fact]
    public void A_butterfly_spawned_on_a_one_cell_column_flies_away_in_the_same_turn()
    {
        // In a column of one cell the entry tile is also the top one, so the butterfly has no
        // climb ahead of it and leaves at once.
        var game = EndOfTurnBoard.Load("W");
        game.ViewController2.add_Bflies();
        game.Engine.RunFor(1.5f);
        var s = game.ShapeAt(0, 0);
        Assert.Equal(("n", "bean_white"), (s.Activated, s.Color));
        // A single remaining piece shows that the flown copy was not left behind.
        Assert.Single(EndOfTurnBoard.Pieces(game));
    }
}
