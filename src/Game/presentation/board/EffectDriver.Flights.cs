using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// Effects that travel: a straight glide, the sparkles and puffs behind a goal flight, the rocket heads and
// lasers of a firing line, their fade at the board's edge, and the win confetti's pieces.
public sealed partial class EffectDriver
{
    private const float FlightWait = 0.005f, FadeHold = 0.02f, PuffWait = 0.02f;

    /// <summary>Moves the object in a straight line to the point over the seconds, one step a frame, and puts it there at the end.</summary>
    public EffectStep Glide(SceneObject target, Vector3 end, float seconds)
    {
        var s = New(EffectMotion.Glide, target);
        s.From = target.Transform.Position;
        s.To = end;
        s.Duration = seconds;
        return Run(s);
    }

    private float MoveGlide(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        var o = s.Target.Copy!;
        if (s.Elapsed < s.Duration)
        {
            // The place is worked out from the start and the share of time gone, so uneven frames
            // add no error: 0.3 s into 0.9 s is a third of the way. Elapsed grows only afterwards,
            // so the first step leaves the object at its start.
            o.Transform.Position = s.From + (s.To - s.From) * Math.Clamp(s.Elapsed / s.Duration, 0f, 1f);
            s.Elapsed += Delta;
            return NextFrame;
        }
        // A duration of 0 comes straight here on the first step.
        o.Transform.Position = s.To;
        return End;
    }

    /// <summary>A sparkle that flies from the start toward the end point and fades out after eight step times.</summary>
    public EffectStep FlightSparkle(Vector2 from, Vector2 to, int entry, float stepSeconds)
    {
        var s = New(EffectMotion.FlightSparkle, null);
        s.Pos = new Vector3(from, 0f);
        s.To = new Vector3(to, 0f);
        s.Entry = entry;
        s.Duration = stepSeconds;
        return Run(s);
    }

    /// <summary>
    /// Alphas by step, shared by sparkles and puffs. SparkleBonus is read with the same index, so
    /// the two tables must keep equal lengths.
    /// </summary>
    private static readonly float[] SparkleFade = { 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.2f };
    private static readonly int[] SparkleBonus = { 1, 2, 2, 2, 1, 0, 0 };

    private float MoveFlightSparkle(EffectStep s)
    {
        // A drawn wait between 0.1 and 0.49 s, so that sparkles started together do not appear
        // together.
        if (s.Count == 0) return Draw(10, 49) / 100f;
        if (s.Count == 1)
        {
            bool mower = s.Entry is >= 72 and <= 78;
            float size = mower ? Draw(3, 7) / 10f : Draw(5, 14) / 10f;
            // Extra is multiplied by SparkleBonus and added to the fade: with 0.1 the alphas run
            // 1, 1, 0.9, 0.8, 0.6, 0.4, 0.2, so these entries stay bright longer.
            s.Extra = mower ? 0.1f : 0f;
            if (Copies.Take(EffectTable.Explosion, s.Entry, s.Pos) is not { } sparkle) return End;
            s.Target = PoolTicket.Of(sparkle);
            SetScale(sparkle, size);
            // The glide is a step of its own with a fixed 0.9 s; if eight step times are shorter
            // than that, the hand-back comes first and the glide ends on its stale ticket.
            Glide(sparkle, s.To, 0.9f);
            TrailPuff(new Vector2(s.Pos.X, s.Pos.Y), EffectTemplates.TrailPuff);
            return s.Duration;
        }
        if (!s.Target.IsCurrent) return End;
        // Counts 0 and 1 went to the wait and the take, so the fade starts at count 2 and the
        // hand-back falls on count 9.
        int k = s.Count - 2;
        if (k < SparkleFade.Length)
        {
            SetAlpha(s.Target.Copy!, SparkleFade[k] + SparkleBonus[k] * s.Extra);
            return s.Duration;
        }
        Copies.HandBack(s.Target.Copy!);
        return End;
    }

    /// <summary>A puff of trail that appears 0.1 s later and fades in seven steps.</summary>
    public EffectStep TrailPuff(Vector2 at, int entry)
    {
        var s = New(EffectMotion.TrailPuff, null);
        s.Pos = new Vector3(at, 0f);
        s.Entry = entry;
        return Run(s);
    }

    private float MoveTrailPuff(EffectStep s)
    {
        if (s.Count == 0) return 0.1f;
        if (s.Count == 1)
        {
            float size = Draw(5, 14) / 10f;
            // The copy is taken only after the delay, so a puff holds nothing from the pool while
            // it waits.
            if (Copies.Take(EffectTable.Explosion, s.Entry, s.Pos) is not { } puff) return End;
            s.Target = PoolTicket.Of(puff);
            SetScale(puff, size);
            return PuffWait;
        }
        if (!s.Target.IsCurrent) return End;
        int k = s.Count - 2;
        if (k < SparkleFade.Length)
        {
            SetAlpha(s.Target.Copy!, SparkleFade[k]);
            return PuffWait;
        }
        Copies.HandBack(s.Target.Copy!);
        return End;
    }

    /// <summary>Fades the sprite out in ten holds of 0.02 s and hands it back; at once in test mode.</summary>
    public EffectStep? FadeOut(SceneObject target)
    {
        // Test mode starts no step, so callers get null and the copy is already back in its pool
        // on return.
        if (TestMode)
        {
            Copies.HandBack(target);
            return null;
        }
        SetAlpha(target, 1f);
        return Run(New(EffectMotion.FadeOut, target));
    }

    private float MoveFadeOut(EffectStep s)
    {
        if (!s.Target.IsCurrent) return End;
        if (s.Count < 10)
        {
            // Counts 0 to 9 give alphas 1 down to 0.1; count 10 hands the copy back, about 0.2 s
            // after the start.
            SetAlpha(s.Target.Copy!, s.Count == 0 ? 1f : 1f - 0.1f * s.Count);
            return FadeHold;
        }
        Copies.HandBack(s.Target.Copy!);
        return End;
    }

    /// <summary>
    /// A rocket head flying to the board's edge with its laser growing behind it (no head: the laser alone).
    /// The edges are the x of column 0 and that + 6, the y of row 0 and that + 5.
    /// </summary>
    public EffectStep Flight(string direction, SceneObject? head, SceneObject laser, float xBound, float yBound)
    {
        // Without a head, Target and Other both name the laser, and the motion tells MoveFlight
        // not to treat it as a head too.
        var s = New(head is null ? EffectMotion.LaserFlight : EffectMotion.RocketFlight, head ?? laser);
        s.Other = PoolTicket.Of(laser);
        s.Variant = DirectionCode(direction);
        var from = (head ?? laser).Transform.Position;
        float x = from.X, y = from.Y;
        switch (s.Variant)
        {
            case Rg: x -= 0.13f; break;
            case Up: y += 0.13f; break;
            case Dw: y -= 0.13f; break;
            case A: x -= 0.15f; y += 0.2f; break;
            case B: x += 0.15f; y += 0.2f; break;
            case C: x += 0.15f; y -= 0.2f; break;
            case D: x -= 0.15f; y -= 0.2f; break;
        }
        // Turned half round about the axis into the screen, so that it trails the head the other way.
        if (s.Variant is Lf or B or D) Turn(laser, 180f);
        if (head is not null)
        {
            head.Transform.LocalScale = s.Variant switch
            {
                Rg or Dw => new Vector3(-0.8f, 0.8f, 0.8f),
                Lf or Up => new Vector3(0.8f),
                _ => new Vector3(1.28f, 1.28f, 0.8f),
            };
            if (s.Variant is A or B) Turn(head, 90f);
            else if (s.Variant == D) Turn(head, 180f);
            SetAlpha(head, 1f);
            head.Transform.Position = new Vector3(x, y, 0f);
        }
        else SetAlpha(laser, 1f);
        s.Pos = new Vector3(x, y, 0f);
        // From holds the board's left and bottom edges here, not a starting point; the running
        // position is kept in Pos.
        s.From = new Vector3(xBound, yBound, 0f);
        s.Size = 0.5f;
        // A countdown that loses 0.1 a step and ends the flight after about 90 steps, whether or
        // not it passed an edge.
        s.I = 9f;
        return Run(s);
    }

    /// <summary>
    /// The order matters: MoveFlight takes codes from A upward as diagonal. Rg moves toward smaller
    /// x and Lf toward larger x.
    /// </summary>
    private const int Rg = 0, Lf = 1, Up = 2, Dw = 3, A = 4, B = 5, C = 6, D = 7;

    private static int DirectionCode(string direction) => direction switch
    {
        "Rg" => Rg, "Lf" => Lf, "Up" => Up, "Dw" => Dw, "A" => A, "B" => B, "C" => C, "D" => D, _ => Rg,
    };

    private float MoveFlight(EffectStep s)
    {
        if (s.Count > 0)
        {
            s.I -= 0.1f;
            if (s.I < 0f) return End;
        }
        if (!s.Target.IsCurrent) return End;
        bool diagonal = s.Variant >= A;
        // With an xBound of -3 the side edges are -3 and 3, so an Lf step from 2.9 to 3.116 is
        // past.
        float left = s.From.X, right = s.From.X + 6f, bottom = s.From.Y, top = s.From.Y + 5f;
        float x = s.Pos.X, y = s.Pos.Y;
        bool past;
        switch (s.Variant)
        {
            case Rg: x -= 0.216f; past = x < left; break;
            case Lf: x += 0.216f; past = x > right; break;
            case Up: y += 0.216f; past = y > top; break;
            case Dw: y -= 0.216f; past = y < bottom; break;
            case A: x -= 0.18f; y += 0.18f; past = x < left || y > top; break;
            case B: x += 0.18f; y += 0.18f; past = x > right || y > top; break;
            case C: x += 0.18f; y -= 0.18f; past = x > right || y < bottom; break;
            default: x -= 0.18f; y -= 0.18f; past = x < left || y < bottom; break;
        }
        s.Pos = new Vector3(x, y, 0f);
        bool rocket = s.Motion == EffectMotion.RocketFlight;
        // Flag lets the fades start only once, while the flight goes on moving the fading copies.
        // A lone laser is faded through Other alone, not twice.
        if (past && !s.Flag)
        {
            s.Flag = true;
            if (rocket) FadeOut(s.Target.Copy!);
            if (s.Other.IsCurrent) FadeOut(s.Other.Copy!);
        }
        // Asked again because FadeOut in test mode has already handed the head back. The diagonal
        // stretch of y is for show only: Pos and the edge test keep the plain y.
        if (rocket && s.Target.IsCurrent) s.Target.Copy!.Transform.Position = new Vector3(x, diagonal ? y * 1.15f : y, 0f);
        if (s.Other.IsCurrent)
        {
            var laser = s.Other.Copy!;
            // The laser grows while its centre falls back behind the head. On the first Rg step
            // the size is 0.68, the y scale 0.816 and the offset 0.272 toward larger x, against
            // the flight.
            s.Size += 0.18f;
            float size = s.Size;
            laser.Transform.LocalScale = new Vector3(1f, size * (diagonal ? 1.6f : 1.2f), 1f);
            laser.Transform.Position = s.Variant switch
            {
                Rg => new Vector3(x + size / 2.5f, y, 0f),
                Lf => new Vector3(x - size / 2.5f, y, 0f),
                Up => new Vector3(x, y - size / 2.5f, 0f),
                Dw => new Vector3(x, y + size / 2.5f, 0f),
                A => new Vector3(x + size / 3f, y * 1.1f - size / 3f, 0f),
                B => new Vector3(x - size / 3f, y * 1.1f - size / 3f, 0f),
                C => new Vector3(x - size / 3f, y * 1.1f + size / 3f, 0f),
                _ => new Vector3(x + size / 3f, y * 1.1f + size / 3f, 0f),
            };
        }
        return FlightWait;
    }

    /// <summary>A confetti piece's flight to a drawn point, then its hand-back 1.5 s after its first frame.</summary>
    public EffectStep MoveConfettiPiece(SceneObject piece, bool leftBurst)
    {
        var s = New(EffectMotion.ConfettiMover, piece);
        s.Flag = leftBurst;
        return Run(s);
    }

    private float MoveConfetti(EffectStep s)
    {
        switch (s.Count)
        {
            case 0:
                int a = Draw(0, 1999), b = Draw(70, 99), c = Draw(0, 3999), d = Draw(100, 129);
                float x = a / b, y = c / d;
                if (!s.Flag) x = -x;
                if (s.Target.IsCurrent && _game.Confetti.stopConfetti == "n")
                {
                    var o = s.Target.Copy!;
                    Glide(o, new Vector3(x, y, o.Transform.Position.Z), ConfettiFlightSeconds);
                }
                return NextFrame;
            case 1:
                return ConfettiFlightSeconds;
            default:
                if (s.Target.IsCurrent) Copies.HandBack(s.Target.Copy!);
                return End;
        }
    }

    /// <summary>
    /// Both the glide's length and the wait before the hand-back, so the two change together.
    /// </summary>
    public const float ConfettiFlightSeconds = 1.5f;

    /// <summary>Moves the object to the end point over the seconds, a step a frame; it ends once the object is gone.</summary>
    public IEnumerator MoveOverSeconds(float seconds, Vector3 end, SceneObject objectToMove)
    {
        var ticket = PoolTicket.Of(objectToMove);
        var start = objectToMove.Transform.Position;
        float t = 0f;
        while (t < seconds && ticket.IsCurrent)
        {
            objectToMove.Transform.Position = start + (end - start) * Math.Clamp(t / seconds, 0f, 1f);
            t += _game.Engine.Clock.DeltaTime;
            yield return null;
        }
        if (ticket.IsCurrent) objectToMove.Transform.Position = end;
    }
}
