using NukoFarm.Game.Presentation.Panels.Tutorials;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private InfoPanels? _infoPanels;

    /// <summary>The explanation panels' slides and closes.</summary>
    public InfoPanels InfoPanels => _infoPanels ??= new InfoPanels(this);
}
