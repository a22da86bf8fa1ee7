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
    private LoopbackServer(WebApplication app, string address)
    {
        App = app;
        Address = address;
    }

    public WebApplication App { get; }

    /// <summary>The server's base address, without a trailing slash (for example "http://127.0.0.1:40123").</summary>
    public string Address { get; }

    public string Url(string path) => Address + (path.StartsWith('/') ? path : "/" + path);

    public static async Task<LoopbackServer> StartAsync(params string[] args)
    {
        var app = ServerApp.Build(args, "http://127.0.0.1:0");
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new LoopbackServer(app, address.TrimEnd('/'));
    }

    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
    }
}
