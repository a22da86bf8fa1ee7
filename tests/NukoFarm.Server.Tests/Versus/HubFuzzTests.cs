/*
 * Throws seeded valid and broken frames at the room hub and checks that only the valid ones reach
 * another player. A RawClient writes the frames over a bare WebSocket, a HubClient listens as the
 * honest member, and the server's log is gathered in a queue to be checked afterwards. Make builds
 * a frame and says whether it counts as valid, with StillValid and Refusable using the same
 * reading and the same Refusal checks to predict the outcome. Two smaller tests guard the ground
 * for this: the samples cover the whole catalogue, and calls that cannot be bound leave tidy log
 * lines.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.Server.Tests.Versus;

/// <summary>
/// Seeded hostile calls through the real hub from a raw client in a room with an honest one: valid calls of
/// every kind, then mutated (wrong types and arity, out-of-range and huge numbers, long and control-laden
/// strings, lone surrogates, unknown kinds and methods, broken frames, oversized frames, floods). The honest
/// client must hear only valid calls, in the order sent, and never drop; the server logs no stack.
/// NUKOFARM_FUZZ_SEED replays a run, NUKOFARM_FUZZ_MESSAGES sets its length (CI: 4,000, a few seconds).
/// </summary>
public sealed class HubFuzzTests
{

    /// <summary>One valid call of every kind of the catalogue.</summary>
    public static readonly VersusMessage[] Valid =
    [
        new GET_VsPersonaje_MC("nuko", "Mika", 1200), new GET_VsPersonaje_No_MC("zub", "", 1), new GET_CountryInfo("ES"), new GET_CountryInfo(""),
        new GET_VsLevel(75, "pointsVs"), new GET_ReOrderLevel([.. Enumerable.Repeat("bn", VersusChecks.Cells), "m"], Enumerable.Repeat("g1", VersusChecks.Cells).ToArray()),
        new GET_move_item(0, 8, 1, 8), new GET_FallFruits(Enumerable.Repeat(9, VersusChecks.Cells).ToArray(), Enumerable.Repeat(0, VersusChecks.Cells).ToArray(),
            [.. Enumerable.Repeat("bn", VersusChecks.Cells), "y"], 3, 2, 203), new GET_BoardHash(2, "00FF00FF00FF00FF"),
        new GET_Match(["a1", "b2"], 0), new GET_GoDebug(), new GET_AddGrass(Enumerable.Repeat("n", VersusChecks.Cells).ToArray()),
        new GET_Reshuffled([.. Enumerable.Repeat("bn", VersusChecks.Cells), "o"]), new GET_TrebolForTesting("potion", 4, 4), new GET_MissATurn(),
        new GET_asked_if_Present(), new GET_oppIsSleep("n"), new GET_emojiFloatingVs("happy"), new GET_RetmatchOffer(9999), new GET_RetmatchAccepted(1),
        new GET_RetmatchAcceptedNoMC(), new GET_MovePanelGameOver(),
    ];

    /// <summary>
    /// These nodes are shared by all mutants. A JsonNode can have only one parent, so a value must
    /// be cloned before it goes into a call.
    /// </summary>
    private static readonly JsonNode?[] Hostile =
    [
        "x", -1, 1e308, 99999999999L, null, new JsonArray(), new JsonObject(), new string('w', 3000), "\u0001\u0007\n", "\ud800", "\udc00a", true, -0.0, "9", "nuko\u0000",
    ];

    [Fact]
    public void Every_kind_of_the_catalogue_has_a_valid_sample()
    {
        // The catalogue is read from the JsonDerivedType attributes, so a kind added there without
        // a sample fails this test by name.
        var kinds = typeof(VersusMessage).GetCustomAttributes(typeof(System.Text.Json.Serialization.JsonDerivedTypeAttribute), false)
            .Cast<System.Text.Json.Serialization.JsonDerivedTypeAttribute>().Select(a => a.DerivedType.Name).ToHashSet();
        kinds.ExceptWith(Valid.Select(m => m.Method));
        Assert.True(kinds.Count == 0, "kinds without a fuzz sample: " + string.Join(", ", kinds));
        // The fuzz run counts unchanged samples as valid, which holds only if none of them is
        // refused.
        Assert.All(Valid, m => Assert.Null(m.Refusal()));
    }

    [Fact]
    public async Task Calls_the_hub_cannot_bind_leave_one_line_of_ours_naming_the_connection_and_never_the_caller_s_method_name()
    {
        var log = new ConcurrentQueue<string>();
        await using var server = await LoopbackServer.StartAsync(b => b.Logging.AddProvider(new LineLog(log)));
        using var raw = await RawClient.ConnectAsync(server.Address);
        // Carries a control character; the log must describe the call without repeating any of
        // this name.
        const string Stranger = "Nope\u0007DROP";
        await raw.Invoke(Stranger, JsonValue.Create(1));
        // Two arguments where Send takes one. The id is written by hand because this frame does
        // not go through Invoke and its counter.
        await raw.SendRaw("{\"type\":1,\"invocationId\":\"9\",\"target\":\"Send\",\"arguments\":[{},{}]}");
        await raw.Invoke("CreateRoom", new JsonObject { ["name"] = "x" });
        // A call that binds, behind the others: once its refusal is logged the three before it are decided.
        await raw.Invoke("Send", JsonValue.Create((string?)null));
        // Polls for at most 200 x 20 ms, about four seconds. If the line never comes, the checks
        // below report it.
        for (int i = 0; i < 200 && !log.Any(l => l.Contains("(none) from", StringComparison.Ordinal)); i++) await Task.Delay(20);
        var lines = log.Where(l => l.Contains("versus: call ", StringComparison.Ordinal)).ToList();
        // Exactly three: the null message does bind, so its refusal is logged in another form and
        // is not counted here.
        Assert.Equal(3, lines.Count);
        Assert.Contains(lines, l => l.Contains("call (a method the hub does not have) from ", StringComparison.Ordinal) && l.EndsWith("refused: no such method", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("call Send from ", StringComparison.Ordinal) && l.EndsWith("refused: arguments not understood", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("call CreateRoom from ", StringComparison.Ordinal) && l.EndsWith("refused: arguments not understood", StringComparison.Ordinal));
        Assert.All(lines, l => Assert.DoesNotContain("from (unknown)", l));
        Assert.DoesNotContain(log, l => l.Contains("Nope", StringComparison.Ordinal));
        // Calls that cannot be bound are refused one by one; they must not cost the caller its
        // connection.
        Assert.True(raw.Open);
    }

    [Fact]
    public async Task Hostile_calls_never_reach_the_honest_client_nor_drop_it()
    {
        // A variable that is unset or not a number falls back to seed 62 and 4000 frames. The seed
        // fixes the frames but not their timing, so the checks below must hold however the calls
        // and closings fall.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("NUKOFARM_FUZZ_SEED"), out int s) ? s : 62;
        int count = int.TryParse(Environment.GetEnvironmentVariable("NUKOFARM_FUZZ_MESSAGES"), out int n) ? n : 4000;
        var random = new Random(seed);
        var log = new ConcurrentQueue<string>();
        await using var server = await LoopbackServer.StartAsync(b => b.Logging.AddProvider(new LineLog(log)));
        await using var honest = await HubClient.ConnectAsync(server.Address);
        bool honestDropped = false;
        honest.Connection.Closed += _ => { honestDropped = true; return Task.CompletedTask; };

        // The texts of the valid calls in sending order. A text is added before its frame is sent,
        // so the list may hold calls that never arrived.
        var sentValid = new List<string>();
        int rooms = 0, closings = 0, refusable = 0;
        RawClient? fuzzer = null;
        for (int i = 0; i < count; i++)
        {
            // True on the first pass and again whenever a broken frame has made the server close
            // the connection. The honest client then leaves, opens a new room and waits for a new
            // fuzzer.
            if (fuzzer is null || !fuzzer.Open)
            {
                if (fuzzer is not null) { closings++; fuzzer.Dispose(); await honest.Leave("n"); }
                var name = "fuzz" + ++rooms;
                await honest.Create(name);
                fuzzer = await RawClient.ConnectAsync(server.Address);
                await fuzzer.Invoke("JoinRoom", JsonValue.Create(name));
                // Skips the events still queued from the old room and from creating the new one.
                // Without this wait the level could be sent before both members are in the room.
                while (!(await honest.NextEvent()).StartsWith("PlayerEntered", StringComparison.Ordinal)) { }
                // The fuzzer is the joiner, and its level starts a game: every call after it comes during play.
                var level = new GET_VsLevel(75, "pointsVs");
                await fuzzer.Invoke("Send", JsonSerializer.SerializeToNode<VersusMessage>(level));
                sentValid.Add(JsonSerializer.Serialize<VersusMessage>(level));
            }
            var (frame, valid) = Make(random);
            // A frame is valid, refusable or neither. Neither covers frames the hub cannot turn
            // into a message at all, which leave no refusal line of the counted form.
            if (valid is not null) sentValid.Add(valid);
            else if (Refusable(frame)) refusable++;
            await fuzzer.SendRaw(frame);
        }
        // A last valid call behind the rest: once it is heard, every earlier one has been decided.
        var marker = new GET_CountryInfo("ZW");
        await Task.Delay(1100); // the send budget refills, and a closing the last frames caused has come
        if (fuzzer is null || !fuzzer.Open)
        {
            fuzzer?.Dispose();
            await honest.Leave("n");
            // This room is not counted in rooms, because no level is sent in it and rooms is the
            // upper limit for levels heard.
            await honest.Create("fuzz-last");
            fuzzer = await RawClient.ConnectAsync(server.Address);
            await fuzzer.Invoke("JoinRoom", JsonValue.Create("fuzz-last"));
        }
        await fuzzer.Invoke("Send", JsonSerializer.SerializeToNode<VersusMessage>(marker));
        var heard = new List<string>();
        while (true)
        {
            VersusMessage m;
            // HubClient gives up with OperationCanceledException. It is turned into a failure that
            // carries the seed and the last 15 log lines, enough to replay the run.
            try { m = await honest.NextMessage(); }
            catch (OperationCanceledException) { throw new Xunit.Sdk.XunitException($"the last call was not heard (seed {seed}); {heard.Count} heard, {closings} closings, fuzzer open {fuzzer.Open}\n" + string.Join("\n", log.TakeLast(15))); }
            // Whatever arrives has to pass the same checks, even before it is compared with what
            // was sent.
            Assert.Null(m.Refusal());
            var text = JsonSerializer.Serialize(m);
            // Records compare by value, and no sample or hostile value holds "ZW", so only the
            // marker ends the loop.
            if (m == marker) break;
            heard.Add(text);
        }
        fuzzer.Dispose();

        Assert.False(honestDropped, $"the honest client dropped (seed {seed})");
        Assert.Equal(HubConnectionState.Connected, honest.Connection.State);
        // What the honest client heard is the valid calls in the order sent, some held back by the send budget.
        int at = 0;
        // Checks that the heard calls are a subsequence of the sent ones. With A, B, C sent,
        // hearing A, C passes because B is skipped; hearing C, A fails, since at is already past A
        // and never moves back.
        foreach (var h in heard)
        {
            while (at < sentValid.Count && sentValid[at] != h) at++;
            Assert.True(at < sentValid.Count, $"heard a call never sent as valid, or out of order (seed {seed}): {h}");
            at++;
        }
        // An empty list would pass the order check, so this makes sure that valid calls did get
        // through.
        Assert.NotEmpty(heard);
        // During play the joiner's own calls can neither start another level nor answer a rematch nobody offered it.
        Assert.InRange(heard.Count(h => h.Contains(nameof(GET_VsLevel), StringComparison.Ordinal)), 1, rooms);
        Assert.DoesNotContain(heard, h => h.Contains(nameof(GET_RetmatchAccepted), StringComparison.Ordinal));
        using var http = new HttpClient();
        Assert.Equal(System.Net.HttpStatusCode.OK, (await http.GetAsync(server.Url(ServerApp.ProbePath))).StatusCode);
        // Lines of a .NET stack trace begin with spaces and "at", so this finds exceptions that
        // were logged in full.
        Assert.DoesNotContain(log, l => l.Contains("   at ", StringComparison.Ordinal));
        // The line has to end in "refused" with nothing behind it, which leaves out the "refused:
        // reason" lines for calls that could not be bound.
        int refusedLines = log.Count(l => l.StartsWith("NukoFarm.Server.Versus.VersusHub: versus: GET_", StringComparison.Ordinal) && l.EndsWith(" refused", StringComparison.Ordinal));
        // Refusable is an upper limit, not an exact count, because the hub may drop a call before
        // checking it and a closing connection may lose some.
        Assert.True(refusedLines > 0 && refusedLines <= refusable, $"{refusedLines} refusal lines for {refusable} refusable calls sent (seed {seed})");
        // At least, not exactly: a connection that closed on the last frames is replaced after the
        // loop without being added to closings.
        Assert.True(log.Count(l => l.Contains("closed by a frame it could not read", StringComparison.Ordinal)) >= closings, "a connection closed for a broken frame left no log line");
    }

    /// <summary>One frame: a valid call (its text given back), or a mutant.</summary>
    private static (string Frame, string? Valid) Make(Random random)
    {
        // The sample itself is never changed; the mutations work on a fresh JSON copy of it.
        var sample = Valid[random.Next(Valid.Length)];
        var call = JsonSerializer.SerializeToNode<VersusMessage>(sample)!.AsObject();
        // There is no invocationId, so the hub sends no completion back for these calls.
        string Invocation(string target, params JsonNode?[] args) =>
            new JsonObject { ["type"] = 1, ["target"] = target, ["arguments"] = new JsonArray(args) }.ToJsonString();
        // Twelve equally likely kinds, of which 0 to 2 are left valid: about a quarter of the
        // frames.
        int kind = random.Next(12);
        switch (kind)
        {
            case 0 or 1 or 2:
                return (Invocation("Send", call), JsonSerializer.Serialize(sample));
            case 3:
            {
                var keys = call.Select(p => p.Key).Where(k => k != "method").ToList();
                // A sample without fields has nothing to replace, so it gets a wrong method name
                // instead.
                if (keys.Count == 0) goto case 4;
                call[keys[random.Next(keys.Count)]] = Hostile[random.Next(Hostile.Length)]?.DeepClone();
                // A hostile value may still suit the field it lands in, so validity is worked out
                // from the result and not assumed.
                return (Invocation("Send", call), StillValid(call));
            }
            case 4:
                // The second name differs from a real one only in case, so it must be refused just
                // like an unknown one.
                call["method"] = random.Next(2) == 0 ? "GET_Nope" : "get_movE_item";
                return (Invocation("Send", call), null);
            case 5:
            {
                var keys = call.Select(p => p.Key).Where(k => k != "method").ToList();
                // An unknown field is ignored when reading, so a call without fields stays valid
                // with "extra" added, and its expected text comes back without it.
                if (keys.Count > 0) call.Remove(keys[random.Next(keys.Count)]); else call["extra"] = 1;
                return (Invocation("Send", call), StillValid(call));
            }
            case 6:
                // Wrong arity or type: no argument, two arguments, or a number in place of the
                // message.
                return (random.Next(3) switch { 0 => Invocation("Send"), 1 => Invocation("Send", call, call.DeepClone()), _ => Invocation("Send", 42) }, null);
            case 7:
                // OnConnectedAsync is a method of SignalR's Hub class, but clients must not be
                // able to call it.
                return (Invocation(random.Next(2) == 0 ? "Nope" : "OnConnectedAsync", call), null);
            case 8:
            {
                var text = Invocation("Send", call);
                // Cuts off at least one character, so the JSON is always incomplete. SendRaw still
                // ends it with the separator, so the hub gets it as a whole frame.
                return (text[..random.Next(1, text.Length)], null);
            }
            case 9:
                call["method"] = "GET_CountryInfo";
                // The serializer writes each of these characters as a six-character escape, so the
                // field alone takes about 36,000 bytes.
                call["code"] = new string('\u00e9', 6000);
                return (Invocation("Send", call), null);
            case 10:
                return (Invocation(random.Next(2) == 0 ? "JoinRoom" : "CreateRoom", Hostile[random.Next(Hostile.Length)]?.DeepClone()), null);
            default:
                // The argument is a string that contains a call, not a call, and must not be
                // unpacked into one.
                return (Invocation("Send", JsonValue.Create("{\"method\":\"GET_MissATurn\"}")), null);
        }
    }

    // The hub reads calls with these options; a mutant they still read as a valid call (-0 for 0, say) is one.
    private static readonly JsonSerializerOptions HubReading = new() { PropertyNameCaseInsensitive = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>A Send call the hub can read as a record, which its checks then refuse.</summary>
    private static bool Refusable(string frame)
    {
        try
        {
            var node = JsonNode.Parse(frame);
            // Anything but a Send with exactly one object argument fails before a message exists,
            // so it cannot produce a counted refusal.
            if (node?["target"]?.GetValue<string>() != "Send" || node["arguments"] is not JsonArray { Count: 1 } args || args[0] is not JsonObject call) return false;
            return JsonSerializer.Deserialize<VersusMessage>(call, HubReading) is { } m && m.Refusal() is not null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException) { return false; }
    }

    /// <summary>
    /// Gives the text of the record as read back, not of the mutant. The honest client's calls are
    /// serialized the same way, so the two can be compared as strings.
    /// </summary>
    private static string? StillValid(JsonObject call)
    {
        try
        {
            return JsonSerializer.Deserialize<VersusMessage>(call, HubReading) is { } m && m.Refusal() is null ? JsonSerializer.Serialize(m) : null;
        }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
    }

    /// <summary>A client that speaks the hub's JSON framing over a bare WebSocket, so it can send anything.</summary>
    private sealed class RawClient : IDisposable
    {
        private readonly ClientWebSocket _socket = new();
        /// <summary>
        /// Raised before use, so the ids of a client run 1, 2, 3 and start again with each new
        /// connection.
        /// </summary>
        private int _ids;

        public bool Open => _socket.State == WebSocketState.Open;

        public static async Task<RawClient> ConnectAsync(string address)
        {
            var client = new RawClient();
            // Goes straight to the WebSocket and skips SignalR's negotiate request, which that
            // transport allows.
            await client._socket.ConnectAsync(new Uri(address.Replace("http://", "ws://") + "/versus?edition=NukoFarm&net=2"), CancellationToken.None);
            // The handshake has to be the first frame on the connection. Its reply is not awaited;
            // DrainAsync reads it with the rest.
            await client.SendRaw("{\"protocol\":\"json\",\"version\":1}");
            _ = client.DrainAsync();
            return client;
        }

        // What the hub sends back is read and thrown away, so its buffers never fill.
        private async Task DrainAsync()
        {
            var buffer = new byte[16 * 1024];
            try
            {
                // Reading is also what makes a closing visible: once the close message is received
                // the socket's state leaves Open, and the fuzz loop sees that a new client is
                // needed.
                while (Open && (await _socket.ReceiveAsync(buffer, CancellationToken.None)).MessageType != WebSocketMessageType.Close) { }
            }
            catch (WebSocketException) { }
        }

        public Task Invoke(string target, JsonNode? argument) =>
            SendRaw(new JsonObject { ["type"] = 1, ["invocationId"] = (++_ids).ToString(), ["target"] = target, ["arguments"] = new JsonArray(argument) }.ToJsonString());

        public async Task SendRaw(string frame)
        {
            // Sending on a closed connection does nothing, so callers check Open themselves when
            // it matters to them.
            if (!Open) return;
            // The 0x1E character ends each message in SignalR's JSON protocol. The server may
            // close while the frame is on its way, so a WebSocketException here is expected and
            // swallowed.
            try { await _socket.SendAsync(Encoding.UTF8.GetBytes(frame + "\u001e"), WebSocketMessageType.Text, true, CancellationToken.None); }
            catch (WebSocketException) { }
        }

        public void Dispose() => _socket.Dispose();
    }
}
