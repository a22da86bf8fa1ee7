using System.Diagnostics;
using NukoFarm.Testing;

namespace NukoFarm.Bench;

/// <summary>
/// Whole contests of level 22 on the stepped clock, the computer's search playing both sides (the player's
/// side through the tester's move routine): moves and games per second of machine time.
/// </summary>
public static class ContestProbe
{
    public static void Run(int games)
    {
        int moves = 0, won = 0;
        var clock = Stopwatch.StartNew();
        for (int g = 0; g < games; g++)
        {
            using var host = new HeadlessGame(seed: 100 + g);
            var game = host.Game;
            var vc = game.ViewController;
            if (!host.StartLevel(22)) throw new InvalidOperationException("level 22 did not open");
            // The versus goal panel gives the player the first turn.
            if (game.ViewController2.vsTurno == "none") game.ViewController2.vsTurno = "player";
            int start = vc.movesLeft;
            while (vc.winOrLose == "none")
            {
                if (!host.RunUntil(() => vc.winOrLose != "none" || (vc.state == TouchState.None && game.ViewController2.vsTurno == "player"), 60f))
                    throw new InvalidOperationException($"game {g} stalled with {vc.movesLeft} moves left");
                if (vc.winOrLose != "none") break;
                game.AI_Pensar.Find_Best_Match();
                host.RunFrames(1);
            }
            moves += start - Math.Max(vc.movesLeft, 0);
            if (vc.winOrLose == "win") won++;
        }
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"{games} contests of level 22 in {seconds:F1} s: {games / seconds:F2} games/s, {moves / seconds:F0} moves/s, the player won {won}");
    }
}
