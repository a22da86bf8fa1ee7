using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.EndOfTurn;

// The reshuffle of a board without a move: no piece moves, but every loose plain piece is replaced in its
// cell by a new fruit of a random colour, drawn again while it would line up with the two cells to its left
// or the two below. The first reshuffle of a check shrinks the old pieces away and grows the new ones in
// once a move is found; later ones replace them at once. Removed pieces go back to their pools.
public sealed partial class MoveCheck
{
    /// <summary>"y" on the cells whose piece the latest reshuffle replaced.</summary>
    public string[,] fruitsReshuffle = Utilities.NewGrid("n");

    private static readonly WaitSeconds ShrinkStep = new(0.04f);
    private static readonly WaitSeconds FirstRefillDelay = new(0.5f);
    private static readonly float[] FirstShrinkScales = [0.9f, 0.8f, 0.7f, 0.5f, 0.3f];
    private static readonly float[] LaterShrinkScales = [0.5f, 0.3f];
    private static readonly float[] GrowScales = [0.3f, 0.5f, 0.7f, 0.9f, 1f];

    /// <summary>States that keep a piece in its cell through a reshuffle.</summary>
    public static readonly IReadOnlySet<string> StatesKeptByReshuffle = new HashSet<string>(StringComparer.Ordinal)
    {
        "b", "L1", "L2", "L3", "C1", "C2", "C3", "C4", "m", "w", "F1", "F2", "F3", "wf", "mower",
    };

    /// <summary>Kinds that keep their cell through a reshuffle.</summary>
    public static readonly IReadOnlySet<string> KindsKeptByReshuffle = new HashSet<string>(StringComparer.Ordinal)
    {
        "bug", "bomb100", "bomb75", "bomb50", "bomb25", "bomb00", "tierra",
    };

    /// <summary>Does the reshuffle leave this piece where it is? Flowers of a flower goal are decided per try.</summary>
    public bool StaysInReshuffle(Shape s)
    {
        var orders = Game.ViewController.orderItems;
        if (StatesKeptByReshuffle.Contains(s.Activated ?? "")) return true;
        if (s.PowerType != "none") return true;
        if (KindsKeptByReshuffle.Contains(s.Color ?? "")) return true;
        if (s.Color == "Chocolate" && orders is "choco" or "waterChoco") return true;
        return false;
    }

    private bool IsGoalFlower(Shape s) => s.Color == "flor" && Game.ViewController.orderItems is "flores" or "waterFlower";

    /// <summary>First half of a reshuffle: marks and removes the pieces to replace, then starts the refill.</summary>
    public void Reshuffle_Fruits()
    {
        reshuffleTrys++;
        Game.Indicators.Light(34, StepIndicators.Blue);
        Game.Log.Info("Reshuffle_Fruits()    reshuffleTrys: " + reshuffleTrys.ToString(CultureInfo.InvariantCulture));
        fruitsReshuffle = Utilities.NewGrid("n");
        RemovePiecesToReplace(everyPlainPiece: false);
        Game.Engine.Routines.Start(Inicio, nameof(callReshuffle_FruitsII), callReshuffle_FruitsII());
    }

    /// <summary>
    /// Marks and takes off every piece the reshuffle replaces; with <paramref name="everyPlainPiece"/> the
    /// flowers of a flower goal go as well. Returns how many were marked.
    /// </summary>
    private int RemovePiecesToReplace(bool everyPlainPiece)
    {
        var board = Game.FruitsArray;
        var vc2 = Game.ViewController2;
        int marked = 0;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (board[row, column] is not { } piece || piece.GetComponent<Shape>() is not { } s) continue;
                if (StaysInReshuffle(s)) continue;
                if (IsGoalFlower(s) && !everyPlainPiece)
                {
                    if (!FlowerGoesThisTry()) continue;
                    fruitsReshuffle[row, column] = "y";
                    marked++;
                    vc2.DestroyRegOrFruitPool(piece);
                    continue;
                }
                fruitsReshuffle[row, column] = "y";
                marked++;
                if (reshuffleTrys == 1 && !everyPlainPiece) Game.Engine.Routines.Start(Inicio, shrinkAndDestroyFruit(piece));
                else vc2.DestroyRegOrFruitPool(piece);
            }
        return marked;
    }

    /// <summary>A goal flower stays the first two tries, goes one time in three on the third and two in three after.</summary>
    private bool FlowerGoesThisTry()
    {
        int u = Game.Random.Range(0, 3);
        return (reshuffleTrys == 3 && u == 1) || (reshuffleTrys >= 4 && u is 1 or 2);
    }

    /// <summary>The refill: 0.5 s after the first reshuffle of a check, at once after later ones.</summary>
    public IEnumerator callReshuffle_FruitsII()
    {
        bool quick = Game.TesterAtWork(TesterCondition.PanelOpen);
        if (reshuffleTrys == 1 && !quick) yield return FirstRefillDelay;
        Reshuffle_FruitsII();
    }

    /// <summary>Second half of a reshuffle: new fruits in the marked cells, then the check again (online: the board is sent).</summary>
    public void Reshuffle_FruitsII()
    {
        var vc = Game.ViewController;
        vc.SetTouchState(TouchState.Animating);
        RefillMarkedCells();
        if (vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online")
        {
            vc.StartReshuffleBannerQuick();
            Inicio.SendReshuffledBoard();
            GrowMarkedCells();
            if (Game.ViewController2.vsTurno == "player") FindPossibleMatches();
            return;
        }
        // Lines are repaired before the check: on the computer's turn the check plays its move at once, and
        // a repair after it would take away the piece the computer has just selected.
        Inicio.review3AlignedFruits();
        FindPossibleMatches();
        Game.Indicators.Light(34, StepIndicators.CheckGreen);
    }

    /// <summary>A new fruit on every marked cell, drawn again while it lines up with the two cells to its left, then with the two below.</summary>
    private void RefillMarkedCells()
    {
        var vc = Game.ViewController;
        int colours = Math.Clamp(vc.numberFruits, 1, ViewController.ColourOrder.Length);
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
            {
                if (fruitsReshuffle[row, column] != "y") continue;
                PlaceDrawnFruit(row, column, colours);
                // A redraw needs a second colour to end.
                if (colours < 2) continue;
                if (column >= 2) RedrawWhileLinedUp(row, column, colours, (row, column - 1), (row, column - 2));
                if (row >= 2) RedrawWhileLinedUp(row, column, colours, (row - 1, column), (row - 2, column));
            }
    }

    private void PlaceDrawnFruit(int row, int column, int colours) =>
        Game.ViewController.addRegularFruitReshuffle(row, column, Game.Random.Range(0, colours), "y");

    private void RedrawWhileLinedUp(int row, int column, int colours, (int Row, int Column) a, (int Row, int Column) b)
    {
        var board = Game.FruitsArray;
        if (board[a.Row, a.Column] is not { } first || board[b.Row, b.Column] is not { } second) return;
        while (board[row, column] is { } placed && SameColour(placed, first) && SameColour(placed, second))
        {
            Game.ViewController2.DestroyRegOrFruitPool(placed);
            PlaceDrawnFruit(row, column, colours);
        }
    }

    private static bool SameColour(SceneObject x, SceneObject y) =>
        x.GetComponent<Shape>()?.Color is { } c && c == y.GetComponent<Shape>()?.Color;

    /// <summary>Starts the grow-in of every marked cell that holds a piece.</summary>
    public void preUnshrinkShuffledFruit()
    {
        Game.Indicators.Light(36, StepIndicators.Blue);
        GrowMarkedCells();
        Game.Indicators.Light(36, StepIndicators.CheckGreen);
    }

    private void GrowMarkedCells()
    {
        var board = Game.FruitsArray;
        for (int row = 0; row < Constants.Rows; row++)
            for (int column = 0; column < Constants.Columns; column++)
                if (fruitsReshuffle[row, column] == "y" && board[row, column] is not null)
                    Game.Engine.Routines.Start(Inicio, UnshrinkShuffledFruit(row, column));
    }

    /// <summary>Shrinks a removed piece in steps of 0.04 s, then returns it to its pool; a piece gone meanwhile is left alone.</summary>
    public IEnumerator shrinkAndDestroyFruit(SceneObject OldFruit)
    {
        var vc2 = Game.ViewController2;
        if (Game.TesterAtWork(TesterCondition.PanelOpen))
        {
            vc2.DestroyRegOrFruitPool(OldFruit);
            yield break;
        }
        foreach (var scale in reshuffleTrys == 1 ? FirstShrinkScales : LaterShrinkScales)
        {
            if (!StillOnItsCell(OldFruit)) yield break;
            OldFruit.Transform.LocalScale = new Vector3(scale, scale, scale);
            yield return ShrinkStep;
        }
        if (StillOnItsCell(OldFruit)) vc2.DestroyRegOrFruitPool(OldFruit);
    }

    private bool StillOnItsCell(SceneObject piece) =>
        !piece.IsDestroying && piece.GetComponent<Shape>() is { } s && OnBoard(s.Row, s.Column) && Game.FruitsArray[s.Row, s.Column] == piece;

    /// <summary>Grows whatever piece stands on the cell at each step back to full size and opacity.</summary>
    public IEnumerator UnshrinkShuffledFruit(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } first)
        {
            first.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
            Game.ViewController.SetPieceOpacity(first, 1f);
        }
        foreach (var scale in GrowScales)
        {
            yield return ShrinkStep;
            if (Game.FruitsArray[row, column] is { } piece) piece.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
    }

    /// <summary>Waits 0.5 s, then runs the move check; nothing in the game starts it.</summary>
    public IEnumerator callFindPossibleMatches()
    {
        yield return FirstRefillDelay;
        FindPossibleMatches();
    }

    /// <summary>
    /// The last resort of a board where no cell can take the rescue bomb: every piece a reshuffle replaces, the
    /// goal flowers too, is redrawn at once. Returns how many cells were redrawn.
    /// </summary>
    internal int RedrawWholeBoard()
    {
        fruitsReshuffle = Utilities.NewGrid("n");
        int marked = RemovePiecesToReplace(everyPlainPiece: true);
        RefillMarkedCells();
        GrowMarkedCells();
        return marked;
    }
}
