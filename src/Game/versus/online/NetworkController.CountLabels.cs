using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The online game's own copies of the versus count labels; the goal flights and the floating score keep them
// level with the board's labels, so a room panel that shows them never lags behind.
public sealed partial class NetworkController
{
    public TextLabel? ordersTextVs, ordersTextSVs, ordersTextVsOpp, ordersTextSVsOpp;
}
