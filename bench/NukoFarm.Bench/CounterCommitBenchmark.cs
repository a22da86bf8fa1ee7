using NukoFarm.Game.Economy;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Bench;

/// <summary>
/// A booster spent and stored with its commit on a settings file (WAL), as every counter change does: a
/// cascade of coin cubes commits several times a second, so one must stay far below a frame.
/// </summary>
[MemoryDiagnoser]
public class CounterCommitBenchmark
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "nukofarm-bench-counters-" + Guid.NewGuid().ToString("N"));
    private NukoGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        Directory.CreateDirectory(_folder);
        var engine = BenchGames.NewEngine(17);
        var log = new GameLog();
        engine.UseSettings(SettingsStore.OpenFile(Path.Combine(_folder, "settings.db"), log));
        engine.UseDevice(new DeviceServices(_folder, log));
        _game = new NukoGame(engine);
        engine.Scenes.Register("Bench", _ => { });
        engine.Scenes.LoadNow("Bench");
        var scene = engine.Scenes.Active;
        var vc = _game.ViewController;
        vc.GavelsLabelGame = scene.CreateObject("GavelsLabelGame").AddComponent(new TextLabel());
        vc.QVsLabelGame = scene.CreateObject("QVsLabelGame").AddComponent(new TextLabel());
        vc.CherriesLabelGame = scene.CreateObject("CherriesLabelGame").AddComponent(new TextLabel());
        _game.Inicio.CoinsAmount = scene.CreateObject("CoinsAmount").AddComponent(new TextLabel());
        _game.Counters.ResetCoinsTo(12345);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Engine.Settings.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public int ABoosterGrantedAndStored()
    {
        _game.Counters.AddBoosters(BoosterKind.CherryBomb, 1);
        _game.ViewController.PowersLabels();
        return _game.Counters.cherries;
    }
}
