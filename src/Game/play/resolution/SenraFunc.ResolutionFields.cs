namespace NukoFarm.Game;

// The side whose move resolution is resolving.
public sealed partial class SenraFunc
{
    /// <summary>The side whose move is being resolved: "player", "opp", or "none" outside versus games.</summary>
    public string Hm_Origin = "none";
}
