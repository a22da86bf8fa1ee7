/*
 * Runs a loopback server and a headless game through the end and renewal of install tokens, on a
 * clock that moves only when a test moves it. The server starts with a token life of 30 days and
 * 60 renewal days, so a step of 30 days brings a refusal and a step of 90 the end of renewal. Some
 * tests act through the game's cloud service and then check the store, settings and log; others
 * send the HTTP requests themselves to see the exact status and text. xUnit builds a new instance
 * and awaits InitializeAsync for each case, so clock steps do not carry over.
 */
using System.Net;
using System.Net.Http.Headers;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Game.Services;
using NukoFarm.Server.Cloud;

namespace NukoFarm.Server.Tests;

/// <summary>
/// Install tokens run out on the server's clock, stepped here: the game whose token ran out is refused,
/// renews the token once for the same install and sends its request again.
/// </summary>
public sealed class InstallTokenRenewalTests : IAsyncLifetime
{
    private readonly SteppedClock _clock = new();
    private LoopbackServer _server = null!;
    private ICloudStore _store = null!;

    public async Task InitializeAsync()
    {
        // The clock must be in the services before the app starts, so that whatever resolves
        // TimeProvider gets the instance the tests step.
        _server = await LoopbackServer.StartAsync(b => b.Services.AddSingleton<TimeProvider>(_clock), "--Cloud:TokenDays=30", "--Cloud:RenewDays=60");
        _store = _server.App.Services.GetRequiredService<ICloudStore>();
    }

    public async Task DisposeAsync() => await _server.DisposeAsync();

    /// <summary>
    /// Only the UTC time is replaced: timers and timestamps from the base class still run in real
    /// time, so stepping Now does not fire a pending delay.
    /// </summary>
    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// The server's own instance, so a body signed here passes the server's signature check and
    /// Read judges a token's end by the stepped clock.
    /// </summary>
    private InstallTokens Tokens => _server.App.Services.GetRequiredService<InstallTokens>();

    /// <summary>
    /// Returns only once registration has finished, so the id, number and stored token can be read
    /// at once. The caller disposes the game.
    /// </summary>
    private CloudGame Registered()
    {
        var g = new CloudGame(_server.Address + "/", _server.Url(ServerApp.ProbePath));
        g.Game.Cloud.StartRegistration();
        Assert.True(g.RunUntil(() => g.Game.Cloud.IsRegistered), "the install did not register");
        return g;
    }

    /// <summary>
    /// Blocks on the store because RunUntil takes a synchronous condition; null means that no entry
    /// has arrived.
    /// </summary>
    private long? Entry(string name) => _store.GetEntryAsync("play-nuko", name, CancellationToken.None).GetAwaiter().GetResult();

    [Theory]
    [InlineData("run out")]
    [InlineData("first shape")] // held by installs registered before tokens had an end
    public void A_refused_token_is_renewed_once_for_the_same_install_and_the_write_and_the_record_go_through(string held)
    {
        using var g = Registered();
        var cloud = g.Game.Cloud;
        var (id, number) = (cloud.InstallId, cloud.RandomLeaderboardNumber);
        // 31 days is past the token's 30 but well inside the 90 in which it can be renewed. The
        // other case stores a signed body of id and number only, with no end in it.
        if (held == "run out") _clock.Now += TimeSpan.FromDays(31);
        else g.Host.Settings.SetString(CloudService.InstallTokenKey, Tokens.SignBody(Guid.Parse(id).ToString("N") + "." + number));
        // Read after the swap above, so that it is the token the game really sends first.
        var stale = g.Host.Settings.GetString(CloudService.InstallTokenKey);

        g.Host.Engine.StartRoutine(this, cloud.Write("play-nuko", "renewed", 5));
        Assert.True(g.RunUntil(() => Entry("renewed") == 5), "the entry did not arrive after the renewal");
        Assert.Equal((id, number), (cloud.InstallId, cloud.RandomLeaderboardNumber));
        var fresh = g.Host.Settings.GetString(CloudService.InstallTokenKey);
        Assert.NotEqual(stale, fresh);
        // Read gives null for a run-out token, so this match shows both that the new token is live
        // and that it names the same install.
        Assert.Equal((Guid.Parse(id), number), Tokens.Read(fresh));
        Assert.Contains(g.Host.Log.Recent, l => l.Contains("refused for the install's token (HTTP 401); the token is renewed", StringComparison.Ordinal));
        Assert.Contains(g.Host.Log.Recent, l => l.Contains("cloud: the install's token is renewed", StringComparison.Ordinal));
        Assert.DoesNotContain(g.Host.Log.Recent, l => l.Contains(fresh, StringComparison.Ordinal) || l.Contains(stale, StringComparison.Ordinal));

        // The record, keyed by the same install id, is written and read with the renewed token a month on.
        _clock.Now += TimeSpan.FromDays(31);
        g.VC.nivelHighest = 9;
        g.Game.Inicio.RetrieveFromDatabase();
        Assert.True(g.RunUntil(() => _store.GetRecordAsync("nukofarm", id, CancellationToken.None).GetAwaiter().GetResult() is not null), "no record was written");
        // One renewal came from the entry and one from the record, as the second 31 days outran
        // the renewed token's 30 too. A higher count would mean that a refusal led to more than
        // one renewal.
        Assert.Equal(2, g.Host.Log.Recent.Count(l => l.Contains("cloud: the install's token is renewed", StringComparison.Ordinal)));
        Assert.Equal(id, cloud.InstallId);
    }

    [Fact]
    public void A_token_run_out_past_the_renewal_days_gives_way_to_a_fresh_install_and_the_write_goes_through()
    {
        using var g = Registered();
        var cloud = g.Game.Cloud;
        var id = cloud.InstallId;
        var stale = g.Host.Settings.GetString(CloudService.InstallTokenKey);
        // Exactly 90 days: the last instant of the window is already outside it, so renewal is
        // refused and the game has to register again.
        _clock.Now += TimeSpan.FromDays(30 + 60);

        g.Host.Engine.StartRoutine(this, cloud.Write("play-nuko", "afresh", 6));
        Assert.True(g.RunUntil(() => Entry("afresh") == 6), "the entry did not arrive after the fresh registration");
        Assert.True(cloud.IsRegistered);
        Assert.NotEqual(id, cloud.InstallId);
        var fresh = g.Host.Settings.GetString(CloudService.InstallTokenKey);
        Assert.Equal((Guid.Parse(cloud.InstallId), cloud.RandomLeaderboardNumber), Tokens.Read(fresh));
        Assert.Null(Tokens.Read(stale));
        Assert.Single(g.Host.Log.Recent, l => l.Contains("ran out too long ago to be renewed; the install registers afresh", StringComparison.Ordinal));
        // The first registration is the one made in Registered, the second the fresh one after the
        // refusal.
        Assert.Equal(2, g.Host.Log.Recent.Count(l => l.Contains("cloud: the install is registered", StringComparison.Ordinal)));
        Assert.DoesNotContain(g.Host.Log.Recent, l => l.Contains(fresh, StringComparison.Ordinal) || l.Contains(stale, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(400, false)]
    public async Task A_token_renews_until_the_renewal_days_past_its_end_and_is_refused_after_saying_so(int secondsPastWindow, bool renewed)
    {
        using var http = new HttpClient();
        var reply = InstallReply.Parse(await (await http.PostAsync(_server.Url(CloudPaths.Installs), null)).Content.ReadAsStringAsync())!;
        // With -1 the clock stands one second short of 90 days and the token renews; with 0 it
        // stands on the limit and is refused.
        _clock.Now += TimeSpan.FromDays(30 + 60) + TimeSpan.FromSeconds(secondsPastWindow);
        using var renew = new HttpRequestMessage(HttpMethod.Post, _server.Url(CloudPaths.RenewInstall));
        renew.Headers.Authorization = new AuthenticationHeaderValue("Bearer", reply.Token);
        using var answer = await http.SendAsync(renew);
        var text = await answer.Content.ReadAsStringAsync();
        if (renewed) Assert.Equal(reply.InstallId, InstallReply.Parse(text)!.InstallId);
        else
        {
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
            // A write with a run-out token also gets a 401, so the body is what tells this refusal
            // apart.
            Assert.Equal(InstallReply.TooOldToRenewText, text);
        }
    }

    [Fact]
    public void A_token_the_server_refuses_to_renew_leaves_the_install_and_its_id_alone()
    {
        using var g = Registered();
        var id = g.Game.Cloud.InstallId;
        // The id and number stay right, but the token is issued by an InstallTokens built here,
        // not by the server's.
        g.Host.Settings.SetString(CloudService.InstallTokenKey, new InstallTokens(new byte[32]).Issue(Guid.Parse(id), g.Game.Cloud.RandomLeaderboardNumber));
        var routine = g.Host.Engine.StartRoutine(this, g.Game.Cloud.Write("play-nuko", "refused", 5));
        // No entry is expected, so the wait is for the routine's end; checking the store earlier
        // would pass before the write had been tried.
        Assert.True(g.RunUntil(() => !routine.IsRunning), "the write never ended");
        Assert.Null(Entry("refused"));
        Assert.Equal(id, g.Game.Cloud.InstallId);
        Assert.Single(g.Host.Log.Recent, l => l.Contains("the install's token could not be renewed", StringComparison.Ordinal));
        // The one registration is that of Registered: unlike a token too old to renew, this
        // refusal must not make the game take a new id.
        Assert.Single(g.Host.Log.Recent, l => l.Contains("cloud: the install is registered", StringComparison.Ordinal));
        Assert.True(g.Game.Cloud.IsRegistered);
    }

    [Fact]
    public async Task A_run_out_token_answers_401_saying_so_and_renewal_keeps_its_id_and_number()
    {
        using var http = new HttpClient();
        var reply = InstallReply.Parse(await (await http.PostAsync(_server.Url(CloudPaths.Installs), null)).Content.ReadAsStringAsync())!;
        // Exactly 30 days, which already counts as run out.
        _clock.Now += TimeSpan.FromDays(30);
        using var write = new HttpRequestMessage(HttpMethod.Post, _server.Url(CloudPaths.Write("play-nuko", "a", 1)));
        write.Headers.Authorization = new AuthenticationHeaderValue("Bearer", reply.Token);
        using var refused = await http.SendAsync(write);
        Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        Assert.Equal(CloudRequests.ExpiredText, await refused.Content.ReadAsStringAsync());

        using var renew = new HttpRequestMessage(HttpMethod.Post, _server.Url(CloudPaths.RenewInstall));
        renew.Headers.Authorization = new AuthenticationHeaderValue("Bearer", reply.Token);
        var renewed = InstallReply.Parse(await (await http.SendAsync(renew)).Content.ReadAsStringAsync())!;
        Assert.Equal((reply.InstallId, reply.InstallNumber), (renewed.InstallId, renewed.InstallNumber));
        // The new life counts from the renewal on day 30: the token still reads on day 59 and
        // gives null on day 60.
        _clock.Now += TimeSpan.FromDays(29);
        Assert.NotNull(Tokens.Read(renewed.Token));
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Null(Tokens.Read(renewed.Token));
    }

    /// <summary>
    /// Awaiting here, not handing back the task, keeps the request undisposed until it is sent. The
    /// caller disposes the response.
    /// </summary>
    private async Task<HttpResponseMessage> Renew(HttpClient http, string token)
    {
        using var renew = new HttpRequestMessage(HttpMethod.Post, _server.Url(CloudPaths.RenewInstall));
        renew.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(renew);
    }

    [Theory]
    [InlineData(59, true)]
    [InlineData(60, false)]
    [InlineData(2000, false)]
    public async Task A_token_without_an_end_renews_for_the_renewal_days_from_its_first_sighting_however_old_the_install(int daysOn, bool renewed)
    {
        using var http = new HttpClient();
        var reply = InstallReply.Parse(await (await http.PostAsync(_server.Url(CloudPaths.Installs), null)).Content.ReadAsStringAsync())!;
        // The same id and number as the registered install, signed by the server's key but without
        // an end.
        var undated = Tokens.SignBody(Guid.Parse(reply.InstallId).ToString("N") + "." + reply.InstallNumber);

        // A stored install away for years still renews when it comes back, into a token with an end.
        _clock.Now += TimeSpan.FromDays(1000);
        // This first renewal is the sighting that starts the 60 days, so it has to come before the
        // clock moves on by daysOn.
        using (var first = await Renew(http, undated))
        {
            var fresh = InstallReply.Parse(await first.Content.ReadAsStringAsync())!;
            Assert.Equal((reply.InstallId, reply.InstallNumber), (fresh.InstallId, fresh.InstallNumber));
            Assert.NotNull(Tokens.Read(fresh.Token));
        }

        // A copy of the old token renews only for the renewal days from then.
        _clock.Now += TimeSpan.FromDays(daysOn);
        // Sends the old token again, not the fresh one: 59 days after the sighting it renews, at
        // 60 it is refused, though the install is over 1000 days old in both cases.
        using var again = await Renew(http, undated);
        var text = await again.Content.ReadAsStringAsync();
        if (renewed) Assert.Equal(reply.InstallId, InstallReply.Parse(text)!.InstallId);
        else
        {
            Assert.Equal(HttpStatusCode.Unauthorized, again.StatusCode);
            Assert.Equal(InstallReply.TooOldToRenewText, text);
        }
    }
}
