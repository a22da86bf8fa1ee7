using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Versus.Online;

/// <summary>Plays an online game of two on a pair: the side to move plays the computer's search's move with the pointer.</summary>
internal static class OnlineTurns
{
    public const float TurnSeconds = 90f;

    /// <summary>The game whose player is to move and whose board takes a tap; null while neither.</summary>
    public static StartUpRig? SideToMove(StartUpRig a, StartUpRig b) =>
        new[] { a, b }.FirstOrDefault(r => r.Game.ViewController2.vsTurno == "player" && r.Game.OnlineFallRelay.turnOpen == "y"
            && PointerPlay.BoardOpen(r) && r.Game.ViewController.decrementMovesStarted == "y");

    public static bool Decided(StartUpRig r) => r.VC.winOrLose != "none";

    /// <summary>The search's move on the mover's board, tapped: the piece, then its partner (or the power twice).</summary>
    public static void PlaySearchedMove(StartUpRig mover)
    {
        var search = mover.Game.MoveSearch;
        var choice = search.Choose(search.ReadBoard());
        if (choice is { } c)
        {
            PointerPlay.TapCell(mover, c.Row, c.Column);
            PointerPlay.TapCell(mover, c.Move.Row, c.Move.Column);
            return;
        }
        var move = mover.Game.Inicio.FirstMove() ?? throw new Xunit.Sdk.XunitException("the mover's board has no move");
        PointerPlay.TapCell(mover, move.Row, move.Column);
        PointerPlay.TapCell(mover, move.ToRow, move.ToColumn);
    }

    /// <summary>Plays up to <paramref name="turns"/> turns; after each, both devices have compared the boards' digests. Returns the turns played.</summary>
    public static int Play(OnlinePair pair, int turns)
    {
        var (a, b) = (pair.A, pair.B);
        int played = 0;
        while (played < turns && !Decided(a) && !Decided(b))
        {
            StartUpRig? mover = null;
            Assert.True(pair.RunUntil(() => (mover = SideToMove(a, b)) is not null || Decided(a) || Decided(b), TurnSeconds),
                $"no side could move after turn {played}");
            if (mover is null) break;
            int agreed = a.Game.OnlineBoardHash.turnsAgreed;
            int turn = mover.Game.OnlineFallRelay.turn;
            PlaySearchedMove(mover);
            Assert.True(pair.RunUntil(() => (a.Game.OnlineFallRelay.turn > turn && b.Game.OnlineFallRelay.turn > turn
                && a.Game.OnlineBoardHash.turnsAgreed > agreed && b.Game.OnlineBoardHash.turnsAgreed > agreed) || Decided(a) || Decided(b) || OutOfSync(a) || OutOfSync(b), TurnSeconds),
                $"turn {turn} was never handed over on both devices: {Story(a, b)}");
            Assert.False(OutOfSync(a) || OutOfSync(b), $"out of sync in turn {turn}: {string.Join(" | ", a.Host.Log.Recent.Concat(b.Host.Log.Recent).Where(l => l.Contains("out of sync")))}");
            played++;
        }
        return played;
    }

    /// <summary>The online lines of both games' logs, for a failure's message.</summary>
    public static string Story(StartUpRig a, StartUpRig b) =>
        $"A ({a.Game.OnlineFallRelay.turn}, {a.Game.ViewController2.vsTurno}, {a.VC.winOrLose}): " + string.Join("\n", a.Host.Log.Recent.TakeLast(40))
        + $"\nB ({b.Game.OnlineFallRelay.turn}, {b.Game.ViewController2.vsTurno}, {b.VC.winOrLose}): " + string.Join("\n", b.Host.Log.Recent.TakeLast(40));

    public static bool OutOfSync(StartUpRig r) => r.Host.Log.Recent.Any(l => l.Contains("out of sync"));
}
