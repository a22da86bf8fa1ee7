namespace NukoFarm.Game;

// The target count of a "cups" goal, taken from the starting board.
public sealed partial class ViewController2
{
    /// <summary>A "cups" goal asks for every box on the starting board, whatever the goal table said.</summary>
    public void findTargetOrderAmnt()
    {
        var vc = Game.ViewController;
        if (vc.orderItems != "cups") return;
        vc.targetOrders = Game.Inicio.CountPieces(Inicio.IsBox);
    }
}
