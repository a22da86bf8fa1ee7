using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    /// <summary>The player's goal label of the versus panel, portrait and landscape; the bonus phase counts coins on it.</summary>
    public TextLabel? ordersTextVs, ordersTextSVs;
    /// <summary>The opponent's twins, and the second and third goal labels of both sides.</summary>
    public TextLabel? ordersTextVsOpp, ordersTextSVsOpp, ordersText2Vs, ordersText2SVs, ordersText3Vs, ordersText3SVs,
        ordersText2VsOpp, ordersText2SVsOpp, ordersText3VsOpp, ordersText3SVsOpp;
}
