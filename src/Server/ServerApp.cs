using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using NukoFarm.Server.Cloud;
using NukoFarm.Server.Hosting;
using NukoFarm.Server.Intro;
using NukoFarm.Server.Versus;
using NukoFarm.Server.Social;
using NukoFarm.Server.Stores;

namespace NukoFarm.Server;

/// <summary>
/// The game's own server: the page the game probes to tell whether the internet can be reached (a small
/// page whose opening names the game, so that a login portal or a captive page does not pass for it), and
/// the cloud services and the room service of online versus at "/versus".
/// </summary>
public static class ServerApp
{
    /// <summary>Where the probe page answers; the game's "probe" service address points here.</summary>
    public const string ProbePath = "/probe/";

    /// <summary>The probe page; its first characters hold the marker the game looks for.</summary>
    public const string ProbePage = "<!doctype html><!-- NukoFarm-online --><html><head><title>NukoFarm</title></head><body>online</body></html>";

    /// <summary>The server on the given addresses (for example "http://127.0.0.1:0" for a free loopback port).</summary>
    /// <remarks><paramref name="configure"/> lets a test replace a service before the server is built.</remarks>
    public static WebApplication Build(string[] args, string? urls = null, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        if (urls is not null) builder.WebHost.UseUrls(urls);
        var limits = ServerLimits.From(builder.Configuration);
        builder.WebHost.ConfigureKestrel(limits.ApplyTo);
        // A relayed call is read, checked and written on to the partner's socket on the thread its bytes arrived
        // on, rather than handed to the thread pool twice more on the way; the socket layer still completes on
        // pool threads, so a slow request holds one of those, as it would anyway.
        builder.WebHost.UseSockets(o => o.UnsafePreferInlineScheduling = true);
        builder.Services.AddSingleton<IStartupFilter, RequestGuard>();
        builder.AddRequestRates(limits);
        builder.Services.AddSingleton(limits);
        builder.AddCloud();
        builder.AddVersus();
        builder.AddSocial();
        configure?.Invoke(builder);
        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("NukoFarm.Server");
        foreach (var line in limits.Refused) log.LogWarning("{Line}", line);
        app.MapVersus();
        app.MapIntroVideo();
        app.MapCountryLookup();
        app.MapStorePages();
        app.MapGet(ProbePath, () => Results.Content(ProbePage, "text/html; charset=utf-8"));
        return app;
    }
}
