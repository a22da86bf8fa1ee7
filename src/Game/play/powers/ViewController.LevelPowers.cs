using System.Numerics;

namespace NukoFarm.Game;

// A piece a level can start with that is made like a power: the mystery cube worth three extra moves. It
// grows in like a power but stays a cube until it is hit.
public sealed partial class ViewController
{
    public const int ThreeMovesCubeTemplate = 19;

    /// <summary>A mystery cube worth three extra moves, of the kind given ("3XtraM").</summary>
    public void CreateMystery3Moves(int row, int column, string kind)
    {
        if (Game.FruitsArray[row, column] is { } old) Game.ViewController2.DestroyRegOrFruitPool(old);
        var at = CellPosition(row, column);
        var cube = PutNewPiece(row, column, kind, MysteryLook(ThreeMovesCubeTemplate, kind), "m", "none", kind,
            at: new Vector3(at.X, at.Y, BottomRight.Z + zPoint));
        fruitShrink = cube;
        StartRun(UnShrinkNewFruitName, UnShrinkNewFruit(0.2f, cube));
        if (!(Game.TesterAtWork(TesterCondition.FastRun))) Game.SoundManager.au_StarAppear.Play();
    }
}
