using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace NukoFarm.Server.Hosting;

/// <summary>
/// The outermost step of every request: a refusal that carries no text of its own gets a short plain
/// one naming the problem, and one log line of status, method and area (never the path, which carries
/// record keys, nor a header, which carries tokens). Outside development a failing request answers
/// "server error" and logs the failure's kind alone, never its stack.
/// </summary>
public sealed class RequestGuard(IHostEnvironment environment, ILoggerFactory logs) : IStartupFilter
{
    private static readonly HashSet<string> Areas = new(StringComparer.Ordinal) { "installs", "lb", "stats", "db", "admin", "probe", "versus" };
    private readonly ILogger _log = logs.CreateLogger("NukoFarm.Server");

    public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
    {
        app.Use(async (http, rest) =>
        {
            try
            {
                await rest(http);
            }
            catch (BadHttpRequestException bad)
            {
                if (http.Response.HasStarted) throw;
                http.Response.StatusCode = bad.StatusCode;
            }
            catch (Exception failure) when (!environment.IsDevelopment() && failure is not OperationCanceledException)
            {
                _log.LogError("server: a request to {Area} failed: {Kind}", AreaOf(http), failure.GetType().Name);
                if (http.Response.HasStarted) return;
                http.Response.Clear();
                http.Response.StatusCode = StatusCodes.Status500InternalServerError;
                await http.Response.WriteAsync("server error");
                return;
            }
            await ExplainAsync(http);
        });
        next(app);
    };

    private async Task ExplainAsync(HttpContext http)
    {
        var response = http.Response;
        if (response.StatusCode < 400) return;
        _log.LogInformation("server: refused {Status} {Method} {Area}", response.StatusCode, http.Request.Method.Length <= 10 ? http.Request.Method : "(long)", AreaOf(http));
        if (response.HasStarted || response.ContentLength is not null || Reason(response.StatusCode) is not { } reason) return;
        response.ContentType = "text/plain; charset=utf-8";
        await response.WriteAsync(reason);
    }

    public static string? Reason(int status) => status switch
    {
        400 => "malformed request",
        401 => "missing or unknown token",
        403 => "not allowed for this token",
        404 => "unknown route",
        405 => "wrong method for this route",
        408 => "request too slow",
        413 => "request body too large",
        415 => "wrong content type",
        429 => "too many requests",
        431 => "request headers too large",
        500 => "server error",
        503 => "service unavailable",
        _ => null,
    };

    private static string AreaOf(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        int end = path.IndexOf('/', 1);
        var first = end < 0 ? path.TrimStart('/') : path[1..end];
        return Areas.Contains(first) ? first : "other";
    }
}
