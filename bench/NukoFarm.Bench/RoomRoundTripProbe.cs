using System.Diagnostics;
using System.Threading.Channels;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Versus;
using NukoFarm.Server;

namespace NukoFarm.Bench;

/// <summary>
/// A fall pass sent from one client to the other of a room and straight back, through one node of our room
/// service on loopback: the round trip's median and 99th percentile over many passes.
/// </summary>
public static class RoomRoundTripProbe
{
    public static void Run(int passes) => RunAsync(passes).GetAwaiter().GetResult();

    private static async Task RunAsync(int passes)
    {
        var app = ServerApp.Build(["--Logging:LogLevel:Default=Warning"], "http://127.0.0.1:0");
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First().TrimEnd('/');
        // The timing loop goes on on the thread that heard the pass back, so the round trip holds no hand-over
        // of the probe's own.
        var back = Channel.CreateUnbounded<VersusMessage>(new UnboundedChannelOptions { SingleReader = true, AllowSynchronousContinuations = true });
        var joined = Channel.CreateUnbounded<bool>();
        await using var a = Client(address);
        await using var b = Client(address);
        a.On<VersusMessage>("Receive", m => back.Writer.TryWrite(m));
        b.On<VersusMessage>("Receive", m => _ = b.SendAsync("Send", m));
        b.On<bool, int>("Joined", (_, _) => joined.Writer.TryWrite(true));
        await a.StartAsync();
        await b.StartAsync();
        await a.InvokeAsync("CreateRoom", "Bench");
        await b.InvokeAsync("JoinRoom", "Bench");
        await joined.Reader.ReadAsync();

        var packet = new GET_FallFruits(Enumerable.Repeat(9, 81).ToArray(), Enumerable.Repeat(9, 81).ToArray(),
            Enumerable.Range(0, 82).Select(i => i == 81 ? "y" : "bn").ToArray(), 0, 0, 0);
        var times = new List<double>(passes);
        // A warm-up lap first; the whole run stays inside the room service's burst of 2000 calls per sender.
        for (int i = -50; i < passes; i++)
        {
            var clock = Stopwatch.StartNew();
            await a.SendAsync("Send", packet);
            await back.Reader.ReadAsync();
            if (i >= 0) times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        Console.WriteLine($"fall pass round trip through one node, {passes} passes: p50 {times[passes / 2]:F3} ms, p99 {times[(int)(passes * 0.99)]:F3} ms");
        await app.StopAsync();
    }

    private static HubConnection Client(string address) =>
        new HubConnectionBuilder().WithUrl($"{address}/versus?edition=NukoFarm&net=2")
            .AddJsonProtocol(o => VersusJson.AddTo(o.PayloadSerializerOptions)).Build();
}
