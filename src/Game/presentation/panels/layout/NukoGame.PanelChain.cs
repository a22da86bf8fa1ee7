using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PanelChain? _panelChain;

    /// <summary>The bars around the board snapped to the screen's edges, and the board's place on screen.</summary>
    public PanelChain PanelChain => _panelChain ??= new PanelChain(this);
}
