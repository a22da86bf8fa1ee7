namespace NukoFarm.Game;

// Goal pieces collected so far, raised by the blast; the basket refill weighs them against the target.
public sealed partial class ViewController
{
    public int ordersCompleted;
    public int ordersCompleted2;
    public int ordersCompleted3;
}
