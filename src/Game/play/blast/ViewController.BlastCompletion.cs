using System.Collections;
using System.Numerics;
using NukoFarm.Platform.Routines;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// How the entries of a blast finish. Whatever finishes an entry (its shrink, a bolt's shrink, a blocker's
// updater, a delayed clock-out) clocks it out exactly once through the one routine below, which also raises
// the step's done flag; so the order in which they finish does not matter.
public sealed partial class ViewController
{
    private static readonly WaitSeconds ShrinkStep = new(0.01f);
    private static readonly WaitSeconds JokerGrowStep = new(0.05f);
    private static readonly float[] ShrinkScales = { 0.9f, 0.8f, 0.7f };
    private static readonly float[] GrowScales = { 1.1f, 1.2f, 1.3f, 1.4f, 1.5f };

    /// <summary>One entry of the step's list is done; the step is done once every expected entry is.</summary>
    public void ClockOutOfFruitsMakingMatches()
    {
        fruitsClockedOutMatches++;
        if (fruitsClockedOutMatches >= TotalMatchesCuenta) IsMatchesDone = true;
    }

    /// <summary>The clock-out of an entry that finishes a little later.</summary>
    public IEnumerator ClockOutOfFruitsMakingMatchesDelayed(float delay)
    {
        yield return Wait.ForSeconds(delay);
        ClockOutOfFruitsMakingMatches();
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
        Game.ViewController2.destroyGreenIce = "y";
        ClockOutOfFruitsMakingMatches();
    }

    /// <summary>The joker of a joker chain: it waits for the bolts started before it, grows to 1.5 and shrinks away.</summary>
    public IEnumerator BigAndShrinkOverTime(SceneObject? item)
    {
        if (TesterSilent())
        {
            if (item is { IsDestroying: false }) Game.ViewController2.DestroyRegOrFruitPool(item);
            ClockOutOfFruitsMakingMatches();
            yield break;
        }
        float wait = waitThunders;
        if (wait > 0f) yield return Wait.ForSeconds(wait);
        foreach (var scale in GrowScales)
        {
            if (item is { IsDestroying: false }) item.Transform.LocalScale = new Vector3(scale, scale, scale);
            yield return JokerGrowStep;
        }
        Game.Engine.Routines.Start(this, ShrinkOverTime(item));
    }

    private void StartShrink(SceneObject? item) => Game.Engine.Routines.Start(this, ShrinkOverTime(item));
}
