namespace NukoFarm.Game;

// The rescue cherry bomb of a board without moves, "GET_TrebolForTesting" with the power and its cell, so
// that the other device makes the same bomb. The room service that carries it belongs to online versus;
// here a sent message is written to the log.
public sealed partial class NetworkController
{
    public const string GET_TrebolForTestingName = "GET_TrebolForTesting";

    /// <summary>Calls "GET_TrebolForTesting" on the other player with the power and its cell.</summary>
    public void SEND_TrebolForTesting(string Powerin, int row, int column) =>
        Game.Log.Info($"online: not in a room, \"{GET_TrebolForTestingName}\" (\"{Powerin}\", {row}, {column}) not sent");
}
