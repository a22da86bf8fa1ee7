using System.Diagnostics.CodeAnalysis;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.VersusTable;

/// <summary>
/// The versus boards keyed by versus level number, with the records kept for the other numbers. Records that
/// repeat a classic level or another versus board share its layers (the records never change), so the
/// table holds each layout once.
/// </summary>
public sealed class VersusLevelTable
{
    public const string Resource = "NukoFarm.Game.Levels.levels-versus.txt";
    public const string Name = "versus";

    /// <summary>The boards that play draws from: 1 to this number.</summary>
    public const int Boards = 75;

    private readonly Dictionary<int, LevelRecord> _byKey;

    public VersusLevelTable(IReadOnlyDictionary<int, LevelRecord> records) => _byKey = new Dictionary<int, LevelRecord>(records);

    /// <summary>Every key that has a record, in ascending order.</summary>
    public IEnumerable<int> Keys => _byKey.Keys.Order();

    public int Count => _byKey.Count;

    public LevelRecord? RecordFor(int key) => _byKey.GetValueOrDefault(key);

    public bool TryFind(int key, [NotNullWhen(true)] out LevelRecord? record) => _byKey.TryGetValue(key, out record);

    /// <summary>
    /// Reads the compiled-in table; references to classic levels are taken from <paramref name="classic"/>.
    /// A missing resource is logged and gives an empty table.
    /// </summary>
    public static VersusLevelTable Load(LevelTable classic, GameLog log)
    {
        using var stream = typeof(VersusLevelTable).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            log.Error($"level table {Name}: resource {Resource} is missing; the table is empty");
            return new VersusLevelTable(new Dictionary<int, LevelRecord>());
        }
        using var text = new StreamReader(stream);
        return VersusTableReader.Read(text, classic, log);
    }
}
