namespace NukoFarm.Game.Play.EndOfTurn;

/// <summary>Which editions a tutorial step belongs to.</summary>
public enum TutorialEdition
{
    All,
    Nuko,
    GlimRowPardolo,
}

/// <summary>When a step applies: right after the k-th move of the level, or once the moves left are at most n.</summary>
public readonly record struct TutorialWhen(int MovesMade, int MovesLeftAtMost)
{
    public static TutorialWhen After(int k) => new(k, -1);
    public static TutorialWhen MovesLeftBelow(int n) => new(-1, n);

    public bool Holds(int movesMade, int movesLeft) =>
        MovesMade >= 0 ? movesMade == MovesMade : movesLeft <= MovesLeftAtMost;
}

/// <summary>
/// A point a tutorial panel goes to: the x of a column (or of the piece standing on a cell), the y of a row
/// raised by some cells and some units, and a depth of 0 or in front of the board camera.
/// </summary>
public readonly record struct PanelPoint(int Column, (int Row, int Column)? PieceX, int Row, float RowCells, float RowUnits, bool OnCamera)
{
    public static PanelPoint OverColumn(int column, int row, float rowCells, bool onCamera) => new(column, null, row, rowCells, 0f, onCamera);
    public static PanelPoint OverPiece(int pieceRow, int pieceColumn, int row, float rowCells, float rowUnits) =>
        new(pieceColumn, (pieceRow, pieceColumn), row, rowCells, rowUnits, false);
}

/// <summary>What a tutorial step does with its panel.</summary>
public abstract record TutorialAction;

/// <summary>
/// With the hand-guided part on: the panel appears over row 3 and fades in, and the hand shows the swipe
/// from one cell to the other (along a row when <paramref name="Horizontal"/>).
/// </summary>
public sealed record HandStep(string Panel, int FromRow, int FromColumn, int ToRow, int ToColumn, bool Horizontal) : TutorialAction;

/// <summary>The panel slides to the parking place's x at (y, z) in some seconds; hidden at once when asked.</summary>
public sealed record SlideAway(string Panel, float Seconds, float Y, float Z, bool Hide = false) : TutorialAction;

/// <summary>
/// The panel is hidden and parked at (−18.4, −1) in 0.1 s, in front of the camera or at depth 0; after a
/// 0.2 s wait that delays the rest of the move count when asked.
/// </summary>
public sealed record Park(string Panel, bool AfterWait = true, bool OnCamera = true) : TutorialAction;

/// <summary>The panel slides to (−18.4, −1, 0) in 0.1 s and is hidden there.</summary>
public sealed record SlideAndHide(string Panel) : TutorialAction;

/// <summary>An explanation panel comes in after a delay.</summary>
public sealed record InfoPanel(string Panel, float Delay, float Seconds, PanelPoint To) : TutorialAction;

public sealed record ShowPanel(string Panel) : TutorialAction;

/// <summary>The far-move instruction picture and its animation.</summary>
public sealed record FarMoveHint : TutorialAction;

/// <summary>The cherry-bomb lesson: its panel, a cherry bomb on (3, 4) and the hand from (3, 4) to (2, 4).</summary>
public sealed record CherryBombLesson : TutorialAction;

/// <summary>Play goes on under the panel while the board is shown.</summary>
public sealed record ResumePlay : TutorialAction;

/// <summary>One row of the table: the levels and edition it belongs to, when it applies and what it does, in order.</summary>
public sealed record TutorialStep(int[] Levels, TutorialEdition Edition, TutorialWhen When, TutorialAction[] Actions);

/// <summary>
/// The tutorial steps run after each move of a level that is not a versus game, before its goal is checked.
/// Rows are tried in this order and several may apply to one move.
/// </summary>
public static class TutorialStepsAfterMove
{
    private static TutorialWhen After(int k) => TutorialWhen.After(k);

    public static readonly IReadOnlyList<TutorialStep> Table =
    [
        new([1], TutorialEdition.All, After(1), [new HandStep("PanelHowToTAP2", 2, 6, 2, 7, Horizontal: true)]),
        new([1, 25], TutorialEdition.All, After(1), [new SlideAway("PanelHowToTAP", 1f, -0.24f, 0f)]),
        new([1], TutorialEdition.GlimRowPardolo, After(2),
            [new InfoPanel("panelMoveAsFar", 0.1f, 1f, PanelPoint.OverPiece(2, 4, 2, 3.75f, 0f)), new FarMoveHint()]),
        new([1], TutorialEdition.GlimRowPardolo, TutorialWhen.MovesLeftBelow(1), [new SlideAway("panelMoveAsFar", 1f, -1f, 0f)]),
        new([1], TutorialEdition.All, After(2), [new SlideAway("PanelHowToTAP2", 0.1f, -1f, 0f)]),
        new([2], TutorialEdition.All, After(1),
            [new HandStep("PanelHowToStriped2", 2, 4, 1, 4, Horizontal: false), new SlideAway("PanelHowToStriped", 0.1f, -1f, 0f)]),
        new([2], TutorialEdition.All, After(2), [new SlideAway("PanelHowToStriped2", 0.1f, -1f, 0f)]),
        new([2], TutorialEdition.GlimRowPardolo, After(2),
            [new ShowPanel("panelMoveAsFar"), new InfoPanel("panelMoveAsFar", 1f, 1f, PanelPoint.OverPiece(4, 4, 4, 0f, 2.5f)), new FarMoveHint()]),
        new([2], TutorialEdition.GlimRowPardolo, TutorialWhen.MovesLeftBelow(2), [new SlideAway("panelMoveAsFar", 1f, -1f, 0f)]),
        new([3], TutorialEdition.All, After(1),
            [new HandStep("PanelHowToRainbow2", 2, 4, 1, 4, Horizontal: false), new SlideAway("PanelHowToRainbow", 0.1f, -1f, 0f)]),
        new([3], TutorialEdition.All, After(2),
            [new SlideAway("PanelHowToRainbow2", 0.1f, -1f, 0f), new InfoPanel("panelMovesExplained", 0.5f, 1f, PanelPoint.OverColumn(4, 6, 1.5f, onCamera: true))]),
        new([3], TutorialEdition.All, After(10), [new Park("panelMovesExplained")]),
        new([4], TutorialEdition.All, After(1),
            [new HandStep("PanelHowToPotion2", 2, 4, 1, 4, Horizontal: false), new SlideAway("PanelHowToPotion", 0.1f, -1f, 0f)]),
        new([4], TutorialEdition.All, After(2), [new SlideAway("PanelHowToPotion2", 0.1f, -1f, 0f)]),
        new([6], TutorialEdition.All, After(1), [new CherryBombLesson(), new SlideAway("PanelHowToTrebol", 0.1f, -1f, 0f)]),
        new([6], TutorialEdition.All, After(2), [new SlideAway("PanelHowToCherryBomb", 0.1f, -1f, 0f)]),
        new([10], TutorialEdition.GlimRowPardolo, TutorialWhen.MovesLeftBelow(2), [new ShowPanel("PanelHowVert"), new SlideAway("PanelHowVert", 1f, -0.24f, 0f)]),
        new([9], TutorialEdition.All, After(1), [new SlideAndHide("PanelHowToCups")]),
        new([13], TutorialEdition.All, After(3), [new Park("panelBugsExplained")]),
        new([19, 7], TutorialEdition.All, After(4), [new Park("panelWaterExplained")]),
        new([34], TutorialEdition.GlimRowPardolo, After(1),
            [new SlideAway("PanelHowToWaterBomb", 0.1f, -1f, 0f, Hide: true), new SlideAway("PanelHowToWaterBomb2", 0.1f, -1f, 0f, Hide: true)]),
        new([34], TutorialEdition.GlimRowPardolo, After(4), [new InfoPanel("panelBombsExplained", 4f, 1f, PanelPoint.OverColumn(4, 6, 2.1f, onCamera: false))]),
        new([34], TutorialEdition.GlimRowPardolo, After(14), [new Park("panelBombsExplained", OnCamera: false)]),
        new([76], TutorialEdition.Nuko, After(1),
            [new SlideAway("PanelHowToWaterBomb", 0.1f, -1f, 0f, Hide: true), new SlideAway("PanelHowToWaterBomb2", 0.1f, -1f, 0f, Hide: true)]),
        new([76], TutorialEdition.Nuko, After(4), [new InfoPanel("panelBombsExplained", 4f, 1f, PanelPoint.OverColumn(4, 6, 2.1f, onCamera: true))]),
        new([76], TutorialEdition.Nuko, After(14), [new Park("panelBombsExplained")]),
        new([55], TutorialEdition.All, After(2), [new Park("panelCupsExplained")]),
        new([65], TutorialEdition.All, After(5), [new Park("panelBugsExplained")]),
        new([103], TutorialEdition.All, After(5), [new Park("panelMovesExplained")]),
        new([111], TutorialEdition.All, After(1), [new SlideAndHide("PanelHowToFlowerbed")]),
        new([233], TutorialEdition.All, After(1), [new SlideAndHide("PanelHowToBflies")]),
        new([602], TutorialEdition.All, After(5), [new Park("panelMovesExplained")]),
        new([701], TutorialEdition.All, After(15), [new Park("panelmielExplained")]),
        new([851], TutorialEdition.All, After(1), [new SlideAndHide("PanelHowToFlowerbed")]),
        new([851], TutorialEdition.All, After(3),
            [new ResumePlay(), new InfoPanel("PanelMowerExplained", 2f, 1f, PanelPoint.OverColumn(4, 6, 1.5f, onCamera: true))]),
        new([851], TutorialEdition.All, After(10), [new ResumePlay(), new Park("PanelMowerExplained", AfterWait: false)]),
    ];

    /// <summary>The rows that apply after a move, in table order.</summary>
    public static IEnumerable<TutorialStep> StepsFor(int nivel, bool glimRowOrPardolo, int movesMade, int movesLeft) =>
        // Every move asks; only a few levels have rows, and the others are answered without walking the table.
        !LevelsWithSteps.Contains(nivel) ? [] : Table.Where(step => step.Levels.Contains(nivel)
            && step.Edition switch
            {
                TutorialEdition.Nuko => !glimRowOrPardolo,
                TutorialEdition.GlimRowPardolo => glimRowOrPardolo,
                _ => true,
            }
            && step.When.Holds(movesMade, movesLeft));

    private static readonly HashSet<int> LevelsWithSteps = Table.SelectMany(step => step.Levels).ToHashSet();
}
