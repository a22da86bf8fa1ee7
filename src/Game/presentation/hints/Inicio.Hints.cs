using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the end of a turn asks of the hints: the pair the free-move check found is shown at once, the first
// hint after a rescue bomb and the idle hint show the first move on the board, and the tutorial levels show
// their scripted pair. A hint pulses the pieces it names until the player acts or the pulse runs out.
public sealed partial class Inicio
{
    public const string AnimateSuggestionName = "animateSuggestion";

    private const int SuggestionPulses = 3;
    private const float SuggestionPulseScale = 1.15f;
    private static readonly WaitSeconds SuggestionPulseHalf = new(0.25f);

    /// <summary>
    /// The end of the free-move check's pair pattern: the first other movable piece of <paramref name="colour"/>,
    /// row 0 first, becomes the piece to move, and the pair is shown. Nothing happens when there is none.
    /// </summary>
    public void FindSuggestionPart2(string colour, SceneObject? pieceA, SceneObject? pieceB)
    {
        var board = Game.FruitsArray;
        var rules = Game.SenraFunc;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column] is not { } piece) continue;
                if (piece == pieceA || piece == pieceB || piece.GetComponent<Shape>()?.Color != colour) continue;
                if (rules.isColored(row, column) != "y" || !rules.isMovableItem(row, column)) continue;
                SuggestionFruit[0] = row;
                SuggestionFruit[1] = column;
                StartSuggestionPulse(pieceA, pieceB);
                return;
            }
    }

    /// <summary>The scripted hint of a tutorial level where a swap must match: the pair is shown, the third piece is the one to move.</summary>
    public void FindSuggestionPart2Nuko(SceneObject? fruitA, SceneObject? fruitB, SceneObject? fruitC)
    {
        if (fruitC?.GetComponent<Shape>() is { } c)
        {
            SuggestionFruit[0] = c.Row;
            SuggestionFruit[1] = c.Column;
        }
        StartSuggestionPulse(fruitA, fruitB);
    }

    /// <summary>The first hint, after a rescue bomb: the first move on the board; with none on a shown board, a rescue bomb.</summary>
    public void FindFirstSuggestion()
    {
        if (ShowFirstMove()) return;
        var vc = Game.ViewController;
        if (vc.grassFondo is not { IsDestroyed: false, ActiveSelf: true }) return;
        Game.Log.Error("FindFirstSuggestion: the board has no move to suggest; a rescue bomb is placed");
        vc.cherryBombNoMatches();
    }

    /// <summary>The idle hint: the first move on the board, shown until the player acts.</summary>
    public void FindSuggestionPart1() => ShowFirstMove();

    /// <summary>
    /// Shows the first move the check would count, or a power that can be tapped where it stands (a rescue
    /// bomb may have no movable neighbour); false when the board has neither.
    /// </summary>
    private bool ShowFirstMove()
    {
        var board = Game.FruitsArray;
        if ((FirstMove() ?? FirstTouchablePower()) is not { } found) return false;
        SuggestionFruit[0] = found.Row;
        SuggestionFruit[1] = found.Column;
        SuggestionRandom[0] = found.ToRow;
        SuggestionRandom[1] = found.ToColumn;
        var moving = board[found.Row, found.Column];
        StartSuggestionPulse(moving, found.ToRow == found.Row && found.ToColumn == found.Column ? null : board[found.ToRow, found.ToColumn]);
        return true;
    }

    private FoundMove? FirstTouchablePower()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (board[row, column] is { } piece && piece.GetComponent<Shape>() is { } s
                    && PowersThatMove.Contains(s.Color ?? "") && Game.SenraFunc.isPowerTouchable(piece) == "y")
                    return new FoundMove(row, column, row, column, s.Color!);
        return null;
    }

    private void StartSuggestionPulse(SceneObject? pieceA, SceneObject? pieceB)
    {
        var routines = Game.Engine.Routines;
        routines.Stop(this, AnimateSuggestionName);
        routines.Start(this, AnimateSuggestionName, animateSuggestion(pieceA, pieceB));
    }

    /// <summary>
    /// The hint's pulse: the pieces grow a little and back, three times, and end at full size; it stops as
    /// soon as the player touches the board or the board is busy.
    /// </summary>
    public IEnumerator animateSuggestion(SceneObject? pieceA, SceneObject? pieceB)
    {
        var big = new Vector3(SuggestionPulseScale, SuggestionPulseScale, 1f);
        for (int pulse = 0; pulse < SuggestionPulses; pulse++)
        {
            SetScale(pieceA, big);
            SetScale(pieceB, big);
            yield return SuggestionPulseHalf;
            SetScale(pieceA, Vector3.One);
            SetScale(pieceB, Vector3.One);
            if (Game.ViewController.state != TouchState.None) yield break;
            yield return SuggestionPulseHalf;
        }
    }

    private static void SetScale(SceneObject? piece, Vector3 scale)
    {
        if (piece is { IsDestroying: false }) piece.Transform.LocalScale = scale;
    }
}
