using System.Globalization;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.BlastKinds;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

// The floor under a blasted piece: one hit peels one layer of lawn or grass, takes a honey tile or uncovers
// a moon stone. A blocker standing on the cell keeps its floor whole, unless a mower crossed the cell this
// move, which peels the lawn down to one layer first.
public sealed partial class ViewController
{
    /// <summary>Honey tiles collected.</summary>
    public int mielCollected;

    /// <summary>The floor step of one entry; <paramref name="cell"/> is the piece now on its cell.</summary>
    private void BlastFloorStep(Shape s, SceneObject cell, float x, float y, string vsTurnin)
    {
        var u = Game.Utilities;
        var sugar = Game.SugarManager;
        int row = s.Row, column = s.Column;
        var cs = cell.GetComponent<Shape>();
        if (cs is null) return;
        bool reached;
        if (u.mowerPassed[row, column] == "y")
        {
            // The mower's run takes every layer but the last: one sand flight per layer it takes.
            if (u.sugarKind[row, column] == "sugar3")
            {
                numberOfActualSand -= 2;
                SandFlight(vsTurnin, s);
                SandFlight(vsTurnin, s);
                u.sugarKind[row, column] = "sugar1";
            }
            if (u.sugarKind[row, column] == "sugar2")
            {
                numberOfActualSand -= 1;
                SandFlight(vsTurnin, s);
                u.sugarKind[row, column] = "sugar1";
            }
            if (u.sugarKind[row, column] == "grass2") u.sugarKind[row, column] = "grass1";
            reached = !(cs.Activated == Mower && !IsReadyMower(cs.Color));
        }
        else
        {
            reached = !In(FloorKeepingStates, cs.Activated) && cs.Color != "tierra";
        }
        if (!reached) return;

        bool splashes = !TesterSilent();
        string kind = u.sugarKind[row, column];
        if (kind is "sugar1" or "sugar2" or "sugar3")
        {
            if (kind == "sugar1")
            {
                u.sugarKind[row, column] = "none";
                sugar.DestroySugar(row, column);
            }
            else sugar.PeelLayer(row, column);
            if (splashes) ShowGrassBlast(x, y);
            numberOfActualSand -= 1;
            SandFlight(vsTurnin, s);
            ShowWaterLabel();
        }
        if (u.sugarKind[row, column] == "miel1" && cs.PowerType != "hjar")
        {
            u.sugarKind[row, column] = "none";
            sugar.DestroySugar(row, column);
            mielBlast(x, y);
            mielCollected++;
            ShowHoneyLabel();
        }
        switch (u.sugarKind[row, column])
        {
            case "grass1":
                u.sugarKind[row, column] = "none";
                sugar.DestroySugar(row, column);
                if (splashes) ShowGrassBlast(x, y);
                break;
            case "grass2":
                sugar.PeelLayer(row, column);
                if (splashes) ShowGrassBlast(x, y);
                break;
            default:
                if (u.sugarColor[row, column] == "moon")
                {
                    sugar.UpdateGrassMoon(row, column);
                    if (splashes) ShowGrassBlast(x, y);
                }
                else if (ShapeKinds.IsFruitColour(s.Color) && splashes)
                {
                    ShowFruitBlast(x, y, s.Color!);
                }
                break;
        }
    }

    /// <summary>In a lawn versus game each peeled layer flies to the moving side's goal while both sides are below the target.</summary>
    private void SandFlight(string vsTurnin, Shape entry)
    {
        if (orderItems != "sandVs" || !VersusRoom()) return;
        var piece = Game.ViewController2.PoolOutLawn();
        if (piece is null) return;
        goalFlightsPending[vsTurnin == "player" ? PendingPlayer : PendingOpponent]++;
        preAnimateToTargetVs(piece, entry.Owner, _ordersTicket, vsTurnin);
    }

    /// <summary>The lawn order's count of layers left; its check mark once none is left. One writer: the goal counters.</summary>
    private void ShowWaterLabel()
    {
        if (targetStyle != "orders" || orderItems is not ("waterRedYellow" or "waterFlower" or "waterChoco" or "waterCanastos")) return;
        ShowGoalCounters();
    }

    /// <summary>The honey order's count, at most its target, with its check mark once the target is reached.</summary>
    private void ShowHoneyLabel()
    {
        if (targetStyle != "orders" || orderItems != "miel") return;
        ordersCompletedLabel = Math.Min(mielCollected, targetOrders);
        updateLabels();
    }
}
