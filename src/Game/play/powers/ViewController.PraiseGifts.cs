namespace NukoFarm.Game;

// The powers a praise word leaves on the board: a random tile holding a plain fruit (30 draws at most) takes
// the power in place of its fruit, and the power grows in.
public sealed partial class ViewController
{
    private const int PraiseGiftDraws = 30;

    public void CreateJokerRainbowFromBeautiful() => PlacePraiseGift((r, c) => CreateJokerRainbow(r, c, "JokerRainbow"));

    public void CreateTrebolFromBeautiful() => PlacePraiseGift((r, c) => CreateTrebol(r, c, "VerdeTrebol"));

    public void CreateFirecrackerFromBeautiful() => PlacePraiseGift((r, c) => CreateFirecracker(r, c, "firecracker"));

    private void PlacePraiseGift(Action<int, int> make)
    {
        var board = Game.FruitsArray;
        for (int draw = 0; draw < PraiseGiftDraws; draw++)
        {
            int row = Game.Random.Range(0, Constants.Rows), column = Game.Random.Range(0, Constants.Columns);
            if (Game.Utilities.tilesyn[row, column] != "y" || board[row, column]?.GetComponent<Shape>() is not { } s) continue;
            if (!PieceKinds.IsFruitColour(s.Color) || s.PowerType != "none" || s.Activated != "n") continue;
            make(row, column);
            return;
        }
        Game.Log.Info("a praise gift found no plain fruit to stand on");
    }
}
