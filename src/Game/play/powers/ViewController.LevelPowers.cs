namespace NukoFarm.Game;

// A piece a level can start with that is made like a power: the mystery cube worth three extra moves.
public sealed partial class ViewController
{
    /// <summary>A mystery cube worth three extra moves.</summary>
    public void CreateMystery3Moves(int row, int column, string kind)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        add_Mystery(row, column, 19, "y");
    }
}
