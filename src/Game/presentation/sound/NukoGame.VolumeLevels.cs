using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private VolumeLevels? _volumeLevels;

    /// <summary>The music, effect and voice levels, their indicators and their controls.</summary>
    public VolumeLevels VolumeLevels => _volumeLevels ??= new VolumeLevels(this);
}
