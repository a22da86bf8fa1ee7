namespace NukoFarm.Game;

// The rescue cherry bomb's message to the other device: only a cherry bomb on a cell is ever sent.
public sealed partial class ViewController
{
    partial void SEND_TrebolForTesting(string kind, int row, int column)
    {
        if (kind != "cherryBomb")
        {
            Game.Log.Warn($"online: only a rescue cherry bomb is sent to the other device, not \"{kind}\" on {row},{column}");
            return;
        }
        Game.NetworkController.SEND_TrebolForTesting(kind, row, column);
    }
}
