/*
 * Lays floors from text codes and reads back what the set-up leaves in two places: the per-cell
 * strings in Utilities (kind, marker, portal, portal number) and the scene pieces, flags and
 * portal lists in SugarManager. A table covers single codes on one cell, and separate tests cover
 * what depends on several cells or on a second laying: loop numbering, warnings, clearing and
 * portal lists. Board text runs from the top row down, so the last row written is row 0.
 */
using NukoFarm.Game.Tests.Levels.Loading;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>Floor codes decoded by the real floor set-up, one code on cell (2, 3) of an otherwise bare floor.</summary>
public class FloorCodeTests
{
    /// <summary>
    /// Lays green tiles before decoding, so that a yellow board can only come from the code. An
    /// expected error has to be announced before the floor is laid, since the decoding itself
    /// raises it.
    /// </summary>
    private static NukoGame Decode(string codes, string? expectedError = null)
    {
        var game = LevelLoadRig.Create();
        if (expectedError is not null) game.ExpectError(expectedError);
        game.BoardSetUp.LayTilesIn("green");
        BoardText.Floor(game, codes);
        return game;
    }

    // A big stone anchored on row 2 reaches below the board.
    private static NukoGame DecodeOne(int code) => Decode($". . . {code} / . . . . / . . . .",
        code == 340 ? "the moon stone anchored at 2,3" : null);

    /// <summary>
    /// In the combined portal codes the first digit gives the gate (7 entry, 8 exit), the second
    /// its number and the rest a lawn code: 7314 is entry 3 over code 14, hence sugar2. A 9 in
    /// second place makes no portal: 79 is bare and 89 is water. Colour and lawn flag do not follow
    /// from the kind: 24 and 15 both lay sugar3, but only 24 turns the board yellow and raises the
    /// flag, while 724 raises the flag and lays nothing.
    /// </summary>
    public static TheoryData<int, string, string, string, string, string, string, string> Codes => new()
    {
        // code, kind, marker, floor piece ("-" none), portal piece, yellow, lawn flag, river flag
        { 7, "sugar1", "none", "floor_sugar1", "-", "yellow", "y", "n" },
        { 14, "sugar2", "none", "floor_sugar2", "-", "yellow", "y", "n" },
        { 24, "sugar3", "none", "floor_sugar3", "-", "yellow", "y", "n" },
        { 15, "sugar3", "none", "floor_sugar3", "-", "green", "n", "n" },
        { 45, "grass1", "none", "floor_grass1", "-", "yellow", "n", "n" },
        { 46, "grass2", "none", "floor_grass2", "-", "yellow", "n", "n" },
        { 47, "miel1", "none", "floor_miel", "-", "green", "n", "n" },
        { 340, "moonA0", "moon", "floor_sugar24", "-", "yellow", "n", "n" },
        { 50, "honeyRight", "firstUp1", "floor_river2", "-", "green", "n", "y" },
        { 60, "honeyLeft", "firstDown1", "floor_river9", "-", "green", "n", "y" },
        { 572, "honeyDown", "end", "floor_river8", "-", "green", "n", "y" },
        { 65, "honeyRight", "none", "floor_river5", "-", "green", "n", "y" },
        { 89, "River0", "none", "floor_water", "-", "green", "n", "n" },
        { 913, "River0", "none", "floor_pond23", "-", "green", "n", "n" },
        { 932, "River0", "none", "floor_pond0", "-", "green", "n", "n" },
        { 81, "none", "1", "-", "portal_exit", "green", "n", "n" },
        { 70, "none", "0", "-", "portal_entry", "green", "n", "n" },
        { 787, "sugar1", "8", "floor_sugar1", "portal_entry", "yellow", "y", "n" },
        { 8124, "sugar3", "1", "floor_sugar3", "portal_exit", "yellow", "y", "n" },
        { 7314, "sugar2", "3", "floor_sugar2", "portal_entry", "yellow", "y", "n" },
        { 724, "none", "none", "-", "-", "green", "y", "n" },
        { 79, "none", "none", "-", "-", "green", "n", "n" },
        { 3, "none", "none", "-", "-", "green", "n", "n" },
        { 924, "none", "none", "-", "-", "green", "n", "n" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_code_lays_its_kind_marker_pieces_colour_and_flags(int code, string kind, string marker, string floor, string gate,
        string colour, string lawnFlag, string riverFlag)
    {
        var game = DecodeOne(code);
        var u = game.Utilities;
        var sm = game.SugarManager;

        Assert.Equal((kind, marker), (u.sugarKind[2, 3], u.sugarColor[2, 3]));
        Assert.Equal(floor, Name(sm.sugar![2, 3]));
        Assert.Equal(gate, Name(sm.portal![2, 3]));
        // The expected portal string comes from the piece's name, and a cell without a portal must
        // carry the number "99".
        Assert.Equal(gate == "-" ? "none" : gate == "portal_entry" ? "portalEntryFloor" : "portalExitTop", u.sugarPortal[2, 3]);
        Assert.Equal(gate == "-" ? "99" : marker, u.portalNumber[2, 3]);
        Assert.Equal((colour, lawnFlag, riverFlag), (game.Inicio.BoardColor, sm.isWaterPresent, sm.isHoneyRiverPresent));
        // A code may touch no cell but its own, so the rest of the board must read "none"; the big
        // stone is the one exception.
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                if ((r, c) == (2, 3)) continue;
                // The big stone's anchor lays the stone's cells that fit on the board: rows 2 to 0, columns 3 to 5.
                if (code == 340 && r <= 2 && c is >= 3 and <= 5) Assert.Equal("moon", u.sugarColor[r, c]);
                else Assert.Equal(("none", "none", "none"), (u.sugarKind[r, c], u.sugarColor[r, c], u.sugarPortal[r, c]));
            }
    }

    /// <summary>
    /// Drops the suffix that instantiated pieces carry and turns a missing piece into "-", so the
    /// result compares directly with the table.
    /// </summary>
    private static string Name(NukoFarm.Platform.Scene.SceneObject? o) => o is null ? "-" : o.Name.Replace("(Clone)", "");

    [Fact]
    public void Every_water_piece_is_drawn_by_exactly_one_code()
    {
        // Sorted and compared with 0 to 23, so a template drawn by two codes fails just as a
        // missing one does.
        var ponds = NukoFarm.Game.Levels.Loading.FloorCodeTable.All.Where(c => c.Pond).Select(c => c.Template).Order().ToList();
        Assert.Equal(Enumerable.Range(0, 24), ponds);
    }

    [Fact]
    public void Loop_heads_are_numbered_bottom_row_first_and_a_sixth_raises_no_flag()
    {
        // Numbers go up row by row from row 0 and from left to right within a row: (0,4) is 1,
        // (2,1) is 2, (2,7) is 3, and row 3 continues with 4 to 9. Heads of code 60 have a count
        // of their own, so the single one at (3,6) is firstDown1 despite the nine others.
        var game = Decode(". . . . . . . . . / 50 50 50 50 50 50 60 . . / . 50 . . . . . 50 . / . . . . . . . . . / . . . . 50 . . . .");
        var u = game.Utilities;

        Assert.Equal("firstUp1", u.sugarColor[0, 4]);
        Assert.Equal("firstUp2", u.sugarColor[2, 1]);
        Assert.Equal("firstUp3", u.sugarColor[2, 7]);
        Assert.Equal(new[] { "firstUp4", "firstUp5", "firstUp6", "firstUp7", "firstUp8", "firstUp9" },
            Enumerable.Range(0, 6).Select(c => u.sugarColor[3, c]));
        Assert.Equal("firstDown1", u.sugarColor[3, 6]);
        Assert.Equal(new[] { "y", "y", "y", "y", "y" }, new[] { u.firstUp1Exist, u.firstUp2Exist, u.firstUp3Exist, u.firstUp4Exist, u.firstUp5Exist });
        Assert.Equal(new[] { "y", "n", "n", "n", "n" }, new[] { u.firstDown1Exist, u.firstDown2Exist, u.firstDown3Exist, u.firstDown4Exist, u.firstDown5Exist });
    }

    [Fact]
    public void A_floor_laid_again_rewrites_every_cell_and_takes_the_old_pieces_away()
    {
        var game = Decode("7 14 24 / 70 81 47");
        // Row 0 is "70 81 47", so this is the piece of code 47. It is kept here because it must be
        // checked after the floor has let go of it.
        var old = game.SugarManager.sugar![0, 2]!;
        game.SugarManager.DestroyAllSugar();
        // Destroying removes the pieces but leaves the decoded names, which only the next laying
        // rewrites. The piece itself counts as destroyed after a frame has run.
        Assert.Equal("miel1", game.Utilities.sugarKind[0, 2]);
        game.Engine.RunFrames(1);
        Assert.True(old.IsDestroyed);

        // Writes just two cells. The others held codes 7, 14, 24, 81 and 47 and must fall back to
        // "none", and the portal number from "1" to "99".
        BoardText.Floor(game, ". / 89");
        Assert.Equal("River0", game.Utilities.sugarKind[0, 0]);
        Assert.Equal(new[] { "none", "none", "none" }, new[] { game.Utilities.sugarKind[1, 0], game.Utilities.sugarKind[1, 1], game.Utilities.sugarKind[0, 1] });
        Assert.Equal(("none", "99"), (game.Utilities.sugarPortal[0, 1], game.Utilities.portalNumber[0, 1]));
        Assert.Null(game.SugarManager.portal![0, 0]);
    }

    [Theory]
    [InlineData(10, "lock1")]
    [InlineData(16, "sugar4")]
    [InlineData(17, "stone")]
    public void An_inert_lawn_code_is_named_but_not_drawn_and_warned_once(int code, string kind)
    {
        var game = LevelLoadRig.Create();
        // Logging has to be on before the floor is laid, or there would be no warning to count.
        game.Log.Enabled = true;
        // Three cells with the same code, yet a single warning is expected.
        BoardText.Floor(game, $"{code} {code} {code}");
        Assert.Equal(kind, game.Utilities.sugarKind[0, 1]);
        Assert.Null(game.SugarManager.sugar![0, 1]);
        Assert.Single(game.Log.Recent.Where(l => l.Contains("no blast peels")));
    }

    [Fact]
    public void Entries_over_one_and_two_layers_renew_their_portal_list_and_three_layers_and_exits_keep_it()
    {
        var game = LevelLoadRig.Create();
        var sm = game.SugarManager;
        // Keeps the list objects themselves, because the test is about identity: a renewed list is
        // a new object, and code still holding the old one would not see later changes.
        var lists = new[] { sm.listPortal70, sm.listPortal71, sm.listPortal72, sm.listPortal73 };
        // Row 1 holds entries 0 to 3 over nothing, sugar1, sugar2 and sugar3; row 0 holds the
        // matching exits. List 73 staying the same object shows both that entry 3 over three
        // layers keeps it and that exit 83 does not renew it.
        BoardText.Floor(game, "70 717 7214 7324 / 80 81 82 83");
        Assert.NotSame(lists[0], sm.listPortal70);
        Assert.NotSame(lists[1], sm.listPortal71);
        Assert.NotSame(lists[2], sm.listPortal72);
        Assert.Same(lists[3], sm.listPortal73);
    }
}
