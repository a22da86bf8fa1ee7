namespace NukoFarm.Game;

// The gravity loop's next search when an armed power waits on the settled board: the chain pass fires it.
public sealed partial class ViewController
{
    // The armed chain is the powers' search (FruitsArray.GetMatchesFruitActivated): it fires the first armed
    // power met row by row and gives back its blast.
    public partial void ArmedChainMatches(ref MatchesInfo? found);

    public partial void ArmedChainMatches(ref MatchesInfo? found) => found = Game.FruitsArray.GetMatchesFruitActivated();
}
