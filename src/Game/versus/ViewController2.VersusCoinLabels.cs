using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

public sealed partial class ViewController2
{
    /// <summary>The player's goal label of the versus panel, portrait and landscape; the bonus phase counts coins on it.</summary>
    public TextLabel? ordersTextVs, ordersTextSVs;
}
