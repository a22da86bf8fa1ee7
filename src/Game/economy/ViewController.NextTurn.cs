namespace NukoFarm.Game;

// The level gem's roll and the magic bar of the next turn.
public sealed partial class ViewController
{
    public partial void RollLevelGem();
    public partial void UpdateMagicBar();
}
