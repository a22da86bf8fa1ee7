using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using NukoFarm.Game;
using NukoFarm.Game.Levels.GlimRowTable;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Hosting;

/// <summary>What <c>--autoplay</c> asks: the table, the level range, the tries, the seed, the jobs and the report file.</summary>
internal sealed record AutoplayOptions(string Table, int First, int Last, int Tries, int Seed, int Jobs, string? ReportPath)
{
    public const int MostTries = 30;
    public const int MostJobs = 64;
    /// <summary>A child process of a parallel run: its share of the entries and the file it writes them to.</summary>
    public (int Job, int Of, string OutFile)? Part { get; init; }
}

/// <summary>
/// The headless command that plays every level of a table with the level tester and writes a report. The jobs,
/// one or more, are separate processes of this same program, each playing every n-th entry; the first process
/// merges their results in level order, so the report is the same whatever the number of jobs.
/// </summary>
internal static class AutoplayCommand
{
    public static int Run(AutoplayOptions options, TextWriter output, TextWriter errors)
    {
        var log = new GameLog();
        var root = AssetCatalog.FindAssetsRoot();
        if (root is null)
        {
            errors.WriteLine($"NukoFarm.Desktop: --autoplay needs the '{AssetCatalog.FolderName}' folder; none was found near the program or in {AssetCatalog.RootVariable}");
            return ExitCodes.Failure;
        }
        var assets = AssetCatalog.Load(root, log);
        var classic = ClassicLevelTable.Load(log);
        var edition = AutoplayReport.EditionOf(options.Table);
        var glimRow = edition == Edition.NukoFarm ? null : GlimRowTable.Load(log);
        var entries = AutoplayReport.Entries(options.Table, classic, options.First, options.Last, glimRow?.Records.Keys);
        string dataFolder = Path.Combine(Path.GetTempPath(), "nukofarm-autoplay-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(dataFolder);
        try
        {
            var shared = new AutoplayShared(assets, classic, dataFolder, log) { Edition = edition, GlimRowLevels = glimRow };
            if (options.Part is { } part) return RunPart(shared, entries, options, part, output);
            return RunJobs(entries, options, output, errors);
        }
        finally
        {
            try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static int RunPart(AutoplayShared shared, IReadOnlyList<AutoplayEntry> entries, AutoplayOptions options, (int Job, int Of, string OutFile) part, TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        var levels = new List<AutoplayLevel>();
        using (var file = new StreamWriter(part.OutFile))
            for (int i = part.Job; i < entries.Count; i += part.Of)
            {
                var level = AutoplayReport.Play(shared, entries[i], options.Tries, options.Seed);
                levels.Add(level);
                file.WriteLine(i.ToString(CultureInfo.InvariantCulture) + "\t" + JsonSerializer.Serialize(level));
                file.Flush();
            }
        output.WriteLine(Throughput($"job {part.Job + 1}/{part.Of}", levels, clock.Elapsed));
        return ExitCodes.Success;
    }

    private static int RunJobs(IReadOnlyList<AutoplayEntry> entries, AutoplayOptions options, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        int jobs = Math.Min(options.Jobs, Math.Max(1, entries.Count));
        var outFiles = Enumerable.Range(0, jobs).Select(j => Path.Combine(Path.GetTempPath(),
            $"nukofarm-autoplay-{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{j.ToString(CultureInfo.InvariantCulture)}.part")).ToList();
        var processes = new List<Process>();
        try
        {
            for (int j = 0; j < jobs; j++) processes.Add(StartJob(options, j, jobs, outFiles[j]));
            var relays = processes.Select(p => Task.Run(() => p.StandardOutput.ReadToEnd())).ToList();
            var problems = processes.Select(p => Task.Run(() => p.StandardError.ReadToEnd())).ToList();
            foreach (var p in processes) p.WaitForExit();
            for (int j = 0; j < jobs; j++)
            {
                output.Write(relays[j].Result);
                if (problems[j].Result.Length > 0) errors.Write(problems[j].Result);
                if (processes[j].ExitCode != ExitCodes.Success)
                {
                    errors.WriteLine($"NukoFarm.Desktop: autoplay job {j + 1}/{jobs} ended with code {processes[j].ExitCode}; no report is written");
                    return ExitCodes.Failure;
                }
            }
            var byIndex = new SortedDictionary<int, AutoplayLevel>();
            foreach (var file in outFiles)
                foreach (var line in File.ReadLines(file))
                {
                    int tab = line.IndexOf('\t');
                    var level = JsonSerializer.Deserialize<AutoplayLevel>(line[(tab + 1)..])!;
                    byIndex[int.Parse(line[..tab], CultureInfo.InvariantCulture)] = level;
                }
            if (byIndex.Count != entries.Count)
            {
                errors.WriteLine($"NukoFarm.Desktop: autoplay jobs played {byIndex.Count} of {entries.Count} entries; no report is written");
                return ExitCodes.Failure;
            }
            var levels = byIndex.Values.ToList();
            output.WriteLine(Throughput(jobs == 1 ? "all 1 job" : $"all {jobs} jobs", levels, clock.Elapsed));
            return Finish(options, levels, clock.Elapsed, output);
        }
        finally
        {
            foreach (var p in processes)
            {
                if (!p.HasExited) p.Kill();
                p.Dispose();
            }
            foreach (var file in outFiles) File.Delete(file);
        }
    }

    private static Process StartJob(AutoplayOptions options, int job, int jobs, string outFile)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Every try builds a fresh game, so most of a job's code runs a few times per try: the runtime's
        // instrumenting tier, which watches code before it is compiled again, costs a job about a third of its moves.
        start.Environment["DOTNET_TieredPGO"] = "0";
        // The runtime waits for a pause in new code before it compiles hot code again, and a try meets new code
        // all the time: without the wait a job's code is compiled fully within its first few tries, not its last.
        start.Environment["DOTNET_TC_CallCountingDelayMs"] = "0";
        // The boot, the menu and the level's load run once a try, a few dozen times a job: compiled again at
        // the runtime's usual 30 calls, they keep a second core busy for little; the frame's code is called
        // thousands of times and is compiled again all the same. With one job to each core that core is not free.
        start.Environment["DOTNET_TC_CallCountThreshold"] = "100";
        // A try makes its whole game anew, a few hundred kilobytes a move on top: with 64 MB before the first
        // collection instead of the runtime's few, a job pauses for the collector less than half as long.
        start.Environment["DOTNET_GCgen0size"] = "0x4000000";
        string program = Environment.ProcessPath!;
        start.FileName = program;
        // Under the dotnet host the program is the host; the game's own assembly comes first then.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(AutoplayCommand).Assembly.Location);
        foreach (var arg in new[]
        {
            "--headless", "--autoplay", options.Table, "--levels", $"{options.First}-{options.Last}", "--tries", options.Tries.ToString(CultureInfo.InvariantCulture),
            "--seed", options.Seed.ToString(CultureInfo.InvariantCulture), "--autoplay-job", $"{job + 1}/{jobs}", "--autoplay-out", outFile,
        })
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("autoplay: a job could not be started");
    }

    private static int Finish(AutoplayOptions options, IReadOnlyList<AutoplayLevel> levels, TimeSpan machine, TextWriter output)
    {
        string report = AutoplayReport.Write(options.Table, options.First, options.Last, options.Tries, options.Seed, levels);
        if (options.ReportPath is { } path)
        {
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Directory.CreateDirectory(folder);
            File.WriteAllText(path, report);
            output.WriteLine($"autoplay: report written to {path}");
        }
        else output.Write(report);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay: {levels.Count} entries in {machine.TotalSeconds:0.0} s of machine time"));
        return ExitCodes.Success;
    }

    private static string Throughput(string who, IReadOnlyList<AutoplayLevel> levels, TimeSpan machine)
    {
        long moves = levels.Sum(l => l.Tries.Sum(t => (long)t.Moves));
        double seconds = Math.Max(machine.TotalSeconds, 1e-6);
        return string.Create(CultureInfo.InvariantCulture,
            $"autoplay throughput, {who}: {levels.Count} entries, {moves} moves in {seconds:0.0} s: {moves / seconds:0} moves/s, {levels.Count * 60 / seconds:0.0} levels/min");
    }
}
