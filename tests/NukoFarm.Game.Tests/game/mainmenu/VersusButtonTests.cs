using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu's versus button.</summary>
public class VersusButtonTests
{
    [Fact]
    public void The_versus_button_starts_a_versus_game_against_the_computer()
    {
        using var rig = AtMainMenu(beforeBoot: r =>
        {
            r.Settings.SetString(StoredKeys.IntroShowed, "y");
            r.Settings.SetInt(StoredKeys.nivelHighest, 5);
            r.Settings.SetInt(StoredKeys.nivel, 5);
            r.Settings.SetInt(StoredKeys.lives, 5);
            r.Settings.SetString(StoredKeys.abandonExplain_, "y");
        });

        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the versus game did not start");

        Assert.Equal("oneGame", rig.Game.SenraFunc.vsMode);
        Assert.Equal("versus", rig.VC.targetStyle);
        Assert.False(rig.VC.Panel_Inicial!.ActiveSelf);
    }
}
