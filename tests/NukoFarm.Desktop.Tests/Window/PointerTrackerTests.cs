/*
 * Feeds scripted mouse and touch readings through a PointerTracker into a headless engine's input
 * and compares what the input reports after each frame. Every reading is followed by one engine
 * frame, and one tracker serves the whole gesture because a touch's press and release depend on
 * the reading before it.
 */
using System.Numerics;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Desktop.Window;

namespace NukoFarm.Desktop.Tests.Window;

public class PointerTrackerTests
{
    /// <summary>
    /// Touch count 0, so the tracker has the mouse alone to go by.
    /// </summary>
    private static PointerReading Mouse(bool down, float x, float y, bool pressed = false, bool released = false) =>
        new(down, pressed, released, new Vector2(x, y), 0, default);

    /// <summary>
    /// The mouse flags stay false even while the finger is down. The tracker must therefore derive
    /// the press from the touch appearing and the release from the touch count falling back to 0.
    /// </summary>
    private static PointerReading Touch(float x, float y, float mouseX = 0, float mouseY = 0) =>
        new(false, false, false, new Vector2(mouseX, mouseY), 1, new Vector2(x, y));

    /// <summary>Each frame: what the pointer reads after it. P = pressed this frame, R = released, D = held down.</summary>
    // Readings travel as objects: the host's types are internal to it.
    public static TheoryData<string, object, string[]> Gestures => new()
    {
        {
            "press, drag and release with the mouse",
            new[] { Mouse(true, 10, 20, pressed: true), Mouse(true, 40, 60), Mouse(false, 40, 60, released: true) },
            new[] { "P D 10,20", "D 40,60", "R 40,60" }
        },
        {
            "a click quicker than a frame still presses and releases",
            new[] { Mouse(false, 5, 5), Mouse(false, 30, 30, pressed: true, released: true), Mouse(false, 30, 30) },
            new[] { "- 0,0", "P R 30,30", "- 30,30" }
        },
        {
            "hovering without the button does nothing",
            new[] { Mouse(false, 10, 10), Mouse(false, 200, 300) },
            new[] { "- 0,0", "- 0,0" }
        },
        {
            "a finger is the same pointer, its place wins over the mouse's",
            new[] { Touch(100, 200, mouseX: 1, mouseY: 1), Touch(120, 210), Mouse(false, 120, 210) },
            new[] { "P D 100,200", "D 120,210", "R 120,210" }
        },
    };

    /// <summary>
    /// Hovering does not move the pointer: it stays at 0,0 until a press. In the quick click, the
    /// press at 30,30 sets the place, both edges show in that frame without D, and the next frame
    /// keeps 30,30 with no flags.
    /// </summary>
    [Theory]
    [MemberData(nameof(Gestures))]
    public void Mouse_and_touch_become_the_one_pointer(string gesture, object readings, string[] expected)
    {
        var engine = HeadlessEngine.Create();
        var tracker = new PointerTracker();
        var seen = new List<string>();
        foreach (var reading in (PointerReading[])readings)
        {
            tracker.Feed(reading, engine.Input);
            engine.Frame();
            var input = engine.Input;
            // Unset flags become null and are filtered out, so the order is P, R, D, and an empty
            // result is shown as "-".
            var flags = string.Join(" ", new[] { input.Pressed ? "P" : null, input.Released ? "R" : null, input.IsDown ? "D" : null }.Where(f => f is not null));
            seen.Add($"{(flags.Length == 0 ? "-" : flags)} {input.Position.X:0},{input.Position.Y:0}");
        }
        Assert.True(expected.SequenceEqual(seen), $"{gesture}: expected [{string.Join(" | ", expected)}] got [{string.Join(" | ", seen)}]");
    }
}
