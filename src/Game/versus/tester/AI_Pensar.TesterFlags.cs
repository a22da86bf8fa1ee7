namespace NukoFarm.Game;

// The auto-play tester's switches, which the refill and the falls consult: with the tester at work new
// pieces are not faded, placed or unselected for show, and the falls skip their sound and overlap repair.
public sealed partial class AI_Pensar
{
    /// <summary>"y" while the tester's panel is open.</summary>
    public string AIworking = "n";
    /// <summary>"y" while the tester plays a whole level at speed.</summary>
    public string AI_WholeLevel = "n";
}
