using System.Collections;

namespace NukoFarm.Game;

// Rewards a mystery cube gives from its cell: coins, a life, three more moves. Each is credited and stored
// at once; the flight from the cell to its counter is not drawn.
public sealed partial class ViewController
{
    public const string GiveCoinsBonusPoints3Name = "GiveCoinsBonusPoints3";
    public const string GiveLiveIceName = "GiveLiveIce";
    public const string Give3XtraName = "Give3Xtra";

    /// <summary>{amount, row, column}: one coin each.</summary>
    public IEnumerator GiveCoinsBonusPoints3(object[] parms)
    {
        if (RewardAmount(parms, GiveCoinsBonusPoints3Name) is not { } amount) yield break;
        coins += amount;
        CoinsLabels();
    }

    /// <summary>{amount, row, column}: one life.</summary>
    public IEnumerator GiveLiveIce(object[] parms)
    {
        if (RewardAmount(parms, GiveLiveIceName) is null) yield break;
        lives += 1;
        livesLabels();
    }

    /// <summary>{amount, row, column}: three more moves.</summary>
    public IEnumerator Give3Xtra(object[] parms)
    {
        if (RewardAmount(parms, Give3XtraName) is null) yield break;
        movesLeft += 3;
        ShowMoves();
    }

    private int? RewardAmount(object[] parms, string routine)
    {
        if (parms is [int amount, int, int] && amount > 0) return amount;
        Game.Log.Error($"{routine} wants {{amount above 0, row, column}}; nothing given");
        return null;
    }
}
