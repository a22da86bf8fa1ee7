/*
 * Checks what a GameLog writes for an error to its file, its console writers and its Recent list.
 * Log builds the object under test on a temporary file and points both console writers at one
 * StringWriter, so a test sees either stream in the same text. Caught supplies a nested exception
 * that was really thrown, because only a throw fills in a stack trace. The last test reaches the
 * log through an Engine instead, by letting a routine fail.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Tests.Settings;
using NukoFarm.Platform.Time;

namespace NukoFarm.Platform.Tests.ErrorLog;

public class GameLogTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly StringWriter _console = new();

    public void Dispose() => _folder.Dispose();

    private string ErrorFile => _folder.File("errors.log");

    private GameLog Log(bool enabled, bool verbose) =>
        new(ErrorFile, enabled) { EchoToConsole = verbose, ConsoleError = _console, ConsoleOut = _console };

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, and its name would be
    /// missing from the stack text that the tests search.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void ThrowFromDeepInside() => throw new InvalidOperationException("the basket is gone");

    private static Exception Caught()
    {
        try
        {
            try { ThrowFromDeepInside(); }
            catch (Exception inner) { throw new ApplicationException("could not count the fruit", inner); }
        }
        catch (Exception ex) { return ex; }
        throw new InvalidOperationException("unreachable");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_exception_writes_its_stack_to_the_error_file_and_to_the_console_only_when_verbose(bool enabled, bool verbose)
    {
        var log = Log(enabled, verbose);
        log.Error("count failed", Caught());

        var file = File.ReadAllLines(ErrorFile);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT.* error: count failed: ApplicationException: could not count the fruit$", file[0]);
        // The four-space indent is what separates stack lines from entry heads; the next test
        // counts entries by it.
        Assert.All(file.Skip(1), l => Assert.StartsWith("    ", l));
        string stack = string.Join("\n", file.Skip(1));
        Assert.Contains(nameof(ThrowFromDeepInside), stack);
        Assert.Contains("InvalidOperationException: the basket is gone", stack);

        // Three outcomes: verbose shows the stack, enabled alone gives just the head line without
        // a time, and neither gives nothing.
        var console = _console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        if (verbose) Assert.Contains(console, l => l.Contains(nameof(ThrowFromDeepInside)));
        else if (enabled) Assert.Equal(new[] { "error: count failed: ApplicationException: could not count the fruit" }, console);
        else Assert.Empty(console);
        // What tests and the game read back is the one line.
        Assert.Equal(new[] { "error: count failed: ApplicationException: could not count the fruit" }, log.Recent);
    }

    [Fact]
    public void Each_entry_of_the_error_file_starts_with_its_time_even_after_a_stack()
    {
        var log = Log(enabled: false, verbose: false);
        log.Error("first", Caught());
        log.Error("second, without an exception");
        var entries = File.ReadAllLines(ErrorFile).Where(l => !l.StartsWith("    ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, entries.Length);
        Assert.EndsWith("error: second, without an exception", entries[1]);
    }

    private static IEnumerator Failing()
    {
        // Start runs a routine up to its first yield, so this yield moves the throw out of the
        // Start call and into a later frame.
        yield return null;
        ThrowFromDeepInside();
    }

    [Fact]
    public void A_routine_that_throws_is_logged_with_the_stack_of_the_throw()
    {
        var log = Log(enabled: true, verbose: false);
        var engine = new Engine(GameClock.Stepped(), new GameRandom(1), log);
        engine.Routines.Start(new object(), "Count", Failing());
        engine.RunFrames(2);

        string text = File.ReadAllText(ErrorFile);
        Assert.Contains("routine", text);
        Assert.Contains("the basket is gone", text);
        Assert.Contains(nameof(ThrowFromDeepInside), text);
        // The log is enabled but not verbose, so the stack belongs in the file alone.
        Assert.DoesNotContain(nameof(ThrowFromDeepInside), _console.ToString());
    }
}
