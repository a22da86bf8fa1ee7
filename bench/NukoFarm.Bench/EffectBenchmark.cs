using System.Numerics;

namespace NukoFarm.Bench;

/// <summary>
/// The blast effects stepped headless at 1/60 s: a token's eight rings of overlays with their star bursts over a
/// full board (about 5,000 sprites at the peak), and a joker volley of 60 bolts with their overlays. One
/// iteration runs the scene until its last effect has ended; the setup runs it once to warm the pools and
/// prints the peak of live effect copies and the frames it took.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1, 1)]
public class EffectBenchmark
{
    [Params("token", "volley")]
    public string Scene = "token";

    private NukoGame _game = null!;
    private const int MinimumFrames = 90;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchGames.New(11);
        var vc = _game.ViewController;
        vc.Game.BoardGravity.PlaceBoardAt(new Vector3(-2.32f, -2.32f, 0f));
        for (int c = 0; c < Constants.Columns; c++) vc.xPosFruits[c] = vc.BottomRight.X + Constants.CandySize.X * c;
        for (int r = 0; r < Constants.Rows; r++) vc.yPosFruits[r] = vc.BottomRight.Y + Constants.CandySize.Y * r;
        string[] colours = { "bean_blue", "bean_white", "bean_orange", "bean_yellow", "bean_red" };
        var scene = _game.Engine.Scenes.Active;
        for (int r = 0; r < Constants.Rows; r++)
            for (int c = 0; c < Constants.Columns; c++)
            {
                _game.Utilities.tilesyn[r, c] = "y";
                string colour = colours[(r + 2 * c) % colours.Length];
                var piece = scene.CreateObject(colour);
                piece.AddComponent(new Sprite { SpriteName = colour });
                piece.AddComponent(new Shape()).Assign("n", "none", colour, r, c, r, c, vc.yPosFruits[r]);
                piece.Transform.Position = vc.CellPosition(r, c);
                _game.FruitsArray[r, c] = piece;
            }
        var (frames, peak) = RunScene();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        (frames, peak) = RunScene();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// effects {Scene}: {frames} frames until the last effect ended, peak {peak} live effect copies, " +
            $"warm: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms and {bytes / frames} bytes a frame");
    }

    [Benchmark]
    public int Run() => RunScene().Frames;

    private (int Frames, int Peak) RunScene()
    {
        var engine = _game.Engine;
        var vc = _game.ViewController;
        var vc2 = _game.ViewController2;
        var centre = _game.FruitsArray[4, 4]!;
        if (Scene == "token")
        {
            vc2.destroyGreenIce = "n";
            vc2.IceBlastEffectSquare(centre, "y");
            _game.Effects.StarBursts(centre, "y");
        }
        else
        {
            vc.SunLocation[0] = vc.SunLocation[1] = 4;
            vc2.destroyGreenIceItem = "n";
            _game.MatchBlast.DropBoltWaits();
            int struck = 0;
            for (int i = 0; i < 81 && struck < 60; i++)
            {
                if (i == 40) continue;
                // A struck power stays on the board for its own routine, so every iteration strikes the same pieces.
                var piece = _game.FruitsArray[i / 9, i % 9]!;
                piece.GetComponent<Shape>()!.PowerType = "striped";
                _game.Inicio.ShowJokerThunderEffect(piece);
                _game.MatchBlast.SpaceNextBolt(0.04f);
                struck++;
            }
            _game.Inicio.ReleaseJokerVolley(vc.waitThunders);
        }
        int frames = 0, peak = 0;
        do
        {
            engine.Frame();
            frames++;
            peak = Math.Max(peak, _game.Effects.Copies.InUse);
            if (Scene == "token" && frames == 70) vc2.destroyGreenIce = "y";
        }
        // The runs wait before their first ring: the scene is over once its routines and its effects have ended.
        while ((frames < MinimumFrames || _game.Effects.LiveSteps > 0 || _game.Effects.Copies.InUse > 0) && frames < 2000);
        if (Scene == "volley")
            for (int i = 0; i < 81; i++)
                if (_game.FruitsArray[i / 9, i % 9]?.GetComponent<Shape>() is { } s) s.PowerType = "none";
        return (frames, peak);
    }
}
