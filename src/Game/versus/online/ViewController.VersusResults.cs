namespace NukoFarm.Game;

// The rating of online versus after a game.
public sealed partial class ViewController
{
    public partial void CalculateELO(int raiting, int raitingVs, string result);
}
