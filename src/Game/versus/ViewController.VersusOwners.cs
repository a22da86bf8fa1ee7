namespace NukoFarm.Game;

// The second and third goal counts of each side in a versus game (the first are the points counts).
public sealed partial class ViewController
{
    public int ordersCompltd2Vs, ordersCompltd3Vs, ordersCompltd2VsOpp, ordersCompltd3VsOpp;
}
