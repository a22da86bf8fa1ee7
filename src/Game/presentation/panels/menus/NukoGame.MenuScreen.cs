using NukoFarm.Game.Presentation.Panels.Menus;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private MenuScreen? _menuScreen;

    /// <summary>The screen's kind, the levels panel's opening and the clear-board control.</summary>
    public MenuScreen MenuScreen => _menuScreen ??= new MenuScreen(this);
}
