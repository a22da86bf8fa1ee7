/*
 * Runs an endless picture loop on one scene object, the drop, by changing its sprite, scale and
 * opacity between timed waits. CallwaterDropColors hands the waterDropColors iterator to the
 * engine's routines, and the iterator walks the Countdown, Wobble and Burst tables in turn before
 * fading. DropPicture and DropOpacity make the changes, and both look up waterDropHowTo afresh on
 * each call, so it may be filled or cleared while the loop runs.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The water-drop how-to's flip-book: a drop counts down, wobbles, bursts and leaves a lawn tile, then fades
// out and back in. The panel is looked at once a round, so hiding it ends the loop at the end of that round.
public sealed partial class ViewController2
{
    public const string WaterDropLoopRoutine = "waterDropColors";
    public const float WaterDropShort = 0.1f, WaterDropLong = 0.4f, WaterDropOpening = 1.5f;

    public SceneObject? waterDropHowTo;

    private static readonly string[] Countdown = ["Sprites/bomb100", "Sprites/bomb75", "Sprites/bomb50", "Sprites/bomb25"];

    /// <summary>
    /// One entry per 0.1 s step, so the twelve take 1.2 s. A negative X mirrors the picture as well
    /// as scaling it.
    /// </summary>
    private static readonly (float X, float Y)[] Wobble =
    [
        (-0.975f, 0.975f), (-0.95f, 0.95f), (-0.925f, 0.925f), (0.9f, 0.9f), (0.925f, 0.925f), (0.95f, 0.95f),
        (-0.975f, 0.975f), (-1f, 1f), (-1.025f, 1.025f), (1.15f, 1.15f), (1.025f, 1.025f), (1f, 1f),
    ];

    /// <summary>The burst and the lawn tile it leaves: picture (null keeps the last), scale and hold.</summary>
    private static readonly (string? Frame, float Scale, float Seconds)[] Burst =
    [
        ("Sprites/BlueSplash1", 0.5f, 0.05f), (null, 0.6f, 0.05f), ("Sprites/BlueSplash2", 0.7f, 0.05f), (null, 0.9f, 0.05f),
        ("Sprites/BlueSplash3", 1f, 0.05f), (null, 1.2f, 0.03f),
        ("Sprites/tile_sugar2", 0.6f, 0.05f), (null, 0.7f, 0.05f), (null, 0.9f, 0.05f), (null, 1f, 0.9f),
    ];

    public void CallwaterDropColors() => Game.Engine.Routines.Start(this, WaterDropLoopRoutine, waterDropColors());

    /// <summary>Every picture the water-drop loop shows.</summary>
    internal static IEnumerable<string> WaterDropFrames() =>
        Countdown.Concat(Burst.Where(b => b.Frame is not null).Select(b => b.Frame!)).Append("Sprites/bomb00");

    private IEnumerator waterDropColors()
    {
        var vc = Game.ViewController;
        var longStep = new WaitSeconds(WaterDropLong);
        var shortStep = new WaitSeconds(WaterDropShort);
        var fadeStep = new WaitSeconds(0.02f);
        yield return new WaitSeconds(WaterDropOpening);
        // First tested after the 1.5 s opening wait, so a panel that is null, destroyed or
        // inactive by then ends the routine before any picture is set.
        while (vc.PanelHowToWaterBomb is { IsDestroyed: false, ActiveSelf: true })
        {
            foreach (var frame in Countdown)
            {
                // X of -1 shows the picture mirrored, then 1 turns it back; at 0.4 s each way,
                // four pictures take 3.2 s.
                DropPicture(frame, -1f, 1f);
                yield return longStep;
                DropPicture(null, 1f, 1f);
                yield return longStep;
            }
            // This picture is in neither table, so WaterDropFrames appends it by hand; another
            // picture named only here would need the same.
            DropPicture("Sprites/bomb00", 1f, 1f);
            foreach (var (x, y) in Wobble)
            {
                DropPicture(null, x, y);
                yield return shortStep;
            }
            foreach (var (frame, scale, seconds) in Burst)
            {
                DropPicture(frame, scale, scale);
                yield return new WaitSeconds(seconds);
            }
            float alpha = 1f;
            DropOpacity(alpha);
            while (alpha - 0.1f >= 0f)
            {
                yield return fadeStep;
                DropOpacity(alpha -= 0.1f);
            }
            // Repeated float subtraction may miss 0 exactly, so the end value is set outright.
            DropOpacity(0f);
            yield return new WaitSeconds(0.9f);
            // Swapped while the opacity is 0, so the change from lawn tile to full drop is not
            // seen.
            DropPicture("Sprites/bomb100", 1f, 1f);
            alpha = 0f;
            DropOpacity(alpha);
            while (alpha + 0.1f <= 1f)
            {
                yield return fadeStep;
                DropOpacity(alpha += 0.1f);
            }
            // Ten additions of 0.1f can round to just above 1, which stops the loop near 0.9; this
            // completes the fade.
            DropOpacity(1f);
        }
    }

    /// <summary>
    /// A null frame changes only the scale, and a missing or destroyed drop is skipped while the
    /// loop's timing goes on.
    /// </summary>
    private void DropPicture(string? frame, float x, float y)
    {
        if (waterDropHowTo is not { IsDestroyed: false } drop) return;
        if (frame is not null && drop.GetComponent<Image>() is { } image) image.SpriteName = frame;
        drop.Transform.LocalScale = new Vector3(x, y, y);
    }

    private void DropOpacity(float alpha)
    {
        if (waterDropHowTo?.GetComponent<GroupOpacity>() is { } group) group.Alpha = alpha;
    }
}
