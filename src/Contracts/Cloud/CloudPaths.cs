namespace NukoFarm.Contracts.Cloud;

/// <summary>
/// The request paths of the cloud services, relative to the server's base address. Every piece that comes
/// from a name or a key is one path segment, escaped, so that a "/", "?" or "#" in it stays inside it.
/// </summary>
public static class CloudPaths
{
    public const string Installs = "installs";
    public const string Renew = "renew";
    public const string RenewInstall = Installs + "/" + Renew;
    public const string ReadEntry = "pipe-get";
    public const string WriteEntry = "add-pipe";
    public const string RecordSuffix = ".json";

    /// <summary>The editions of the player record, one database each.</summary>
    public static readonly IReadOnlyList<string> RecordEditions = ["nukofarm", "glimrow", "pardolo"];

    /// <summary>One escaped path segment; a name of dots only is escaped whole, so no one reads it as "here" or "up".</summary>
    public static string Segment(string text) => text.Length > 0 && text.All(c => c == '.') ? string.Concat(Enumerable.Repeat("%2E", text.Length)) : Uri.EscapeDataString(text);

    public static string Read(string board, string name) => $"lb/{Segment(board)}/{ReadEntry}/{Segment(name)}";

    public static string Write(string board, string name, long score) =>
        $"lb/{Segment(board)}/{WriteEntry}/{Segment(name)}/{score.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public static string Fold(string board, int level) =>
        $"stats/{Segment(board)}/{level.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    public static string Record(string edition, string key) => $"db/{Segment(edition)}/{Segment(key)}{RecordSuffix}";
}
