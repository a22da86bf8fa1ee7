namespace NukoFarm.Platform.Assets;

/// <summary>Makes a name that may have come from outside safe to put in one log line.</summary>
internal static class LogText
{
    private const int Longest = 80;

    public static string Quote(string? text)
    {
        if (text is null) return "(null)";
        var chars = text.Take(Longest).Select(c => char.IsControl(c) || c == '"' ? '?' : c).ToArray();
        return new string(chars) + (text.Length > Longest ? "…" : "");
    }
}
