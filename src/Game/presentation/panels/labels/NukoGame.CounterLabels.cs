using NukoFarm.Game.Presentation.Panels.Labels;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CounterLabels? _counterLabels;

    /// <summary>The level's move and goal counters.</summary>
    public CounterLabels CounterLabels => _counterLabels ??= new CounterLabels(this);
}
