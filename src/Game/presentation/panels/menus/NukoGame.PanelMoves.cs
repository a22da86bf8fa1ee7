using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private PanelMoves? _panelMoves;

    /// <summary>The panel operations the scene's buttons invoke.</summary>
    public PanelMoves PanelMoves => _panelMoves ??= new PanelMoves(this);
}
