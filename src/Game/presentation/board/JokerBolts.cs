using NukoFarm.Game.Presentation.Board;
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A joker's bolts: each struck piece in turn, 0.04 s apart, gets a bolt laid toward the joker and an ice
// overlay, and the overlays of one volley break together when the volley is released. The release is
// scheduled once for the whole volley, so a volley whose bolts all find nothing still opens the gate. The
// release is a reused run, owned by the board's starter as the routine it replaced was, so a blast of many
// jokers makes no release of its own once warm.
public sealed class JokerBolts(NukoGame game) : GameOwner(game)
{
    public const string AnimateThunderName = "animateThunder";
    private const float BoltSeconds = 0.5f, ReleaseWait = 0.4f;
    private JokerVolley? _volley;
    private readonly Stack<JokerVolley> _spareVolleys = new();
    private bool _boltTableChecked;

    /// <summary>
    /// What one volley's bolts laid, for its release. Volleys are reused once released; a bolt counts only
    /// toward the use it was laid for (<see cref="Use"/>), so a late bolt never counts toward a later volley.
    /// </summary>
    internal sealed class JokerVolley
    {
        public int Overlays;
        public int Use;
    }

    private JokerVolley TakeVolley()
    {
        var volley = _spareVolleys.Count > 0 ? _spareVolleys.Pop() : new JokerVolley();
        volley.Overlays = 0;
        volley.Use++;
        return volley;
    }

    /// <summary>The volley was released (or its release stopped): it can serve the next one.</summary>
    private void VolleyDone(JokerVolley volley)
    {
        volley.Use++;
        _spareVolleys.Push(volley);
    }

    /// <summary>Strikes the item after the blast's current bolt wait: a bolt toward the joker, then an overlay on its cell.</summary>
    public void ShowJokerThunderEffect(SceneObject item)
    {
        var vc = Game.ViewController;
        if (Game.Effects.TestMode) Game.MatchBlast.DropBoltWaits();
        bool plain = item.GetComponent<Shape>() is { PowerType: "none" } struck && struck.Activated is not ("m" or "L1" or "L2" or "L3" or "C1" or "C2" or "C3" or "F1" or "F2" or "F3");
        var at = new Vector3(item.Transform.Position.X, item.Transform.Position.Y, -2f);
        Game.Effects.JokerBolt(item, _volley ??= TakeVolley(), plain, at, vc.waitThunders);
    }

    /// <summary>The strike once the bolt's wait is over; the item is null when it was handed back meanwhile.</summary>
    internal void StrikeBolt(SceneObject? item, bool plain, Vector3 at, JokerVolley? volley)
    {
        var vc = Game.ViewController;
        bool test = Game.Effects.TestMode;
        if (item is null || item.GetComponent<Shape>() is not { } s || !OnItsCell(item, s))
        {
            // Only its overlay's break would have counted a plain piece: one taken off some other way still
            // counts, or the blast's step would never end.
            if (plain) vc.ClockOutOfFruitsMakingMatches();
            return;
        }
        if (!test) DrawBolt(at, s.Row - vc.SunLocation[0], s.Column - vc.SunLocation[1]);

        int row = s.Row, column = s.Column;
        if (row is < 0 or > 8 || column is < 0 or > 8 || Game.Utilities.tilesyn[row, column] != "y") return;
        if (Game.FruitsArray[row, column] is not { } standing || standing.GetComponent<Shape>() is not { } there || there.PowerType == "static") return;
        var vc2 = Game.ViewController2;
        if (vc2.LayOverlay(EffectTemplates.OverlayOf(s.Color), row, column) is not { } overlay) return;
        if (volley is not null) volley.Overlays++;
        Game.Effects.PulseIce(overlay);
        Game.Effects.BreakIceWithItem(overlay, standing);
        if (test) vc2.destroyGreenIceItem = "y";
    }

    private bool OnItsCell(SceneObject item, Shape s) =>
        s.Row is >= 0 and < Constants.Rows && s.Column is >= 0 and < Constants.Columns && Game.FruitsArray[s.Row, s.Column] == item;

    private void DrawBolt(Vector3 at, int rowOffset, int columnOffset)
    {
        if (!_boltTableChecked)
        {
            _boltTableChecked = true;
            if (JokerBoltTable.Problem is { } problem) Game.Log.Error(problem + "; the bolts are drawn straight");
        }
        var (angle, length) = JokerBoltTable.Shared.At(rowOffset, columnOffset);
        var effects = Game.Effects;
        int entry = Game.PresentationRandom.Range(EffectTemplates.FirstBolt, EffectTemplates.LastBolt + 1);
        if (effects.Copies.Take(EffectTable.Explosion, entry, at) is not { } bolt) return;
        bolt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        bolt.Transform.LocalScale = new Vector3(1f, length, 1f);
        animateThunder(bolt);
        effects.HandBackAfter(bolt, BoltSeconds);
    }

    /// <summary>The bolt's flicker: mirrored and back every 0.1 s while it lasts.</summary>
    public void animateThunder(SceneObject bolt) => Game.Effects.AnimateThunder(bolt);

    /// <summary>
    /// Schedules the release of the volley the blast has just counted: its overlays break together
    /// <paramref name="waitThunders"/> + 0.4 s on. A volley that laid no overlay opens the gate itself.
    /// </summary>
    public void ReleaseJokerVolley(float waitThunders)
    {
        var volley = _volley ?? TakeVolley();
        _volley = null;
        StartVolleyRelease(volley, Game.Effects.TestMode ? 0f : waitThunders + ReleaseWait);
    }

    private readonly Stack<VolleyReleaseRun> _spareVolleyReleases = new();

    /// <summary>Opens the volley's overlays after the seconds (at once for none), its own gate too when it laid none.</summary>
    private void StartVolleyRelease(JokerVolley volley, float seconds)
    {
        var vc = ViewController;
        var wait = seconds > 0f ? vc.RunWait(seconds) : null;
        var run = _spareVolleyReleases.Count > 0 ? _spareVolleyReleases.Pop() : new VolleyReleaseRun(this);
        vc.StartRun(Inicio, null, run.Set(volley, wait));
    }

    private sealed class VolleyReleaseRun : ViewController.WaitThenActRun
    {
        private readonly JokerBolts _bolts;
        private JokerVolley? _volley;

        public VolleyReleaseRun(JokerBolts bolts) => _bolts = bolts;

        public VolleyReleaseRun Set(JokerVolley volley, WaitSeconds? wait)
        {
            _volley = volley;
            Renew(wait);
            return this;
        }

        protected override void Ended()
        {
            if (_volley is { } volley) _bolts.VolleyDone(volley);
            _volley = null;
            _bolts._spareVolleyReleases.Push(this);
        }

        protected override void Act()
        {
            var vc2 = _bolts.ViewController2;
            vc2.destroyGreenIceItem = "y";
            if (_volley!.Overlays == 0) vc2.isOktoUpdate_Items = "y";
        }
    }
}
