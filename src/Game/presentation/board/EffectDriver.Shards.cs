/*
 * Moves, spins and fades scattered pieces, one step per object. The public methods fill a step
 * from New with its starting numbers and pass it to Run, which makes the first move at once; Tick
 * then calls MoveShard or MoveSparkle again after the wait each returns. The step carries position
 * and fade between moves, so they must be set before Run. Ending a step does not hand its copy
 * back to the pool.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// Tumbling shards and spinning sparkles: the pieces a broken lock, a broken overlay or a star burst scatters.
public sealed partial class EffectDriver
{
    private const float ShardWait = 0.06f, SparkleWait = 0.05f;

    /// <summary>A lock's or blocker's shard falling away, turning as it goes.</summary>
    public EffectStep TumbleLockShard(SceneObject shard) => StartShard(EffectMotion.LockShard, shard);

    /// <summary>An ice shard flying off in one of four directions.</summary>
    public EffectStep TumbleIceShard(SceneObject shard) => StartShard(EffectMotion.IceShard, shard);

    private EffectStep StartShard(EffectMotion motion, SceneObject shard)
    {
        var s = New(motion, shard);
        var at = shard.Transform.Position;
        s.Pos = new Vector3(at.X, at.Y, Constants.zPoint - 2f);
        // Draw includes both ends, so the drift factor lies between 0.00225 and 0.03.
        s.Move = Draw(3, 40) * 0.015f / 20f;
        if (motion == EffectMotion.IceShard) s.Path = Draw(0, 3);
        SetAlpha(shard, 1f);
        s.I = 2.2f;
        return Run(s);
    }

    private float MoveShard(EffectStep s)
    {
        // The first move uses the full 2.2; later ones take off 0.1 each, about 22 moves or at
        // least 1.3 s.
        if (s.Count > 0)
        {
            s.I -= 0.1f;
            if (s.I < 0f) return End;
        }
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        bool ice = s.Motion == EffectMotion.IceShard;
        // Opacity stays at 1 until the value falls below 1.2; at 1.1 an ice shard drops straight
        // to 0.55.
        if (s.I < 1.2f) SetAlpha(o, ice ? s.I * 0.5f : s.I);
        float i = s.I, move = s.Move;
        // Sideways drift shrinks with the falling value, while the vertical speed stays constant.
        if (!ice) s.Pos = s.Pos with { Y = s.Pos.Y - 0.175f, X = s.Pos.X - 2f * i * move };
        else
            s.Pos = s.Path switch
            {
                0 => s.Pos with { Y = s.Pos.Y - 0.055f, X = s.Pos.X - 3f * i * move },
                1 => s.Pos with { Y = s.Pos.Y + 0.05f, X = s.Pos.X + 3f * i * move },
                2 => s.Pos with { Y = s.Pos.Y + 0.05f, X = s.Pos.X - 3f * i * move },
                _ => s.Pos with { Y = s.Pos.Y - 0.055f, X = s.Pos.X + 3f * i * move },
            };
        o.Transform.Position = s.Pos;
        Turn(o, 20f);
        return ShardWait;
    }

    /// <summary>The three sparkles differ in their paths, start size, drift and spin.</summary>
    private static readonly (int Paths, float Scale, float Factor, float Turn)[] SparkleKinds =
    {
        (2, 0.6f, 0.015f, 35f),
        (2, 0.4f, 0.017f, 45f),
        (1, 0.5f, 0.02f, 55f),
    };

    /// <summary>A sparkle of kind 1, 2 or 3 that spins, drifts and fades (or, at fade speed 0, never fades).</summary>
    public EffectStep SparkleAway(SceneObject sparkle, int kind)
    {
        var s = New(EffectMotion.Sparkle, sparkle);
        var k = SparkleKinds[Math.Clamp(kind, 1, 3) - 1];
        // Kind 3 draws only 0 or 1, so it never takes the last path in MoveSparkle.
        s.Path = Draw(0, k.Paths);
        s.Move = Draw(3, 40) * k.Factor / 20f;
        // At 1 the fade takes about 20 moves, at 2 about 10; at 0 the step runs on, even once
        // shrunk to nothing, until its ticket stops being current.
        s.Rate = Draw(0, 2);
        s.Scale = k.Scale;
        s.Turn = k.Turn;
        s.Pos = sparkle.Transform.Position;
        SetAlpha(sparkle, 1f);
        s.I = 9.6f;
        return Run(s);
    }

    private float MoveSparkle(EffectStep s)
    {
        if (s.Count > 0)
        {
            s.I -= 0.05f * s.Rate;
            if (s.I < 0f) return End;
        }
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        // The starting 9.6 is cut to 1 on the first move, before anything is subtracted.
        if (s.I > 1f) s.I = 1f;
        SetAlpha(o, s.I);
        s.Scale = Math.Clamp(s.Scale - 0.02f, 0f, 1f);
        SetScale(o, s.Scale);
        float d = s.I * s.Move;
        s.Pos = s.Path switch
        {
            0 => s.Pos with { X = s.Pos.X + d, Y = s.Pos.Y + d },
            1 => s.Pos with { X = s.Pos.X - 2f * d, Y = s.Pos.Y - 2f * d },
            _ => s.Pos with { X = s.Pos.X - 3f * d, Y = s.Pos.Y + 3f * d },
        };
        o.Transform.Position = s.Pos;
        Turn(o, s.Turn);
        return SparkleWait;
    }
}
