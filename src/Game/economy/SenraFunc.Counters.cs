using static NukoFarm.Game.StartUp.SceneSwitch;

namespace NukoFarm.Game;

public sealed partial class SenraFunc
{
    /// <summary>
    /// A scene control that empties the three booster stocks: stored as 0 and shown as 0 on the portrait and
    /// side counters; the versus counters and the coins are left as they are.
    /// </summary>
    public void Delete_Powers()
    {
        var vc = Game.ViewController;
        vc.gavels = vc.FichaQV = vc.cherries = 0;
        var settings = Game.Settings;
        settings.SetInt(StoredKeys.gavels, 0);
        settings.SetInt(StoredKeys.FichaQV, 0);
        settings.SetInt(StoredKeys.cherries, 0);
        foreach (var label in new[] { vc.GavelsLabelGame, vc.GavelsLabelGame2, vc.GavelsLabelGame3, vc.QVsLabelGame, vc.QVsLabelGame2,
                     vc.QVsLabelGame3, vc.CherriesLabelGame, vc.CherriesLabelGame3 })
            WriteLabel(label, "0");
    }
}
