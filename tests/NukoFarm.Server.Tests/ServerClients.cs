/*
 * Gives server tests short calls for talking to a loopback server over real HTTP. From builds a
 * client tied to a chosen source address, and Send is the one path on which requests go out, with
 * Login, Account and Register built on top of it. Nothing is shared between calls, so the caller
 * keeps the client, the token and the answer. SteppedClock stands beside them as a time source
 * that stays still until a test sets it.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using NukoFarm.Contracts.Cloud;
using NukoFarm.Contracts.Social;

namespace NukoFarm.Server.Tests;

/// <summary>Clients of a loopback server as the game and as someone with curl would be, each from a loopback address of its choice.</summary>
internal static class ServerClients
{
    /// <summary>A client whose connections come from <paramref name="local"/> (any 127.x.y.z reaches the server on 127.0.0.1).</summary>
    public static HttpClient From(string local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, ct) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding before the connect fixes the source address the server sees; port 0 lets
                // the system pick a free port.
                socket.Bind(new IPEndPoint(IPAddress.Parse(local), 0));
                await socket.ConnectAsync(context.DnsEndPoint, ct);
                // The stream owns the socket from here, so closing the connection closes the
                // socket too.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // Reached when the bind or connect fails, while no stream owns the socket yet.
                socket.Dispose();
                throw;
            }
        },
    });

    public static async Task<(HttpStatusCode Status, string Text, HttpResponseMessage Answer)> Send(this HttpClient http, LoopbackServer server,
        HttpMethod method, string path, string? token = null, HttpContent? body = null, Action<HttpRequestMessage>? more = null)
    {
        // Disposing the request also disposes its body, so a content object serves one call only.
        // The answer is handed back undisposed, for callers that read its headers.
        using var request = new HttpRequestMessage(method, server.Url(path)) { Content = body };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        more?.Invoke(request);
        var answer = await http.SendAsync(request);
        return (answer.StatusCode, await answer.Content.ReadAsStringAsync(), answer);
    }

    public static StringContent Json(string json) => new(json, Encoding.UTF8, "application/json");

    /// <summary>
    /// Without a token the request carries the names a new account needs; with one they stay null,
    /// as the account already exists.
    /// </summary>
    public static Task<(HttpStatusCode Status, string Text, HttpResponseMessage Answer)> Login(this HttpClient http, LoopbackServer server,
        string user, string password, string? token = null, params string[] permissions) =>
        http.Send(server, HttpMethod.Post, SocialPaths.Login, token, Json(new LoginRequest(user, password, token is null ? "Mia" : null, token is null ? "Gray" : null, permissions).ToJson()));

    /// <summary>
    /// A reply that does not parse fails the test here, instead of as a null later on.
    /// </summary>
    public static async Task<LoginReply> Account(this HttpClient http, LoopbackServer server, string user, params string[] permissions) =>
        LoginReply.Parse((await http.Login(server, user, "secret-pass", null, permissions)).Text) ?? throw new Xunit.Sdk.XunitException("no account made");

    public static async Task<HttpStatusCode> Register(this HttpClient http, LoopbackServer server) =>
        (await http.Send(server, HttpMethod.Post, CloudPaths.Installs)).Status;

    /// <summary>A clock the test moves by hand.</summary>
    public sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);
        public override DateTimeOffset GetUtcNow() => Now;
    }
}
