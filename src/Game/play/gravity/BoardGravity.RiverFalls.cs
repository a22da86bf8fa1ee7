using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Gravity;

// One step of the river loops on screen: pieces carried one cell along a loop slide there in 0.5 s; a piece
// carried from a loop's head to its far end fades out, is put on its new cell and fades in 0.5 s later.
// The river release then clears the fall status, on which the settle check waits.
public sealed partial class BoardGravity
{
    public const string TurnWaitUntil6RiverName = "TurnWaitUntil_6_River";
    private const float RiverSlide = 0.5f;

    private static readonly WaitSeconds FadeStep = new(0.01f);

    private static readonly WaitSeconds SideFallExtra = new(0.02f);
    /// <summary>Animates the pieces a river step shifted; nothing happens for an empty list.</summary>
    public void FallOfFruitsRiver(IEnumerable<SceneObject?> movedFruits)
    {
        var moved = movedFruits.Where(p => p is not null).Select(p => p!).ToList();
        if (moved.Count == 0) return;
        fallOfFruitsStatus = "ON";
        Game.Engine.Routines.Start(VC, FallOfFruitsRiverII(moved));
    }
    public IEnumerator FallOfFruitsRiverII(IEnumerable<SceneObject?> movedFruits)
    {
        var moved = movedFruits.Where(p => p?.GetComponent<Shape>() is not null).Select(p => p!).ToList();
        if (moved.Count == 0) yield break;
        bool fade = !(Game.TesterAtWork(TesterCondition.PanelOpen));
        if (fade)
            foreach (var piece in moved.Where(IsRiverJump))
                yield return FadeOut(piece);

        var routines = Game.Engine.Routines;
        routines.Stop(VC, TurnWaitUntil6Name);
        routines.Stop(VC, TurnWaitUntil6RiverName);
        routines.Start(VC, TurnWaitUntil6RiverName, TurnWaitUntil_6_River());
        foreach (var piece in moved)
        {
            var s = piece.GetComponent<Shape>()!;
            routines.Start(VC, FallOfFruitsRiverIII(RiverSlide, CellPosition(s.Row, s.Column), piece));
        }
    }
    /// <summary>A jump goes to its cell at once and fades in after <paramref name="seconds"/>; any other piece slides there.</summary>
    public IEnumerator FallOfFruitsRiverIII(float seconds, Vector3 end, SceneObject? objectToMove)
    {
        if (Gone(objectToMove)) yield break;
        var piece = objectToMove!;
        if (IsRiverJump(piece))
        {
            piece.Transform.Position = end;
            yield return new WaitSeconds(seconds);
            Game.Engine.Routines.Start(VC, fadeInFruit(piece));
            yield break;
        }
        var start = piece.Transform.Position;
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            if (Gone(piece)) yield break;
            piece.Transform.Position = start + (end - start) * Math.Clamp(elapsed / seconds, 0f, 1f);
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (Gone(piece)) yield break;
        piece.Transform.Position = end;
        if (!Game.TesterAtWork(TesterCondition.PanelOpen)) Game.MoveResolution.destroySobrepuesta(piece);
    }
    /// <summary>Opacity 0, then a tenth more every 0.01 s until the piece is fully opaque.</summary>
    public IEnumerator fadeInFruit(SceneObject? item)
    {
        if (Gone(item)) yield break;
        var piece = item!;
        SetPieceOpacity(piece, 0f);
        for (int tenths = 1; ; tenths++)
        {
            yield return FadeStep;
            if (Gone(piece)) yield break;
            if (tenths > 10)
            {
                if (Game.SenraFunc.is_3D_item(piece) == "y") Game.SenraFunc.alpha1_3D(piece);
                else SetPieceOpacity(piece, 1f);
                yield break;
            }
            SetPieceOpacity(piece, tenths / 10f);
        }
    }
    /// <summary>Releases the settle check 0.5 s after a river step (0.52 s after a side fall), unless it has gone on.</summary>
    public IEnumerator TurnWaitUntil_6_River()
    {
        yield return HalfSecond;
        if (sideFall) yield return SideFallExtra;
        if (WaitUntil_6_Passed != "y") fallOfFruitsStatus = "OFF";
    }
    /// <summary>A piece carried from one end of its loop to the other: more than one row or column.</summary>
    private static bool IsRiverJump(SceneObject piece)
    {
        var s = piece.GetComponent<Shape>()!;
        return Math.Abs(s.Row - s.PreRow) > 1 || Math.Abs(s.Column - s.PreColumn) > 1;
    }
    /// <summary>From full opacity down a tenth every 0.01 s, then hidden.</summary>
    private IEnumerator FadeOut(SceneObject piece)
    {
        for (int tenths = 10; tenths >= 1; tenths--)
        {
            if (Gone(piece)) yield break;
            SetPieceOpacity(piece, tenths / 10f);
            yield return FadeStep;
        }
        if (Gone(piece)) yield break;
        if (Game.SenraFunc.is_3D_item(piece) == "y") Game.SenraFunc.alpha0_3D(piece);
        else SetPieceOpacity(piece, Constants.AlphaFruitFalling);
    }
}
