using NukoFarm.Game.Presentation.Sound;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CharacterVoices? _characterVoices;

    /// <summary>The chosen character's voice set and the dog barks.</summary>
    public CharacterVoices CharacterVoices => _characterVoices ??= new CharacterVoices(this);
}
