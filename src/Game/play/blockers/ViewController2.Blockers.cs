namespace NukoFarm.Game;

// The names of the blockers' owners under ViewController2; each forwards to the game's owner.
public sealed partial class ViewController2
{
    // Watermelon
    public bool stopMelonActivated => Game.Watermelon.stopMelonActivated;

    // Written outside the melon too, so they stay here until those writers ask the melon by name:
    // isMelonPresent by the level load (levels/loading); isMelonExplosionHappening by the swap and the
    // selection (play/input), the end of the turn (play/endofturn) and move resolution (play/resolution).

    /// <summary>A watermelon stands on the board.</summary>
    public bool isMelonPresent;
    /// <summary>True while a melon explosion runs.</summary>
    public bool isMelonExplosionHappening;

    // Flower pots
    public string[,] Floweryn => Game.FlowerPots.FlowerCells;
    public string findFruitForFlowers() => Game.FlowerPots.FindFlowerCell();

    // Flower bed and mystery cubes: written also by the level load, the blast, the goal flights
    // (presentation/board), the end of the turn and the reward flights (economy), so they stay here.
    /// <summary>The flower-bed hand-shake of the move count: flowers turned from fruits, their flight, the wait after it.</summary>
    public string flowertoFruitsGO = "n", flowersArrivedPassed = "n", flowersArrived = "y";
    public float florWait;

    /// <summary>"y" when a mystery cube gave three extra moves during the move.</summary>
    public string _3XtraGiven = "n";
}
