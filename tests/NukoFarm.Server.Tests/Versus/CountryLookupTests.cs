using NukoFarm.Game;
using NukoFarm.Game.Versus.Online;
using NukoFarm.Testing;
using static NukoFarm.Server.Tests.Versus.LoopbackGames;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>Our country look-up in the two forms the game reads, and the game's start-up look-up through it.</summary>
public sealed class CountryLookupTests : IAsyncLifetime
{
    private LoopbackServer? _server;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync()
    {
        // The indexed keys fill the first entry of the address list in the server's configuration.
        _server = await LoopbackServer.StartAsync("--Geo:Addresses:0:Ip=127.0.0.1", "--Geo:Addresses:0:Code=FR", "--Geo:Addresses:0:Name=France");
        await _server.WarmUpAsync("/probe/", "/geo/ip", "/geo/127.0.0.1/json/");
    }

    public async Task DisposeAsync()
    {
        _http.Dispose();
        if (_server is not null) await _server.DisposeAsync();
    }

    [Theory]
    [InlineData("/geo/ip", 200, "127.0.0.1")]
    [InlineData("/geo/ip/", 200, "127.0.0.1")]
    [InlineData("/geo/127.0.0.1/json/", 200, "{\"country_code\":\"FR\",\"country_name\":\"France\"}")]
    [InlineData("/geo/10.1.2.3/json/", 200, "{\"country_code\":\"\",\"country_name\":\"\"}")]
    [InlineData("/geo/::ffff:127.0.0.1/json/", 200, "{\"country_code\":\"FR\",\"country_name\":\"France\"}")]
    [InlineData("/geo/localhost/json/", 400, "malformed request")]
    public async Task The_address_and_its_country_record_answer_as_the_game_reads_them(string path, int status, string body)
    {
        var answer = await _http.GetAsync(_server!.Url(path));
        Assert.Equal(status, (int)answer.StatusCode);
        Assert.Equal(body, await answer.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Only the country service varies between tests; the probe and the public address service stay
    /// on working routes.
    /// </summary>
    private Dictionary<string, string> Services(string geoIp) => new()
    {
        ["probe"] = _server!.Url("/probe/"),
        [OnlineFlags.PublicAddressService] = _server!.Url("/geo/ip"),
        [OnlineFlags.GeoIpService] = geoIp,
    };

    [Fact]
    public void A_first_start_with_the_internet_stores_the_country_once_and_a_later_start_asks_nothing()
    {
        using var a = Player(_server!, "Ana", services: Services(_server!.Url("/geo/")));
        Assert.True(RunAlone(a, () => a.Settings.GetString(StoredKeys.userCountry) == "FR", 3000), "the country was not stored");
        Assert.Equal(1, a.Game.OnlineFlags.LookUpsStarted);

        using var again = Player(_server!, "Ana", services: Services(_server!.Url("/geo/")));
        // Set before the game runs, as an earlier start would have left it. The count is read once
        // the main menu is up.
        again.Settings.SetString(StoredKeys.userCountry, "FR");
        Assert.True(RunAlone(again, () => again.Game.ViewController.IsOnMainMenu, 3000), "no main menu");
        Assert.Equal(0, again.Game.OnlineFlags.LookUpsStarted);
    }

    [Theory]
    [InlineData("/probe/")]
    [InlineData("/nowhere/")]
    public void An_answer_that_is_no_record_of_the_address_stores_nothing(string geoIp)
    {
        using var a = Player(_server!, "Ana", services: Services(_server!.Url(geoIp)));
        // Waits for the look-up to end, not for the empty country: that is empty from the
        // beginning, so checking it earlier would prove nothing.
        Assert.True(RunAlone(a, () => a.Game.OnlineFlags.LookUpsEnded == 1, 3000), "the look-up did not end");
        Assert.Equal("", a.Settings.GetString(StoredKeys.userCountry));
        Assert.Equal("", a.Game.OnlineFlags.flagCode);
    }
}
