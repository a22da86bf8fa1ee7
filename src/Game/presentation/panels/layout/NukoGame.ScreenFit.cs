using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private ScreenFit? _screenFit;

    /// <summary>The camera fit to the board frame, the zoom controls and the board following the window's size.</summary>
    public ScreenFit ScreenFit => _screenFit ??= new ScreenFit(this);
}
