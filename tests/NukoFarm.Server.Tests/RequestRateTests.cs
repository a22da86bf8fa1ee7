using System.Net;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;
using NukoFarm.Server.Social;

namespace NukoFarm.Server.Tests;

/// <summary>Floods of registrations and sign-ins from one address, and wrong passwords for one name, against a loopback server.</summary>
public sealed class RequestRateTests
{
    [Fact]
    public async Task A_registration_flood_from_one_address_is_refused_with_429_while_another_address_still_registers()
    {
        await using var server = await LoopbackServer.StartAsync("--Limits:RegistrationsPerAddress=3", "--Limits:RegistrationWindowSeconds=600");
        using var flooder = ServerClients.From("127.0.0.1");
        using var neighbour = ServerClients.From("127.0.0.2");
        var first = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => flooder.Register(server)));
        Assert.All(first, s => Assert.Equal(HttpStatusCode.OK, s));

        var (status, text, answer) = await flooder.Send(server, HttpMethod.Post, CloudPaths.Installs);
        Assert.Equal(HttpStatusCode.TooManyRequests, status);
        Assert.InRange(answer.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0, 1, 600);
        Assert.StartsWith("too many requests from this address", text);

        Assert.Equal(HttpStatusCode.OK, await neighbour.Register(server));
        // A refused address does not reach the store: three installs and the neighbour's.
        Assert.Equal(HttpStatusCode.TooManyRequests, await flooder.Register(server));
    }

    [Fact]
    public async Task A_sign_in_flood_from_one_address_is_refused_in_the_provider_s_words_while_another_address_signs_in()
    {
        await using var server = await LoopbackServer.StartAsync("--Limits:LoginsPerAddress=4", "--Limits:LoginWindowSeconds=600");
        using var flooder = ServerClients.From("127.0.0.1");
        using var neighbour = ServerClients.From("127.0.0.3");
        await flooder.Account(server, "mia.gray");
        var guesses = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => flooder.Login(server, "mia.gray", "guess-" + i)));
        Assert.Equal(3, guesses.Count(g => g.Status == HttpStatusCode.Unauthorized));
        var refused = guesses.Where(g => g.Status == HttpStatusCode.TooManyRequests).ToList();
        Assert.Equal(5, refused.Count);
        Assert.All(refused, r => Assert.StartsWith("Too many sign-in attempts", SocialError.Parse(r.Text)));

        Assert.Equal(HttpStatusCode.OK, (await neighbour.Login(server, "mia.gray", "secret-pass")).Status);
    }

    [Fact]
    public async Task Wrong_passwords_lock_the_name_for_a_growing_while_the_right_one_too_and_other_names_sign_in()
    {
        var clock = new ServerClients.SteppedClock();
        await using var server = await LoopbackServer.StartAsync(b => b.Services.AddSingleton<TimeProvider>(clock),
            "--Limits:LoginFailuresPerName=3", "--Limits:LoginLockoutSeconds=60", "--Limits:LoginsPerAddress=1000");
        using var http = new HttpClient();
        await http.Account(server, "victim");
        await http.Account(server, "bystander");

        var flood = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => http.Login(server, "VICTIM", "guess-" + i)));
        Assert.DoesNotContain(flood, f => f.Status == HttpStatusCode.OK);
        Assert.Equal(2, flood.Count(f => f.Status == HttpStatusCode.Unauthorized));

        async Task<int> LockedFor(string password)
        {
            var (status, text, answer) = await http.Login(server, "victim", password);
            Assert.Equal(HttpStatusCode.TooManyRequests, status);
            int seconds = (int)answer.Headers.RetryAfter!.Delta!.Value.TotalSeconds;
            Assert.Equal(SocialError.TooManyTries(seconds), SocialError.Parse(text));
            return seconds;
        }
        // The flood's own last failures lengthened the lock: it is past the first minute.
        Assert.InRange(await LockedFor("secret-pass"), 61, 3600);
        Assert.Equal(HttpStatusCode.OK, (await http.Login(server, "bystander", "secret-pass")).Status);

        clock.Now += TimeSpan.FromHours(1);
        Assert.Equal(HttpStatusCode.OK, (await http.Login(server, "victim", "secret-pass")).Status);
        // The right password cleared the count: three more wrong ones lock for the first length again, the next doubles it.
        for (int i = 0; i < 2; i++) Assert.Equal(HttpStatusCode.Unauthorized, (await http.Login(server, "victim", "wrong-" + i)).Status);
        Assert.Equal(60, await LockedFor("wrong-2"));
        clock.Now += TimeSpan.FromSeconds(61);
        Assert.Equal(120, await LockedFor("wrong-3"));
    }

    /// <summary>A hasher that holds every password check until the test lets it go.</summary>
    private sealed class HeldHasher : IPasswordHasher<SocialAccount>
    {
        private readonly PasswordHasher<SocialAccount> _inner = new();
        public readonly SemaphoreSlim Checking = new(0);
        public readonly ManualResetEventSlim Go = new(true);

        public string HashPassword(SocialAccount user, string password) => _inner.HashPassword(user, password);

        public PasswordVerificationResult VerifyHashedPassword(SocialAccount user, string hashedPassword, string providedPassword)
        {
            Checking.Release();
            Go.Wait(TimeSpan.FromSeconds(60));
            return _inner.VerifyHashedPassword(user, hashedPassword, providedPassword);
        }
    }

    [Fact]
    public async Task Reads_of_accounts_do_not_wait_on_a_sign_in_held_in_its_password_check()
    {
        var hasher = new HeldHasher();
        await using var server = await LoopbackServer.StartAsync(b => b.Services.AddSingleton<IPasswordHasher<SocialAccount>>(hasher));
        using var http = new HttpClient();
        var me = await http.Account(server, "reader", SocialPaths.UserFriends);
        var record = CloudPaths.Record(CloudPaths.RecordEditions[0], SocialNames.PlayerId("Mia", "Gray", me.Id));

        hasher.Go.Reset();
        var held = Task.WhenAll(Enumerable.Range(0, 4).Select(i => http.Login(server, "reader", "guess-" + i)));
        for (int i = 0; i < 4; i++) Assert.True(await hasher.Checking.WaitAsync(TimeSpan.FromSeconds(30)), "the sign-ins never reached their password checks");
        try
        {
            var reads = Task.WhenAll(
                http.Send(server, HttpMethod.Get, SocialPaths.Graph + SocialPaths.IdField, me.Token),
                http.Send(server, HttpMethod.Get, SocialPaths.Graph + SocialPaths.Scores.TrimStart('/'), me.Token),
                http.Send(server, HttpMethod.Get, record, me.Token));
            // Not a measure of speed: with the sign-ins held for good, a read that waits on them never ends.
            var answers = await reads.WaitAsync(TimeSpan.FromSeconds(30));
            Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.Status));
            Assert.False(held.IsCompleted);
        }
        finally { hasher.Go.Set(); }
        Assert.All(await held, h => Assert.Equal(HttpStatusCode.Unauthorized, h.Status));
    }
}
