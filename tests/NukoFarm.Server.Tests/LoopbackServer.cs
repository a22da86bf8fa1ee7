using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace NukoFarm.Server.Tests;

/// <summary>
/// Our server started in this process on a free loopback port, for tests that talk to it as the game does.
/// Arguments are the server's own command line (configuration such as "--Storage:Path=..." included).
/// </summary>
public sealed class LoopbackServer : IAsyncDisposable
{
    private readonly string? _dataFolder;

    private LoopbackServer(WebApplication app, string address, string? dataFolder)
    {
        App = app;
        Address = address;
        _dataFolder = dataFolder;
    }

    public WebApplication App { get; }

    /// <summary>The server's base address, without a trailing slash (for example "http://127.0.0.1:40123").</summary>
    public string Address { get; }

    public string Url(string path) => Address + (path.StartsWith('/') ? path : "/" + path);

    /// <summary>Without a "--Cloud:DataFolder=" argument the server keeps its data in a folder of its own, removed with it.</summary>
    public static Task<LoopbackServer> StartAsync(params string[] args) => StartAsync(null, args);

    /// <summary>As above, with <paramref name="configure"/> given the builder before the server is built (to replace a service).</summary>
    public static async Task<LoopbackServer> StartAsync(Action<WebApplicationBuilder>? configure, params string[] args)
    {
        string? own = null;
        if (!args.Any(a => a.StartsWith("--Cloud:DataFolder=", StringComparison.Ordinal)))
        {
            own = Directory.CreateTempSubdirectory("nukofarm-server-").FullName;
            args = [.. args, "--Cloud:DataFolder=" + own];
        }
        var app = ServerApp.Build(args, "http://127.0.0.1:0", configure);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoopbackServer(app, address.TrimEnd('/'), own);
    }

    /// <summary>
    /// Asks each path once and waits for its answer. A fresh server's first answers come slowly while its code
    /// warms up, on a loaded machine past the game's own short waits on them; a player's server is long warm.
    /// </summary>
    public async Task WarmUpAsync(params string[] paths)
    {
        using var http = new HttpClient();
        foreach (var path in paths) (await http.GetAsync(Url(path))).Dispose();
    }

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        if (_dataFolder is null) return;
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dataFolder, recursive: true); }
        catch (IOException) { /* a file still open; the temp folder is cleaned later */ }
    }
}
