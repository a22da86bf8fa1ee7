/*
 * Answers the sign-in provider's HTTP requests, from sign-in to scores, photos and shares.
 * TryHandle splits the raw address, asks Allowed whether the path belongs here and which methods
 * it takes, then hands over to one handler and runs its result. Paths under the graph prefix,
 * other than the drawn pictures, go through Graph, which resolves the token to an account before
 * choosing an action. Accounts and token versions live in SocialAccounts, and tokens are read and
 * issued by SocialTokens; raising an account's version is what ends its older tokens.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;
using NukoFarm.Server.Hosting;

namespace NukoFarm.Server.Social;

/// <summary>
/// Our sign-in provider's requests: the sign-in, the graph paths the game asks for, the account pictures,
/// and the plain edition pages the shares link to. Every graph route checks the token and its permission;
/// no log line carries a token, a password or a name.
/// </summary>
public sealed class SocialRequests : IRecordKeyOwners
{
    /// <summary>
    /// Caps the score body as well as the JSON ones; the photo upload sets its own limit.
    /// </summary>
    private const int MaxJsonBytes = 4096;

    private readonly SocialAccounts _accounts;
    private readonly SocialTokens _tokens;
    private readonly string _photoFolder;
    /// <summary>
    /// Called each time a picture address is built, so the address need not be known at
    /// construction.
    /// </summary>
    private readonly Func<string> _publicAddress;
    private readonly ILogger _log;

    /// <param name="publicAddress">The address players reach this server at, without a trailing "/": the pictures' addresses start with it.</param>
    public SocialRequests(SocialAccounts accounts, SocialTokens tokens, string dataFolder, Func<string> publicAddress, ILogger log)
    {
        (_accounts, _tokens, _publicAddress, _log) = (accounts, tokens, publicAddress, log);
        _photoFolder = Path.Combine(dataFolder, "photos");
    }

    public bool IsSignedIn(string? token) => _tokens.Read(token) is not null;

    /// <summary>
    /// The key must equal the player id derived from the account's names and id, not the account id
    /// itself. A token that cannot be read, or an account that is gone, answers false.
    /// </summary>
    public Task<bool> OwnsAsync(string token, string key, CancellationToken ct) =>
        Task.FromResult(_tokens.Read(token) is { } caller && _accounts.ById(caller.AccountId) is { } account && account.PlayerId == key);

    /// <summary>Every route answered here, as method and path pattern; kept beside the dispatch below.</summary>
    public static readonly IReadOnlyList<string> Routes =
    [
        "POST /auth/login",
        "POST /auth/logout",
        "GET /game", "GET /glimrow", "GET /pardolo",
        "GET /graph/pictures/{id}.png",
        "GET /graph/me",
        "GET /graph/me/picture",
        "GET /graph/{id}/picture",
        "GET /graph/app/scores",
        "POST /graph/me/scores",
        "POST /graph/me/photos",
        "POST /graph/me/feed",
        "POST /graph/me/apprequests",
    ];

    /// <summary>
    /// False means the path is not handled here and the response is untouched, so the caller may
    /// pass the request on. True means a response has been written, refusals included.
    /// </summary>
    public async Task<bool> TryHandle(HttpContext http)
    {
        // The raw target is matched as it was sent, so a percent-encoded spelling of a path does
        // not match. The decoded path is used only when the feature is absent.
        var target = http.Features.Get<IHttpRequestFeature>()?.RawTarget ?? http.Request.Path.Value ?? "";
        int q = target.IndexOf('?');
        // For "/graph/me?fields=id" the path is "/graph/me" and the query "fields=id"; the
        // question mark belongs to neither.
        string path = q < 0 ? target : target[..q], query = q < 0 ? "" : target[(q + 1)..];
        var method = http.Request.Method;
        var ct = http.RequestAborted;
        if (Allowed(path) is not { } allowed) return false;
        // The method is checked before any handler runs, so a refused one reads no body or token.
        // Pictures must stay ahead of the catch-all arm, which would send them to Graph and demand
        // a token. The "+ 1" in the slices skips the leading slash that the path constants leave
        // out.
        IResult? result = !allowed.Contains(method) ? MethodRefusals.WrongMethod(allowed) : path switch
        {
            "/" + SocialPaths.Login => await Login(http, ct),
            "/" + SocialPaths.Logout => await Logout(http, ct),
            "/game" or "/glimrow" or "/pardolo" => EditionPage(path[1..]),
            _ when path.StartsWith("/" + SocialPaths.Pictures, StringComparison.Ordinal) => Picture(path[(SocialPaths.Pictures.Length + 1)..]),
            _ => await Graph(http, path[(SocialPaths.Graph.Length + 1)..], query, method, ct),
        };
        await result.ExecuteAsync(http);
        return true;
    }

    /// <summary>The methods a path of ours takes; null for a path that is none of ours.</summary>
    private static string[]? Allowed(string path)
    {
        if (path is "/" + SocialPaths.Login or "/" + SocialPaths.Logout) return MethodRefusals.Post;
        if (path is "/game" or "/glimrow" or "/pardolo") return MethodRefusals.Get;
        // Tested before the graph prefix, since picture addresses also begin with it and the graph
        // switch has no entry for them.
        if (path.StartsWith("/" + SocialPaths.Pictures, StringComparison.Ordinal)) return MethodRefusals.Get;
        if (!path.StartsWith("/" + SocialPaths.Graph, StringComparison.Ordinal)) return null;
        // The fixed paths come first, so "me/picture" is settled before the pattern for another
        // player's id. "/picture" is eight characters, which is what ^8 cuts off. A new graph
        // route needs an entry here as well as in Graph, or its method is refused before Graph is
        // reached.
        return path[(SocialPaths.Graph.Length + 1)..] switch
        {
            "me" or "me/picture" or "app/scores" => MethodRefusals.Get,
            "me/scores" or SocialPaths.MyPhotos or SocialPaths.LinkShare or SocialPaths.AppRequests => MethodRefusals.Post,
            var other when other.EndsWith("/picture", StringComparison.Ordinal) && SocialNames.IsValidId(other[..^8]) => MethodRefusals.Get,
            _ => MethodRefusals.None,
        };
    }

    private static IResult Refuse(int status, string words) => Results.Json(new SocialError(words), statusCode: status);

    /// <summary>
    /// Two kinds of call share this route. With a user name it signs in or creates an account by
    /// password; without one it exchanges the bearer token for a new one. The requested permissions
    /// are checked first for both.
    /// </summary>
    private async Task<IResult> Login(HttpContext http, CancellationToken ct)
    {
        // Exactly one of the pair is expected to matter: a refusal is returned as it is, and
        // otherwise the body is taken to be present.
        var (body, refused) = await JsonBody(http, ct);
        if (refused is not null) return refused;
        if (LoginRequest.Parse(body!) is not { } request) return Results.BadRequest();
        var asked = request.Permissions ?? [];
        // One unknown permission fails the whole request rather than being dropped. The count is
        // compared first, so an overlong list is refused without being searched.
        if (asked.Count > SocialPaths.Permissions.Count || asked.Any(p => !SocialPaths.Permissions.Contains(p))) return Results.BadRequest();
        if (request.UserName is null)
        {
            // A signed-in player widening the token's permissions.
            // A signed-in player widening the token's permissions, or renewing it with none asked. A widening
            // takes back the narrower tokens; a renewal leaves the one in hand as it is until it runs out.
            if (_tokens.Read(Bearer(http)) is not { } caller) return Refuse(401, SocialError.NotSignedIn);
            // The new token must carry the version current after any revocation. A caller at
            // version 3 asking for an extra permission moves the account to 4 and gets a token for
            // 4; one issued for 3 would already be out of date.
            int? version = caller.Version;
            if (asked.Any(p => !caller.Permissions.Contains(p))) version = await _accounts.RevokeTokensAsync(caller.AccountId, ct);
            // Null comes back from the revocation when the account no longer exists.
            if (version is null) return Refuse(401, SocialError.NotSignedIn);
            return Results.Json(new LoginReply(_tokens.Issue(caller.AccountId, version.Value, caller.Permissions.Concat(asked)), caller.AccountId));
        }
        // Format checks come before SignInAsync, so malformed input costs no password hashing and
        // does not count as a wrong password.
        if (!SocialNames.IsValidUserName(request.UserName)) return Refuse(400, SocialError.BadUserName);
        if (!SocialNames.IsValidPassword(request.Password)) return Refuse(400, SocialError.BadPassword);
        // Names of only spaces become null, which counts as not given. An existing account signs
        // in without them; a new user name is answered with NamesNeeded.
        string? first = Blank(request.FirstName), last = Blank(request.LastName);
        if ((first is not null && !SocialNames.IsValidPersonName(first)) || (last is not null && !SocialNames.IsValidPersonName(last)))
            return Refuse(400, SocialError.BadNames);
        var (outcome, account, wait) = await _accounts.SignInAsync(request.UserName, request.Password!, first, last, ct);
        switch (outcome)
        {
            case SocialAccounts.Outcome.LockedOut:
                _log.LogWarning("social: a sign-in was refused: too many wrong passwords for its user name");
                // Rounded up so that the client is not told to return before the lock ends: 59.4
                // seconds become 60, and 0.2 become 1.
                int seconds = Math.Max(1, (int)Math.Ceiling(wait!.Value.TotalSeconds));
                http.Response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                return Refuse(StatusCodes.Status429TooManyRequests, SocialError.TooManyTries(seconds));
            case SocialAccounts.Outcome.WrongPassword: return Refuse(401, SocialError.WrongPassword);
            case SocialAccounts.Outcome.NamesNeeded: return Refuse(400, SocialError.NamesNeeded);
            case SocialAccounts.Outcome.PlayerIdTaken: return Refuse(409, SocialError.PlayerIdTaken);
        }
        _log.LogInformation(outcome == SocialAccounts.Outcome.Created ? "social: an account was made" : "social: a player signed in");
        // Only SignedIn and Created get past the switch, and both carry an account. The token gets
        // just the permissions asked for now, not those of earlier tokens.
        return Results.Json(new LoginReply(_tokens.Issue(account!.Id, account.TokenVersion, asked), account.Id));
    }

    /// <summary>Signs the player out: every token of the account is taken back.</summary>
    private async Task<IResult> Logout(HttpContext http, CancellationToken ct)
    {
        // The version belongs to the account, not to one token, so signing out on one device ends
        // the sessions on the others too.
        if (_tokens.Read(Bearer(http)) is not { } caller) return Refuse(401, SocialError.NotSignedIn);
        await _accounts.RevokeTokensAsync(caller.AccountId, ct);
        _log.LogInformation("social: a player signed out");
        return Results.Json(new { success = true });
    }

    /// <summary>
    /// Also trims the text, so surrounding spaces reach neither the name check nor the stored
    /// account.
    /// </summary>
    private static string? Blank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();

    private static IResult EditionPage(string edition)
    {
        // Only these three fixed titles reach the markup, which inserts them without encoding; a
        // title taken from the request would need it.
        var title = edition switch { "glimrow" => "GlimRow", "pardolo" => "Pardolo", _ => "Nuko Farm" };
        return Results.Content($"<!doctype html><html><head><title>{title}</title></head><body><h1>{title}</h1><p>A match-3 game on a farm.</p></body></html>",
            "text/html; charset=utf-8");
    }

    /// <summary>
    /// Cuts ".png" off the file name to get the account id. The image is drawn anew for each
    /// request from the account's names and id, so it needs no stored file, and photos posted by
    /// the player do not change it.
    /// </summary>
    private IResult Picture(string file)
    {
        if (!file.EndsWith(".png", StringComparison.Ordinal) || _accounts.ById(file[..^4]) is not { } account) return Results.NotFound();
        return Results.Bytes(AccountPicture.Draw(account.FirstName, account.LastName, account.Id), "image/png");
    }

    /// <summary>
    /// The account is looked up again even for a readable token, because the handlers need its
    /// current data and it may be gone. A missing permission answers 403, while a missing or
    /// unreadable token answers 401.
    /// </summary>
    private async Task<IResult> Graph(HttpContext http, string path, string query, string method, CancellationToken ct)
    {
        if (_tokens.Read(Bearer(http)) is not { } caller || _accounts.ById(caller.AccountId) is not { } me) return Refuse(401, SocialError.NotSignedIn);
        bool Has(string permission) => caller.Permissions.Contains(permission);
        switch (path, method)
        {
            case ("me", "GET"):
                return Field(me, query);
            case ("me/picture", "GET"):
                return PictureAddress(me);
            case ("app/scores", "GET"):
                if (!Has(SocialPaths.UserFriends)) return Refuse(403, SocialError.PermissionMissing);
                return Results.Json(new { data = _accounts.Top(SocialPaths.ScoresListed).Select(e => new { score = e.Score, user = new { name = e.Name, id = e.Id } }) });
            case ("me/scores", "POST"):
                if (!Has(SocialPaths.PublishActions)) return Refuse(403, SocialError.PermissionMissing);
                return await PostScore(http, me, ct);
            case ("me/photos", "POST"):
                if (!Has(SocialPaths.PublishActions)) return Refuse(403, SocialError.PermissionMissing);
                return await PostPhoto(http, me, ct);
            // Both share routes use one handler; the flag tells it whether to require a link or a
            // message.
            case (SocialPaths.LinkShare or SocialPaths.AppRequests, "POST"):
                if (!Has(SocialPaths.PublishActions)) return Refuse(403, SocialError.PermissionMissing);
                return await Post(http, path == SocialPaths.LinkShare, ct);
        }
        // Reached for ids other than "me", whose picture the switch has already answered. An id of
        // valid form without an account gives 404.
        if (method == "GET" && path.EndsWith("/picture", StringComparison.Ordinal) && SocialNames.IsValidId(path[..^8]))
            return _accounts.ById(path[..^8]) is { } other ? PictureAddress(other) : Results.NotFound();
        return Results.NotFound();
    }

    /// <summary>
    /// The whole query string is compared, so "fields=id&amp;x=1" or any other spelling is a bad
    /// request.
    /// </summary>
    private static IResult Field(SocialAccount me, string query) => query switch
    {
        "fields=first_name" => Results.Json(new Dictionary<string, string> { ["first_name"] = me.FirstName, ["id"] = me.Id }),
        "fields=last_name" => Results.Json(new Dictionary<string, string> { ["last_name"] = me.LastName, ["id"] = me.Id }),
        "fields=id" => Results.Json(new Dictionary<string, string> { ["id"] = me.Id }),
        _ => Results.BadRequest(),
    };

    // From the server's own setting: the caller's Host header would let anyone point the game elsewhere.
    private IResult PictureAddress(SocialAccount account)
    {
        // Points at the route that Picture answers, so the prefix and the ".png" ending must agree
        // with it.
        var url = $"{_publicAddress()}/{SocialPaths.Pictures}{account.Id}.png";
        return Results.Json(new { data = new { url, width = AccountPicture.Side, height = AccountPicture.Side, is_silhouette = false } });
    }

    private async Task<IResult> PostScore(HttpContext http, SocialAccount me, CancellationToken ct)
    {
        if ((await CloudRequests.BodyAsync(http, ct, MaxJsonBytes)).Body is not { } body) return Results.BadRequest();
        // Takes the first "score" pair of a form-style body, without URL decoding:
        // "a=1&score=120&score=5" gives "120". With no such pair the result is null, which the
        // parse below refuses.
        var score = body.Split('&').Select(p => p.Split('=', 2)).FirstOrDefault(p => p.Length == 2 && p[0] == "score")?[1];
        // NumberStyles.None accepts digits alone, so a sign, a space or an empty value fails and
        // the score cannot be negative. The ceiling allows ten digits.
        if (!long.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out long value) || value > 9_999_999_999) return Results.BadRequest();
        // Replaces the stored score even when the new one is lower; the highest is not kept.
        await _accounts.SetScoreAsync(me.Id, value, ct);
        return Results.Json(new { success = true });
    }

    private async Task<IResult> PostPhoto(HttpContext http, SocialAccount me, CancellationToken ct)
    {
        // Refuses early on the declared length. A chunked request declares none, the comparison
        // with null is false, and the limits below apply instead. The extra 64 KB leaves room for
        // the multipart wrapping.
        if (http.Request.ContentLength > SocialPaths.MaxPhotoBytes + 64 * 1024) return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        // The photo is the one body allowed past the server's small general limit.
        if (http.Features.Get<Microsoft.AspNetCore.Http.Features.IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } bodyLimit)
            bodyLimit.MaxRequestBodySize = SocialPaths.MaxPhotoBytes + 64 * 1024;
        if (!http.Request.HasFormContentType) return Results.BadRequest();
        IFormCollection form;
        try
        {
            // A form reader of its own carries the photo's size limit. Running over it raises
            // InvalidDataException, answered as 413. The limit has 1 KB of slack, so the exact
            // size is checked again on the file below.
            form = await new FormFeature(http.Request, new Microsoft.AspNetCore.Http.Features.FormOptions { MultipartBodyLengthLimit = SocialPaths.MaxPhotoBytes + 1024 })
                .ReadFormAsync(ct);
        }
        catch (InvalidDataException) { return Results.StatusCode(StatusCodes.Status413PayloadTooLarge); }
        if (form.Files.GetFile("image") is not { } image) return Results.BadRequest();
        if (image.Length > SocialPaths.MaxPhotoBytes) return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
        using var bytes = new MemoryStream();
        await image.CopyToAsync(bytes, ct);
        var png = bytes.ToArray();
        // The length test comes first because taking eight bytes of a shorter array would throw.
        // Only the PNG signature is compared, so the image itself is not decoded.
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A })) return Results.BadRequest();
        Directory.CreateDirectory(_photoFolder);
        // Named after the account id rather than the uploaded file name, so each account has one
        // photo and a new post overwrites it.
        await File.WriteAllBytesAsync(Path.Combine(_photoFolder, me.Id + ".png"), png, ct);
        _log.LogInformation("social: a photo was posted");
        return Results.Json(new { id = me.Id + "_photo" });
    }

    private async Task<IResult> Post(HttpContext http, bool linkShare, CancellationToken ct)
    {
        var (body, refused) = await JsonBody(http, ct);
        if (refused is not null) return refused;
        SharePost? post;
        // The JSON text "null" parses without an error but gives a null post, which the next check
        // refuses.
        try { post = JsonSerializer.Deserialize<SharePost>(body!); }
        catch (JsonException) { return Results.BadRequest(); }
        // The limit applies to each text separately, and a missing text passes.
        if (post is null || new[] { post.Title, post.Description, post.Message, post.Picture }.Any(t => t is { Length: > SharePost.LongestText })) return Results.BadRequest();
        if (linkShare && !(Uri.TryCreate(post.Link, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" && post.Link!.Length <= 2000))
            return Results.BadRequest();
        if (!linkShare && string.IsNullOrEmpty(post.Message)) return Results.BadRequest();
        // Nothing is stored or delivered: the reply holds a fresh random id, and a request lists
        // no recipients. The cast to object is needed because the two anonymous types share no
        // other type.
        return Results.Json(linkShare ? new { post_id = Guid.NewGuid().ToString("N") } : (object)new { request = Guid.NewGuid().ToString("N"), to = Array.Empty<string>() });
    }

    private static string? Bearer(HttpContext http) => CloudRequests.Bearer(http);

    // A wrong type is 415 and a long body 413, as for the cloud bodies.
    private static Task<(string? Body, IResult? Refused)> JsonBody(HttpContext http, CancellationToken ct) => CloudRequests.JsonBodyAsync(http, ct, MaxJsonBytes);
}
