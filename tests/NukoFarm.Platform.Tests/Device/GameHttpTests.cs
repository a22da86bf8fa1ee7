/*
 * Checks the web client against a real server on the loopback interface. A request returns a
 * handle at once; the network work ends in an action posted to a queue, and the handle changes
 * only when that action runs. The tests play the main thread: they start a request, call Drain to
 * run the posted actions until the handle is done, then compare the handle with what the server
 * received. Service names are turned into addresses through a dictionary that stands for the
 * environment variables, so it must be filled before the request is made.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Tests.Settings;
using Answer = NukoFarm.Platform.Tests.Device.LoopbackHttpServer.Answer;

namespace NukoFarm.Platform.Tests.Device;

public class GameHttpTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly GameLog _log = new(enabled: true);
    /// <summary>
    /// Filled by the client from other threads and emptied by the test, hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly LoopbackHttpServer _server;
    private readonly Dictionary<string, string> _environment = new();
    private GameHttp? _client;

    public GameHttpTests()
    {
        // A null answer leaves the request hanging. Other targets echo what arrived, with a
        // non-ASCII letter at the end to show that the answer is decoded as UTF-8.
        _server = new LoopbackHttpServer(request => request.Target switch
        {
            "/hang" => null,
            "/missing" => new Answer(404, "Not Found", "no such thing"),
            _ => new Answer(200, "OK", $"{request.Method} {request.Target} {request.Body} ñ"),
        });
        // The variable name is a fixed prefix plus the service name in upper case, so this one
        // serves requests for "leaderboard".
        _environment["NUKOFARM_SERVICE_LEADERBOARD"] = _server.BaseAddress.AbsoluteUri;
        // Has no slash at the end. Plain Uri joining would then replace "v1" with the request
        // path, so the tests on "records" also show that the address is treated as a folder.
        _environment["NUKOFARM_SERVICE_RECORDS"] = new Uri(_server.BaseAddress, "api/v1").AbsoluteUri;
    }

    public void Dispose()
    {
        // Null when the test never asked for Client, as in those that only call TryResolve. The
        // client goes before the server it talks to.
        _client?.Dispose();
        _server.Dispose();
        _root.Dispose();
    }

    /// <summary>
    /// Created on first use, so a test can still add a service address before that.
    /// </summary>
    private GameHttp Client => _client ??= new GameHttp(
        new ServiceAddresses(_root.Path, _log, name => _environment.GetValueOrDefault(name)), _posted.Enqueue, _log);

    /// <summary>Plays the engine's part: runs the posted results on this thread until the request is done.</summary>
    private async Task Drain(HttpCall request)
    {
        // A guard against a hang, not a measure of speed.
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (DateTime.UtcNow < giveUp)
        {
            while (_posted.TryDequeue(out var action)) action();
            // Checked after the queue has been emptied, because running a posted action is what
            // completes the handle.
            if (request.IsDone) return;
            await Task.Delay(5);
        }
        Assert.Fail("the request never finished");
    }

    /// <summary>
    /// Waits until a result has been posted but does not run it, which lets a test look at the
    /// handle in between.
    /// </summary>
    private async Task WaitForPost()
    {
        var giveUp = DateTime.UtcNow.AddSeconds(60);
        while (_posted.IsEmpty && DateTime.UtcNow < giveUp) await Task.Delay(5);
        Assert.False(_posted.IsEmpty);
    }

    [Fact]
    public async Task An_answer_reaches_the_handle_only_when_the_main_thread_runs_the_posted_result()
    {
        var request = Client.Get("leaderboard", "scores?level=3&name=Nuko");
        await WaitForPost();
        // The answer has arrived by now, yet the handle still looks untouched. Game code can rely
        // on it not changing halfway through a frame.
        Assert.False(request.IsDone);
        Assert.Equal(0, request.StatusCode);
        Assert.Empty(request.Bytes);

        await Drain(request);
        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Null(request.Error);
        // The two spaces come from the echo format: a GET has no body, so nothing stands between
        // them.
        Assert.Equal("GET /scores?level=3&name=Nuko  ñ", request.Text);
        Assert.Equal("/scores?level=3&name=Nuko", Assert.Single(_server.Received).Target);
    }

    [Theory]
    [InlineData("POST")]
    [InlineData("PUT")]
    public async Task Bodies_go_out_with_their_content_type_under_the_service_path(string method)
    {
        // The accented letters take two bytes each in UTF-8, so a wrong encoding on the way out
        // would change the received body.
        const string body = """{"player":"ñandú","score":120}""";
        var request = method == "POST"
            ? Client.Post("records", "players/7", body, "application/json; charset=utf-8")
            : Client.Put("records", "players/7", body, "application/json; charset=utf-8");
        await Drain(request);

        Assert.True(request.Succeeded, request.Error);
        var received = Assert.Single(_server.Received);
        Assert.Equal(method, received.Method);
        Assert.Equal("/api/v1/players/7", received.Target);
        Assert.Equal("application/json; charset=utf-8", received.Headers["Content-Type"]);
        Assert.Equal(body, received.Body);
    }

    [Fact]
    public async Task An_error_status_keeps_its_code_and_body_but_is_no_success()
    {
        var request = Client.Get("leaderboard", "missing");
        await Drain(request);
        Assert.False(request.Succeeded);
        // The server did answer, so the status and body are kept for the caller; status 0 is for
        // requests that got no answer.
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("HTTP 404 Not Found", request.Error);
        Assert.Equal("no such thing", request.Text);
    }

    [Fact]
    public async Task A_service_without_an_address_finishes_offline_through_the_main_thread()
    {
        var request = Client.Get("country", "json");
        // Nothing goes over the network here, but the result is still posted, so callers see the
        // same order of events online and offline.
        Assert.False(request.IsDone);
        await Drain(request);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal("offline: no address for country", request.Error);
        Assert.False(request.Succeeded);
        Assert.Empty(_server.Received);
    }

    /// <summary>
    /// Covers the ways out of the base path: another scheme or host, climbing with dots, the same
    /// dots or slashes percent-encoded, and a leading slash that starts again from the root.
    /// </summary>
    [Theory]
    [InlineData("http://evil.example/x")]
    [InlineData("https:evil")]
    [InlineData("//evil.example/x")]
    [InlineData("\\\\evil.example\\x")]
    [InlineData("../other")]
    [InlineData("players/../../../other")]
    [InlineData("%2e%2e/other")]
    [InlineData("players/..%2F..%2Fother")]
    [InlineData("/other")]
    [InlineData("mailto:someone@example.org")]
    public async Task A_path_that_leaves_the_service_address_is_refused_and_never_sent(string relative)
    {
        var request = Client.Get("records", relative);
        await Drain(request);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal("refused", request.Error);
        // The refusal has to come before sending, so the server must have seen nothing.
        Assert.Empty(_server.Received);
        Assert.Contains(_log.Recent, l => l.StartsWith("error: web: refused", StringComparison.Ordinal));
    }

    /// <summary>
    /// Dots are allowed as long as the result stays under the base: "players/x/../7" becomes
    /// "players/7". An empty path gives the base address itself, and spaces are escaped.
    /// </summary>
    [Theory]
    [InlineData("players/7", "/api/v1/players/7")]
    [InlineData("./players?top=10", "/api/v1/players?top=10")]
    [InlineData("players/x/../7", "/api/v1/players/7")]
    [InlineData("", "/api/v1/")]
    [InlineData("name with spaces", "/api/v1/name%20with%20spaces")]
    public void Paths_inside_the_service_address_resolve_under_it(string relative, string expected)
    {
        var baseAddress = new Uri("http://127.0.0.1:5080/api/v1/");
        Assert.True(GameHttp.TryResolve(baseAddress, relative, out var uri));
        Assert.Equal(expected, uri.PathAndQuery);
        Assert.Equal("127.0.0.1:5080", uri.Authority);
    }

    /// <summary>
    /// These name the right host and path and are still refused. The rule is that a path may not
    /// bring its own scheme or host, wherever it points.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/api/v1/players")]
    [InlineData("HTTP://127.0.0.1:5080/api/v1/players")]
    [InlineData("//127.0.0.1:5080/api/v1/players")]
    [InlineData("\\\\127.0.0.1:5080\\api\\v1\\players")]
    [InlineData("http://user@127.0.0.1:5080/api/v1/players")]
    public void A_path_of_its_own_scheme_or_host_is_refused_even_when_it_points_inside(string relative)
    {
        Assert.False(GameHttp.TryResolve(new Uri("http://127.0.0.1:5080/api/v1/"), relative, out _));
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_in_a_time_out()
    {
        // The limit is given per request, which keeps the test short. Running out of time is
        // reported as "timeout" with status 0, the same status as other requests without an
        // answer.
        var request = Client.Get("leaderboard", "hang", TimeSpan.FromMilliseconds(300));
        await Drain(request);
        Assert.Equal(0, request.StatusCode);
        Assert.Equal("timeout", request.Error);
        Assert.False(request.Succeeded);
    }

    [Fact]
    public async Task A_closed_port_ends_with_no_status_and_an_error()
    {
        // Port 0 lets the system choose a free port. Stopping the listener leaves a port number on
        // which nothing is listening.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        int port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        _environment["NUKOFARM_SERVICE_GONE"] = $"http://127.0.0.1:{port}/";

        var request = Client.Get("gone", "x");
        await Drain(request);
        Assert.Equal(0, request.StatusCode);
        // The wording of a connection error depends on the platform, so only its presence is
        // checked.
        Assert.False(string.IsNullOrEmpty(request.Error));
        Assert.False(request.Succeeded);
    }

    [Fact]
    public async Task A_configured_link_is_fetched_as_is_and_a_non_web_link_is_refused()
    {
        // GetAbsolute looks up no service and joins no path; the address goes out as given, query
        // included. The scheme is still checked.
        var link = Client.GetAbsolute(new Uri(_server.BaseAddress, "intro/video.mp4?v=2"));
        var file = Client.GetAbsolute(new Uri("file:///etc/passwd"));
        await Drain(link);
        await Drain(file);
        Assert.True(link.Succeeded);
        // A single received request also shows that the file link never reached the server.
        Assert.Equal("/intro/video.mp4?v=2", Assert.Single(_server.Received).Target);
        Assert.Equal("refused", file.Error);
    }

    [Fact]
    public void A_request_with_a_bad_content_type_is_refused()
    {
        // The queue is emptied only once and without waiting, so the refusal has to be posted
        // before Post returns.
        var request = Client.Post("records", "players", "{}", "not a type");
        while (_posted.TryDequeue(out var action)) action();
        Assert.Equal("refused", request.Error);
    }
}
