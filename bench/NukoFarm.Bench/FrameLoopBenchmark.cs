/*
 * Measures frames of one engine whose scene holds 1,000 sprite objects under a single root. Setup
 * builds the scene and starts one endless routine per object: even indexes rescale every frame,
 * odd ones wait on a shared timed wait. Frame adds tweens before it steps the engine, and these
 * outlive the call, so its cost depends on the frames run before it. CollectDrawList steps nothing
 * and only gathers what the scene holds.
 */
using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Bench;

/// <summary>
/// Cost of one frame for a busy scene: 1,000 objects with sprites, each with a routine that waits a
/// frame or a time, and a few hundred tweens kept running.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private Engine _engine = null!;
    private readonly List<SceneObject> _objects = new();
    private static readonly WaitSeconds ShortWait = new(0.05f);

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchGames.NewEngine(7);
        _engine.Scenes.Register("Bench", _ => { });
        _engine.Scenes.LoadNow("Bench");
        var root = _engine.Scenes.Active.CreateObject("board");
        for (int i = 0; i < 1000; i++)
        {
            var o = _engine.Scenes.Active.CreateObject("piece" + i, root);
            // Positions repeat every 81 objects: index 80 sits at (8, 8) and index 81 is back at
            // (0, 0), so twelve or thirteen sprites share each cell.
            o.Transform.LocalPosition = new Vector3(i % 9, i / 9 % 9, 0);
            o.AddComponent(new Sprite { SpriteName = "bean_red", SortingOrder = i % 5 });
            o.AddComponent(new Collider2D());
            _objects.Add(o);
            _engine.Routines.Start(o, "pulse", i % 2 == 0 ? EveryFrame(o) : Timed(o));
        }
        // Gets the routines under way before anything is measured.
        _engine.RunFrames(10);
    }

    private static IEnumerator EveryFrame(SceneObject o)
    {
        while (true)
        {
            o.Transform.LocalScale = new Vector3(1.01f, 1.01f, 1);
            yield return null;
        }
    }

    private static IEnumerator Timed(SceneObject o)
    {
        while (true)
        {
            o.Transform.LocalScale = Vector3.One;
            yield return ShortWait;
        }
    }

    [Benchmark]
    public void Frame()
    {
        long f = _engine.Clock.FrameCount;
        for (int i = 0; i < 3; i++)
        {
            // The frame count picks three neighbours, a fresh trio each frame: count 10 gives 30,
            // 31 and 32, and count 333 wraps round to 999, 0 and 1.
            var o = _objects[(int)((f * 3 + i) % _objects.Count)];
            _engine.Tweens.Move(o, new Vector3(i, f % 9, 0), 0.3f);
        }
        _engine.Frame();
    }

    [Benchmark]
    public int CollectDrawList() => _engine.CollectDrawList().World.Count;
}
