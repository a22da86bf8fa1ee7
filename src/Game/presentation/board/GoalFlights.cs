using NukoFarm.Game.Versus.Tester;
using System.Collections;
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

// A goal piece removed by a blast sends a copy flying to the goal panel, trailing sparkles. The goal
// counter rises when the copy leaves (the end-of-turn goal check sees it at once), the panel's number when
// it lands. Every flight waits for the blast's gate before it leaves, so collections are held back while a
// joker's bolts strike. A flight whose copy is gone or has a new owner still counts. The flights run under
// the board's controller, whose names the rest of the game stops them by.
public sealed partial class GoalFlights(NukoGame game) : GameOwner(game)
{
    public const int GoalTrail = 71;
    public const float FlowerFlightSeconds = 0.5f;

    /// <summary>0.7 s for ticket 0, 0.8 s for 1, 0.9 s for 2, 0.7 s for any other.</summary>
    public static float FlightSeconds(int ticket) => ticket switch { 1 => 0.8f, 2 => 0.9f, _ => 0.7f };

    /// <summary>A flight whose copy is a fresh copy of a template; the copy is destroyed as it lands.</summary>
    public IEnumerator animateFruitToTarget(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        TakeFlightRun().Set(FlightKind.Copy, copy, targetImage, orderPosition, ordersTicket, "");

    /// <summary>A flight whose copy comes from a pool; the copy is handed back as it lands.</summary>
    public IEnumerator animateFruitToTargetPool(SceneObject? copy, SceneObject? targetImage, string orderPosition, int ordersTicket) =>
        TakeFlightRun().Set(FlightKind.Pooled, copy, targetImage, orderPosition, ordersTicket, "");

    /// <summary>The counts of a flight without a copy, at once (the auto-play tester with debug texts).</summary>
    public void animateFruitToTarget_AI(string orderPosition)
    {
        RaiseGoalCounter(orderPosition);
        RaiseGoalLabel(orderPosition);
    }

    /// <summary>Places a versus goal piece's copy over the piece's cell and sends it to its side's goal slot.</summary>
    public void preAnimateToTargetVs(SceneObject? TemporalApple, SceneObject? item, int ordersTicket, string vsTurnin)
    {
        if (ViewController.giveCoinsBonus == "y" || TemporalApple is not { IsDestroyed: false } copy) return;
        var vc = ViewController;
        var vc2 = Game.ViewController2;
        if (item?.GetComponent<Shape>() is { } s)
            copy.Transform.Position = new Vector3(vc.BottomRight.X + vc.CandySize.X * s.Column, vc.BottomRight.Y + vc.CandySize.Y * s.Row, vc.BottomRight.Z - 2f);
        copy.Transform.LocalScale = copy.Name == "GrassVs(Clone)" ? new Vector3(0.2f) : Vector3.One;
        copy.SetActive(true);
        bool landscape = vc.orientacionSystem == "Landscape";
        bool player = vsTurnin == "player";
        var image = player ? (landscape ? vc2.ordersItemAloneS_Vs : vc2.ordersItemAloneVs) : (landscape ? vc2.ordersItemAloneS_VsOpp : vc2.ordersItemAloneVsOpp);
        Game.Engine.Routines.Start(vc, animateFruitToTargetPoolVs(copy, image, player ? "alone" : "aloneOpp", ordersTicket, vsTurnin));
    }

    public IEnumerator animateFruitToTargetPoolVs(SceneObject? TemporalApple, SceneObject? TargetImage, string orderPosition, int ordersTicket, string turno) =>
        TakeFlightRun().Set(FlightKind.Versus, TemporalApple, TargetImage, orderPosition, ordersTicket, turno);

    /// <summary>A matched fruit flies to the mower it charges; the mower update waits for the landing.</summary>
    public IEnumerator animateFruitToMower(SceneObject? copy, SceneObject? mower, int trail)
    {
        if (TesterWithDebugTexts || mower is not { IsDestroyed: false })
        {
            copy?.Destroy();
            Game.ViewController2.oktoUpdateMower = "y";
            yield break;
        }
        if (copy is { IsDestroyed: false })
        {
            Game.Engine.Routines.Start(ViewController, MoveOverSecondsTail(0.7f, mower.Transform.Position.X, mower.Transform.Position.Y, -10f, copy, trail));
            DestroyCopyAfter(copy, 0.7f);
        }
        else Game.Engine.Routines.Start(ViewController, MowerAllClear());
    }

    private IEnumerator MowerAllClear()
    {
        yield return Wait.ForSeconds(0.9f);
        Game.ViewController2.oktoUpdateMower = "y";
    }

    /// <summary>One flower of a broken pot flies to its cell and becomes a flower piece there.</summary>
    public IEnumerator animateFlowerToFruit(SceneObject? Flor, int row, int column)
    {
        var vc2 = Game.ViewController2;
        if (row == 9 && column == 9)
        {
            Flor?.Destroy();
            yield break;
        }
        if (vc2.florWait < 0) vc2.florWait = 0;
        yield return Wait.ForSeconds(vc2.florWait);
        // The flowers of a broken pot leave once the end of the turn lets them go.
        if (vc2.flowertoFruitsGO != "y") yield return Wait.Until(() => vc2.flowertoFruitsGO == "y");
        if (Flor is { IsDestroyed: false } flower)
        {
            Game.Engine.Tweens.Move(flower, new Vector3(ViewController.xPosFruits[column], ViewController.yPosFruits[row], -10f), FlowerFlightSeconds);
            yield return Wait.ForSeconds(FlowerFlightSeconds);
            DestroyCopyAfter(flower, FlowerFlightSeconds);
        }
        ViewController._flowersFlying = Math.Max(0, ViewController._flowersFlying - 1);
        animateFlowerToFruit_AI(row, column);
    }

    public void animateFlowerToFruit_AI(int row, int column)
    {
        if (row == 9 && column == 9) return;
        if (Game.FruitsArray[row, column] is { } standing) Game.ViewController2.DestroyRegOrFruitPool(standing);
        ViewController.addFlower(row, column);
        Game.ViewController2.flowersArrived = "y";
    }

    /// <summary>
    /// Moves an object in a straight line to the end point over the time, leaving a sparkle every third frame
    /// (every seventh on a mower flight); it stops once the object is gone or has a new owner. In versus a
    /// floating score label is hidden as it lands. A mower flight gives the mower update its all-clear 0.2 s later.
    /// </summary>
    public IEnumerator MoveOverSecondsTail(float seconds, float end_x, float end_y, float end_z, SceneObject? objectToMove, int trail)
    {
        if (objectToMove is not null)
        {
            var tail = new FlightTail(objectToMove, seconds, new Vector3(end_x, end_y, end_z), trail);
            while (tail.Step(ViewController)) yield return null;
            tail.Land(ViewController);
        }
        yield return TailSettle;
        if (IsMowerTrail(trail)) Game.ViewController2.oktoUpdateMower = "y";
    }

    private static readonly WaitSeconds TailSettle = new(TailSettleSeconds);

    private void RaiseGoalCounter(string slot)
    {
        Game.BlastGoals.SoloFlightLanded(slot);
        Game.OrderTallies.CountCollected(slot);
    }

    /// <summary>A flight, or a moon stone, has landed on its goal slot: the panel's number rises.</summary>
    public void RaiseGoalLabel(string slot)
    {
        var vc = ViewController;
        switch (slot)
        {
            case "alone" or "first": vc.ordersCompletedLabel++; break;
            case "second": vc.ordersCompleted2Label++; break;
            case "third": vc.ordersCompleted3Label++; break;
            default: return;
        }
        vc.updateLabels();
    }

    private int RaiseVersusCounter(string slot)
    {
        var vc = ViewController;
        Game.BlastGoals.VersusFlightLanded(slot);
        bool together = vc.orderItems == "orangeBlueRed";
        switch (slot)
        {
            case "alone" or "first": return ++vc.ordersCompltdVs;
            case "aloneOpp" or "firstOpp": return ++vc.ordersCompltdVsOpp;
            case "second": return together ? ++vc.ordersCompltdVs : ++vc.ordersCompltd2Vs;
            case "secondOpp": return together ? ++vc.ordersCompltdVsOpp : ++vc.ordersCompltd2VsOpp;
            case "third": return together ? ++vc.ordersCompltdVs : ++vc.ordersCompltd3Vs;
            case "thirdOpp": return together ? ++vc.ordersCompltdVsOpp : ++vc.ordersCompltd3VsOpp;
            default: return 0;
        }
    }

    /// <summary>Once a side has gained more than 15 goal items in a turn (20 with three fruits counted together), each further flight shakes the other side's head.</summary>
    private void ReactToVersusGain(string turno, int addit)
    {
        var vc = ViewController;
        var senra = Game.SenraFunc;
        var vc2 = Game.ViewController2;
        bool landscape = vc.orientacionSystem == "Landscape";
        if (turno == "player")
        {
            if (vc.ordersCompltdVs + vc.ordersCompltd2Vs + vc.ordersCompltd3Vs > senra.ordersVsLast1 + senra.ordersVsLast2 + senra.ordersVsLast3 + addit)
                FloatingScore.SetModelTrigger(landscape ? vc2.Vroid_LndVs : vc2.Vroid_PortVs, "No_Trigger");
        }
        else if (vc.ordersCompltdVsOpp + vc.ordersCompltd2VsOpp + vc.ordersCompltd3VsOpp > senra.ordersVsOppLast1 + senra.ordersVsOppLast2 + senra.ordersVsOppLast3 + addit)
            FloatingScore.SetModelTrigger(landscape ? vc2.Vroid_Lnd : vc2.Vroid_Port, "No_Trigger");
    }

    /// <summary>Writes the flight's number on its counter's labels, each only when it shows less, so a late landing never lowers a number.</summary>
    private void RefreshVersusLabels(string slot, int number)
    {
        var vc2 = Game.ViewController2;
        bool together = ViewController.orderItems == "orangeBlueRed";
        bool opp = slot.EndsWith("Opp", StringComparison.Ordinal);
        string baseSlot = opp ? slot[..^3] : slot;
        if (baseSlot is "alone" or "first" || (together && baseSlot is "second" or "third"))
        {
            if (FloatingScore.ShownNumber(opp ? vc2.ordersTextVsOpp : vc2.ordersTextVs) >= number) return;
            var net = Game.NetworkController;
            string text = FloatingScore.Whole(number), roomText = RoomCountPadding(baseSlot is "alone" or "first") + text;
            foreach (var label in opp ? new[] { vc2.ordersTextVsOpp, vc2.ordersTextSVsOpp } : new[] { vc2.ordersTextVs, vc2.ordersTextSVs })
                if (label is not null) label.Text = text;
            foreach (var label in opp ? new[] { net.ordersTextVsOpp, net.ordersTextSVsOpp } : new[] { net.ordersTextVs, net.ordersTextSVs })
                if (label is not null) label.Text = roomText;
            return;
        }
        var (compared, other) = (baseSlot, opp) switch
        {
            ("second", false) => (vc2.ordersText2SVs, vc2.ordersText2Vs),
            ("second", true) => (vc2.ordersText2SVsOpp, vc2.ordersText2VsOpp),
            ("third", false) => (vc2.ordersText3SVs, vc2.ordersText3Vs),
            ("third", true) => (vc2.ordersText3SVsOpp, vc2.ordersText3VsOpp),
            _ => (null, null),
        };
        if (compared is null || FloatingScore.ShownNumber(compared) >= number) return;
        compared.Text = FloatingScore.Whole(number);
        if (other is not null) other.Text = FloatingScore.Whole(number);
    }

    /// <summary>The room labels of the versus modes carry the number after a run of spaces that leaves room for
    /// the goal's picture: twelve where three colours share the counter, eight for the lone count of the other goals.</summary>
    private string RoomCountPadding(bool firstCounter)
    {
        if (Game.SenraFunc.vsMode is not ("online" or "oneGame" or "torneo")) return "";
        if (!firstCounter) return new string(' ', 12);
        if (ViewController.orderItems == "pointsVs") return "";
        return new string(' ', ViewController.orderItems == "orangeBlueRed" ? 12 : 8);
    }

    private void DestroyCopyAfter(SceneObject copy, float seconds) => Game.Engine.Routines.Start(ViewController, DestroyLater(copy, seconds));

    private static IEnumerator DestroyLater(SceneObject copy, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        if (copy is { IsDestroyed: false, IsDestroying: false }) copy.Destroy();
    }

    private bool TesterWithDebugTexts => Game.TesterAtWork(TesterCondition.FastRun);
}
