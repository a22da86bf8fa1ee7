

using NukoFarm.Game.Economy;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The economy's names under this controller; each forwards to the owner that keeps it.
public sealed partial class SenraFunc
{
    /// <summary>A scene control that empties the three booster stocks; nothing in the game calls it.</summary>
    public void Delete_Powers() => Game.Counters.DeleteBoosters();
    public string gem_if_magic() => Game.LevelGems.DrawGem();
    public string SuitableForMagic() => Game.LevelGems.SuitableForMagic();
    public string enoughForMagic() => Game.LevelGems.enoughForMagic();
    public void isMagicLevel() => Game.LevelGems.isMagicLevel();
    public int magicalOnBoard() => Game.LevelGems.magicalOnBoard();

    public string is_3D_item(SceneObject? item) => Game.ItemFades.is_3D_item(item);
    public SceneObject? findFirstChild3D(SceneObject item) => Game.ItemFades.findFirstChild3D(item);
    public void if_MaterialChangable(SceneObject? item, string kind) => Game.ItemFades.if_MaterialChangable(item, kind);
    public void alpha0_3D(SceneObject? item) => Game.ItemFades.alpha0_3D(item);
    public void alpha1_3D(SceneObject? item) => Game.ItemFades.alpha1_3D(item);
    public void assignAlpha3D(SceneObject? item, float alpha) => Game.ItemFades.assignAlpha3D(item, alpha);
    public void turn3DFade() => Game.ItemFades.turn3DFade();
    internal float Alpha3D(SceneObject item) => Game.ItemFades.Alpha3D(item);
    /// <summary>Whether a piece of this colour and power is drawn as a 3D model.</summary>
    public static bool Is3DKind(string? color, string? powerType) => ItemFades.Is3DKind(color, powerType);
}
