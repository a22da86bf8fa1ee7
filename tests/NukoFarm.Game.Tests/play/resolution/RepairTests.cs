/*
 * Covers repairs and random placements that run outside an ordinary match. The landing tests put
 * extra objects in the scene beside the grid, run the fall routine, and check which object is sent
 * to its pool. The placement tests use tiny boards where few or no cells qualify, and the climb
 * tests start the butterfly routine by hand. Routines advance only when the engine runs, so what
 * is checked before RunFor is what the first part of a routine did.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Play.Gravity;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Resolution;

/// <summary>The overlap repair as a falling piece lands, and the random placements that must not search for ever.</summary>
public class RepairTests
{
    /// <summary>
    /// No three alike stand in line. The last text line is row 0, so the piece on (1,1), used as
    /// the falling one, is B.
    /// </summary>
    private const string Still =
        "B O Y W\n" +
        "Y B O G\n" +
        "O W B O";

    /// <summary>A piece object lying at a cell of the board, in the scene, with a record naming that cell.</summary>
    private static SceneObject LooseAt(NukoGame game, int row, int column, string token, int preRow)
    {
        // The piece is never put in the grid; only the scene and its own record know it. The
        // previous row is the caller's choice, because that is what separates a stray from a
        // parked object.
        var piece = BoardText.Piece(token, row, column);
        var s = piece.GetComponent<Shape>()!;
        s.Assign(s.Activated!, s.PowerType!, s.Color!, row, column, preRow, column, s.PosY);
        piece.Transform.Position = game.ViewController.CellPosition(row, column);
        game.Engine.Scenes.Active.AddRootObject(piece);
        return piece;
    }

    /// <summary>
    /// Two loose objects share the landing cell and differ, apart from colour, only in their
    /// previous row: 1 makes a stray, PoolRow a parked piece that must stay.
    /// </summary>
    [Fact]
    public void A_landing_piece_sends_a_stray_copy_on_its_cell_back_to_its_pool_and_leaves_everything_else()
    {
        var game = ResolutionBoard.Load(Still, isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        var falling = game.FruitsArray[1, 1]!;
        var neighbour = game.FruitsArray[0, 1]!;
        var stray = LooseAt(game, 1, 1, "R", preRow: 1);
        var parked = LooseAt(game, 1, 1, "G", preRow: Constants.PoolRow);
        int registeredPreRow = falling.GetComponent<Shape>()!.PreRow;
        // The grid already has the piece on (1,1); only its picture starts one row higher, as in a
        // real fall.
        falling.Transform.Position = vc.CellPosition(2, 1);

        game.Engine.Routines.Start(vc, vc.FallOfFruitsAnimationIII(ViewController.FallDuration, vc.CellPosition(1, 1), falling));
        game.Engine.RunFor(0.6f);

        Assert.False(stray.ActiveSelf);
        Assert.Equal(Constants.PoolRow, stray.GetComponent<Shape>()!.Row);
        // Taking a red bean out of the pool must yield this very object, which proves it was
        // handed back and not merely hidden.
        Assert.Same(stray, game.ViewController2.PoolOutFruit("bean_red"));
        Assert.True(parked.ActiveSelf);
        Assert.Equal(vc.CellPosition(1, 1), parked.Transform.Position);
        Assert.Same(falling, game.FruitsArray[1, 1]);
        Assert.True(falling.ActiveSelf);
        Assert.Equal(registeredPreRow, falling.GetComponent<Shape>()!.PreRow);
        Assert.Same(neighbour, game.FruitsArray[0, 1]);
        GravityPropertyTests.CheckRecords(game);
    }

    /// <summary>
    /// Guards against a landing relying on what an earlier one found. Each case makes a stray
    /// between two landings by a different change, and the second landing must notice it.
    /// </summary>
    [Theory]
    [InlineData("the record's row of origin")]
    [InlineData("the record's cell")]
    [InlineData("a new object in the scene")]
    public void A_stray_that_appears_after_a_landing_that_found_none_is_found_by_the_next_landing(string change)
    {
        var game = ResolutionBoard.Load(Still, isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        var falling = game.FruitsArray[1, 1]!;
        // Each case starts with one condition unmet: either the previous row is PoolRow, or the
        // record names row 5.
        var parked = LooseAt(game, 1, 1, "R", preRow: change == "the record's cell" ? 1 : Constants.PoolRow);
        var s = parked.GetComponent<Shape>()!;
        // A record naming an empty cell is no stray.
        if (change == "the record's cell") s.Row = 5;
        // Lifts the same piece one row and drops it again, so both landings end on (1,1).
        void Land()
        {
            falling.Transform.Position = vc.CellPosition(2, 1);
            game.Engine.Routines.Start(vc, vc.FallOfFruitsAnimationIII(ViewController.FallDuration, vc.CellPosition(1, 1), falling));
            game.Engine.RunFor(0.6f);
        }
        Land();
        Assert.True(parked.ActiveSelf);

        var stray = parked;
        switch (change)
        {
            case "the record's row of origin":
                s.PreRow = 1;
                break;
            case "the record's cell":
                s.Row = 1;
                break;
            default:
                stray = LooseAt(game, 1, 1, "G", preRow: 1);
                break;
        }
        Land();
        Assert.False(stray.ActiveSelf);
        Assert.Same(falling, game.FruitsArray[1, 1]);
    }

    /// <summary>
    /// The grid decides, not the record or the position: both claim (1,1) here, but the grid holds
    /// the piece on (2,2), so it is reported and left alone.
    /// </summary>
    [Fact]
    public void A_piece_the_grid_holds_elsewhere_is_never_taken_for_a_stray()
    {
        var game = ResolutionBoard.Load(Still, isolate: true, doorsOpen: false).ExpectError("destroySobrepuesta: 'bean_yellow' stands on 2,2 but its record names 1,1");
        var vc = game.ViewController;
        var falling = game.FruitsArray[1, 1]!;
        var misnamed = game.FruitsArray[2, 2]!;
        var s = misnamed.GetComponent<Shape>()!;
        // The previous cell is 2,2 and not the pool row, so that mark cannot be what spares the
        // piece.
        s.Assign(s.Activated!, s.PowerType!, s.Color!, 1, 1, 2, 2, s.PosY);
        misnamed.Transform.Position = vc.CellPosition(1, 1);
        falling.Transform.Position = vc.CellPosition(2, 1);

        game.Engine.Routines.Start(vc, vc.FallOfFruitsAnimationIII(ViewController.FallDuration, vc.CellPosition(1, 1), falling));
        game.Engine.RunFor(0.6f);

        Assert.Same(misnamed, game.FruitsArray[2, 2]);
        Assert.True(misnamed.ActiveSelf);
        Assert.Contains(game.Log.Recent, l => l.Contains("left alone"));
    }

    /// <summary>
    /// The power must land on (0,1), the cell of G:L1. Boxes, the fixed block and the R:C2 piece
    /// are passed over.
    /// </summary>
    [Theory]
    [InlineData("bomb", "cherryBomb", "cherryBomb")]
    [InlineData("Joker", "Joker", "JokerRainbow")]
    public void A_help_power_goes_on_the_one_plain_fruit_there_is(string kind, string power, string color)
    {
        var game = ResolutionBoard.Load("box1:b R:C2 Y / Block+static G:L1 box2:b", isolate: true, doorsOpen: false);
        game.ViewController.poweFromCascade(kind);
        var made = game.ShapeAt(0, 1);
        Assert.Equal((power, color, "naciendo"), (made.PowerType, made.Color, made.Activated));
        // The second line from the end is row 1, so this checks that the Y on (1,2) was left as it
        // was.
        Assert.Equal("Y", BoardText.Write(game).Split('\n')[^2].Split(' ')[2]);
        game.Engine.RunFor(0.06f);
        // The newborn state "naciendo" lasts only briefly; by 0.06 s the piece is an ordinary
        // unarmed one.
        Assert.Equal("n", made.Activated);
    }

    /// <summary>
    /// No cell qualifies, so a random search that only stops on a hit would never return. Coming
    /// back with board and counter unchanged is the result wanted.
    /// </summary>
    [Theory]
    [InlineData("poweFromCascade")]
    [InlineData("createNewWaterDrop")]
    public void A_board_without_a_fitting_piece_gets_nothing_and_does_not_hang(string placement)
    {
        var game = ResolutionBoard.Load("box1:b Block+static / bomb50 Pot1:b", isolate: true, doorsOpen: false);
        var before = BoardText.Write(game);
        var vc = game.ViewController;
        // Supplies the bomb to be placed, so a missing prefab cannot be the reason that nothing
        // appears.
        vc.BombPrefabs[4] = BoardText.Piece("bomb100");
        if (placement == "poweFromCascade") vc.poweFromCascade("bomb");
        else vc.createNewWaterDrop();
        Assert.Equal(before, BoardText.Write(game));
        Assert.Equal(0, vc.AmountOfWaterDrop);
    }

    /// <summary>
    /// The striped R on (1,1) is the only fruit, so the random choice is certain. The bomb takes
    /// the cell without its power, and the counter goes from 0 to 1.
    /// </summary>
    [Fact]
    public void A_new_water_bomb_replaces_a_fruit_chosen_among_the_board_s()
    {
        var game = ResolutionBoard.Load("box1:b R+striped / Block+static Pot1:b", isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        vc.BombPrefabs[4] = BoardText.Piece("bomb100");
        vc.createNewWaterDrop();
        Assert.Equal(("bomb100", "none", "n"), (game.ShapeAt(1, 1).Color, game.ShapeAt(1, 1).PowerType, game.ShapeAt(1, 1).Activated));
        Assert.Equal(1, vc.AmountOfWaterDrop);
    }

    [Fact]
    public void A_butterfly_climbs_past_the_piece_above_it_and_both_end_on_their_cells()
    {
        var game = ResolutionBoard.Load(Still, isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        var bug = BoardText.Place(game, 0, 1, "bean_blue:Bfly");
        var above = game.FruitsArray[1, 1]!;

        var climb = game.Engine.Routines.Start(vc, vc.handleSwipeBugUp(bug, above));
        // The grid is exchanged as soon as the routine starts, before any time passes; the
        // pictures follow during the run.
        Assert.Same(bug, game.FruitsArray[1, 1]);
        game.Engine.RunFor(1f);

        Assert.False(climb.IsRunning);
        Assert.Same(above, game.FruitsArray[0, 1]);
        Assert.Equal(vc.CellPosition(1, 1), bug.Transform.Position);
        Assert.Equal(vc.yPosFruits[0], above.Transform.Position.Y);
        // The recorded height must match the new row, 1, counted up from the bottom row.
        Assert.Equal(vc.BottomRightY + vc.CandySize.Y * 1, bug.GetComponent<Shape>()!.PosY);
        Assert.Equal("n", game.Utilities.firstTimeMatching);
    }

    /// <summary>
    /// The climb must end by itself and clear the melon flag, which was set beforehand to make that
    /// visible, while the butterfly still shows on (0,1).
    /// </summary>
    [Fact]
    public void A_climb_whose_upper_piece_is_gone_ends_without_moving_it()
    {
        var game = ResolutionBoard.Load(Still, isolate: true, doorsOpen: false);
        var vc = game.ViewController;
        var bug = BoardText.Place(game, 0, 1, "bean_blue:Bfly");
        var above = game.FruitsArray[1, 1]!;
        above.Transform.Position += new Vector3(0, 1f, 0);
        game.ViewController2.isMelonExplosionHappening = true;

        var climb = game.Engine.Routines.Start(vc, vc.handleSwipeBugUp(bug, above));
        // Switched off after the start, so the piece vanishes while the climb is already under
        // way.
        above.SetActive(false);
        game.Engine.RunFor(1f);

        Assert.False(climb.IsRunning);
        Assert.False(game.ViewController2.isMelonExplosionHappening);
        Assert.Equal(vc.CellPosition(0, 1), bug.Transform.Position);
    }
}
