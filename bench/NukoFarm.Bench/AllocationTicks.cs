using System.Diagnostics.Tracing;

namespace NukoFarm.Bench;

/// <summary>
/// The runtime's allocation samples (one each ~100 kB allocated) counted by type name, for the probes that
/// say which types a piece of the game allocates.
/// </summary>
internal sealed class AllocationTicks : EventListener
{
    public readonly Dictionary<string, int> Types = new();
    private readonly List<(DateTime At, string Type)> _samples = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true) return;
        int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        string type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
        lock (Types)
        {
            Types[type] = Types.GetValueOrDefault(type) + 1;
            _samples.Add((e.TimeStamp, type));
        }
    }

    /// <summary>
    /// The samples split by when they were taken: inside one of the spans (start, end) given in the order they
    /// happened, or outside them all. The runtime hands samples over late, so the split goes by their times.
    /// </summary>
    public (Dictionary<string, int> Inside, Dictionary<string, int> Outside) Split(IReadOnlyList<(DateTime Start, DateTime End)> spans)
    {
        var inside = new Dictionary<string, int>();
        var outside = new Dictionary<string, int>();
        lock (Types)
            foreach (var (at, type) in _samples)
            {
                int lo = 0, hi = spans.Count - 1, found = -1;
                while (lo <= hi)
                {
                    int mid = (lo + hi) / 2;
                    if (spans[mid].Start <= at) { found = mid; lo = mid + 1; }
                    else hi = mid - 1;
                }
                var into = found >= 0 && at <= spans[found].End ? inside : outside;
                into[type] = into.GetValueOrDefault(type) + 1;
            }
        return (inside, outside);
    }

    /// <summary>The types by samples, most first, as "samples type" lines.</summary>
    public IEnumerable<(string Type, int Samples)> Ranked()
    {
        lock (Types) return Ranked(Types);
    }

    public static List<(string Type, int Samples)> Ranked(Dictionary<string, int> types) =>
        types.OrderByDescending(p => p.Value).ThenBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToList();
}
