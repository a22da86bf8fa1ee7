using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private StartUpMusic? _startUpMusic;

    /// <summary>The background music and its switch.</summary>
    public StartUpMusic StartUpMusic => _startUpMusic ??= new StartUpMusic(this);
}
