/*
 * Draws the bursts of firing powers with copies taken from the effect driver's store. The ring
 * bursts are timed runs: a Show method takes a spare RingRun, sets its kind and item, and returns
 * it as an IEnumerator, or starts it itself for a token. Each step of the run draws a ring and
 * names the wait before the next, and an ended run goes back on the spare stack for a later burst.
 * Rings are handed back on their own timers, so they can outlast the run that drew them. Striped
 * lines need no run: they are placed at once and passed to RocketSplit.
 */
using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// The bursts drawn over a firing power: rings for the area powers, lasers with rocket halves for striped
// fruits and clovers, a double ring for a honey jar. The two-jokers and honey-jar bursts hold the step
// until they end (explosionCompleted), and raise it on any early end. The bursts run under the board's
// controller, whose names the blast stops them by.
public sealed class PowerExplosions(NukoGame game) : GameOwner(game)
{
    private EffectDriver Effects => Game.Effects;

    private static readonly WaitSeconds RingGap = new(0.15f);
    /// <summary>
    /// The second and third rings share the one 38 degree turn, so they are set off from the first
    /// ring but not from each other.
    /// </summary>
    private const float RingSeconds = 1f, HoneyRingSeconds = 0.3f, RingTurn = 38f;

    /// <summary>The two-jokers ring size of a row or column: the rings reach the far edge of the board.</summary>
    private static readonly float[] TwoJokerRingSize = { 11.5f, 10f, 8.5f, 7f, 6f, 7f, 8.5f, 10f, 11.5f };

    /// <summary>
    /// The larger of the two entries wins, so the nearer edge decides: row 0, column 4 gives
    /// max(11.5, 6) = 11.5, and the centre cell 4, 4 gives 6. Clamping keeps an index outside 0 to
    /// 8 on the table's end entries.
    /// </summary>
    public static float TwoJokersRingSize(int row, int column) =>
        Math.Max(TwoJokerRingSize[Math.Clamp(row, 0, 8)], TwoJokerRingSize[Math.Clamp(column, 0, 8)]);

    /// <summary>A ring of the entry over the point, turned, handed back after its time; null without a template.</summary>
    private SceneObject? RingAt(int entry, Vector3 at, float turn, float seconds)
    {
        var ring = Effects.Copies.Take(EffectTable.Explosion, entry, new Vector3(at.X, at.Y, -1.1f));
        if (ring is null) return null;
        // The turn is multiplied into the rotation the copy already has, in radians, and a zero
        // turn leaves that rotation alone.
        if (turn != 0f) ring.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * (MathF.PI / 180f));
        Effects.HandBackAfter(ring, seconds);
        return ring;
    }

    /// <summary>
    /// Without a template the ring is skipped, but the run that asked for it keeps its timing.
    /// </summary>
    private void CherryRing(Vector3 at, float turn, float size, float alpha)
    {
        if (RingAt(EffectTemplates.Ring, at, turn, RingSeconds) is { } ring) Effects.CherryBombExplosion(size, ring, alpha);
    }

    /// <summary>The potion's three rings, 0.15 s apart.</summary>
    public IEnumerator Show3by3Explosion(SceneObject item) => TakeRingRun(RingBurst.Potion, item);

    /// <summary>The cherry bomb's blast: a bomb on the board lifts toward the viewer and bursts into stars first; then its square and three rings.</summary>
    public IEnumerator ShowCherryBombExplosion(SceneObject item) => TakeRingRun(RingBurst.Cherry, item);

    /// <summary>The rings of two jokers or a token, sized to reach the far edge; the step goes on once they end.</summary>
    public IEnumerator Show2JokersExplosion(SceneObject item) => TakeRingRun(RingBurst.TwoJokers, item);

    /// <summary>
    /// Unlike the other ring bursts, this one starts its own run, under the two-jokers name, so
    /// whatever stops that burst by name stops the token's too.
    /// </summary>
    public void ShowQVSplitEffect(SceneObject item)
    {
        Game.BoosterDrops.TokenWentOff();
        ViewController.StartRun(ViewController.Show2JokersExplosionName, Show2JokersExplosion(item));
    }

    /// <summary>The firecracker's three rings, none of them turned.</summary>
    public IEnumerator ShowFireCrExplosion(SceneObject item) => TakeRingRun(RingBurst.Firecracker, item);

    private enum RingBurst { Potion, Cherry, TwoJokers, Firecracker, Honey }

    private static readonly WaitSeconds CherryLift = new(0.3f), TwoJokersHold = new(0.05f), HoneyRingGap = new(0.1f);

    private readonly Stack<RingRun> _spareRingRuns = new();

    /// <summary>
    /// A run belongs to one burst at a time. Callers must not keep it after it ends, because the
    /// next burst may pop the same object and set it anew.
    /// </summary>
    private RingRun TakeRingRun(RingBurst kind, SceneObject item) =>
        (_spareRingRuns.Count > 0 ? _spareRingRuns.Pop() : new RingRun(this)).Set(kind, item);

    /// <summary>The rings of an area power, 0.15 s apart, with what each kind does before and after them.</summary>
    private sealed class RingRun : ViewController.SpareRun
    {
        private readonly PowerExplosions _owner;
        private RingBurst _kind;
        private SceneObject? _item;
        private Vector3 _at;
        private float _size;
        private bool _bomb;
        private int _next;

        public RingRun(PowerExplosions owner) => _owner = owner;

        /// <summary>
        /// Only the kind, the item and the step number are reset here. The place, size and bomb
        /// flag keep the last burst's values, so the first step of each kind must write the ones
        /// its later steps read.
        /// </summary>
        public RingRun Set(RingBurst kind, SceneObject item)
        {
            (_kind, _item, _next) = (kind, item, 0);
            Renew();
            return this;
        }

        /// <summary>
        /// Drops the item so that a waiting spare does not hold on to a piece. This must happen
        /// once per Set: a run pushed twice could serve two bursts at once, and they would
        /// overwrite each other's state.
        /// </summary>
        protected override void Ended()
        {
            _item = null;
            _owner._spareRingRuns.Push(this);
        }

        /// <summary>
        /// Returns true to go on after the wait in Current, and false to end the run. Firecracker
        /// is the fallback arm, so a new kind without its own arm would play the firecracker's
        /// rings.
        /// </summary>
        protected override bool Step() => _kind switch
        {
            RingBurst.Potion => PotionStep(),
            RingBurst.Cherry => CherryStep(),
            RingBurst.TwoJokers => TwoJokersStep(),
            RingBurst.Honey => HoneyStep(),
            _ => FirecrackerStep(),
        };

        private bool Gap()
        {
            Current = RingGap;
            return true;
        }

        private bool PotionStep()
        {
            var owner = _owner;
            switch (_next++)
            {
                case 0:
                    // The place is read once, so the later rings stay where the burst began even
                    // if the piece has since moved or gone.
                    _at = _item!.Transform.Position;
                    owner.CherryRing(_at, 0f, 2.0f, 1.0f);
                    return Gap();
                case 1:
                    owner.CherryRing(_at, RingTurn, 1.5f, 0.7f);
                    return Gap();
                default:
                    owner.CherryRing(_at, RingTurn, 1.0f, 0.5f);
                    return false;
            }
        }

        private bool FirecrackerStep()
        {
            var owner = _owner;
            switch (_next++)
            {
                case 0:
                    _at = _item!.Transform.Position;
                    // Only the first ring grows through FirecCrExplosion; the two after it use the
                    // cherry bomb's growth with smaller sizes and alphas.
                    if (owner.RingAt(EffectTemplates.FireRing, _at, 0f, RingSeconds) is { } first) owner.Effects.FirecCrExplosion(2.0f, first, 1.0f);
                    return Gap();
                case 1:
                    if (owner.RingAt(EffectTemplates.FireRing, _at, 0f, RingSeconds) is { } second) owner.Effects.CherryBombExplosion(1.5f, second, 0.7f);
                    return Gap();
                default:
                    if (owner.RingAt(EffectTemplates.FireRing, _at, 0f, RingSeconds) is { } third) owner.Effects.CherryBombExplosion(1.0f, third, 0.5f);
                    return false;
            }
        }

        private bool CherryStep()
        {
            var owner = _owner;
            var item = _item!;
            switch (_next++)
            {
                case 0:
                    _at = item.Transform.Position;
                    owner.Game.BoosterDrops.CherryBombWentOff();
                    // Other items can play this burst as well. Only a real cherry bomb gets the
                    // lift, the stars and the shrinking at the end.
                    _bomb = item.GetComponent<Shape>()?.PowerType == "cherryBomb";
                    if (_bomb)
                    {
                        // The place was stored before this move. RingAt uses only its X and Y, so
                        // the lift does not shift the rings.
                        item.Transform.Position = item.Transform.Position with { Z = item.Transform.Position.Z - 3f };
                        Current = CherryLift;
                        return true;
                    }
                    // The step number has already advanced to 1, so this call runs the next case
                    // at once and a burst without a bomb starts with no lift wait.
                    return CherryStep();
                case 1:
                    if (_bomb) owner.Game.Effects.StarBursts(item, "ch");
                    owner.Game.ViewController2.IceBlastEffectSquare(item, "ch");
                    owner.CherryRing(_at, 0f, 3.0f, 1.0f);
                    return Gap();
                case 2:
                    owner.CherryRing(_at, RingTurn, 2.5f, 0.7f);
                    return Gap();
                default:
                    owner.CherryRing(_at, RingTurn, 1.5f, 0.5f);
                    // About 0.6 s of waits have passed since the first step (0.3 + 0.15 + 0.15),
                    // so the bomb may be gone by now and is checked before it is touched.
                    if (_bomb && item.Exists)
                    {
                        item.Transform.LocalScale = new Vector3(0.01f);
                        if (item.GetComponent<Shape>() is { } s) s.Activated = "small";
                        owner.Game.SenraFunc.assignAlpha3D(item, 0f);
                    }
                    return false;
            }
        }

        private bool HoneyStep()
        {
            var owner = _owner;
            switch (_next++)
            {
                case 0:
                    if (owner.Effects.TestMode || _item is not { Exists: true } item)
                    {
                        // With no rings to show, the end is reported at once; otherwise the
                        // waiting step would get no report from this run.
                        owner.Game.MoveResolution.NoteExplosionDone();
                        return false;
                    }
                    _at = item.Transform.Position;
                    if (owner.RingAt(EffectTemplates.HoneyRing, _at, 0f, HoneyRingSeconds) is { } first) owner.Effects.ExpandObject(3.0f, 0.5f, first, 0.05f);
                    Current = HoneyRingGap;
                    return true;
                case 1:
                    if (owner.RingAt(EffectTemplates.HoneyRing, _at, RingTurn, HoneyRingSeconds) is { } second) owner.Effects.ExpandObject(3.0f, 0.5f, second, 0.05f);
                    Current = TwoJokersHold;
                    return true;
                default:
                    // Reported about 0.15 s after the first ring (0.1 + 0.05), while the ring
                    // copies still have part of their 0.3 s left.
                    owner.Game.MoveResolution.NoteExplosionDone();
                    return false;
            }
        }

        private bool TwoJokersStep()
        {
            var owner = _owner;
            switch (_next++)
            {
                case 0:
                    // The Shape is required here because its row and column choose the ring size.
                    if (owner.Effects.TestMode || _item is not { Exists: true } item || item.GetComponent<Shape>() is not { } s)
                    {
                        owner.Game.MoveResolution.NoteExplosionDone();
                        return false;
                    }
                    _at = item.Transform.Position;
                    _size = TwoJokersRingSize(s.Row, s.Column);
                    item.Transform.Position = _at with { Z = _at.Z - 10f };
                    owner.CherryRing(_at, 0f, _size, 1.0f);
                    return Gap();
                case 1:
                    // The later rings shrink from the first: a size of 11.5 is followed by 10 and
                    // then 9, and the centre's 6 by 4.5 and 3.5.
                    owner.CherryRing(_at, RingTurn, _size - 1.5f, 0.7f);
                    return Gap();
                case 2:
                    owner.CherryRing(_at, RingTurn, _size - 2.5f, 0.5f);
                    Current = TwoJokersHold;
                    return true;
                default:
                    // Comes about 0.35 s after the first ring (0.15 + 0.15 + 0.05). The rings
                    // themselves stay for their full second.
                    owner.Game.MoveResolution.NoteExplosionDone();
                    return false;
            }
        }
    }

    /// <summary>A bursting honey jar's two rings; the step goes on once they end.</summary>
    public IEnumerator ShowMielExplosion(SceneObject item) => TakeRingRun(RingBurst.Honey, item);

    /// <summary>
    /// A firing line's lasers and rocket halves, one pair per straight direction; diagonals only where a swap
    /// need not match, or for a clover.
    /// </summary>
    public void ShowStripedEffect(float x, float y, SceneObject item, string Direccion, string Direccion2, float Angle, float Angle2)
    {
        if (Effects.TestMode) return;
        var s = item.GetComponent<Shape>();
        var (first, second, rocket) = EffectTemplates.LasersOf(s?.Color);
        // An item without a Shape counts as no clover, so its diagonals depend on Restrict_Match
        // alone.
        bool diagonalsAllowed = Game.FruitsArray.Restrict_Match == "off" || s?.Color == "VerdeTrebol";
        var at = new Vector3(item.Transform.Position.X, item.Transform.Position.Y, -1.1f);
        if (Drawn(Direccion, diagonalsAllowed)) StripedDirection(Direccion, first, rocket, at, Angle, -Angle);
        if (Drawn(Direccion2, diagonalsAllowed)) StripedDirection(Direccion2, second, rocket, at, -Angle2, -Angle2);
    }

    /// <summary>
    /// The or-patterns bind tighter than the &amp;&amp;, so the diagonal permission covers all four
    /// letters. Any other direction text draws nothing, which lets a caller leave one of the two
    /// directions unused.
    /// </summary>
    private static bool Drawn(string direction, bool diagonalsAllowed) =>
        direction is "Rg" or "Lf" or "Up" or "Dw" || (diagonalsAllowed && direction is "A" or "B" or "C" or "D");

    private void StripedDirection(string direction, int laserEntry, int rocketEntry, Vector3 at, float laserTurn, float rocketTurn)
    {
        var laser = Effects.Copies.Take(EffectTable.Explosion, laserEntry, at);
        var head = Effects.Copies.Take(EffectTable.Rocket, rocketEntry, at);
        if (laser is null || head is null)
        {
            // A laser and its rocket are shown only as a pair. If one is missing, the other is
            // handed back here, since RocketSplit will not receive it.
            if (laser is not null) Effects.Copies.HandBack(laser);
            if (head is not null) Effects.Copies.HandBack(head);
            return;
        }
        laser.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, laserTurn * (MathF.PI / 180f));
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rocketTurn * (MathF.PI / 180f));
        ViewController2.RocketSplit(direction, head, ViewController.xPosFruits[0], ViewController.yPosFruits[0], laser);
    }
}
