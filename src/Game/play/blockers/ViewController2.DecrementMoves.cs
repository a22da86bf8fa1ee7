namespace NukoFarm.Game;

// The flower-bed hand-shake of the move count.
public sealed partial class ViewController2
{
    /// <summary>The flower-bed hand-shake of the move count: flowers turned from fruits, their flight, the wait after it.</summary>
    public string flowertoFruitsGO = "n", flowersArrivedPassed = "n", flowersArrived = "y";
    public float florWait;
}
