using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Versus;

/// <summary>
/// The paddles beside the board that tell whose turn it is. A sign swings in from lying flat to upright when
/// its side receives the turn and swings out when it loses it; the portrait sign's swing-in ends by showing
/// that side's timer circles. Each running swing keeps its own angle; a second swing on the same sign simply
/// sets the rotation in the same frames.
/// </summary>
public sealed class TurnSigns(NukoGame game)
{
    public const string PlayerPortraitName = "YourTurnPt";
    public const string OppPortraitName = "YourTurnOppPt";
    public const float Step = 4f;

    private static readonly WaitSeconds StepWait = new(0.01f);

    /// <summary>The labels of the player's signs and of the opponent's, by language; other languages keep what stands.</summary>
    public static (string Player, string Opp)? LabelsFor(string idioma) => idioma switch
    {
        "ENG" => ("Your\nTurn", "Turn"),
        "ESP" => ("Tu\nTurno", "Turno"),
        "POR" => ("Sua\nVez", "Vez"),
        _ => null,
    };

    /// <summary>The angle a sign rests at when hidden: +90 for the player's portrait sign, −90 for every other.</summary>
    public static float RestingAngle(SceneObject sign) => sign.Name == PlayerPortraitName ? 90f : -90f;

    /// <summary>Swings the sign in, by the routine's name on the board controller.</summary>
    public void StartShow(SceneObject? sign) => StartSwing(Inicio.ShowTurnoName, sign, Show(sign));

    public void StartHide(SceneObject? sign) => StartSwing(Inicio.HideTurnoName, sign, Hide(sign));

    /// <summary>Every moment that starts a swing-in first hides all eight halves of the timer rings.</summary>
    public void HideCircles()
    {
        var inicio = game.Inicio;
        foreach (var circle in new[] { inicio.circleVsPlayer, inicio.circleVsPlayer2, inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2,
                     inicio.circleVsOpp, inicio.circleVsOpp2, inicio.circleVsOppPt, inicio.circleVsOppPt2 })
            circle?.SetActive(false);
    }

    private void StartSwing(string name, SceneObject? sign, IEnumerator swing)
    {
        if (sign is not { IsDestroyed: false }) return;
        game.Engine.Routines.Start(game.Inicio, name, swing);
    }

    public IEnumerator Show(SceneObject? sign)
    {
        if (sign is not { IsDestroyed: false }) yield break;
        float angle = RestingAngle(sign);
        float start = angle;
        sign.SetActive(true);
        NoteTurnStartCounts();
        WriteLabels();
        do
        {
            yield return StepWait;
            if (sign.IsDestroyed) yield break;
            angle -= MathF.Sign(start) * Step;
            SetRotation(sign, angle);
        } while (MathF.Sign(angle) == MathF.Sign(start));

        var inicio = game.Inicio;
        if (sign.Name == PlayerPortraitName)
            StartCircles(inicio.circleVsPlayer, inicio.circleVsPlayer2, inicio.circleVsPlayerPt, inicio.circleVsPlayerPt2);
        else if (sign.Name == OppPortraitName)
            StartCircles(inicio.circleVsOpp, inicio.circleVsOpp2, inicio.circleVsOppPt, inicio.circleVsOppPt2);
        SetRotation(sign, 0f);
        if (game.ViewController.orderItems == "floresVs") game.BoardGravity.LetFlowersFall();
    }

    public IEnumerator Hide(SceneObject? sign)
    {
        if (sign is not { IsDestroyed: false }) yield break;
        float end = RestingAngle(sign);
        float angle = 0f;
        do
        {
            yield return StepWait;
            if (sign.IsDestroyed) yield break;
            angle += MathF.Sign(end) * Step;
            SetRotation(sign, angle);
        } while (MathF.Abs(angle) < 90f);
        SetRotation(sign, end);
        sign.SetActive(false);
    }

    /// <summary>Both sides' goal counts at the start of the turn: whatever the side has gathered during its turn is measured from these.</summary>
    public int OrdersVsLast1 { get; private set; }
    public int OrdersVsLast2 { get; private set; }
    public int OrdersVsLast3 { get; private set; }
    public int OrdersVsOppLast1 { get; private set; }
    public int OrdersVsOppLast2 { get; private set; }
    public int OrdersVsOppLast3 { get; private set; }

    /// <summary>A swing-in notes the six counters as the turn starts.</summary>
    public void NoteTurnStartCounts()
    {
        var vc = game.ViewController;
        (OrdersVsLast1, OrdersVsLast2, OrdersVsLast3) = (vc.ordersCompltdVs, vc.ordersCompltd2Vs, vc.ordersCompltd3Vs);
        (OrdersVsOppLast1, OrdersVsOppLast2, OrdersVsOppLast3) = (vc.ordersCompltdVsOpp, vc.ordersCompltd2VsOpp, vc.ordersCompltd3VsOpp);
    }

    /// <summary>A versus level starts with nothing gathered by either side.</summary>
    public void ZeroTurnStartCounts() =>
        (OrdersVsLast1, OrdersVsLast2, OrdersVsLast3, OrdersVsOppLast1, OrdersVsOppLast2, OrdersVsOppLast3) = (0, 0, 0, 0, 0, 0);

    private void WriteLabels()
    {
        if (LabelsFor(game.PublicData.idioma) is not var (player, opp)) return;
        var inicio = game.Inicio;
        foreach (var label in new[] { inicio.signtext, inicio.signtextPt })
            if (label is not null) label.Text = player;
        foreach (var label in new[] { inicio.signtextOpp, inicio.signtextOppPt })
            if (label is not null) label.Text = opp;
    }

    private void StartCircles(SceneObject? half1, SceneObject? half2, SceneObject? half1Pt, SceneObject? half2Pt)
    {
        foreach (var circle in new[] { half1, half2, half1Pt, half2Pt })
            if (circle is { IsDestroyed: false }) circle.SetActive(true);
        if (game.SenraFunc.vsMode == "online")
            game.NetworkController.rotateTimerCircle(half1, half2, half1Pt, half2Pt, game.ViewController2.vsTurno);
    }

    private static void SetRotation(SceneObject sign, float degrees) =>
        sign.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
}
