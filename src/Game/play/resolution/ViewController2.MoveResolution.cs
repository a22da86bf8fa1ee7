/*
 * Gives ViewController2 read-only views of MoveResolution's mode fields and versus flags, each
 * read afresh at every access.
 */
namespace NukoFarm.Game;

// The names of MoveResolution under ViewController2; each forwards to the game's MoveResolution.
public sealed partial class ViewController2
{
    /// <summary>
    /// The settle check sets this before it restarts for a refill, a match or a river step, but not
    /// for an activated power.
    /// </summary>
    public bool matchesWithoutSwipe => Game.MoveResolution.matchesWithoutSwipe;
    public bool matchesSwipeToEmpty => Game.MoveResolution.matchesSwipeToEmpty;
    public bool HMForBugsGone => Game.MoveResolution.HMForBugsGone;
    public bool HMForWaterBomb => Game.MoveResolution.HMForWaterBomb;
    public bool HMForMielGone => Game.MoveResolution.HMForMielGone;
    public bool melonExploded => Game.MoveResolution.melonExploded;
    public int rowA0 => Game.MoveResolution.rowA0;
    public int colA0 => Game.MoveResolution.colA0;
    public int emptyTileRow => Game.MoveResolution.emptyTileRow;
    public int emptyTileColumn => Game.MoveResolution.emptyTileColumn;
    public bool subtractOneMove => Game.MoveResolution.subtractOneMove;
    /// <summary>
    /// Only "n" lets the settle check start the turn change; HM_Null_DoneVs becomes "y" either way.
    /// </summary>
    public string from_Null_Vs => Game.MoveResolution.from_Null_Vs;
    public string HM_Null_DoneVs => Game.MoveResolution.HM_Null_DoneVs;
}
