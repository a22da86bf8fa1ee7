using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private BoardStartSlide? _boardStartSlide;

    /// <summary>The board-start panel's slide onto the bottom bar.</summary>
    public BoardStartSlide BoardStartSlide => _boardStartSlide ??= new BoardStartSlide(this);
}
