using NukoFarm.Game.Presentation.Panels.Labels;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private FloatingNotices? _floatingNotices;

    /// <summary>The short notices that pop up over the board and fade.</summary>
    public FloatingNotices FloatingNotices => _floatingNotices ??= new FloatingNotices(this);
}
