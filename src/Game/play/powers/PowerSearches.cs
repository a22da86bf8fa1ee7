namespace NukoFarm.Game.Play.Powers;

// The powers' searches over the board: the chain pass, the double tap, the single-piece passes, the joker's
// colour clear, the sweep, the events and the bonus pick, with the areas each power takes. They work on the
// board's match lists and raise the board's done flags, as the match finder does.
public sealed partial class PowerSearches
{
    public PowerSearches(NukoGame game)
    {
        Game = game;
        Fa = game.FruitsArray;
    }

    public NukoGame Game { get; }

    private readonly FruitsArray Fa;
}
