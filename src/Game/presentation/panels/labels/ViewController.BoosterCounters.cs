using System.Globalization;
using static NukoFarm.Game.StartUp.SceneSwitch;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The in-game booster counters: each booster's stock on its button under the board in portrait and on the
// side bar in landscape; the versus side layout has its own token and cherry-bomb counters.
public sealed partial class ViewController
{
    public TextLabel? GavelsLabelGame, GavelsLabelGame2, GavelsLabelGame3;
    public TextLabel? QVsLabelGame, QVsLabelGame2, QVsLabelGame3, QVsLabelGameVs;
    public TextLabel? CherriesLabelGame, CherriesLabelGame3, CherriesLabelGameVs;

    /// <summary>Writes the three stocks, as plain numbers, on every booster counter the scene has.</summary>
    private void WriteBoosterCounters()
    {
        var apples = gavels.ToString(CultureInfo.InvariantCulture);
        var tokens = FichaQV.ToString(CultureInfo.InvariantCulture);
        var bombs = cherries.ToString(CultureInfo.InvariantCulture);
        foreach (var label in new[] { GavelsLabelGame, GavelsLabelGame2, GavelsLabelGame3 }) WriteLabel(label, apples);
        foreach (var label in new[] { QVsLabelGame, QVsLabelGame2, QVsLabelGame3, QVsLabelGameVs }) WriteLabel(label, tokens);
        foreach (var label in new[] { CherriesLabelGame, CherriesLabelGame3, CherriesLabelGameVs }) WriteLabel(label, bombs);
    }
}
