namespace NukoFarm.Game.Play.Powers;

// The powers a praise word leaves on the board: up to 30 random cells are drawn, and the first that may
// become a power takes the gift in place of its fruit. Online versus games get none, and the joker gift
// gives up once a joker has fired this turn.
public sealed class PraiseGifts
{
    public PraiseGifts(NukoGame game)
    {
        Game = game;
        Vc = game.ViewController;
    }

    public NukoGame Game { get; }

    private readonly ViewController Vc;

    private const int PraiseGiftDraws = 30;

    public void CreateJokerRainbowFromBeautiful() =>
        PlacePraiseGift((r, c) => Game.PowerMakers.CreateJokerRainbow(r, c, "JokerRainbow"), () => Game.FruitsArray.wasSunUsed == "y");

    public void CreateTrebolFromBeautiful() => PlacePraiseGift((r, c) => Game.PowerMakers.CreateTrebol(r, c, "VerdeTrebol"));

    public void CreateFirecrackerFromBeautiful() => PlacePraiseGift((r, c) => Game.PowerMakers.CreateFirecracker(r, c, "firecracker"));

    private void PlacePraiseGift(Action<int, int> make, Func<bool>? givesUp = null)
    {
        if (Vc.targetStyle == "versus" && Game.SenraFunc.vsMode == "online") return;
        for (int draw = 0; draw < PraiseGiftDraws; draw++)
        {
            if (givesUp?.Invoke() == true) return;
            int row = Game.BoardDraws.Range(0, Constants.Rows), column = Game.BoardDraws.Range(0, Constants.Columns);
            if (Vc.tilesyn[row, column] != "y" || Game.SenraFunc.canItemBePower(row, column) != "y") continue;
            make(row, column);
            return;
        }
        Game.Log.Info("a praise gift found no fruit to stand on in " + PraiseGiftDraws + " draws");
    }
}
