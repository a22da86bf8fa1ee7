using NukoFarm.Game.Presentation.Panels.Prelevel;

namespace NukoFarm.Game;

public sealed partial class NukoGame
{
    private CharacterEntrance? _characterEntrance;

    /// <summary>The character's entrance beside the board as a level opens.</summary>
    public CharacterEntrance CharacterEntrance => _characterEntrance ??= new CharacterEntrance(this);
}
