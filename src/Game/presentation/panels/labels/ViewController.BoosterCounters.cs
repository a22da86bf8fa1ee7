using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The in-game booster counters: each booster's stock on its button under the board in portrait and on the
// side bar in landscape; the versus side layout has its own token and cherry-bomb counters.
public sealed partial class ViewController
{
    public TextLabel? GavelsLabelGame, GavelsLabelGame2, GavelsLabelGame3;
    public TextLabel? QVsLabelGame, QVsLabelGame2, QVsLabelGame3, QVsLabelGameVs;
    public TextLabel? CherriesLabelGame, CherriesLabelGame3, CherriesLabelGameVs;
}
