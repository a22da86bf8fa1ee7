using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Blockers;

// A box, a waffle, a basket or a locked fruit takes one stage per hit: it pulses, waits, and a new piece of
// the next stage takes its place. The updater that places the next stage clocks the blast's entry out; the
// constructors count nothing, so a blocker placed outside a blast never finishes one early. Their routines are
// started under the view controller, as the rest of the blast's are.
public sealed partial class LayeredBlockers
{
    public LayeredBlockers(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    private static readonly WaitSeconds BoxStepWait = new(0.4f);
    private static readonly WaitSeconds LockStepWait = new(0.3f);
    public const float OpenedLockClockOutDelay = 0.02f;

    /// <summary>A box takes its hit: "box6" … "box2" become "box5" … "box1". Boxes do not wait for a joker's bolts.</summary>
    public IEnumerator UpdateBaskets(int row, int column, string isLast) => TakeHitRun(BlockerHit.Box, row, column, isLast);

    /// <summary>A basket ("C1" … "C3", one stage on, same colour) or a waffle ("waf1" … "waf5", one stage on) takes its hit.</summary>
    public IEnumerator UpdateCanastos(int row, int column, string isLast) => TakeHitRun(BlockerHit.Basket, row, column, isLast);

    /// <summary>A locked fruit takes its hit: "L3" and "L2" lose a lock; "L1" opens into a plain fruit of its colour from the pool.</summary>
    public IEnumerator UpdateLockedFruits(int row, int column, string isLast) => TakeHitRun(BlockerHit.Lock, row, column, isLast);

    /// <summary>A lock's stage change after its pulse: the hit still finishes its entry when something else took the cell meanwhile.</summary>
    private void FinishLockHit(int row, int column, SceneObject piece, Shape s, int colour, bool silent, string isLast)
    {
        if (Game.FruitsArray[row, column] is not { } now || now != piece)
        {
            Vc.ClockOutOfFruitsMakingMatches();
            return;
        }
        var at = piece.Transform.Position;
        if (!silent) Vc.ShowBlockerBroken(at.X, at.Y, piece);
        string stage = s.Activated!;
        string colourName = ViewController.ColourOrder[colour];
        Vc.TakeOff(row, column);
        if (stage != "L1")
        {
            Vc.addLockedFruit(row, column, stage == "L3" ? 7 + colour : colour, isLast);
            Vc.ClockOutOfFruitsMakingMatches();
            return;
        }
        Vc.PutOpenedFruit(row, column, colourName);
        if (silent) Vc.ClockOutOfFruitsMakingMatches();
        else Vc.ClockOutOfFruitsMakingMatchesDelayed(OpenedLockClockOutDelay);
    }

    /// <summary>A blocker on a cell a mower crossed this move goes at once, whatever its stage, and its entry is clocked out.</summary>
    private bool RemovedByMower(int row, int column)
    {
        var crossed = Game.Utilities.mowerPassed;
        if (crossed[row, column] != "y") return false;
        Vc.TakeOff(row, column);
        crossed[row, column] = "n";
        Vc.ClockOutOfFruitsMakingMatches();
        return true;
    }
}
