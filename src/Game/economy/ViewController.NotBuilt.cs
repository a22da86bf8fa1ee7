namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController
{
    /// <summary>The coins panel, where coins are earned with videos.</summary>
    public void ShowBuyCoinsPanel() => Game.NotBuilt(nameof(ShowBuyCoinsPanel));
}
