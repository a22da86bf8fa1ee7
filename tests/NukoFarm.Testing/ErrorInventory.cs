namespace NukoFarm.Testing;

/// <summary>
/// With NUKOFARM_TEST_ERROR_INVENTORY naming a file, unexpected error lines are appended there instead of
/// failing the test: a way to list every source at once.
/// </summary>
internal static class ErrorInventory
{
    private static readonly string? File = Environment.GetEnvironmentVariable("NUKOFARM_TEST_ERROR_INVENTORY");
    private static readonly object Gate = new();

    public static bool Record(string line)
    {
        if (string.IsNullOrEmpty(File)) return false;
        var test = Environment.StackTrace.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.Contains(".Tests.", StringComparison.Ordinal)) ?? "?";
        lock (Gate) System.IO.File.AppendAllText(File, line.Replace('\n', ' ') + "\t" + test + Environment.NewLine);
        return true;
    }
}
