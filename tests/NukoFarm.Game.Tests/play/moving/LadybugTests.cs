/*
 * Runs the ladybug and butterfly step on boards of one to three columns. FindArrowsBugs notes the
 * exit row of each column in rowFirst_Bugs and places an arrow there; MoveOrDestroyBugs lifts
 * climbers by one cell or marks a ladybug that stands on its exit as gone. Each test sets
 * targetStyle to bugsDown before calling either. The step runs once per move, so tests call
 * ForgetBugsWalked before starting it.
 */
using NukoFarm.Game.Tests.Play.EndOfTurn;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Play.Moving;

/// <summary>The climb-and-exit step of ladybugs and butterflies, and the exit arrows.</summary>
public class LadybugTests
{
    /// <summary>
    /// Expected rows count from the bottom, and 9 means no exit. In "R R R / # R Block", column 0
    /// has a hole at row 0 and exits at row 1, column 1 exits at row 0, and the block in column 2
    /// leaves 9. In "R / R / # / R", row 0 is noted although the piece above the hole is on row 2.
    /// </summary>
    [Theory]
    [InlineData("full columns leave at the bottom", "R R R / R R R", new[] { 0, 0, 0 })]
    [InlineData("a hole under row 1 moves the exit up; a block on an exit shows no arrow", "R R R / # R Block", new[] { 1, 0, 9 })]
    [InlineData("a hole with tiled diagonals below row 3 is no exit", "R R R / R # R / R # R / R # R", new[] { 0, 9, 0 })]
    [InlineData("the lowest exit of a column is the one noted", "R / R / # / R", new[] { 0 })]
    public void Each_column_notes_its_lowest_exit_and_shows_its_arrow_there(string why, string board, int[] expected)
    {
        var game = EndOfTurnBoard.Load(board);
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        vc.FindArrowsBugs();
        for (int column = 0; column < Constants.Columns; column++)
        {
            // Columns beyond the written board have no exit, so they must read 9 and keep their
            // arrow hidden.
            int row = column < expected.Length ? expected[column] : 9;
            Assert.True(row == vc.rowFirst_Bugs[column], $"{why}: column {column} noted {vc.rowFirst_Bugs[column]}, not {row}");
            var arrow = game.ViewController2.ArrowOf(column)!;
            Assert.Equal(row != 9, arrow.ActiveSelf);
            // The arrow stands 0.35 below the centre of its exit cell.
            if (row != 9) Assert.Equal(vc.yPosFruits[row] - 0.35f, arrow.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void The_arrows_fade_as_they_drop_and_stop_once_the_level_is_decided()
    {
        var game = EndOfTurnBoard.Load("R");
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        // The arrows keep moving only while the result is undecided, so it is set to none before
        // they start.
        vc.Game.TurnEnd.DecideResult("none");
        vc.FindArrowsBugs();
        var arrow = game.ViewController2.ArrowOf(0)!;
        var sprite = arrow.GetComponent<NukoFarm.Platform.Scene.Sprite>()!;
        float top = arrow.Transform.Position.Y;
        game.Engine.RunFor(0.55f);
        Assert.True(sprite.Alpha < 1f && arrow.Transform.Position.Y < top, "the arrow neither faded nor dropped");
        vc.Game.TurnEnd.DecideResult("win");
        // The routine is given 2 s to notice the win and end by itself; the check then looks it up
        // by name.
        game.Engine.RunFor(2f);
        Assert.False(game.Engine.Routines.IsRunning(vc, ViewController.AnimateArrowsBugsName));
    }

    [Fact]
    public void After_a_re_fit_the_arrows_hide_and_come_back_half_a_second_later()
    {
        var game = EndOfTurnBoard.Load("R R / # R");
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        vc.FindArrowsBugs();
        game.Engine.Routines.Start(vc, ViewController.Re_FindArrowsBugsName, vc.Re_FindArrowsBugs());
        // These two checks run before any time is stepped, so the routine hides the arrows as soon
        // as it starts and waits afterwards.
        Assert.Equal("n", game.ViewController2.keepArrowBug);
        Assert.False(game.ViewController2.ArrowOf(0)!.ActiveSelf);
        game.Engine.RunFor(0.6f);
        Assert.True(game.ViewController2.ArrowOf(0)!.ActiveSelf);
        // Column 0 has a hole at row 0 and so exits at row 1; column 1 is full and exits at row 0.
        Assert.Equal(new[] { 1, 0 }, vc.rowFirst_Bugs.Take(2));
        Assert.Equal("y", game.ViewController2.keepArrowBug);
    }

    // The climber stands on row 1 of column 0 with one piece above and one below.
    [Theory]
    [InlineData("B:Bfly", "R", "G", Edition.NukoFarm, true)]
    [InlineData("B:Bfly", "R:Bfly", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "box1:b", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "Chocolate:b", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "L", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "T", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "R:L2", "G", Edition.NukoFarm, false)]
    [InlineData("B:Bfly", "R:C2", "box1:b", Edition.NukoFarm, true)]
    [InlineData("L", "R", "G", Edition.NukoFarm, false)]
    [InlineData("L", "R", "G", Edition.GlimRow, true)]
    [InlineData("L", "R", "G", Edition.Pardolo, true)]
    [InlineData("L", "L", "G", Edition.GlimRow, false)]
    [InlineData("L", "R:Bfly", "G", Edition.GlimRow, false)]
    public void A_climber_passes_the_piece_above_unless_it_is_fixed_or_of_its_kind(string climber, string above, string below, Edition edition, bool climbs)
    {
        // Rows are written top first: the piece above is row 2, the climber row 1 and the piece
        // below row 0. A climb therefore takes the climber from [1, 0] to [2, 0].
        var game = EndOfTurnBoard.Load($"{above} / {climber} / {below}", edition: edition);
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        var climberPiece = game.FruitsArray[1, 0];
        vc.Game.MoveResolution.ForgetBugsWalked();
        game.Engine.Routines.Start(vc, ViewController.MoveOrDestroyBugsName, vc.MoveOrDestroyBugs("player"));
        game.Engine.RunFor(0.15f);
        // Comparing the object and not its colour shows that the climber itself changed cells. A
        // ladybug climbs here in GlimRow and Pardolo but not in NukoFarm, where the butterfly
        // does.
        Assert.Equal(climbs, ReferenceEquals(climberPiece, game.FruitsArray[2, 0]));
        // The flag reads y even in rows where the climber stays, so it records that the step has
        // run, not that something moved.
        Assert.Equal("y", vc.BugsWentUp);
    }

    [Fact]
    public void A_ladybug_on_an_exit_is_marked_gone_once_and_handed_to_resolution()
    {
        var game = EndOfTurnBoard.Load("R G / L B");
        var vc = game.ViewController;
        var inicio = game.Inicio;
        vc.targetStyle = "bugsDown";
        // One bug on the board and three entries allowed are set by hand, so that the drop of both
        // numbers to 0 can be seen.
        inicio.Game.BoardGravity.CountBugsOnBoard(1);
        inicio.Game.BoardGravity.AllowBugEntries(3);
        vc.Game.MoveResolution.ForgetBugsWalked();
        game.Engine.Routines.Start(vc, ViewController.MoveOrDestroyBugsName, vc.MoveOrDestroyBugs("player"));
        // No time has been stepped: marking and counting happen as the routine starts, while the
        // hand-over through reviewDropAfter is read only after 0.25 s.
        Assert.Equal("LadyBugIsGone", game.ShapeAt(0, 0).PowerType);
        Assert.Equal(0, inicio.bugsOnBoard);
        Assert.Equal(0, inicio.okToAddBug);
        Assert.Equal("y", vc.bugIsGoneIndicator);
        // A second step in the same move finds the step already run and counts nothing more.
        game.Engine.Routines.Start(vc, vc.MoveOrDestroyBugs("player"));
        Assert.Equal(0, inicio.bugsOnBoard);
        game.Engine.RunFor(0.25f);
        Assert.Equal("y", vc.reviewDropAfter);
    }

    [Fact]
    public void In_the_nuko_farm_edition_a_ladybug_off_its_exit_stays_and_the_move_goes_to_the_settle_check()
    {
        var game = EndOfTurnBoard.Load("R / L / G");
        var vc = game.ViewController;
        vc.targetStyle = "bugsDown";
        var bug = game.FruitsArray[1, 0];
        vc.Game.MoveResolution.ForgetBugsWalked();
        game.Engine.Routines.Start(vc, ViewController.MoveOrDestroyBugsName, vc.MoveOrDestroyBugs("player"));
        game.Engine.RunFor(0.15f);
        // Row 0 is filled, so the exit lies there and the bug on row 1 is not on it. It neither
        // climbs nor becomes LadyBugIsGone.
        Assert.Same(bug, game.FruitsArray[1, 0]);
        Assert.Equal("LadyBug1", game.ShapeAt(1, 0).PowerType);
        Assert.Equal("n", vc.isHandleSwipeCalled);
    }
}
