/*
 * Runs the sound generator as a python3 process and compares the files it writes with the
 * committed ones. Both tests work in a temporary folder that is removed even when an assertion
 * fails. Run starts the script and returns its exit code and output; Generate wraps it for runs
 * that have to succeed. python3 must be found on the path of the machine that runs the tests.
 */
using System.Diagnostics;
using NukoFarm.Game.Tests.Support;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Sound;

/// <summary>
/// The committed sounds come out of the generator again, byte for byte, run after run. A few clips stand for
/// the whole table: an effect, the one loop, a voice line of a later voice set and the wrapper's crinkle.
/// </summary>
public class SoundGeneratorTests
{
    private static readonly string[] Clips = { "Ka-Ching", "boiling1", "SweetQZ", "crincle" };

    [Fact]
    public void Two_runs_of_the_generator_give_the_committed_files_byte_for_byte()
    {
        var folder = TestFolders.NewFolder();
        try
        {
            // Separate folders, so that the second run cannot find or overwrite the files of the
            // first.
            var (first, second) = (Path.Combine(folder, "first"), Path.Combine(folder, "second"));
            Generate(first);
            Generate(second);

            foreach (var clip in Clips)
            {
                var committed = File.ReadAllBytes(RepositoryFiles.PathOf(Path.Combine("assets", "sounds", clip + ".wav")));
                Assert.True(committed.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(first, clip + ".wav"))),
                    $"{clip}.wav made again differs from the committed file");
                // The first run has already matched the committed file, so a difference here means
                // that the two runs disagree.
                Assert.True(committed.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, clip + ".wav"))),
                    $"{clip}.wav differs between two runs");
            }
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    [Fact]
    public void A_name_the_table_lacks_is_refused_and_nothing_is_written()
    {
        var folder = TestFolders.NewFolder();
        try
        {
            // One known name stands beside the unknown one: the request must be refused as a
            // whole, without writing Ka-Ching first.
            var (code, output) = Run("--only", "Ka-Ching,NoSuchSound", folder);
            Assert.NotEqual(0, code);
            Assert.Contains("no sound named NoSuchSound", output);
            // Holds whether the folder was never made or exists empty.
            Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any());
        }
        finally
        {
            TestFolders.Remove(folder);
        }
    }

    private static void Generate(string folder)
    {
        var (code, output) = Run("--only", string.Join(",", Clips), folder);
        Assert.True(code == 0, "the generator failed: " + output);
    }

    private static (int Code, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("python3")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(RepositoryFiles.PathOf(Path.Combine("tools", "assets", "make-sounds.py")));
        // ArgumentList passes each argument whole, so a folder with spaces needs no quoting.
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 could not be started");
        // Standard error is read in the background while standard output is read here. If one pipe
        // were left unread, it could fill up and block the script.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the sound generator did not finish in two minutes");
        }
        // Joins both streams, so a message is found whichever one the script wrote it to.
        return (process.ExitCode, stdout + stderr.Result);
    }
}
