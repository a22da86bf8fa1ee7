namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    /// <summary>The magical items' explanation, opened by the settings' magical-items control.</summary>
    public partial void showMagicExplain();

    public partial void showMagicExplain() => Game.NotBuilt(nameof(showMagicExplain));
}
