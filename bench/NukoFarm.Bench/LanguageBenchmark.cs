/*
 * Times a change of interface language on a game with an otherwise empty scene. Setup gives the
 * labels something to be written on, and each measured call then applies the next of three
 * languages, so the reported mean blends the three routines.
 */
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Bench;

/// <summary>One language routine over every fixed label of the main scene (each registered on a label), which also redraws the counters.</summary>
[MemoryDiagnoser]
public class LanguageBenchmark
{
    private NukoGame _game = null!;
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        var engine = BenchGames.NewEngine(17);
        var log = new GameLog();
        engine.UseSettings(SettingsStore.InMemory(log));
        engine.UseDevice(new DeviceServices(Path.Combine(Path.GetTempPath(), "nukofarm-bench-language"), log));
        _game = new NukoGame(engine);
        // The builder does nothing, but the scene must be loaded before Active is read, since the
        // labels are created in it.
        engine.Scenes.Register("Bench", _ => { });
        engine.Scenes.LoadNow("Bench");
        var scene = engine.Scenes.Active;
        // A name that already has a label is skipped, so a repeated row adds no second object.
        foreach (var row in LevelCycleTexts.InterfaceLabels)
            if (_game.Captions.Named(row.Label) is null)
                _game.Captions.Name(row.Label, scene.CreateObject(row.Label).AddComponent(new TextLabel()));
        var vc = _game.ViewController;
        vc.movesLabel = scene.CreateObject("movesLabel").AddComponent(new TextLabel());
        vc.movesLabelSide = scene.CreateObject("movesLabelSide").AddComponent(new TextLabel());
        vc.nivel = 3;
        vc.nivelHighest = 40;
        vc.Game.MoveResolution.LeaveMoves(20);
        vc.targetOrders = 30;
    }

    [Benchmark]
    public string? ApplyALanguage()
    {
        var vc = _game.ViewController;
        // Runs 0, 1 and 2 take English, Spanish and Portuguese, and run 3 English again, so a call
        // normally replaces another language's texts.
        switch (_run++ % 3)
        {
            case 0: vc.TranslateToEnglish(); break;
            case 1: vc.TranslateToSpanish(); break;
            default: vc.TranslateToPortugues(); break;
        }
        return vc.movesLabel?.Text;
    }
}
