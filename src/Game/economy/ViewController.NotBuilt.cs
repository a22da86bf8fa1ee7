namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController
{
    partial void RollLevelGem() => Game.NotBuilt(nameof(RollLevelGem));
    partial void UpdateMagicBar() => Game.NotBuilt(nameof(UpdateMagicBar));
    partial void SetGemSlidersFull() => Game.NotBuilt(nameof(SetGemSlidersFull));
    partial void StartBigAnimationGem() => Game.NotBuilt(nameof(StartBigAnimationGem));

    /// <summary>The booster shop, reached from a use panel's get-more control.</summary>
    public void ShowBuyPowersPanel() => Game.NotBuilt(nameof(ShowBuyPowersPanel));
}
