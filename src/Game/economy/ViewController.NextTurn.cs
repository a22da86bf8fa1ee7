namespace NukoFarm.Game;

// The level gem's roll and the magic bar of the next turn.
public sealed partial class ViewController
{
    partial void RollLevelGem();
    partial void UpdateMagicBar();
}
