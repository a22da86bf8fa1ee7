namespace NukoFarm.Game;

// The names of Watermelon under ViewController2; each forwards to the game's Watermelon.
public sealed partial class ViewController2
{
    public bool stopMelonActivated => Game.Watermelon.stopMelonActivated;

    // Written outside the melon too, so they stay here until those writers ask the melon by name:
    // isMelonPresent by the level load (levels/loading); isMelonExplosionHappening by the swap and the
    // selection (play/input), the end of the turn (play/endofturn) and move resolution (play/resolution).

    /// <summary>A watermelon stands on the board.</summary>
    public bool isMelonPresent;
    /// <summary>True while a melon explosion runs.</summary>
    public bool isMelonExplosionHappening;
}
