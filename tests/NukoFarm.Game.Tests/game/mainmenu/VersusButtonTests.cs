/*
 * Drives the versus menu with the pointer: opening it, choosing a mode, and closing it without
 * choosing. The mode in vsMode stays "none" while the menu is merely open and changes only once a
 * game is chosen, so both tests read it to tell the two outcomes apart.
 */
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The main menu's versus button and the versus menu it opens.</summary>
public class VersusButtonTests
{
    [Theory]
    [InlineData("ButtonOneGame", "oneGame")]
    [InlineData("ButtonFriendDevice", "friendDevice")]
    [InlineData("ButtonTorneo", "torneo")]
    public void The_versus_button_opens_the_versus_menu_whose_buttons_start_a_game_of_their_mode(string button, string mode)
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5));
        var menu = rig.Game.SenraFunc.panelVersusMenu!;

        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Assert.True(menu.ActiveInHierarchy, "the versus menu did not open");
        // Opening the menu must not commit to a mode, or closing it again would leave the player
        // in a versus game.
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
        Press(rig, Child(menu, button));
        // The menu closes with the press itself, while the level may take up to 15 seconds of
        // stepped time to run.
        Assert.False(menu.ActiveInHierarchy);
        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig), 15f), "the versus game did not start");

        Assert.Equal(mode, rig.Game.SenraFunc.vsMode);
        Assert.Equal("versus", rig.VC.targetStyle);
        Assert.False(rig.VC.Panel_Inicial!.ActiveSelf);
    }

    /// <summary>
    /// Taps a screen pixel instead of an object, so a test can hit places where no button stands.
    /// Down and up go in separate frames, so that the press is seen before its release.
    /// </summary>
    private static void TapAt(Game.StartUp.StartUpRig rig, System.Numerics.Vector2 pixel)
    {
        rig.Engine.Input.QueueDown(pixel);
        rig.Engine.Frame();
        rig.Engine.Input.QueueUp(pixel);
        rig.Engine.Frame();
    }

    [Fact]
    public void The_versus_menu_closes_back_to_the_main_menu()
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5));
        var menu = rig.Game.SenraFunc.panelVersusMenu!;
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        // A press on the menu's face beside its buttons keeps it; one beside the menu, or its close button, closes it.
        TapAt(rig, PixelOf(rig, Child(menu, "title")));
        Assert.True(menu.ActiveInHierarchy);
        // Pixel (4, 4) is at the very corner of the screen, clear of the menu.
        TapAt(rig, new System.Numerics.Vector2(4, 4));
        Assert.False(menu.ActiveInHierarchy);
        Press(rig, rig.Game.NetworkController.ButtonVersus!);
        Press(rig, Child(menu, "ButtonCloseVersusMenu"));
        Assert.False(menu.ActiveInHierarchy);
        Assert.True(rig.VC.Panel_Inicial!.ActiveInHierarchy);
        Assert.Equal("none", rig.Game.SenraFunc.vsMode);
    }
}
