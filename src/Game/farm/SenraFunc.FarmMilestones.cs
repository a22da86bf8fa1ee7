namespace NukoFarm.Game;

// The farm's word on a play request. The farm's milestone dialogues belong to the farm; this build has none
// to open, so every request goes on.
public sealed partial class SenraFunc
{
    /// <summary>"y" when the farm has opened a milestone dialogue for the level and the request must wait for it.</summary>
    public string isMyFarmItemLevel(int level, string fromMenu) => "n";
}
