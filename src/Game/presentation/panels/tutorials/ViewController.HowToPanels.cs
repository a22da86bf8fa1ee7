using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// How-to cards over the board: where they stand, the second water-bomb card, and the level-10 card of the
// free-move editions, which comes down over the fifth column before its picture loop starts.
public sealed partial class ViewController
{
    public const string PanelHowVertRoutine = "CallPanelHowVert";
    public const int HowVertLevel = 10;
    public const float HowVertWait = 3.5f, HowVertMoveSeconds = 1f, HowVertHold = 2f, HowVertRise = 3.75f;
    public const float WaterBomb2FadeStep = 0.03f, WaterBomb2FadeDelay = 0.6f;

    /// <summary>Over column 4, a row and a half above row 3.</summary>
    public Vector3 HowToPosition => new(xPosFruits[4], yPosFruits[3] + 1.5f * Constants.CandySize.Y, 0f);

    /// <summary>Room kept below a lesson's cells for the hand, which points up at its cell from below.</summary>
    private const float HandRoom = 0.55f + 0.6f;
    private const float CardGap = 0.08f;

    /// <summary>Where a lesson's card stands: at its own spot, moved clear of the level's scripted cells (see <see cref="ClearOfLesson"/>).</summary>
    public Vector3 HowToSpotFor(SceneObject? card) => ClearOfLesson(card, HowToPosition);

    /// <summary>
    /// The card's spot, or, where the card there would cover a cell of the level's scripted moves (the pieces
    /// to swap and the pair they line up with), just above the highest of those cells; below the lowest, with
    /// room for the hand, when the card would not fit on the board above them.
    /// </summary>
    public Vector3 ClearOfLesson(SceneObject? card, Vector3 spot)
    {
        if (card?.GetComponent<Image>() is not { } image) return spot;
        var cells = LessonCells();
        var cell = Constants.CandySize;
        Vector2 half = image.Size / 2f;
        bool Covers(float y) => cells.Any(c => MathF.Abs(xPosFruits[c.Column] - spot.X) < half.X + cell.X / 2f
                                             && MathF.Abs(yPosFruits[c.Row] - y) < half.Y + cell.Y / 2f);
        if (!Covers(spot.Y)) return spot;
        float above = cells.Max(c => yPosFruits[c.Row]) + cell.Y / 2f + CardGap + half.Y;
        float boardTop = yPosFruits[Constants.Rows - 1] + cell.Y / 2f;
        if (above + half.Y <= boardTop + cell.Y) return spot with { Y = above };
        return spot with { Y = cells.Min(c => yPosFruits[c.Row]) - cell.Y / 2f - HandRoom - CardGap - half.Y };
    }

    /// <summary>The cells of the level's scripted moves in this edition: each move's two pieces and its pair.</summary>
    private List<(int Row, int Column)> LessonCells()
    {
        bool freeMoves = glimRow_On == "y" || pardolo_On == "y";
        var hints = Inicio.MustMatchScriptedHints.Where(h => (freeMoves ? h.FreeMoveLevels : h.MustMatchLevels).Contains(nivel));
        if (freeMoves) hints = hints.Concat(Inicio.FreeMoveScriptedHints.Where(h => h.FreeMoveLevels.Contains(nivel)));
        return hints.SelectMany(h => new[] { h.Piece, h.Target, h.PairA, h.PairB }).Distinct().ToList();
    }

    public void showHowToWaterBomb2()
    {
        if (PanelHowToWaterBomb2 is { IsDestroyed: false } card)
        {
            card.Transform.Position = HowToSpotFor(card);
            Game.Engine.StartRoutine(this, FadeIN_CanvasGroup(card, WaterBomb2FadeStep, WaterBomb2FadeDelay));
        }
        Game.ViewController2.howToFruits = "y";
    }

    public void StartPanelHowVert() => Game.Engine.StartRoutine(this, PanelHowVertRoutine, CallPanelHowVert());

    public IEnumerator CallPanelHowVert()
    {
        if (PanelHowVert is not { IsDestroyed: false } panel) yield break;
        Reveal(panel);
        yield return new WaitSeconds(HowVertWait);
        if (panel.IsDestroyed) yield break;
        // Where the piece of (4, 4) rests: the board may still be filling, with that piece falling or not there yet.
        var at = CellPosition(4, 4);
        yield return MoveOverSeconds(HowVertMoveSeconds, new Vector3(at.X, at.Y + HowVertRise * Constants.CandySize.Y, 0f), panel);
        yield return new WaitSeconds(HowVertHold);
        Game.Inicio.CallanimateInstructionsVert();
    }
}
