namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    /// <summary>Prepares the in-game gem bar for the kind of a blasted gem.</summary>
    public void magicItemSetUp(string kind) => Game.NotBuilt(nameof(magicItemSetUp));
}
