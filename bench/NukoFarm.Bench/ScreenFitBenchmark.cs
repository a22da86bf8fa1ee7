using System.Numerics;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Settings;

namespace NukoFarm.Bench;

/// <summary>
/// The screen fit: the solved camera fit over a sweep of window sizes from a pixel to 4K (very thin ones
/// included), the whole fit with the bars, the board origin and the re-layout of a full board, and a
/// 120-frame window drag that ends in one re-layout.
/// </summary>
[MemoryDiagnoser]
public class ScreenFitBenchmark
{
    private static readonly (int W, int H)[] Sweep =
    [
        (1, 1), (320, 480), (540, 960), (768, 1024), (1080, 2340), (2160, 3840), (960, 540),
        (1920, 1080), (3840, 2160), (1, 2160), (2160, 1), (7, 3000), (3000, 7),
    ];

    private NukoGame _game = null!;
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchGames.NewEngine(11);
        var log = new GameLog();
        _engine.UseSettings(SettingsStore.InMemory(log));
        _engine.UseDevice(new DeviceServices(Path.Combine(Path.GetTempPath(), "nukofarm-bench-fit"), log));
        _game = new NukoGame(_engine);
        _engine.Scenes.Register("Bench", _ => { });
        _engine.Scenes.LoadNow("Bench");
        var scene = _engine.Scenes.Active;
        var cam = scene.CreateObject("cam");
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.AddComponent(new Camera { OrthographicSize = 5f });
        _game.ViewController.cam = cam;
        BoardFrameLayout.Build(_game, scene);
        // A full board, so the re-layout moves 81 pieces and 81 tiles: the tiles as a level lays them.
        _game.ViewController.tiles = Enumerable.Repeat(1, 81).ToArray();
        _game.TilesManager.InitializeTiles();
        for (int r = 0; r < 9; r++)
            for (int c = 0; c < 9; c++)
            {
                var piece = scene.CreateObject("piece");
                piece.AddComponent(new Shape { Row = r, Column = c, Color = "bean_red" });
                _game.FruitsArray[r, c] = piece;
            }
        _game.ViewController.TilesInstantiated = "y";
    }

    [Benchmark]
    public float SolvedCameraFitOverTheSweep()
    {
        float sum = 0;
        foreach (var (w, h) in Sweep)
        {
            sum += ScreenFitSolver.FitCamera(5f, BoardFrameLayout.PortraitTopLeft, BoardFrameLayout.PortraitBottomRight, Vector2.Zero, w, h).Size;
            sum += ScreenFitSolver.FitCamera(5f, BoardFrameLayout.LandscapeTopLeft, BoardFrameLayout.LandscapeBottomRight, Vector2.Zero, w, h).Size;
        }
        return sum;
    }

    [Benchmark]
    public Vector3 WholeFitAndReLayoutOverTheSweep()
    {
        var vc = _game.ViewController;
        var vc2 = _game.ViewController2;
        foreach (var (w, h) in Sweep)
        {
            _engine.ScreenSize = new Vector2(w, h);
            vc.orientacionSystem = w > h ? "Landscape" : "Portrait";
            if (w > h) { vc2.ASFL(); vc2.AdjustBottomBoardMainL(); }
            else { vc2.ASF(); vc2.AdjustBottomBoardMain(); }
        }
        return vc.BottomRight;
    }

    [Benchmark]
    public Vector3 WindowDragOf120FramesThenTheLayout()
    {
        var vc = _game.ViewController;
        for (int i = 0; i < 120; i++)
        {
            _engine.ScreenSize = new Vector2(960 + 4 * i, 540 + (i & 1) * 300);
            vc.ScreenWidthUpdate();
            _engine.Frame();
        }
        for (int i = 0; i < 15; i++)
        {
            vc.ScreenWidthUpdate();
            _engine.Frame();
        }
        return vc.BottomRight;
    }
}
