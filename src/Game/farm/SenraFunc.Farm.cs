namespace NukoFarm.Game;

// The farm's word on a play request.
public sealed partial class SenraFunc
{
    public int tempLevelMyFarm => Game.FarmMilestones.tempLevelMyFarm;

    /// <summary>"y" when the farm has opened a talk or a milestone item for the level and the request must wait for it.</summary>
    public string isMyFarmItemLevel(int nivelin, string fromGame) => Game.FarmMilestones.isMyFarmItemLevel(nivelin, fromGame);
}
