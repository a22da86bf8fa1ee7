using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Tests.Support.PointerPlay;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu's lives label and its back key, played through the real main scene with the pointer.</summary>
public class MenuLabelsInPlayTests
{
    private static string CaptionOf(SceneObject button) => button.GetComponentInChildren<TextLabel>()!.Text;

    [Fact]
    public void The_lives_label_reads_Full_from_the_menu_set_up_and_the_number_from_the_life_refresh_of_a_finished_level()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        var lives = rig.Game.Inicio.LivesMain!;
        Assert.Equal("Full", lives.Text);

        Press(rig, vc.Panel_Inicial!.Find(ViewController.PlayButtonName)!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 10f), "level 1 did not start");
        PlayToItsEnd(rig);
        Assert.True(rig.Engine.RunUntil(() => vc.animationStage == "win" && vc.buttonPlayPanelGameOver!.ActiveInHierarchy, 15f));
        // The result refreshes every life label with the count.
        Assert.Equal("5", lives.Text);

        Press(rig, vc.buttonPlayPanelGameOver!);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && vc.nivel == 2 && vc.state == TouchState.None, 10f), "level 2 did not start");
        CloseCharacterPanel(rig);
        Press(rig, rig.Game.ButtonsPulseManager.MenuButton!);
        rig.Engine.RunFor(1f);
        Press(rig, vc.ButtonGoLevelsGreen!);
        Assert.True(rig.Engine.RunUntil(() => vc.Panel_Inicial!.ActiveInHierarchy && vc.Gstate == GameState.Finished, 5f));
        // The way back from a level does not set the menu up again, so the count stays.
        Assert.Equal("5", lives.Text);
    }

    [Fact]
    public void On_the_main_menu_the_back_key_brings_the_pause_menu_in_at_once_and_its_back_to_the_game_closes_it()
    {
        using var rig = AtMainMenu();
        var vc = rig.VC;
        var menu = vc.panelMainMenu!;

        rig.Engine.Input.QueueBack();
        rig.Engine.Frame();
        rig.Engine.Frame();
        Assert.Equal(0f, menu.Transform.Position.X, 3);
        var back = menu.Find("BackToGame")!;
        Assert.Equal(("Back to the game", "Exit"), (CaptionOf(back), CaptionOf(vc.ButtonGoLevelsGreen!)));
        Assert.True(vc.ButtonGoLevelsGreen!.ActiveInHierarchy);
        Assert.False(vc.ButtonGoLevelsRed!.ActiveInHierarchy);

        // No level has been loaded: the key asks for the levels panel and leaves the pause menu standing.
        rig.Engine.Input.QueueBack();
        rig.Engine.Frame();
        rig.Engine.RunFor(1f);
        Assert.Equal(0f, menu.Transform.Position.X, 3);

        Press(rig, back);
        rig.Engine.RunFor(1f);
        Assert.Equal(ViewController.ParkedX, menu.Transform.Position.X, 3);
        Assert.True(vc.Panel_Inicial!.ActiveInHierarchy);
        Assert.False(vc.CoverForMenus!.ActiveInHierarchy);
    }
}
