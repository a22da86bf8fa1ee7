using NukoFarm.Game.Tests.Game.LevelCycle.Start;

namespace NukoFarm.Game.Tests.Play.Powers;

/// <summary>The cherry-bomb meter starts every level empty, whatever the level before left in it.</summary>
public class BombMeterLevelStartTests
{
    [Fact]
    public void A_new_level_starts_with_an_empty_meter()
    {
        using var rig = CycleRig.AtMainMenu();
        rig.Game.CherryBombMeter.ChargeTo(4);
        rig.Settings.SetInt(StoredKeys.nivelHighest, 3);
        rig.VC.nivelHighest = 3;

        rig.VC.PlayLevel("none");
        CycleRig.RunUntilLevelRuns(rig);

        Assert.Equal(-1, rig.Game.Inicio.bombCounter);
    }
}
