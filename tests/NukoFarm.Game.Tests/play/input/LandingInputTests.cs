using System.Numerics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>
/// The input after a move on a level as play loads it: the end of the turn gives the touch state back
/// while the last refilled pieces are still falling into their cells, and the board takes no press until
/// every piece stands.
/// </summary>
public class LandingInputTests
{
    private static IEnumerable<(int Row, int Column, Platform.Scene.SceneObject Piece)> Pieces(StartUpRig rig)
    {
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
                if (rig.Game.FruitsArray[r, c] is { } piece) yield return (r, c, piece);
    }

    private static bool Stands(StartUpRig rig, int row, int column, Platform.Scene.SceneObject piece) =>
        Vector3.Distance(piece.Transform.Position, rig.VC.CellPosition(row, column)) < 0.0001f && piece.Transform.LocalScale == Vector3.One;

    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void A_press_while_refilled_pieces_are_still_landing_is_not_taken_and_the_same_press_once_they_stand_is(int level)
    {
        using var rig = CycleRig.PlayingLevel(level);
        var vc = rig.VC;
        var pointer = new ScreenPointer(rig.Game);
        CycleRig.RunUntilBoardOpen(rig);
        int moves = vc.movesLeft;

        pointer.PlayFirstMove();
        Assert.Equal(TouchState.Animating, vc.state);
        Assert.True(rig.Engine.RunUntil(() => vc.state == TouchState.None, 10f), "the turn never ended");
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.Equal("y", vc.decrementMovesStarted);
        Assert.Contains(Pieces(rig), p => !Stands(rig, p.Row, p.Column, p.Piece));

        // A piece that already stands in its cell, pressed while others still land.
        var (row, column, standing) = Pieces(rig).First(p => Stands(rig, p.Row, p.Column, p.Piece)
            && rig.Game.SenraFunc.canItemBeSelected(p.Piece) == "y");
        pointer.TapCell(row, column);
        Assert.Equal(TouchState.None, vc.state);
        Assert.NotSame(standing, vc.fruitTouchedFirst);
        Assert.Equal("n", vc.isFruitSelected);

        Assert.True(rig.Engine.RunUntil(() => Pieces(rig).All(p => Stands(rig, p.Row, p.Column, p.Piece)), 3f), "the pieces never stood");
        pointer.TapCell(row, column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        Assert.Same(standing, vc.fruitTouchedFirst);
    }
}
