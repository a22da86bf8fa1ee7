using NukoFarm.Game.Play.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Hints;

// Where a found shape becomes a shown hint. Where moves are free any other movable piece of the colour may
// go into the gap; where a swap must match, the mover beside the gap was found already. Both apply the
// tutorial levels' scripted moves and then start the pair hint, which first ends the hint shown before.
public sealed partial class HintSearch
{
    /// <summary>
    /// Free moves: the first coloured, movable piece of <paramref name="colorin"/> other than the pair, row 0
    /// first, is the piece to move into the gap the caller wrote. Without one nothing is shown.
    /// </summary>
    public void FindSuggestionPart2(string colorin, SceneObject? fruitA, SceneObject? fruitB)
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || rules.isColoredAndMovable(row, column) != "y") continue;
                if (board[row, column] is not { } piece || piece == fruitA || piece == fruitB) continue;
                if (piece.GetComponent<Shape>()?.Color != colorin || rules.isColored(row, column) != "y") continue;
                SetCell(SuggestionFruit, row, column);
                ApplyScriptedHints(FreeMoveScriptedHints, ref fruitA, ref fruitB);
                // While a lesson holds the board, a searched move it would refuse is not shown: its own move is.
                if (LessonRefuses(SuggestionFruit) || LessonRefuses(SuggestionRandom))
                {
                    ShowLessonMove();
                    return;
                }
                StartPairHint(fruitA, fruitB);
                return;
            }
    }

    /// <summary>
    /// A swap must match: <paramref name="fruitC"/> is the piece to move into the gap the caller wrote (or a
    /// scripted move names); the pair fades. A missing piece changes nothing.
    /// </summary>
    public void FindSuggestionPart2Nuko(SceneObject? fruitA, SceneObject? fruitB, SceneObject? fruitC)
    {
        if (Missing(fruitA) || Missing(fruitB) || Missing(fruitC) || fruitC!.GetComponent<Shape>() is not { } mover) return;
        SetCell(SuggestionFruit, mover.Row, mover.Column);
        ApplyScriptedHints(MustMatchScriptedHints, ref fruitA, ref fruitB);
        StartPairHint(fruitA, fruitB);
    }

    /// <summary>
    /// The tutorial's own hint, shown at once: the pieces at (r, 4) and (r + 1, 4) pair and the piece at
    /// (r, 3) moves; the level's scripted move names the cells.
    /// </summary>
    public void ScriptedTutorialHint(int r)
    {
        var board = Game.FruitsArray;
        FindSuggestionPart2Nuko(board[r, 4], board[r + 1, 4], board[r, 3]);
    }

    /// <summary>The lesson's move shown again, from the cells the level start shows it with; nothing where a piece is missing.</summary>
    public void ShowLessonMove()
    {
        var vc = Game.ViewController;
        if (ViewController.ScriptedHintCells(vc.nivel, vc.glimRow_On == "y" || vc.pardolo_On == "y") is not var (a, b, c)) return;
        var board = Game.FruitsArray;
        FindSuggestionPart2Nuko(board[a.Row, a.Column], board[b.Row, b.Column], board[c.Row, c.Column]);
    }

    private bool LessonRefuses(int[] cell) => TutorialLocks.Refuses(Game.ViewController, cell[0], cell[1]);

    private static bool Missing(SceneObject? piece) => piece is null || piece.IsDestroying;
}
