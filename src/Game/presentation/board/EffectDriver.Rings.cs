using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// Rings and leaves that swell and fade: the explosions' rings, the honey jar's burst and the melon's swell.
public sealed partial class EffectDriver
{
    private const float RingWait = 0.02f;

    /// <summary>Swells the object by a step per wait up to its size, then fades it; 15 steps in all.</summary>
    public EffectStep ExpandObject(float desireSize, float increase, SceneObject target, float wait)
    {
        var s = New(EffectMotion.Swell, target);
        s.Limit = desireSize;
        s.Rate = increase;
        s.Duration = wait;
        SetAlpha(target, 1f);
        s.Size = 0.5f;
        s.Alpha = 1f;
        s.Turn = Draw(0, 1) == 0 ? 1f : -1f;
        s.I = 3f;
        return Run(s);
    }

    private float MoveSwell(EffectStep s)
    {
        if (s.Count > 0)
        {
            s.I -= 0.2f;
            if (s.I < 0f) return End;
        }
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        s.Size += s.Rate;
        Turn(o, 0.1f * s.Turn);
        if (s.Size > s.Limit)
        {
            s.Alpha -= 8f * s.Rate;
            SetAlpha(o, s.Alpha);
            s.Size = s.Limit;
        }
        SetScale(o, s.Size);
        return s.Duration;
    }

    /// <summary>A ring that grows to its size, turning, then fades from the given opacity.</summary>
    public EffectStep CherryBombExplosion(float desireSize, SceneObject ring, float alpha) => StartRing(EffectMotion.CherryRing, desireSize, ring, alpha);

    /// <summary>The firecracker's ring: grows without turning for at most three units of growth, then fades.</summary>
    public EffectStep FirecCrExplosion(float desireSize, SceneObject ring, float alpha) => StartRing(EffectMotion.FireRing, desireSize, ring, alpha);

    private EffectStep StartRing(EffectMotion motion, float desireSize, SceneObject ring, float alpha)
    {
        var s = New(motion, ring);
        s.Limit = desireSize;
        s.Alpha = alpha;
        SetAlpha(ring, 1f);
        s.Size = 0.5f;
        s.Rate = desireSize / 10f;
        s.Extra = 3f;
        s.I = 1f;
        return Run(s);
    }

    // Path 0 grows, path 1 fades.
    private float MoveRing(EffectStep s)
    {
        bool cherry = s.Motion == EffectMotion.CherryRing;
        if (s.Path == 0)
        {
            if (s.Count > 0 && !cherry)
            {
                s.Extra -= s.Rate;
                if (s.Extra < 0f) s.Path = 1;
            }
            if (s.Path == 0)
            {
                if (!s.Target.IsCurrent) return End;
                if (!cherry || s.Size <= s.Limit)
                {
                    var o = s.Target.Copy!;
                    s.Size += s.Rate;
                    if (cherry) Turn(o, 0.5f);
                    if (s.Size <= s.Limit)
                    {
                        SetScale(o, s.Size);
                        return RingWait;
                    }
                    s.Size = s.Limit;
                }
                s.Path = 1;
            }
            return FadeRing(s, cherry);
        }
        s.I -= 0.1f;
        if (s.I < 0f) return End;
        return FadeRing(s, cherry);
    }

    private float FadeRing(EffectStep s, bool cherry)
    {
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        if (cherry) Turn(o, 1.5f);
        if (s.Alpha < 0f) return End;
        s.Alpha -= 0.1f;
        SetAlpha(o, s.Alpha);
        s.Size += 0.025f;
        SetScale(o, s.Size);
        return RingWait;
    }
}
