using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Game.LevelCycle;

/// <summary>A new player presses the main menu's play and plays level 1 with the pointer until it is won.</summary>
internal static class FirstLevelWon
{
    public static StartUpRig FromMainMenu()
    {
        var rig = MainMenuRig.AtMainMenu();
        MainMenuRig.Press(rig, rig.VC.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => MainMenuRig.LevelRunning(rig), 10f), "level 1 did not start");
        PlayToItsEnd(rig);
        Assert.Equal("win", rig.VC.winOrLose);
        return rig;
    }
}
