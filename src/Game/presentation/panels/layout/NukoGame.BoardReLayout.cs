using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardReLayout? _boardReLayout;

    /// <summary>The cards, panels and pieces put back on the board after a screen fit.</summary>
    public BoardReLayout BoardReLayout => _boardReLayout ??= new BoardReLayout(this);
}
