using NukoFarm.Platform.Scene;
using NukoFarm.Game.StartUp;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Game.Tests.Support;

namespace NukoFarm.Game.Tests.Game.LevelCycle.Start;

/// <summary>The real game headless on the stepped clock, brought to the main menu or into a running level.</summary>
internal static class CycleRig
{
    /// <param name="videoReady">Online, with a house ad loaded by the time the menu stands.</param>
    public static StartUpRig AtMainMenu(bool videoReady = false, DeveloperSwitch? developer = null)
    {
        var rig = new StartUpRig(developer: developer);
        rig.Boot();
        Assert.True(rig.RunToMainMenu(), "the game did not reach the main menu");
        if (videoReady) NukoFarm.Game.Tests.Economy.HouseAds.LoadNow(rig);
        return rig;
    }

    /// <summary>A level is running once it is built, its input is open and the start guard is armed again; on the way the pre-level panel's Play and the welcome's button are pressed as a player would.</summary>
    public static bool LevelRunning(StartUpRig rig) =>
        PassPanels(rig) && rig.VC.decrementMovesStarted == "y" && !rig.VC.IsLevelLoading && rig.VC.startNewLevelSwitch == "on";

    public static void RunUntilLevelRuns(StartUpRig rig, string what = "the level") =>
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), $"{what} did not start");

    /// <summary>Presses the pre-level panel's Play while it waits for it, and the welcome's button while the welcome stands.</summary>
    public static bool PassPanels(StartUpRig rig)
    {
        var levels = rig.Game.LevelsManager;
        if (levels.buttonPlaySwitch == "on" && levels.PlayButton is { ActiveInHierarchy: true } play) play.GetComponent<Button>()!.Click();
        if (rig.VC.panelWelcome?.Find("ButtonWelcomePlay") is { ActiveInHierarchy: true } welcome) welcome.GetComponent<Button>()!.Click();
        return true;
    }

    /// <summary>Runs until the board takes a first tap: the input open and every piece standing in its cell.</summary>
    public static void RunUntilBoardOpen(StartUpRig rig) =>
        Assert.True(rig.Engine.RunUntil(() => PointerPlay.BoardOpen(rig), 5f), "the board never opened");

    /// <summary>The main menu's play pressed by a player whose highest level is <paramref name="level"/>, run until that level plays.</summary>
    public static StartUpRig PlayingLevel(int level, bool videoReady = false, DeveloperSwitch? developer = null)
    {
        var rig = AtMainMenu(videoReady, developer);
        rig.Settings.SetInt(StoredKeys.nivelHighest, level);
        MainMenu.MainMenuRig.GiftsSeenUpTo(rig, level);
        rig.VC.nivelHighest = level;
        rig.VC.PlayLevel("none");
        RunUntilLevelRuns(rig);
        Assert.Equal(level, rig.VC.nivel);
        return rig;
    }

    public static bool OnMainMenu(StartUpRig rig) =>
        rig.VC.Panel_Inicial!.ActiveSelf && rig.VC.Gstate == GameState.Finished && !rig.VC.IsLevelLoading;
}
