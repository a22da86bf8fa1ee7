using NukoFarm.Game.Cycle.Start;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private NewLevelStart? _newLevelStart;

    /// <summary>What the scenes of this game hand to each other.</summary>
    public Universal Universal { get; } = new();

    /// <summary>The ways out of a finished level: the result's continue, the next level, the booster offer on the way, an online rematch.</summary>
    public NewLevelStart NewLevelStart => _newLevelStart ??= new NewLevelStart(this);
}
