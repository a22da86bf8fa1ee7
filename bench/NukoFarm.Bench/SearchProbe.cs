using System.Diagnostics;

namespace NukoFarm.Bench;

/// <summary>
/// A quick look at the full-board match search on a busy machine: rounds of searches over the benchmark's
/// boards with and without lines, printing the fastest round's time per search; then each board with lines
/// alone (their costs differ by up to four times, with the runs each holds) and the mixed rounds once more,
/// which shows how far a shared machine drifted in the meantime. The benchmark stays the measure of record.
/// </summary>
public static class SearchProbe
{
    private const int SearchesPerRound = 16_000;

    public static void Run(int rounds)
    {
        var bench = new BoardSearchBenchmark();
        bench.Setup();
        Report("board with lines", rounds, () => bench.MatchSearch_BoardWithLines());
        Report("board without lines", rounds, () => bench.MatchSearch_BoardWithoutLines());
        Report("baseline mask search, lines", rounds, () => bench.Baseline_MaskMatchSearch_BoardWithLines());
        for (int board = 0; board < BoardSearchBenchmark.Boards; board++)
        {
            var game = bench.LinesBoard(board);
            Report($"  board with lines {board,2}", rounds / 10 + 1, () => game.FruitsArray.GetMatchesSecond());
        }
        Report("board with lines, again", rounds, () => bench.MatchSearch_BoardWithLines());
    }

    private static void Report(string name, int rounds, Action search)
    {
        double fastest = double.MaxValue;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < SearchesPerRound; i++) search();
            fastest = Math.Min(fastest, Stopwatch.GetElapsedTime(start).TotalNanoseconds / SearchesPerRound);
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / ((long)rounds * SearchesPerRound);
        Console.WriteLine($"{name}: fastest round {fastest:F0} ns per search, {bytes} B per search");
    }
}
