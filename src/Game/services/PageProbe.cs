using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;

namespace NukoFarm.Game.Services;

/// <summary>
/// A look at a page of the "probe" service, polled by frame: when done, the first 80 characters of a page
/// that answered 200 to 298, padded with NUL to 80, or "" for every failure. Nothing waits on it.
/// </summary>
public sealed class PageProbe
{
    private readonly HttpCall _call;
    private string? _text;

    public PageProbe(GameHttp http, string resource) => _call = http.Get(WebPageProbe.ServiceName, resource, WebPageProbe.Timeout);

    public bool IsDone => _call.IsDone;

    /// <summary>The page's opening; "" while pending and for every failure.</summary>
    public string Text => !_call.IsDone ? "" : _text ??= Opening(_call.StatusCode, _call.Error, _call.Text);

    public static string Opening(int status, string? error, string body)
    {
        if (error is not null || status is < 200 or > 298) return "";
        var start = body.Length > WebPageProbe.CharactersRead ? body[..WebPageProbe.CharactersRead] : body;
        return start.PadRight(WebPageProbe.CharactersRead, '\0');
    }
}
