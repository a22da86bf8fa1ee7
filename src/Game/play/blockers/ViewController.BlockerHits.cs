using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the blockers' owners ask of the board's pieces: a piece taken off to its pool, a plain fruit put on
// its cell, the pulse of a hit piece, the break shown on it, and whether a joker's bolts are still on their way.
public sealed partial class ViewController
{
    /// <summary>The plain fruit an opened lock or cube leaves: from its pool, at the cell, scale 1, state "n".</summary>
    internal void PutOpenedFruit(int row, int column, string colour) =>
        PutPooled(row, column, Game.ViewController2.PoolOutFruit(colour), colour);

    internal void TakeOff(int row, int column)
    {
        if (Game.FruitsArray[row, column] is { } piece) Game.ViewController2.DestroyRegOrFruitPool(piece);
    }

    internal static bool OnBoard(int row, int column) => row is >= 0 and < Constants.Rows && column is >= 0 and < Constants.Columns;

    internal void StartPulse(int row, int column) =>
        StartRun(AnimateActivatedFruitName, animateActivatedFruit(row, column));

    internal void ShowBlockerBroken(float x, float y, SceneObject piece) => ShowBrokenEffect(x, y, piece);

    internal bool JokerBoltsInChain => JokerInChain;
}
