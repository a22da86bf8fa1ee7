using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A goal piece's flight from its cell to its goal picture. It waits for the blast's go-ahead, counts its
// slot, flies 0.7, 0.8 or 0.9 s by its ticket so that the pieces of one blast land one after the other,
// and raises the slot's shown count when it lands.
public sealed partial class ViewController
{
    private const float FlightZ = -10f;

    /// <summary>The flight time of a ticket: 0.7 s, 0.8 s or 0.9 s for tickets 0, 1 and 2 (0.7 s for any other).</summary>
    public static float FlightSeconds(int ticket) => ticket switch { 1 => 0.8f, 2 => 0.9f, _ => 0.7f };

    /// <summary>{copy, image, slot, ticket}: a copy flies to the goal picture and is destroyed on landing.</summary>
    public IEnumerator animateFruitToTarget(object[] parms) => FlyToGoal(parms, pooled: false);

    /// <summary>{piece, image, slot, ticket}: a pooled piece flies to the goal picture and goes back to its pool on landing.</summary>
    public IEnumerator animateFruitToTargetPool(object[] parms) => FlyToGoal(parms, pooled: true);

    private IEnumerator FlyToGoal(object[] parms, bool pooled)
    {
        if (parms is not [SceneObject piece, var image, string slot, int ticket])
        {
            Game.Log.Error("a goal flight wants {piece, image, slot, ticket}; nothing flies");
            yield break;
        }
        if (piece.GetComponent<Shape>() is { } s) s.PreRow = 20;
        var vc2 = Game.ViewController2;
        while (vc2.isOktoUpdate_Items != "y") yield return null;
        int index = SoloSlot(slot);
        goalFlightsPending[index] = Math.Max(0, goalFlightsPending[index] - 1);
        SoloCounter(index)++;
        bool silent = Game.AI_Pensar.AIworking == "y" && Constants.showDebugText == "y";
        if (!silent && image is SceneObject target && !piece.IsDestroying)
        {
            var to = target.Transform.Position;
            Game.Engine.Tweens.Move(piece, new Vector3(to.X, to.Y, FlightZ), FlightSeconds(ticket));
        }
        yield return Wait.ForSeconds(FlightSeconds(ticket));
        if (pooled) vc2.ReturnToPool(piece);
        else if (!piece.IsDestroying) piece.Destroy();
        SoloLabelCounter(index)++;
        updateLabels();
    }

    /// <summary>A goal flight counted at once, without the flight.</summary>
    public void animateFruitToTarget_AI(string slot)
    {
        int index = SoloSlot(slot);
        SoloCounter(index)++;
        SoloLabelCounter(index)++;
        updateLabels();
    }

    /// <summary>A versus piece put over the item's cell flies to the moving side's single goal.</summary>
    public void preAnimateToTargetVs(SceneObject piece, SceneObject? item, int ordersTicket, string vsTurnin)
    {
        var vc2 = Game.ViewController2;
        if (giveCoinsBonus == "y")
        {
            vc2.ReturnToPool(piece);
            return;
        }
        var at = item?.Transform.Position ?? Vector3.Zero;
        piece.Transform.Position = new Vector3(at.X, at.Y, -2f);
        float scale = piece.GetComponent<Shape>()?.Color == ViewController2.LawnKind ? 0.2f : 1f;
        piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
        piece.SetActive(true);
        bool player = vsTurnin == "player";
        var image = vc2.VersusGoalImage("alone", player, orientacionSystem == "Landscape");
        Game.Engine.Routines.Start(this, animateFruitToTargetPoolVs(piece, image, player ? "alone" : "aloneOpp", ordersTicket, vsTurnin));
    }

    /// <summary>A versus flight: counts on the side of its slot and goes back to its pool on landing.</summary>
    public IEnumerator animateFruitToTargetPoolVs(SceneObject piece, SceneObject? image, string slot, int ordersTicket, string turno)
    {
        var vc2 = Game.ViewController2;
        while (vc2.isOktoUpdate_Items != "y") yield return null;
        bool opponent = slot.EndsWith("Opp", StringComparison.Ordinal);
        int pending = opponent ? PendingOpponent : PendingPlayer;
        goalFlightsPending[pending] = Math.Max(0, goalFlightsPending[pending] - 1);
        if (opponent) ordersCompltdVsOpp++;
        else ordersCompltdVs++;
        if (image is not null && !piece.IsDestroying)
        {
            var to = image.Transform.Position;
            Game.Engine.Tweens.Move(piece, new Vector3(to.X, to.Y, FlightZ), FlightSeconds(ordersTicket));
        }
        yield return Wait.ForSeconds(FlightSeconds(ordersTicket));
        vc2.ReturnToPool(piece);
        vc2.ShowVersusCounters();
    }

    /// <summary>A copy flies to the mower in 0.7 s; a colour's tail (72 to 78) lets the mower's charge go on 0.2 s after it lands.</summary>
    public IEnumerator animateFruitToMower(SceneObject copy, SceneObject mower, int tail)
    {
        var to = mower.Transform.Position;
        Game.Engine.Tweens.Move(copy, new Vector3(to.X, to.Y, FlightZ), 0.7f);
        yield return Wait.ForSeconds(0.7f);
        if (!copy.IsDestroying) copy.Destroy();
        if (tail is < 72 or > 78) yield break;
        yield return Wait.ForSeconds(0.2f);
        Game.ViewController2.oktoUpdateMower = "y";
    }
}
