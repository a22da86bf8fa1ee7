namespace NukoFarm.Game;

// The names of MatchFinder under ViewController2; each forwards to the game's MatchFinder.
public sealed partial class ViewController2
{
    public void resetHorizt_and_Verttstriped() => Game.MatchFinder.resetHorizt_and_Verttstriped();
    public void Reset_isCoheteEnd() => Game.MatchFinder.Reset_isCoheteEnd();
}
