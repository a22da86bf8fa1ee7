using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The turn signs of a versus game, one per side in a landscape and a portrait copy, and the sides' turn
// timer circles. A sign swings in 4 degrees a frame from ±90 to 0 when its side's turn begins, and out again.
public sealed partial class Inicio
{
    public const string ShowTurnoName = "showTurno";
    public const string HideTurnoName = "hideTurno";
    private const float SignSwingStep = 4f;

    public SceneObject? turnoSign, turnoSignPt, turnoSignOpp, turnoSignOppPt;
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

    /// <summary>The sign swings in from −90 degrees (+90 for the portrait sign) to 0, showing "Your Turn" in the language.</summary>
    public IEnumerator showTurno(SceneObject? sign)
    {
        if (sign is not { IsDestroyed: false }) yield break;
        if (sign.GetComponentInChildren<TextLabel>(includeInactive: true) is { } label)
            label.Text = Game.PublicData.Pick("Your\nTurn", "Tu\nTurno", "Sua\nVez") ?? "Your\nTurn";
        sign.SetActive(true);
        float start = IsPortraitSign(sign) ? 90f : -90f;
        for (float angle = start; MathF.Abs(angle) > 0f; angle = Toward(angle, 0f))
        {
            SetSwing(sign, angle);
            yield return null;
        }
        SetSwing(sign, 0f);
    }

    /// <summary>The sign swings out from 0 to ±90 degrees.</summary>
    public IEnumerator hideTurno(SceneObject? sign)
    {
        if (sign is not { IsDestroyed: false }) yield break;
        float end = IsPortraitSign(sign) ? 90f : -90f;
        for (float angle = 0f; angle != end; angle = Toward(angle, end))
        {
            SetSwing(sign, angle);
            yield return null;
        }
        SetSwing(sign, end);
    }

    private bool IsPortraitSign(SceneObject sign) => sign == turnoSignPt || sign == turnoSignOppPt;

    private static float Toward(float angle, float target) =>
        MathF.Abs(target - angle) <= SignSwingStep ? target : angle + MathF.Sign(target - angle) * SignSwingStep;

    private static void SetSwing(SceneObject sign, float degrees)
    {
        if (!sign.IsDestroyed) sign.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
    }
}
