/*
 * Turns a curve name and a time fraction into progress along that curve. Names are looked up
 * without regard to case in one fixed table of functions, and callers can list or test them before
 * use. Evaluate clamps the input only, so the back and elastic curves can return values outside
 * 0..1.
 */
namespace NukoFarm.Platform.Tweens;

/// <summary>Named easing curves: each maps a fraction 0..1 of the duration to a fraction of the way.</summary>
public static class Easing
{
    /// <summary>
    /// The easeOutElastic formula gives about 1.0005 at t = 1, so both ends are returned as they
    /// are to land exactly on the target.
    /// </summary>
    private static readonly Dictionary<string, Func<float, float>> Curves = new(StringComparer.OrdinalIgnoreCase)
    {
        ["linear"] = t => t,
        ["easeInQuad"] = t => t * t,
        ["easeOutQuad"] = t => 1 - (1 - t) * (1 - t),
        ["easeInOutQuad"] = t => t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2,
        ["easeInCubic"] = t => t * t * t,
        ["easeOutCubic"] = t => 1 - MathF.Pow(1 - t, 3),
        ["easeInOutCubic"] = t => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2,
        ["easeInSine"] = t => 1 - MathF.Cos(t * MathF.PI / 2),
        ["easeOutSine"] = t => MathF.Sin(t * MathF.PI / 2),
        ["easeInOutSine"] = t => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        ["easeInBack"] = t => 2.70158f * t * t * t - 1.70158f * t * t,
        ["easeOutBack"] = t => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        ["easeOutElastic"] = t => t is 0 or 1 ? t : MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1,
        ["easeOutBounce"] = OutBounce,
        ["easeInBounce"] = t => 1 - OutBounce(1 - t),
    };

    public static IEnumerable<string> Names => Curves.Keys;

    public static bool Exists(string name) => Curves.ContainsKey(name);

    /// <summary>The curve value at t (clamped to 0..1); an unknown name is linear.</summary>
    public static float Evaluate(string name, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Curves.TryGetValue(name, out var f) ? f(t) : t;
    }

    private static float OutBounce(float t)
    {
        // Four parabolas joined end to end, each shifted to its own low point. At t = 0.5 the
        // second applies: t becomes about -0.0455, giving 0.0156 + 0.75 = 0.7656.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
