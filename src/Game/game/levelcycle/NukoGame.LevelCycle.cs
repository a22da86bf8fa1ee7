using NukoFarm.Game.Cycle;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private LevelCycle? _levelCycle;

    /// <summary>A level from the play request through its guarded start and its end steps to its counted result and back to the menu.</summary>
    public LevelCycle LevelCycle => _levelCycle ??= new LevelCycle(this);
}
