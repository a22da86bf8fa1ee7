namespace NukoFarm.Game;

// What of this part is declared but not built yet: each says so once per game. A routine left unbuilt
// What of this part is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    partial void InitializePurplePools() => Game.NotBuilt(nameof(InitializePurplePools));
    partial void InitializeGreenPools() => Game.NotBuilt(nameof(InitializeGreenPools));
    partial void InitializePoolLawn() => Game.NotBuilt(nameof(InitializePoolLawn));
}
