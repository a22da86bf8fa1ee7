namespace NukoFarm.Game;

// The cells of the potion-and-striped sweep and of a joker swap.
public sealed partial class ViewController
{
    /// <summary>Cells of the potion-and-striped sweep: its row and column.</summary>
    public int potSTr_Row, potSTr_Col;
    /// <summary>Row and column of the joker of a joker swap.</summary>
    public int[] SunLocation = { 4, 4 };
}
