namespace NukoFarm.Contracts.Cloud;

/// <summary>What a leaderboard board is for; it decides who may write it and whether it can be read.</summary>
public enum BoardRole
{
    Settings,
    Everybody,
    Play,
    Won,
    Usage,
    Tries,
    MovesLeft,
    OwnLevel,
}

/// <summary>
/// The boards the game writes and reads, each under a public id. Writes carry the install's token instead
/// of a write code; the settings board is written only by the server's maintainer. The ids below are the
/// ones a server starts with; its configuration may give a board another id.
/// </summary>
public static class CloudBoards
{
    public const string Nuko = "nuko";
    public const string GlimRow = "glimrow";
    public const string Pardolo = "pardolo";
    /// <summary>The statistics boards that the GlimRow and Pardolo editions share.</summary>
    public const string Shared = "shared";
    /// <summary>The boards that have one copy for every edition.</summary>
    public const string All = "all";

    public sealed record Board(string Id, BoardRole Role, string Edition);

    public static readonly IReadOnlyList<Board> Default =
    [
        new("settings", BoardRole.Settings, All),
        new("everybody", BoardRole.Everybody, All),
        new("ownlevel", BoardRole.OwnLevel, All),
        .. PerEdition(BoardRole.Play, "play"),
        .. PerEdition(BoardRole.Won, "won"),
        .. PerEdition(BoardRole.Usage, "usage"),
        new("tries-nuko", BoardRole.Tries, Nuko),
        new("tries-shared", BoardRole.Tries, Shared),
        new("movesleft-nuko", BoardRole.MovesLeft, Nuko),
        new("movesleft-shared", BoardRole.MovesLeft, Shared),
    ];

    private static IEnumerable<Board> PerEdition(BoardRole role, string prefix) =>
        new[] { Nuko, GlimRow, Pardolo }.Select(e => new Board(prefix + "-" + e, role, e));

    /// <summary>The id of the default board of a role and edition; null when there is none.</summary>
    public static string? DefaultId(BoardRole role, string edition) =>
        Default.FirstOrDefault(b => b.Role == role && (b.Edition == edition || b.Edition == All))?.Id;

    /// <summary>Whether an install (with its token) may write entries on a board of this role.</summary>
    public static bool InstallsWrite(BoardRole role) => role is BoardRole.Everybody or BoardRole.Play or BoardRole.Won or BoardRole.Usage;

    /// <summary>Whether a board of this role answers reads.</summary>
    public static bool Readable(BoardRole role) => role is BoardRole.Settings or BoardRole.Tries or BoardRole.MovesLeft or BoardRole.OwnLevel;

    /// <summary>Whether results are folded into a board of this role.</summary>
    public static bool IsStatistics(BoardRole role) => role is BoardRole.Tries or BoardRole.MovesLeft;
}
