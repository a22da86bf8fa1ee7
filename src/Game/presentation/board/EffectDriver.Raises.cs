using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Presentation.Board;

// The done flags the blast's runs raise after their fixed time, stepped here so that a blast starts no routine
// of its own for them. The routine that starts a raise waits for its flag, looking once a frame, and goes on
// in the frame after the wait has passed, as it would behind a raise routine started then: when the driver's
// loop already runs ahead of that routine, a raise due in this frame holds its flag back to the next.
public sealed partial class EffectDriver
{
    /// <summary>Raises the line-blast flag after the seconds (a wait of 0 lasts one frame).</summary>
    public EffectStep RaiseIceBlastDoneAfter(float seconds) => RaiseAfter(EffectMotion.RaiseIceBlastDone, seconds);

    /// <summary>Raises the clover flag after the seconds (a wait of 0 lasts one frame).</summary>
    public EffectStep RaiseTrebolDoneAfter(float seconds) => RaiseAfter(EffectMotion.RaiseTrebolDone, seconds);

    private EffectStep RaiseAfter(EffectMotion motion, float seconds)
    {
        var s = New(motion, null);
        s.Duration = seconds;
        s.Flag = _loop is { IsRunning: true } && RunsBefore(_loop, Engine.Routines.Current);
        return Run(s);
    }

    /// <summary>True when the routine is resumed before the other in a frame (not when there is no other).</summary>
    private bool RunsBefore(Routine routine, Routine? other)
    {
        if (other is null || other == routine) return false;
        var running = Engine.Routines.Running;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r == routine) return true;
            if (r == other) return false;
        }
        return false;
    }

    private float MoveRaise(EffectStep s)
    {
        if (s.Count == 0) return s.Duration;
        if (s.Flag)
        {
            s.Flag = false;
            return NextFrame;
        }
        var vc2 = _game.ViewController2;
        if (s.Motion == EffectMotion.RaiseTrebolDone) vc2.isTrebolEffectDone = "y";
        else vc2.isIceBlastDone = "y";
        return End;
    }
}
