/*
 * Replays window readings through WindowStateEvents.Apply and checks the focus and pause callbacks
 * a scene behaviour hears, and whether the engine ends up paused.
 */
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Desktop.Window;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Window;

public class WindowStateEventsTests
{
    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = new();
        public override void OnApplicationFocus(bool focused) => Heard.Add("focus " + focused);
        public override void OnApplicationPause(bool paused) => Heard.Add("pause " + paused);
    }

    /// <summary>Window readings frame by frame as "focused,minimised", and what the game hears.</summary>
    [Theory]
    [InlineData("1,0 1,0", "")]
    [InlineData("1,0 0,0 0,0 1,0", "focus False|focus True")]
    [InlineData("1,0 0,1 0,1 1,0", "focus False|pause True|pause False|focus True")]
    [InlineData("1,0 1,1 0,0 0,0 1,0", "focus False|pause True|pause False|focus True")]
    [InlineData("1,0 1,1", "focus False|pause True")]
    public void Focus_and_minimise_reach_the_game_once_per_change_in_order(string readings, string expected)
    {
        // Assigned inside the scene callback, which has to have run before Heard is read.
        Listener listener = null!;
        var engine = HeadlessEngine.Create(scene => listener = scene.CreateObject("listener").AddComponent(new Listener()));
        foreach (var reading in readings.Split(' '))
        {
            var parts = reading.Split(',');
            // No engine frame is run, so Apply itself must deliver the callbacks. Minimised
            // overrides a reported focus: "1,1" after "1,0" gives focus False, then pause True. A
            // following "0,0" lifts the pause alone, and focus True waits for "1,0".
            WindowStateEvents.Apply(engine, focused: parts[0] == "1", minimised: parts[1] == "1");
        }
        Assert.Equal(expected, string.Join("|", listener.Heard));
        Assert.Equal(readings.EndsWith(",1", StringComparison.Ordinal), engine.IsPaused);
    }
}
