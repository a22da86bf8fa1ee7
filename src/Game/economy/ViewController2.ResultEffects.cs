using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The level's magic item and the level-gem objects of the result effects.
public sealed partial class ViewController2
{
    /// <summary>The level's magic item, and the level-gem objects that may be in play.</summary>
    public SceneObject? magicItem;
    public SceneObject? OrangeGemInGame, BlueBerryGemInGame, CherriesGemInGame, AppleGemInGame, PearGemInGame, GuitarClearInGame, CrystalInGame;
    /// <summary>Which collection item the level offers ("TNT_Gem_", "CherryBGem_" ...).</summary>
    public string kindOfMagiItem = "";
    /// <summary>"y" after two tokens were swapped in the level; "y" once the level's cherry-bomb item was made.</summary>
    public string tntsSwapped = "n", cherryBMagicMade = "n";
}
