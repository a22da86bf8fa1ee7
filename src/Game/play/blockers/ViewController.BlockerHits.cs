using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// A box, a waffle, a basket or a locked fruit takes one stage per hit: it pulses, waits, and a new piece of
// the next stage takes its place. The updater that places the next stage clocks the blast's entry out; the
// constructors count nothing, so a blocker placed outside a blast never finishes one early.
public sealed partial class ViewController
{
    private static readonly WaitSeconds BoxStepWait = new(0.4f);
    private static readonly WaitSeconds LockStepWait = new(0.3f);
    public const float OpenedLockClockOutDelay = 0.02f;

    /// <summary>A box takes its hit: "box6" … "box2" become "box5" … "box1". Boxes do not wait for a joker's bolts.</summary>
    public IEnumerator UpdateBaskets(int row, int column, string isLast)
    {
        if (RemovedByMower(row, column)) yield break;
        int next = Game.FruitsArray[row, column]?.GetComponent<Shape>()?.Color switch
        {
            "box2" => 0, "box3" => 1, "box4" => 2, "box5" => 3, "box6" => 4, _ => -1,
        };
        if (next >= 0)
        {
            if (!TesterSilent())
            {
                StartPulse(row, column);
                yield return BoxStepWait;
            }
            TakeOff(row, column);
            addBox(row, column, next, isLast);
        }
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>A basket ("C1" … "C3", one stage on, same colour) or a waffle ("waf1" … "waf5", one stage on) takes its hit.</summary>
    public IEnumerator UpdateCanastos(int row, int column, string isLast)
    {
        yield return WaitForJokerBolts(row, column);
        if (RemovedByMower(row, column)) yield break;
        var s = Game.FruitsArray[row, column]?.GetComponent<Shape>();
        int colour = s is null ? -1 : Array.IndexOf(ColourOrder, s.Color);
        int basket = s?.Activated switch
        {
            "C1" when colour >= 0 => 7 + colour, "C2" when colour >= 0 => 14 + colour, "C3" when colour >= 0 => 21 + colour, _ => -1,
        };
        int waffle = s?.Color switch { "waf1" => 8, "waf2" => 9, "waf3" => 10, "waf4" => 11, "waf5" => 12, _ => -1 };
        if (basket >= 0 || waffle >= 0)
        {
            StartPulse(row, column);
            yield return BoxStepWait;
            TakeOff(row, column);
            if (basket >= 0) addCanasto(row, column, basket, isLast);
            else addBox(row, column, waffle, isLast);
        }
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>A locked fruit takes its hit: "L3" and "L2" lose a lock; "L1" opens into a plain fruit of its colour from the pool.</summary>
    public IEnumerator UpdateLockedFruits(int row, int column, string isLast)
    {
        yield return WaitForJokerBolts(row, column);
        if (RemovedByMower(row, column)) yield break;
        var piece = Game.FruitsArray[row, column];
        var s = piece?.GetComponent<Shape>();
        int colour = s is null ? -1 : Array.IndexOf(ColourOrder, s.Color);
        if (piece is null || s is null || colour < 0 || s.Activated is not ("L1" or "L2" or "L3"))
        {
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        bool silent = TesterSilent();
        if (!silent)
        {
            StartPulse(row, column);
            yield return LockStepWait;
        }
        if (Game.FruitsArray[row, column] is not { } now || now != piece)
        {
            // Something else took the cell meanwhile; the hit still finishes its entry.
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        var at = piece.Transform.Position;
        if (!silent) ShowBrokenEffect(at.X, at.Y, piece);
        string stage = s.Activated!;
        string colourName = ColourOrder[colour];
        TakeOff(row, column);
        if (stage != "L1")
        {
            addLockedFruit(row, column, stage == "L3" ? 7 + colour : colour, isLast);
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        PutOpenedFruit(row, column, colourName);
        if (silent) ClockOutOfFruitsMakingMatches();
        else ClockOutOfFruitsMakingMatchesDelayed(OpenedLockClockOutDelay);
    }

    /// <summary>The plain fruit an opened lock or cube leaves: from its pool, at the cell, scale 1, state "n".</summary>
    private void PutOpenedFruit(int row, int column, string colour) =>
        PutPooled(row, column, Game.ViewController2.PoolOutFruit(colour), colour);

    /// <summary>In a joker chain a lock, a basket or a waffle changes only once the joker's bolts have struck.</summary>
    private IEnumerator WaitForJokerBolts(int row, int column)
    {
        if (Game.FruitsArray[row, column] is null || !JokerInChain) yield break;
        while (Game.ViewController2.isOktoUpdate_Items != "y") yield return null;
    }

    /// <summary>A blocker on a cell a mower crossed this move goes at once, whatever its stage, and its entry is clocked out.</summary>
    private bool RemovedByMower(int row, int column)
    {
        var crossed = Game.Utilities.mowerPassed;
        if (crossed[row, column] != "y") return false;
        TakeOff(row, column);
        crossed[row, column] = "n";
        ClockOutOfFruitsMakingMatches();
        return true;
    }

    private void TakeOff(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } piece) Game.ViewController2.DestroyRegOrFruitPool(piece);
    }

    private void StartPulse(int row, int column) =>
        Game.Engine.Routines.Start(this, AnimateActivatedFruitName, animateActivatedFruit(row, column));
}
