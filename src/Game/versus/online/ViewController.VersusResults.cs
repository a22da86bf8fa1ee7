namespace NukoFarm.Game;

// The rating of online versus after a game.
public sealed partial class ViewController
{
    public void CalculateELO(int raiting, int raitingVs, string result) => Game.OnlineRating.CalculateELO(raiting, raitingVs, result);
}
