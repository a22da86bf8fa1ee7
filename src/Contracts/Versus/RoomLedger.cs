namespace NukoFarm.Contracts.Versus;

/// <summary>Why a room could not be joined by name, as the room service reports it.</summary>
public static class JoinRefusals
{
    public const string Missing = "missing", Full = "full", Invalid = "invalid";
}

/// <summary>Why a player left a room, as the partner hears it.</summary>
public static class LeaveReasons
{
    public const string Left = "left", Failed = "failed", JudgedAbsent = "judgedAbsent";

    /// <summary>
    /// What the partner is told: a connection failure passes through; a player who leaves on judging the
    /// partner absent, or while their own presence question has had no call of any kind back, leaves the
    /// partner judged absent (an answer still on its way when the asker judged comes too late); every other
    /// leave or drop is "left".
    /// </summary>
    public static string ForPartner(string? asked, bool presenceUnanswered, bool dropped) =>
        dropped ? Left
        : asked == Failed ? Failed
        : asked == JudgedAbsent || presenceUnanswered ? JudgedAbsent
        : Left;
}

/// <summary>
/// The rooms of two: created by name (the creator is the master), joined by name or at random, one kind of
/// game per room (edition and version of the online layer), closed once a member left. Safe from any thread.
/// </summary>
public sealed class RoomLedger
{
    public const int RoomSize = 2;

    private sealed class Room(string name, string kind, string master)
    {
        public string Name { get; } = name;
        public string Kind { get; } = kind;
        public List<string> Members { get; } = [master];
        public bool Closed { get; set; }
        public string Stage { get; set; } = "";
        public bool Open => !Closed && Members.Count < RoomSize;
    }

    private readonly object _gate = new();
    private readonly Dictionary<string, Room> _rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Room> _byMember = new(StringComparer.Ordinal);
    private readonly List<Room> _openInOrder = new();
    // Every relayed call asks for the partner, from every connection at once, so that answer is read without the
    // lock; it is written under the lock as members are seated and leave.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> _partners = new(StringComparer.Ordinal);

    /// <summary>Null when the room was made with the member as its master; otherwise why not.</summary>
    public string? Create(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is { } bad) return bad;
        lock (_gate)
        {
            if (_byMember.ContainsKey(member)) return "already in a room";
            if (_rooms.ContainsKey(room!)) return "taken";
            var made = new Room(room!, kind, member);
            _rooms[room!] = made;
            _byMember[member] = made;
            _openInOrder.Add(made);
            return null;
        }
    }

    /// <summary>Null when the member joined the named room; otherwise one of <see cref="JoinRefusals"/>.</summary>
    public string? Join(string? room, string member, string kind)
    {
        if (VersusChecks.RoomName(room) is not null) return JoinRefusals.Invalid;
        lock (_gate)
        {
            if (_byMember.ContainsKey(member)) return JoinRefusals.Invalid;
            if (!_rooms.TryGetValue(room!, out var found) || found.Kind != kind) return JoinRefusals.Missing;
            if (!found.Open) return JoinRefusals.Full;
            Seat(found, member);
            return null;
        }
    }

    /// <summary>The open room of this kind, oldest first, that the member joined; null when there is none.</summary>
    public string? JoinRandom(string member, string kind)
    {
        lock (_gate)
        {
            if (_byMember.ContainsKey(member)) return null;
            var found = _openInOrder.FirstOrDefault(r => r.Kind == kind && r.Open);
            if (found is null) return null;
            Seat(found, member);
            return found.Name;
        }
    }

    public string? RoomOf(string member)
    {
        lock (_gate) return _byMember.GetValueOrDefault(member)?.Name;
    }

    public int CountOf(string room)
    {
        lock (_gate) return _rooms.TryGetValue(room, out var r) ? r.Members.Count : 0;
    }

    public bool IsMaster(string member)
    {
        lock (_gate) return _byMember.TryGetValue(member, out var r) && r.Members[0] == member;
    }

    /// <summary>The other member of the member's room when that room is full; else null.</summary>
    public string? PartnerOf(string member) => _partners.GetValueOrDefault(member);

    /// <summary>
    /// Moves the stage of the member's room by <paramref name="step"/> (the stage and whether the member is the
    /// master in, a refusal or the next stage out), in one step; the refusal, or "not in a room".
    /// </summary>
    public string? PassStage(string member, Func<string, bool, (string? Refusal, string Next)> step)
    {
        lock (_gate)
        {
            if (!_byMember.TryGetValue(member, out var r)) return "not in a room";
            var (refusal, next) = step(r.Stage, r.Members[0] == member);
            if (refusal is null) r.Stage = next;
            return refusal;
        }
    }

    /// <summary>Takes the member out of its room; the room closes, and goes once empty. The partner who stays, or null.</summary>
    public (string Room, string? Partner)? Leave(string member)
    {
        lock (_gate)
        {
            if (!_byMember.Remove(member, out var r)) return null;
            r.Members.Remove(member);
            r.Closed = true;
            _partners.TryRemove(member, out _);
            foreach (var stays in r.Members) _partners.TryRemove(stays, out _);
            _openInOrder.Remove(r);
            if (r.Members.Count == 0) _rooms.Remove(r.Name);
            return (r.Name, r.Members.Count > 0 ? r.Members[0] : null);
        }
    }

    private void Seat(Room room, string member)
    {
        room.Members.Add(member);
        _byMember[member] = room;
        if (!room.Open) _openInOrder.Remove(room);
        if (room.Members.Count == RoomSize)
        {
            _partners[room.Members[0]] = room.Members[1];
            _partners[room.Members[1]] = room.Members[0];
        }
    }
}
