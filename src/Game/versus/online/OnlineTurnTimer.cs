using System.Collections;
using System.Numerics;
using NukoFarm.Contracts.Versus;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus.Online;

/// <summary>
/// The online turn timer: both devices time both sides' turns on two half circles each. The local player's
/// turn that runs out is a missed turn, told to the other device and paid with one move; the opponent's turn
/// that runs out here starts the presence check, because its own device reports its missed turn.
/// </summary>
public sealed class OnlineTurnTimer(NukoGame game) : GameOwner(game)
{
    public const string RunName = "rotateTimerCircle";
    public const string WarningName = "playWarning";
    public const float StepDegrees = 0.6f;
    /// <summary>The seconds a step stands for; the steps follow the game time, so every frame rate times one turn alike.</summary>
    public const float StepSeconds = 0.045f;
    public const float LeftHalfEnd = 128f, RightHalfEnd = 118f;
    public const float FirstWarningAngle = 30f, SecondWarningAngle = 70f;
    /// <summary>How long a whole turn lasts: 214 steps of the left half and 197 of the right.</summary>
    public static readonly float TurnSeconds = (HalfSteps(LeftHalfEnd) + HalfSteps(RightHalfEnd)) * StepSeconds;

    private static int HalfSteps(float end) => (int)MathF.Ceiling(end / StepDegrees);

    /// <summary>The side being timed, "player" or "opp"; "" before the first run.</summary>
    public string turnin { get; private set; } = "";
    public string warningDone { get; private set; } = "n";
    public string warningDone2 { get; private set; } = "n";
    /// <summary>Steps taken by the current run, both halves together.</summary>
    public int Steps { get; private set; }
    public int RunsStarted { get; private set; }
    /// <summary>The game time of the current run's first step.</summary>
    public double StartedAt { get; private set; }
    /// <summary>Own turns that ran out and were told to the other device; the opponent's missed turns taken.</summary>
    public int MissedTurnsSent { get; private set; }
    public int MissedTurnsTaken { get; private set; }
    /// <summary>"y" while the timer of the current run may step; "n" once a move started or the game was left.</summary>
    public string keepTimerRotating { get; private set; } = "n";

    private Routine? _run;
    // The turn whose opponent's missed turn has been taken; none yet in this level. Kept by the turn's number,
    // so a missed turn taken at the last turn of one game never stands against the first turn of a rematch.
    private int _oppMissTakenIn = NoTurn;
    private const int NoTurn = -1;

    public bool IsRunning => _run is { IsRunning: true };

    private NetworkController Network => Game.NetworkController;

    /// <summary>Starts timing the side to move on its four half circles; started by that side's turn sign.</summary>
    public void rotateTimerCircle(SceneObject? circleLeft, SceneObject? circleRight, SceneObject? circleLeftPt, SceneObject? circleRightPt, string? turno)
    {
        if (turno is not ("player" or "opp"))
        {
            Game.Log.Warn($"online: the turn timer cannot time \"{turno}\"; it does not start");
            return;
        }
        Game.Engine.Routines.Stop(_run);
        RunsStarted++;
        _run = Game.Engine.Routines.Start(this, RunName, Run(circleLeft, circleRight, circleLeftPt, circleRightPt, turno));
    }

    private bool MayStep() =>
        turnin == ViewController2.vsTurno && keepTimerRotating == "y"
        && ViewController.Gstate != GameState.Finished && Network.isOpponent_InRoom == "y";

    private IEnumerator Run(SceneObject? left, SceneObject? right, SceneObject? leftPt, SceneObject? rightPt, string side)
    {
        foreach (var half in new[] { left, right, leftPt, rightPt })
        {
            if (half is not { IsDestroyed: false }) continue;
            Turn(half, 0f);
            half.SetActive(true);
        }
        keepTimerRotating = "y";
        warningDone = warningDone2 = "n";
        turnin = side;
        Steps = 0;
        if (ViewController2.HM_Null_DoneVs != "y") yield return Wait.Until(() => ViewController2.HM_Null_DoneVs == "y");

        double start = StartedAt = Game.Engine.Clock.Time;
        int leftSteps = 0, rightSteps = 0;
        while (leftSteps * StepDegrees < LeftHalfEnd && MayStep())
        {
            leftSteps++;
            Steps++;
            Turn(left, leftPt, leftSteps * StepDegrees);
            while (Game.Engine.Clock.Time - start < Steps * StepSeconds) yield return null;
        }
        if (leftSteps * StepDegrees >= LeftHalfEnd) Hide(left, leftPt);

        while (rightSteps * StepDegrees < RightHalfEnd && MayStep())
        {
            Hide(left, leftPt);
            rightSteps++;
            Steps++;
            Turn(right, rightPt, rightSteps * StepDegrees);
            while (Game.Engine.Clock.Time - start < Steps * StepSeconds) yield return null;
            CheckWarnings(rightSteps * StepDegrees);
        }

        if (rightSteps * StepDegrees < RightHalfEnd || ViewController.Gstate == GameState.Finished) yield break;
        Hide(right, rightPt);
        if (keepTimerRotating != "y" || Network.isOpponent_InRoom != "y") yield break;
        if (side == "player") callPrecambioTOnline();
        else Game.OnlinePresence.ask_if_Present(ViewController.movesLeft);
    }

    /// <summary>A new online level: no missed turn of the opponent taken yet.</summary>
    public void BeginLevel() => _oppMissTakenIn = NoTurn;

    /// <summary>The timer stops where it is: a move has started, or the game is over for this device.</summary>
    public void StopTimer() => keepTimerRotating = "n";

    private void CheckWarnings(float angle)
    {
        if (angle >= FirstWarningAngle && warningDone == "n")
        {
            warningDone = "y";
            if (turnin == "player") Game.Engine.Routines.Start(this, WarningName, playWarning());
        }
        if (angle >= SecondWarningAngle && warningDone2 == "n")
        {
            warningDone2 = "y";
            if (turnin == "player") Game.Engine.Routines.Start(this, WarningName, playWarning2());
        }
    }

    private static void Turn(SceneObject? half, float degrees)
    {
        if (half is { IsDestroyed: false }) half.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }

    private static void Turn(SceneObject? half, SceneObject? twin, float degrees)
    {
        Turn(half, degrees);
        Turn(twin, degrees);
    }

    private static void Hide(SceneObject? half, SceneObject? twin)
    {
        if (half is { IsDestroyed: false }) half.SetActive(false);
        if (twin is { IsDestroyed: false }) twin.SetActive(false);
    }

    /// <summary>
    /// The warning's volume: the stored effects volume less 0.45, at least 0.05. Null while the effects are
    /// off: a warning never sounds through a switch the player turned off.
    /// </summary>
    public float? WarningVolume() =>
        Game.Settings.GetString(SoundManager.SoundONKey) == "y"
            ? MathF.Max(StoredEffectsVolume() - 0.45f, 0.05f)
            : null;

    private float StoredEffectsVolume() => Game.Settings.GetFloat(SoundManager.volumeSoundKey, Constants.globalVolume);

    /// <summary>The first warning: the wrong-move sound once, low.</summary>
    public IEnumerator playWarning() => Warn((0.5f, 1.6f));

    /// <summary>The second warning: the wrong-move sound three times, each lower.</summary>
    public IEnumerator playWarning2() => Warn((0.5f, 0.4f), (0.4f, 0.5f), (0.3f, 2.5f));

    private IEnumerator Warn(params (float Pitch, float Wait)[] plays)
    {
        if (WarningVolume() is not { } volume) yield break;
        var source = Game.SoundManager.au_DontTouch;
        source.Volume = volume;
        foreach (var (pitch, wait) in plays)
        {
            source.Pitch = pitch;
            source.Play();
            yield return Wait.ForSeconds(wait);
        }
        source.Pitch = 1f;
        source.Volume = StoredEffectsVolume();
    }

    public void SEND_MissATurn()
    {
        MissedTurnsSent++;
        Game.OnlineHandshake.Send(new GET_MissATurn(Game.OnlineFallRelay.turn));
    }

    /// <summary>
    /// The local player's time ran out: the other device hears it, the notice shows, the board is let go
    /// and the turn is handed over as after a move, which it costs.
    /// </summary>
    public void callPrecambioTOnline()
    {
        SEND_MissATurn();
        var vc = ViewController;
        if (vc.Gstate != GameState.Finished)
            vc.StartFloatingText(Inicio.missA_Turn, new Vector3(vc.xPosFruits[4], vc.yPosFruits[4], vc.camZpos + 100));
        Inicio.deselectAllFruits();
        // The board takes no tap until the turn comes back: one in the moment before the hand-over would be
        // a move in a turn that is over, made on this board only.
        Game.TouchInput.SetTouchState(TouchState.Animating);
        vc.semaforo("v");
        Inicio.makeSureFruitsInPosition();
        // The turn is over as after an own move: the opponent's next turn starts with nothing of it received.
        Game.OnlineRelay.StartTurns();
        if (Network.isOpponent_InRoom == "y") vc.StartPre_cambioTurno("player");
        Game.MoveResolution.SpendMove();
        vc.updateLabels();
    }

    /// <summary>
    /// The other device says its time ran out. It comes through the relay by its turn, so one that came before
    /// this device opened that turn has waited for it. Taken once in each of the opponent's turns, before its
    /// move; any other means the boards no longer follow one game.
    /// </summary>
    public void GET_MissATurn()
    {
        if (MissRefusal() is { } why)
        {
            Game.OnlineRelay.OutOfSync($"\"{nameof(GET_MissATurn)}\": {why}");
            return;
        }
        callPrecambioTOnlineGET();
    }

    private string? MissRefusal()
    {
        if (SenraFunc.vsMode != "online") return "no online game is being played";
        if (ViewController2.vsTurno != "opp") return "it is this player's turn";
        if (Game.OnlineRelay.oppMovedInTurn != "n") return "the opponent already moved in this turn";
        if (_oppMissTakenIn == Game.OnlineFallRelay.turn) return "the opponent's missed turn of this turn came twice";
        return null;
    }

    /// <summary>The opponent's missed turn: the turn comes back to the player, and the move is spent here too.</summary>
    public void callPrecambioTOnlineGET()
    {
        _oppMissTakenIn = Game.OnlineFallRelay.turn;
        MissedTurnsTaken++;
        Game.Log.Info("callPrecambioTOnlineGET  turno: " + ViewController2.vsTurno);
        Game.TouchInput.SetTouchState(TouchState.None);
        ViewController.semaforo("v");
        if (Network.isOpponent_InRoom == "y") ViewController.StartPre_cambioTurno("opp");
        Game.MoveResolution.SpendMove();
        ViewController.updateLabels();
    }
}
