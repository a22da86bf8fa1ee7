/*
 * Checks the passes that put a board right: the fillable test that looks for an empty cell a piece
 * can enter, the visibility pass, the position pass and the delayed versions of those two. A test
 * loads a small board from text, damages it by hand, calls a pass and compares the pieces with
 * their cells. Board text lists rows from the top, so the last row is row 0 and a one-row board
 * fills row 0 from column 0. Slides and delays advance with engine time, so such results are read
 * after RunFor.
 */
using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Play.Gravity;

public class RepairsTests
{
    /// <summary>
    /// In the first three cases the empty cell is [1, 0]. An R diagonally above makes it fillable
    /// with the door at "n"; with a static block there, the answer follows the door. In the fourth
    /// case static blocks fill the row above, and even door "y" gives "n". A box overhead and a
    /// B:L1 diagonally above do not count as pieces that can fall.
    /// </summary>
    [Theory]
    //        top of column 0 above the empty cell       door  fillable
    [InlineData("# R / . B / O G", "n", "y")]
    [InlineData("# Block+static / . B / O G", "n", "n")]
    [InlineData("# Block+static / . B / O G", "y", "y")]
    [InlineData("Block+static Block+static / . G", "y", "n")]
    [InlineData("R B / . G", "n", "y")]
    [InlineData("box1:b B:L1 / . G", "n", "n")]
    public void An_empty_cell_is_fillable_at_an_open_spawn_cell_or_under_a_piece_that_can_fall(string board, string door, string fillable)
    {
        var game = GravityBoard.Load(board);
        game.ViewController.is_a_Door_Col[0] = door;
        Assert.Equal(fillable, game.ViewController.FindNullFillable());
    }

    /// <summary>
    /// Between the two asserts nothing changes but portalExitClosed for the empty cell [1, 0], so
    /// the answer must come from that entry. It comes back as the same letter that is stored there.
    /// </summary>
    [Fact]
    public void On_a_portal_level_the_fillable_test_asks_the_door_test()
    {
        var game = GravityBoard.Load(". Y / O #");
        GravityBoard.Portal(game, 0, 1, 1, 1, 0);
        GravityBoard.ColumnTops(game);
        game.Utilities.portalExitClosed[1, 0] = "n";
        Assert.Equal("n", game.ViewController.FindNullFillable());
        game.Utilities.portalExitClosed[1, 0] = "y";
        Assert.Equal("y", game.ViewController.FindNullFillable());
    }

    /// <summary>
    /// Columns 0 to 3 each carry a different state. The inactive piece is switched on and reported,
    /// with level 12 in the brackets. Sprite alpha 0.5 is raised to 1, while 0.9 is left alone, so
    /// slight transparency is tolerated. The child model's 0.3 is not touched.
    /// </summary>
    [Fact]
    public void The_visibility_pass_shows_hidden_pieces_and_reports_them()
    {
        // The on-screen report is a developer run's; a normal run only logs the repair.
        var game = GravityBoard.Load("R G B+striped Y", into: new HeadlessGame(1, developer: DeveloperSwitch.On("the test")).Game);
        game.ViewController.nivel = 12;
        var vc2 = game.ViewController2;
        vc2.Game.BoardGravity.SetDebugErrorsText(new SceneObject("errors").AddComponent(new TextLabel()));
        // The label and the indicators start hidden, so finding them active later proves that the
        // report itself shows them.
        vc2.DebugErrorsText!.Owner.SetActive(false);
        vc2.Game.BoardGravity.SetPanelIndicators(new SceneObject("indicators"));
        vc2.panelIndicators!.SetActive(false);
        var hidden = game.FruitsArray[0, 0]!;
        hidden.SetActive(false);
        game.FruitsArray[0, 1]!.GetComponent<Sprite>()!.Alpha = 0.5f;
        var model = new SceneObject("model");
        model.AddComponent(new Model3D { Color = Rgba.White.WithAlpha(0.3f) });
        model.SetParent(game.FruitsArray[0, 2]!);
        game.FruitsArray[0, 3]!.GetComponent<Sprite>()!.Alpha = 0.9f;

        game.Inicio.makeSureAlphaisOne();

        Assert.True(hidden.ActiveSelf);
        Assert.Equal(" (.SetActive(false) [12] item: bean_red Row: 0 Column: 0) ", vc2.DebugErrorsText.Text);
        Assert.True(vc2.DebugErrorsText.Owner.ActiveSelf && vc2.panelIndicators.ActiveSelf);
        Assert.Equal(1f, game.FruitsArray[0, 1]!.GetComponent<Sprite>()!.Alpha);
        Assert.Equal(0.3f, model.GetComponent<Model3D>()!.MaterialAlpha);
        Assert.Equal(0.9f, game.FruitsArray[0, 3]!.GetComponent<Sprite>()!.Alpha);
        Assert.Equal(0, game.Inicio.howManyFruitsNow);
    }

    /// <summary>
    /// Each piece is pushed off by the same offset, so a piece the pass ignores is still exactly
    /// its cell plus that offset. Columns 0 and 8 go home, which matches the count of 2. Column 6
    /// is set at once to a fixed offset of its own from its cell.
    /// </summary>
    [Fact]
    public void The_position_pass_slides_movable_pieces_home_and_leaves_fixed_ones()
    {
        var game = GravityBoard.Load("R box1:b Block+static L B:L1 G:C2 W_A0:w W_B0:w Y");
        var vc = game.ViewController;
        var off = new Vector3(0.3f, 0.2f, 0f);
        foreach (var (_, _, piece) in GravityBoard.Pieces(game)) piece.Transform.Position += off;

        game.Inicio.makeSureFruitsInPosition();

        Assert.Equal(2, game.Inicio.howManyFruitsNow);
        Assert.Equal(vc.CellPosition(0, 6) + new Vector3(0.31f, -0.34f, 0f), game.FruitsArray[0, 6]!.Transform.Position);
        // The pass starts a slide and does not jump: the piece is still away from its cell here
        // and has arrived 0.07 s later.
        Assert.NotEqual(vc.CellPosition(0, 0), game.FruitsArray[0, 0]!.Transform.Position);
        game.Engine.RunFor(0.07f);
        Assert.Equal(vc.CellPosition(0, 0), game.FruitsArray[0, 0]!.Transform.Position);
        Assert.Equal(vc.CellPosition(0, 8), game.FruitsArray[0, 8]!.Transform.Position);
        foreach (int c in new[] { 1, 2, 3, 4, 5, 7 })
            Assert.Equal(vc.CellPosition(0, c) + off, game.FruitsArray[0, c]!.Transform.Position);
    }

    /// <summary>
    /// At 0.28 s neither repair has acted. The second run ends at 0.40 s, which leaves room for the
    /// 0.3 s wait plus the short slide home.
    /// </summary>
    [Fact]
    public void The_delayed_repairs_run_once_0_3_s_after_they_are_started()
    {
        var game = GravityBoard.Load("R G");
        var red = game.FruitsArray[0, 0]!;
        red.Transform.Position += new Vector3(0, 0.5f, 0);
        red.GetComponent<Sprite>()!.Alpha = 0.2f;
        game.Engine.Routines.Start(game.Inicio, Inicio.MakeSureFruitsInPosDelayedName, game.Inicio.makeSureFruitsInPosDelayed());
        game.Engine.Routines.Start(game.Inicio, game.Inicio.makeSureAlphaisOneDelayed());
        game.Engine.RunFor(0.28f);
        Assert.Equal(0.2f, red.GetComponent<Sprite>()!.Alpha);
        Assert.NotEqual(game.ViewController.CellPosition(0, 0), red.Transform.Position);
        game.Engine.RunFor(0.12f);
        Assert.Equal(1f, red.GetComponent<Sprite>()!.Alpha);
        Assert.Equal(game.ViewController.CellPosition(0, 0), red.Transform.Position);
    }
}
