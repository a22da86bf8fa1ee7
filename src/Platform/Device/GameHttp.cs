using System.Net.Http.Headers;
using System.Text;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Device;

/// <summary>
/// The game's HTTP client, one per game. Requests go to named services whose base addresses come from
/// <see cref="ServiceAddresses"/>; a path can never leave its service's base. The network work runs on the
/// client's own async machinery, and each result is handed to the main thread through the delegate given
/// here (the engine runs posted actions at the start of a frame), so a handle changes only between frames.
/// </summary>
public sealed partial class GameHttp : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const string AbsoluteService = "absolute";
    public const string RefusedError = "refused";
    public const string TimeoutError = "timeout";

    // The largest answer kept in memory; the biggest thing the game downloads is its intro video.
    private const long MaxResponseBytes = 256L * 1024 * 1024;

    private readonly ServiceAddresses _addresses;
    private readonly Action<Action> _postToMainThread;
    private readonly GameLog _log;
    private readonly HttpClient _http;
    private readonly CancellationTokenSource _closing = new();
    private bool _disposed;
    private int _inFlight;

    /// <summary>
    /// Requests sent whose answers have not reached the game yet. A stepped clock that runs ahead of real time
    /// must not run ahead of these: a test paces its frames while any is out.
    /// </summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <param name="handler">The transport; null for the ordinary one.</param>
    public GameHttp(ServiceAddresses addresses, Action<Action> postToMainThread, GameLog log, HttpMessageHandler? handler = null)
    {
        _addresses = addresses;
        _postToMainThread = postToMainThread;
        _log = log;
        _http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        // Each request has its own time-out.
        _http.Timeout = Timeout.InfiniteTimeSpan;
        _http.MaxResponseContentBufferSize = MaxResponseBytes;
    }

    /// <summary>Whether the service has an address; a request to one without goes offline at once.</summary>
    public bool HasAddress(string service) => _addresses.TryGet(service, out _);

    /// <summary>The service's base address, for a client that is not HTTP (the room service's).</summary>
    public bool TryGetAddress(string service, out Uri baseAddress) => _addresses.TryGet(service, out baseAddress);

    /// <summary>The whole address of a path under a service's base; null without an address or for a path that leaves it.</summary>
    public Uri? AddressOf(string service, string relative) =>
        _addresses.TryGet(service, out var baseAddress) && TryResolve(baseAddress, relative, out var uri) ? uri : null;

    public HttpCall Get(string service, string relativePathAndQuery, TimeSpan? timeout = null) =>
        ToService(HttpMethod.Get, service, relativePathAndQuery, null, null, timeout);

    public HttpCall Post(string service, string relativePath, string body, string contentType, TimeSpan? timeout = null) =>
        ToService(HttpMethod.Post, service, relativePath, body, contentType, timeout);

    public HttpCall Put(string service, string relativePath, string body, string contentType, TimeSpan? timeout = null) =>
        ToService(HttpMethod.Put, service, relativePath, body, contentType, timeout);

    /// <summary>
    /// A request that carries a bearer token; the log line names it by <paramref name="logAs"/> instead of its
    /// path, for paths that hold what the log must not (a record key, an install's number).
    /// </summary>
    public HttpCall Send(HttpMethod method, string service, string relativePath, string? body, string? contentType, string? bearer, string logAs, TimeSpan? timeout = null) =>
        ToService(method, service, relativePath, body, contentType, timeout, bearer, logAs);

    /// <summary>As <see cref="Send(HttpMethod, string, string, string?, string?, string?, string, TimeSpan?)"/>, with a body of bytes (a form carrying a file).</summary>
    public HttpCall SendBytes(HttpMethod method, string service, string relativePath, byte[] body, string contentType, string? bearer, string logAs, TimeSpan? timeout = null) =>
        ToService(method, service, relativePath, null, contentType, timeout, bearer, logAs, body);

    /// <summary>Fetches a link the game was configured with; only absolute http and https addresses.</summary>
    public HttpCall GetAbsolute(Uri url, TimeSpan? timeout = null)
    {
        var span = CheckTimeout(timeout);
        ObjectDisposedException.ThrowIf(_disposed, this);
        bool web = url is { IsAbsoluteUri: true } && DeviceServices.IsWebAddress(url.AbsoluteUri, out _);
        var handle = new HttpCall("GET", AbsoluteService, web ? "GET " + url.GetLeftPart(UriPartial.Path) : "GET (not a web address)");
        if (!web) return Refuse(handle, "only absolute http and https links are fetched");
        Send(handle, new HttpRequestMessage(HttpMethod.Get, url), span);
        return handle;
    }

    /// <summary>Cancels what is still running; the handles finish with an error at a later frame if the engine still runs.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _closing.Cancel();
        _http.Dispose();
        _closing.Dispose();
    }

    private HttpCall ToService(HttpMethod method, string service, string relative, string? body, string? contentType, TimeSpan? timeout,
        string? bearer = null, string? logAs = null, byte[]? bytes = null)
    {
        var span = CheckTimeout(timeout);
        ObjectDisposedException.ThrowIf(_disposed, this);
        relative ??= "";
        int query = relative.IndexOfAny(new[] { '?', '#' });
        var handle = new HttpCall(method.Method, service, $"{method.Method} {service} {logAs ?? (query < 0 ? relative : relative[..query])}");

        if (!_addresses.TryGet(service, out var baseAddress))
        {
            _log.Info($"web: {handle.Description}: offline, no address");
            Finish(handle, 0, "offline: no address for " + service, Array.Empty<byte>());
            return handle;
        }
        if (!TryResolve(baseAddress, relative, out var uri)) return Refuse(handle, "the path leaves the service's address");

        var message = new HttpRequestMessage(method, uri);
        if (bearer is not null) message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        if (body is not null || bytes is not null)
        {
            if (!MediaTypeHeaderValue.TryParse(contentType, out var type))
            {
                message.Dispose();
                return Refuse(handle, "the content type is not valid");
            }
            message.Content = bytes is not null ? new ByteArrayContent(bytes) : new StringContent(body!, Encoding.UTF8);
            message.Content.Headers.ContentType = type;
        }
        Send(handle, message, span);
        return handle;
    }

    /// <summary>
    /// Resolves a relative path under a base address. Refused: anything with a scheme or a host of its own,
    /// a result outside the base, and dot segments, also percent-encoded ones, that a server could read as "up".
    /// </summary>
    internal static bool TryResolve(Uri baseAddress, string relative, out Uri resolved)
    {
        resolved = baseAddress;
        int end = relative.IndexOfAny(new[] { '/', '?', '#' });
        if (relative.AsSpan(0, end < 0 ? relative.Length : end).Contains(':')) return false;
        if (relative.StartsWith("//", StringComparison.Ordinal) || relative.Contains('\\')) return false;
        if (!Uri.TryCreate(baseAddress, relative, out var uri)) return false;

        bool sameServer = uri.Scheme == baseAddress.Scheme
                          && string.Equals(uri.IdnHost, baseAddress.IdnHost, StringComparison.OrdinalIgnoreCase)
                          && uri.Port == baseAddress.Port
                          && string.IsNullOrEmpty(uri.UserInfo);
        if (!sameServer || !uri.AbsolutePath.StartsWith(baseAddress.AbsolutePath, StringComparison.Ordinal)) return false;
        foreach (var segment in Uri.UnescapeDataString(uri.AbsolutePath).Split('/', '\\'))
            if (segment is "." or "..") return false;
        resolved = uri;
        return true;
    }

    private static TimeSpan CheckTimeout(TimeSpan? timeout)
    {
        var span = timeout ?? DefaultTimeout;
        if (span <= TimeSpan.Zero && span != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), span, "A time-out must be positive.");
        return span;
    }

    private HttpCall Refuse(HttpCall handle, string why)
    {
        _log.Error($"web: refused {handle.Description}: {why}");
        Finish(handle, 0, RefusedError, Array.Empty<byte>());
        return handle;
    }

    private void Send(HttpCall handle, HttpRequestMessage message, TimeSpan timeout)
    {
        Interlocked.Increment(ref _inFlight);
        _ = SendAsync(handle, message, timeout, _closing.Token);
    }

    private async Task SendAsync(HttpCall handle, HttpRequestMessage message, TimeSpan timeout, CancellationToken closing)
    {
        int status = 0;
        string? error = null;
        byte[] bytes = Array.Empty<byte>();
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing);
        limit.CancelAfter(timeout);
        try
        {
            using (message)
            using (var response = await _http.SendAsync(message, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false))
            {
                bytes = await response.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
                status = (int)response.StatusCode;
                if (!response.IsSuccessStatusCode) error = $"HTTP {status} {response.ReasonPhrase}".TrimEnd();
            }
        }
        catch (OperationCanceledException)
        {
            error = closing.IsCancellationRequested ? "cancelled" : TimeoutError;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the handle must finish, or the game would wait on it for ever.
            error = ex.Message;
        }
        _log.Info($"web: {handle.Description}: {(error ?? status.ToString(System.Globalization.CultureInfo.InvariantCulture))}");
        Finish(handle, status, error, bytes, sent: true);
    }

    private void Finish(HttpCall handle, int status, string? error, byte[] bytes, bool sent = false)
    {
        try
        {
            _postToMainThread(() =>
            {
                if (sent) Interlocked.Decrement(ref _inFlight);
                handle.Complete(status, error, bytes);
            });
        }
        catch (Exception ex)
        {
            if (sent) Interlocked.Decrement(ref _inFlight);
            _log.Error($"web: {handle.Description}: the result could not be handed to the game", ex);
        }
    }
}
