using System.Numerics;

namespace NukoFarm.Game;

// The set-up controller's names for the board geometry.
public sealed partial class Inicio
{
    // The set-up controller's names for the board geometry: the same values as the central controller's.
    public Vector3 BottomRight
    {
        get => Game.ViewController.BottomRight;
        set => Game.ViewController.BottomRight = value;
    }

    public Vector2 CandySize
    {
        get => Game.ViewController.CandySize;
        set => Game.ViewController.CandySize = value;
    }

    public float zPoint
    {
        get => Game.ViewController.zPoint;
        set => Game.ViewController.zPoint = value;
    }
}
