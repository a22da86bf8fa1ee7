/*
 * Kills a separate process in the middle of its writes and checks which of them a fresh store
 * finds in the same database file. StartProbe launches the probe with its steps as arguments,
 * ReadUntil waits for an agreed word in its output, and only then does the test kill it, so that
 * the kill falls after the second commit step. The folder must outlive both the probe and the
 * reopened store, so it belongs to the test class and goes in Dispose.
 */
using System.Diagnostics;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Platform.Tests.Settings;

public class DurabilityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Committed_frames_survive_the_process_being_killed_and_the_uncommitted_frame_is_lost()
    {
        var db = _folder.File("settings.db");
        using var probe = StartProbe(db,
            "string", "name", "Nuko", "int", "coins", "120", "float", "volume", "0.7", "commit",
            "int", "coins", "150", "delete", "name", "string", "it's", "'); DROP TABLE settings; --", "commit",
            "say", "committed",
            "int", "coins", "999", "string", "pending", "never committed",
            "say", "waiting", "hang");
        try
        {
            await ReadUntil(probe, "waiting");
            Assert.False(probe.HasExited);
        }
        finally
        {
            // Kill gives the probe no chance to close its database, and waiting for the exit lets
            // its file handles go before the file is opened again.
            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync();
        }

        // The process died before closing, so its commits are still in the write-ahead log.
        Assert.True(File.Exists(db + "-wal"));
        using var store = SettingsStore.OpenFile(db, new GameLog());
        // The second commit replaced 120 with 150; the 999 written after it was never committed.
        Assert.Equal(150, store.GetInt("coins"));
        Assert.Equal(0.7f, store.GetFloat("volume"));
        Assert.False(store.HasKey("name"));
        Assert.Equal("'); DROP TABLE settings; --", store.GetString("it's"));
        Assert.False(store.HasKey("pending"));
    }

    private static Process StartProbe(string db, params string[] steps)
    {
        var probeDll = Path.Combine(AppContext.BaseDirectory, "NukoFarm.SettingsProbe.dll");
        Assert.True(File.Exists(probeDll), "the settings probe is built next to the tests: " + probeDll);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probeDll);
        start.ArgumentList.Add(db);
        // Each step is an argument of its own, so text with spaces or quotes arrives whole.
        foreach (var step in steps) start.ArgumentList.Add(step);
        return Process.Start(start)!;
    }

    private static async Task ReadUntil(Process probe, string line)
    {
        // A guard against a probe that hangs, not a measure of speed.
        using var guard = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        while (true)
        {
            var read = await probe.StandardOutput.ReadLineAsync(guard.Token);
            if (read == line) return;
            // Null is the end of the output: the probe ended without printing the line, so fail at
            // once with its exit code and errors.
            if (read is null)
                Assert.Fail($"probe ended (exit {(probe.WaitForExit(5000) ? probe.ExitCode : -1)}) before '{line}': {await probe.StandardError.ReadToEndAsync()}");
        }
    }
}
