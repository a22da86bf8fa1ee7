using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// Repairs for a board left untidy by a routine stopped half-way or by two animations fighting over a piece:
// pieces hidden or faded are shown again, pieces off their cell slide home; and their on-screen report.
public sealed partial class BoardGravity
{
    public const string MakeSureFruitsInPosDelayedName = "makeSureFruitsInPosDelayed";
    /// <summary>The movable pieces last counted on the board (by the level set-up and the position pass).</summary>
    public int howManyFruitsNow { get; private set; }
    public void CountMovablePieces(int count) => howManyFruitsNow = count;
    private static readonly WaitSeconds RepairDelay = new(0.3f);
    /// <summary>Visibility pass: every piece on a tile is active, and every flat piece at least nearly opaque is fully so.</summary>
    public void makeSureAlphaisOne()
    {
        howManyFruitsNow = 0;
        Game.Indicators.Light(32, StepIndicators.Blue);
        var vc2 = Game.ViewController2;
        ForEachPiece((row, column, piece, s) =>
        {
            if (!piece.ActiveSelf)
            {
                piece.SetActive(true);
                ReportRepair(" (.SetActive(false) [" + Game.ViewController.nivel.ToString(CultureInfo.InvariantCulture) + "] item: "
                    + s.Color + " Row: " + s.Row.ToString(CultureInfo.InvariantCulture)
                    + " Column: " + s.Column.ToString(CultureInfo.InvariantCulture) + ") ");
            }
            // The sprite is looked at first: most pieces are opaque, and the 3D test reads every kind text.
            if (piece.GetComponent<Sprite>() is { Alpha: <= 0.8f } sprite && Game.SenraFunc.is_3D_item(piece) != "y")
                sprite.Alpha = 1f;
        });
        Game.Indicators.Light(32, StepIndicators.CheckGreen);
    }
    public IEnumerator makeSureAlphaisOneDelayed()
    {
        yield return RepairDelay;
        makeSureAlphaisOne();
    }
    /// <summary>
    /// Position pass: every movable piece on a tile that is not on its cell slides there in 0.05 s; fixed
    /// pieces stay, and a watermelon's top-left quarter is set at once to its offset over the 2 × 2 block.
    /// </summary>
    public void makeSureFruitsInPosition()
    {
        howManyFruitsNow = 0;
        float seconds = Game.TesterAtWork(TesterCondition.PanelOpen) ? 0f : 0.05f;
        Game.Indicators.Light(33, StepIndicators.Blue);
        var vc = Game.ViewController;
        ForEachPiece((row, column, piece, s) =>
        {
            var home = CellPosition(row, column);
            if (IsFixedInPlace(s))
            {
                if (ShapeKinds.Is(s.Color, "W_A0", "W_A1", "W_A2"))
                    piece.Transform.Position = home + new Vector3(0.31f, -0.34f, 0f);
                return;
            }
            howManyFruitsNow++;
            if (piece.Transform.Position != home)
                Game.Engine.Routines.Start(Game.Inicio, MoveOverSeconds(seconds, home.X, home.Y, home.Z, piece));
        });
        Game.Indicators.Light(33, StepIndicators.CheckGreen);
    }
    public IEnumerator makeSureFruitsInPosDelayed()
    {
        yield return RepairDelay;
        makeSureFruitsInPosition();
    }
    /// <summary>Moves the piece in a straight line from where it is shown to (x, y, z), exactly there when the time is over.</summary>
    public IEnumerator MoveOverSeconds(float seconds, float x, float y, float z, SceneObject? piece)
    {
        if (piece is null || piece.IsDestroying) yield break;
        var end = new Vector3(x, y, z);
        var start = piece.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (piece.IsDestroying) yield break;
            piece.Transform.Position = start + (end - start) * Math.Clamp(elapsed / seconds, 0f, 1f);
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (!piece.IsDestroying) piece.Transform.Position = end;
    }
    /// <summary>Pieces that never leave their cell: statics, chocolate, bugs, boxes, blocks, pots, locks, baskets, melons.</summary>
    // Patterns, not a list walk: the position pass asks this of every piece on the board.
    private static bool IsFixedInPlace(Shape s) =>
        s.PowerType == "static"
        || s.Color is "ChocolateF" or "bug" or "box1" or "box2" or "box3" or "box4" or "box5" or "box6" or "Block" or "Pot0" or "Pot1" or "Pot2" or "Pot3"
        || s.Activated is "L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "C4" or "w";

    /// <summary>The on-screen report of the repairs, and the panel it stands on.</summary>
    public TextLabel? DebugErrorsText;
    public void SetDebugErrorsText(TextLabel? value) => DebugErrorsText = value;

    public SceneObject? panelIndicators;
    public void SetPanelIndicators(SceneObject? value) => panelIndicators = value;
    /// <summary>Logs a repair; a developer run also adds it to the on-screen report and shows that.</summary>
    internal void ReportRepair(string line)
    {
        Game.Log.Warn("board repair:" + line);
        if (Game.showDebugText != "y") return;
        if (DebugErrorsText is { } text)
        {
            text.Text += line;
            if (text.IsAttached) text.Owner.SetActive(true);
        }
        panelIndicators?.SetActive(true);
    }
}
