namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class AdMobManager
{
    partial void RequestNextVideo() => Game.NotBuilt(nameof(RequestNextVideo));
}
