/*
 * Runs one scenario through clients connected to two separate nodes: a room made on one is found
 * by random join from the other, calls pass both ways, and a name in use on one is refused on the
 * other. xUnit awaits InitializeAsync before the test, so both nodes are up by the time One and
 * Two are read.
 */
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Two nodes of the room service on one Redis: the rooms and the calls are the same on both.</summary>
public sealed class TwoNodeRoomTests : IAsyncLifetime
{
    private readonly TwoNodes _nodes = new();
    private LoopbackServer One => _nodes.One!;
    private LoopbackServer Two => _nodes.Two!;

    public Task InitializeAsync() => _nodes.StartAsync();

    public async Task DisposeAsync() => await _nodes.DisposeAsync();

    private Task<HubClient> On(LoopbackServer node) => _nodes.ClientOn(node);

    [RedisFact]
    public async Task Players_on_different_nodes_meet_by_random_join_and_by_name_and_a_name_is_taken_on_both()
    {
        var a = await On(One);
        // With no room made yet this has to fail, so b's later random join can only have found a's
        // room.
        await a.JoinRandom();
        Assert.Equal("JoinRandomFailed", await a.NextEvent());
        await a.Create("Room77");
        Assert.Equal("Joined True 1", await a.NextEvent());
        var b = await On(Two);
        await b.JoinRandom();
        Assert.Equal("Joined False 2", await b.NextEvent());
        Assert.Equal("PlayerEntered", await a.NextEvent());
        await b.Send(new GET_VsLevel(12, "sandVs"));
        Assert.Equal(new GET_VsLevel(12, "sandVs"), await a.NextMessage());
        await a.Send(new GET_RetmatchOffer(1300));
        Assert.Equal(new GET_RetmatchOffer(1300), await b.NextMessage());

        // Room77 is full by now, so the joins by name need a room of their own.
        var c = await On(One);
        await c.Create("Friends");
        Assert.Equal("Joined True 1", await c.NextEvent());
        var d = await On(Two);
        await d.Create("Friends");
        Assert.Equal("CreateFailed", await d.NextEvent());
        await d.Join("Friends");
        Assert.Equal("Joined False 2", await d.NextEvent());
        Assert.Equal("PlayerEntered", await c.NextEvent());
        // The seat e is refused was filled by d from the other node, so the member count holds
        // across both.
        var e = await On(One);
        await e.Join("Friends");
        Assert.Equal("JoinFailed full", await e.NextEvent());

        await d.Leave("left");
        Assert.Equal("PlayerLeft left", await c.NextEvent());
    }
}
