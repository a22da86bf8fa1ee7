using System.Collections;
using System.Globalization;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Services;

/// <summary>
/// The game's link to our cloud server (the "cloud" service): the install's registration, the writes and
/// reads of leaderboard entries, and the time stamp entries carry. Every request is polled by a timed
/// routine, so no frame waits on the network; without an address each request ends at once, offline.
/// The install's token and numbers live in the settings store and never reach a log line or the screen.
/// A token runs out on the server after a while; a request it refuses for that renews the token once, for
/// the same install id and number, and goes again; a token the server will no longer renew registers the
/// install afresh instead.
/// </summary>
public sealed class CloudService(NukoGame game) : GameOwner(game)
{
    public const string ServiceName = "cloud";
    public const string InstallIdKey = "cloudInstallId";
    public const string InstallTokenKey = "cloudInstallToken";
    public const string InstallNumberKey = "RandomLeaderboardNumber";
    public const string RegisterRoutineName = "RegisterInstall";
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    private const string Json = "application/json";

    private HttpCall? _registering, _renewing;

    public bool HasAddress => Game.Engine.Http.HasAddress(ServiceName);

    /// <summary>The install's number on the server; 0 until the install has registered.</summary>
    public int RandomLeaderboardNumber => IsRegistered ? Game.Settings.GetInt(InstallNumberKey) : 0;

    /// <summary>The install's id on the server, which keys its player record; "" until it has registered.</summary>
    public string InstallId => IsRegistered ? Game.Settings.GetString(InstallIdKey) : "";

    public bool IsRegistered =>
        Game.Settings.GetInt(InstallNumberKey) is >= InstallReply.LowestNumber and <= InstallReply.HighestNumber
        && Guid.TryParse(Game.Settings.GetString(InstallIdKey), out _)
        && Game.Settings.GetString(InstallTokenKey) != "";

    private string Token => Game.Settings.GetString(InstallTokenKey);

    /// <summary>Registers the install at the first online start; nothing waits for it.</summary>
    public void StartRegistration()
    {
        if (IsRegistered || !HasAddress) return;
        Game.Engine.StartRoutine(this, RegisterRoutineName, EnsureRegistered());
    }

    /// <summary>Registers the install unless it is registered; one request at a time, whoever asks.</summary>
    public IEnumerator EnsureRegistered()
    {
        if (IsRegistered || !HasAddress) yield break;
        var call = _registering ??= Game.Engine.Http.Send(HttpMethod.Post, ServiceName, CloudPaths.Installs, "", Json, null, "installs", Timeout);
        yield return Wait.Until(() => call.IsDone);
        if (!ReferenceEquals(_registering, call)) yield break;
        _registering = null;
        if (!call.Succeeded || InstallReply.Parse(call.Text) is not { } reply)
        {
            Game.Log.Info($"cloud: the install could not register ({call.Error ?? "no usable reply"}); it tries again at the next upload");
            yield break;
        }
        var settings = Game.Settings;
        settings.SetString(InstallIdKey, reply.InstallId);
        settings.SetString(InstallTokenKey, reply.Token);
        settings.SetInt(InstallNumberKey, reply.InstallNumber);
        settings.Save();
        Game.Log.Info("cloud: the install is registered");
    }

    /// <summary>
    /// Renews the install's token with the one it holds, which still proves the install when it has run out;
    /// one request at a time. The reply must name the same install id and number, else it is not taken: a
    /// renewal never changes the install's id. Only a token the server says ran out too long ago gives way to
    /// a fresh registration, with a new id.
    /// </summary>
    public IEnumerator RenewToken()
    {
        if (!IsRegistered || !HasAddress) yield break;
        var call = _renewing ??= Game.Engine.Http.Send(HttpMethod.Post, ServiceName, CloudPaths.RenewInstall, "", Json, Token, "installs renew", Timeout);
        yield return Wait.Until(() => call.IsDone);
        if (!ReferenceEquals(_renewing, call)) yield break;
        _renewing = null;
        if (call.StatusCode == 401 && call.Text == InstallReply.TooOldToRenewText)
        {
            // The server no longer vouches for this install: it registers afresh, as an install without a token.
            Game.Log.Info("cloud: the install's token ran out too long ago to be renewed; the install registers afresh");
            Game.Settings.SetString(InstallTokenKey, "");
            Game.Settings.Save();
            yield return EnsureRegistered();
            yield break;
        }
        if (!call.Succeeded || InstallReply.Parse(call.Text) is not { } reply)
        {
            Game.Log.Info($"cloud: the install's token could not be renewed ({call.Error ?? "no usable reply"}); the install keeps its id and tries again at the next upload");
            yield break;
        }
        if (!Guid.TryParse(reply.InstallId, out var id) || id.ToString("D") != InstallId || reply.InstallNumber != RandomLeaderboardNumber)
        {
            Game.Log.Warn("cloud: the renewed token names another install; it is not taken and the install keeps its id");
            yield break;
        }
        Game.Settings.SetString(InstallTokenKey, reply.Token);
        Game.Settings.Save();
        Game.Log.Info("cloud: the install's token is renewed");
    }

    /// <summary>
    /// Sends a request with the install's token and waits for its end; when the server refuses the token
    /// (401) the token is renewed once and the request sent again. <paramref name="sent"/> hears of each call.
    /// </summary>
    private IEnumerator SendWithToken(HttpMethod method, string path, string? body, string description, Action<HttpCall>? sent = null)
    {
        for (int attempt = 0; ; attempt++)
        {
            var token = Token;
            var call = Game.Engine.Http.Send(method, ServiceName, path, body, body is null ? null : Json, token, description, Timeout);
            sent?.Invoke(call);
            yield return Wait.Until(() => call.IsDone);
            if (call.StatusCode != 401 || attempt > 0) yield break;
            Game.Log.Info($"cloud: {description} was refused for the install's token (HTTP 401); the token is renewed and the request sent once more");
            if (Token == token) yield return RenewToken();
            if (Token == token || !IsRegistered) yield break;
        }
    }

    /// <summary>Writes one entry and waits until the request ends; an install not registered registers first or skips.</summary>
    public IEnumerator Write(string board, string name, long score)
    {
        yield return EnsureRegistered();
        if (!IsRegistered)
        {
            Game.Log.Info($"cloud: no registered install; the entry for board {board} is not sent");
            yield break;
        }
        yield return SendWithToken(HttpMethod.Post, CloudPaths.Write(board, name, score), "", $"lb/{board} entry");
    }

    /// <summary>Writes one entry to the edition's board of a role, in the order Nuko, GlimRow, Pardolo, one after another.</summary>
    public IEnumerator WriteToEditionBoards(BoardRole role, string name, long score)
    {
        var vc = ViewController;
        foreach (var (flag, edition) in new[] { (vc.nukoFarm_On, CloudBoards.Nuko), (vc.glimRow_On, CloudBoards.GlimRow), (vc.pardolo_On, CloudBoards.Pardolo) })
            if (flag == "y" && CloudBoards.DefaultId(role, edition) is { } board)
                yield return Write(board, name, score);
    }

    /// <summary>Folds one value into a level's statistics on a board; a failed request changes nothing there.</summary>
    public IEnumerator Fold(string board, int level, int value)
    {
        yield return EnsureRegistered();
        if (!IsRegistered)
        {
            Game.Log.Info($"cloud: no registered install; the result for board {board} is not folded");
            yield break;
        }
        var body = $"{{\"value\":{value.ToString(CultureInfo.InvariantCulture)}}}";
        yield return SendWithToken(HttpMethod.Post, CloudPaths.Fold(board, level), body, $"stats/{board}");
    }

    /// <summary>Reads one entry; the reply goes to <paramref name="answered"/> only when the request succeeded.</summary>
    public IEnumerator Read(string board, string name, Action<string> answered, Action<string>? failed = null)
    {
        var call = Game.Engine.Http.Send(HttpMethod.Get, ServiceName, CloudPaths.Read(board, name), null, null, null, $"lb/{board} read", Timeout);
        yield return Wait.Until(() => call.IsDone);
        if (call.Succeeded) answered(call.Text);
        else failed?.Invoke(call.Error ?? "HTTP " + call.StatusCode.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A request on a player record, waited for to its end; <paramref name="sent"/> hears of each call (a second
    /// after a renewal). The log names the record by its edition only. The install's own record goes with the
    /// install's token, a signed-in player's with the sign-in token, which is what owns it. Nothing is sent
    /// for an install not registered.
    /// </summary>
    public IEnumerator Record(HttpMethod method, string edition, string key, string? body, Action<HttpCall> sent)
    {
        if (!IsRegistered) yield break;
        var path = CloudPaths.Record(edition, key);
        if (key != InstallId && Game.SocialLogin is ProviderSocialLogin { IsLoggedIn: true } social)
        {
            var call = Game.Engine.Http.Send(method, ServiceName, path, body, body is null ? null : Json, social.Token, $"db/{edition} record", Timeout);
            sent(call);
            yield return Wait.Until(() => call.IsDone);
        }
        else yield return SendWithToken(method, path, body, $"db/{edition} record", sent);
    }

    /// <summary>The time stamp of an entry: now at UTC−4 as yyMMddHHmm, a 64-bit number.</summary>
    public long TimeStamp() => TimeStampOf(Game.Engine.Device.UtcNow);

    public static long TimeStampOf(DateTime utc) =>
        long.Parse(utc.AddHours(-4).ToString("yyMMddHHmm", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
