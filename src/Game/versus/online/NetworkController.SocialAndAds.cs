namespace NukoFarm.Game;

// The online game's presence messages.

/// <summary>The online game's presence messages as the return from the background uses them.</summary>
public sealed partial class NetworkController
{
    public NetworkController(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>"wonCuzYouSlept" makes a room left by the opponent count as lost by the absent player.</summary>
    public string oppIsSleep = "n";

    /// <summary>The debug panel of the online routines, hidden at start-up.</summary>
    public Platform.Scene.SceneObject? panelDebugArray;

    /// <summary>Tells the other player whether this one is away ("GET_oppIsSleep" on their side).</summary>
    public void SEND_oppIsSleep(string is_sleeping) =>
        Game.Log.Info($"online: not in a room, \"GET_oppIsSleep\" ({is_sleeping}) not sent");
}
