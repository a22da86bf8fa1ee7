/*
 * Runs the load: RunAsync starts the nodes (and Redis for two of them) unless a server is given,
 * opens the rooms, plays the untimed warm-up and then the timed turns, and gathers a LoadReport.
 * Each Pair is one room of two Members, and each Member is both sender and receiver. A receiver
 * reads its partner's send times by sequence number, which works because both clients live in this
 * process and share one clock. Begin must therefore have run on both members before either sends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using NukoFarm.Contracts.Versus;

namespace NukoFarm.LoadTest;

/// <summary>What a run measured.</summary>
public sealed record LoadReport(int Rooms, int Clients, int Nodes, long Messages, long Lost, long Duplicated, long Reordered,
    double P50, double P95, double P99, double Max, double Seconds, IReadOnlyList<(double Cpu, double TimedCpu, double PeakMb)> Servers)
{
    /// <summary>The same calls timed from the sender's handing to its client to the receiver's handler: the clients' own queueing included.</summary>
    public (double P50, double P95, double P99, double Max) Handlers { get; init; }

    /// <summary>Clients Redis closed for their output buffer during the run; null on one node.</summary>
    public long? RedisClosings { get; init; }

    /// <summary>Turns each room played before the timed ones; their calls count for lost, duplicated and reordered only.</summary>
    public int Warmup { get; init; }

    /// <summary>
    /// Builds the report with '\n' line ends and invariant numbers, so the text is the same on any
    /// machine's culture.
    /// </summary>
    public string ToText()
    {
        var s = new StringBuilder();
        void Line(string text) => s.Append(text).Append('\n');
        Line(string.Create(CultureInfo.InvariantCulture, $"rooms {Rooms}, clients {Clients}, nodes {Nodes}{(Nodes == 2 ? " on Redis" : "")}"));
        if (Warmup > 0) Line(string.Create(CultureInfo.InvariantCulture, $"after {Warmup} warm-up turns per room, not timed"));
        Line(string.Create(CultureInfo.InvariantCulture, $"messages {Messages}, lost {Lost}, duplicated {Duplicated}, reordered {Reordered}"));
        Line(string.Create(CultureInfo.InvariantCulture, $"relay latency ms: p50 {P50:0.00}, p95 {P95:0.00}, p99 {P99:0.00}, max {Max:0.00} (sender's socket to receiver's socket)"));
        Line(string.Create(CultureInfo.InvariantCulture, $"client to client ms: p50 {Handlers.P50:0.00}, p95 {Handlers.P95:0.00}, p99 {Handlers.P99:0.00}, max {Handlers.Max:0.00} (the load clients' own queueing included)"));
        // The floor of 0.001 s keeps the division finite for a run that took no measurable time.
        Line(string.Create(CultureInfo.InvariantCulture, $"messages per second {Messages / Math.Max(Seconds, 0.001):0}, over {Seconds:0.0} s"));
        // Cost per message is the node's timed CPU spread over all messages heard by the run, not
        // just that node's share: 4 s over 80,000 messages gives 50 us.
        for (int i = 0; i < Servers.Count; i++)
            Line(string.Create(CultureInfo.InvariantCulture,
                $"server node {i + 1}: CPU {Servers[i].Cpu:0.0} s ({Servers[i].TimedCpu:0.0} s in the timed turns, {Servers[i].TimedCpu * 1e6 / Math.Max(Messages, 1):0} us a message), peak memory {Servers[i].PeakMb:0} MB"));
        if (Servers.Count == 0) Line("server: given by --server, its CPU time and memory are not measured here");
        if (RedisClosings is { } closings) Line(string.Create(CultureInfo.InvariantCulture, $"redis: {closings} clients closed for their output buffer"));
        return s.ToString();
    }
}

/// <summary>
/// Pairs of clients, one room each, each member sending scripted turns to the other: a move, then a full
/// fall packet. A turn's number travels in the move's cells and the packet's slot, so the receiver counts
/// lost, duplicated and reordered calls, and the relay latency from the send time the sender noted.
/// </summary>
public static class LoadRun
{
    /// <summary>
    /// Returns the report only when the whole run succeeded; an exception passes to the caller
    /// after the finally block has ended the children and tried to delete the data folder.
    /// </summary>
    public static async Task<LoadReport> RunAsync(LoadOptions options, TextWriter output)
    {
        // Holds the children in start order, Redis first, which the reversed disposal at the end
        // relies on. The servers list holds only the nodes, and stays empty when a server is
        // given.
        var children = new List<Child>();
        var servers = new List<Child>();
        var addresses = new List<string>();
        var data = Directory.CreateTempSubdirectory("nukofarm-load-").FullName;
        Child? redisChild = null;
        string? redis = null;
        try
        {
            if (options.Server is { } given) addresses.Add(given);
            else
            {
                if (options.Nodes == 2)
                {
                    // Redis must accept connections before a node starts, since the nodes are
                    // handed its address at launch.
                    int redisPort = Nodes.FreePort();
                    children.Add(redisChild = Nodes.StartRedis(redisPort));
                    await Nodes.WaitForPort(redisPort);
                    redis = "127.0.0.1:" + redisPort.ToString(CultureInfo.InvariantCulture);
                }
                for (int n = 0; n < options.Nodes; n++)
                {
                    int port = Nodes.FreePort();
                    var node = Nodes.StartServer(port, Path.Combine(data, "node" + n), redis);
                    children.Add(node);
                    servers.Add(node);
                    addresses.Add("http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture));
                }
                foreach (var a in addresses) await Nodes.WaitForProbe(a);
            }
            // Two sockets a room, and 256 more for whatever else the process holds open: 1000
            // rooms ask for 2256.
            Nodes.RaiseOpenFiles(options.Rooms * 2 + 256, output);
            output.WriteLine($"load: {options.Rooms} rooms on {addresses.Count} node(s), {options.Turns} turns at {options.Rate} turns a second");

            var pairs = new Pair[options.Rooms];
            // At most 64 rooms are opening at a time, so the connection handshakes don't all reach
            // the nodes together. Each task writes only its own slot of pairs.
            using (var gate = new SemaphoreSlim(64))
                await Task.WhenAll(Enumerable.Range(0, options.Rooms).Select(async i =>
                {
                    await gate.WaitAsync();
                    // With two nodes the members of a room sit on different ones (room 3 gets
                    // nodes 1 and 0), so their calls have to cross between nodes. With one address
                    // both indexes are 0.
                    try { pairs[i] = await Pair.OpenAsync(i, addresses[i % addresses.Count], addresses[(i + 1) % addresses.Count]); }
                    finally { gate.Release(); }
                }));
            if (options.Warmup > 0)
            {
                output.WriteLine($"load: every room is full; {options.Warmup} warm-up turns, not timed");
                await PlayAllAsync(pairs, options.Warmup, options.Rate);
            }
            output.WriteLine("load: playing");
            // Read after the warm-up, so that the difference taken later covers the timed turns
            // only.
            var cpuBefore = servers.Select(s => s.CpuSeconds()).ToArray();
            var clock = Stopwatch.StartNew();
            await PlayAllAsync(pairs, options.Turns, options.Rate);
            // The time includes the wait for late calls at the end of PlayAllAsync, which lowers
            // the messages per second when some never come.
            double seconds = clock.Elapsed.TotalSeconds;
            var socket = Percentiles(pairs.SelectMany(p => p.Latencies));
            // Latencies and Heard are from the last round, while Lost, Duplicated and Reordered
            // cover the warm-up too. ToList reads CPU time and memory here, while the nodes still
            // run and before the closing of the connections adds to them.
            var report = new LoadReport(options.Rooms, options.Rooms * 2, addresses.Count, pairs.Sum(p => p.Heard), pairs.Sum(p => p.Lost),
                pairs.Sum(p => p.Duplicated), pairs.Sum(p => p.Reordered), socket.P50, socket.P95, socket.P99, socket.Max,
                seconds, servers.Select((s, n) =>
                {
                    double cpu = s.CpuSeconds();
                    return (cpu, cpu - cpuBefore[n], s.PeakMegabytes());
                }).ToList())
            { RedisClosings = redisChild?.BufferClosings, Warmup = options.Warmup, Handlers = Percentiles(pairs.SelectMany(p => p.HandlerLatencies)) };
            await Task.WhenAll(pairs.Select(p => p.CloseAsync()));
            return report;
        }
        finally
        {
            // A run that failed still says whether Redis dropped a subscriber that fell behind.
            if (redisChild is { BufferClosings: > 0 and var closed }) output.WriteLine($"load: redis closed {closed} clients for their output buffer");
            // Nodes go before their Redis, so a run's end is not reported as a lost backplane.
            foreach (var c in Enumerable.Reverse(children)) c.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Sorts the values and picks one by rank, without interpolating: of 100 values p95 is the one
    /// at index 95, the 96th smallest. An empty list gives zeros.
    /// </summary>
    private static (double P50, double P95, double P99, double Max) Percentiles(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        double At(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return (At(0.50), At(0.95), At(0.99), sorted.Length == 0 ? 0 : sorted[^1]);
    }

    /// <summary>Every room plays its turns; calls still on their way are waited for, a little.</summary>
    private static async Task PlayAllAsync(Pair[] pairs, int turns, double rate)
    {
        // Both arrays and counters of every member are renewed before the first send, because a
        // call can reach a partner as soon as another member starts.
        foreach (var p in pairs) p.Begin(turns);
        await Task.WhenAll(pairs.Select(p => p.PlayAsync(turns, rate, i: p.Index)));
        // Checks every 100 ms, up to 100 times, so one lost call makes the round wait about 10 s
        // before its end.
        for (int wait = 0; wait < 100 && pairs.Any(p => !p.AllHeard); wait++) await Task.Delay(100);
    }

    /// <summary>
    /// One room and its two members; the counts and latencies are the sums or joins of both
    /// directions.
    /// </summary>
    private sealed class Pair
    {
        private readonly Member _a, _b;
        private Pair(int index, Member a, Member b) => (Index, _a, _b) = (index, a, b);

        public int Index { get; }
        public long Heard => _a.Heard + _b.Heard;
        /// <summary>
        /// Lost holds the gaps seen when a later call arrived, and Unheard the calls missing from
        /// the tail. The sum is final only after the wait in PlayAllAsync, since calls on their way
        /// count as unheard until then.
        /// </summary>
        public long Lost => _a.Lost + _a.Unheard + _b.Lost + _b.Unheard;
        public long Duplicated => _a.Duplicated + _b.Duplicated;
        public long Reordered => _a.Reordered + _b.Reordered;
        public bool AllHeard => _a.Done && _b.Done;
        public IEnumerable<double> Latencies => _a.Latencies.Concat(_b.Latencies);
        public IEnumerable<double> HandlerLatencies => _a.HandlerLatencies.Concat(_b.HandlerLatencies);

        public static async Task<Pair> OpenAsync(int index, string nodeA, string nodeB)
        {
            var a = await Member.ConnectAsync(nodeA);
            var b = await Member.ConnectAsync(nodeB);
            a.Partner = b;
            b.Partner = a;
            string room = "load-" + index.ToString(CultureInfo.InvariantCulture);
            var seated = new TaskCompletionSource();
            // Registered before the room is created, so the event can't come before its handler.
            // TrySetResult lets a repeated event pass without an exception.
            a.Connection.On("PlayerEntered", () => seated.TrySetResult());
            await a.Connection.InvokeAsync("CreateRoom", room);
            await b.Connection.InvokeAsync("JoinRoom", room);
            // A partner who isn't seated within 60 s ends the run with a TimeoutException instead
            // of hanging it.
            await seated.Task.WaitAsync(TimeSpan.FromSeconds(60));
            return new Pair(index, a, b);
        }

        public void Begin(int turns)
        {
            _a.Begin(turns);
            _b.Begin(turns);
        }

        /// <summary>
        /// The second member's offset is one higher, so the two usually start 1/97 of a gap apart:
        /// about 2 ms at 5 turns a second.
        /// </summary>
        public Task PlayAsync(int turns, double rate, int i) => Task.WhenAll(_a.SendTurnsAsync(turns, rate, i), _b.SendTurnsAsync(turns, rate, i + 1));

        public async Task CloseAsync()
        {
            await _a.Connection.DisposeAsync();
            await _b.Connection.DisposeAsync();
        }
    }

    private sealed class Member
    {
        // One set of serializer options for every client: each set builds its own reading and writing code for
        // every message type on first use, which two thousand clients would otherwise each do again.
        private static readonly JsonSerializerOptions Payload = VersusJson.AddTo(new Microsoft.AspNetCore.SignalR.JsonHubProtocolOptions().PayloadSerializerOptions);
        /// <summary>
        /// The same arrays are sent in each fall packet, so they must not be changed; only the slot
        /// and the turn number differ between packets.
        /// </summary>
        private static readonly int[] Falls = Enumerable.Repeat(9, VersusChecks.Cells).ToArray();
        private static readonly string[] Codes = [.. Enumerable.Repeat("rn", VersusChecks.Cells), "y"];
        /// <summary>
        /// Send and departure times by sequence number, as Stopwatch timestamps. This member writes
        /// them and its partner reads them.
        /// </summary>
        private long[] _sentAt = [], _departedAt = [];
        /// <summary>
        /// _expected is the number of calls due this round, _next the lowest sequence number not
        /// yet passed, _unheardBefore the missing tails of earlier rounds, and _departed the calls
        /// that have left the socket this round.
        /// </summary>
        private int _expected, _next, _unheardBefore, _departed;
        private double[] _latencies = [], _handlerLatencies = [];
        private readonly object _gate = new();
        private StampingWebSocket? _socket;

        private Member(HubConnection connection) => Connection = connection;

        /// <summary>
        /// Starts a round of turns numbered from 0: the calls heard and their latencies are this round's, while
        /// lost, duplicated and reordered calls add up over every round.
        /// </summary>
        public void Begin(int turns)
        {
            lock (_gate)
            {
                // Must come before the counters are reset, as it saves the last round's missing
                // tail: 4 turns expect 8 calls, and if _next stopped at 7, one is carried over. In
                // the first round it adds 0.
                _unheardBefore += _expected - _next;
                (_sentAt, _departedAt, _expected, _next) = (new long[turns * 2], new long[turns * 2], turns * 2, 0);
                Volatile.Write(ref _departed, 0);
                (_latencies, _handlerLatencies) = (NotYetHeard(turns * 2), NotYetHeard(turns * 2));
                Heard = 0;
            }
        }

        public HubConnection Connection { get; }
        public Member Partner { get; set; } = null!;
        public long Heard, Lost, Duplicated, Reordered;
        /// <summary>
        /// Duplicates don't raise Heard, so this becomes true only when as many different calls
        /// were heard as the round expects.
        /// </summary>
        public bool Done => Volatile.Read(ref Heard) >= _expected;
        /// <summary>Calls after the last one heard that never came: lost too, once the run has waited for them.</summary>
        public long Unheard { get { lock (_gate) return _unheardBefore + _expected - _next; } }
        public IEnumerable<double> Latencies => _latencies.Where(double.IsFinite);
        public IEnumerable<double> HandlerLatencies => _handlerLatencies.Where(double.IsFinite);

        /// <summary>
        /// NaN marks a call not heard; the IsFinite filters drop it, so a lost call doesn't show up
        /// as a latency of 0.
        /// </summary>
        private static double[] NotYetHeard(int calls) => Enumerable.Repeat(double.NaN, calls).ToArray();

        public static async Task<Member> ConnectAsync(string node)
        {
            // The socket factory needs the member, which needs the built connection. The variable
            // is captured first and assigned before StartAsync, which is what runs the factory.
            Member? member = null;
            var connection = new HubConnectionBuilder().WithUrl(node + "/versus?edition=NukoFarm&net=2", o => o.WebSocketFactory = async (context, cancel) =>
                {
                    var socket = new ClientWebSocket();
                    await socket.ConnectAsync(context.Uri, cancel);
                    var stamping = new StampingWebSocket(socket);
                    member!.Stamp(stamping);
                    return stamping;
                })
                .AddJsonProtocol(o => o.PayloadSerializerOptions = Payload).Build();
            member = new Member(connection);
            // Attached before the start, so no relayed call can arrive without a handler.
            connection.On<RelayedCall>("Receive", member.Take);
            await connection.StartAsync();
            return member;
        }

        private void Stamp(StampingWebSocket socket)
        {
            _socket = socket;
            socket.Departed = moment =>
            {
                // The count of departures serves as the sequence number, so the stamps fit only
                // while calls leave the socket in the order they were sent, one departure each.
                int n = Interlocked.Increment(ref _departed) - 1;
                // The local copy keeps the bounds check and the write on one array, even if Begin
                // swaps the field between them.
                var departed = _departedAt;
                if (n < departed.Length) Volatile.Write(ref departed[n], moment);
            };
        }

        /// <summary>
        /// Handles one relayed call: takes its times, checks its number against _next, then stores
        /// both latencies in the slot of that number.
        /// </summary>
        private void Take(RelayedCall call)
        {
            long now = Stopwatch.GetTimestamp();
            // The stamp is taken from the queue before the call is judged, so a refused call still
            // uses up its own stamp and later calls keep theirs. Without a stamp the handler's
            // time stands in.
            long arrived = _socket is { } socket && socket.Arrivals.TryDequeue(out var a) ? a : now;
            int seq = call.Sequence;
            // A number outside the round has no slot in the arrays, so it is counted as lost and
            // goes no further.
            if (seq < 0 || seq >= _expected) { Interlocked.Increment(ref Lost); return; }
            lock (_gate)
            {
                if (seq < _next) { Duplicated++; return; }
                // A jump from an expected 4 to 6 counts one reordered call and two lost ones, 4
                // and 5.
                if (seq > _next) { Reordered++; Lost += seq - _next; }
                _next = seq + 1;
            }
            // A 0 means no departure was noted for this call; the time it was handed to the client
            // is used then.
            long departed = Volatile.Read(ref Partner._departedAt[seq]);
            // Each sequence number is timed once: a duplicate went no further than the check above.
            _latencies[seq] = Stopwatch.GetElapsedTime(departed != 0 ? departed : Partner._sentAt[seq], arrived).TotalMilliseconds;
            _handlerLatencies[seq] = Stopwatch.GetElapsedTime(Partner._sentAt[seq], now).TotalMilliseconds;
            // Raised last, so that when Done turns true the latencies counted are already stored.
            Interlocked.Increment(ref Heard);
        }

        /// <summary>
        /// Sends two calls a turn, numbered 2t for the move and 2t + 1 for the fall packet.
        /// SendAsync doesn't wait for the server's method to finish, so a slow server doesn't slow
        /// the sending by its answers.
        /// </summary>
        public async Task SendTurnsAsync(int turns, double rate, int offset)
        {
            var gap = TimeSpan.FromSeconds(1 / rate);
            // Rooms start spread over one gap, so the sends do not all fall on the same instant.
            await Task.Delay(TimeSpan.FromMilliseconds(gap.TotalMilliseconds * (offset % 97) / 97.0));
            var start = Stopwatch.GetTimestamp();
            for (int t = 0; t < turns; t++)
            {
                // Noted before the send, because the partner may read it as soon as the call
                // arrives.
                _sentAt[2 * t] = Stopwatch.GetTimestamp();
                await Connection.SendAsync("Send", (VersusMessage)RelayedCall.MoveOfTurn(t));
                _sentAt[2 * t + 1] = Stopwatch.GetTimestamp();
                await Connection.SendAsync("Send", (VersusMessage)new GET_FallFruits(Falls, Falls, Codes, t % VersusChecks.FallSlots, 0, t));
                // Due times count from the start, not from the last send, so delays don't add up:
                // at 5 turns a second turn 9 is followed by a wait until 2 s. A late sender gets a
                // negative wait and goes on at once until it has caught up.
                var due = start + (long)((t + 1) * gap.TotalSeconds * Stopwatch.Frequency);
                var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
                if (wait > TimeSpan.Zero) await Task.Delay(wait);
            }
        }
    }
}
