using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The board's piece pools as the start-up and the level load use them: the pools are made with the board's
// scene objects, and a blue fruit left outside the board's rows goes back to its pool.
public sealed partial class ViewController2
{
    /// <summary>Makes the board's scene objects when the scene does not have them yet; the pools that grow on demand start unbuilt.</summary>
    public void InitializePools()
    {
        Game.ViewController.BuildLevelObjects();
        isPoolPurpleIniciado = "n";
        isPoolGreenIniciado = "n";
        isPoolLawnIniciado = "n";
    }

    /// <summary>Parks every active blue fruit that stands more than 0.3 below the bottom row or above the top row.</summary>
    public void BlueBerryOutOfBoard()
    {
        var vc = Game.ViewController;
        float bottom = vc.BottomRight.Y - 0.3f;
        float top = vc.BottomRight.Y + vc.CandySize.Y * (Constants.Rows - 1);
        var scene = Game.Engine.Scenes.Active;
        foreach (var shape in scene.FindComponents<Shape>())
        {
            var piece = shape.Owner;
            if (shape.Color != "bean_blue" || !piece.ActiveSelf || piece.IsDestroying) continue;
            float y = piece.Transform.Position.Y;
            if (y >= bottom && y <= top) continue;
            if (shape.Row is >= 0 and < Constants.Rows && shape.Column is >= 0 and < Constants.Columns
                && Game.FruitsArray[shape.Row, shape.Column] == piece)
                continue;
            piece.SetActive(false);
        }
    }
}
