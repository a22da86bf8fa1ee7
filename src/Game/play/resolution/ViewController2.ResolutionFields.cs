namespace NukoFarm.Game;

// The mode fields of the match source and the versus hand-over flags of move resolution.
public sealed partial class ViewController2
{
    // Mode fields of the match source.
    public bool matchesWithoutSwipe, matchesSwipeToEmpty;
    public bool HMForBugsGone, HMForWaterBomb, HMForMielGone;
    public bool melonExploded;
    /// <summary>The cell of the exploding melon, and the origin of a move into an empty cell.</summary>
    public int rowA0, colA0;
    public int emptyTileRow, emptyTileColumn;
    /// <summary>The move still has to be spent; set by the swap, the double tap and the computer's move.</summary>
    public bool subtractOneMove;

    /// <summary>"y" while the versus hand-over refill drives resolution: the move's end then starts no turn change.</summary>
    public string from_Null_Vs = "n";
    /// <summary>"y" at the end of every settle check that reaches the end of a move.</summary>
    public string HM_Null_DoneVs = "n";
}
