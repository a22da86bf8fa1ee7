using NukoFarm.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// A player's machine is often busy. The window is opened a few times on a display of its own, where it is the
/// only client, while every core but one is kept busy; each run must end cleanly. bench/window-crash-check.sh
/// runs the same twenty times.
/// </summary>
public class BusyMachineWindowTests(ITestOutputHelper output)
{
    private const int Runs = 3;

    [Fact]
    public void The_window_opens_and_ends_cleanly_each_time_while_the_other_cores_are_busy()
    {
        using var display = VirtualDisplay.Acquire(out string reason);
        if (display is null)
        {
            output.WriteLine($"{WindowScreenshotTests.NoDisplayLine} ({reason})");
            if (Environment.GetEnvironmentVariable(WindowScreenshotTests.SkipVariable) == "1") return;
            Assert.Fail($"{WindowScreenshotTests.NoDisplayLine}: {reason}. Install Xvfb, or set {WindowScreenshotTests.SkipVariable}=1 to accept running without the window test.");
        }

        var results = new List<ProcessResult>();
        using (new BusyCores(Environment.ProcessorCount - 1))
        {
            for (int run = 0; run < Runs; run++)
            {
                using var data = new TempFolder();
                results.Add(DesktopProcess.Run(["--screenshot", data.File("busy.png"), "--frames", "60"], data.Path,
                    new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" }));
            }
        }
        output.WriteLine("window test: exit codes under load: " + string.Join(", ", results.Select(r => r.ExitCode)));
        Assert.All(results, r => Assert.True(r.ExitCode == 0, "a window run under load did not end cleanly: " + r));
    }

    /// <summary>Threads that spin until disposed.</summary>
    private sealed class BusyCores : IDisposable
    {
        private readonly List<Thread> _threads = new();
        private volatile bool _stop;

        public BusyCores(int count)
        {
            for (int i = 0; i < Math.Max(1, count); i++)
            {
                var thread = new Thread(() => { while (!_stop) Thread.SpinWait(1000); }) { IsBackground = true, Name = "busy core " + i };
                thread.Start();
                _threads.Add(thread);
            }
        }

        public void Dispose()
        {
            _stop = true;
            foreach (var thread in _threads) thread.Join();
        }
    }
}
