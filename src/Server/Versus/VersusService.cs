using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Versus;

/// <summary>How the room service joins the server.</summary>
public static class VersusService
{
    /// <summary>
    /// The largest call a hub takes. The largest valid call, a fall packet with every array full and every
    /// piece code at its longest, is a little under 4 KB in the hub's framing; anything past this is no
    /// honest game's and closes the connection.
    /// </summary>
    public const int MaxMessageBytes = 5 * 1024;

    /// <summary>
    /// The output buffer Redis must allow a backplane subscriber (its "client-output-buffer-limit" for pubsub).
    /// Redis's own 32 MB hard limit is a little over a second of a thousand rooms' calls to one node: a node
    /// that stalls that long (a busy machine, a collection) loses its subscription and every call on the way.
    /// This allows about ten seconds.
    /// </summary>
    public const string RedisPubSubLimit = "pubsub 256mb 128mb 60";

    /// <summary>The room service's hub and room table: in memory, or in Redis with its backplane when "Redis:Configuration" is set.</summary>
    public static WebApplicationBuilder AddVersus(this WebApplicationBuilder builder)
    {
        var signalR = builder.Services.AddSignalR(o =>
        {
            o.KeepAliveInterval = TimeSpan.FromSeconds(5);
            o.ClientTimeoutInterval = TimeSpan.FromSeconds(20);
            o.HandshakeTimeout = TimeSpan.FromSeconds(10);
            o.MaximumReceiveMessageSize = MaxMessageBytes;
            // One call of a connection at a time: each device's calls are forwarded in the order sent.
            o.MaximumParallelInvocationsPerClient = 1;
        }).AddJsonProtocol(o => VersusJson.AddTo(o.PayloadSerializerOptions));
        var bindingRefusals = new HubBindingRefusals();
        builder.Services.AddSingleton(bindingRefusals);
        builder.Logging.AddProvider(bindingRefusals);
        builder.Logging.AddFilter<HubBindingRefusals>(HubBindingRefusals.DispatcherCategory, LogLevel.Debug);
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton<VersusSenders>();
        var redis = builder.Configuration["Redis:Configuration"];
        if (string.IsNullOrWhiteSpace(redis))
            builder.Services.AddSingleton<IRoomTable, MemoryRoomTable>();
        else
        {
            signalR.AddStackExchangeRedis(redis, o =>
            {
                o.Configuration.ChannelPrefix = StackExchange.Redis.RedisChannel.Literal("nukofarm-versus");
                o.Configuration.AbortOnConnectFail = false;
            });
            builder.Services.AddSingleton<Microsoft.AspNetCore.SignalR.HubLifetimeManager<VersusHub>, VersusBackplane>();
            // Started with the node's services, before it listens: the table connects there, once.
            builder.Services.AddSingleton(s => new RedisRoomTable(redis, s.GetRequiredService<ILogger<RedisRoomTable>>(), s.GetRequiredService<TimeProvider>()));
            builder.Services.AddSingleton<IRoomTable>(s => s.GetRequiredService<RedisRoomTable>());
            builder.Services.AddHostedService(s => s.GetRequiredService<RedisRoomTable>());
        }
        return builder;
    }

    public static WebApplication MapVersus(this WebApplication app)
    {
        app.Services.GetRequiredService<HubBindingRefusals>().Target = app.Services.GetRequiredService<ILogger<VersusHub>>();
        app.MapHub<VersusHub>(VersusHub.Path);
        return app;
    }
}
