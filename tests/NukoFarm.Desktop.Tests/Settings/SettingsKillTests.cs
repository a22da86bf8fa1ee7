using System.Diagnostics;
using Microsoft.Data.Sqlite;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Desktop.Tests.Settings;

/// <summary>
/// The real game, headless on a returning player's profile with the journal on and the level tester playing
/// level after level, killed with SIGKILL at a seeded frame, trial after trial on the same file: the file
/// stays whole, opens as it is, and holds the last announced frame (with its digest) or the one after it; no
/// earlier frame's writes are lost, and the levels the tester won stay won for the next trial.
/// Four profiles run side by side, 25 trials each (about a minute on the CI machine).
/// Replay one trial with NUKOFARM_KILL_SEED=seed.
/// </summary>
public sealed class SettingsKillTests
{
    private const int Profiles = 4, TrialsPerProfile = 25;

    [Fact]
    public async Task Killed_runs_lose_at_most_the_last_frame()
    {
        int seed = int.TryParse(Environment.GetEnvironmentVariable("NUKOFARM_KILL_SEED"), out int given) ? given : 20261228;
        var home = Directory.CreateTempSubdirectory("nukofarm-kill-").FullName;
        try
        {
            var failures = await Task.WhenAll(Enumerable.Range(0, Profiles).Select(p => Task.Run(() => RunProfile(home, "kill" + p, seed + p))));
            var found = failures.Where(f => f is not null).ToList();
            Assert.True(found.Count == 0, string.Join("\n", found));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            try { Directory.Delete(home, recursive: true); } catch (IOException) { }
        }
    }

    private static string? RunProfile(string home, string profile, int seed)
    {
        var random = new Random(seed);
        var db = SettingsStore.ProfileDatabasePath(Path.Combine(home, "NukoFarm"), profile);
        // A returning player, past the intro and the farm's talks, so each run goes on to the levels.
        Directory.CreateDirectory(Path.GetDirectoryName(db)!);
        using (var returning = SettingsStore.OpenFile(db, new GameLog()))
        {
            returning.SetString(NukoFarm.Game.StoredKeys.IntroShowed, "y");
            NukoFarm.Testing.ReturningFarm.Give(returning);
            returning.Save();
        }
        for (int trial = 1; trial <= TrialsPerProfile; trial++)
        {
            int killAfter = random.Next(1, 2000);
            var (frame, digest, output) = RunUntilKilled(home, profile, seed + trial, killAfter);
            if (frame == 0) return $"profile {profile} trial {trial} (seed {seed}): no commit was announced\n{output}";
            if (Check(db, frame, digest) is { } fault)
                return $"profile {profile} trial {trial} (seed {seed}, killed after {killAfter} announced frames): {fault}";
        }
        using var played = SettingsStore.OpenFile(db, new GameLog());
        int reached = played.GetInt(NukoFarm.Game.StoredKeys.nivelHighest);
        return reached > 1 ? null : $"profile {profile} (seed {seed}): the tester won no level in {TrialsPerProfile} trials (highest level {reached})";
    }

    /// <summary>Starts the game, waits for the given number of announced commits, then kills it; gives the last one announced.</summary>
    private static (long Frame, string Digest, string Output) RunUntilKilled(string home, string profile, int gameSeed, int killAfter)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { "exec", DesktopProcess.AssemblyPath, "--headless", "--seconds", "3600", "--profile", profile,
                     "--seed", gameSeed.ToString(), "--developer", "--journal", "--tester" })
            start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = home;
        start.Environment["NUKOFARM_ASSETS"] = RepositoryAssets.Root;
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        long frame = 0;
        string digest = "";
        int seen = 0;
        var kept = new System.Text.StringBuilder();
        try
        {
            while (seen < killAfter && process.StandardOutput.ReadLine() is { } line)
            {
                var parts = line.Split(' ');
                if (parts is ["committed", var f, var d])
                {
                    frame = long.Parse(f);
                    digest = d;
                    seen++;
                }
                else if (kept.Length < 4000) kept.AppendLine(line);
            }
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        // Lines printed between the last read and the kill were announced too.
        while (process.StandardOutput.ReadLine() is { } rest)
            if (rest.Split(' ') is ["committed", var f, var d]) (frame, digest) = (long.Parse(f), d);
        return (frame, digest, kept.ToString());
    }

    private static string? Check(string db, long announced, string digest)
    {
        using (var c = new SqliteConnection($"Data Source={db};Pooling=False"))
        {
            c.Open();
            using var cmd = new SqliteCommand("PRAGMA integrity_check", c);
            var integrity = (string?)cmd.ExecuteScalar();
            if (integrity != "ok") return $"integrity check says \"{integrity}\"";
        }
        using var store = SettingsStore.OpenFile(db, new GameLog());
        if (store.OpenResult != SettingsOpenResult.Opened) return $"the store opened as {store.OpenResult}";
        long stored = store.GetInt(NukoFarm.Desktop.Hosting.GameSession.JournalFrameKey);
        if (stored != announced && stored != announced + 1) return $"the file holds frame {stored}, the last announced was {announced}";
        if (stored == announced && store.Digest() != digest) return $"frame {stored} holds digest {store.Digest()}, {digest} was announced";
        return null;
    }
}
