namespace NukoFarm.Game;

// The online games won.
public sealed partial class ViewController2
{
    /// <summary>Online games won; also stored.</summary>
    public int onlineGamesWon;
}
