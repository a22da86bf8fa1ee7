namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController
{
    public partial void RollLevelGem() => Game.NotBuilt(nameof(RollLevelGem));
    public partial void UpdateMagicBar() => Game.NotBuilt(nameof(UpdateMagicBar));
    public partial void SetGemSlidersFull() => Game.NotBuilt(nameof(SetGemSlidersFull));
    public partial void StartBigAnimationGem() => Game.NotBuilt(nameof(StartBigAnimationGem));
}
