using System.Globalization;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Play.Blast.BlastKinds;
using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game.Play.Blast;

// The floor under a blasted piece: one hit peels one layer of lawn or grass, takes a honey tile or uncovers
// a moon stone. A blocker standing on the cell keeps its floor whole, unless a mower crossed the cell this
// move, which peels the lawn down to one layer first.
public sealed class BlastFloor
{
    public BlastFloor(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    /// <summary>Honey tiles collected.</summary>
    public int mielCollected { get; private set; }

    /// <summary>A new level starts with no honey collected.</summary>
    public void ForgetHoney() => mielCollected = 0;

    /// <summary>One honey tile taken off the board.</summary>
    public void CollectHoney() => mielCollected++;

    /// <summary>The floor step of one entry; <paramref name="cell"/> is the piece now on its cell.</summary>
    internal void BlastFloorStep(Shape s, SceneObject cell, float x, float y, string vsTurnin)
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
                Vc.numberOfActualSand -= 2;
                Game.BlastGoals.SandFlight(vsTurnin, s);
                Game.BlastGoals.SandFlight(vsTurnin, s);
                u.sugarKind[row, column] = "sugar1";
            }
            if (u.sugarKind[row, column] == "sugar2")
            {
                Vc.numberOfActualSand -= 1;
                Game.BlastGoals.SandFlight(vsTurnin, s);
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

        bool splashes = !Game.MatchBlast.TesterSilent();
        string kind = u.sugarKind[row, column];
        if (kind is "sugar1" or "sugar2" or "sugar3")
        {
            if (kind == "sugar1")
            {
                u.sugarKind[row, column] = "none";
                sugar.DestroySugar(row, column);
            }
            else sugar.PeelLayer(row, column);
            if (splashes) Vc.ShowGrassBlast(x, y);
            Vc.numberOfActualSand -= 1;
            Game.BlastGoals.SandFlight(vsTurnin, s);
            ShowWaterLabel();
        }
        if (u.sugarKind[row, column] == "miel1" && cs.PowerType != "hjar")
        {
            u.sugarKind[row, column] = "none";
            sugar.DestroySugar(row, column);
            Vc.mielBlast(x, y);
            CollectHoney();
            ShowHoneyLabel();
        }
        switch (u.sugarKind[row, column])
        {
            case "grass1":
                u.sugarKind[row, column] = "none";
                sugar.DestroySugar(row, column);
                if (splashes) Vc.ShowGrassBlast(x, y);
                break;
            case "grass2":
                sugar.PeelLayer(row, column);
                if (splashes) Vc.ShowGrassBlast(x, y);
                break;
            default:
                if (u.sugarColor[row, column] == "moon")
                {
                    sugar.UpdateGrassMoon(row, column);
                    if (splashes) Vc.ShowGrassBlast(x, y);
                }
                else if (ShapeKinds.IsFruitColour(s.Color) && splashes)
                {
                    Vc.ShowFruitBlast(x, y, s.Color!);
                }
                break;
        }
    }

    /// <summary>The lawn order's count of layers left; its check mark once none is left. One writer: the goal counters.</summary>
    private void ShowWaterLabel()
    {
        if (Vc.targetStyle != "orders" || Vc.orderItems is not ("waterRedYellow" or "waterFlower" or "waterChoco" or "waterCanastos")) return;
        Vc.ShowGoalCounters();
    }

    /// <summary>The honey order's count, at most its target, with its check mark once the target is reached.</summary>
    private void ShowHoneyLabel()
    {
        if (Vc.targetStyle != "orders" || Vc.orderItems != "miel") return;
        Vc.ordersCompletedLabel = Math.Min(mielCollected, Vc.targetOrders);
        Vc.updateLabels();
    }
}
