using System.Collections;

namespace NukoFarm.Game;

// What of this folder is declared but not built yet: each says so once per game. A routine left unbuilt
// stays null, and its caller goes on without it.
public sealed partial class ViewController
{
    public partial void SendFallPacket(AlteredCandyInfo pass) => Game.NotBuilt(nameof(SendFallPacket));
    public partial void ReceiveFallPacket(ref IEnumerator? replay) => Game.NotBuilt(nameof(ReceiveFallPacket));
}
