using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// The game's share of one window frame on an opened level waiting for the player's move: the engine's frame
/// (input, behaviours, routines, tweens, animators) and the draw list the window paints from. Once the level
/// has been open for a while nothing in such a frame should allocate; the allocated column reads the bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBenchmark
{
    private const int Seed = 3;
    private HeadlessGame _host = null!;

    [Params(9, 38)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessGame(Seed);
        if (!_host.StartLevel(Level)) throw new InvalidOperationException($"level {Level} did not open");
        // Past the level's opening animations and the first hint countdown, so the frames measured are steady ones.
        _host.RunFor(20f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Frame()
    {
        var engine = _host.Engine;
        engine.Frame();
        return engine.CollectDrawList().World.Count;
    }
}
