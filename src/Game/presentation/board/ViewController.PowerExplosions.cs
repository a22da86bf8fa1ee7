using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The bursts drawn over a firing power: rings for the area powers, lasers with rocket halves for striped
// fruits and clovers, a double ring for a honey jar. The two-jokers and honey-jar bursts hold the step
// until they end (explosionCompleted), and raise it on any early end.
public sealed partial class ViewController
{
    private static readonly WaitSeconds RingGap = new(0.15f);
    /// <summary>
    /// RingTurn is in degrees. A ring lasts longer than the gap to the next, so the rings of a
    /// burst overlap: with 1 s rings 0.15 s apart, the third appears at 0.3 s while the first is
    /// still showing.
    /// </summary>
    private const float RingSeconds = 1f, HoneyRingSeconds = 0.3f, RingTurn = 38f;

    /// <summary>The two-jokers ring size of a row or column: the rings reach the far edge of the board.</summary>
    private static readonly float[] TwoJokerRingSize = { 11.5f, 10f, 8.5f, 7f, 6f, 7f, 8.5f, 10f, 11.5f };

    /// <summary>
    /// The larger of the two entries wins, since the farther edge decides: row 0, column 4 gives
    /// max(11.5, 6) = 11.5, and the centre (4, 4) gives 6. Indexes outside 0 to 8 count as the
    /// nearest edge.
    /// </summary>
    public static float TwoJokersRingSize(int row, int column) =>
        Math.Max(TwoJokerRingSize[Math.Clamp(row, 0, 8)], TwoJokerRingSize[Math.Clamp(column, 0, 8)]);

    /// <summary>A ring of the entry over the point, turned, handed back after its time; null without a template.</summary>
    private SceneObject? RingAt(int entry, Vector3 at, float turn, float seconds)
    {
        // Only X and Y of the point are used; the fixed depth keeps a ring in its plane even when
        // the item has been lifted.
        var ring = Effects.Copies.Take(EffectTable.Explosion, entry, new Vector3(at.X, at.Y, -1.1f));
        if (ring is null) return null;
        // The turn is multiplied onto the rotation the copy already has, not set in its place.
        if (turn != 0f) ring.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * (MathF.PI / 180f));
        Effects.HandBackAfter(ring, seconds);
        return ring;
    }

    private void CherryRing(Vector3 at, float turn, float size, float alpha)
    {
        // Without a template the ring is just left out; the run keeps its timing and still reaches
        // its last step.
        if (RingAt(EffectTemplates.Ring, at, turn, RingSeconds) is { } ring) Effects.CherryBombExplosion(size, ring, alpha);
    }

    /// <summary>The potion's three rings, 0.15 s apart.</summary>
    public IEnumerator Show3by3Explosion(SceneObject item)
    {
        var at = item.Transform.Position;
        CherryRing(at, 0f, 2.0f, 1.0f);
        yield return RingGap;
        CherryRing(at, RingTurn, 1.5f, 0.7f);
        yield return RingGap;
        CherryRing(at, RingTurn, 1.0f, 0.5f);
    }

    /// <summary>The cherry bomb's blast: a bomb on the board lifts toward the viewer and bursts into stars first; then its square and three rings.</summary>
    public IEnumerator ShowCherryBombExplosion(SceneObject item)
    {
        var at = item.Transform.Position;
        CherryUsedFromPanel = "n";
        var vc2 = Game.ViewController2;
        bool bomb = item.GetComponent<Shape>()?.PowerType == "cherryBomb";
        if (bomb)
        {
            item.Transform.Position = item.Transform.Position with { Z = item.Transform.Position.Z - 3f };
            yield return Wait.ForSeconds(0.3f);
            Game.Effects.StarBursts(item, "ch");
        }
        vc2.IceBlastEffectSquare(item, "ch");
        CherryRing(at, 0f, 3.0f, 1.0f);
        yield return RingGap;
        CherryRing(at, RingTurn, 2.5f, 0.7f);
        yield return RingGap;
        CherryRing(at, RingTurn, 1.5f, 0.5f);
        if (bomb && item.Exists)
        {
            item.Transform.LocalScale = new Vector3(0.01f);
            if (item.GetComponent<Shape>() is { } s) s.Activated = "small";
            Game.SenraFunc.assignAlpha3D(item, 0f);
        }
    }

    /// <summary>The rings of two jokers or a token, sized to reach the far edge; the step goes on once they end.</summary>
    public IEnumerator Show2JokersExplosion(SceneObject item)
    {
        if (Effects.TestMode || item is not { Exists: true } || item.GetComponent<Shape>() is not { } s)
        {
            explosionCompleted = true;
            yield break;
        }
        var at = item.Transform.Position;
        float size = TwoJokersRingSize(s.Row, s.Column);
        item.Transform.Position = at with { Z = at.Z - 10f };
        CherryRing(at, 0f, size, 1.0f);
        yield return RingGap;
        CherryRing(at, RingTurn, size - 1.5f, 0.7f);
        yield return RingGap;
        CherryRing(at, RingTurn, size - 2.5f, 0.5f);
        yield return Wait.ForSeconds(0.05f);
        explosionCompleted = true;
    }

    public void ShowQVSplitEffect(SceneObject item)
    {
        QvUsedFromPanel = "n";
        Game.Engine.Routines.Start(this, Show2JokersExplosionName, Show2JokersExplosion(item));
    }

    /// <summary>The firecracker's three rings, none of them turned.</summary>
    public IEnumerator ShowFireCrExplosion(SceneObject item)
    {
        var at = item.Transform.Position;
        if (RingAt(EffectTemplates.FireRing, at, 0f, RingSeconds) is { } first) Effects.FirecCrExplosion(2.0f, first, 1.0f);
        yield return RingGap;
        if (RingAt(EffectTemplates.FireRing, at, 0f, RingSeconds) is { } second) Effects.CherryBombExplosion(1.5f, second, 0.7f);
        yield return RingGap;
        if (RingAt(EffectTemplates.FireRing, at, 0f, RingSeconds) is { } third) Effects.CherryBombExplosion(1.0f, third, 0.5f);
    }

    /// <summary>A bursting honey jar's two rings; the step goes on once they end.</summary>
    public IEnumerator ShowMielExplosion(SceneObject item)
    {
        if (Effects.TestMode || item is not { Exists: true })
        {
            explosionCompleted = true;
            yield break;
        }
        var at = item.Transform.Position;
        if (RingAt(EffectTemplates.HoneyRing, at, 0f, HoneyRingSeconds) is { } first) Effects.ExpandObject(3.0f, 0.5f, first, 0.05f);
        yield return Wait.ForSeconds(0.1f);
        if (RingAt(EffectTemplates.HoneyRing, at, RingTurn, HoneyRingSeconds) is { } second) Effects.ExpandObject(3.0f, 0.5f, second, 0.05f);
        yield return Wait.ForSeconds(0.05f);
        explosionCompleted = true;
    }

    /// <summary>
    /// A firing line's lasers and rocket halves, one pair per straight direction; diagonals only where a swap
    /// need not match, or for a clover.
    /// </summary>
    partial void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2)
    {
        if (Effects.TestMode) return;
        var s = item.GetComponent<Shape>();
        var (first, second, rocket) = EffectTemplates.LasersOf(s?.Color);
        bool diagonalsAllowed = Game.FruitsArray.Restrict_Match == "off" || s?.Color == "VerdeTrebol";
        var at = new Vector3(item.Transform.Position.X, item.Transform.Position.Y, -1.1f);
        if (Drawn(Direccion, diagonalsAllowed)) StripedDirection(Direccion, first, rocket, at, Angle, -Angle);
        if (Drawn(Direccion2, diagonalsAllowed)) StripedDirection(Direccion2, second, rocket, at, -Angle2, -Angle2);
    }

    /// <summary>
    /// Any direction string other than these eight draws nothing, so a line can leave one of its
    /// two directions out.
    /// </summary>
    private static bool Drawn(string direction, bool diagonalsAllowed) =>
        direction is "Rg" or "Lf" or "Up" or "Dw" || (diagonalsAllowed && direction is "A" or "B" or "C" or "D");

    private void StripedDirection(string direction, int laserEntry, int rocketEntry, Vector3 at, float laserTurn, float rocketTurn)
    {
        var laser = Effects.Copies.Take(EffectTable.Explosion, laserEntry, at);
        var head = Effects.Copies.Take(EffectTable.Rocket, rocketEntry, at);
        // Laser and rocket are shown only as a pair; if one has no copy, the other is handed back
        // here, as nothing later would return it.
        if (laser is null || head is null)
        {
            if (laser is not null) Effects.Copies.HandBack(laser);
            if (head is not null) Effects.Copies.HandBack(head);
            return;
        }
        // Both rotations are set outright, so a turn left from a copy's earlier use does not
        // matter.
        laser.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, laserTurn * (MathF.PI / 180f));
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rocketTurn * (MathF.PI / 180f));
        // Both copies go to RocketSplit, and this method does not hand them back afterwards.
        Game.ViewController2.RocketSplit(direction, head, xPosFruits[0], yPosFruits[0], laser);
    }
}
