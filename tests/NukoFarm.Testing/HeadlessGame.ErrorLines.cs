using NukoFarm.Game;

namespace NukoFarm.Testing;

/// <summary>Error lines: a test names the ones it provokes; any other fails the test where it is written.</summary>
public sealed partial class HeadlessGame
{
    private readonly List<string> _expected = new();
    private readonly HashSet<string> _expectedSeen = new();
    private readonly List<string> _errorLines = new();

    /// <summary>Every error line written so far, expected or not.</summary>
    public IReadOnlyList<string> ErrorLines => _errorLines;

    /// <summary>
    /// Announces that the test provokes error lines containing <paramref name="substring"/>: they are allowed,
    /// and at least one must be written before the game is disposed.
    /// </summary>
    public HeadlessGame ExpectError(string substring)
    {
        ArgumentException.ThrowIfNullOrEmpty(substring);
        _expected.Add(substring);
        return this;
    }

    private void OnErrorLine(string line)
    {
        _errorLines.Add(line);
        var match = _expected.FirstOrDefault(e => line.Contains(e, StringComparison.Ordinal));
        if (match is not null) { _expectedSeen.Add(match); return; }
        if (ErrorInventory.Record(line)) return;
        throw new UnexpectedErrorLineException(line);
    }

    private void CheckExpectedErrorsSeen()
    {
        var missing = _expected.Where(e => !_expectedSeen.Contains(e)).ToList();
        if (missing.Count > 0 && !_errorLines.Any(IsUnexpected))
            throw new InvalidOperationException("expected error line never written: " + string.Join("; ", missing.Select(m => '"' + m + '"')));
    }

    private bool IsUnexpected(string line) => !_expected.Any(e => line.Contains(e, StringComparison.Ordinal));
}

/// <summary>An error line no test announced.</summary>
public sealed class UnexpectedErrorLineException(string line)
    : Exception($"unexpected error line: {line} (a test that provokes it says so with ExpectError)")
{
    public string Line { get; } = line;
}

/// <summary>The harness's ways into a game built on it.</summary>
public static class HarnessExtensions
{
    public static HeadlessGame Harness(this NukoGame game) =>
        HeadlessGame.Of(game.Engine) ?? throw new InvalidOperationException("this game was not built by the test harness");

    /// <summary>See <see cref="HeadlessGame.ExpectError"/>.</summary>
    public static NukoGame ExpectError(this NukoGame game, string substring)
    {
        game.Harness().ExpectError(substring);
        return game;
    }
}
