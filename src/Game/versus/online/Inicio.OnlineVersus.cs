namespace NukoFarm.Game;

// The reshuffled board sent to the other device.
public sealed partial class Inicio
{
    // Sending the reshuffled board to the other device belongs to online versus.
    public partial void SendReshuffledBoard();
}
