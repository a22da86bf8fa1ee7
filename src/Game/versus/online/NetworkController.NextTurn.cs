namespace NukoFarm.Game;

// The fall-sync counters of an online game, which the hand-over of a turn resets.
public sealed partial class NetworkController
{
    /// <summary>The fall-sync counters of an online game, reset at every hand-over.</summary>
    public int GET_Ref_Number, SEND_Ref_Number, arraysReceived = -1;
}
