namespace NukoFarm.Game.Play.Gravity;

/// <summary>
/// Lets the pieces fall and refills the board after a step of a move: the gravity loop and its passes, the
/// fall animation and the river falls, the new pieces and their colours, and the board's counters.
/// </summary>
public sealed partial class BoardGravity
{
    public BoardGravity(NukoGame game) => Game = game;

    public NukoGame Game { get; }
    private ViewController VC => Game.ViewController;
    private ViewController2 VC2 => Game.ViewController2;

    /// <summary>The gravity flags a level starts with: no armed piece or sweep pending, no honey jar owed.</summary>
    public void ResetBeforeLevel()
    {
        isActivatedFruitOnBoard = isPotionStripedON = "n";
        MielsToAdd = 0;
    }

    /// <summary>No piece kind of the last level stays marked as in play.</summary>
    public void ClearLevelKinds()
    {
        flowerInLevel = cohetesInLevel = "n";
        canastosInLevel = "n";
        isR_FruitPresent = "n";
    }

    /// <summary>The bugs brought down start again from none.</summary>
    public void ClearBugsGone() => bugsGone = LadyBugsGone = BeesGone = BflyGone = 0;
}
