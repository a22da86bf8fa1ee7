using System.Text;

namespace NukoFarm.Platform.Device;

/// <summary>
/// One HTTP request as the game sees it: polled once per frame until <see cref="IsDone"/>.
/// The result is filled in whole on the main thread, so the game never sees half of it.
/// </summary>
public sealed class HttpCall
{
    private string? _text;

    internal HttpCall(string method, string service, string description)
    {
        Method = method;
        Service = service;
        Description = description;
    }

    internal string Method { get; }

    /// <summary>The service name, or "absolute" for a configured link.</summary>
    internal string Service { get; }

    public bool IsDone { get; private set; }

    /// <summary>HTTP status of the answer; 0 while running and when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request did not succeed; null when it did.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = Array.Empty<byte>();

    /// <summary>The body read as UTF-8.</summary>
    public string Text => _text ??= Encoding.UTF8.GetString(Bytes);

    public bool Succeeded => IsDone && Error is null && StatusCode is >= 200 and <= 299;

    /// <summary>Method, service and path without the query (which may carry keys), for log lines.</summary>
    internal string Description { get; }

    internal void Complete(int statusCode, string? error, byte[] bytes)
    {
        StatusCode = statusCode;
        Error = error;
        Bytes = bytes;
        _text = null;
        IsDone = true;
    }
}
