namespace NukoFarm.Game.Levels.Goals;

/// <summary>Text that came from outside, made fit for one log line: short and without control characters.</summary>
internal static class LogText
{
    public static string Shown(string? text, int limit = 24)
    {
        if (text is null) return GoalTableFormat.NotWritten;
        var clean = new string(text.Select(ch => char.IsControl(ch) ? '?' : ch).ToArray());
        return clean.Length <= limit ? clean : clean[..limit] + "…";
    }
}
