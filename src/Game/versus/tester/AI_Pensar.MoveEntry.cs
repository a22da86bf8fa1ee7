namespace NukoFarm.Game;

// The auto-play tester's switches that the computer's move entry reads.
public sealed partial class AI_Pensar
{
    /// <summary>"y" while the auto-play tester pauses between moves.</summary>
    public string pause_AI = "n";
    /// <summary>"y" while the auto-play tester plays a level as the player would.</summary>
    public string AI_WholeLevelP = "n";
}
