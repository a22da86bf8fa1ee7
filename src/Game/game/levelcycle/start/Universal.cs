namespace NukoFarm.Game.Cycle.Start;

/// <summary>
/// The values the scenes of one running game hand to each other: the reward the player chose on the
/// pre-level panel before the level start.
/// </summary>
public sealed class Universal
{
    /// <summary>"1 QV from Levels" once the player chose to start the level with a QV token for a video; empty otherwise.</summary>
    public string kindOfReward { get; private set; } = "";

    /// <summary>The player chose to start the level with that reward.</summary>
    public void ChooseReward(string reward) => kindOfReward = reward;

    /// <summary>The chosen reward was used, or the player went back without one.</summary>
    public void ForgetReward() => kindOfReward = "";
}
