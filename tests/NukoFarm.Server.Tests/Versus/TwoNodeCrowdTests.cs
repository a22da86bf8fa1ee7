using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Server.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Two freshly started nodes on one Redis taking a crowd at once: every player connecting while the first
/// rooms are made on either node gets through its handshake and into its room. A node that waits for Redis on
/// its calls' threads runs out of threads here, and the later handshakes time out.
/// </summary>
[Collection(Crowd)]
public sealed class TwoNodeCrowdTests : IAsyncLifetime
{
    /// <summary>Run alone, so that the crowd's burst does not slow the tests that wait on real time beside it.</summary>
    public const string Crowd = "a crowd of clients";
    private const int Rooms = 150;
    private readonly TwoNodes _nodes = new();

    public Task InitializeAsync() => _nodes.StartAsync();

    public async Task DisposeAsync() => await _nodes.DisposeAsync();

    [RedisFact]
    public async Task A_crowd_connecting_to_fresh_nodes_all_handshake_and_take_their_rooms()
    {
        // Each node's room table is connected once it has started, before any player's call.
        foreach (var node in new[] { _nodes.One!, _nodes.Two! })
            Assert.True(node.App.Services.GetRequiredService<RedisRoomTable>().IsConnected);

        var seated = await Task.WhenAll(Enumerable.Range(0, Rooms).Select(async i =>
        {
            var master = await _nodes.ClientOn(i % 2 == 0 ? _nodes.One! : _nodes.Two!);
            await master.Create("crowd-" + i);
            var joiner = await _nodes.ClientOn(i % 2 == 0 ? _nodes.Two! : _nodes.One!);
            await joiner.Join("crowd-" + i);
            return (await master.NextEvent(), await joiner.NextEvent(), await master.NextEvent());
        }));
        Assert.All(seated, s => Assert.Equal(("Joined True 1", "Joined False 2", "PlayerEntered"), s));
    }
}

[CollectionDefinition(TwoNodeCrowdTests.Crowd, DisableParallelization = true)]
public sealed class CrowdCollection;
