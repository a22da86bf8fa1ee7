using NukoFarm.Game.Tests.Support;
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>
/// A move into an empty cell played with the pointer on a level as the player reaches it: Play pressed on
/// the main menu, the level built by the level load, a tap on a piece and a tap on the empty tiled cell
/// beside it. Level 65 opens with empty tiled cells in its upper rows.
/// </summary>
public class EmptyCellInPlayTests
{
    private const int Level = 65;

    private static (StartUpRig Rig, ScreenPointer Pointer) LevelFromTheMenu()
    {
        var rig = CycleRig.AtMainMenu();
        rig.Settings.SetInt(StoredKeys.nivelHighest, Level);
        rig.VC.nivelHighest = Level;
        var pointer = new ScreenPointer(rig.Game);
        pointer.TapOn(rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName));
        CycleRig.RunUntilLevelRuns(rig, $"level {Level}");
        Assert.Equal(Level, rig.VC.nivel);
        CycleRig.RunUntilBoardOpen(rig);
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
        throw new Xunit.Sdk.XunitException($"level {Level} has no move into an empty cell that {(makesLine ? "makes" : "makes no")} line");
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

    private sealed record Played(StartUpRig Rig, ScreenPointer Pointer, Step Step, Platform.Scene.SceneObject Piece, int Moves, int Score) : IDisposable
    {
        public void Dispose() => Rig.Dispose();
    }

    /// <summary>Taps a piece and the empty cell beside it, sees the piece go there, and runs until the move has ended.</summary>
    private static Played PlayMoveIntoEmptyCell(bool makesLine)
    {
        var (rig, pointer) = LevelFromTheMenu();
        var vc = rig.VC;
        var board = rig.Game.FruitsArray;
        var step = FindMove(rig.Game, makesLine);
        var played = new Played(rig, pointer, step, board[step.Row, step.Column]!, vc.movesLeft, vc.score);

        pointer.TapCell(step.Row, step.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        pointer.TapCell(step.ToRow, step.ToColumn);
        Assert.Equal(TouchState.Animating, vc.state);
        Assert.Same(played.Piece, board[step.ToRow, step.ToColumn]);
        Assert.Null(board[step.Row, step.Column]);

        Assert.True(rig.Engine.RunUntil(() => MoveOver(rig), 20f), "the move never ended");
        return played;
    }

    [Fact]
    public void A_move_into_an_empty_cell_that_lines_up_stands_and_spends_one_move()
    {
        using var played = PlayMoveIntoEmptyCell(makesLine: true);
        var vc = played.Rig.VC;
        Assert.Equal(played.Moves - 1, vc.movesLeft);
        Assert.True(vc.score > played.Score, "the line was not scored");
        Assert.NotSame(played.Piece, played.Rig.Game.FruitsArray[played.Step.Row, played.Step.Column]);
    }

    [Fact]
    public void A_matchless_move_into_an_empty_cell_goes_back_and_spends_nothing()
    {
        using var played = PlayMoveIntoEmptyCell(makesLine: false);
        var (vc, board, step, piece) = (played.Rig.VC, played.Rig.Game.FruitsArray, played.Step, played.Piece);
        Assert.Same(piece, board[step.Row, step.Column]);
        Assert.Null(board[step.ToRow, step.ToColumn]);
        Assert.True(System.Numerics.Vector3.Distance(vc.CellPosition(step.Row, step.Column), piece.Transform.Position) < 0.0001f, "the piece is not back on its cell");
        Assert.Equal(played.Moves, vc.movesLeft);
        Assert.Equal(played.Score, vc.score);

        // The board takes the next move: the same piece selected again with the pointer.
        played.Pointer.TapCell(step.Row, step.Column);
        Assert.Equal(TouchState.SelectionStarted, vc.state);
        Assert.Same(piece, vc.fruitTouchedFirst);
    }
}
