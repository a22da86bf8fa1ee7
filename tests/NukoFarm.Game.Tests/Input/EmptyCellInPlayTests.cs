using NukoFarm.Game.Tests.Fixtures;
using NukoFarm.Game.Tests.LevelCycle.Start;
using NukoFarm.Game.Tests.StartUp;

namespace NukoFarm.Game.Tests.Input;

/// <summary>
/// A move into an empty cell played with the pointer on level 8 as the player reaches it: Play pressed on
/// the main menu, the level built by the level load, a tap on a piece and a tap on the empty tiled cell
/// beside it. The level opens with empty tiled cells above and among its pieces.
/// </summary>
public class EmptyCellInPlayTests
{
    private static (StartUpRig Rig, ScreenPointer Pointer) Level8FromTheMenu()
    {
        var rig = CycleRig.AtMainMenu();
        rig.Settings.SetInt(StoredKeys.nivelHighest, 8);
        rig.VC.nivelHighest = 8;
        var pointer = new ScreenPointer(rig.Game);
        pointer.TapOn(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        CycleRig.RunUntilLevelRuns(rig, "level 8");
        Assert.Equal(8, rig.VC.nivel);
        Assert.True(rig.Engine.RunUntil(() => rig.VC.state == TouchState.None && !rig.VC.PiecesStillLanding(), 5f));
        return (rig, pointer);
    }

    private readonly record struct Step(int Row, int Column, int ToRow, int ToColumn);

    /// <summary>
    /// A selectable piece beside an empty tiled cell (sideways or downwards, so nothing falls back into the
    /// cell it left) whose colour lines up three or more there, or, for a matchless one, makes no line of
    /// three in any direction.
    /// </summary>
    private static Step FindMove(NukoGame game, bool makesLine)
    {
        var board = game.FruitsArray;
        var tiles = game.Utilities.tilesyn;
        foreach (var (dr, dc) in new[] { (0, 1), (0, -1), (-1, 0) })
            for (int r = 0; r < Constants.Rows; r++)
                for (int c = 0; c < Constants.Columns; c++)
                {
                    int tr = r + dr, tc = c + dc;
                    if (tr is < 0 or >= Constants.Rows || tc is < 0 or >= Constants.Columns) continue;
                    if (tiles[tr, tc] != "y" || board[tr, tc] is not null || board[r, c] is not { } piece) continue;
                    if (game.SenraFunc.canItemBeSelected(piece) != "y") continue;
                    string? colour = piece.GetComponent<Shape>()!.Color;
                    int longest = LongestRun(game, tr, tc, r, c, colour, diagonals: !makesLine);
                    if (makesLine ? longest >= 3 : longest < 3) return new Step(r, c, tr, tc);
                }
        throw new Xunit.Sdk.XunitException($"level 8 has no move into an empty cell that {(makesLine ? "makes" : "makes no")} line");
    }

    private static int LongestRun(NukoGame game, int row, int column, int fromRow, int fromColumn, string? colour, bool diagonals)
    {
        var directions = diagonals ? new[] { (0, 1), (1, 0), (1, 1), (1, -1) } : new[] { (0, 1), (1, 0) };
        int longest = 1;
        foreach (var (dr, dc) in directions)
        {
            int run = 1;
            foreach (int sign in new[] { 1, -1 })
                for (int k = 1; ; k++)
                {
                    int r = row + sign * k * dr, c = column + sign * k * dc;
                    if (r is < 0 or >= Constants.Rows || c is < 0 or >= Constants.Columns || (r == fromRow && c == fromColumn)) break;
                    if (game.FruitsArray[r, c]?.GetComponent<Shape>()?.Color != colour) break;
                    run++;
                }
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    private static bool MoveOver(StartUpRig rig) =>
        rig.VC.state == TouchState.None && rig.VC.decrementMovesStarted == "y"
        && rig.VC.hm_routine is not { IsRunning: true } && rig.VC.hmMSNM_routine is not { IsRunning: true };

    [Fact]
    public void A_move_into_an_empty_cell_that_lines_up_stands_and_spends_one_move()
    {
        var (rig, pointer) = Level8FromTheMenu();
        using var _ = rig;
        var vc = rig.VC;
        var board = rig.Game.FruitsArray;
        var step = FindMove(rig.Game, makesLine: true);
        var piece = board[step.Row, step.Column]!;
        int moves = vc.movesLeft, score = vc.score;

        pointer.TapCell(step.Row, step.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        pointer.TapCell(step.ToRow, step.ToColumn);
        Assert.Equal(TouchState.Animating, vc.state);
        Assert.Same(piece, board[step.ToRow, step.ToColumn]);
        Assert.Null(board[step.Row, step.Column]);

        Assert.True(rig.Engine.RunUntil(() => MoveOver(rig), 20f), "the move never ended");
        Assert.Equal(moves - 1, vc.movesLeft);
        Assert.True(vc.score > score, "the line was not scored");
        Assert.NotSame(piece, board[step.Row, step.Column]);
    }

    [Fact]
    public void A_matchless_move_into_an_empty_cell_goes_back_and_spends_nothing()
    {
        var (rig, pointer) = Level8FromTheMenu();
        using var _ = rig;
        var vc = rig.VC;
        var board = rig.Game.FruitsArray;
        var step = FindMove(rig.Game, makesLine: false);
        var piece = board[step.Row, step.Column]!;
        int moves = vc.movesLeft, score = vc.score;

        pointer.TapCell(step.Row, step.Column);
        pointer.TapCell(step.ToRow, step.ToColumn);
        Assert.Equal(TouchState.Animating, vc.state);
        Assert.Same(piece, board[step.ToRow, step.ToColumn]);

        Assert.True(rig.Engine.RunUntil(() => MoveOver(rig), 20f), "the move never ended");
        Assert.Same(piece, board[step.Row, step.Column]);
        Assert.Null(board[step.ToRow, step.ToColumn]);
        Assert.Equal(vc.CellPosition(step.Row, step.Column), piece.Transform.Position);
        Assert.Equal(moves, vc.movesLeft);
        Assert.Equal(score, vc.score);

        // The board takes the next move: the same piece selected again with the pointer.
        pointer.TapCell(step.Row, step.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        Assert.Same(piece, vc.fruitTouchedFirst);
    }
}
