using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private TouchSounds? _touchSounds;

    /// <summary>The refusal and combo sounds a touch can start.</summary>
    public TouchSounds TouchSounds => _touchSounds ??= new TouchSounds(this);
}
