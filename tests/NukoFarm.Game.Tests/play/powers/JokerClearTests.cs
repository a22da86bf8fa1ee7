/*
 * Puts a joker at (0, 0) of a small board, sets the colour to clear and calls GetMatches_Sun for
 * the moved joker or GetMatches_SunDplz for the displaced one. The returned list is compared in
 * order: the joker first, then what its side cells bring in, then the pieces of the colour from
 * the lowest row up. The passes also arm powers, remember the cleared colour and reset shared
 * match lists and markers, which the tests read from the board and from Utilities.
 */
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Powers;

/// <summary>A swapped joker's colour clear: what it takes and arms, in which order, and what it leaves alone.</summary>
public class JokerClearTests
{
    /// <summary>
    /// The order of the arguments is the expected order of the clear, since the lists are compared
    /// element by element. Each named cell must hold a piece.
    /// </summary>
    private static List<SceneObject> Cells(PowerBoard b, params (int Row, int Column)[] cells) =>
        cells.Select(c => b.At(c.Row, c.Column)!).ToList();

    [Fact]
    public void A_red_partner_takes_every_red_in_scan_order_and_arms_the_red_striped_fruits_which_are_listed()
    {
        using var b = PowerBoard.Load(
            "R+striped B R+stripedV\n" +
            "box1:b B R\n" +
            "JokerRainbow+Joker W R+striped");
        b.Board.colorFruitDesplz = "bean_red";
        var info = b.Board.GetMatches_Sun(b.At(0, 0)!);

        // The joker's cell brings in the box above it; the plain white beside it stays.
        Assert.Equal(Cells(b, (0, 0), (1, 0), (0, 2), (1, 2), (2, 0), (2, 2)), info.MatchedCandy.ToList());
        // An armed striped fruit carries its own cell both as its current and as its previous
        // position. The plain red at (1, 2) is listed as well but stays "n".
        foreach (var (r, c) in new[] { (0, 2), (2, 0), (2, 2) })
        {
            var s = b.ShapeAt(r, c);
            Assert.Equal(("y", r, c, r, c), (s.Activated, s.Row, s.Column, s.PreRow, s.PreColumn));
        }
        Assert.Equal("n", b.ShapeAt(1, 2).Activated);
        Assert.True(b.Board.isSun_MatchDone);
        Assert.Equal("bean_red", b.Board.lastColorJoker);
    }

    [Theory]
    [InlineData("bomb50")]
    [InlineData("bomb00")]
    public void A_water_bomb_partner_clears_the_water_bombs_of_every_stage(string stage)
    {
        using var b = PowerBoard.Load("bomb100 bomb75 R / bomb25 bomb00 W / JokerRainbow+Joker bomb50 B");
        b.Board.colorFruitDesplz = stage;
        var info = b.Board.GetMatches_Sun(b.At(0, 0)!).MatchedCandy.ToList();
        // The joker comes first, then all five bombs row by row, whichever stage was swapped. The
        // remembered colour is the partner's exact stage.
        Assert.Equal(Cells(b, (0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1)), info);
        Assert.Equal(stage, b.Board.lastColorJoker);
    }

    [Fact]
    public void In_a_corner_only_the_two_side_cells_are_looked_at_and_only_what_a_match_hits_is_taken()
    {
        // No yellow piece is on the board, so the list shows the side cells alone: the box at (0,
        // 1), then the chocolate at (1, 0). The box at (1, 1) touches only diagonally and stays.
        using var b = PowerBoard.Load("Chocolate box1:b / JokerRainbow+Joker box1:b");
        b.Board.colorFruitDesplz = "bean_yellow";
        Assert.Equal(Cells(b, (0, 0), (0, 1), (1, 0)), b.Board.GetMatches_Sun(b.At(0, 0)!).MatchedCandy.ToList());
    }

    [Fact]
    public void A_second_joker_is_never_cleared_as_a_colour_nor_a_ghost_beside_the_joker_taken()
    {
        using var b = PowerBoard.Load("GhostFruit JokerRainbow+Joker / JokerRainbow+Joker R");
        // The colour is set to the joker's own kind, which the piece at (1, 1) shares, yet only
        // the joker at (0, 0) may be listed.
        b.Board.colorFruitDesplz = "JokerRainbow";
        Assert.Equal(Cells(b, (0, 0)), b.Board.GetMatches_Sun(b.At(0, 0)!).MatchedCandy.ToList());
    }

    [Fact]
    public void While_a_power_was_just_made_the_moved_joker_takes_only_itself_the_displaced_one_its_colour()
    {
        using var b = PowerBoard.Load("R R+striped / JokerRainbow+Joker B");
        b.Board.powerJustCreated = "y";
        b.Board.colorFruitDesplz = "bean_red";
        b.Board.colorFruit = "bean_red";
        // A known earlier colour is planted so the next check can tell that the moved joker's pass
        // left it alone.
        b.Game.JokerColours.RememberCleared("bean_blue");

        Assert.Equal(Cells(b, (0, 0)), b.Board.GetMatches_Sun(b.At(0, 0)!).MatchedCandy.ToList());
        Assert.Equal(("n", "bean_blue"), (b.ShapeAt(1, 1).Activated, b.Board.lastColorJoker));

        // The same board serves both calls, as the first one armed nothing. The displaced joker
        // ignores powerJustCreated and takes both reds, arming the striped one.
        Assert.Equal(Cells(b, (0, 0), (1, 0), (1, 1)), b.Board.GetMatches_SunDplz(b.At(0, 0)!).MatchedCandy.ToList());
        Assert.Equal("y", b.ShapeAt(1, 1).Activated);
        Assert.True(b.Board.isSun_MatchDoneDplz);
    }

    [Fact]
    public void The_moved_joker_empties_every_list_the_displaced_one_only_its_row_list_and_both_lower_the_markers()
    {
        using var b = PowerBoard.Load("R W / JokerRainbow+Joker B");
        var u = b.Game.Utilities;
        b.Board.colorFruit = b.Board.colorFruitDesplz = "bean_red";

        // Puts one piece in each of the four lists and raises three markers. It runs before each
        // pass, because the first pass already clears part of this.
        void Dirty()
        {
            foreach (var list in new[] { u.matchesHorz, u.matchesVert, u.matchesHorzDesplazado, u.matchesVertDesplazado }) list.Add(b.At(1, 1)!);
            u.mowerPassed[4, 4] = "y";
            b.Board.createHorzStripedRow[2] = "y";
            b.Board.createVertTrebolCol[3] = "y";
        }

        Dirty();
        b.Board.GetMatches_SunDplz(b.At(0, 0)!);
        // Only the displaced row list is emptied, and mowerPassed keeps its "y"; the moved joker's
        // pass below resets these too.
        Assert.Equal((1, 1, 0, 1), (u.matchesHorz.Count, u.matchesVert.Count, u.matchesHorzDesplazado.Count, u.matchesVertDesplazado.Count));
        Assert.Equal(("y", "n", "n"), (u.mowerPassed[4, 4], b.Board.createHorzStripedRow[2], b.Board.createVertTrebolCol[3]));

        Dirty();
        b.Board.GetMatches_Sun(b.At(0, 0)!);
        Assert.Empty(u.matchesHorz.Concat(u.matchesVert).Concat(u.matchesHorzDesplazado).Concat(u.matchesVertDesplazado));
        Assert.Equal(("n", "n", "n"), (u.mowerPassed[4, 4], b.Board.createHorzStripedRow[2], b.Board.createVertTrebolCol[3]));
    }
}
