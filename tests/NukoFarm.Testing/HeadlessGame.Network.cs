using System.Diagnostics;

namespace NukoFarm.Testing;

public sealed partial class HeadlessGame
{
    private readonly Stopwatch _networkPace = Stopwatch.StartNew();
    private TimeSpan _lastPacedFrame;

    /// <summary>
    /// One frame of the stepped clock that does not run ahead of the network: while a request of the game is
    /// out, the frame comes one frame length of real time after the last, as on a device, so the game's own
    /// time-outs on an answer last as long as they would there; with nothing out, at once.
    /// </summary>
    public void FrameAtNetworkPace()
    {
        if (Engine.Http.InFlight > 0)
        {
            var wait = _lastPacedFrame + TimeSpan.FromSeconds(Engine.Clock.FixedDelta ?? 1.0 / 60.0) - _networkPace.Elapsed;
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        }
        _lastPacedFrame = _networkPace.Elapsed;
        Engine.Frame();
    }
}
