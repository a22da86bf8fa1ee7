using System.Numerics;

namespace NukoFarm.Game;

// The board's place on screen, as the screen fit sets it: column 0 at the fixed x, row 0 where the board
// frame puts it, for the central controller, the set-up, the tiles and the booster aim alike.
public sealed partial class ViewController2
{
    /// <summary>World y of row 0 in portrait and in landscape: the nine rows stand centred on the board frame.</summary>
    public const float BoardRow0Y = -2.95f;

    public void AdjustFruitsBoard() => SetBoardOrigin(new Vector3(Constants.BottomRightX, BoardRow0Y, 0f));

    public void AdjustFruitsBoardL() => SetBoardOrigin(new Vector3(Constants.BottomRightX, BoardRow0Y, 0f));

    private void SetBoardOrigin(Vector3 origin) => Game.ViewController.BottomRight = origin;
}
