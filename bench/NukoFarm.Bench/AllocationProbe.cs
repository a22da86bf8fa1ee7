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
        using var listener = new AllocationTicks();
        long before = GC.GetAllocatedBytesForCurrentThread(), firstHalf = 0, blastBytes = 0;
        for (int i = 0; i < blasts; i++)
        {
            if (i == blasts / 2) firstHalf = blastBytes;
            bench.Restore();
            long start = GC.GetAllocatedBytesForCurrentThread();
            bench.Blast();
            blastBytes += GC.GetAllocatedBytesForCurrentThread() - start;
        }
        // A pool that still grows now and then (a random picture needing one copy more than ever before) shows
        // in the first half only; the second half is the blast once everything it takes is warm.
        int later = blasts - blasts / 2;
        Console.WriteLine($"{share}: {blastBytes / blasts} B per blast ({(blastBytes - firstHalf) / Math.Max(1, later)} B over the last {later}), " +
            $"{(GC.GetAllocatedBytesForCurrentThread() - before) / blasts} B with the restore");
        foreach (var (type, n) in listener.Ranked()) Console.WriteLine($"  {n,6} {type}");
    }
}
