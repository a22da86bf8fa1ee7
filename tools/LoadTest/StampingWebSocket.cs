using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.WebSockets;

namespace NukoFarm.LoadTest;

/// <summary>
/// A client's web socket that notes the moment each relayed call left through it and each call relayed to it
/// came off it, so the relay latency is what the node and the loopback add, not the time two thousand clients in
/// this one process take to hand a call to the socket or to their handlers. A call is one hub frame (ended by
/// the record separator) whose opening names the hub method: "Send" going out, "Receive" coming in.
/// </summary>
public sealed class StampingWebSocket(WebSocket inner) : WebSocket
{
    private const byte Separator = 0x1e;
    private static readonly byte[] Sent = """{"type":1,"target":"Send","""u8.ToArray();
    private static readonly byte[] Received = """{"type":1,"target":"Receive","""u8.ToArray();

    private readonly FrameOpening _out = new(Sent), _in = new(Received);

    /// <summary>When each relayed call came off the socket, in order; the receiving handler takes them in the same order.</summary>
    public ConcurrentQueue<long> Arrivals { get; } = new();

    /// <summary>Called with each sent call's moment, in the order sent.</summary>
    public Action<long>? Departed { get; set; }

    public override WebSocketCloseStatus? CloseStatus => inner.CloseStatus;
    public override string? CloseStatusDescription => inner.CloseStatusDescription;
    public override WebSocketState State => inner.State;
    public override string? SubProtocol => inner.SubProtocol;

    public override void Abort() => inner.Abort();
    public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseAsync(closeStatus, statusDescription, cancellationToken);
    public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
        inner.CloseOutputAsync(closeStatus, statusDescription, cancellationToken);
    public override void Dispose() => inner.Dispose();

    public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken)
    {
        var result = await inner.ReceiveAsync(buffer, cancellationToken);
        Note(_in, buffer.AsSpan(0, result.Count), Stopwatch.GetTimestamp(), Arrivals.Enqueue);
        return result;
    }

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken cancellationToken)
    {
        var result = await inner.ReceiveAsync(buffer, cancellationToken);
        Note(_in, buffer.Span[..result.Count], Stopwatch.GetTimestamp(), Arrivals.Enqueue);
        return result;
    }

    public override async Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken)
    {
        // Noted before the bytes go, so the receiver never finds a call it heard not yet noted as sent.
        Note(_out, buffer, Stopwatch.GetTimestamp(), Departed);
        await inner.SendAsync(buffer, messageType, endOfMessage, cancellationToken);
    }

    public override ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken) =>
        SendAsync(buffer, messageType, endOfMessage ? WebSocketMessageFlags.EndOfMessage : WebSocketMessageFlags.None, cancellationToken);

    public override async ValueTask SendAsync(ReadOnlyMemory<byte> buffer, WebSocketMessageType messageType, WebSocketMessageFlags messageFlags, CancellationToken cancellationToken)
    {
        Note(_out, buffer.Span, Stopwatch.GetTimestamp(), Departed);
        await inner.SendAsync(buffer, messageType, messageFlags, cancellationToken);
    }

    // One direction's frames are read by one loop at a time, so the opening's state needs no lock.
    private static void Note(FrameOpening opening, ReadOnlySpan<byte> bytes, long moment, Action<long>? noted)
    {
        foreach (byte b in bytes)
            if (opening.Ends(b) && noted is not null) noted(moment);
    }

    /// <summary>Follows the frames of one direction: whether the frame now ending opened with the call's marker.</summary>
    private sealed class FrameOpening(byte[] marker)
    {
        private int _matched;
        private bool _mismatched;

        public bool Ends(byte b)
        {
            if (b == Separator)
            {
                bool call = !_mismatched && _matched == marker.Length;
                (_matched, _mismatched) = (0, false);
                return call;
            }
            if (!_mismatched && _matched < marker.Length)
            {
                if (b == marker[_matched]) _matched++;
                else _mismatched = true;
            }
            return false;
        }
    }
}
