using System.Diagnostics.CodeAnalysis;

namespace NukoFarm.Game.Levels.Table;

/// <summary>
/// The level records of the classic edition keyed by level number, with the demo level. The repeated levels
/// (<see cref="RepeatedLevels"/>) are made here from the levels they replay, so they cannot drift from them.
/// </summary>
public sealed class LevelTable
{
    private readonly Dictionary<int, LevelRecord> _byLevel;

    /// <param name="name">How the table is named in log lines.</param>
    /// <param name="records">The records read from the data, by level; must not hold the repeated levels.</param>
    /// <param name="demo">The demo level, or null when the data has none.</param>
    public LevelTable(string name, IReadOnlyDictionary<int, LevelRecord> records, LevelRecord? demo)
    {
        Name = name;
        _byLevel = new Dictionary<int, LevelRecord>(records);
        foreach (var level in _byLevel.Keys.Where(RepeatedLevels.IsRepeat))
            throw new ArgumentException($"level {level} replays level {RepeatedLevels.ReplayedBy(level)} and has no record of its own", nameof(records));
        foreach (var (repeat, replayed) in RepeatedLevels.All())
            if (_byLevel.TryGetValue(replayed, out var record)) _byLevel[repeat] = record;
        Demo = demo;
    }

    public string Name { get; }

    public LevelRecord? Demo { get; }

    /// <summary>Every level number that has a record, in ascending order.</summary>
    public IEnumerable<int> Levels => _byLevel.Keys.Order();

    public int Count => _byLevel.Count;

    public LevelRecord? RecordFor(int level) => _byLevel.GetValueOrDefault(level);

    public bool TryFind(int level, [NotNullWhen(true)] out LevelRecord? record) => _byLevel.TryGetValue(level, out record);
}
