using System.Numerics;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Bench;

/// <summary>
/// Thirty frames of a screen with N panels sliding, N fading in and N buttons pulsing at once; the fades are
/// started again at the top of each run so they are running throughout.
/// </summary>
[MemoryDiagnoser]
public class PanelMotionBenchmark
{
    [Params(50, 200, 500)]
    public int N;

    private NukoGame _game = null!;
    private Engine _engine = null!;
    private readonly List<SceneObject> _sliding = new(), _fading = new();
    private int _run;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchGames.NewEngine(13);
        var log = new GameLog();
        _engine.UseSettings(SettingsStore.InMemory(log));
        _engine.UseDevice(new DeviceServices(Path.Combine(Path.GetTempPath(), "nukofarm-bench-motion"), log));
        _game = new NukoGame(_engine);
        _engine.Scenes.Register("Bench", _ => { });
        _engine.Scenes.LoadNow("Bench");
        var scene = _engine.Scenes.Active;
        for (int i = 0; i < N; i++)
        {
            _sliding.Add(scene.CreateObject("slide" + i));
            _fading.Add(scene.CreateObject("fade" + i));
            _game.ButtonsPulseManager.MakeButtonPalpite(scene.CreateObject("button" + i));
        }
    }

    [Benchmark]
    public int ThirtyFrames()
    {
        var vc = _game.ViewController;
        float x = (_run++ & 1) == 0 ? 1000f : -1000f;
        foreach (var o in _sliding) _engine.StartRoutine(vc, vc.MoveOverSeconds(100f, new Vector3(x, 0, 0), o));
        foreach (var o in _fading) _engine.StartRoutine(vc, vc.FadeIN_CanvasGroup(o, 0.03f, 0f));
        for (int i = 0; i < 30; i++) _engine.Frame();
        return _engine.Routines.Count;
    }
}
