using System.Globalization;
using NukoFarm.Game.Levels.Table;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Bench;

/// <summary>What the probes that play levels with the tester read once: the log, the assets, the classic table and a data folder of their own, removed at the end.</summary>
public sealed class TesterProbeSetup : IDisposable
{
    public GameLog Log { get; } = new();
    public AssetCatalog Assets { get; }
    public LevelTable Classic { get; }
    public string Folder { get; }

    public TesterProbeSetup(string name)
    {
        var root = AssetCatalog.FindAssetsRoot() ?? throw new InvalidOperationException("no assets folder");
        Assets = AssetCatalog.Load(root, Log);
        Classic = ClassicLevelTable.Load(Log);
        Folder = Path.Combine(Path.GetTempPath(), $"nukofarm-{name}-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(Folder);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
