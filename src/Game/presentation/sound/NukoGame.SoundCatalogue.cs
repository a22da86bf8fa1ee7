using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private SoundCatalogue? _soundCatalogue;

    /// <summary>The effect sources, one per clip, made at start-up.</summary>
    public SoundCatalogue SoundCatalogue => _soundCatalogue ??= new SoundCatalogue(this);
}
