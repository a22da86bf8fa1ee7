using BenchmarkDotNet.Engines;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// One whole chain played headless on the stepped clock, as the player sets it off: a QV token tapped twice
/// on a loaded level whose board holds 20 more powers of six kinds. The token arms every power on the board,
/// and the cascade then fires them one per step, with the blasts, falls and refills in between, until the
/// move has ended. Each call plays it on a newly loaded level with the same seed, so every call plays the same
/// chain; the set-up prints its steps and the game seconds it lasts, to divide the time and the allocations by.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 16, invocationCount: 1)]
public class PowerChainBenchmark
{
    private const int Seed = 4;
    private const int Level = 38;
    private const float FrameDelta = 1f / 60f;
    private HeadlessGame _host = null!;

    [GlobalSetup]
    public void Report()
    {
        Load();
        var (steps, frames) = PlayChain();
        Console.WriteLine($"// chain: {steps} resolution steps, {frames} frames = {frames * FrameDelta:0.00} game seconds, level {_host.Game.ViewController.winOrLose}");
        _host.Dispose();
    }

    [IterationSetup]
    public void Load()
    {
        _host = new HeadlessGame(Seed, FrameDelta);
        if (!_host.StartLevel(Level)) throw new InvalidOperationException($"level {Level} did not open");
        var game = _host.Game;
        var vc = game.ViewController;
        vc.targetScore = 1_000_000;
        for (int i = 0; i < 20; i++)
        {
            // Twenty different cells spread over the board, the token's centre cell left out.
            int cell = (i * 37 + 5) % 81;
            if (cell == 40) cell = 41;
            int row = cell / 9, column = cell % 9;
            string colour = game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color ?? "bean_red";
            switch (i % 6)
            {
                case 0: vc.CreateStripedFruit(row, column, colour); break;
                case 1: vc.CreateStripedFruitV(row, column, colour); break;
                case 2: vc.CreatePotionFruit(row, column, colour); break;
                case 3: vc.CreateTrebol(row, column, "trebol"); break;
                case 4: vc.CreateFirecracker(row, column, "firecracker"); break;
                default: vc.CreateCherryBomb(row, column, "cherryBomb"); break;
            }
        }
        vc.CreateQVFicha(4, 4, "tiger");
        _host.RunFor(2f);
        _host.Engine.Routines.RunDue();
    }

    [IterationCleanup]
    public void Close() => _host.Dispose();

    /// <summary>The resolution steps the chain took.</summary>
    [Benchmark]
    public int WholeChain() => PlayChain().Steps;

    private (int Steps, long Frames) PlayChain()
    {
        var game = _host.Game;
        var vc = game.ViewController;
        var token = game.FruitsArray[4, 4]!;
        token.GetComponent<Shape>()!.Activated = "n";
        vc.Game.TouchInput.TakeFirstPiece(token);
        game.Engine.Routines.Start(vc, vc.handleSwipe2TapPower());
        var engine = _host.Engine;
        var prior = vc.totalMatches;
        int steps = 0;
        long frames = 0;
        bool Resolving() => vc.hm_routine is { IsRunning: true } || vc.hmMSNM_routine is { IsRunning: true };
        while ((frames < 2 || Resolving()) && vc.winOrLose == "none" && frames < 60_000)
        {
            engine.Frame();
            frames++;
            if (ReferenceEquals(prior, vc.totalMatches)) continue;
            prior = vc.totalMatches;
            steps++;
        }
        return (steps, frames);
    }
}
