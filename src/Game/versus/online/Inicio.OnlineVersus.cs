namespace NukoFarm.Game;

// The reshuffled board sent to the other device.
public sealed partial class Inicio
{
    public void SendReshuffledBoard() => Game.OnlineBoardSync.Pre_SEND_Reshuffle();
}
