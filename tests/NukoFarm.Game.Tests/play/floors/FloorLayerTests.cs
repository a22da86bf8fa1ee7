/*
 * Lays small floors from code strings through FloorRig, calls the SugarManager on them and reads
 * the outcome in two places: the marker grids of Utilities, which say what a cell holds, and the
 * sugar and portal arrays, which hold the drawn pieces. The last row of a code string is row 0, so
 * the text before the slash lies above it. Checks that a piece is destroyed run a frame first,
 * because removal finishes on the engine's clock. The lawn total is a stored number that changes
 * when a count is asked for, and the last test watches it in a started level.
 */
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Play.Floors;

namespace NukoFarm.Game.Tests.Play.Floors;

/// <summary>The floor pieces laid, peeled and counted, the river joints, and the delayed recount in a started level.</summary>
public class FloorLayerTests
{
    /// <summary>
    /// The lawn codes weigh by their layers: 24 counts three, 14 two and 7 one, so "14 14 7" gives
    /// 2 + 2 + 1 = 5. Bare cells add nothing.
    /// </summary>
    [Theory]
    [InlineData(". . .", 0)]
    [InlineData("24 . .", 3)]
    [InlineData("14 14 7", 5)]
    [InlineData("15 45 47 / 8124 7014 89", 8)]
    public void The_lawn_count_adds_one_to_three_per_lawn_cell(string codes, int count)
    {
        var game = FloorRig.Floor(codes);
        game.SugarManager.CountSugarOnBoard();
        Assert.Equal(count, game.ViewController.numberOfActualSand);
    }

    [Fact]
    public void Peeling_through_the_put_family_replaces_the_drawn_piece_and_a_second_remove_changes_nothing()
    {
        // Code 24 lays sugar3 at (0, 0). Removing it and then assigning sugar2 peels one layer by
        // replacement, so the old piece must go and a new one must stand in the array.
        var game = FloorRig.Floor("24 47");
        var sm = game.SugarManager;
        var three = sm.sugar![0, 0]!;

        sm.DestroySugar(0, 0);
        sm.AssignSugar2(0, 0);
        Assert.Equal("sugar2", game.Utilities.sugarKind[0, 0]);
        Assert.Equal("floor_sugar2(Clone)", sm.sugar[0, 0]!.Name);
        game.Engine.RunFrames(1);
        Assert.True(three.IsDestroyed);

        // The second call finds a cell whose marker is already "none" and whose piece is null, and
        // must leave both that way.
        sm.DestroySugar(0, 1);
        sm.DestroySugar(0, 1);
        Assert.Equal("none", game.Utilities.sugarKind[0, 1]);
        Assert.Null(sm.sugar[0, 1]);
    }

    /// <summary>
    /// PeelLayer differs from the remove-and-assign pair above: it keeps the same scene object and
    /// changes what that object shows. The bare cell beside it receives a fresh piece of the
    /// expected layer to compare with.
    /// </summary>
    [Theory]
    [InlineData("24 .", "sugar2")]
    [InlineData("14 .", "sugar1")]
    [InlineData("46 .", "grass1")]
    public void A_peeled_layer_shows_the_layer_under_it_on_the_same_piece_just_as_a_fresh_copy_of_that_layer(string codes, string under)
    {
        var game = FloorRig.Floor(codes);
        var sm = game.SugarManager;
        var piece = sm.sugar![0, 0]!;
        // The odd scale is set on purpose: the fresh copy does not have it, so the comparison
        // holds only if peeling also resets the scale.
        piece.Transform.LocalScale = new System.Numerics.Vector3(1.3f, 1.3f, 1f);

        sm.PeelLayer(0, 0);
        Action<int, int> fresh = under switch { "sugar2" => sm.AssignSugar2, "sugar1" => sm.AssignSugar1, _ => sm.AssignGrass1 };
        fresh(0, 1);
        game.Engine.RunFrames(1);

        Assert.Same(piece, sm.sugar[0, 0]);
        Assert.False(piece.IsDestroyed);
        Assert.Equal((under, "none"), (game.Utilities.sugarKind[0, 0], game.Utilities.sugarColor[0, 0]));
        var copy = sm.sugar[0, 1]!;
        static object Look(Platform.Scene.SceneObject o)
        {
            var image = o.GetComponent<Platform.Scene.Image>()!;
            return (o.Name, o.Parent, o.ActiveSelf, o.Transform.LocalScale, o.Transform.Rotation, o.GetComponent<FloorPiece>()!.Picture,
                image.SpriteName, image.Color, image.Size, image.SortingLayer, image.SortingOrder);
        }
        Assert.Equal(Look(copy), Look(piece));
        // The copy lies one column to the right, so one tile width is taken off its X before the
        // positions are compared.
        Assert.Equal(copy.Transform.Position - new System.Numerics.Vector3(sm.TileSize.X, 0f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void Removing_the_lawn_over_a_portal_keeps_the_portal_and_its_id()
    {
        // Code 717 lays an entry of id 1 with lawn on the same cell, and 81 a bare exit of id 1.
        // The lawn markers and the portal markers are separate grids, which is why the lawn can go
        // while the portal stays.
        var game = FloorRig.Floor("717 . 81");
        var sm = game.SugarManager;
        sm.DestroySugar(0, 0);
        Assert.Equal(("none", "none"), (game.Utilities.sugarKind[0, 0], game.Utilities.sugarColor[0, 0]));
        Assert.Equal(("portalEntryFloor", "1"), (game.Utilities.sugarPortal[0, 0], game.Utilities.portalNumber[0, 0]));
        Assert.NotNull(sm.portal![0, 0]);
        // A plain portal has no floor piece: removing its floor leaves its id in the marker.
        sm.DestroySugar(0, 2);
        Assert.Equal("1", game.Utilities.sugarColor[0, 2]);
    }

    /// <summary>
    /// Rows and columns run from 0 to 8, so row -1 and column 9 are the nearest cells outside. The
    /// three calls must return without throwing and leave one log line apiece, hence the count of
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 9)]
    public void A_cell_off_the_board_is_refused(int row, int column)
    {
        var game = FloorRig.Floor(".");
        game.Log.Enabled = true;
        game.SugarManager.AssignSugar1(row, column);
        game.SugarManager.DestroySugar(row, column);
        game.SugarManager.AssignSugar3Melon(row, column, 19);
        Assert.Equal(3, game.Log.Recent.Count(l => l.Contains("off the board")));
    }

    [Fact]
    public void A_melon_quarter_over_lawn_shows_the_melon_floor_and_keeps_the_lawn_counted()
    {
        var game = FloorRig.Floor("14");
        var sm = game.SugarManager;
        var lawn = sm.sugar![0, 0]!;
        // Only the drawn piece changes to the melon floor. The cell was laid as two-layer lawn by
        // code 14, and the count afterwards is still 2.
        sm.AssignSugar2Melon(0, 0, 19);
        game.Engine.RunFrames(1);

        Assert.True(lawn.IsDestroyed);
        Assert.Equal("floor_melon19(Clone)", sm.sugar[0, 0]!.Name);
        sm.CountSugarOnBoard();
        Assert.Equal(2, game.ViewController.numberOfActualSand);
    }

    /// <summary>
    /// The head lies in row 0 and its end cell in row 1 of the same column. In the rows with 522
    /// and 56 the head keeps honey2, the picture it also has without a joint. The last row puts a
    /// straight piece, 51, under the end cell instead of a head and gets the open picture.
    /// </summary>
    public static TheoryData<string, int, string, string> Joints => new()
    {
        // floor (two rows), head column, picture of head, picture of the cell above
        { "562 . / 50 51", 0, "Sprites/honeyAB", "Sprites/honeyAC" },
        { "552 . / 50 51", 0, "Sprites/honeyAB", "Sprites/honeyBC" },
        { ". 562 / 65 60", 1, "Sprites/honeyAD", "Sprites/honeyAC" },
        { ". 652 / 65 60", 1, "Sprites/honeyAD", "Sprites/honeyCD" },
        { "522 . / 50 51", 0, "honey2", "honey7" },
        { "56 . / 50 51", 0, "honey2", "honey4" },
        { "562 . / 51 51", 0, "Sprites/honeyBD_Open", "Sprites/honeyAC" },
    };

    [Theory]
    [MemberData(nameof(Joints))]
    public void A_head_or_straight_under_an_end_cell_is_joined_to_it(string floor, int column, string head, string above)
    {
        var game = FloorRig.Floor(floor);
        game.SugarManager.ReOrderSugars();
        Assert.Equal((head, above), (game.SugarManager.Picture(0, column), game.SugarManager.Picture(1, column)));
        // The open joint is the one picture here drawn at 1.3 times the size; the others must stay
        // at scale 1.
        float scale = game.SugarManager.sugar![0, column]!.Transform.LocalScale.X;
        Assert.Equal(head == "Sprites/honeyBD_Open" ? 1.3f : 1f, scale);
    }

    [Fact]
    public void A_head_on_the_top_row_or_a_sixth_head_gets_no_joint()
    {
        // Nine rows are written, so the 50 lands in row 8, where no cell above exists to join.
        var game = FloorRig.Floor("50 / . / . / . / . / . / . / . / .");
        game.SugarManager.ReOrderSugars();
        Assert.Equal("honey2", game.SugarManager.Picture(8, 0));

        // Six heads fill row 0 from the left, which makes the one in column 5 number six. It has a
        // 562 right above it, a pair that is joined for a first head, yet it keeps honey2.
        var sixth = FloorRig.Floor(". . . . . 562 / 50 50 50 50 50 50");
        Assert.Equal("firstUp6", sixth.Utilities.sugarColor[0, 5]);
        sixth.SugarManager.ReOrderSugars();
        Assert.Equal("honey2", sixth.SugarManager.Picture(0, 5));
    }

    [Fact]
    public void In_a_lawn_flower_level_both_panels_show_the_lawn_count_after_a_penalty_spread_lawn()
    {
        using var rig = FloorRig.StartLevel(103);
        var vc = rig.VC;
        Assert.Equal("waterFlower", vc.orderItems);
        var sm = rig.Game.SugarManager;
        sm.CountSugarOnBoard();
        int before = (int)vc.numberOfActualSand;
        var (row, column) = FreeCell(rig.Game);

        // Nothing is there to remove on a bare cell, so the two layers laid next are the whole
        // change, and the count must rise by exactly 2.
        sm.DestroySugar(row, column);
        sm.AssignSugar2(row, column);
        sm.CountSugarOnBoardDelayed();
        // The recount falls between 0.2 and 0.4 seconds after the request: the first wait still
        // sees the old number, the second the new one.
        rig.Engine.RunFor(0.2f);
        Assert.Equal(before, (int)vc.numberOfActualSand);
        rig.Engine.RunFor(0.2f);

        Assert.Equal(before + 2, (int)vc.numberOfActualSand);
        Assert.Equal((before + 2).ToString(), vc.ordersText2!.Text);
        // The side layout, where the scene has one, shows the same.
        if (vc.ordersText2S is { } side) Assert.Equal(vc.ordersText2.Text, side.Text);
    }

    /// <summary>
    /// Searches from row 0 upward and left to right for a tile cell without floor. It throws when
    /// there is none, so the caller cannot go on with a wrong cell.
    /// </summary>
    private static (int, int) FreeCell(NukoGame game)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (game.Utilities.tilesyn[r, c] == "y" && game.Utilities.sugarKind[r, c] == "none") return (r, c);
        throw new InvalidOperationException("no bare cell");
    }
}
