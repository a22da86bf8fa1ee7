using System.Collections;
using NukoFarm.Game.Play.Blast;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The names of the blast's owners under ViewController; each forwards to the game's owner.
public sealed partial class ViewController
{
    // MatchBlast
    public const string Show2JokersExplosionName = MatchBlast.Show2JokersExplosionName, ShowMielExplosionName = MatchBlast.ShowMielExplosionName;
    public const int MeterMarkerTemplate = MatchBlast.MeterMarkerTemplate;
    public const float CherryFlashDelay = MatchBlast.CherryFlashDelay, TokenFlashDelay = MatchBlast.TokenFlashDelay;
    public float waitThunders => Game.MatchBlast.waitThunders;
    public string isLast => Game.MatchBlast.isLast;
    public string StripedPresent => Game.MatchBlast.StripedPresent;
    public string TNTPresent => Game.MatchBlast.TNTPresent;
    public IEnumerator DestroyMatch_BlastEffect(IReadOnlyList<SceneObject?> totalMatches, string vsTurnin) => Game.MatchBlast.DestroyMatch_BlastEffect(totalMatches, vsTurnin);
    /// <summary>True while the auto-play tester plays whole levels with the debug switch on: no effects, no waits.</summary>
    internal bool TesterSilent() => Game.MatchBlast.TesterSilent();
    internal bool JokerInChain => Game.MatchBlast.JokerInChain;

    // BlastFloor
    public int mielCollected => Game.BlastFloor.mielCollected;

    // BlastSteps
    public BlastSteps BlastSteps => Game.BlastSteps;
    public void ClockOutOfFruitsMakingMatches() => Game.BlastSteps.ClockOutOfFruitsMakingMatches();
    public void ClockOutOfFruitsMakingMatchesDelayed(float delay) => Game.BlastSteps.DelayedClockOut(delay);
    public void ShrinkOverTime(SceneObject? item) => Game.BlastSteps.Shrink(item);
    public void BigAndShrinkOverTime(SceneObject? item) => Game.BlastSteps.JokerGrow(item, Game.MatchBlast.waitThunders);
}
