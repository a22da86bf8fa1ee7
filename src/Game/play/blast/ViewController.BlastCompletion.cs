using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// How the entries of a blast finish. Whatever finishes an entry (its shrink, a bolt's shrink, a blocker's
// updater, a delayed clock-out) clocks it out exactly once through the one routine below, which also raises
// the step's done flag; so the order in which they finish does not matter.
public sealed partial class ViewController
{
    /// <summary>One entry of the step's list is done; the step is done once every expected entry is.</summary>
    public void ClockOutOfFruitsMakingMatches()
    {
        Game.MoveResolution.AddFruitsClockedOutMatches(1);
        if (fruitsClockedOutMatches >= TotalMatchesCuenta) Game.MoveResolution.SetIsMatchesDone(true);
    }

    private BlastSteps? _blastSteps;

    /// <summary>The running shrinks and late clock-outs of the blasts.</summary>
    public BlastSteps BlastSteps => _blastSteps ??= new BlastSteps(Game, this);

    /// <summary>Clocks an entry out that finishes a little later.</summary>
    public void ClockOutOfFruitsMakingMatchesDelayed(float delay) => BlastSteps.DelayedClockOut(delay);

    /// <summary>Shrinks a piece in three 0.01 s steps, returns it to its pool and clocks it out; a piece already gone clocks out all the same.</summary>
    public void ShrinkOverTime(SceneObject? item) => BlastSteps.Shrink(item);

    /// <summary>The joker of a joker chain: it waits for the bolts started before it, grows to 1.5 and shrinks away.</summary>
    public void BigAndShrinkOverTime(SceneObject? item) => BlastSteps.JokerGrow(item, waitThunders);
}
