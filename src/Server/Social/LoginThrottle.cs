using System.Collections.Concurrent;

namespace NukoFarm.Server.Social;

/// <summary>
/// Wrong passwords counted per user name (without case): after the allowed number the name is locked for a
/// while, and each wrong password after that doubles the lock, up to an hour. A locked name is refused before
/// its password is even checked, the right one too, so guessing gains nothing by speed. A sign-in with the
/// right password clears the count. Only names of existing accounts are counted.
/// </summary>
public sealed class LoginThrottle(int failuresAllowed, TimeSpan firstLock, TimeProvider clock)
{
    private static readonly TimeSpan LongestLock = TimeSpan.FromHours(1);

    private sealed class Record
    {
        public int Failures;
        public DateTimeOffset LockedUntil;
    }

    private readonly ConcurrentDictionary<string, Record> _names = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>How long the name stays locked; null when it may try now.</summary>
    public TimeSpan? LockedFor(string userName)
    {
        if (!_names.TryGetValue(userName, out var record)) return null;
        lock (record)
        {
            var left = record.LockedUntil - clock.GetUtcNow();
            return left > TimeSpan.Zero ? left : null;
        }
    }

    /// <summary>A wrong password for the name; the lock it now holds, if any.</summary>
    public TimeSpan? Failed(string userName)
    {
        var record = _names.GetOrAdd(userName, _ => new Record());
        lock (record)
        {
            record.Failures++;
            int over = record.Failures - failuresAllowed;
            if (over < 0) return null;
            var length = TimeSpan.FromTicks(Math.Min(LongestLock.Ticks, firstLock.Ticks << Math.Min(over, 20)));
            record.LockedUntil = clock.GetUtcNow() + length;
            return length;
        }
    }

    public void Succeeded(string userName) => _names.TryRemove(userName, out _);
}
