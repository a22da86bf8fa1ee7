using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.StackExchangeRedis;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace NukoFarm.Server.Versus;

/// <summary>
/// The Redis backplane of the room service, which subscribes each connection to its own channel as it
/// connects. A player connecting while Redis stalls is closed with one line of ours, as a room call is, not
/// dropped as a server error that only the framework's debug log tells of.
/// </summary>
public sealed class VersusBackplane(ILogger<RedisHubLifetimeManager<VersusHub>> frameworkLog, IOptions<RedisOptions> options, IHubProtocolResolver protocols,
    IOptions<HubOptions>? globalHubOptions, IOptions<HubOptions<VersusHub>>? hubOptions, ILogger<VersusHub> log)
    : RedisHubLifetimeManager<VersusHub>(frameworkLog, options, protocols, globalHubOptions, hubOptions)
{
    public override async Task OnConnectedAsync(HubConnectionContext connection)
    {
        try { await base.OnConnectedAsync(connection); }
        catch (Exception e) when (RedisRoomTable.IsStoreFailure(e))
        {
            log.LogWarning("versus: connection {Connection} not taken: the room store did not answer ({Failure}); closed", connection.ConnectionId, e.GetType().Name);
            connection.Abort();
        }
    }

    public override async Task OnDisconnectedAsync(HubConnectionContext connection)
    {
        // The connection is gone from this node either way; its channel's subscription is what a stall may leave.
        try { await base.OnDisconnectedAsync(connection); }
        catch (Exception e) when (RedisRoomTable.IsStoreFailure(e))
        {
            log.LogInformation("versus: connection {Connection} closed; its backplane channel was not let go: the room store did not answer ({Failure})", connection.ConnectionId, e.GetType().Name);
        }
    }
}
