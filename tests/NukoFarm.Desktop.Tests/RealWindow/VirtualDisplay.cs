using System.Diagnostics;
using System.Runtime.InteropServices;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// An X display for a window test: the one the session already has, else a virtual X server (Xvfb) of our
/// own on a free display number, stopped again afterwards.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        _server = server;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public bool IsOwn => _server is not null;

    /// <summary>A display to open windows on, or null with the reason none can be had.</summary>
    public static VirtualDisplay? Acquire(out string reason)
    {
        reason = "";
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(existing)) return new VirtualDisplay(existing, null);
        var xvfb = FindProgram("Xvfb");
        if (xvfb is null)
        {
            reason = "DISPLAY is not set and Xvfb is not installed (Debian: apt-get install xvfb)";
            return null;
        }

        var tried = new List<string>();
        for (int number = 90 + Environment.ProcessId % 50, attempts = 0; attempts < 20; number++, attempts++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var server = Start(xvfb, number, out string problem);
            if (server is not null) return new VirtualDisplay($":{number}", server);
            tried.Add($":{number} ({problem})");
        }
        reason = "Xvfb did not start: " + string.Join("; ", tried);
        return null;
    }

    // Xvfb writes its display number to the given descriptor once it accepts connections.
    private static Process? Start(string xvfb, int number, out string problem)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { $":{number}", "-screen", "0", "1024x1024x24", "-nolisten", "tcp", "-displayfd", "1" })
            start.ArgumentList.Add(a);
        var process = Process.Start(start);
        if (process is null)
        {
            problem = "could not be started";
            return null;
        }
        var errors = process.StandardError.ReadToEndAsync();
        var ready = process.StandardOutput.ReadLineAsync();
        if (ready.Wait(TimeSpan.FromSeconds(20)) && ready.Result?.Trim() == number.ToString())
        {
            problem = "";
            return process;
        }
        Stop(process);
        problem = errors.Wait(TimeSpan.FromSeconds(2)) ? LastLine(errors.Result) : "no answer";
        return null;
    }

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    // A polite stop lets Xvfb remove its lock file; a server that does not listen is killed.
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                if (OperatingSystem.IsLinux()) _ = Kill(server.Id, 15);
                if (!server.WaitForExit(TimeSpan.FromSeconds(5))) server.Kill();
                server.WaitForExit();
            }
        }
        catch (InvalidOperationException) { }
        finally
        {
            server.Dispose();
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    internal static string? FindProgram(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "no message";
}
