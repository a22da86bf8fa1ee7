using BenchmarkDotNet.Engines;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// One whole move played headless on a classic butterfly level with chocolate (368): the
/// swap, the cascade, the butterflies' flap and climb, the settle check, and the end of the turn with the
/// butterflies coming in and flying off and the chocolate growing, until the board is open again. Each call
/// plays the board's first offered move on a newly loaded level with the same seed; the set-up prints the
/// frames and game seconds the move lasts.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 16, invocationCount: 1)]
public class MovingLevelMoveBenchmark
{
    private const int Seed = 7;
    private const int Level = 368;
    private const float FrameDelta = 1f / 60f;
    private HeadlessGame _host = null!;

    [GlobalSetup]
    public void Report()
    {
        Load();
        long frames = PlayMove();
        var inicio = _host.Game.Inicio;
        inicio.CountAllBugs();
        Console.WriteLine($"// move: {frames} frames = {frames * FrameDelta:0.00} game seconds, {inicio.BflyOnBoard} butterflies after it");
        _host.Dispose();
    }

    [IterationSetup]
    public void Load()
    {
        _host = new HeadlessGame(Seed, FrameDelta);
        if (!_host.StartLevel(Level)) throw new InvalidOperationException($"level {Level} did not open");
        _host.RunUntil(Open, 10f);
    }

    [IterationCleanup]
    public void Close() => _host.Dispose();

    /// <summary>The frames the move took.</summary>
    [Benchmark]
    public long OneMove() => PlayMove();

    private bool Open()
    {
        var vc = _host.Game.ViewController;
        return vc.state == TouchState.None && vc.Gstate == GameState.InProgress && !vc.PiecesStillLanding();
    }

    private long PlayMove()
    {
        var game = _host.Game;
        var vc = game.ViewController;
        var move = game.Inicio.FirstMove() ?? throw new InvalidOperationException("the board has no move");
        int moves = vc.movesLeft;
        vc.Game.TurnEnd.ClearMoveCountMark();
        // The board's own swap entry, as the second touch starts it.
        vc.Game.TouchInput.TakeFirstPiece(game.FruitsArray[move.Row, move.Column]);
        game.Engine.Routines.Start(vc, vc.handleSwipe(game.FruitsArray[move.ToRow, move.ToColumn]));
        long frames = 0;
        bool Ended() => vc.movesLeft < moves && vc.decrementMovesDone == "y" && vc.hm_routine is not { IsRunning: true } && Open();
        while (!Ended() && vc.winOrLose == "none" && frames < 60_000)
        {
            _host.Engine.Frame();
            frames++;
        }
        return frames;
    }
}
