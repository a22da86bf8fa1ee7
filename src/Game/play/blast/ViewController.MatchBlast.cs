using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The blast of one cascade step. It walks the step's list once: a blocker takes its hit and stays (a lock,
// basket, box or waffle one stage down), every other piece shrinks away and goes back to its pool. Each
// entry clocks out once, also when its piece is already gone, and the step's done flag rises with the
// last clock-out; an empty list is done at once.
public sealed partial class ViewController
{
    private static readonly WaitSeconds ShrinkStep = new(0.01f);
    private static readonly float[] ShrinkScales = { 0.9f, 0.8f, 0.7f };

    /// <summary>The blast of the step's list for the side that moved.</summary>
    public IEnumerator DestroyMatch_BlastEffect(IReadOnlyList<SceneObject?> totalMatches, string vsTurnin)
    {
        var vc2 = Game.ViewController2;
        var board = Game.FruitsArray;
        pausePowers = "n";
        if (totalMatches.Count == 0) IsMatchesDone = true;
        foreach (var entry in totalMatches)
        {
            var s = entry?.GetComponent<Shape>();
            if (entry is null || s?.Activated == "mower")
            {
                TotalMatchesCuenta--;
                if (fruitsClockedOutMatches >= TotalMatchesCuenta) IsMatchesDone = true;
                continue;
            }
            if (s is not null && HitBlocker(s))
            {
                ClockOutOfFruitsMakingMatches();
                continue;
            }
            switch (s?.PowerType)
            {
                case "trebol": pausePowers = "t"; break;
                case "cherryBomb": pausePowers = "cherryB"; break;
                case "potion": pausePowers = "p"; break;
                case "firecracker": pausePowers = "y"; break;
                case "striped" or "stripedV": pausePowers = "y"; break;
            }
            if (s?.Color == "bomb00") Game.Engine.Routines.Stop(this, AnimateBomb00Name);
            Game.Engine.Routines.Start(this, ShrinkOverTime(entry));
        }

        board.isPowerinFinalChain = board.isQVinFinalChain = board.isPotioninFinalChain = "n";
        board.isJokerinChain = board.isJokerinChain2 = board.isStarinFinalChain = "n";
        board.isTrebolinChain = board.isTrebolinChain2 = board.isFirecracker = "n";
        board.is3CohetesInFinalChain = board.isMowerinChain = "n";
        vc2.Reset_isCoheteEnd();
        yield break;
    }

    /// <summary>Shrinks a piece in three 0.01 s steps, returns it to its pool and clocks it out; a piece already gone clocks out all the same.</summary>
    public IEnumerator ShrinkOverTime(SceneObject? item)
    {
        bool atOnce = Game.AI_Pensar.AIworking == "y" && Game.showDebugText == "y";
        if (!atOnce)
            foreach (var scale in ShrinkScales)
            {
                if (item is { IsDestroying: false }) item.Transform.LocalScale = new Vector3(scale, scale, scale);
                yield return ShrinkStep;
            }
        if (item is { IsDestroying: false }) Game.ViewController2.DestroyRegOrFruitPool(item);
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>One entry of the step's list is done.</summary>
    public void ClockOutOfFruitsMakingMatches()
    {
        fruitsClockedOutMatches++;
        if (fruitsClockedOutMatches >= TotalMatchesCuenta) IsMatchesDone = true;
    }

    /// <summary>
    /// A blocker's hit: locks, baskets, boxes and waffles go one stage down and stay; mystery cubes, melon
    /// quarters, pots, soil and rocket boxes stay as they are. Their last stages (a basket at "C4", "box1",
    /// "waf6") are removed like a piece. False for anything that is not a blocker.
    /// </summary>
    private static bool HitBlocker(Shape s)
    {
        string? next = s.Activated switch { "L3" => "L2", "L2" => "L1", "L1" => "n", "C1" => "C2", "C2" => "C3", "C3" => "C4", _ => null };
        if (next is not null)
        {
            Restamp(s, next, s.Color!);
            return true;
        }
        string? nextKind = s.Color switch
        {
            "box6" => "box5", "box5" => "box4", "box4" => "box3", "box3" => "box2", "box2" => "box1",
            "waf1" => "waf2", "waf2" => "waf3", "waf3" => "waf4", "waf4" => "waf5", "waf5" => "waf6",
            _ => null,
        };
        if (nextKind is not null)
        {
            Restamp(s, s.Activated!, nextKind);
            return true;
        }
        if (s.Color is "box1" or "waf6" || s.Activated == "C4") return false;
        return (s.Activated is "b" or "wf" or "m" or "w" or "F2" or "F3" && s.Color != "Chocolate")
            || s.Color is "Pot0" or "Pot1" or "Pot2" or "Pot3" or "tierra";
    }

    private static void Restamp(Shape s, string activated, string color)
    {
        if (string.IsNullOrEmpty(s.PowerType) || string.IsNullOrEmpty(activated) || string.IsNullOrEmpty(color)) return;
        s.Assign(activated, s.PowerType, color, s.Row, s.Column, s.PreRow, s.PreColumn, s.PosY);
    }
}
