namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class Inicio
{
    /// <summary>Redraws the cherry-bomb meter for counts 0 to 5.</summary>
    public void ShowBombInidicators() => Game.NotBuilt(nameof(ShowBombInidicators));
}
