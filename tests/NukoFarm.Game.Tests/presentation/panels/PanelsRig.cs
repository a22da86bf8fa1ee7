using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>The real main scene at its main menu, or with a level started from it.</summary>
internal static class PanelsRig
{
    public static StartUpRig MainMenu(System.Numerics.Vector2? screen = null, string locale = "en_GB.UTF-8")
    {
        var rig = new StartUpRig(systemLocale: locale, screen: screen);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the main menu did not open");
        return rig;
    }

    /// <summary>A player who comes back without lives, the last life lost a moment ago: the main scene loaded, not yet run.</summary>
    public static StartUpRig WithoutLives(string locale, int highest, System.Numerics.Vector2? screen = null)
    {
        var rig = new StartUpRig(systemLocale: locale, screen: screen);
        rig.Settings.SetInt(StoredKeys.nivelHighest, highest);
        rig.Settings.SetInt(StoredKeys.nivel, highest);
        rig.Settings.SetInt(StoredKeys.lives, 0);
        rig.Settings.SetString(StoredKeys.TimeWhenActivated, rig.MomentAgo(100));
        rig.LoadMainScene();
        return rig;
    }

    /// <summary>The main menu's play asked for the level, run until the level is loaded (its start may still be held).</summary>
    public static StartUpRig Opening(int level, Action<StartUpRig>? before = null)
    {
        var rig = MainMenu();
        before?.Invoke(rig);
        rig.VC.nivelHighest = level;
        PlayAgain(rig);
        Assert.True(rig.Engine.RunUntil(() => rig.VC.islevelLoaded == "y" && rig.VC.nivel == level, 10f), $"level {level} did not load");
        return rig;
    }

    /// <summary>The play request and the level start, as the main menu's play and the pre-level panel make them.</summary>
    public static void PlayAgain(StartUpRig rig)
    {
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
    }

    public static bool Runs(StartUpRig rig) => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading;

    public static StartUpRig Level(int level = 2, System.Numerics.Vector2? screen = null, string locale = "en_GB.UTF-8")
    {
        var rig = MainMenu(screen, locale);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        rig.Game.LevelsManager.Call_GoStartLevel();
        Assert.True(rig.Engine.RunUntil(() => rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading, 15f), $"level {level} did not start");
        return rig;
    }
}
