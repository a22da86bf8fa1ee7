namespace NukoFarm.Game;

// The economy's names under the set-up controller: the gem the level may carry and the gem kinds in play;
// each forwards to the owner that keeps it.
public sealed partial class Inicio
{
    public string gem_if_magic => Game.LevelGems.gem_if_magic;
    public string magicInLevel => Game.LevelGems.magicInLevel;
    public string amethystInLevel => Game.LevelGems.amethystInLevel;
    public string sapphireInLevel => Game.LevelGems.sapphireInLevel;
    public string rubiInLevel => Game.LevelGems.rubiInLevel;
    public string emeraldInLevel => Game.LevelGems.emeraldInLevel;
    public string diamondInLevel => Game.LevelGems.diamondInLevel;
    public string blackDiamondInLevel => Game.LevelGems.blackDiamondInLevel;
}
