namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class SenraFunc
{
    partial void SEND_ReOrderLevel() => Game.NotBuilt(nameof(SEND_ReOrderLevel));
    partial void WaitForReOrderLevel() => Game.NotBuilt(nameof(WaitForReOrderLevel));
}
