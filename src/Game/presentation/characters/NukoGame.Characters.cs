/*
 * Gives the running game its character helpers, each built with this game on first read and then
 * kept in its field.
 */
using NukoFarm.Game.Characters;

namespace NukoFarm.Game;

// The running game's handles on the characters.
public sealed partial class NukoGame
{
    private CharacterRoster? _characterRoster;
    private CharacterPlacement? _characterPlacement;
    private GameOverDogs? _gameOverDogs;
    private CharacterTriggers? _characterTriggers;

    public CharacterRoster CharacterRoster => _characterRoster ??= new(this);
    public CharacterPlacement CharacterPlacement => _characterPlacement ??= new(this);
    /// <summary>
    /// Later reads return the same object, so its Dogs list persists between calls.
    /// </summary>
    public GameOverDogs GameOverDogs => _gameOverDogs ??= new(this);
    public CharacterTriggers CharacterTriggers => _characterTriggers ??= new(this);
}
