namespace NukoFarm.Game;

// The rescue cherry bomb's message to the other device.
public sealed partial class ViewController
{
    // The message to the other device belongs to online versus.
    partial void SEND_TrebolForTesting(string kind, int row, int column);
}
