using System.Net;
using System.Net.Http.Headers;
using System.Text;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;

namespace NukoFarm.Server.Tests;

/// <summary>Refusals that name what is wrong, each one received whole by the client that caused it.</summary>
public sealed class RefusalAnswerTests : IAsyncLifetime
{
    private LoopbackServer _server = null!;
    private readonly HttpClient _http = new();

    public async Task InitializeAsync() => _server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        _http.Dispose();
        await _server.DisposeAsync();
    }

    [Theory]
    [InlineData("DELETE", "/installs", "POST")]
    [InlineData("GET", "/installs/renew", "POST")]
    [InlineData("DELETE", "/db/nukofarm/some-key.json", "GET, PUT")]
    [InlineData("GET", "/stats/levels-nuko/3", "POST")]
    [InlineData("PUT", "/auth/login", "POST")]
    [InlineData("DELETE", "/graph/me", "GET")]
    [InlineData("GET", "/graph/me/feed", "POST")]
    [InlineData("POST", "/probe/", "GET")]
    public async Task A_known_route_asked_with_a_wrong_method_answers_405_naming_the_right_ones(string method, string path, string allowed)
    {
        var (status, text, answer) = await _http.Send(_server, new HttpMethod(method), path);
        Assert.Equal(HttpStatusCode.MethodNotAllowed, status);
        Assert.Equal(allowed, string.Join(", ", answer.Content.Headers.Allow));
        Assert.Equal("wrong method for this route", text);
    }

    [Theory]
    [InlineData("DELETE", "/installz")]
    [InlineData("GET", "/installs/extra/more")]
    [InlineData("GET", "/graph/nothing-here")]
    [InlineData("POST", "/auth/elsewhere")]
    public async Task An_unknown_path_stays_404(string method, string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await _http.Send(_server, new HttpMethod(method), path)).Status);

    [Fact]
    public async Task A_body_of_another_type_answers_415_and_the_game_s_empty_json_registers()
    {
        var xml = new StringContent("<install/>", Encoding.UTF8, "application/xml");
        var (status, text, _) = await _http.Send(_server, HttpMethod.Post, CloudPaths.Installs, body: xml);
        Assert.Equal((HttpStatusCode.UnsupportedMediaType, "wrong content type"), (status, text));
        var untyped = new ByteArrayContent("install"u8.ToArray());
        Assert.Equal(HttpStatusCode.UnsupportedMediaType, (await _http.Send(_server, HttpMethod.Post, CloudPaths.Installs, body: untyped)).Status);
        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Post, CloudPaths.Installs, body: new StringContent("", Encoding.UTF8, "application/json"))).Status);
        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Post, CloudPaths.Installs)).Status);
    }

    [Fact]
    public async Task A_three_megabyte_record_is_answered_413_and_every_sender_reads_the_answer()
    {
        var install = InstallReply.Parse((await _http.Send(_server, HttpMethod.Post, CloudPaths.Installs)).Text)!;
        var big = new byte[3 * 1024 * 1024];
        Array.Fill(big, (byte)' ');
        big[0] = (byte)'{';
        big[^1] = (byte)'}';
        var path = CloudPaths.Record(CloudPaths.RecordEditions[0], install.InstallId);
        for (int i = 0; i < 12; i++)
        {
            // A fresh connection each time, as a player's game opens one, and once without a stated length.
            using var http = new HttpClient();
            HttpContent body = i % 3 == 2 ? new ChunkedContent(big) : new ByteArrayContent(big);
            body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            var (status, text, _) = await http.Send(_server, HttpMethod.Put, path, install.Token, body);
            Assert.Equal((HttpStatusCode.RequestEntityTooLarge, "request body too large"), (status, text));
        }
        // The server still answers the same install afterwards.
        Assert.Equal(HttpStatusCode.OK, (await _http.Send(_server, HttpMethod.Get, path, install.Token)).Status);
    }

    private sealed class ChunkedContent : HttpContent
    {
        private readonly byte[] _bytes;
        public ChunkedContent(byte[] bytes) => _bytes = bytes;
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(_bytes).AsTask();
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
