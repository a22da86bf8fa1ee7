using System.Diagnostics;

namespace NukoFarm.Bench;

/// <summary>
/// A quick look at one move on a busy machine: plays the benchmark's move many times in this process and
/// prints the fastest and the median time and the bytes allocated per move. The fastest of thousands is a
/// steadier figure than a mean while other work shares the cores; the benchmark stays the measure of record.
/// </summary>
public static class MoveProbe
{
    /// <summary><paramref name="only"/> "plain" or "movers" plays that board alone.</summary>
    public static void Run(int moves, string? only = null)
    {
        foreach (bool movers in new[] { false, true })
        {
            if (only is not null && only != (movers ? "movers" : "plain")) continue;
            var bench = new MoveBenchmark { Movers = movers };
            bench.Setup();
            for (int i = 0; i < 200; i++) bench.PlayMove();
            var times = new double[moves];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < moves; i++)
            {
                long start = Stopwatch.GetTimestamp();
                bench.PlayMove();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            }
            long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / moves;
            Array.Sort(times);
            Console.WriteLine($"movers {movers}: fastest {times[0]:F1} µs, median {times[moves / 2]:F1} µs, {bytes} B per move");
        }
    }
}
