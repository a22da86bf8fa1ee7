/*
 * Lays portals by code, where 7x is an entry and 8x an exit of id x, and follows them from pairing
 * to use. Pairing writes the partner's row and column as two digits into portalExit or
 * portalEntry, and 99 where no partner exists. The picture loop runs on the engine's clock, so
 * that test steps time by one picture at a time. The gravity test lays the floor over a loaded
 * board and runs a falling pass through the pair.
 */
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>Portals laid by their floor codes: pairing, the picture loop, and a piece carried through by gravity.</summary>
public class PortalTests
{
    [Fact]
    public void An_entry_and_an_exit_of_one_id_name_each_other()
    {
        var codes = new string[9];
        for (int i = 0; i < 9; i++) codes[i] = ". . . . . . . . .";
        // The rows are joined top first, so array index 8 - r is board row r: the entry lies in
        // row 1 and the exit in row 7, both in column 4.
        codes[8 - 1] = ". . . . 72 . . . .";
        codes[8 - 7] = ". . . . 82 . . . .";
        var game = FloorRig.Floor(string.Join(" / ", codes));
        // The entry names its exit as "74", row 7 and column 4, and the exit names its entry as
        // "14".
        Assert.Equal("74", game.Utilities.portalExit[1, 4]);
        Assert.Equal("14", game.Utilities.portalEntry[7, 4]);
        Assert.Equal("y", game.SugarManager.portalInLevel);
    }

    [Fact]
    public void Several_entries_of_one_id_pair_with_the_lowest_leftmost_and_strangers_keep_99()
    {
        // Row 2: entries of id 0 at columns 1 and 6; row 0: its exit at 3, an exit of id 5 without entry, an entry of id 4 facing an exit of id 3.
        var game = FloorRig.Floor(". 70 . . . . 70 . . / . . . . . . . . . / . . . 80 . 85 . 74 83");
        var u = game.Utilities;
        Assert.Equal("21", u.portalEntry[0, 3]);
        Assert.Equal(("03", "03"), (u.portalExit[2, 1], u.portalExit[2, 6]));
        Assert.Equal("99", u.portalEntry[0, 5]);
        Assert.Equal(("99", "99"), (u.portalExit[0, 7], u.portalEntry[0, 8]));
    }

    [Fact]
    public void A_floor_without_portals_leaves_the_flag_down()
    {
        Assert.Equal("n", FloorRig.Floor("7 14 24").SugarManager.portalInLevel);
    }

    [Fact]
    public void A_portal_loops_its_six_pictures_and_stops_when_it_is_taken_away()
    {
        var game = FloorRig.Floor("70 81");
        var entry = game.SugarManager.portal![0, 0]!;
        var look = entry.GetComponent<FloorPiece>()!;
        game.Engine.RunFrames(1);
        // A name is added only when it differs from the last one, so a step that ends just before
        // a picture change does not spoil the order.
        var seen = new List<string> { look.Picture };
        for (int i = 0; i < 40; i++)
        {
            game.Engine.RunFor(SugarManager.PortalFrameSeconds);
            if (seen.Count == 0 || seen[^1] != look.Picture) seen.Add(look.Picture);
        }
        // An entry shows the portalExitDw pictures. The first six names prove the order, and an A
        // after them proves that the loop starts again.
        Assert.Equal(["Sprites/portalExitDwA", "Sprites/portalExitDwB", "Sprites/portalExitDwC", "Sprites/portalExitDwD", "Sprites/portalExitDwE", "Sprites/portalExitDwF"],
            seen.Take(6));
        Assert.Contains("Sprites/portalExitDwA", seen.Skip(6));
        // Both portals are in row 0, whose height is BottomRight.Y here. The entry sits PortalLift
        // above it and the exit as far below.
        Assert.Equal(game.SugarManager.BottomRight.Y + SugarManager.PortalLift, entry.Transform.Position.Y, 4);
        Assert.Equal(game.SugarManager.BottomRight.Y - SugarManager.PortalLift, game.SugarManager.portal[0, 1]!.Transform.Position.Y, 4);

        game.SugarManager.DestroyAllSugar();
        // The clock runs on after the removal, long enough for a picture step still waiting to
        // come due.
        game.Engine.RunFor(1f);
        Assert.True(entry.IsDestroyed);
    }

    [Fact]
    public void A_piece_falls_into_an_entry_laid_by_its_code_and_leaves_at_the_exit()
    {
        var game = GravityBoard.Load("""
            . G
            . Y
            . #
            O #
            """);
        // The floor of the same corner: an entry of id 0 at (2, 1), its exit at (1, 0).
        BoardText.Floor(game, ". . / . 70 / 80 . / . .");
        GravityBoard.ColumnTops(game);
        // Y stands on the entry at (2, 1) with a hole below it, so the portal is its only way
        // down. It must come out at (1, 0), on top of the O, as the same object.
        var y = game.FruitsArray[2, 1]!;

        game.ViewController.VertFall_y_AddNewOnes();

        Assert.Same(y, game.FruitsArray[1, 0]);
        // The piece is remembered in the list of id 0 once it has passed, until the lists are
        // cleared.
        Assert.Contains(y, game.SugarManager.listPortal70);
        game.SugarManager.clearAllPortaLists();
        Assert.Empty(game.SugarManager.listPortal70);
    }

    [Fact]
    public void The_portal_record_names_the_empty_field()
    {
        var p = new Portal();
        // The error names the empty argument: the second one is called color although it holds the
        // portal's id.
        Assert.Equal("color", Assert.Throws<ArgumentException>(() => p.Assign("entry", "", 1, 1)).ParamName);
        Assert.Equal("portalType", Assert.Throws<ArgumentException>(() => p.Assign("", "3", 1, 1)).ParamName);
        p.Assign("entry", "3", 2, 4);
        Assert.Equal(("entry", "3", 2, 4), (p.PortalType, p.Color, p.Row, p.Column));
    }
}
