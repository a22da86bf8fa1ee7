using System.Diagnostics;
using System.Globalization;
using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Bench;

/// <summary>
/// One job of the headless autoplay command, timed from inside: moves a second of machine time, stepped frames
/// a move, the machine time a try spends before its first move (the boot, the menu, the level's load) and a
/// stepped frame after it, the collector's share; with "routines", which of the game's routines were running
/// in the frames of the moves and the machine time such a frame took, so a frame that only waits shows by name and cost;
/// the bytes a try allocates before its first move and a move after it, and with "types" the types behind both.
/// </summary>
public static class AutoplayProbe
{
    public static void Run(string levels, int seed, bool routines, bool types = false)
    {
        using var ticks = types ? new AllocationTicks() : null;
        var boots = new List<(DateTime Start, DateTime End)>();
        long bootBytes = 0, tryBytes = 0;
        DateTime tryStart = default;
        long tryAllocated = 0;
        using var setup = new TesterProbeSetup("autoplay-probe");
        var (log, assets, classic, folder) = (setup.Log, setup.Assets, setup.Classic, setup.Folder);
        var parts = levels.Split('-');
        int first = int.Parse(parts[0], CultureInfo.InvariantCulture), last = int.Parse(parts[^1], CultureInfo.InvariantCulture);
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        var heldTicks = new Dictionary<string, long>(StringComparer.Ordinal);
        long frameStart = 0;
        var clock = new Stopwatch();
        TimeSpan beforeFirstMove = TimeSpan.Zero;
        long playFrames = 0, routinesRunning = 0;
        var shared = new AutoplayShared(assets, classic, folder, log)
        {
            OnLevelOpen = game =>
            {
                beforeFirstMove += clock.Elapsed;
                bootBytes += GC.GetAllocatedBytesForCurrentThread() - tryAllocated;
                boots.Add((tryStart, DateTime.UtcNow));
                var engine = game.Engine;
                frameStart = Stopwatch.GetTimestamp();
                engine.AddEndOfFrame(() =>
                {
                    playFrames++;
                    routinesRunning += engine.Routines.Count;
                    if (!routines) return;
                    var names = engine.Routines.Running.Where(r => r.IsRunning).Select(r => r.Name ?? "?").Distinct().Order(StringComparer.Ordinal);
                    string key = string.Join(" ", names);
                    held[key] = held.GetValueOrDefault(key) + 1;
                    // From the end of the frame before: this frame and the tester's look at it between frames.
                    long now = Stopwatch.GetTimestamp();
                    heldTicks[key] = heldTicks.GetValueOrDefault(key) + (now - frameStart);
                    frameStart = now;
                });
            },
        };
        long collectedBefore = GC.GetTotalAllocatedBytes();
        var pausedBefore = GC.GetTotalPauseDuration();
        var total = Stopwatch.StartNew();
        long moves = 0, frames = 0;
        int entries = 0;
        foreach (var entry in AutoplayReport.Entries(AutoplayReport.Classic, classic, first, last))
        {
            tryStart = DateTime.UtcNow;
            tryAllocated = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            var result = AutoplayTry.Run(shared, entry, AutoplayTry.SeedOf(seed, entry, 0));
            tryBytes += GC.GetAllocatedBytesForCurrentThread() - tryAllocated;
            moves += result.Moves;
            frames += result.Frames;
            entries++;
        }
        total.Stop();
        double s = total.Elapsed.TotalSeconds, perMove = Math.Max(1, moves);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{entries} tries, {moves} moves in {s:0.00} s: {moves / s:0} moves/s, {frames / perMove:0.0} stepped frames a move; " +
            $"{beforeFirstMove.TotalMilliseconds / Math.Max(1, entries):0.0} ms a try before its first move ({100 * beforeFirstMove.TotalSeconds / s:0}% of the time), " +
            $"{1e6 * (s - beforeFirstMove.TotalSeconds) / Math.Max(1, playFrames):0.0} us a frame after it, {routinesRunning / (double)Math.Max(1, playFrames):0.0} routines running in such a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"collector: {(GC.GetTotalPauseDuration() - pausedBefore).TotalSeconds:0.00} s paused, {(GC.GetTotalAllocatedBytes() - collectedBefore) / 1e3 / perMove:0} kB allocated a move; " +
            $"{bootBytes / 1e3 / Math.Max(1, entries):0} kB a try before its first move, {(tryBytes - bootBytes) / 1e3 / perMove:0.0} kB a move after it"));
        if (ticks is not null)
        {
            var (boot, play) = ticks.Split(boots);
            foreach (var (name, table) in new[] { ("before the first move", boot), ("after it", play) })
            {
                Console.WriteLine($"allocation samples (one each ~100 kB) {name}:");
                foreach (var (type, n) in AllocationTicks.Ranked(table).Take(40)) Console.WriteLine($"  {n,6} {type}");
            }
        }
        if (!routines) return;
        foreach (var (key, n) in held.OrderByDescending(p => p.Value).Take(40))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{n,9} frames ({100.0 * n / Math.Max(1, playFrames):0.0}%), {1e6 * heldTicks[key] / Stopwatch.Frequency / n,6:0.0} us each, running: {key}"));
    }
}
