using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// Taking a piece off the board is one operation: a pooled kind is parked in its pool (hidden at the park
// position, its look reset), a copy of a blocker's look parks in its template's pool, any other piece is destroyed. It acts on the object it is given, decided by that
// object's own record; the cell is emptied only when it holds that object. Flight copies, which never stand
// on the board, come back through the hand-back of a flight copy, usually when their flight lands.
// The delayed hand-backs run under ViewController2, whose name they keep.
public sealed class ItemRemoval(NukoGame game) : GameOwner(game)
{
    public const string DestroyitemPoolDelayedName = "DestroyitemPoolDelayed";

    /// <summary>"y" while soil pieces stand on the board; a soil piece leaving it has its neighbours re-tiled.</summary>
    public string isTierraPresent { get; private set; } = "n";

    /// <summary>Soil has been laid on the board.</summary>
    public void NoteSoilOnBoard() => isTierraPresent = "y";

    /// <summary>A new level's board starts with no soil.</summary>
    public void ForgetSoil() => isTierraPresent = "n";

    public void DestroyRegOrFruitPool(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroying || obj.IsDestroyed || obj.GetComponent<Shape>() is not { } s) return;
        var board = Game.FruitsArray;
        bool onBoard = s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns;
        var standing = onBoard ? board[s.Row, s.Column] : null;
        if (standing is null) return;
        bool holdsIt = standing == obj;
        if (!holdsIt)
            Game.Log.Warn($"DestroyRegOrFruitPool: '{obj.Name}' names cell {s.Row},{s.Column}, which holds '{standing.Name}'; that piece stays");

        if (!IsPooledKind(s))
        {
            if (holdsIt && s.Color == "tierra" && isTierraPresent == "y")
            {
                s.Color = "none";
                SenraFunc.reOrderTierra();
            }
            if (holdsIt) board[s.Row, s.Column] = null;
            if (!ParkLookCopy(obj, s)) obj.Destroy();
            return;
        }
        bool flat = SenraFunc.is_3D_item(obj) != "y";
        int row = s.Row, column = s.Column;
        ParkPiece(obj, s);
        if (obj.GetComponent<Sprite>() is { } sprite) sprite.SortingOrder = 2;
        if (!flat && ViewController.selector is { IsDestroyed: false } selector)
        {
            selector.SetActive(false);
            selector.Transform.Position = new Vector3(-100f, -100f, selector.Transform.Position.Z);
        }
        if (holdsIt) board[row, column] = null;
        obj.Transform.LocalScale = new Vector3(1f, 1f, 0f);
        if (flat)
        {
            if (obj.ChildCount > 0)
            {
                var marker = obj.GetChild(0);
                marker.SetActive(false);
                if (marker.GetComponent<Sprite>() is { } ring) ring.SortingOrder = 0;
            }
            if (obj.GetComponent<Sprite>() is { } look) look.Alpha = 1f;
        }
        ReturnToPool(obj);
    }

    /// <summary>Hands a flight copy back to its pool at once.</summary>
    public void DestroyItemPool(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroying || obj.IsDestroyed) return;
        if (obj.Name != "GrassVs(Clone)" && obj.GetComponent<Shape>() is { } s)
            s.Assign("n", "none", "none", Constants.PoolRow, Constants.PoolCol + 3, Constants.PoolRow, Constants.PoolCol,
                ViewController2.BottomRightY + Constants.CandySize.Y * Constants.PoolRow);
        obj.Transform.Position = Game.BoardPools.PoolParkPosition;
        obj.SetActive(false);
        ReturnToPool(obj);
    }

    /// <summary>Hands the copy back after the wait, unless it was handed back or taken again meanwhile.</summary>
    public void DestroyitemPoolDelayed(SceneObject? obj, float wait) =>
        Game.Engine.Routines.Start(ViewController2, DestroyitemPoolDelayedName, HandBackLater(PoolTicket.Of(obj), wait));

    private IEnumerator HandBackLater(PoolTicket ticket, float wait)
    {
        yield return Wait.ForSeconds(wait);
        if (ticket.IsCurrent) DestroyItemPool(ticket.Copy);
    }

    /// <summary>
    /// A piece goes back to a pool when it is a plain fruit, a flower, or a power that belongs to no side;
    /// striped and potion powers made outside any pool are destroyed instead (nothing would take them again).
    /// </summary>
    public static bool IsPooledKind(Shape s)
    {
        if (ShapeKinds.IsFruitColour(s.Color) && s.Activated == "n" && s.PowerType == "none") return true;
        return (s.Color == "flor" || ShapeKinds.IsOwnedPower(s.PowerType)) && s.PowerOwner == Owner.None;
    }

    private void ParkPiece(SceneObject piece, Shape s)
    {
        s.Assign(s.Activated ?? "n", string.IsNullOrEmpty(s.PowerType) ? "none" : s.PowerType, s.Color ?? "none",
            Constants.PoolRow, Constants.PoolCol, Constants.PoolRow, Constants.PoolCol, s.PosY);
        piece.Transform.Position = Game.BoardPools.PoolParkPosition;
        piece.SetActive(false);
    }

    /// <summary>Parks a copy taken from a look pool; false for any other piece, or one whose tree no longer has its template's shape.</summary>
    private bool ParkLookCopy(SceneObject piece, Shape s)
    {
        if (Game.BoardPools.LookPoolToPark(piece) is not { } pool) return false;
        ParkPiece(piece, s);
        return pool.Return(piece);
    }

    /// <summary>
    /// A copy of a pool becomes free. A piece of a pooled kind made outside the pools joins the pool of its
    /// kind; one whose kind has no pool (a vertical striped fruit, a potion) is destroyed.
    /// </summary>
    public void ReturnToPool(SceneObject copy)
    {
        if (copy.GetComponent<PooledCopy>() is { Pool: { } pool }) pool.Return(copy);
        else if (copy.GetComponent<Shape>() is { } s && PoolKind.ForRecord(s.Color, s.PowerType) is { } kind) Game.BoardPools.PoolOf(kind).Adopt(copy);
        else copy.Destroy();
    }
}
