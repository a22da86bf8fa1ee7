using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Cloud;

namespace NukoFarm.Server.Cloud;

/// <summary>
/// The cloud services' requests: installs, the leaderboard boards, the statistics, the player record and
/// the maintainer's settings route. Paths are read from the raw request target and split before they are
/// unescaped, so a name or key holding "/" stays one segment. No log line carries a token, a key or a name.
/// </summary>
public sealed class CloudRequests
{
    private const int MaxBodyBytes = 4096;

    // A fold's body names its value and nothing else: "{}" or a misspelt field is refused, not folded as 0.
    private static readonly JsonSerializerOptions StrictJson = new()
    {
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private readonly ICloudStore _store;
    private readonly InstallTokens _tokens;
    private readonly CloudOptions _options;
    private readonly ILogger _log;
    private readonly Dictionary<string, CloudBoards.Board> _boards;
    private readonly IRecordKeyOwners? _recordOwners;

    public CloudRequests(ICloudStore store, InstallTokens tokens, CloudOptions options, ILogger log, IRecordKeyOwners? recordOwners = null)
    {
        (_store, _tokens, _options, _log, _recordOwners) = (store, tokens, options, log, recordOwners);
        _boards = options.Boards.ToDictionary(b => b.Id, StringComparer.Ordinal);
    }

    public string? SettingsBoard => _options.Boards.FirstOrDefault(b => b.Role == BoardRole.Settings)?.Id;

    /// <summary>Every route answered here, as method and path pattern; kept beside the dispatch below.</summary>
    public static readonly IReadOnlyList<string> Routes =
    [
        "POST /installs",
        "POST /installs/renew",
        "GET /lb/{board}/pipe-get/{name}",
        "POST /lb/{board}/add-pipe/{name}/{score}",
        "POST /stats/{board}/{level}",
        "GET /db/{edition}/{key}.json",
        "PUT /db/{edition}/{key}.json",
        "POST /admin/settings/{name}/{value}",
    ];

    /// <summary>Handles the request when its path is one of ours; false leaves it to the rest of the server.</summary>
    public async Task<bool> TryHandle(HttpContext http)
    {
        var segments = Segments(http);
        if (segments is null || segments.Length == 0) return false;
        if (Allowed(segments) is not { } allowed) return false;
        var method = http.Request.Method;
        var ct = http.RequestAborted;
        IResult result = !allowed.Contains(method) ? Hosting.MethodRefusals.WrongMethod(allowed)
            : BodilessRefusal(http, segments) is { } refused ? refused
            : (segments[0], segments.Length) switch
            {
                (CloudPaths.Installs, 1) => await Register(ct),
                (CloudPaths.Installs, _) => await Renew(http, ct),
                ("lb", 4) => await ReadEntry(segments[1], segments[3], ct),
                ("lb", _) => await WriteEntry(http, segments[1], segments[3], segments[4], ct),
                ("stats", _) => await Fold(http, segments[1], segments[2], ct),
                ("db", _) => await Record(http, segments[1], segments[2], ct),
                _ => await AdminSetting(http, segments[2], segments[3], ct),
            };
        await result.ExecuteAsync(http);
        return true;
    }

    /// <summary>The methods one of the routes above takes at this path; null when the path is none of them.</summary>
    private static string[]? Allowed(string[] s) => (s[0], s.Length) switch
    {
        (CloudPaths.Installs, 1) => Hosting.MethodRefusals.Post,
        (CloudPaths.Installs, 2) when s[1] == CloudPaths.Renew => Hosting.MethodRefusals.Post,
        ("lb", 4) when s[2] == CloudPaths.ReadEntry => Hosting.MethodRefusals.Get,
        ("lb", 5) when s[2] == CloudPaths.WriteEntry => Hosting.MethodRefusals.Post,
        ("stats", 3) => Hosting.MethodRefusals.Post,
        ("db", 3) => Hosting.MethodRefusals.GetPut,
        ("admin", 4) when s[1] == "settings" => Hosting.MethodRefusals.Post,
        _ => null,
    };

    // The routes whose request carries nothing in its body take an empty one, or JSON as the game sends; a body of
    // another type is a request meant for something else.
    private static IResult? BodilessRefusal(HttpContext http, string[] s)
    {
        if (s[0] is "stats" or "db") return null;
        var request = http.Request;
        bool typed = !string.IsNullOrEmpty(request.ContentType);
        bool carries = request.ContentLength > 0 || (request.ContentLength is null && request.Headers.TransferEncoding.Count > 0);
        if (typed ? IsJson(request.ContentType) : !carries) return null;
        return Results.StatusCode(StatusCodes.Status415UnsupportedMediaType);
    }

    private static string[]? Segments(HttpContext http)
    {
        var raw = http.Features.Get<IHttpRequestFeature>()?.RawTarget ?? http.Request.Path.Value ?? "";
        int query = raw.IndexOfAny(['?', '#']);
        if (query >= 0) raw = raw[..query];
        if (!raw.StartsWith('/')) return null;
        try { return raw[1..].Split('/').Select(Uri.UnescapeDataString).ToArray(); }
        catch (UriFormatException) { return null; }
    }

    private async Task<IResult> Register(CancellationToken ct)
    {
        var id = Guid.NewGuid();
        for (int attempt = 0; attempt < 64; attempt++)
        {
            int number = RandomNumberGenerator.GetInt32(InstallReply.LowestNumber, InstallReply.HighestNumber + 1);
            if (!await _store.TryAddInstallAsync(id, number, ct)) continue;
            _log.LogInformation("cloud: an install registered");
            return Results.Json(new InstallReply(id.ToString("D"), number, _tokens.Issue(id, number)));
        }
        _log.LogError("cloud: no free install number found; the registration is refused");
        return Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
    }

    /// <summary>
    /// A new token for the install a genuine token names, run out or not: the same id and number, so the same
    /// records. A token past the renewal days is refused saying so, and its install registers afresh.
    /// </summary>
    /// <remarks>
    /// A token of the first shape, without an end, renews for the renewal days from the first time the server
    /// saw one for its install. Every stored install still holding one renews when it next comes, however long
    /// it has been away, and so holds a token with an end from then on; a copy of the old token (a leak, an old
    /// backup) cannot renew past those days.
    /// </remarks>
    private async Task<IResult> Renew(HttpContext http, CancellationToken ct)
    {
        if (_tokens.ReadGenuine(Bearer(http)) is not { } install) return Results.Unauthorized();
        string? tooOld = !install.Renewable ? "the token ran out too long ago"
            : install.Undated && !_tokens.RenewableSince(await _store.FirstSightingAsync(install.InstallId, _tokens.Now, ct))
                ? "the install's token without an end was first seen too long ago" : null;
        if (tooOld is not null)
        {
            _log.LogInformation("cloud: a renewal was refused: {Why}", tooOld);
            return Results.Text(InstallReply.TooOldToRenewText, statusCode: StatusCodes.Status401Unauthorized);
        }
        _log.LogInformation("cloud: an install renewed its token");
        return Results.Json(new InstallReply(install.InstallId.ToString("D"), install.InstallNumber, _tokens.Issue(install.InstallId, install.InstallNumber)));
    }

    /// <summary>401 for a request without a live install token; one that ran out says so, so its install knows to renew it.</summary>
    private IResult Unauthorized(HttpContext http) =>
        _tokens.ReadGenuine(Bearer(http)) is { Expired: true } ? Results.Text(ExpiredText, statusCode: StatusCodes.Status401Unauthorized) : Results.Unauthorized();

    public const string ExpiredText = "install token expired";

    private async Task<IResult> ReadEntry(string boardId, string name, CancellationToken ct)
    {
        if (!_boards.TryGetValue(boardId, out var board)) return Results.NotFound();
        if (!CloudBoards.Readable(board.Role)) return Results.StatusCode(StatusCodes.Status403Forbidden);
        if (CloudBoards.IsStatistics(board.Role))
        {
            if (LevelOf(name) is not { } level || await _store.GetStatisticAsync(boardId, level, ct) is not { } stat) return Results.Text("");
            return Results.Text(CloudEntries.Reply(name, PackedStatistic.FromSum(level, stat.Sum, stat.Count)));
        }
        var score = await _store.GetEntryAsync(boardId, name, ct);
        return Results.Text(score is { } s ? CloudEntries.Reply(name, s.ToString(CultureInfo.InvariantCulture)) : "");
    }

    private static int? LevelOf(string name) =>
        name.StartsWith("Level_", StringComparison.Ordinal) && int.TryParse(name.AsSpan(6), NumberStyles.None, CultureInfo.InvariantCulture, out int level)
            ? level : null;

    private async Task<IResult> WriteEntry(HttpContext http, string boardId, string name, string scoreText, CancellationToken ct)
    {
        if (!_boards.TryGetValue(boardId, out var board)) return Results.NotFound();
        if (Caller(http) is not { } caller) return Unauthorized(http);
        if (!CloudBoards.InstallsWrite(board.Role)) return Results.StatusCode(StatusCodes.Status403Forbidden);
        if (!CloudEntries.IsValidName(name) || !long.TryParse(scoreText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long score))
            return Results.BadRequest();
        if (board.Role == BoardRole.Everybody && name != CloudEntries.EverybodyName(caller.InstallNumber))
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        await _store.SetEntryAsync(boardId, name, score, ct);
        return Results.Ok();
    }

    private async Task<IResult> Fold(HttpContext http, string boardId, string levelText, CancellationToken ct)
    {
        if (!_boards.TryGetValue(boardId, out var board) || !CloudBoards.IsStatistics(board.Role)) return Results.NotFound();
        if (Caller(http) is null) return Unauthorized(http);
        if (!int.TryParse(levelText, NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level > 100_000) return Results.BadRequest();
        var (body, refused) = await JsonBodyAsync(http, ct);
        if (refused is not null) return refused;
        StatisticFold? fold;
        try { fold = JsonSerializer.Deserialize<StatisticFold>(body!, StrictJson); }
        catch (JsonException) { return Results.BadRequest(); }
        if (fold is null || fold.Value is < 0 or > StatisticFold.HighestValue) return Results.BadRequest();
        await _store.FoldAsync(boardId, level, fold.Value, ct);
        return Results.Ok();
    }

    private async Task<IResult> Record(HttpContext http, string edition, string keySegment, CancellationToken ct)
    {
        if (!CloudPaths.RecordEditions.Contains(edition) || !keySegment.EndsWith(CloudPaths.RecordSuffix, StringComparison.Ordinal)) return Results.NotFound();
        var key = keySegment[..^CloudPaths.RecordSuffix.Length];
        var bearer = Bearer(http);
        var install = _tokens.Read(bearer);
        bool signedIn = _recordOwners?.IsSignedIn(bearer) == true;
        if (install is null && !signedIn) return Unauthorized(http);
        bool owner = install is { } caller ? key == caller.InstallId.ToString("D") : await _recordOwners!.OwnsAsync(bearer!, key, ct);
        if (!owner) return Results.StatusCode(StatusCodes.Status403Forbidden);
        if (http.Request.Method == "GET")
            return Results.Text(await _store.GetRecordAsync(edition, key, ct) ?? "null", "application/json");
        var (body, refused) = await JsonBodyAsync(http, ct);
        if (refused is not null) return refused;
        if (User.Parse(body!, out _) is not { } user || user.userName != key || !user.InRange) return Results.BadRequest();
        await _store.SetRecordAsync(edition, key, user.ToJson(), ct);
        return Results.Ok();
    }

    private async Task<IResult> AdminSetting(HttpContext http, string name, string valueText, CancellationToken ct)
    {
        if (_options.AdminKey is not { } adminKey || SettingsBoard is not { } settings) return Results.NotFound();
        if (Bearer(http) is not { } given) return Results.Unauthorized();
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(adminKey)))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }
        if (!CloudEntries.IsValidName(name) || !long.TryParse(valueText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            return Results.BadRequest();
        await GeneralValues.UploadGeneralValues(_store, settings, name, value, ct);
        _log.LogInformation("cloud: the maintainer wrote a setting");
        return Results.Ok();
    }

    private (Guid InstallId, int InstallNumber)? Caller(HttpContext http) => _tokens.Read(Bearer(http));

    internal static string? Bearer(HttpContext http)
    {
        var header = http.Request.Headers.Authorization.ToString();
        return header.StartsWith("Bearer ", StringComparison.Ordinal) ? header[7..].Trim() : null;
    }

    /// <summary>A JSON body of at most <paramref name="limit"/> bytes, or the refusal: 415 for another type, 413 when longer, 400 when not UTF-8.</summary>
    internal static async Task<(string? Body, IResult? Refused)> JsonBodyAsync(HttpContext http, CancellationToken ct, int limit = MaxBodyBytes) =>
        IsJson(http.Request.ContentType) ? await BodyAsync(http, ct, limit) : (null, Results.StatusCode(StatusCodes.Status415UnsupportedMediaType));

    /// <summary>A UTF-8 body of at most <paramref name="limit"/> bytes, or the refusal: 413 when longer, 400 when not UTF-8.</summary>
    internal static async Task<(string? Body, IResult? Refused)> BodyAsync(HttpContext http, CancellationToken ct, int limit)
    {
        if (http.Request.ContentLength > limit) return (null, await TooLargeAsync(http, ct));
        var buffer = new byte[limit + 1];
        int total = 0, read;
        while ((read = await http.Request.Body.ReadAsync(buffer.AsMemory(total), ct)) > 0)
        {
            total += read;
            if (total > limit) return (null, await TooLargeAsync(http, ct));
        }
        try { return (new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, total), null); }
        catch (DecoderFallbackException) { return (null, Results.BadRequest()); }
    }

    /// <summary>The most of an oversized body read and dropped so that its sender gets to read the refusal.</summary>
    public const int LongestDrainedBytes = 16 * 1024 * 1024;

    /// <summary>
    /// 413, and the connection closed after it. The rest of the body is read and dropped first, up to
    /// <see cref="LongestDrainedBytes"/>: a client still sending when the server closes gets its connection
    /// reset, and loses the answer with it.
    /// </summary>
    private static async Task<IResult> TooLargeAsync(HttpContext http, CancellationToken ct)
    {
        http.Response.Headers.Connection = "close";
        if (http.Request.ContentLength is not > LongestDrainedBytes)
        {
            if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodyLimit) bodyLimit.MaxRequestBodySize = LongestDrainedBytes;
            var scrap = new byte[16 * 1024];
            long drained = 0;
            try
            {
                int read;
                while (drained <= LongestDrainedBytes && (read = await http.Request.Body.ReadAsync(scrap, ct)) > 0) drained += read;
            }
            catch (BadHttpRequestException) { /* longer than any drain; the connection goes */ }
        }
        return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
    }

    private static bool IsJson(string? contentType) =>
        Microsoft.Net.Http.Headers.MediaTypeHeaderValue.TryParse(contentType, out var type) &&
        type.MediaType.Equals("application/json", StringComparison.OrdinalIgnoreCase) &&
        (!type.Charset.HasValue || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));
}
