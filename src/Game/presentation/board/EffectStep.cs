using NukoFarm.Game.Presentation.Board;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>What an effect step does each time it is due.</summary>
public enum EffectMotion
{
    HandBack, LockShard, IceShard, Sparkle, Swell, CherryRing, FireRing, IcePulse, IceBreak, JokerIceBreak, IceFlash,
    MelonIceBreak, BoltFlicker, FlightSparkle, TrailPuff, Glide, FadeOut, RocketFlight, LaserFlight, ConfettiMover,
    JuiceSplash, WaterSplash, CellFlash, MatchFlash, JokerBolt, IceRun, StarBursts, RaiseIceBlastDone, RaiseTrebolDone,
    SquareRun, FireCross, SingleIce,
}

/// <summary>
/// One running effect on one object: its motion, the object it acts on (held by ticket, so that a copy handed
/// back or taken again ends it), when it is next due and the few numbers the motion keeps. Records are reused
/// once they end, so a warm driver makes none.
/// </summary>
public sealed class EffectStep
{
    internal EffectMotion Motion;
    internal PoolTicket Target, Other;
    internal double ResumeAt;
    internal long YieldFrame;
    internal bool Running;
    /// <summary>Steps done so far; 0 before the first.</summary>
    internal int Count;
    internal int Path, Variant, Entry, Stage;
    internal float I, Size, Move, Scale, Alpha, Rate, Turn, Elapsed, Duration, Extra, Limit;
    internal Vector3 Pos, From, To;
    internal bool Flag;
    /// <summary>What the motion reports to (a joker bolt's volley), or the piece a run started from.</summary>
    internal object? Tag;
    /// <summary>The scene a run started in: it lays nothing once another scene is active.</summary>
    internal Platform.Scene.Scene? StartedIn;
    /// <summary>A square run's colour, power and kind, read when it started.</summary>
    internal string? Colour, Power, Style;

    public EffectMotion Kind => Motion;
    public bool IsRunning => Running;
    public SceneObject? Object => Target.Copy;
    /// <summary>The steps this record has run.</summary>
    public int Steps => Count;

    internal void Reset(EffectMotion motion)
    {
        Motion = motion;
        Target = Other = default;
        ResumeAt = 0;
        YieldFrame = 0;
        Count = Path = Variant = Entry = Stage = 0;
        I = Size = Move = Scale = Alpha = Rate = Turn = Elapsed = Duration = Extra = Limit = 0f;
        Pos = From = To = Vector3.Zero;
        Flag = false;
        Tag = null;
        Colour = Power = Style = null;
        StartedIn = null;
    }
}
