namespace NukoFarm.Game.Levels.Goals;

/// <summary>
/// The goals of the solo levels of one edition family, keyed by level number. An entry that applies from a
/// level upward is written first; the level's own entry, where it has one, then overrides it.
/// </summary>
public sealed class GoalTable
{
    private readonly Dictionary<int, GoalEntry> _byLevel = new();

    /// <param name="name">How the table is named in log lines and findings.</param>
    /// <param name="entries">The entries in table order; of two entries for one level the first is looked up.</param>
    public GoalTable(string name, IEnumerable<GoalEntry> entries)
    {
        Name = name;
        var levelEntries = new List<GoalEntry>();
        var upward = new List<GoalEntry>();
        foreach (var entry in entries)
        {
            if (entry.FromLevelUpward) upward.Add(entry);
            else
            {
                levelEntries.Add(entry);
                _byLevel.TryAdd(entry.Level, entry);
            }
        }
        Entries = levelEntries;
        UpwardEntries = upward;
    }

    public string Name { get; }

    /// <summary>The entries of single levels, in table order.</summary>
    public IReadOnlyList<GoalEntry> Entries { get; }

    /// <summary>The entries that apply from a level upward, in table order.</summary>
    public IReadOnlyList<GoalEntry> UpwardEntries { get; }

    public GoalEntry? EntryFor(int level) => _byLevel.GetValueOrDefault(level);

    /// <summary>The entries that write the goal of <paramref name="level"/>, in the order they are applied.</summary>
    public IReadOnlyList<GoalEntry> Lookup(int level)
    {
        var found = UpwardEntries.Where(e => level >= e.Level).ToList();
        if (EntryFor(level) is { } own) found.Add(own);
        return found;
    }

    /// <summary>Writes the goal of <paramref name="level"/> into the record; false when the table has none for it.</summary>
    public bool ApplyTo(int level, GoalRecord record) => ApplyTo(level, record, out _);

    /// <summary>The same, with the opponent strength the level's entries give (null when none gives one).</summary>
    public bool ApplyTo(int level, GoalRecord record, out int? strength)
    {
        var entries = Lookup(level);
        strength = null;
        foreach (var entry in entries)
        {
            entry.ApplyTo(record);
            if (entry.VsDifficulty is { } s) strength = s;
        }
        return entries.Count > 0;
    }

    /// <summary>The table as file text, one line per entry under the header.</summary>
    public string ToText()
    {
        var lines = new List<string> { GoalTableFormat.Header };
        lines.AddRange(UpwardEntries.Concat(Entries).Select(e => e.ToLine()));
        return string.Join('\n', lines) + "\n";
    }
}
