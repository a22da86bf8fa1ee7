namespace NukoFarm.Game;

// The gravity loop's next search when an armed power waits on the settled board: the chain pass fires it.
public sealed partial class ViewController
{
    partial void ArmedChainMatches(ref MatchesInfo? found) => found = Game.FruitsArray.GetMatchesFruitActivated();
}
