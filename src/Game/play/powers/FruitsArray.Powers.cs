namespace NukoFarm.Game;

// The names of the powers' owners under FruitsArray; each forwards to the game's owner.
public sealed partial class FruitsArray
{
    // Written from elsewhere: the turn's close clears the flags of a joker swap.
    /// <summary>Flags of a joker swap, cleared as the turn closes.</summary>
    public string sunJustCreated = "n", sunJustCreatedDplz = "n", wasSunUsed = "n";

    public string lastColorJoker => Game.JokerColours.lastColorJoker;
    public int jokerActvOnline => Game.JokerColours.jokerActvOnline;
    public string ArmedJokerColour() => Game.JokerColours.ArmedJokerColour();
}
