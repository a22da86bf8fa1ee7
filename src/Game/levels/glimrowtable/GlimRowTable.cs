using System.Collections.Immutable;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Game.Levels.GlimRowTable;

/// <summary>Which stored layer each slot of a record names.</summary>
public sealed record LayerNames(string Tiles, string Sugar, string Fruits);

/// <summary>
/// The level table of the GlimRow and Pardolo editions: records keyed by level number, each naming three of
/// the table's shared layers. Records hold the layers themselves, so a lookup only copies them.
/// </summary>
public sealed class GlimRowTable
{
    public const string Resource = "NukoFarm.Game.Levels.levels-glimrow.txt";
    public const string Name = "GlimRow and Pardolo";

    public GlimRowTable(IReadOnlyDictionary<int, LevelRecord> records, IReadOnlyDictionary<int, LayerNames> layersOf,
        IReadOnlyDictionary<string, ImmutableArray<int>> storedLayers)
    {
        Records = records;
        LayersOf = layersOf;
        StoredLayers = storedLayers;
    }

    public IReadOnlyDictionary<int, LevelRecord> Records { get; }

    /// <summary>The layer names each record was given.</summary>
    public IReadOnlyDictionary<int, LayerNames> LayersOf { get; }

    /// <summary>The layers the data stores, by name; the made layers are not among them.</summary>
    public IReadOnlyDictionary<string, ImmutableArray<int>> StoredLayers { get; }

    public bool TryFind(int level, out LevelRecord record) => Records.TryGetValue(level, out record!);

    /// <summary>Reads the compiled-in table; a missing resource is logged and gives an empty table.</summary>
    public static GlimRowTable Load(GameLog log)
    {
        using var stream = typeof(GlimRowTable).Assembly.GetManifestResourceStream(Resource);
        if (stream is null)
        {
            log.Error($"level table {Name}: resource {Resource} is missing; the table is empty");
            return new GlimRowTable(new Dictionary<int, LevelRecord>(), new Dictionary<int, LayerNames>(), new Dictionary<string, ImmutableArray<int>>());
        }
        using var text = new StreamReader(stream);
        return GlimRowTableReader.Read(text, log);
    }
}
