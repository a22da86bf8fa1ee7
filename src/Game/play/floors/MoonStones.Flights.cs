/*
 * Runs the timed show between a stone leaving the floor and its goal being credited. TakeStone
 * hands StartStoneFlight a routine name with the flying copy, the goal image and the slot name;
 * the name picks a StoneFlight style and AnimateMoon plays it. AnimateMoon swells and wobbles the
 * copy, then starts two more routines side by side, one moving and shrinking it and one destroying
 * it, while it counts the stone, waits out the flight, reports the landing and pulses the goal.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

// A taken stone swells and glows over the board, wobbles, and flies shrinking into its goal image, which
// pulses as it lands. The six shapes share one flight and differ in their scales, in the quarter turn of
// the lying stones and in whether the glow comes step by step or all at once.
public sealed partial class MoonStones
{
    /// <summary>
    /// Also the pace of the goal's pulses after the landing.
    /// </summary>
    public const float SwellStepSeconds = 0.035f;
    public const float WobbleStepSeconds = 0.015f;
    public const float StoneFlightSeconds = 0.5f;
    /// <summary>
    /// Added on four swell steps and taken off in four fades, so a stone takes off in about its
    /// starting colour.
    /// </summary>
    private const float GlowStep = 0.05f;
    /// <summary>
    /// Z of every scale set here, and also the z position a stone flies to.
    /// </summary>
    private const float StoneDepthScale = -10f;

    /// <summary>How one shape's stone swells and turns before it flies.</summary>
    public sealed record StoneFlight(float Initial, float[] Swell, float Peak, bool Turns, bool GlowAtOnce);

    /// <summary>
    /// Keys must equal the Routine text of the MoonShape entries, since StartStoneFlight looks
    /// styles up by it. The scales are absolute: the small stone goes 0.5, 0.55, 0.6, 0.65, 0.67,
    /// then 0.7.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, StoneFlight> StoneFlights = new Dictionary<string, StoneFlight>
    {
        ["AnimateBigMoon"] = new(1f, [1.05f, 1.1f, 1.15f, 1.2f], 1.3f, false, false),
        ["AnimateBigMoonHZ"] = new(1f, [1.05f, 1.1f, 1.15f, 1.2f], 1.3f, true, false),
        ["AnimateMedMoon"] = new(1f, [1.05f, 1.1f, 1.15f, 1.2f], 1.3f, false, false),
        ["AnimateMedMoonHz"] = new(0.65f, [0.68f, 0.71f, 0.74f, 0.77f], 0.8f, true, false),
        ["AnimateSmallMoon"] = new(0.5f, [0.55f, 0.6f, 0.65f, 0.67f], 0.7f, false, true),
        ["AnimateSmallMoonHz"] = new(0.3f, [0.33f, 0.36f, 0.39f, 0.42f], 0.45f, true, true),
    };

    /// <summary>
    /// These six only hand back an enumerator; nothing moves until it is run as a routine.
    /// StartStoneFlight does not go through them.
    /// </summary>
    public IEnumerator AnimateBigMoon(object?[] flight) => AnimateMoon(StoneFlights["AnimateBigMoon"], flight);
    public IEnumerator AnimateBigMoonHZ(object?[] flight) => AnimateMoon(StoneFlights["AnimateBigMoonHZ"], flight);
    public IEnumerator AnimateMedMoon(object?[] flight) => AnimateMoon(StoneFlights["AnimateMedMoon"], flight);
    public IEnumerator AnimateMedMoonHz(object?[] flight) => AnimateMoon(StoneFlights["AnimateMedMoonHz"], flight);
    public IEnumerator AnimateSmallMoon(object?[] flight) => AnimateMoon(StoneFlights["AnimateSmallMoon"], flight);
    public IEnumerator AnimateSmallMoonHz(object?[] flight) => AnimateMoon(StoneFlights["AnimateSmallMoonHz"], flight);

    // The flights run under the floor layers' controller, where the scene's routine bookkeeping looks for them.
    /// <summary>Starts the named flight routine with (flying stone, goal image, slot name).</summary>
    private void StartStoneFlight(string routine, object?[] flight)
    {
        if (!StoneFlights.TryGetValue(routine, out var style))
        {
            Game.Log.Error($"moon stones: no flight named {routine}; the stone is not flown");
            return;
        }
        Game.Engine.Routines.Start(Game.SugarManager, routine, AnimateMoon(style, flight));
    }

    private IEnumerator AnimateMoon(StoneFlight style, object?[] flight)
    {
        var stone = flight.Length > 0 ? flight[0] as SceneObject : null;
        // The goal may come as a component, whose owner is then used, or as the scene object
        // itself.
        var goal = flight.Length > 1 ? (flight[1] as Component)?.Owner ?? flight[1] as SceneObject : null;
        string slot = flight.Length > 2 ? flight[2] as string ?? "" : "";
        // The stone may vanish during any wait, so this test is repeated after each one; a stone
        // gone before take-off is neither counted nor reported as landed.
        if (stone is null || stone.IsDestroyed) yield break;
        var look = stone.GetComponent<Image>();
        var colour = look?.Color ?? Rgba.White;

        Scale(stone, style.Initial);
        yield return Wait.ForSeconds(SwellStepSeconds);
        for (int step = 0; step < style.Swell.Length; step++)
        {
            if (stone.IsDestroyed) yield break;
            Scale(stone, style.Swell[step]);
            if (style.Turns) Turn(stone, -12.5f);
            colour = Glow(colour, GlowStep);
            // The colour builds up on every step; with GlowAtOnce it is painted only on the last,
            // a single jump of 0.2.
            if (!style.GlowAtOnce || step == style.Swell.Length - 1) Paint(look, colour);
            yield return Wait.ForSeconds(SwellStepSeconds);
        }
        if (stone.IsDestroyed) yield break;
        Scale(stone, style.Peak);
        if (style.Turns) Turn(stone, -12.5f);
        yield return Wait.ForSeconds(WobbleStepSeconds);
        // A lying stone has turned -62.5 degrees by now; -12.5 and -15.5 bring it to -90.5, and
        // the small turns then swing it about that angle. An upright stone ends this list at +5.
        float[] turns = style.Turns ? [-12.5f, -15.5f, -2.5f, -2.5f, -2.5f, 2.5f, 2.5f, 2.5f, 2.5f, 2.5f] : [-2.5f, -2.5f, -2.5f, 2.5f, 2.5f, 2.5f, 2.5f, 2.5f];
        foreach (float turn in turns)
        {
            if (stone.IsDestroyed) yield break;
            Turn(stone, turn);
            yield return Wait.ForSeconds(WobbleStepSeconds);
        }
        foreach (float turn in (float[])[2.5f, -2.5f, -2.5f])
        {
            if (stone.IsDestroyed) yield break;
            Turn(stone, turn);
            colour = Glow(colour, -GlowStep);
            Paint(look, colour);
            yield return Wait.ForSeconds(WobbleStepSeconds);
        }
        if (stone.IsDestroyed) yield break;
        // Closes the wobble: +5 + 2.5 - 2.5 - 2.5 - 2.5 is 0 for an upright stone, and a lying one
        // rests at -90.5.
        Turn(stone, -2.5f);
        Paint(look, Glow(colour, -GlowStep));
        // Read once, so a goal that moves later is not followed. Without a goal the stone shrinks
        // where it is.
        var end = goal is { IsDestroyed: false } ? goal.Transform.Position : stone.Transform.Position;
        Game.Engine.Routines.Start(Game.SugarManager, "MoveOverSecondsAndShrink", MoveOverSecondsAndShrink(StoneFlightSeconds, new Vector3(end.X, end.Y, StoneDepthScale), stone));
        Game.Engine.Routines.Start(Game.SugarManager, DestroyStoneAfter(stone, StoneFlightSeconds));
        // Counted at take-off; StoneLanded follows only after the flight time.
        Game.OrderTallies.CountCollected(slot);
        yield return Wait.ForSeconds(StoneFlightSeconds);

        Game.ViewController.StoneLanded(slot);
        foreach (float pulse in (float[])[1.02f, 1.04f, 1.07f, 1.04f, 1.02f])
        {
            if (goal is { IsDestroyed: false }) Scale(goal, pulse);
            yield return Wait.ForSeconds(SwellStepSeconds);
        }
        // Undoes the last pulse, which left the goal at 1.02.
        if (goal is { IsDestroyed: false }) goal.Transform.LocalScale = new Vector3(1f, 1f, StoneDepthScale);
    }

    /// <summary>Moves the object in a straight line to <paramref name="end"/> over the time, shrinking it to 0.1; it stops once the object is gone.</summary>
    public IEnumerator MoveOverSecondsAndShrink(float seconds, Vector3 end, SceneObject objectToMove)
    {
        var start = objectToMove.Transform.Position;
        var startScale = objectToMove.Transform.LocalScale;
        var endScale = new Vector3(0.1f, 0.1f, StoneDepthScale);
        float elapsed = 0f;
        // With zero seconds the loop is skipped, so nothing is divided by zero and the object
        // jumps to the end.
        while (elapsed < seconds && !objectToMove.IsDestroyed)
        {
            float t = Math.Clamp(elapsed / seconds, 0f, 1f);
            objectToMove.Transform.Position = start + (end - start) * t;
            objectToMove.Transform.LocalScale = startScale + (endScale - startScale) * t;
            elapsed += Game.Engine.Clock.DeltaTime;
            yield return null;
        }
        // The last step usually draws t a little below 1, so the position is set exactly here.
        if (!objectToMove.IsDestroyed) objectToMove.Transform.Position = end;
    }

    private static IEnumerator DestroyStoneAfter(SceneObject stone, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        // Skips a stone already destroyed or on its way out, so Destroy is not called twice.
        if (stone is { IsDestroyed: false, IsDestroying: false }) stone.Destroy();
    }

    private static void Scale(SceneObject o, float s) => o.Transform.LocalScale = new Vector3(s, s, StoneDepthScale);

    /// <summary>
    /// Turns from the present rotation, so successive calls add up, unlike Scale, which replaces
    /// the old value.
    /// </summary>
    private static void Turn(SceneObject o, float degrees) =>
        o.Transform.Rotation = Transform.FromEuler(new Vector3(0f, 0f, degrees)) * o.Transform.Rotation;

    /// <summary>
    /// Does not clamp: white goes to 1.2 per channel at full glow, and the equal fades can then
    /// bring it back.
    /// </summary>
    private static Rgba Glow(Rgba c, float by) => c with { R = c.R + by, G = c.G + by, B = c.B + by };

    private static void Paint(Image? look, Rgba colour)
    {
        if (look is not null) look.Color = colour;
    }
}
