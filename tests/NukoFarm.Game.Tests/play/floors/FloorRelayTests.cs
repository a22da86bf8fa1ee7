/*
 * Checks state that outlives a single floor: pieces of the previous floor, the numbering of river
 * heads, the lists of pieces that went through portals, and the closed marks on exits. The last
 * test pins the borders of the tile indices both colours share.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>A floor laid again for the next level, the routes portals forget when the board settles, and the tile sets.</summary>
public class FloorRelayTests
{
    [Fact]
    public void Laying_a_new_floor_takes_the_old_floors_pieces_away()
    {
        var game = FloorRig.Floor("7 70 / 14 80");
        // Row 0 is written last, so these are the lawns 14 and 7, the entry 70 and the exit 80, in
        // that order.
        var old = new[] { game.SugarManager.sugar![0, 0]!, game.SugarManager.sugar[1, 0]!, game.SugarManager.portal![1, 1]!, game.SugarManager.portal[0, 1]! };

        BoardText.Floor(game, "24 . / . .");

        // No frame is run after relaying, so a piece that is only marked for removal is accepted
        // as well.
        Assert.All(old, piece => Assert.True(piece.IsDestroying || piece.IsDestroyed));
        Assert.Equal("sugar3", game.Utilities.sugarKind[1, 0]);
        Assert.Equal(("none", "n"), (game.Utilities.sugarKind[0, 0], game.SugarManager.portalInLevel));
    }

    [Fact]
    public void River_heads_of_one_kind_are_numbered_in_the_order_they_are_laid()
    {
        // Row 0 before row 1, left to right.
        var game = FloorRig.Floor("60 . 50 / . 60 50 / 60 . 50");
        var u = game.Utilities;
        Assert.Equal(("firstDown1", "firstDown2", "firstDown3"), (u.sugarColor[0, 0], u.sugarColor[1, 1], u.sugarColor[2, 0]));
        Assert.Equal(("firstUp1", "firstUp2", "firstUp3"), (u.sugarColor[0, 2], u.sugarColor[1, 2], u.sugarColor[2, 2]));
        // Three heads point down, so the flags stop at the third. A fourth flag left at "y" would
        // claim a head that is not on the board.
        Assert.Equal(("y", "y", "y", "n"), (u.firstDown1Exist, u.firstDown2Exist, u.firstDown3Exist, u.firstDown4Exist));
    }

    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    [InlineData("5")]
    [InlineData("6")]
    [InlineData("7")]
    [InlineData("8")]
    public void When_the_board_settles_every_portal_forgets_its_pieces_and_every_exit_opens(string id)
    {
        var game = FloorRig.Floor(". / 7" + id + " / 8" + id);
        var sm = game.SugarManager;
        var list = sm.PortalList(id)!;
        // The entry's own object is put in the list by hand, so the list is not empty before the
        // clearing and no fall is needed.
        list.Add(sm.portal![1, 0]!);
        game.Utilities.portalExitClosed[0, 0] = "y";
        // Cell (8, 8) has no portal, so the reset has to sweep the whole grid and not just the
        // cells with exits.
        game.Utilities.portalExitClosed[8, 8] = "y";

        sm.clearAllPortaLists();

        Assert.Empty(list);
        Assert.All(game.Utilities.portalExitClosed.Cast<string>(), closed => Assert.Equal("n", closed));
    }

    /// <summary>
    /// The shared ranges tried are 0, 32 to 36 and 43 to 48. Both ends of the longer ranges and
    /// their outside neighbours are given, so a border moved by one fails.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(31, false)]
    [InlineData(32, true)]
    [InlineData(36, true)]
    [InlineData(37, false)]
    [InlineData(42, false)]
    [InlineData(43, true)]
    [InlineData(48, true)]
    [InlineData(49, false)]
    public void The_interior_pieces_are_drawn_alike_in_both_tile_sets(int index, bool shared)
    {
        Assert.Equal(shared, TileRule.IsShared(index));
    }
}
