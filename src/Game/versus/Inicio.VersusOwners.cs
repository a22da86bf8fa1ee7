using System.Collections;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The versus names of the board controller, each handed to the rule that owns it, and the turn signs the
// scene makes: one per side in a landscape and a portrait copy, their labels, and the sides' timer circles.
public sealed partial class Inicio
{
    public const string ShowTurnoName = "showTurno";
    public const string HideTurnoName = "hideTurno";

    public SceneObject? turnoSign, turnoSignPt, turnoSignOpp, turnoSignOppPt;
    public TextLabel? signtext, signtextPt, signtextOpp, signtextOppPt;
    public SceneObject? circleVsPlayer, circleVsPlayer2, circleVsPlayerPt, circleVsPlayerPt2;
    public SceneObject? circleVsOpp, circleVsOpp2, circleVsOppPt, circleVsOppPt2;

    public void createTrebolForTesting(string Powerin) => Game.PowerRequests.Request(Powerin);
    public void createTrebolForTesting2(string Powerin, int rowTarget, int colTarget) => Game.PowerRequests.Receive(Powerin, rowTarget, colTarget);

    public IEnumerator showTurno(SceneObject? sign) => Game.TurnSigns.Show(sign);
    public IEnumerator hideTurno(SceneObject? sign) => Game.TurnSigns.Hide(sign);
    public void StartShowTurno(SceneObject? sign) => Game.TurnSigns.StartShow(sign);
    public void StartHideTurno(SceneObject? sign) => Game.TurnSigns.StartHide(sign);
    public void HideTurnTimerCircles() => Game.TurnSigns.HideCircles();
}
