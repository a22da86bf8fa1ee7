using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PanelFades? _panelFades;

    /// <summary>The fades of panels and large images; a newer fade on a panel ends the older one.</summary>
    public PanelFades PanelFades => _panelFades ??= new PanelFades();
}
