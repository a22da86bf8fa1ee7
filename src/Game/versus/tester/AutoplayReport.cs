using System.Globalization;
using System.Text;
using NukoFarm.Game.Levels.Goals;
using NukoFarm.Game.Levels.Table;

namespace NukoFarm.Game.Versus.Tester;

/// <summary>The tries of one level (or versus board and goal) of a run.</summary>
public sealed record AutoplayLevel(AutoplayEntry Entry, IReadOnlyList<AutoplayTryResult> Tries)
{
    /// <summary>A solo level is proven by a try won within its own moves; a versus game by a win against the computer.</summary>
    public bool Proven => Tries.Any(t => t.End == AutoplayEnd.Win && (Entry.VersusBoard || t.GoalKind.StartsWith("versus:", StringComparison.Ordinal) || t.Moves <= t.OwnMoves));

    public int? FewestWin => Tries.Where(t => t.End == AutoplayEnd.Win).Select(t => (int?)t.Moves).Min();
}

/// <summary>
/// The tables the headless command plays, and its report: one line per level in level order, then a
/// summary. The same code, data and seed give the same bytes: the report holds game time, never machine time.
/// </summary>
public static class AutoplayReport
{
    public const string Classic = "classic", Versus = "versus", GlimRow = "glimrow", Pardolo = "pardolo";
    public const int DefaultTries = 3;

    /// <summary>The four goals every versus board is played with.</summary>
    public static readonly string[] VersusGoalKinds = [VersusGoals.OrangeFruit, VersusGoals.OrangeBlueRed, VersusGoals.PointsVs, VersusGoals.SandVs];

    /// <summary>The edition whose game plays the table: GlimRow and Pardolo share one level table.</summary>
    public static Edition EditionOf(string table) => table switch
    {
        GlimRow => Edition.GlimRow,
        Pardolo => Edition.Pardolo,
        _ => Edition.NukoFarm,
    };

    /// <summary>What the table plays between the first and last level (or versus board), both included, in report order.</summary>
    public static IReadOnlyList<AutoplayEntry> Entries(string table, LevelTable classic, int first, int last, IEnumerable<int>? editionLevels = null)
    {
        if (table == Versus)
            return Enumerable.Range(first, Math.Max(0, Math.Min(last, ViewController.VersusBoards) - first + 1))
                .SelectMany(board => VersusGoalKinds.Select(goal => new AutoplayEntry(board, goal))).ToList();
        var levels = EditionOf(table) == Edition.NukoFarm ? classic.Levels : editionLevels ?? [];
        return levels.Where(l => l >= first && l <= Math.Min(last, Constants.maxNivelHecho)).Order().Select(l => new AutoplayEntry(l, null)).ToList();
    }

    private static string Number(long n) => n.ToString(CultureInfo.InvariantCulture);

    public static string Line(string table, AutoplayLevel level)
    {
        var e = level.Entry;
        var first = level.Tries.FirstOrDefault();
        var line = new StringBuilder();
        line.Append(table).Append(' ').Append(Number(e.Level));
        if (e.VersusGoal is { } goal) line.Append(' ').Append(goal);
        line.Append(" | goal ").Append(first?.GoalKind is { Length: > 0 } kind ? kind : "?");
        line.Append(" | moves ").Append(first is null ? "?" : Number(first.OwnMoves));
        line.Append(" | tries");
        foreach (var t in level.Tries) line.Append(' ').Append(TryWord(t.End)).Append(' ').Append(Number(t.Moves)).Append(',');
        if (level.Tries.Count > 0) line.Length--;
        line.Append(" | fewest ").Append(level.FewestWin is { } fewest ? Number(fewest) : "-");
        line.Append(" | ").Append(level.Proven ? "proven" : "not proven");
        foreach (var t in level.Tries.Where(t => t.End == AutoplayEnd.Failure))
            line.Append(" | failure ").Append(t.FailureKind).Append(" seed ").Append(Number(t.Seed)).Append(" board ").Append(t.Board);
        return line.ToString();
    }

    private static string TryWord(AutoplayEnd end) => end switch
    {
        AutoplayEnd.Win => "win",
        AutoplayEnd.Lose => "lose",
        AutoplayEnd.Budget => "budget",
        _ => "failure",
    };

    public static string Summary(IReadOnlyList<AutoplayLevel> levels)
    {
        int proven = levels.Count(l => l.Proven);
        int failures = levels.Sum(l => l.Tries.Count(t => t.End == AutoplayEnd.Failure));
        long frames = levels.Sum(l => l.Tries.Sum(t => t.Frames));
        long moves = levels.Sum(l => l.Tries.Sum(t => (long)t.Moves));
        int tries = levels.Sum(l => l.Tries.Count);
        double seconds = frames * (double)AutoplayShared.FrameDelta;
        var notProven = levels.Where(l => !l.Proven).Select(l => Number(l.Entry.Level) + (l.Entry.VersusGoal is { } g ? " " + g : ""));
        return "summary | levels " + Number(levels.Count) + " | proven " + Number(proven) + " | not proven " + Number(levels.Count - proven)
            + " | failures " + Number(failures) + " | tries " + Number(tries) + " | moves " + Number(moves)
            + " | game time " + seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s (" + Number(frames) + " frames)"
            + "\nnot proven: " + (levels.Count == proven ? "none" : string.Join(", ", notProven));
    }

    /// <summary>The whole report: a heading with what was asked, the level lines in order, the summary.</summary>
    public static string Write(string table, int first, int last, int tries, int seed, IReadOnlyList<AutoplayLevel> levels)
    {
        var text = new StringBuilder();
        text.Append("autoplay ").Append(table).Append(" levels ").Append(Number(first)).Append('-').Append(Number(last))
            .Append(" tries ").Append(Number(tries)).Append(" seed ").Append(Number(seed)).Append('\n');
        foreach (var level in levels) text.Append(Line(table, level)).Append('\n');
        text.Append(Summary(levels)).Append('\n');
        return text.ToString();
    }

    /// <summary>Plays the tries of one entry, one fresh game each.</summary>
    public static AutoplayLevel Play(AutoplayShared shared, AutoplayEntry entry, int tries, int seed)
    {
        var results = new List<AutoplayTryResult>();
        for (int attempt = 1; attempt <= tries; attempt++) results.Add(AutoplayTry.Run(shared, entry, AutoplayTry.SeedOf(seed, entry, attempt)));
        return new AutoplayLevel(entry, results);
    }
}
