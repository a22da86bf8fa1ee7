using System.Diagnostics;

namespace NukoFarm.Testing;

/// <summary>
/// Temporary data folders for test games, under one folder per test process that is removed when the process
/// ends; folders left by a process that was killed are removed by the next one.
/// </summary>
public static class TestFolders
{
    private const string Prefix = "nukofarm-tests-";
    private static readonly Lazy<string> Root = new(MakeRoot);

    /// <summary>A fresh folder path; the folder itself is made by whoever first writes there.</summary>
    public static string NewFolder() => Path.Combine(Root.Value, Guid.NewGuid().ToString("N")[..12]);

    public static void Remove(string folder)
    {
        try { if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static string MakeRoot()
    {
        RemoveAbandoned();
        var root = Path.Combine(Path.GetTempPath(), Prefix + Environment.ProcessId);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Remove(root);
        return root;
    }

    private static void RemoveAbandoned()
    {
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(Path.GetTempPath(), Prefix + "*"))
                if (int.TryParse(Path.GetFileName(dir)[Prefix.Length..], out var pid) && !IsRunning(pid)) Remove(dir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    private static bool IsRunning(int pid)
    {
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }
}
