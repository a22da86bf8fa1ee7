/*
 * Checks moon stones from laying to landing. A floor code marks a stone's anchor, and laying the
 * floor expands it into pieces whose names hold a letter at index 4, the number of grass layers at
 * index 5 and a shape suffix from index 6. UpdateGrassMoon lowers that number, FindFreeMoons takes
 * stones whose cells are all uncovered and unheld, and CountMoons recounts what is left. Tests
 * that take a stone therefore uncover it first, mostly through Uncover.
 */
using System.Collections;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>Moon stones laid from their anchor codes by the real floor set-up, peeled, taken and flown.</summary>
public class MoonStoneTests
{
    /// <summary>A floor of nine rows with one code on (row, column).</summary>
    private static string Codes(params (int Row, int Column, int Code)[] cells)
    {
        // Rows are written from the top down, as the floor text expects. For a cell without a code
        // FirstOrDefault gives a tuple of zeros, which the pattern Code > 0 turns into a dot, so a
        // code of 0 cannot be placed.
        var lines = new List<string>();
        for (int row = Constants.Rows - 1; row >= 0; row--)
            lines.Add(string.Join(' ', Enumerable.Range(0, Constants.Columns)
                .Select(c => cells.FirstOrDefault(x => x.Row == row && x.Column == c) is { Code: > 0 } x ? x.Code.ToString() : ".")));
        return string.Join(" / ", lines);
    }

    private static NukoGame Stones(params (int Row, int Column, int Code)[] cells) => FloorRig.Floor(Codes(cells));

    /// <summary>The letters of the stone pieces in rows top to bottom, "." where no piece lies, over the given rows and columns.</summary>
    private static string Letters(NukoGame game, int top, int bottom, int left, int right)
    {
        // Index 4 of a kind is the piece letter, as in "moonK1h"; the colour "moon" is checked
        // first, so other floor never reaches that lookup.
        var lines = new List<string>();
        for (int r = top; r >= bottom; r--)
            lines.Add(string.Join(' ', Enumerable.Range(left, right - left + 1).Select(c =>
                game.Utilities.sugarColor[r, c] == "moon" ? game.Utilities.sugarKind[r, c][4].ToString() : ".")));
        return string.Join(" / ", lines);
    }

    /// <summary>
    /// A standing stone has its anchor at the top left and is lettered row by row downwards. A
    /// lying one has it at the bottom left and is lettered column by column upwards, so its first
    /// column reads A, B, C from below. Every area but the first is larger than its stone, so a
    /// piece laid too far would show up.
    /// </summary>
    public static TheoryData<int, string, int, int, int, int, int, int, string> Shapes => new()
    {
        // code, anchor name, anchor row, column, drawn area (top, bottom, left, right), letters top row first
        { 34, "moonA1", 8, 0, 8, 3, 0, 2, "A B C / D E F / G H I / J K L / M N O / P Q R" },
        { 36, "moonA1m", 8, 0, 8, 4, 0, 2, "A B . / C D . / E F . / G H . / . . ." },
        { 38, "moonA1s", 8, 0, 8, 6, 0, 0, "A / B / ." },
        { 342, "moonA1h", 0, 0, 3, 0, 0, 6, ". . . . . . . / C F I L O R . / B E H K N Q . / A D G J M P ." },
        { 362, "moonA1mh", 0, 0, 2, 0, 0, 4, ". . . . . / B D F H . / A C E G ." },
        { 382, "moonA1sh", 0, 0, 1, 0, 0, 2, ". . . / A B ." },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void An_anchor_lays_its_whole_stone_lettered_as_drawn_under_the_anchor_s_grass(int code, string anchor, int row, int column,
        int top, int bottom, int left, int right, string letters)
    {
        var game = Stones((row, column, code));
        var u = game.Utilities;

        Assert.Equal(anchor, u.sugarKind[row, column]);
        Assert.Equal(letters, Letters(game, top, bottom, left, right));
        // The part after the layer digit is shared by all pieces of a stone: "moonA1mh" gives
        // "mh", so its pieces must match moon, a letter, 1 and "mh".
        string suffix = anchor[6..];
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (u.sugarColor[r, c] == "moon")
                {
                    Assert.Matches("^moon[A-R]1" + suffix + "$", u.sugarKind[r, c]);
                    Assert.Equal("floor_grass1", game.SugarManager.sugar![r, c]!.Name.Replace("(Clone)", ""));
                    Assert.Equal("y", game.SugarManager.isMoon_1(r, c));
                }
        Assert.All(Enumerable.Range(0, 81), i => Assert.Equal("n", game.SugarManager.gnomeAnimated[i / 9, i % 9]));
        // Up to 18 pieces still count as one stone.
        game.SugarManager.CountMoons();
        Assert.Equal(1, game.SugarManager.moonsOnBoard);
    }

    /// <summary>
    /// Code 340 lays the top row with 0 layers and the five rows below with 1. isMoon_1 answers "n"
    /// for the uncovered piece and "y" for the covered one.
    /// </summary>
    [Fact]
    public void A_big_stone_laid_uncovered_on_top_shows_its_top_row_nudged_together_and_the_rest_under_one_layer()
    {
        var game = Stones((8, 2, 340));
        var u = game.Utilities;
        var sm = game.SugarManager;

        Assert.Equal(("moonA0", "moonB0", "moonC0"), (u.sugarKind[8, 2], u.sugarKind[8, 3], u.sugarKind[8, 4]));
        Assert.Equal(("moonD1", "moonR1"), (u.sugarKind[7, 2], u.sugarKind[3, 4]));
        // Measures how far a piece lies from the regular x of its column. The outer pieces move
        // 0.03 towards the middle one, which stays in place.
        float X(int r, int c) => sm.sugar![r, c]!.Transform.Position.X - (sm.BottomRight.X + sm.TileSize.X * c);
        Assert.Equal((0.03f, 0f, -0.03f), (X(8, 2), X(8, 3), X(8, 4)), FloatTriple);
        Assert.Equal("n", sm.isMoon_1(8, 2));
        Assert.Equal("y", sm.isMoon_1(7, 2));
    }

    /// <summary>
    /// Allows a difference below 0.0001 in each part, since positions are computed in floating
    /// point. It defines equality but no hash, so it suits an assertion and not a hashed set.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> FloatTriple = EqualityComparer<(float, float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-4 && Math.Abs(a.Item2 - b.Item2) < 1e-4 && Math.Abs(a.Item3 - b.Item3) < 1e-4);

    /// <summary>
    /// Cells are visited from row 0 upwards. The small stone first writes (6, 0) and (5, 0), then
    /// the big one from (7, 0) overwrites them with D and G. In the second floor the lying stone
    /// has already replaced the anchor at (2, 1) with F, so no small stone starts there.
    /// </summary>
    [Fact]
    public void A_stone_laid_later_owns_the_cells_it_shares_and_an_overwritten_anchor_is_not_expanded()
    {
        // The small stone at (6, 0) is met first; the big stone anchored at (7, 0) covers both its cells.
        var game = Stones((6, 0, 38), (7, 0, 34));
        var u = game.Utilities;
        Assert.Equal(("moonA1", "moonD1", "moonG1"), (u.sugarKind[7, 0], u.sugarKind[6, 0], u.sugarKind[5, 0]));
        game.SugarManager.CountMoons();
        Assert.Equal(1, game.SugarManager.moonsOnBoard);

        // A lying stone reaches up over the small anchor at (2, 1) before the visit gets there.
        var lying = Stones((0, 0, 342), (2, 1, 38));
        Assert.Equal(("moonF1h", "moonE1h"), (lying.Utilities.sugarKind[2, 1], lying.Utilities.sugarKind[1, 1]));
        lying.SugarManager.CountMoons();
        Assert.Equal(1, lying.SugarManager.moonsOnBoard);
    }

    /// <summary>
    /// Without a mower a hit lowers the digit by one, 2 to 1 or 1 to 0. With one it goes straight
    /// to 0, and a digit of 0 stays where it is.
    /// </summary>
    public static TheoryData<string, bool, string> Hits => new()
    {
        // name before, mower passed, name after
        { "moonK2h", false, "moonK1h" },
        { "moonK2h", true, "moonK0h" },
        { "moonK1h", false, "moonK0h" },
        { "moonK1h", true, "moonK0h" },
        { "moonK0h", false, "moonK0h" },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_takes_one_grass_layer_or_both_where_a_mower_ran(string before, bool mower, string after)
    {
        // The digit in the name chooses the code: 352 lays two layers and 342 lays one. No layer
        // at all is reached by laying 342 and hitting it once.
        int cover = before[5] - '0';
        var game = Stones((0, 0, cover == 2 ? 352 : 342));
        var sm = game.SugarManager;
        var u = game.Utilities;
        // Piece K of the lying big stone lies on row 1, column 3.
        if (cover == 0) sm.UpdateGrassMoon(1, 3);
        Assert.Equal(before, u.sugarKind[1, 3]);
        // Set after the preparing hit, so the mower affects just the hit under test.
        u.mowerPassed[1, 3] = mower ? "y" : "n";

        sm.UpdateGrassMoon(1, 3);

        Assert.Equal((after, "moon"), (u.sugarKind[1, 3], u.sugarColor[1, 3]));
        var piece = sm.sugar![1, 3]!;
        bool uncovered = after[5] == '0';
        // The object changes with the last layer: grass is drawn at scale 1 while any cover
        // remains, the bare stone piece at 1.05.
        Assert.Equal(uncovered ? "floor_sugar65" : "floor_grass1", piece.Name.Replace("(Clone)", ""));
        Assert.Equal(uncovered ? 1.05f : 1f, piece.Transform.LocalScale.X);
        // The hit reads the mower mark but must not clear it.
        Assert.Equal(mower ? "y" : "n", u.mowerPassed[1, 3]);
    }

    /// <summary>
    /// Code 45 is grass without a stone and 7 is lawn. Neither has the colour "moon", so a hit must
    /// not peel them.
    /// </summary>
    [Fact]
    public void Floor_that_is_no_covered_stone_piece_is_left_alone_by_a_stone_hit()
    {
        var game = FloorRig.Floor("45 7");
        game.SugarManager.UpdateGrassMoon(0, 0);
        game.SugarManager.UpdateGrassMoon(0, 1);
        Assert.Equal(("grass1", "sugar1"), (game.Utilities.sugarKind[0, 0], game.Utilities.sugarKind[0, 1]));
    }

    /// <summary>
    /// Hits every stone cell until its layer digit is 0; the loop ends because each hit takes at
    /// least one layer. The colour is tested before index 5 is read, as "none" is too short for it.
    /// A null keep equals no cell, so then nothing is spared.
    /// </summary>
    private static void Uncover(NukoGame game, (int Row, int Column)? keep = null)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                while ((r, c) != keep && game.Utilities.sugarColor[r, c] == "moon" && game.Utilities.sugarKind[r, c][5] != '0')
                    game.SugarManager.UpdateGrassMoon(r, c);
    }

    /// <summary>
    /// The first four states leave the stone free, while "C1", "C4" and chocolate hold it back.
    /// </summary>
    public static TheoryData<string?, bool, bool> Holders => new()
    {
        // state of the piece on one of the stone's cells (null: no piece), chocolate there, taken
        { null, false, true },
        { "none", false, true },
        { "L2", false, true },
        { "box3", false, true },
        { "C1", false, false },
        { "C4", false, false },
        { "none", true, false },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void An_uncovered_stone_is_taken_unless_a_basket_or_chocolate_holds_one_of_its_cells(string? activated, bool chocolate, bool taken)
    {
        // Code 362 anchored at (0, 0) covers rows 0 and 1 and columns 0 to 3. The holder goes on
        // (1, 2), piece F, to show that a cell away from the anchor is enough to keep the whole
        // stone.
        var game = Stones((0, 0, 362));
        Uncover(game);
        if (activated is not null) BoardText.Place(game, 1, 2, "bean_red").GetComponent<Shape>()!.Activated = activated;
        game.Inicio.chocolateyn[1, 2] = chocolate ? "y" : "n";

        game.SugarManager.FindFreeMoons();

        // A held stone must be left entirely as it was: piece still named, anchor not marked, no
        // sound, and still counted.
        Assert.Equal(taken ? "none" : "moonF0mh", game.Utilities.sugarKind[1, 2]);
        Assert.Equal(taken ? "y" : "n", game.SugarManager.gnomeAnimated[0, 0]);
        Assert.Equal(taken ? 1 : 0, game.Harness().Sound.Plays.Count(p => p.Clip == "sunMoonFound"));
        game.SugarManager.CountMoons();
        Assert.Equal(taken ? 0 : 1, game.SugarManager.moonsOnBoard);
    }

    /// <summary>
    /// The stones at (0, 0) and (3, 4) are free, while the one at (6, 0) keeps grass on its second
    /// cell. The running routines list the lying stone first, as it is anchored on the lower row,
    /// and each taken stone plays its own sound.
    /// </summary>
    [Fact]
    public void A_stone_still_covered_in_one_cell_stays_and_two_free_stones_are_taken_in_one_call()
    {
        var game = Stones((0, 0, 382), (3, 4, 38), (6, 0, 382));
        Uncover(game, keep: (6, 1));

        game.SugarManager.FindFreeMoons();

        var running = game.Engine.Routines.Running.Where(r => r.Owner == game.SugarManager).Select(r => r.Name).Where(n => n?.StartsWith("Animate") == true).ToList();
        Assert.Equal(["AnimateSmallMoonHz", "AnimateSmallMoon"], running);
        Assert.Equal(2, game.Harness().Sound.Plays.Count(p => p.Clip == "sunMoonFound"));
        Assert.Equal(("moonA0sh", "moonB1sh"), (game.Utilities.sugarKind[6, 0], game.Utilities.sugarKind[6, 1]));
    }

    /// <summary>
    /// A standing big stone needs three columns and six rows, but from (3, 7) there is room for two
    /// columns and four rows, so 8 of its 18 pieces are laid. The cut-off cells must not block the
    /// taking.
    /// </summary>
    [Fact]
    public void A_big_stone_clipped_by_the_board_edge_is_logged_and_can_still_be_taken()
    {
        var game = LevelLoadRigWithError("the moon stone anchored at 3,7");
        BoardText.Floor(game, Codes((3, 7, 34)));
        var u = game.Utilities;
        // Only A B, D E, G H and J K fit: rows 3 to 0, columns 7 and 8.
        Assert.Equal(". . / A B / D E / G H / J K", Letters(game, 4, 0, 7, 8));
        Uncover(game);

        game.SugarManager.FindFreeMoons();

        Assert.Equal("y", game.SugarManager.gnomeAnimated[3, 7]);
        Assert.Equal("none", u.sugarKind[0, 8]);
    }

    /// <summary>
    /// The expected error is registered before the caller lays the floor, because laying is what
    /// logs it.
    /// </summary>
    private static NukoGame LevelLoadRigWithError(string error)
    {
        var game = NukoFarm.Game.Tests.Levels.Loading.LevelLoadRig.Create();
        game.ExpectError(error);
        return game;
    }

    /// <summary>
    /// The stone covers rows 8 and 7 of column 0. One case puts the hole under the second cell and
    /// the other under the anchor itself; in both, one hit on the remaining cell is enough to free
    /// the stone.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 0)]
    [InlineData(8, 7, 0)]
    public void A_stone_on_a_hole_is_logged_and_its_hole_cell_does_not_hold_it_back(int holeRow, int peeledRow, int column)
    {
        var game = LevelLoadRigWithError("the moon stone anchored at 8,0");
        // The hole has to exist before the floor is laid, since the stone's pieces are placed
        // during that step.
        game.Utilities.tilesyn[holeRow, column] = "n";
        BoardText.Floor(game, Codes((8, 0, 38)));
        game.SugarManager.UpdateGrassMoon(peeledRow, column);
        game.SugarManager.CountMoons();
        Assert.Equal(1, game.SugarManager.moonsOnBoard);

        game.SugarManager.FindFreeMoons();

        Assert.Equal("y", game.SugarManager.gnomeAnimated[8, 0]);
        game.SugarManager.CountMoons();
        Assert.Equal(0, game.SugarManager.moonsOnBoard);
    }

    /// <summary>
    /// The goal decides between first and second slot, and the orientation between the plain image
    /// and the one ending in S. All four combinations occur once.
    /// </summary>
    public static TheoryData<string, string, int, int> Slots => new()
    {
        // goal, orientation, first slot's count, second slot's count
        { "gnomes", "Portrait", 1, 0 },
        { "gnomesRedYellow", "Landscape", 1, 0 },
        { "gnomesAndOrange", "Portrait", 0, 1 },
        { "gnomesAndBflies", "Landscape", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_taken_stone_flies_to_its_goal_s_slot_in_the_layout_shown(string goal, string orientation, int first, int second)
    {
        var game = Stones((0, 0, 382));
        var vc = game.ViewController;
        (vc.orderItems, vc.orientacionSystem) = (goal, orientation);
        // The image is added before its position is set, so Count is already 1 for the first. That
        // places them at x = 10, 20, 30 and 40, far enough apart for the nearest one to be clear.
        var images = new Dictionary<string, Image>();
        foreach (var name in new[] { "first", "firstS", "second", "secondS" })
        {
            var o = new SceneObject(name);
            images[name] = o.AddComponent(new Image());
            o.Transform.Position = new System.Numerics.Vector3(10f * images.Count, 10f, 0f);
        }
        (vc.ImageTarget, vc.ImageTargetS, vc.ordersItem2, vc.ordersItem2S) = (images["first"], images["firstS"], images["second"], images["secondS"]);
        Uncover(game);

        game.SugarManager.FindFreeMoons();
        Assert.Single(game.Engine.Routines.Running, r => r.Name == "AnimateSmallMoonHz");
        // "gnomesAndBflies" in Landscape counts in the second slot, so the name becomes "secondS".
        string aimed = (first == 1 ? "first" : "second") + (orientation == "Landscape" ? "S" : "");
        // The flight begins after the swelling, so the test waits for the move routine itself and
        // measures 0.45 seconds from there. A fixed time from the start would depend on the length
        // of the animation before it.
        game.Engine.RunUntil(() => game.Engine.Routines.Running.Any(r => r.Name == "MoveOverSecondsAndShrink"), 2f);
        game.Engine.RunFor(0.45f);
        var flier = game.Engine.Scenes.Active.FindObject("moon_flying_lying(Clone)");
        Assert.NotNull(flier);
        // Nine tenths of the way there, it is nearer its own goal image than any other.
        float Distance(string name) => System.Numerics.Vector2.Distance(
            new(flier!.Transform.Position.X, flier.Transform.Position.Y), new(images[name].Owner.Transform.Position.X, images[name].Owner.Transform.Position.Y));
        Assert.Equal(aimed, images.Keys.MinBy(Distance));
        // Gives the stone time to land, because the label is raised later than the number and both
        // are compared next.
        game.Engine.RunFor(1f);

        Assert.Equal((first, second), (vc.ordersCompleted, vc.ordersCompleted2));
        Assert.Equal((first, second), (vc.ordersCompletedLabel, vc.ordersCompleted2Label));
    }
}
