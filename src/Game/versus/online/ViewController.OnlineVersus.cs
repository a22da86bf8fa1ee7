using System.Collections;

namespace NukoFarm.Game;

// Online versus under the main controller: the rating after a game, the rescue cherry bomb's message to the
// other device (only a cherry bomb on a cell is ever sent), and the fall packets the gravity loop sends and
// waits for.
public sealed partial class ViewController
{
    public void CalculateELO(int raiting, int raitingVs, string result) => Game.OnlineRating.CalculateELO(raiting, raitingVs, result);

    partial void SEND_TrebolForTesting(string kind, int row, int column)
    {
        if (kind != "cherryBomb")
        {
            Game.Log.Warn($"online: only a rescue cherry bomb is sent to the other device, not \"{kind}\" on {row},{column}");
            return;
        }
        Game.NetworkController.SEND_TrebolForTesting(kind, row, column);
    }

    // The online relay: the sender fills and sends each pass's packet; the receiver's routine waits for the
    // mover's next pass, replays it into newFruitInfo and sets IsPossibleMoreFallOfFruits.
    public void SendFallPacket(AlteredCandyInfo pass) => Game.OnlineFallRelay.SendFallPacket(pass);
    public void ReceiveFallPacket(ref IEnumerator? replay) => replay = Game.OnlineFallRelay.ReplayPass();

    // The online turn that ran out: the local player's, or the opponent's as its device reports it.
    public void callPrecambioTOnline() => Game.OnlineTurnTimer.callPrecambioTOnline();
    public void callPrecambioTOnlineGET() => Game.OnlineTurnTimer.callPrecambioTOnlineGET();
}
