using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// The falls of a gravity pass on screen, with the fall status the gravity loop and the river step wait on,
// the squash of landing pieces and the cells of the pieces still falling. The pass has already put every
// piece in its new cell; each moved piece (its steps in FallState) waits a start delay that grows with its
// row, slides straight to its cell, hides while it passes through a portal, sounds its landing once per
// column and, on the last pass of a step, squashes as it lands. The next pass is released 0.09 s after
// this one starts falling, so passes overlap.
public sealed partial class BoardGravity
{
    /// <summary>Per column the deepest fall since the gravity loop last set nine 1s.</summary>
    public int[] distancia { get; private set; } = { 1, 1, 1, 1, 1, 1, 1, 1, 1 };

    /// <summary>The latest pass fell at most two rows deep and moved a piece to another column.</summary>
    public bool sideFall { get; private set; }
    public void NoteSideFall() => sideFall = true;

    /// <summary>True while the end-of-level bonus runs: the falls are shorter.</summary>
    public bool isBonusPointsOn { get; private set; }
    public void StartBonusFalls() => isBonusPointsOn = true;
    public void EndBonusFalls() => isBonusPointsOn = false;

    /// <summary>"y" on the cells of the pieces of the latest pass that moved something.</summary>
    public string[,] fruitsFalling = Utilities.NewGrid("n");

    public const string TurnWaitUntil6Name = "TurnWaitUntil_6";

    public const string FallOfFruitsAnimationIIIName = "FallOfFruitsAnimationIII";
    /// <summary>"ON" from the start of a pass's falls until a release routine clears it.</summary>
    public string fallOfFruitsStatus { get; private set; } = "OFF";

    /// <summary>Set "y" whenever a fall starts; the stuck-board watchdog clears and reads it.</summary>
    public string isMoving { get; private set; } = "n";
    public void NoteBoardMoving() => isMoving = "y";
    public void ForgetBoardMoving() => isMoving = "n";
    public static readonly float FallDuration = Constants.extra2 * Constants.DuracionCaidaFruits + 0.05f;

    public static readonly float BonusFallDuration = Constants.extra2 * Constants.DuracionCaidaFruitsB;
    private const float SquashTime = 0.1f;

    private static readonly WaitSeconds PassRelease = new(0.09f);

    private static readonly WaitSeconds UpRouteDelay = new(0.07f);

    private static readonly WaitSeconds HalfSecond = new(0.5f);
    /// <summary>Starts the falls of one pass, given its pieces in the pass's order.</summary>
    public void FallOfFruitsAnimationI(IEnumerable<SceneObject?> pieces)
    {
        sideFall = false;
        // One list for the pieces of every pass; a pass started from inside this one makes its own.
        var moved = _movedSpare ?? new List<SceneObject>();
        _movedSpare = null;
        try { StartFalls(pieces, moved); }
        finally
        {
            moved.Clear();
            _movedSpare = moved;
        }
    }

    private List<SceneObject>? _movedSpare;

    private void StartFalls(IEnumerable<SceneObject?> pieces, List<SceneObject> moved)
    {
        var vc2 = Game.ViewController2;
        var inicio = Game.Inicio;
        foreach (var p in pieces)
            if (p is { IsDestroying: false } && p.GetComponent<Shape>() is not null) moved.Add(p);
        if (moved.Count == 0) return;

        fallOfFruitsStatus = "ON";
        Game.Engine.Routines.Stop(VC, TurnWaitUntil6Name);
        Game.Engine.Routines.Start(VC, TurnWaitUntil6Name, TurnWaitUntil_6());

        int depth = 1, deepest = 1;
        foreach (var piece in moved)
        {
            var s = piece.GetComponent<Shape>()!;
            MarkPortalRoute(s);
            if (s.Row >= 1 && Game.FruitsArray[s.Row - 1, s.Column] is null) depth = 1 + EmptyCellsBelow(s.Row, s.Column);
            if (s.PreRow < s.Row) depth = 1;
            if (depth > distancia[s.Column]) distancia[s.Column] = depth;
            if (depth > deepest) deepest = depth;
        }

        Array.Fill(jumpColums, "n");
        Utilities.FillGrid(fruitsFalling, "n");
        var falls = new FallSteps(this, moved.Count);
        foreach (var piece in moved)
        {
            var s = piece.GetComponent<Shape>()!;
            if (deepest <= 2 && s.Column != s.PreColumn && s.PreColumn <= 8) sideFall = true;
            fruitsFalling[s.Row, s.Column] = "y";
            StartFall(piece, falls);
        }
        StartFallSteps(falls);
        RestoreOpacityOfStillPieces();
    }
    /// <summary>Starts one piece's fall to its cell.</summary>
    public void FallOfFruitsAnimationII(SceneObject? item)
    {
        var falls = new FallSteps(this, 1);
        if (StartFall(item, falls)) StartFallSteps(falls);
    }
    private bool StartFall(SceneObject? item, FallSteps falls)
    {
        float seconds = isBonusPointsOn ? BonusFallDuration : FallDuration;
        if (item?.GetComponent<Shape>() is not { } s) return false;
        isMoving = "y";
        falls.Add(new FallState(seconds, CellPosition(s.Row, s.Column), item));
        return true;
    }
    /// <summary>Whether a piece is still on its way to its cell or squashing as it lands there.</summary>
    public bool PiecesStillLanding() => Game.Engine.Routines.IsRunning(VC, FallOfFruitsAnimationIIIName);
    /// <summary>The fall of one piece toward <paramref name="end"/>, the position of its new cell, as a routine body.</summary>
    public IEnumerator FallOfFruitsAnimationIII(float seconds, Vector3 end, SceneObject? item) => new FallStateBody(this, new FallState(seconds, end, item));
    /// <summary>Releases the next pass 0.09 s after this one started falling, unless its waiter has already gone on.</summary>
    public IEnumerator TurnWaitUntil_6()
    {
        yield return PassRelease;
        if (WaitUntil_6_Passed != "y") fallOfFruitsStatus = "OFF";
    }
    /// <summary>Clears the fall status after 0.5 s whatever happens; nothing in the game starts it.</summary>
    public IEnumerator Off_fallOfFruitsStatus()
    {
        yield return HalfSecond;
        fallOfFruitsStatus = "OFF";
    }
    /// <summary>0.03 s for rows 0 and 1, then 0.025 s more per row: 0.205 s on row 8.</summary>
    public static float StartDelay(int row) => row <= 1 ? 0.03f : 0.055f + 0.025f * (Math.Min(row, Constants.Rows - 1) - 2);
    private static readonly WaitSeconds[] StartDelayWaits = Enumerable.Range(0, Constants.Rows).Select(r => new WaitSeconds(StartDelay(r))).ToArray();
    private static WaitSeconds StartDelayWait(int row) => row is >= 0 and < Constants.Rows ? StartDelayWaits[row] : new WaitSeconds(StartDelay(row));
    /// <summary>
    /// Marks the record of a piece whose move began on a portal entry with that entry, 91 for a trip
    /// upwards; a piece that changed column over an entry in its new column takes that entry's mark.
    /// </summary>
    private void MarkPortalRoute(Shape s)
    {
        if (s.PreRow >= 9 || s.PreColumn >= 9 || s.PreRow < 0 || s.PreColumn < 0) return;
        var portals = Game.Utilities.sugarPortal;
        if (portals[s.PreRow, s.PreColumn] == "portalEntryFloor")
            s.PosY = PortalMark(s.PreRow < s.Row ? 91 : 90, s.PreRow, s.PreColumn);
        if (s.PreColumn != s.Column && portals[s.PreRow, s.Column] == "portalEntryFloor")
            s.PosY = PortalMark(90, s.PreRow, s.Column);
    }
    private int EmptyCellsBelow(int row, int column)
    {
        int empty = 0;
        for (int r = row - 1; r >= 0 && Game.FruitsArray[r, column] is null; r--) empty++;
        return empty;
    }
    /// <summary>Pieces that did not fall in this pass and rest at their row are drawn fully opaque again.</summary>
    private void RestoreOpacityOfStillPieces()
    {
        var falling = fruitsFalling;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (falling[row, column] != "n" || VC.tilesyn[row, column] != "y" || Game.FruitsArray[row, column] is not { } piece) continue;
                if (piece.Transform.Position.Y > VC.yPosFruits[row] + 0.1f) continue;
                // A sprite already opaque has nothing to restore: the 3D test, which reads every kind text, is skipped.
                if (piece.GetComponent<Sprite>() is not { } sprite || sprite.Alpha == 1f || Game.SenraFunc.is_3D_item(piece) == "y") continue;
                sprite.Alpha = 1f;
            }
    }
    /// <summary>A new piece shows once it is below the top tile row of the column it falls in, plus 0.1.</summary>
    private float FadeInLine(float x)
    {
        int column = 0;
        for (int c = Constants.Columns - 1; c >= 1; c--)
            if (VC.xPosFruits[c] - 0.1f < x) { column = c; break; }
        return VC.yPosFruits[Math.Clamp(highestRow[column], 0, Constants.Rows - 1)] + 0.1f;
    }
    private static bool IsUpRoute(float posY) => posY >= 91f && posY < 91.99f;
    /// <summary>The entry cell a route mark names: the two digits after its decimal point.</summary>
    private static (int Row, int Column) MarkCell(float mark)
    {
        int digits = (int)Math.Round((mark - Math.Floor(mark)) * 100.0);
        return (digits / 10, digits % 10);
    }
    /// <summary>Destroyed, or back in its pool: a fall routine leaves such a piece alone.</summary>
    internal static bool Gone(SceneObject? piece) => piece is null || piece.IsDestroying || !piece.ActiveSelf;
    private static bool InBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;
}
