using NukoFarm.Platform.Routines;

namespace NukoFarm.Game;

// The release of a joker volley is a reused run of the board's own, owned by the board's starter as the
// routine it replaced was, so a blast of many jokers makes no release of its own once warm.
public sealed partial class ViewController
{
    private readonly Stack<VolleyReleaseRun> _spareVolleyReleases = new();

    /// <summary>Opens the volley's overlays after the seconds (at once for none), its own gate too when it laid none.</summary>
    internal void StartVolleyRelease(Inicio.JokerVolley volley, float seconds)
    {
        var wait = seconds > 0f ? RunWait(seconds) : null;
        var run = _spareVolleyReleases.Count > 0 ? _spareVolleyReleases.Pop() : new VolleyReleaseRun(this);
        StartRun(Game.Inicio, null, run.Set(volley, wait));
    }

    private sealed class VolleyReleaseRun : WaitThenActRun
    {
        private readonly ViewController _vc;
        private Inicio.JokerVolley? _volley;

        public VolleyReleaseRun(ViewController vc) => _vc = vc;

        public VolleyReleaseRun Set(Inicio.JokerVolley volley, WaitSeconds? wait)
        {
            _volley = volley;
            Renew(wait);
            return this;
        }

        protected override void Ended()
        {
            if (_volley is { } volley) _vc.Game.Inicio.VolleyDone(volley);
            _volley = null;
            _vc._spareVolleyReleases.Push(this);
        }

        protected override void Act()
        {
            var vc2 = _vc.Game.ViewController2;
            vc2.destroyGreenIceItem = "y";
            if (_volley!.Overlays == 0) vc2.isOktoUpdate_Items = "y";
        }
    }
}
