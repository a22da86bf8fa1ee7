using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu's versus button.</summary>
public class VersusButtonTests
{
    [Fact]
    public void The_versus_button_starts_a_versus_game_against_the_computer()
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5));

        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the versus game did not start");

        Assert.Equal("oneGame", rig.Game.SenraFunc.vsMode);
        Assert.Equal("versus", rig.VC.targetStyle);
        Assert.False(rig.VC.Panel_Inicial!.ActiveSelf);
    }
}
