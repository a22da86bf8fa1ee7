using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The real main scene at its main menu, or with a level started from it.</summary>
internal static class PanelsRig
{
    public static StartUpRig MainMenu(System.Numerics.Vector2? screen = null)
    {
        var rig = new StartUpRig(screen: screen);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        return rig;
    }

    public static StartUpRig Level(int level = 2, System.Numerics.Vector2? screen = null)
    {
        var rig = MainMenu(screen);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 15f), $"level {level} did not start");
        return rig;
    }
}
