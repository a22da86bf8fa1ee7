using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Input;

// The re-aim of a swap whose second object turned out to be a floor sprite instead of the piece above it.
public sealed partial class SwapExecution
{
    /// <summary>The piece standing on the floor sprite's cell is put on its cell and the swap starts again with it.</summary>
    public void FixErrorWrongSwipe(SceneObject? Fruit2)
    {
        string prefix = Fruit2 is null ? BoardTouch.NothingPrefix : BoardTouch.PrefixOf(Fruit2.Name);
        if (!ViewController.WrongSwipePrefixes.Contains(prefix)) return;
        var p = Fruit2!.Transform.Position;
        int row = SenraFunc.findRowItem(p.Y), column = SenraFunc.findColItem(p.X);
        if (row == 9 || column == 9) return;
        if (Game.FruitsArray[row, column] is not { } piece) return;
        piece.Transform.Position = new System.Numerics.Vector3(ViewController.xPosFruits[column], ViewController.yPosFruits[row], piece.Transform.Position.Z);
        ViewController.callHandleSwipe(piece);
    }
}
