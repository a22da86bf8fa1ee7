/*
 * Walks from the main menu through the versus button and the single game button to the difficulty
 * panel, using pointer presses, and starts a game with the chosen toggle. It then checks the
 * stored difficulty, the computer's character and the goal panel that names it. The waits between
 * the steps run the engine until a condition holds or a time limit is reached.
 */
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;
using static NukoFarm.Game.Tests.Support.PointerPlay;

namespace NukoFarm.Game.Tests.Versus;

/// <summary>A game against the computer chosen from the versus menu with the pointer, at a difficulty the player picks.</summary>
public class OneGameTests
{
    [Theory]
    [InlineData("ToggleEasy", 0, "ratsu")]
    [InlineData("ToggleHard", 4, "tasko")]
    [InlineData("ToggleMaster", 5, "orvik")]
    public void The_chosen_difficulty_is_kept_and_picks_the_computer_s_character_named_with_its_flag_on_the_goal_panel(string toggle, int strength, string opponent)
    {
        using var rig = AtMainMenu(beforeBoot: r => ReturningPlayer(r, 5));
        var game = rig.Game;
        Press(rig, game.NetworkController.ButtonVersus!);
        Press(rig, game.SenraFunc.ButtonOneGame!);
        var levels = game.LevelsManager;
        Assert.True(rig.Engine.RunUntil(() => levels.Panel_Diffic!.ActiveInHierarchy && levels.PlayButton!.ActiveInHierarchy, 5f), "no difficulty was offered");
        Assert.False(game.ViewController2.Panel_VsChars!.ActiveInHierarchy);
        Press(rig, Child(levels.Panel_Diffic!, toggle));
        // The fallback of -1 equals none of the expected strengths, so a setting that was not
        // stored fails even for easy, whose strength is 0.
        Assert.Equal(strength, rig.Settings.GetInt(StoredKeys.vsDifficulty, -1));

        Assert.True(rig.Engine.RunUntil(() => LevelRunning(rig) && BoardOpen(rig), 15f), "the game never opened for a move");
        Assert.Equal("player", game.ViewController2.vsTurno);
        Assert.Equal(opponent, game.ViewController2.personajeVs);
        Assert.Equal(opponent, game.NetworkController.nameOppText!.Text);
        var network = game.NetworkController;
        // Portrait and other orientations have separate goal panels, so only the one that belongs
        // to the current orientation is required to show.
        Assert.True(rig.VC.orientacionSystem == "Portrait" ? network.Panel_VsOnlinePt2!.ActiveInHierarchy : network.Panel_VsOnline2!.ActiveInHierarchy,
            "the opponent's name and flag are not on screen");
        // Only the start of the sprite name is fixed, which leaves open which flag the opponent
        // gets.
        Assert.StartsWith("flags/flag_", network.banderaPlayerOppPt!.GetComponent<NukoFarm.Platform.Scene.Image>()!.SpriteName);
        Assert.True(rig.VC.QV_Button!.ActiveSelf, "boosters are offered against the computer");
    }
}
