using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The counters' names under the main controller; each forwards to the game's counters.
public sealed partial class ViewController
{
    public int lives => Game.Counters.lives;
    public int coins => Game.Counters.coins;
    public int coinsVideo => Game.Counters.coinsVideo;
    public int gavels => Game.Counters.gavels;
    public int FichaQV => Game.Counters.FichaQV;
    public int cherries => Game.Counters.cherries;

    /// <summary>The coin counters of the in-game bar, the booster shop, the win window and the video gift.</summary>
    public TextLabel? CoinsLabelGame, CoinsLabelBuyPowers, CoinsLabelWin, CoinsLabelVideoGift;

    public void CoinsLabels() => Game.Counters.CoinsLabels();
    public void livesLabels() => Game.Counters.LivesLabels();
    public void PowersLabels() => Game.Counters.PowersLabels();
}
