using System.Collections;

namespace NukoFarm.Game;

// The fall packets of online versus, which the gravity loop sends and waits for.
public sealed partial class ViewController
{
    // The online relay: the sender fills and sends each pass's packet; the receiver's routine waits for the
    // mover's next pass, replays it into newFruitInfo and sets IsPossibleMoreFallOfFruits.
    public partial void SendFallPacket(AlteredCandyInfo pass);
    public partial void ReceiveFallPacket(ref IEnumerator? replay);
}
