namespace NukoFarm.Game;

/// <summary>
/// The values the scenes of one running game hand to each other: the reward the player chose on the
/// pre-level panel before the level start.
/// </summary>
public sealed class Universal
{
    /// <summary>"1 QV from Levels" once the player chose to start the level with a QV token for a video; empty otherwise.</summary>
    public string kindOfReward = "";
}

public sealed partial class NukoGame
{
    /// <summary>What the scenes of this game hand to each other.</summary>
    public Universal Universal { get; } = new();
}
