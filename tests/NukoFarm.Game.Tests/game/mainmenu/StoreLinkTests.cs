using System.Numerics;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The store pages the update panel and the rating prompt open, per edition, and the rating prompt's conditions.</summary>
public class StoreLinkTests
{
    private static List<string> CaptureLinks(Tests.Game.StartUp.StartUpRig rig)
    {
        var opened = new List<string>();
        rig.Engine.Device.UrlOpener = opened.Add;
        return opened;
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "https://play.google.com/store/apps/details?id=com.nukofarm.nukofarm&hl=en_US", "com.nukofarm.glimrow")]
    [InlineData(Edition.GlimRow, "https://play.google.com/store/apps/details?id=com.nukofarm.glimrow", "com.nukofarm.nukofarm")]
    [InlineData(Edition.Pardolo, "https://play.google.com/store/apps/details?id=com.nukofarm.pardolo", "com.nukofarm.nukofarm")]
    public void Each_edition_opens_its_own_store_page_and_its_sibling_s_from_the_update_panel(Edition edition, string ownPage, string siblingId)
    {
        using var rig = AtMainMenu(edition);
        var opened = CaptureLinks(rig);
        var vc = rig.VC;
        vc.nivelHighest = Constants.maxNivelHecho + 1;
        vc.isUpdateAvailable = "y";
        vc.PlayLevel("none");
        rig.Engine.RunFor(1f);
        var panel = vc.PanelUpdateGame!;
        Assert.Equal(0f, panel.Transform.Position.X, 3);

        Press(rig, rig.Game.Inicio.UpdateGameButton!);
        Assert.Equal(new[] { ownPage }, opened);
        rig.Engine.RunFor(1f);
        Assert.Equal(ViewController.UpdatePanelAway, panel.Transform.Position);

        vc.GoToAppStoreGlimRow();
        Assert.False(panel.ActiveSelf);
        Assert.Contains("id=" + siblingId, opened[^1]);
        Assert.All(opened, link => Assert.StartsWith("https://", link));
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "https://apps.apple.com/us/app/nuko-farm/id", "details?id=com.nukofarm.nukofarm&hl=en_US")]
    [InlineData(Edition.Pardolo, "https://apps.apple.com/us/app/pardolo/id", "details?id=com.nukofarm.pardolo")]
    public void The_rating_prompt_opens_this_edition_s_pages_and_its_close_keeps_its_height(Edition edition, string applePrefix, string androidEnd)
    {
        using var rig = AtMainMenu(edition);
        var opened = CaptureLinks(rig);
        var vc = rig.VC;
        var panel = vc.PanelRateGame!;
        panel.Transform.Position = new Vector3(ViewController.RatePanelAwayX, 1.5f, 0);

        vc.MovePanelRateGame();
        rig.Engine.RunFor(0.9f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, 1.5f, vc.camZpos + 3), panel.Transform.Position);

        Press(rig, Child(panel, "RateButton"));
        Press(rig, Child(panel, "AppleStoreButton"));
        Press(rig, Child(panel, "GooglePlayButton"));
        Assert.Equal(3, opened.Count);
        Assert.EndsWith(androidEnd, opened[0]);
        Assert.StartsWith(applePrefix, opened[1]);
        Assert.EndsWith(androidEnd, opened[2]);

        Press(rig, Child(panel, "LaterButton"));
        rig.Engine.RunFor(0.9f);
        Assert.Equal(new Vector3(ViewController.RatePanelAwayX, 1.5f, 0), panel.Transform.Position);
    }

    [Theory]
    [InlineData(20, "y", "points", true)]
    [InlineData(60, "y", "orders", true)]
    [InlineData(100, "y", "sand", true)]
    [InlineData(1100, "y", "points", true)]
    [InlineData(21, "y", "points", false)]
    [InlineData(40, "y", "points", false)]
    [InlineData(20, "n", "points", false)]
    [InlineData(60, "y", "versus", false)]
    [InlineData(0, "y", "points", false)]
    public void The_rating_prompt_is_due_at_20_60_and_each_hundred_online_outside_versus(int nivel, string internet, string goal, bool due)
    {
        Assert.Equal(due, ViewController.RatingPromptDue(nivel, internet, goal));
    }
}
