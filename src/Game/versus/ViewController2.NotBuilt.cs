namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game.
public sealed partial class ViewController2
{
    /// <summary>Refreshes the versus panel's counters of both sides.</summary>
    public void ShowVersusCounters() => Game.NotBuilt(nameof(ShowVersusCounters));
}
