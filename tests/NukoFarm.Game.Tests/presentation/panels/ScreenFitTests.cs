/*
 * Checks how the camera, the bars and the board follow the screen's size, first on the
 * ScreenFitSolver functions alone and then on the running main scene. The solver's answer is
 * compared with LoopFit, a plain step-by-step walk over the same grid of sizes. Scene tests change
 * the size through Resize, which also runs the host long enough for the delayed re-layout, and
 * then project world positions back to pixels to see what is on screen. AtEdge allows for bars
 * that are placed in whole steps, and Layout turns a whole arrangement into one text for
 * comparison.
 */
using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Presentation.Panels.Layout.ScreenFitSolver;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The camera fit and the bars on screens from a pixel to 4K, very thin ones included, and the window following a resize.</summary>
public class ScreenFitTests
{
    /// <summary>
    /// The sizes include near-square and extreme shapes. Landscape means width strictly greater
    /// than height, so 1 x 1 counts as portrait and 1000 x 999 as landscape.
    /// </summary>
    public static TheoryData<int, int> Sizes => new()
    {
        { 1, 1 }, { 320, 480 }, { 540, 960 }, { 600, 1000 }, { 768, 1024 }, { 1080, 2340 }, { 1200, 1920 },
        { 2160, 3840 }, { 960, 540 }, { 1024, 768 }, { 1000, 900 }, { 1920, 1080 }, { 3840, 2160 }, { 1000, 999 },
        { 1, 2160 }, { 2160, 1 }, { 7, 3000 }, { 3000, 7 },
    };

    /// <summary>The fit's walks as they are written, step by step, capped so a walk with no end fails the test instead of hanging it.</summary>
    private static CameraFit LoopFit(float start, Vector2 lu, Vector2 rd, Vector2 c, float w, float h)
    {
        // Two million steps are far more than these cases should need; reaching the cap means the
        // walk does not end.
        const int cap = 2_000_000;
        // When both corners start inside, the walk zooms in first and then back out until neither
        // corner is outside. When they start outside, only the outward walk is needed.
        if (Inside(lu, rd, c, start, w, h))
        {
            // The size is worked out from the start and the step count each time, not summed up
            // step by step, so rounding errors do not pile up. The test for a size above zero ends
            // the walk before the view collapses.
            int k = 0;
            while (OnGrid(start, k, -1) > 0 && ZoomInGoesOn(lu, c, OnGrid(start, k, -1), w, h)) Assert.True(++k < cap);
            // The outward walk counts from the zoomed size, not from the original start, so the
            // two counts k and j belong to different starting points.
            float zoomed = OnGrid(start, k, -1);
            int j = 0;
            while (Outside(lu, rd, c, OnGrid(zoomed, j, 1), w, h)) Assert.True(++j < cap);
            return new CameraFit(true, OnGrid(zoomed, j, 1), k, j, true);
        }
        int n = 0;
        while (Outside(lu, rd, c, OnGrid(start, n, 1), w, h)) Assert.True(++n < cap);
        return new CameraFit(true, OnGrid(start, n, 1), 0, n, false);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_solved_camera_fit_equals_the_walk_and_leaves_both_corners_inside(int w, int h)
    {
        // One start is the usual size, one far smaller and one far larger, so the solver is tried
        // with walks of very different lengths and directions.
        foreach (float start in new[] { 5f, 0.37f, 31f })
            foreach (var (lu, rd) in new[]
                     {
                         (BoardFrameLayout.PortraitTopLeft, BoardFrameLayout.PortraitBottomRight),
                         (BoardFrameLayout.LandscapeTopLeft, BoardFrameLayout.LandscapeBottomRight),
                     })
            {
                var solved = FitCamera(start, lu, rd, Vector2.Zero, w, h);
                // The whole result is compared, so the step counts and the inside flag must agree
                // as well as the size.
                Assert.Equal(LoopFit(start, lu, rd, Vector2.Zero, w, h), solved);
                Assert.False(Outside(lu, rd, Vector2.Zero, solved.Size, w, h));
            }
    }

    [Fact]
    public void The_fit_projects_as_the_camera_draws_and_refuses_screens_without_an_answer()
    {
        // The camera stands off centre on both axes, so an offset that is ignored or has the wrong
        // sign changes the result.
        var cam = new SceneObject("cam").AddComponent(new Camera { OrthographicSize = 4.3f });
        cam.Owner.Transform.Position = new Vector3(0.4f, -0.2f, -10f);
        var world = new Vector2(-2.1f, 3.7f);
        var drawn = cam.WorldToScreen(new Vector3(world, 0), new Vector2(800, 600));
        var fit = Project(world, new Vector2(0.4f, -0.2f), 4.3f, 800, 600);
        Assert.Equal(drawn.X, fit.X, 3);
        // The two functions measure Y from opposite edges of the screen: at a height of 600, a
        // drawn Y of 100 matches a fitted Y of 500.
        Assert.Equal(600 - drawn.Y, fit.Y, 3);

        // A width of zero gives Found = false and no size.
        Assert.False(FitCamera(5f, new Vector2(-1, 1), new Vector2(1, -1), Vector2.Zero, 0, 600).Found);
        // A top-left corner right of the camera never leaves the screen's left side while zooming in: no answer.
        Assert.False(FitCamera(5f, new Vector2(0.5f, 0f), new Vector2(1f, -1f), Vector2.Zero, 800, 600).Found);
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void In_the_real_main_scene_the_board_frame_is_on_screen_and_the_bars_on_its_edges(int w, int h)
    {
        using var rig = PanelsRig.MainMenu();
        Resize(rig, w, h);
        var vc2 = rig.Game.ViewController2;
        var camera = vc2.BoardCamera!;
        // An orthographic size is half the height of the view, so with the camera at Y = 0 the
        // visible range runs from -size to size.
        float size = camera.OrthographicSize, bottom = -size, top = size;
        bool landscape = w > h;
        Assert.Equal(landscape ? "Landscape" : "Portrait", rig.VC.orientacionSystem);
        var (lu, rd) = landscape ? (vc2.LeftUpAdjusterLandScape!, vc2.RightDownAdjusterLandScape!) : (vc2.LeftUpAdjuster!, vc2.RightDownAdjuster!);
        // The scene has its own corner markers for each orientation, and the pair in use must be
        // on screen after the fit.
        Assert.False(Outside(Flat(lu), Flat(rd), Vector2.Zero, size, w, h));
        Assert.Equal(size, rig.Settings.GetFloat(StoredKeys.screenSize));
        Assert.Equal((float)w, rig.Settings.GetFloat(StoredKeys.screenWidthtS));

        AtEdge(vc2.referenceBottMain!, bottom, below: true);
        if (landscape)
        {
            AtEdge(vc2.referenceTopMainL!, top, below: false);
            AtEdge(vc2.referenceBottL!, bottom, below: true);
            Assert.Equal(0f, vc2.PanelSideBoard!.Transform.Position.Y);
            Assert.True(vc2.PanelSideBoard.ActiveSelf);
            Assert.False(vc2.PanelBoardTop!.ActiveSelf);
            // The frame is shifted right until its right corner reaches the margin (or it already stood past it).
            int divisor = rig.Game.Inicio.IsTabletScreen() ? 20 : 8;
            // The margin uses whole-number division. A width of 960 gives 960 - 120 = 840 with
            // divisor 8 and 960 - 48 = 912 with divisor 20, while a width of 7 gives no margin at
            // all.
            float target = w - w / divisor;
            float x = Project(Flat(rd), Vector2.Zero, size, w, h).X;
            float shift = vc2.PanelReferenceL!.Transform.Position.X;
            // One step less would not have passed the target, so the shift is the smallest that
            // reaches it.
            if (shift > 0) Assert.InRange(Project(Flat(rd) - new Vector2(Step, 0), Vector2.Zero, size, w, h).X, float.NegativeInfinity, target);
            Assert.True(x >= target || shift == 0);
            // The board's first cell is tied to the left corner marker, so the pieces move
            // together with the shifted frame.
            Assert.Equal(lu.Transform.Position.X + 0.4f, rig.VC.BottomRight.X, 4);

            // The side bar keeps to the left edge whatever the screen's shape, and the main bars keep off the board's rows.
            var side = vc2.PanelSideBoard!;
            var anchor = vc2.SideBoardAnchor!;
            // The bar's width depends on the scale of its anchor, so the half width has to include
            // it.
            float halfSide = anchor.Transform.LocalScale.X * BoardFrameLayout.SideBarSize.X / 2f;
            float sideLeft = Project(Flat(side) - new Vector2(halfSide, 0f), Vector2.Zero, size, w, h).X;
            Assert.InRange(sideLeft, 0f, w);
            // Where the room allows, the side bar stands clear of the board, shrunk if it must be.
            float sideRight = side.Transform.Position.X + halfSide;
            // At the smallest scale the bar cannot shrink further and may overlap the board, so
            // the check applies only above that scale.
            if (anchor.Transform.LocalScale.X > ViewController2.SmallestSideBarScale)
                Assert.True(sideRight <= lu.Transform.Position.X + 1e-3f, $"the side bar covers the board at {w} x {h}");
            // Screens wider than four times their height, such as 2160 x 1 and 3000 x 7, are left
            // out of this check.
            if (w <= 4 * h)
            {
                // BottomRight is the centre of row 0, so the top of the nine rows lies eight cells
                // and a half above it.
                float boardTop = rig.VC.BottomRight.Y + 8 * Constants.CandySize.Y + Constants.CandySize.Y / 2f;
                foreach (var bar in new[] { vc2.PanelBoardTopMain!, vc2.PanelBoardBottomMain! })
                {
                    // The sign of Y tells which side the bar is on: a bar above must keep its
                    // lower edge over the top row, and a bar below its upper edge under row 0.
                    float half = bar.GetComponent<Image>()!.Size.Y / 2f, y = bar.Transform.Position.Y;
                    Assert.True(y > 0 ? y - half >= boardTop - 1e-3f : y + half <= rig.VC.BottomRight.Y - Constants.CandySize.Y / 2f + 1e-3f,
                        $"{bar.Name} over the board at {w} x {h}");
                }
            }
        }
        else
        {
            AtEdge(vc2.referenceTopMain!, top, below: false);
            AtEdge(vc2.referenceBott!, bottom, below: true);
            // On a screen that is not a tablet the top marker sits half a unit below the edge:
            // with a camera size of 5 it is expected near 4.5.
            float drop = rig.Game.Inicio.IsTabletScreen() ? 0f : 0.5f;
            AtEdge(vc2.referenceTop!, top - drop, below: false, tolerance: 1e-3f);
            Assert.Equal(Constants.BottomRightX, rig.VC.BottomRight.X);
            Assert.Equal(ViewController2.BoardRow0Y, rig.VC.BottomRight.Y, 4);
            Assert.True(vc2.PanelBoardTop!.ActiveSelf);
            Assert.False(vc2.PanelSideBoard!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    public void The_editions_border_frames_the_board_in_either_orientation(int w, int h)
    {
        // The level is already running when the size changes, so the border has to move with the
        // board and not just be placed well at the start.
        using var rig = PanelsRig.Level(17);
        Resize(rig, w, h);
        var border = rig.Game.SenraFunc.Borde_Nuko_Farm!;
        Assert.True(border.ActiveInHierarchy);
        // BottomRight is the centre of cell (0, 0), so four cells along each axis lead to the
        // middle cell of a 9 x 9 board.
        var centre = Flat(rig.VC.BottomRight) + new Vector2(4 * Constants.CandySize.X, 4 * Constants.CandySize.Y);
        Assert.Equal(centre.X, border.Transform.Position.X, 3);
        Assert.Equal(centre.Y, border.Transform.Position.Y, 3);
    }

    [Fact]
    public void On_the_main_menu_in_landscape_the_border_stands_behind_the_menu_and_the_side_bar_shows_no_wood()
    {
        // The scene boots in landscape here, with no turn, so the menu's own arrangement is what
        // gets checked.
        using var rig = PanelsRig.MainMenu(new Vector2(960, 540));
        Assert.Equal("Landscape", rig.VC.orientacionSystem);
        rig.Host.RunFrames(2);
        var border = rig.Game.SenraFunc.Borde_Nuko_Farm!;
        Assert.Equal(Vector2.Zero, Flat(border));
        var side = rig.Game.ViewController2.PanelSideBoard!;
        Assert.True(side.ActiveSelf);
        Assert.False(side.Find(BoardFrameLayout.SideBarPlateName)!.ActiveSelf);
        // The plate's own flag is not the whole proof: the list of drawn sprites must also hold no
        // plate on the left, where X is below -2.
        Assert.DoesNotContain(rig.Host.VisibleSprites(), d => d.ObjectName == BoardFrameLayout.SideBarPlateName && d.Position.X < -2f);
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(2340, 1080)]
    [InlineData(1024, 768)]
    public void A_turn_shows_the_cherry_meter_set_of_the_new_layout_beside_the_board_and_inside_the_screen(int w, int h)
    {
        using var rig = PanelsRig.Level(17);
        var inicio = rig.Game.Inicio;
        // The bombs are reached by name and their parents are the two meter sets, one for each
        // orientation; exactly one set may be active.
        var (portrait, side) = (inicio.bomb00green!.Parent!, inicio.bomb00greenS!.Parent!);
        Assert.True(portrait.ActiveSelf && !side.ActiveSelf);

        Resize(rig, w, h);
        Assert.True(side.ActiveSelf && !portrait.ActiveSelf, "the turn kept the portrait meter");
        var cam = rig.Game.ViewController2.BoardCamera!;
        // LossyScale includes the scale of every parent, so this is half the bomb's real width in
        // the world.
        float halfBomb = inicio.bomb00greenS.GetComponent<Sprite>()!.Size.X * side.Transform.LossyScale.X / 2f;
        float x = side.Transform.Position.X;
        Assert.InRange(Project(new Vector2(x + halfBomb, 0f), Vector2.Zero, cam.OrthographicSize, w, h).X, 0f, w);
        Assert.InRange(Project(new Vector2(x - halfBomb, 0f), Vector2.Zero, cam.OrthographicSize, w, h).X, 0f, w);
        // Clear of the edition's border round the board, on whichever side the meter stands.
        float boardMiddle = rig.VC.BottomRight.X + 4 * Constants.CandySize.X, halfBorder = EditionBorders.Size.X / 2f;
        // The meter may stand on either side, so it is enough that its inner edge lies outside the
        // border's half width measured from the board's middle.
        Assert.True(x - halfBomb >= boardMiddle + halfBorder || x + halfBomb <= boardMiddle - halfBorder, $"the meter stands over the board at {w} x {h}");

        Resize(rig, 540, 960);
        Assert.True(portrait.ActiveSelf && !side.ActiveSelf, "the turn back kept the side meter");
    }

    [Fact]
    public void Shrinking_after_growing_gives_the_fresh_fit_and_a_minimised_window_changes_nothing()
    {
        // This rig is never resized and gives the reference. The other goes through two extreme
        // shapes first, so anything left over from an earlier fit would make the texts differ.
        using var fresh = PanelsRig.MainMenu();
        using var rig = PanelsRig.MainMenu();
        Resize(rig, 3000, 900);
        Resize(rig, 1024, 4000);
        Resize(rig, 540, 960);
        Assert.Equal(Layout(fresh), Layout(rig));

        var before = Layout(rig);
        // While paused, a new size must not touch the layout. After the pause ends, the same size
        // is picked up without being set again.
        rig.Engine.SetPaused(true);
        Resize(rig, 1920, 1080);
        Assert.Equal(before, Layout(rig));
        rig.Engine.SetPaused(false);
        rig.Host.RunFor(0.3f);
        Assert.Equal("Landscape", rig.VC.orientacionSystem);
        Assert.NotEqual(before, Layout(rig));
    }

    [Fact]
    public void Dragging_the_window_fits_only_the_camera_until_the_size_holds_then_re_lays_the_board_once()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        var piece = rig.Game.FruitsArray[4, 4]!;
        // The size grows each frame from 960 x 540 to 1436 x 659, so it never holds long enough
        // for a re-layout. All these sizes are landscape, yet the orientation must still read
        // "Portrait" after the loop.
        for (int i = 0; i < 120; i++)
        {
            rig.Engine.ScreenSize = new Vector2(960 + 4 * i, 540 + i);
            rig.Host.RunFrames(1);
            Assert.Equal("y", rig.Game.Inicio.rotationDetected);
            Assert.True(vc.LayoutPending);
            // The camera follows every frame.
            var cam = rig.Game.ViewController2.BoardCamera!;
            Assert.False(Outside(Flat(rig.Game.ViewController2.LeftUpAdjusterLandScape!), Flat(rig.Game.ViewController2.RightDownAdjusterLandScape!),
                Vector2.Zero, cam.OrthographicSize, 960 + 4 * i, 540 + i));
        }
        Assert.Equal("Portrait", vc.orientacionSystem);
        // A quarter of a second with no change is enough for the size to count as settled.
        rig.Host.RunFor(0.25f);
        Assert.Equal("Landscape", vc.orientacionSystem);
        Assert.Equal("n", rig.Game.Inicio.rotationDetected);
        Assert.False(vc.LayoutPending);
        Assert.Equal(vc.CellPosition(4, 4), piece.Transform.Position);

        // Nothing lays the board out again while the size holds.
        piece.Transform.Position += new Vector3(0.2f, 0, 0);
        // The piece was moved 0.2 off its cell on purpose: another re-layout would put it back, so
        // keeping the offset proves that none ran.
        rig.Host.RunFor(0.5f);
        Assert.Equal(vc.CellPosition(4, 4).X + 0.2f, piece.Transform.Position.X, 4);
    }

    [Fact]
    public void Turning_to_landscape_and_back_puts_every_piece_tile_and_hint_place_on_its_cell_inside_the_screen()
    {
        using var rig = PanelsRig.Level(2);
        var vc = rig.VC;
        var inicio = rig.Game.Inicio;
        // A hint on (3, 4) and (2, 4), at once put away: its cells stay the ones a re-layout follows.
        (inicio.SuggestionFruit, inicio.SuggestionRandom) = ([3, 4], [2, 4]);
        // The hint takes its cells from the two suggestion arrays, so they must be filled before
        // it starts. Stopping it must not clear the remembered rows and columns.
        inicio.StartPowerHint();
        inicio.StopSuggestion();
        Assert.Equal((3, 4, 2, 4), (inicio.rowSuggestion, inicio.ColumnSuggestion, inicio.rowSuggestion2, inicio.ColumnSuggestion2));
        // The rig is not renewed between the two sizes, so the second pass also checks that the
        // way back undoes the first turn.
        foreach (var (w, h) in new[] { (1600, 900), (540, 960) })
        {
            Resize(rig, w, h);
            var cam = rig.Game.ViewController2.BoardCamera!;
            var tiles = rig.Game.TilesManager.tiles!;
            for (int r = 0; r < 9; r++)
                for (int c = 0; c < 9; c++)
                {
                    if (rig.Game.FruitsArray[r, c] is { } p)
                    {
                        // The expected place comes from the piece's own Shape, so its stored row
                        // and column must still match where it stands. Empty cells are skipped.
                        var shape = p.GetComponent<Shape>()!;
                        Assert.Equal(vc.CellPosition(shape.Row, shape.Column), p.Transform.Position);
                    }
                    // Tiles are spaced 0.62 across and 0.7 up from the first cell: the tile at row
                    // 2, column 3 stands 1.86 to the right and 1.4 above.
                    if (tiles[r, c] is { } t) Assert.Equal(new Vector2(vc.BottomRight.X + 0.62f * c, vc.BottomRight.Y + 0.7f * r), Flat(t.Transform.Position));
                }
            // The four corner cells are the outermost ones, so if their centres are on screen, the
            // centres of the other cells are too.
            foreach (var (r, c) in new[] { (0, 0), (0, 8), (8, 0), (8, 8) })
            {
                var at = Project(Flat(vc.CellPosition(r, c)), Vector2.Zero, cam.OrthographicSize, w, h);
                Assert.InRange(at.X, 0, w);
                Assert.InRange(at.Y, 0, h);
            }
            // The hint's coordinates are stored apart from the pieces, so they have to be worked
            // out again for the new layout.
            Assert.Equal(vc.CellPosition(3, 4), new Vector3(inicio.fruitx, inicio.fruity, inicio.fruitz));
            Assert.Equal(vc.CellPosition(2, 4), new Vector3(inicio.fruit2x, inicio.fruit2y, inicio.fruit2z));
            Assert.Equal(vc.yPosFruits[0], vc.BottomRight.Y, 4);
        }
    }

    [Fact]
    public void Each_orientation_shows_its_own_counters_and_both_read_the_same_moves_and_target()
    {
        using var rig = PanelsRig.Level(9);
        var vc = rig.VC;
        var vc2 = rig.Game.ViewController2;
        Assert.True(vc2.portraitCounters!.ActiveInHierarchy);
        Assert.False(vc.movesLabelSide!.Owner.ActiveInHierarchy);

        Resize(rig, 1600, 900);
        Assert.False(vc2.portraitCounters.ActiveInHierarchy);
        Assert.True(vc.movesLabelSide.Owner.ActiveInHierarchy);
        // The texts are compared after a language pass, so one that wrote to only one of the two
        // sets would be noticed.
        vc.TranslateToEnglish();
        Assert.Equal(vc.movesLabel!.Text, vc.movesLabelSide.Text);
        Assert.Equal(vc.targetScoreBoard!.Text, vc.targetScoreBoardS!.Text);
        Assert.Equal(vc.targetScoreBoard.Owner.ActiveSelf, vc.targetScoreBoardS.Owner.ActiveSelf);
        Assert.Equal(vc.ImageTarget!.SpriteName, vc.ImageTargetS!.SpriteName);

        Resize(rig, 540, 960);
        Assert.True(vc2.portraitCounters.ActiveInHierarchy);
        Assert.False(vc.movesLabelSide.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(17, true)]
    [InlineData(2, false)]
    public void After_a_turn_the_character_circle_of_the_new_orientation_goes_home_outside_the_tutorial_levels(int level, bool comesBack)
    {
        using var rig = PanelsRig.Level(level);
        var vc2 = rig.Game.ViewController2;
        var scene = rig.Engine.Scenes.Active;
        // The circle and the character are created only if the scene has none, so the test works
        // either way.
        vc2.NukoFarmCircle ??= scene.CreateObject("NukoFarmCircle");
        // 3.3 is the circle's home and -18.4 a place far off to the side. On level 17 only X
        // changes, and on level 2 the circle stays where it was put; Y remains 1.2 in both.
        vc2.NukoFarmCircle_X = 3.3f;
        vc2.NukoFarmCircle.Transform.Position = new Vector3(-18.4f, 1.2f, 0);
        vc2.Vroid_Port ??= scene.CreateObject("Vroid_Port");
        vc2.Vroid_Port.SetActive(true);
        Resize(rig, 1600, 900);
        Assert.Equal(comesBack ? 3.3f : -18.4f, vc2.NukoFarmCircle.Transform.Position.X);
        Assert.Equal(1.2f, vc2.NukoFarmCircle.Transform.Position.Y);
        Assert.Equal(!comesBack, vc2.Vroid_Port.ActiveSelf);
    }

    /// <summary>
    /// The rows separate shape from orientation: 2340 x 1080 has a ratio of about 2.17 and shows
    /// the strips, 1600 x 900 with about 1.78 does not, and the long shape held upright does not
    /// either.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(1600, 900, false)]
    [InlineData(1080, 2340, false)]
    public void The_leaf_strips_show_beside_the_board_only_on_a_phone_in_landscape(int w, int h, bool shown)
    {
        // The device's kind is read once, at the start: the game starts on a screen of the same shape, upright.
        using var rig = PanelsRig.Level(17, new Vector2(Math.Min(w, h), Math.Max(w, h)));
        var inicio = rig.Game.Inicio;
        Resize(rig, w, h);
        Assert.Equal(shown, inicio.PanelHojasLeft!.ActiveSelf);
        Assert.Equal(shown, inicio.PanelHojasRight!.ActiveSelf);
        var cam = rig.Game.ViewController2.BoardCamera!;
        foreach (var leaves in new[] { inicio.PanelHojasLeft, inicio.PanelHojasRight })
        {
            var at = Project(Flat(leaves), Vector2.Zero, cam.OrthographicSize, w, h);
            if (shown) Assert.InRange(at.X, 0, w);
        }
        // The left strip stands clear of the side bar, between it and the board.
        var side = rig.Game.ViewController2.PanelSideBoard!;
        if (shown) Assert.True(inicio.PanelHojasLeft.Transform.Position.X > side.Transform.Position.X + BoardFrameLayout.SideBarSize.X / 2f);
    }

    [Fact]
    public void The_zoom_controls_keep_within_their_reach_of_the_fitted_size()
    {
        using var rig = PanelsRig.MainMenu();
        var inicio = rig.Game.Inicio;
        var cam = rig.Game.ViewController2.BoardCamera!;
        float fitted = rig.Settings.GetFloat(StoredKeys.SuggestedScreenSize);
        Assert.Equal(5f, fitted);
        // IncreaseOrthographicSizeCamera zooms in, so it makes the size smaller, by 0.1 for each
        // press. Six presses are more than the reach allows, so the limit is what stops it.
        for (int i = 0; i < 6; i++) inicio.IncreaseOrthographicSizeCamera();
        // 5 → 4.9 → 4.8 → 4.7: the press at 4.8 still passes (4.8 > 4.8 − ε fails after).
        Assert.InRange(cam.OrthographicSize, fitted - 0.3f - 1e-4f, fitted - 0.2f + 1e-4f);
        // From about 4.7, twelve presses without a limit would reach about 5.9; the range from 5.3
        // to 5.4 shows that the limit holds on this side too.
        for (int i = 0; i < 12; i++) inicio.DecreaseOrthographicSizeCamera();
        Assert.InRange(cam.OrthographicSize, fitted + 0.3f - 1e-4f, fitted + 0.4f + 1e-4f);
        Assert.Equal(cam.OrthographicSize, rig.Settings.GetFloat(StoredKeys.screenSize));
        inicio.ResetOrthographicSizeCamera();
        Assert.Equal(fitted, cam.OrthographicSize, 4);

        // Without a fitted size the first press takes the camera's size as the reference.
        rig.Settings.DeleteKey(StoredKeys.SuggestedScreenSize);
        // The size before the step is what gets stored: the reference becomes 6 while the camera
        // goes on to 5.9.
        cam.OrthographicSize = 6f;
        inicio.IncreaseOrthographicSizeCamera();
        Assert.Equal(6f, rig.Settings.GetFloat(StoredKeys.SuggestedScreenSize));
        Assert.Equal(5.9f, cam.OrthographicSize, 4);
    }

    /// <summary>
    /// Setting the size alone changes nothing until frames run. The 0.3 seconds cover the wait for
    /// the size to hold, so the layout is final when this returns.
    /// </summary>
    private static void Resize(StartUpRig rig, int w, int h)
    {
        rig.Engine.ScreenSize = new Vector2(w, h);
        rig.Host.RunFor(0.3f);
    }

    /// <summary>
    /// A bar moves in whole steps until it reaches the edge, so it may end up to one Step beyond
    /// it, but not short of it. For a lower edge of -5, Y may lie between -5 - Step and -5, give or
    /// take the tolerance.
    /// </summary>
    private static void AtEdge(SceneObject marker, float edge, bool below, float tolerance = 1e-4f)
    {
        float y = marker.Transform.Position.Y;
        if (below) Assert.InRange(y, edge - Step - tolerance, edge + tolerance);
        else Assert.InRange(y, edge - tolerance, edge + Step + tolerance);
    }

    private static Vector2 Flat(SceneObject o) => Flat(o.Transform.Position);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Holds the camera size, the board's first cell and the position and active flag of seven
    /// panels. Numbers are rounded to four decimals, so smaller differences do not count. A panel
    /// that is missing fails the test.
    /// </summary>
    private static string Layout(StartUpRig rig)
    {
        var vc2 = rig.Game.ViewController2;
        var parts = new List<string> { vc2.BoardCamera!.OrthographicSize.ToString("F4"), rig.VC.BottomRight.ToString("F4", null) };
        foreach (var o in new[] { vc2.PanelBoardBottomMain, vc2.PanelBoardTopMain, vc2.PanelBoardBottom, vc2.PanelBoardTop, vc2.gemsPanel, vc2.PanelReferenceL, vc2.PanelSideBoard })
            parts.Add(o!.Name + o.Transform.Position.ToString("F4", null) + o.ActiveSelf);
        return string.Join(" | ", parts);
    }
}
