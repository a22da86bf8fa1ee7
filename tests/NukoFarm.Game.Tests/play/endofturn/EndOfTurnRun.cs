namespace NukoFarm.Game.Tests.Play.EndOfTurn;

/// <summary>Runs the end of a settled move the way the settle check hands it over.</summary>
internal static class EndOfTurnRun
{
    /// <summary>The move count alone, to its end (at most <paramref name="limitSeconds"/>).</summary>
    public static void MoveCount(NukoGame game, string turno = "player", float limitSeconds = 10f)
    {
        var vc = game.ViewController;
        vc.Call_decrementMoves(turno);
        game.Engine.RunUntil(() => vc.dm_routine is not { IsRunning: true }, limitSeconds);
    }

    /// <summary>The whole chain from the turn change, to the end of its move count.</summary>
    public static void Chain(NukoGame game, string turno = "player", float limitSeconds = 10f)
    {
        var vc = game.ViewController;
        vc.decrementMovesDone = "n";
        game.Engine.Routines.Start(vc, vc.Pre_cambioTurno(turno));
        game.Engine.RunUntil(() => vc.decrementMovesDone == "y", limitSeconds);
    }

    /// <summary>A kept move as resolution leaves it: one move spent, the board settled.</summary>
    public static void SpendMove(NukoGame game) => game.MoveResolution.SpendMove();
}
