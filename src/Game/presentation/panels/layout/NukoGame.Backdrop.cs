using NukoFarm.Game.Presentation.Panels.Layout;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private Backdrop? _backdrop;

    /// <summary>The fades of the start background, the menu cover and the garden backdrop.</summary>
    public Backdrop Backdrop => _backdrop ??= new Backdrop(this);
}
