using System.Diagnostics;
using System.Text;

namespace NukoFarm.Desktop.Tests.Support;

internal sealed record ProcessResult(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
}

/// <summary>
/// Starts the desktop executable as its own process, the way a player or a script does. The build puts
/// NukoFarm.Desktop.dll, with its runtime and dependency files, next to the tests.
/// </summary>
internal static class DesktopProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public static string AssemblyPath
    {
        get
        {
            var path = Path.Combine(AppContext.BaseDirectory, "NukoFarm.Desktop.dll");
            if (!File.Exists(path)) throw new FileNotFoundException("the desktop executable was not built next to the tests", path);
            return path;
        }
    }

    /// <summary>
    /// Runs the game with the given options; its data folder goes to <paramref name="dataHome"/>, never the user's.
    /// A null value in <paramref name="environment"/> takes the variable away.
    /// </summary>
    public static ProcessResult Run(IEnumerable<string> args, string dataHome, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var running = Launch(args, dataHome, environment);
        return running.Finish(Limit);
    }

    /// <summary>Starts the game as <see cref="Run"/> does and returns at once, while it runs.</summary>
    public static RunningGame Launch(IEnumerable<string> args, string dataHome, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = dataHome,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(AssemblyPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["NUKOFARM_ASSETS"] = RepositoryAssets.Root;
        if (environment is not null)
            foreach (var (key, value) in environment)
                if (value is null) start.Environment.Remove(key);
                else start.Environment[key] = value;
        return new RunningGame(start);
    }

    // The same dotnet that runs the tests runs the game.
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk)) return fromSdk;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}

/// <summary>The desktop executable while it runs, its console collected line by line.</summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    public RunningGame(ProcessStartInfo start)
    {
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_output) _output.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.AppendLine(e.Data); };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public int ProcessId => _process.Id;

    /// <summary>Waits for the game to end by itself; past <paramref name="limit"/> it is ended and the wait fails.</summary>
    public ProcessResult Finish(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            Stop();
            lock (_errors) throw new TimeoutException($"the desktop executable did not end within {limit.TotalSeconds:0} s\n{_errors}");
        }
        _process.WaitForExit();
        lock (_output) lock (_errors) return new ProcessResult(_process.ExitCode, _output.ToString(), _errors.ToString());
    }

    public override string ToString()
    {
        lock (_output) lock (_errors) return $"--- stdout so far ---\n{_output}\n--- stderr so far ---\n{_errors}";
    }

    private void Stop()
    {
        if (_process.HasExited) return;
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        try { Stop(); }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
