using System.Collections;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// Whether the opponent is still there. When its turn ran out here with no move, this device asks once and
/// waits for the answer; a silent opponent counts as gone and the game is won as if it had left. Every
/// question is answered at once, and a device back from a pause tells the other it is present.
/// </summary>
public sealed class OnlinePresence(NukoGame game) : GameOwner(game)
{
    public const string CheckName = "ask_if_Present";
    public const float AskAfterSeconds = 2f, VerdictAfterSeconds = 3f;

    /// <summary>"n" present, "y" asked and not answered yet, "wonCuzYouSlept" this device is back from a pause.</summary>
    public string oppIsSleep { get; private set; } = "n";
    public int QuestionsSent { get; private set; }

    private NetworkController Network => Game.NetworkController;

    /// <summary>The opponent is known to be present, or this device is back from a pause: only the presence's callers say so.</summary>
    public void TakeOpponentPresence(string is_sleeping) => oppIsSleep = is_sleeping;

    /// <summary>The opponent's turn ran out here with <paramref name="movesLeftin"/> moves left: ask, and judge.</summary>
    public void ask_if_Present(int movesLeftin)
    {
        Game.Engine.Routines.Stop(this, CheckName);
        Game.Engine.Routines.Start(this, CheckName, Check(movesLeftin));
    }

    // The opponent's turn this check was started for is still on, with no move of it seen.
    private bool SameTurn(int movesLeftin) =>
        ViewController2.vsTurno == "opp" && ViewController.movesLeft == movesLeftin && Game.OnlineRelay.oppMovedInTurn == "n"
        && Network.isOpponent_InRoom == "y" && ViewController.Gstate != GameState.Finished;

    private IEnumerator Check(int movesLeftin)
    {
        yield return Wait.ForSeconds(AskAfterSeconds);
        if (!SameTurn(movesLeftin)) yield break;
        SEND_ask_if_Present();
        yield return Wait.ForSeconds(VerdictAfterSeconds);
        if (!SameTurn(movesLeftin) || oppIsSleep != "y") yield break;
        Game.Log.Warn("online: the opponent did not answer whether it is there; it counts as gone");
        // The room is told it was this silence, so the sleeper loses even if its answer is still on its way.
        Game.OnlineRating.oppLeftRoom(LeaveReasons.Left, leaveWith: LeaveReasons.JudgedAbsent);
    }

    public void SEND_ask_if_Present()
    {
        QuestionsSent++;
        Game.OnlineHandshake.Send(new GET_asked_if_Present());
        oppIsSleep = "y";
    }

    /// <summary>The other device asks whether this player is there: yes, at once, whatever this device is doing.</summary>
    public void GET_asked_if_Present() => SEND_oppIsSleep("n");

    public void SEND_oppIsSleep(string is_sleeping) => Game.OnlineHandshake.Send(new GET_oppIsSleep(is_sleeping));

    /// <summary>The opponent's presence word, always "n": it is there, and any check still waiting ends without a verdict.</summary>
    public void GET_oppIsSleep(string is_sleeping)
    {
        oppIsSleep = is_sleeping;
        StartUp.SceneSwitch.WriteLabel(Inicio.resolutionText, "oppSleep: " + is_sleeping);
    }
}
