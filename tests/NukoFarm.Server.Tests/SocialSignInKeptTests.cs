/*
 * Checks how a game treats a sign-in it has kept, against a server started afresh on loopback for
 * each test. An account is made over plain HTTP, its token is written into the settings of a game
 * that has not booted yet, and the boot then renews or drops it. The tests watch two sides: the
 * token stored in the settings and the status the server gives for it.
 */
using System.Net;
using NukoFarm.Contracts.Social;
using NukoFarm.Game.Services;

namespace NukoFarm.Server.Tests;

/// <summary>A game keeping its sign-in through our provider on loopback: renewed at each start, dropped once taken back, taken back on sign-out.</summary>
public sealed class SocialSignInKeptTests : IAsyncLifetime
{
    private LoopbackServer _server = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    private CloudGame SignedInGame(string token)
    {
        var g = new CloudGame(_server.Address + "/", _server.Url(ServerApp.ProbePath), social: _server.Address + "/");
        // Both keys have to be in the settings before the caller boots the game, because the start
        // acts on what it finds there.
        g.Host.Settings.SetString(ProviderSocialLogin.TokenKey, token);
        g.Host.Settings.SetString(ProviderSocialLogin.PermissionsKey, SocialPaths.Email);
        g.Game.KeepsLogging = true;
        return g;
    }

    /// <summary>
    /// Blocks on the request so that it can be used inside the synchronous RunUntil conditions.
    /// </summary>
    private HttpStatusCode Me(string token) =>
        _http.Send(_server, HttpMethod.Get, SocialPaths.Graph + SocialPaths.IdField, token).GetAwaiter().GetResult().Status;

    private string Kept(CloudGame g) => g.Host.Settings.GetString(ProviderSocialLogin.TokenKey);

    [Fact]
    public void A_kept_sign_in_is_renewed_when_the_game_starts_and_signing_out_takes_it_back()
    {
        var first = _http.Account(_server, "keeper", SocialPaths.Email).GetAwaiter().GetResult();
        using var g = SignedInGame(first.Token);
        g.BootToMainMenu();
        Assert.True(g.RunUntil(() => Kept(g) != first.Token), "the kept sign-in was not renewed");
        var renewed = Kept(g);
        Assert.Equal(HttpStatusCode.OK, Me(renewed));

        g.Game.SocialLogin.LogOut();
        Assert.Equal("", Kept(g));
        // LogOut empties the stored token at once, but the server's refusal is waited for, so the
        // condition asks the server again until it answers 401.
        Assert.True(g.RunUntil(() => Me(renewed) == HttpStatusCode.Unauthorized, 600), "signing out in the game left the token working");
        Assert.Equal(HttpStatusCode.Unauthorized, Me(first.Token));
    }

    [Fact]
    public void A_kept_sign_in_taken_back_elsewhere_is_dropped_at_the_start()
    {
        var first = _http.Account(_server, "elsewhere", SocialPaths.Email).GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.OK, _http.Send(_server, HttpMethod.Post, SocialPaths.Logout, first.Token).GetAwaiter().GetResult().Status);
        using var g = SignedInGame(first.Token);
        g.BootToMainMenu();
        Assert.True(g.RunUntil(() => Kept(g) == ""), "a token the provider refuses was kept");
        Assert.False(g.Game.SocialLogin.IsLoggedIn);
    }
}
