using NukoFarm.Game.Tests.Game.LevelCycle.Start;
using NukoFarm.Game.Tests.Game.StartUp;

namespace NukoFarm.Game.Tests.Services;

/// <summary>A won level moves the logged-in player's picture on the level map when the levels panel fades in.</summary>
public class UserAdvanceTests
{
    [Theory]
    [InlineData(true, "y", 1, "n")]
    [InlineData(false, "y", 0, "y")]
    [InlineData(true, "n", 0, "n")]
    public void The_levels_panel_refreshes_the_picture_only_for_a_logged_in_player_with_an_unshown_advance(
        bool loggedIn, string advance, int pictureRequests, string advanceAfter)
    {
        using var rig = new StartUpRig();
        var services = rig.LoadMainSceneWithServices(true);
        Assert.True(rig.RunToMainMenu(4f));
        services.IsLoggedIn = loggedIn;
        rig.Settings.SetString(StoredKeys.imageFB, "");
        int before = services.PictureRequests;
        rig.VC.userAdvance = advance;

        rig.Game.Inicio.FadeIN_LevelsPanel();
        rig.Engine.RunFor(FacebookManager.PictureForLevelsDelay + 0.1f);

        Assert.Equal(pictureRequests, services.PictureRequests - before);
        Assert.Equal(advanceAfter, rig.VC.userAdvance);
    }
}
