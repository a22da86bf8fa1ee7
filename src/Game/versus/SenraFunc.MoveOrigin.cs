namespace NukoFarm.Game;

public sealed partial class SenraFunc
{
    /// <summary>The side that made the current move: a copy of the side to move ("player", "opp", or "none" outside versus games).</summary>
    public string HandleSwp_Origin = "none";
}
