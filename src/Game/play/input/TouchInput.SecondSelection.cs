using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The touches that follow a selection, in the edition where a swap must make a match: a press on the
// selected piece (a double tap fires a power, else the piece is released), a drag that began on it and now
// rests on another cell, and a second tap elsewhere. A neighbour starts the swap or the move into an empty
// cell; other targets release the piece or move the selection. The free-move editions use the same steps
// with the neighbour test waived for every target (see the free-move twin).
public sealed partial class TouchInput
{
    /// <summary>Objects a second touch never acts on: nothing, and the effects that lie over the board.</summary>
    public static readonly IReadOnlySet<string> IgnoredTargetPrefixes = new HashSet<string>(StringComparer.Ordinal)
    {
        "nothi", "blast", "confe", "spBom", "split", "spowe", "zbril", "zbrok",
    };

    /// <summary>One frame of second-selection handling (swap-must-match edition).</summary>
    public void selectSecondFruit() => SecondSelectionFrame(freeMove: false);

    /// <summary>
    /// The second selection of both kinds of edition. In the free-move twin the neighbour test is waived (when
    /// <see cref="FruitsArray.Restrict_Match"/> is "off") for drags and empty cells too, not only for taps on
    /// pieces, and a moved selection shows the ring of flat pieces only.
    /// </summary>
    private void SecondSelectionFrame(bool freeMove)
    {
        var touch = ReadTouch();
        bool targetable = !IgnoredTargetPrefixes.Contains(touch.Prefix) && IsOnPlayableCell(touch.Hit);
        bool doubleTapFired = false;

        if (touch.Pressed && targetable)
        {
            var first = fruitTouchedFirst;
            if (IsEmptyCellTarget(touch, out _, out _) || !IsAlive(first) || !SamePosition(touch.HitPosition, first!.Transform.Position))
            {
                ViewController.sameSprite = "n";
            }
            else if (IsDoubleTapKind(first.GetComponent<Shape>()?.PowerType) && touchCount is >= 1 and <= 5)
            {
                FireDoubleTap();
                ViewController.sameSprite = "y";
                doubleTapFired = true;
            }
            else
            {
                ReleaseByOwnTap(first, freeMove);
            }
        }

        if (touch.Released) stillDown = "n";

        if (!touch.Pressed && touch.Collider is not null && touch.Hit is not null && stillDown == "y")
        {
            bool ignored = IgnoredTargetPrefixes.Contains(touch.Prefix);
            if (!ignored)
                ViewController.sameSprite = IsAlive(fruitTouchedFirst) && SamePosition(touch.HitPosition, fruitTouchedFirst!.Transform.Position) ? "y" : "n";
            if (ViewController.sameSprite == "n" && targetable) DragOnto(touch, freeMove);
            else _dragRefusal = null;
        }
        else if (!touch.Pressed)
        {
            _dragRefusal = null;
        }

        if (touch.Pressed && !doubleTapFired && ViewController.sameSprite == "n" && targetable) TapOnto(touch, freeMove);
    }

    /// <summary>A press on the selected piece that fires nothing releases it and restarts the idle countdown.</summary>
    private void ReleaseByOwnTap(SceneObject piece, bool freeMove)
    {
        SelectionMarkerOff(piece, freeMove);
        if (IsDoubleTapKind(piece.GetComponent<Shape>()?.PowerType)) StartPowerUnSelected(piece);
        SetTouchState(TouchState.None);
        piece.Transform.LocalScale = Vector3.One;
        isFruitSelected = "n";
        RestartHintCountdown();
        ViewController.sameSprite = "y";
    }

    private void DragOnto(BoardTouch touch, bool freeMove)
    {
        var target = touch.Hit!;
        var s = touch.Shape;
        if (s is not null)
        {
            TargetPreStep(target, drag: true);
            if (RepairedColourlessPieces(target)) return;
            if (target == fruitTouchedFirst) return;
            if (Game.SenraFunc.canItemBeSelected(target) != "y") { RefuseTarget(target, drag: true); return; }
            _dragRefusal = null;
            if (SecondCellAllowed(s.Row, s.Column, waiver: freeMove)) HandOffSwap(target);
            else Deselect(fruitTouchedFirst, freeMove);
            return;
        }
        _dragRefusal = null;
        if (!IsEmptyCellTarget(touch, out int row, out int column)) return;
        if (SecondCellAllowed(row, column, waiver: freeMove)) HandOffEmptyCell(row, column);
        else Deselect(fruitTouchedFirst, freeMove);
    }

    private void TapOnto(BoardTouch touch, bool freeMove)
    {
        var target = touch.Hit!;
        var s = touch.Shape;
        if (s is not null)
        {
            TargetPreStep(target, drag: false);
            if (RepairedColourlessPieces(target)) return;
            if (target == fruitTouchedFirst) return;
            if (Game.SenraFunc.canItemBeSelected(target) != "y") { RefuseTarget(target, drag: false); return; }
            if (SecondCellAllowed(s.Row, s.Column, waiver: true)) HandOffSwap(target);
            else MoveSelectionTo(target, freeMove);
            return;
        }
        if (!IsEmptyCellTarget(touch, out int row, out int column)) return;
        if (SecondCellAllowed(row, column, waiver: freeMove)) HandOffEmptyCell(row, column);
        else Deselect(fruitTouchedFirst, freeMove);
    }

    /// <summary>A piece target: a selectable one stops the selected piece's pulse, any other is refused.</summary>
    private void TargetPreStep(SceneObject target, bool drag)
    {
        if (Game.SenraFunc.canItemBeSelected(target) == "y")
        {
            if (IsAlive(fruitTouchedFirst)) fruitTouchedFirst!.Transform.LocalScale = Vector3.One;
            isFruitSelected = "n";
        }
        else
        {
            RefuseTarget(target, drag);
        }
    }

    /// <summary>
    /// The target or the selected piece has lost its colour: it is taken off the board and the touch does
    /// nothing more. A selection whose piece is gone has nothing left to move, so the input opens again.
    /// </summary>
    private bool RepairedColourlessPieces(SceneObject target)
    {
        bool repaired = false;
        if (string.IsNullOrEmpty(target.GetComponent<Shape>()?.Color))
        {
            RemoveColourlessPiece(target);
            repaired = true;
        }
        if (IsAlive(fruitTouchedFirst) && fruitTouchedFirst!.GetComponent<Shape>() is { } own && string.IsNullOrEmpty(own.Color))
        {
            if (Game.SenraFunc.is_3D_item(fruitTouchedFirst) == "y") ParkSelector(-20f, 0f);
            RemoveColourlessPiece(fruitTouchedFirst);
            SetTouchState(TouchState.None);
            isFruitSelected = "n";
            ViewController.sameSprite = "y";
            repaired = true;
        }
        return repaired;
    }

    /// <summary>
    /// The don't-touch sound for a piece that cannot be used: once per tap, and once per target while a drag
    /// rests on it (not again every frame).
    /// </summary>
    private void RefuseTarget(SceneObject target, bool drag)
    {
        long frame = Game.Engine.Clock.FrameCount;
        if (_refusalFrame == frame && _refusalTarget == target) return;
        if (drag && _dragRefusal == target) return;
        _refusalFrame = frame;
        _refusalTarget = target;
        if (drag) _dragRefusal = target;
        Game.SoundManager.PlayDontTouch();
    }

    private long _refusalFrame = -1;
    private SceneObject? _refusalTarget;
    private SceneObject? _dragRefusal;

    /// <summary>The second cell may take part: an orthogonal neighbour, or any cell where the waiver applies and swaps are free.</summary>
    private bool SecondCellAllowed(int row, int column, bool waiver)
    {
        if (waiver && Game.FruitsArray.Restrict_Match == "off") return true;
        return fruitTouchedFirst?.GetComponent<Shape>() is { } s && IsNeighbourCell(s.Row, s.Column, row, column);
    }

    /// <summary>Orthogonal neighbours only: the same cell and the diagonals are no neighbours.</summary>
    public static bool IsNeighbourCell(int row1, int column1, int row2, int column2)
    {
        int dr = Math.Abs(row2 - row1), dc = Math.Abs(column2 - column1);
        return dr <= 1 && dc <= 1 && (dr == 0) != (dc == 0);
    }

    /// <summary>The object lies within 0.2 of the centre of a cell that has a tile; a piece between two cells is no target.</summary>
    private bool IsOnPlayableCell(SceneObject? o)
    {
        if (o is null) return false;
        var p = o.Transform.Position;
        return Game.SenraFunc.isItemInside(p.X, p.Y) == "y";
    }

    /// <summary>A floor sprite over a tile cell that holds no piece: the target of a move into an empty cell.</summary>
    private bool IsEmptyCellTarget(BoardTouch touch, out int row, out int column)
    {
        row = column = 9;
        if (touch.Hit is not { } floor || Game.SenraFunc.isTileOrSugar(touch.Prefix) != "y") return false;
        var p = floor.Transform.Position;
        row = Game.SenraFunc.findRowTile(p.Y);
        column = Game.SenraFunc.findColTile(p.X);
        if (row == 9 || column == 9) return false;
        bool empty = Game.Utilities.tilesyn[row, column] == "y" && Game.FruitsArray[row, column] is null;
        if (empty) Game.Log.Info($"touch: empty tile {touch.Prefix} row {row} column {column}");
        return empty;
    }

    /// <summary>Releases the selected piece: ring off, input open, pulse stopped, normal scale.</summary>
    private void Deselect(SceneObject? piece, bool freeMove)
    {
        if (IsAlive(piece)) SelectionMarkerOff(piece!, freeMove);
        SetTouchState(TouchState.None);
        if (animateFruitS is { IsRunning: true } pulse) Game.Engine.Routines.Stop(pulse);
        if (IsAlive(piece)) piece!.Transform.LocalScale = Vector3.One;
        isFruitSelected = "n";
        ViewController.sameSprite = "y";
    }

    /// <summary>A tap on a piece the selected one may not reach: that piece becomes the selection (no tutorial lock applies).</summary>
    private void MoveSelectionTo(SceneObject piece, bool freeMove)
    {
        Deselect(fruitTouchedFirst, freeMove);
        fruitTouchedFirst = piece;
        bool model = Game.SenraFunc.is_3D_item(piece) == "y";
        if (model)
        {
            if (!freeMove && piece.ChildCount > 0) piece.GetChild(0).SetActive(true);
        }
        else if (!HasSprite(piece)) ReloadSelectedSprite(piece);
        else ShowSelectionRing(piece);
        BeginSelection(piece);
    }

    /// <summary>The selected piece leaves for a swap with <paramref name="partner"/>: the board goes busy and the swap starts.</summary>
    private void HandOffSwap(SceneObject partner)
    {
        var first = fruitTouchedFirst;
        BeginMoveHandOff(first);
        if (IsAlive(first) && IsAlive(partner))
        {
            FixSortingLayer(first!, partner);
            Game.SwapExecution.callHandleSwipe(partner);
        }
    }

    /// <summary>The selected piece leaves for the empty cell (row, column).</summary>
    private void HandOffEmptyCell(int row, int column)
    {
        var first = fruitTouchedFirst;
        BeginMoveHandOff(first);
        if (IsAlive(first)) Game.Engine.Routines.Start(ViewController, handleSwipeNull(row, column));
    }

    private void BeginMoveHandOff(SceneObject? first)
    {
        if (IsAlive(first))
        {
            SelectionMarkerOff(first!, freeMove: ViewController.glimRow_On == "y" || ViewController.pardolo_On == "y");
            first!.Transform.LocalScale = Vector3.One;
            SetTouchState(TouchState.Animating);
            isFruitSelected = "n";
        }
        else
        {
            Game.Log.Warn("touch: the selected piece is gone; no move starts and the input opens again");
            SetTouchState(TouchState.None);
            isFruitSelected = "n";
        }
        Game.BoardGravity.ResetCombo();
        Game.MoveResolution.ForgetLastMatches();
    }
}
