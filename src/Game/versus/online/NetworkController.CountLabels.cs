using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The count labels of the room's versus panel (online and tournament games), player and opponent, portrait and
// landscape. They are labels of their own, not the board panel's: they show the same counts, set off to make room
// for the goal's picture, and the goal flights and the floating score write both sets.
public sealed partial class NetworkController
{
    public TextLabel? ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp;
}
