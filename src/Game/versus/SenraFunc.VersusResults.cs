namespace NukoFarm.Game;

// The winner of a game of two people on one device.
public sealed partial class SenraFunc
{
    /// <summary>The winning character's name in a game of two people on one device.</summary>
    public string winnerFriendDevice = "";
}
