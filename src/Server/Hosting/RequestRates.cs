using System.Globalization;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;

namespace NukoFarm.Server.Hosting;

/// <summary>
/// How often one client address may register an install or try to sign in: a fixed window of requests per
/// address for each, from the "Limits" settings. A request past its window's count answers 429 with the
/// seconds to wait in "Retry-After"; every other request passes untouched.
/// </summary>
public static class RequestRates
{
    public const string RegisterPath = "/" + CloudPaths.Installs;
    public const string LoginPath = "/" + SocialPaths.Login;

    public static WebApplicationBuilder AddRequestRates(this WebApplicationBuilder builder, ServerLimits limits)
    {
        builder.Services.AddRateLimiter(o =>
        {
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            o.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http => Partition(http, limits));
            o.OnRejected = (refused, _) =>
            {
                int seconds = refused.Lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) ? Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)) : 1;
                var response = refused.HttpContext.Response;
                response.Headers.RetryAfter = seconds.ToString(CultureInfo.InvariantCulture);
                // The sign-in window shows the provider's words as they come.
                if (refused.HttpContext.Request.Path.Value == LoginPath)
                    return new ValueTask(response.WriteAsJsonAsync(new SocialError(SocialError.TooManyTries(seconds))));
                response.ContentType = "text/plain; charset=utf-8";
                return new ValueTask(response.WriteAsync(TooManyText(seconds)));
            };
        });
        builder.Services.AddSingleton<IStartupFilter, RatesStartup>();
        return builder;
    }

    /// <summary>The words of a refusal for too many requests.</summary>
    public static string TooManyText(int seconds) =>
        "too many requests from this address; try again in " + seconds.ToString(CultureInfo.InvariantCulture) + " s";

    private static RateLimitPartition<string> Partition(HttpContext http, ServerLimits limits)
    {
        if (!HttpMethods.IsPost(http.Request.Method)) return RateLimitPartition.GetNoLimiter("");
        var path = http.Request.Path.Value;
        var address = http.Connection.RemoteIpAddress?.ToString() ?? "";
        if (path == RegisterPath) return Window("installs " + address, limits.RegistrationsPerAddress, limits.RegistrationWindowSeconds);
        if (path == LoginPath) return Window("login " + address, limits.LoginsPerAddress, limits.LoginWindowSeconds);
        return RateLimitPartition.GetNoLimiter("");
    }

    private static RateLimitPartition<string> Window(string key, int permits, int seconds) =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = permits,
            Window = TimeSpan.FromSeconds(seconds),
            QueueLimit = 0,
        });

    // Ahead of every service, so a refused request costs no work behind it.
    private sealed class RatesStartup : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.UseRateLimiter();
            next(app);
        };
    }
}
