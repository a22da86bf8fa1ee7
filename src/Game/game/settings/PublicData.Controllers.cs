namespace NukoFarm.Game;

// The shared values' way back to their game.

/// <summary>Values shared across scenes: the language and the social profile.</summary>
public sealed partial class PublicData
{
    public PublicData(NukoGame game) => Game = game;
    public NukoGame Game { get; }
}
