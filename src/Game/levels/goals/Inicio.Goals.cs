using NukoFarm.Game.Levels.Goals;

namespace NukoFarm.Game;

// The names of the level's colours under Inicio; each forwards to the game's LevelColours.
public sealed partial class Inicio
{
    public string ok_Mystery_Flower => Game.LevelColours.ok_Mystery_Flower;
    public LockColourRanges lockColourRanges => Game.LevelColours.lockColourRanges;
}
