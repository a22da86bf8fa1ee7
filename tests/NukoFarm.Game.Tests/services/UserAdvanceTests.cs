/*
 * Opens the levels panel with a highest level of 12 and checks whether the player's picture went
 * to that level's avatar place.
 */
using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Services;

/// <summary>A won level moves the logged-in player's picture on the level map when the levels panel fades in.</summary>
public class UserAdvanceTests
{
    /// <summary>
    /// The advance turns to "n" only when the picture really moves, so a logged-out player keeps it
    /// for later.
    /// </summary>
    [Theory]
    [InlineData(true, "y", true, "n")]
    [InlineData(false, "y", false, "y")]
    [InlineData(true, "n", false, "n")]
    public void The_levels_panel_moves_the_picture_only_for_a_logged_in_player_with_an_unshown_advance(
        bool loggedIn, string advance, bool moved, string advanceAfter)
    {
        using var rig = new StartUpRig();
        var services = rig.LoadMainSceneWithServices(true);
        Assert.True(rig.RunToMainMenu(4f));
        services.IsLoggedIn = loggedIn;
        rig.Settings.SetString(StoredKeys.imageFB, "");
        rig.VC.nivelHighest = 12;
        rig.VC.userAdvance = advance;

        rig.Game.Inicio.FadeIN_LevelsPanel();
        // The picture moves after a delay, so the engine runs just past it.
        rig.Engine.RunFor(FacebookManager.PictureForLevelsDelay + 0.1f);

        Assert.Equal(moved, rig.VC.userPicLocation == FacebookManager.LevelAvatarName(12));
        Assert.Equal(advanceAfter, rig.VC.userAdvance);
    }
}
