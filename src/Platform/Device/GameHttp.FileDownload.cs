using System.Security.Cryptography;

namespace NukoFarm.Platform.Device;

/// <summary>A download into a file: unfinished until the frame it is handed back on.</summary>
public sealed class FileDownload
{
    internal FileDownload(string description) => Description = description;

    public string Description { get; }
    public bool IsDone { get; private set; }
    /// <summary>The HTTP status; 0 when no answer came.</summary>
    public int Status { get; private set; }
    /// <summary>The answer's media type ("video/mp4"), without parameters; "" when none was given.</summary>
    public string ContentType { get; private set; } = "";
    /// <summary>Bytes written to the file.</summary>
    public long Length { get; private set; }
    /// <summary>The body's SHA-256 in lower-case hex; "" when nothing was written.</summary>
    public string Sha256 { get; private set; } = "";
    /// <summary>Why the body is not all there (a time-out, the size cap, a lost connection); null when it came whole.</summary>
    public string? Error { get; private set; }

    internal void Complete(int status, string contentType, long length, string sha256, string? error)
    {
        (Status, ContentType, Length, Sha256, Error, IsDone) = (status, contentType, length, sha256, error, true);
    }
}

public sealed partial class GameHttp
{
    public const string StalledError = "stalled";
    public const string TooLargeError = "too large";

    /// <summary>
    /// Streams an absolute http(s) address into a file, replacing it, with its SHA-256 taken on the way. It gives
    /// up when the body grows past <paramref name="maxBytes"/> or nothing arrives for <paramref name="stall"/>;
    /// the file then holds what came, and the caller removes it. The result is handed over on the main thread.
    /// </summary>
    public FileDownload DownloadToFile(Uri url, string filePath, long maxBytes, TimeSpan stall)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        bool web = url is { IsAbsoluteUri: true } && DeviceServices.IsWebAddress(url.AbsoluteUri, out _);
        var handle = new FileDownload(web ? "GET " + url.GetLeftPart(UriPartial.Path) : "GET (not a web address)");
        if (!web)
        {
            _log.Error($"web: refused {handle.Description}: only absolute http and https links are fetched");
            Hand(handle, 0, "", 0, "", RefusedError);
            return handle;
        }
        _ = DownloadAsync(handle, url, filePath, maxBytes, stall, _closing.Token);
        return handle;
    }

    private async Task DownloadAsync(FileDownload handle, Uri url, string filePath, long maxBytes, TimeSpan stall, CancellationToken closing)
    {
        int status = 0;
        string type = "", hash = "";
        long length = 0;
        string? error = null;
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(closing);
        quiet.CancelAfter(stall);
        try
        {
            using var response = await _http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, quiet.Token).ConfigureAwait(false);
            status = (int)response.StatusCode;
            type = response.Content.Headers.ContentType?.MediaType ?? "";
            if (response.Content.Headers.ContentLength is > 0 and var declared && declared > maxBytes) error = TooLargeError;
            else
            {
                await using var body = await response.Content.ReadAsStreamAsync(quiet.Token).ConfigureAwait(false);
                await using var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.None, 81920, useAsync: true);
                using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
                var buffer = new byte[81920];
                while (true)
                {
                    quiet.CancelAfter(stall);
                    int read = await body.ReadAsync(buffer, quiet.Token).ConfigureAwait(false);
                    if (read == 0) break;
                    if (length + read > maxBytes) { error = TooLargeError; break; }
                    sha.AppendData(buffer, 0, read);
                    await file.WriteAsync(buffer.AsMemory(0, read), quiet.Token).ConfigureAwait(false);
                    length += read;
                }
                if (error is null) hash = Convert.ToHexStringLower(sha.GetHashAndReset());
            }
        }
        catch (OperationCanceledException)
        {
            error = closing.IsCancellationRequested ? "cancelled" : StalledError;
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the handle must finish, or the game would wait on it for ever.
            error = ex.Message;
        }
        _log.Info($"web: {handle.Description}: {status} {type} {length} bytes{(error is null ? "" : ", " + error)}");
        Hand(handle, status, type, length, hash, error);
    }

    private void Hand(FileDownload handle, int status, string type, long length, string hash, string? error)
    {
        try { _postToMainThread(() => handle.Complete(status, type, length, hash, error)); }
        catch (Exception ex) { _log.Error($"web: {handle.Description}: the result could not be handed to the game", ex); }
    }
}
