using System.Globalization;
using Microsoft.Extensions.Configuration;
using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The cloud services' configuration, section "Cloud": the data folder ("DataFolder"), the database
/// ("Storage" "sqlite", the default, or "postgres" with "PostgresConnection"), the token key ("TokenKey",
/// Base64; else one is made at first start in the data folder), the days an install token lasts
/// ("TokenDays", 30 unless set), the days after its end that a token may still be renewed ("RenewDays", 90
/// unless set; an older one is refused and its install registers afresh; a token without an end counts them from
/// the first time the server saw it for its install), the maintainer's key ("AdminKey"; none
/// turns the maintainer's route off) and the boards ("Boards:&lt;id&gt;" = "&lt;role&gt;/&lt;edition&gt;", replacing the
/// built-in catalogue when any is given).
/// </summary>
public sealed class CloudOptions
{
    public const string Section = "Cloud";
    public const string SqliteFile = "cloud.db";
    public const int DefaultTokenDays = 30;
    public const int HighestTokenDays = 3650;
    public const int DefaultRenewDays = 90;

    public required string DataFolder { get; init; }
    public bool UsePostgres { get; init; }
    public string? PostgresConnection { get; init; }
    public string? TokenKey { get; init; }
    public int TokenDays { get; init; } = DefaultTokenDays;
    public int RenewDays { get; init; } = DefaultRenewDays;
    public string? AdminKey { get; init; }
    public required IReadOnlyList<CloudBoards.Board> Boards { get; init; }

    public static CloudOptions From(IConfiguration configuration)
    {
        var s = configuration.GetSection(Section);
        var storage = s["Storage"] ?? "sqlite";
        if (storage is not ("sqlite" or "postgres")) throw new InvalidOperationException($"Cloud:Storage must be \"sqlite\" or \"postgres\", not \"{storage}\"");
        bool postgres = storage == "postgres";
        if (postgres && string.IsNullOrWhiteSpace(s["PostgresConnection"])) throw new InvalidOperationException("Cloud:Storage is \"postgres\" but Cloud:PostgresConnection is not set");
        int Days(string key, int fallback)
        {
            if (s[key] is not { Length: > 0 } days) return fallback;
            if (!int.TryParse(days, NumberStyles.None, CultureInfo.InvariantCulture, out int read) || read is < 1 or > HighestTokenDays)
                throw new InvalidOperationException($"Cloud:{key} must be a whole number of days from 1 to {HighestTokenDays}, not \"{days}\"");
            return read;
        }
        int tokenDays = Days("TokenDays", DefaultTokenDays), renewDays = Days("RenewDays", DefaultRenewDays);
        return new CloudOptions
        {
            DataFolder = string.IsNullOrWhiteSpace(s["DataFolder"])
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "NukoFarmServer")
                : s["DataFolder"]!,
            UsePostgres = postgres,
            PostgresConnection = s["PostgresConnection"],
            TokenKey = NullIfEmpty(s["TokenKey"]),
            TokenDays = tokenDays,
            RenewDays = renewDays,
            AdminKey = NullIfEmpty(s["AdminKey"]),
            Boards = ReadBoards(s.GetSection("Boards")),
        };
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;

    private static IReadOnlyList<CloudBoards.Board> ReadBoards(IConfigurationSection section)
    {
        var boards = new List<CloudBoards.Board>();
        foreach (var child in section.GetChildren())
        {
            var parts = (child.Value ?? "").Split('/');
            if (parts.Length != 2 || !Enum.TryParse<BoardRole>(parts[0], ignoreCase: true, out var role))
                throw new InvalidOperationException($"Cloud:Boards:{child.Key} must be \"<role>/<edition>\"");
            boards.Add(new CloudBoards.Board(child.Key, role, parts[1]));
        }
        return boards.Count == 0 ? CloudBoards.Default : boards;
    }

    public ICloudStore OpenStore()
    {
        if (UsePostgres) return SqlCloudStore.Postgres(PostgresConnection!);
        Hosting.OwnerOnlyFiles.CreateFolder(DataFolder);
        var path = Path.Combine(DataFolder, SqliteFile);
        // Made empty and owner-only before SQLite opens it: its journal files take the database's mode.
        if (!File.Exists(path))
        {
            try { Hosting.OwnerOnlyFiles.Open(path, FileMode.CreateNew).Dispose(); }
            catch (IOException) when (File.Exists(path)) { /* another start made it first */ }
        }
        return SqlCloudStore.Sqlite(path);
    }
}
