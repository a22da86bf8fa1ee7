using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The turn signs of a versus game, one per side in a landscape and a portrait copy, their labels, and the
// sides' turn timer circles. The swings themselves belong to the game's turn signs.
public sealed partial class Inicio
{
    public const string ShowTurnoName = "showTurno";
    public const string HideTurnoName = "hideTurno";

    public SceneObject? turnoSign, turnoSignPt, turnoSignOpp, turnoSignOppPt;
    public TextLabel? signtext, signtextPt, signtextOpp, signtextOppPt;
    public SceneObject? circleVsPlayer, circleVsPlayer2, circleVsPlayerPt, circleVsPlayerPt2;
    public SceneObject? circleVsOpp, circleVsOpp2, circleVsOppPt, circleVsOppPt2;

    public void HideTurnTimerCircles()
    {
        foreach (var circle in new[] { circleVsPlayer, circleVsPlayer2, circleVsPlayerPt, circleVsPlayerPt2, circleVsOpp, circleVsOpp2, circleVsOppPt, circleVsOppPt2 })
            circle?.SetActive(false);
    }

    public void StartShowTurno(SceneObject? sign) => StartSwing(ShowTurnoName, sign, showTurno(sign));

    public void StartHideTurno(SceneObject? sign) => StartSwing(HideTurnoName, sign, hideTurno(sign));

    private void StartSwing(string name, SceneObject? sign, IEnumerator swing)
    {
        if (sign is not { IsDestroyed: false }) return;
        Game.Engine.Routines.Start(this, name, swing);
    }
}
