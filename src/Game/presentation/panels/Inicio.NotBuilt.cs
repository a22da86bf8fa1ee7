namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class Inicio
{
    partial void StartInstructionLoop() => Game.NotBuilt(nameof(StartInstructionLoop));
}
