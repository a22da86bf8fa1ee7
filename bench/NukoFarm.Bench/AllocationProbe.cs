using System.Diagnostics.Tracing;

namespace NukoFarm.Bench;

/// <summary>
/// Which types a warm blast allocates: plays one share of <see cref="BlastShareBenchmark"/> many times and
/// counts the runtime's allocation samples (one per ~100 KB) by type. The benchmark stays the measure of record.
/// </summary>
public static class AllocationProbe
{
    public static void Run(string share, int blasts)
    {
        var bench = new BlastShareBenchmark { Share = share };
        bench.Setup();
        using var listener = new TickListener();
        long before = GC.GetAllocatedBytesForCurrentThread(), firstHalf = 0;
        for (int i = 0; i < blasts; i++)
        {
            if (i == blasts / 2) firstHalf = listener.BlastBytes;
            bench.Restore();
            long start = GC.GetAllocatedBytesForCurrentThread();
            bench.Blast();
            listener.BlastBytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }
        // A pool that still grows now and then (a random picture needing one copy more than ever before) shows
        // in the first half only; the second half is the blast once everything it takes is warm.
        int later = blasts - blasts / 2;
        Console.WriteLine($"{share}: {listener.BlastBytes / blasts} B per blast ({(listener.BlastBytes - firstHalf) / Math.Max(1, later)} B over the last {later}), " +
            $"{(GC.GetAllocatedBytesForCurrentThread() - before) / blasts} B with the restore");
        foreach (var (type, n) in listener.Types.OrderByDescending(p => p.Value)) Console.WriteLine($"  {n,6} {type}");
    }

    private sealed class TickListener : EventListener
    {
        public readonly Dictionary<string, int> Types = new();
        public long BlastBytes;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "GCAllocationTick_V4" && e.EventName?.StartsWith("GCAllocationTick") != true) return;
            int i = e.PayloadNames?.IndexOf("TypeName") ?? -1;
            string type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
            lock (Types) Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
