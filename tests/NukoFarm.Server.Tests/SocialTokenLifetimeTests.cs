/*
 * Follows sign-in tokens through their life on a loopback server whose clock the tests move by
 * hand and whose tokens last two days. Accounts are made and signed in over HTTP, and a token's
 * standing is read from the status of an id request. Renew trades a token for a new one and gives
 * null when the server refuses, so the tests can check the old and the new token side by side.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Tests;

/// <summary>Sign-in tokens that run out, renew on use, and are taken back on sign-out and when permissions widen.</summary>
public sealed class SocialTokenLifetimeTests : IAsyncLifetime
{
    /// <summary>
    /// Registered as the server's TimeProvider, so adding to Now ages the tokens without any
    /// waiting.
    /// </summary>
    private readonly ServerClients.SteppedClock _clock = new();
    private readonly HttpClient _http = new();
    private LoopbackServer _server = null!;

    public async Task InitializeAsync() =>
        _server = await LoopbackServer.StartAsync(b => b.Services.AddSingleton<TimeProvider>(_clock), "--Social:TokenDays=2");

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    private async Task<HttpStatusCode> Me(string token) => (await _http.Send(_server, HttpMethod.Get, SocialPaths.Graph + SocialPaths.IdField, token)).Status;

    /// <summary>
    /// Signs in with the token in place of a name and password, which are null here; the
    /// permissions are the ones asked for in the renewal, none by default.
    /// </summary>
    private async Task<LoginReply?> Renew(string token, params string[] permissions) =>
        LoginReply.Parse((await _http.Login(_server, null!, null!, token, permissions)).Text);

    [Fact]
    public async Task A_token_runs_out_after_its_days_unless_renewed_while_it_still_holds()
    {
        var first = await _http.Account(_server, "mia.gray", SocialPaths.Email);
        // With two days per token, the first one made at day 0 ends at day 2. At day 1.5 it still
        // holds, and the renewed one runs until day 3.5.
        _clock.Now += TimeSpan.FromDays(1.5);
        Assert.Equal(HttpStatusCode.OK, await Me(first.Token));
        var renewed = await Renew(first.Token);
        Assert.NotNull(renewed);

        // Day 2.5: the first token is half a day past its end and can no longer be renewed, while
        // the renewed one has a day left.
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(first.Token));
        Assert.Null(await Renew(first.Token));
        Assert.Equal(HttpStatusCode.OK, await Me(renewed.Token));
        // Day 4: the renewed token, which ended at day 3.5, is refused as well.
        _clock.Now += TimeSpan.FromDays(1.5);
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(renewed.Token));
    }

    [Fact]
    public async Task Signing_out_takes_back_every_token_of_the_account_its_record_included()
    {
        var me = await _http.Account(_server, "leaver", SocialPaths.Email);
        // A second sign-in gives the account two tokens at once, so signing out with one can be
        // seen to end the other.
        var again = LoginReply.Parse((await _http.Login(_server, "leaver", "secret-pass")).Text)!;
        var record = CloudPaths.Record(CloudPaths.RecordEditions[0], SocialNames.PlayerId("Mia", "Gray", me.Id));
        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Get, record, me.Token)).Status);

        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Post, SocialPaths.Logout, again.Token)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(me.Token));
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(again.Token));
        Assert.Equal(HttpStatusCode.Unauthorized, (await _http.Send(_server, HttpMethod.Get, record, me.Token)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await _http.Send(_server, HttpMethod.Post, SocialPaths.Logout, me.Token)).Status);
        Assert.Null(await Renew(me.Token));

        // Signing out ends the tokens, not the account: the same name and password give a working
        // token again, even though the clock has not moved.
        var back = LoginReply.Parse((await _http.Login(_server, "leaver", "secret-pass")).Text)!;
        Assert.Equal(HttpStatusCode.OK, await Me(back.Token));
    }

    [Fact]
    public async Task Widening_the_permissions_takes_back_the_narrower_token()
    {
        var narrow = await _http.Account(_server, "poster", SocialPaths.Email);
        var share = ServerClients.Json(new SharePost("http://example.org/game", "", "", null, null).ToJson());
        // Forbidden rather than Unauthorized: the token is known but lacks the publishing
        // permission, which keeps this case apart from the refusals of a taken-back token below.
        Assert.Equal(HttpStatusCode.Forbidden, (await _http.Send(_server, HttpMethod.Post, SocialPaths.Graph + SocialPaths.LinkShare, narrow.Token, share)).Status);

        var wide = await Renew(narrow.Token, SocialPaths.PublishActions);
        Assert.NotNull(wide);
        share = ServerClients.Json(new SharePost("http://example.org/game", "", "", null, null).ToJson());
        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Post, SocialPaths.Graph + SocialPaths.LinkShare, wide.Token, share)).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(narrow.Token));
        Assert.Null(await Renew(narrow.Token, SocialPaths.UserFriends));
        // A renewal asks nothing new: the token in hand keeps working beside the fresh one.
        var fresh = await Renew(wide.Token);
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.OK), (await Me(wide.Token), await Me(fresh!.Token)));
    }

    [Fact]
    public async Task A_token_of_the_first_shape_without_an_end_is_refused()
    {
        var me = await _http.Account(_server, "old.timer", SocialPaths.Email);
        var signer = _server.App.Services.GetRequiredService<InstallTokens>();
        // Signed by the server's own token service, so it is the body that gets refused: it
        // carries the account and its permission but no end.
        var endless = signer.SignBody("social." + me.Id + "." + SocialPaths.Email);
        Assert.Equal(HttpStatusCode.Unauthorized, await Me(endless));
        Assert.Null(await Renew(endless));
    }
}
