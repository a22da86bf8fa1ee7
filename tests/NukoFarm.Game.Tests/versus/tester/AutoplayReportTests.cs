using NukoFarm.Game.Levels.Table;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using NukoFarm.Testing;
using Xunit.Abstractions;

namespace NukoFarm.Game.Tests.Versus.Tester;

public class AutoplayReportTests(ITestOutputHelper output)
{
    private static readonly LevelTable Classic = ClassicLevelTable.Load(new GameLog());
    private static readonly AssetCatalog Assets = AssetCatalog.Load(AssetCatalog.FindAssetsRoot()!, new GameLog());

    private static AutoplayShared Shared(LevelTable? table = null) => new(Assets, table ?? Classic, TestFolders.NewFolder());

    private string Report(AutoplayShared shared, IEnumerable<AutoplayEntry> entries, int tries, int seed)
    {
        var levels = entries.Select(e => AutoplayReport.Play(shared, e, tries, seed)).ToList();
        var text = AutoplayReport.Write("classic", 0, 0, tries, seed, levels);
        output.WriteLine(text);
        return text;
    }

    [Fact]
    public void Probe()
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        Report(Shared(), [new(7, null), new(22, null), new(3, "orangeFruit")], 1, 1);
        output.WriteLine(sw.Elapsed.ToString());
    }
}
