/*
 * Starts the NukoFarm program through DesktopProcess.Run and judges it by its exit code, its
 * output and error text, and the files it leaves behind. Each test makes its own TempFolder and
 * passes the path as the run's data folder, so profiles and reports from one test do not reach
 * another. Exit code 0 marks a completed run, 2 a refused command line and 1 a window that could
 * not be opened. Tests that start several runs on one folder do so on purpose, to see what is
 * shared or remembered between them.
 */
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game;
using NukoFarm.Game.Versus.Tester;

namespace NukoFarm.Desktop.Tests.Hosting;

/// <summary>The executable as scripts use it: headless runs, refused command lines, no display wanted.</summary>
public class ExecutableRunTests
{
    /// <summary>
    /// The game clock advances 60 steps a second: 30 frames make 30 / 60 = 0.5 s, and 2 s make 120
    /// frames. The third row pins the frame count alone; its scene and seed merely have to be
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("--frames 30", "headless: 30 frames, 0.5 s of game time, scene 'Boot'")]
    [InlineData("--seconds 2", "headless: 120 frames, 2 s of game time, scene 'Boot'")]
    [InlineData("--frames 3 --scene WindowCheck --seed 7", "headless: 3 frames")]
    public void A_headless_run_steps_the_clock_and_ends_by_itself(string limit, string expectedLine)
    {
        using var data = new TempFolder();
        var result = DesktopProcess.Run(("--headless " + limit).Split(' '), data.Path);

        // The whole result is passed as the message, so a failure shows more than the two exit
        // codes.
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains(expectedLine, result.Output);
    }

    [Fact]
    public async Task Two_profiles_run_side_by_side_each_with_its_own_store()
    {
        using var data = new TempFolder();
        // Run blocks until its process ends, so each call gets a Task.Run of its own to let the
        // two overlap. Both get the same data path, which leaves the profile name as the one thing
        // that keeps their stores apart.
        var runs = await Task.WhenAll(new[] { "first", "second" }
            .Select(profile => Task.Run(() => DesktopProcess.Run(new[] { "--headless", "--frames", "60", "--profile", profile }, data.Path))));

        // Exit codes are checked before the files, so a failed run is reported as such and not as
        // a missing store.
        foreach (var run in runs) Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var profile in new[] { "first", "second" })
            Assert.True(File.Exists(Path.Combine(data.Path, "NukoFarm", "profiles", profile, "settings.db")), $"no store for profile {profile}");
    }

    /// <summary>
    /// The refusal text is looked for in Errors, not in Output, and each row needs to match only a
    /// part of it.
    /// </summary>
    [Theory]
    [InlineData("--headless", "--headless needs --frames N or --seconds S")]
    [InlineData("--frames ten", "--frames: 'ten' is not a whole number")]
    [InlineData("--profile ../x --headless --frames 1", "--profile: '../x' is not a profile name")]
    [InlineData("--scene Granja --headless --frames 1", "there is no scene named 'Granja'")]
    [InlineData("--developer yes --headless --frames 1", "--developer: 'yes' is neither")]
    public void A_wrong_command_line_exits_with_code_2_and_says_why(string commandLine, string expectedError)
    {
        using var data = new TempFolder();
        var result = DesktopProcess.Run(commandLine.Split(' '), data.Path);

        Assert.True(result.ExitCode == 2, result.ToString());
        Assert.Contains(expectedError, result.Errors);
        // The path resolves to NukoFarm/x, where the name '../x' would land if it were joined to
        // the profiles folder unchecked.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "NukoFarm", "profiles", "..", "x")), "a refused profile name reached the disk");
    }

    [Fact]
    public void The_autoplay_command_writes_the_same_report_twice_and_in_parallel_jobs()
    {
        using var data = new TempFolder();
        // Plays levels 7 to 9 once each with seed 5 and returns the report's text. Only the file
        // name and the number of jobs vary between calls.
        string Report(string name, string jobs)
        {
            string file = Path.Combine(data.Path, name);
            var result = DesktopProcess.Run(("--headless --autoplay classic --levels 7-9 --tries 1 --seed 5 --report " + file + " --jobs " + jobs).Split(' '), data.Path);
            Assert.True(result.ExitCode == 0, result.ToString());
            // The bar splits the whole pattern, so either the overall throughput line or the line
            // of a single job is enough. Three levels with one try each give that job its 3
            // entries.
            Assert.Matches(@"autoplay throughput, all|job 1/1: 3 entries, \d+ moves in [\d.]+ s: \d+ moves/s, [\d.]+ levels/min", result.Output);
            return File.ReadAllText(file);
        }

        // The first report is the reference: the second run repeats it unchanged, and the third
        // spreads the same levels over two jobs, which must not alter order or content.
        var once = Report("once.txt", "1");
        Assert.Equal(once, Report("again.txt", "1"));
        Assert.Equal(once, Report("jobs.txt", "2"));
        Assert.StartsWith("autoplay classic levels 7-9 tries 1 seed 5\nclassic 7 | goal sand:none | moves 16 | tries ", once);
        Assert.Contains("\nsummary | levels 3 | ", once);
    }

    [Theory]
    [InlineData("glimrow", Edition.GlimRow)]
    [InlineData("pardolo", Edition.Pardolo)]
    public void The_editions_table_is_played_in_that_editions_game(string table, Edition edition)
    {
        using var data = new TempFolder();
        string file = Path.Combine(data.Path, table + ".txt");
        var result = DesktopProcess.Run(("--headless --autoplay " + table + " --levels 1-2 --tries 1 --report " + file).Split(' '), data.Path);
        Assert.True(result.ExitCode == 0, result.ToString());
        var report = File.ReadAllText(file);
        // Level 1 of this table is its 7-move tutorial board, which the classic table does not have.
        Assert.StartsWith($"autoplay {table} levels 1-2 tries 1 seed 1\n{table} 1 | goal ", report);
        Assert.Contains(" | moves 7 | ", report.Split('\n')[1]);
        Assert.Contains("\nsummary | levels 2 | ", report);
        // Asks the table-to-edition mapping directly, in the test's own process; the report above
        // covers the run itself.
        Assert.Equal(edition, AutoplayReport.EditionOf(table));
    }

    /// <summary>
    /// Leaving out --headless is what makes these runs want a window. The command line itself is
    /// valid, hence exit code 1 and not 2.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "the X display ':987' cannot be opened")]
    public void Without_a_display_the_window_run_says_so_instead_of_crashing(string? display, string expectedError)
    {
        using var data = new TempFolder();
        var result = DesktopProcess.Run(new[] { "--frames", "3" }, data.Path, new Dictionary<string, string?> { ["DISPLAY"] = display });

        Assert.True(result.ExitCode == 1, result.ToString());
        Assert.Contains("the window cannot be opened: " + expectedError, result.Errors);
    }

    [Fact]
    public void The_developer_switch_is_per_run_unless_the_profile_remembers_it()
    {
        // The runs below share this folder and depend on their order, because each one finds what
        // the earlier ones stored for the profile.
        using var data = new TempFolder();
        // The part common to the messages about an active switch, so its absence rules out each of
        // the three origins tested below.
        const string on = "developer switch on, from ";
        string Run(string commandLine)
        {
            var result = DesktopProcess.Run(("--headless --frames 2 --verbose " + commandLine).Split(' '), data.Path);
            Assert.True(result.ExitCode == 0, result.ToString());
            return result.Output;
        }

        Assert.Contains(on + "the command line, for this run", Run("--profile dev --developer"));
        Assert.DoesNotContain(on, Run("--profile dev"));
        Assert.Contains(on + "the command line, remembered by this profile", Run("--profile dev --developer remember"));
        Assert.Contains(on + "this profile's remembered switch", Run("--profile dev"));
        Assert.DoesNotContain(on, Run("--profile other"));
        // One run serves both checks, since forgetting changes the store: the switch is already
        // off in this run, and the run says that it was dropped.
        string forgetting = Run("--profile dev --developer forget");
        Assert.DoesNotContain(on, forgetting);
        Assert.Contains("no longer remembers the developer switch", forgetting);
        Assert.DoesNotContain(on, Run("--profile dev"));
    }
}
