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

    public Vector2 CandySize => Game.ViewController.CandySize;

    public float zPoint => Game.ViewController.zPoint;
}
