/*
 * Checks how chocolate spreads. GrowChocolate walks the board in one of the GrowthOrders and lets
 * the first chocolate with a usable neighbour take one cell, canBeChocolate decides which pieces
 * may be taken, and add_Chocolate puts the new piece in with its animation and sound.
 * CountChocolatesInGame counts the chocolates and also leads to growth, unless a melon is
 * exploding.
 */
using NukoFarm.Testing;
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>Chocolate growth: which chocolate grows into which cell under each scan, and what it may take.</summary>
public class ChocolateTests
{
    // Two chocolates on row 2; the scans that walk columns to the right reach the left one first.
    private const string TwoChocolates = "R G R G R / G R G R G / B Chocolate:b Y ChocolateF+static O / G R G R G / R G R G R";

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 2, 2)]
    [InlineData(3, 2, 0)]
    public void Each_scan_grows_the_first_chocolate_of_its_order_into_its_left_neighbour(int scan, int row, int column)
    {
        var game = EndOfTurnBoard.Load(TwoChocolates);
        var before = EndOfTurnBoard.Pieces(game).Count(p => Inicio.IsChocolate(p.Value.GetComponent<Shape>()));
        // The chocolates stand in columns 1 and 3. Orders 0 and 3 meet the left one first and fill
        // column 0; orders 1 and 2 meet the right one and fill column 2.
        Assert.True(game.Inicio.GrowChocolate(Inicio.GrowthOrders[scan]));
        var s = game.ShapeAt(row, column);
        Assert.Equal(("b", "none", "Chocolate"), (s.Activated, s.PowerType, s.Color));
        // The separate chocolate grid has to change together with the piece, because later steps
        // read it.
        Assert.Equal("y", game.Inicio.chocolateyn[row, column]);
        // One call adds one chocolate, here from two to three, although both could have grown.
        Assert.Equal(before + 1, EndOfTurnBoard.Pieces(game).Count(p => Inicio.IsChocolate(p.Value.GetComponent<Shape>())));
    }

    [Fact]
    public void A_chocolate_hemmed_in_is_passed_over_and_the_next_in_the_scan_grows()
    {
        var game = EndOfTurnBoard.Load("R G Chocolate:b / box1:b R:L1 Y / Chocolate:b box1:b W");
        Assert.True(game.Inicio.GrowChocolate(Inicio.GrowthOrders[0]));
        // The chocolate at (0, 0) has boxes above and beside it, so the scan moves on to the one
        // at (2, 2), which takes the green fruit on its left.
        Assert.Equal("Chocolate", game.ShapeAt(2, 1).Color);
        Assert.Equal(("box1", "box1", "L1", "bean_white"),
            (game.ShapeAt(1, 0).Color, game.ShapeAt(0, 1).Color, game.ShapeAt(1, 1).Activated, game.ShapeAt(0, 2).Color));
    }

    [Theory]
    [InlineData("R", "y")]
    [InlineData("R+striped", "y")]
    [InlineData("F", "y")]
    [InlineData("B:Bfly", "y")]
    [InlineData("B:r", "y")]
    [InlineData("T", "y")]
    [InlineData("bomb75", "y")]
    [InlineData("Miel100+hjar", "y")]
    [InlineData("B:C0", "y")]
    [InlineData("Chocolate:b", "n")]
    [InlineData("ChocolateF+static", "n")]
    [InlineData("L", "n")]
    [InlineData("Block+static", "n")]
    [InlineData("R:L2", "n")]
    [InlineData("box3:b", "n")]
    [InlineData("B:C3", "n")]
    [InlineData("Mystery2:m", "n")]
    [InlineData("W_A1:w", "n")]
    [InlineData("waf2:wf", "n")]
    [InlineData("HzBlue_mower:mower", "n")]
    public void Chocolate_takes_over_anything_but_fixed_pieces(string piece, string may)
    {
        var game = EndOfTurnBoard.Load(piece);
        // The question is put to the cell alone, with no chocolate nearby. Powers, butterflies and
        // a bomb may be taken, while locks, boxes and existing chocolate refuse; the same fruit
        // passes with C0 and is refused with C3.
        Assert.Equal(may, game.Inicio.canBeChocolate(0, 0));
    }

    [Fact]
    public void No_chocolate_grows_while_a_melon_explodes_though_it_is_counted()
    {
        var game = EndOfTurnBoard.Load("R Chocolate:b R / G ChocolateF+static G");
        game.ViewController2.isMelonExplosionHappening = true;
        game.Inicio.CountChocolatesInGame();
        // The moving and the static kind both count, hence 2.
        Assert.Equal(2, game.ViewController.ChocolatesInGame);
        // Both red fruits beside the upper chocolate could be taken, so their colour shows that
        // the explosion flag held the growth back.
        Assert.Equal("bean_red", game.ShapeAt(1, 0).Color);
        Assert.Equal("bean_red", game.ShapeAt(1, 2).Color);
    }

    [Fact]
    public void New_chocolate_grows_in_from_the_side_of_its_source_and_rests_as_chocolate()
    {
        var game = EndOfTurnBoard.Load("R Chocolate:b");
        game.ViewController.add_Chocolate(0, 0, 0);
        var sprite = game.FruitsArray[0, 0]!.GetComponent<Sprite>()!;
        // Read before any engine time runs, this is the first frame of the growth; the source lies
        // to the right, at (0, 1).
        Assert.Equal("Sprites/ChocoR3", sprite.SpriteName);
        game.Engine.RunFor(0.3f);
        Assert.Equal(ViewController.ChocolateRestSprite, sprite.SpriteName);
    }

    [Theory]
    [InlineData("y", 1)]
    [InlineData("n", 0)]
    public void New_chocolate_sounds_only_while_sound_effects_are_on(string soundOn, int plays)
    {
        var game = EndOfTurnBoard.Load("R Chocolate:b");
        game.SoundSwitches.KeepSound(soundOn);
        game.ViewController.add_Chocolate(0, 0, 0);
        game.Engine.RunFor(0.3f);
        // The exact count matters: one growth plays the clip once, not once per animation frame.
        Assert.Equal(plays, game.Harness().Sound.Plays.Count(p => p.Clip == "chocoAppear"));
    }
}
