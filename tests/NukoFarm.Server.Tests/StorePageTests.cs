using NukoFarm.Game;
using NukoFarm.Game.MainMenu;

namespace NukoFarm.Server.Tests;

/// <summary>The store pages our server answers for the editions that are not in a store yet.</summary>
public sealed class StorePageTests : IAsyncLifetime
{
    private LoopbackServer? _server;

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        if (_server is not null) await _server.DisposeAsync();
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "Nuko Farm")]
    [InlineData(Edition.GlimRow, "GlimRow")]
    [InlineData(Edition.Pardolo, "Pardolo")]
    public async Task Every_store_page_of_an_edition_is_a_plain_page_naming_it(Edition edition, string name)
    {
        using var http = new HttpClient();
        var links = StoreLinks.For(edition);
        // Both stores are checked for the edition, each paired with the device name its heading
        // must carry, such as "GlimRow for iOS".
        foreach (var (page, device) in new[] { (links.GooglePlayPage, "Android"), (links.AppleStorePage, "iOS") })
        {
            var answer = await http.GetAsync(_server!.Url(page));
            var body = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.IsSuccessStatusCode, $"{(int)answer.StatusCode} {page}");
            Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
            Assert.Contains($"<h1>{name} for {device}</h1>", body);
        }
    }

    /// <summary>
    /// The three paths fail in different ways: an unknown edition, a known edition with an unknown
    /// store, and an edition with no store at all.
    /// </summary>
    [Theory]
    [InlineData("/store/nuko/android")]
    [InlineData("/store/glimrow/windows")]
    [InlineData("/store/glimrow")]
    public async Task A_page_of_no_edition_or_store_is_not_found(string path)
    {
        using var http = new HttpClient();
        Assert.Equal(404, (int)(await http.GetAsync(_server!.Url(path))).StatusCode);
    }
}
