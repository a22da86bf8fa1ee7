using NukoFarm.Platform.Device;

namespace NukoFarm.Game.StartUp;

/// <summary>
/// The internet probe: a GET of the probe page of the game's "probe" service, which counts only when the
/// answer is 200 to 298 and its first 80 characters hold <see cref="Marker"/>, so that a login portal or a
/// redirect page does not pass for the internet. Without an address for the service the answer is offline at
/// once, without a request; with one, a page that has not come within <see cref="Timeout"/> is offline too.
/// </summary>
public sealed class WebPageProbe : IInternetProbe
{
    public const string ServiceName = "probe";
    public const string Marker = "NukoFarm-online";
    public const int CharactersRead = 80;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(1.5);

    private readonly GameHttp _http;

    public WebPageProbe(GameHttp http) => _http = http;

    public InternetProbeCall Start()
    {
        if (!_http.HasAddress(ServiceName)) return InternetProbeCall.Answered(false);
        var call = _http.Get(ServiceName, "", Timeout);
        return new InternetProbeCall(() => call.IsDone ? IsRealPage(call.StatusCode, call.Error, call.Text) : null,
            () => call.Error is null && call.StatusCode is >= 200 and <= 298);
    }

    public static bool IsRealPage(int status, string? error, string body)
    {
        if (error is not null || status < 200 || status > 298) return false;
        var start = body.Length > CharactersRead ? body[..CharactersRead] : body;
        return start.Contains(Marker, StringComparison.Ordinal);
    }
}
