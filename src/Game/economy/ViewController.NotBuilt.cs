namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController
{
    partial void RollLevelGem() => Game.NotBuilt(nameof(RollLevelGem));
    partial void UpdateMagicBar() => Game.NotBuilt(nameof(UpdateMagicBar));
    partial void SetGemSlidersFull() => Game.NotBuilt(nameof(SetGemSlidersFull));
    partial void StartBigAnimationGem() => Game.NotBuilt(nameof(StartBigAnimationGem));

    /// <summary>The coins panel, where coins are earned with videos.</summary>
    public void ShowBuyCoinsPanel() => Game.NotBuilt(nameof(ShowBuyCoinsPanel));
}
