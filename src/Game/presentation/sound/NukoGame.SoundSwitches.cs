using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private SoundSwitches? _soundSwitches;

    /// <summary>The sound switches and their icons.</summary>
    public SoundSwitches SoundSwitches => _soundSwitches ??= new SoundSwitches(this);
}
