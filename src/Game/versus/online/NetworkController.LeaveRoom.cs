namespace NukoFarm.Game;

// Leaving the online room when the player leaves an online level. This build has no room service, so the
// player is never in a room and there is nothing to leave.
public sealed partial class NetworkController
{
    /// <summary>"leave" once the player asked to leave the room.</summary>
    public string intention = "";

    public void LeaveRoom()
    {
        intention = "leave";
        Game.Log.Info("online: not in a room, nothing to leave");
    }
}
