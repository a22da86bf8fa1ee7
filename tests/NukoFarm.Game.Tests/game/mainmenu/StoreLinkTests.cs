/*
 * Follows the store links from a button to the address given to the device. AtMenuWithStores boots
 * an edition with a lookup that answers only for the stores variable, and CaptureLinks puts a list
 * in place of the device's URL opener, so addresses are recorded in order and nothing is really
 * opened. The capture must be in place before the first press. The rating prompt's conditions are
 * checked on their own through RatingPromptDue, which needs no rig.
 */
using System.Numerics;
using NukoFarm.Platform.Device;
using static NukoFarm.Game.Tests.Game.MainMenu.MainMenuRig;

namespace NukoFarm.Game.Tests.Game.MainMenu;

/// <summary>The store pages the update panel and the rating prompt open, per edition, and the rating prompt's conditions.</summary>
public class StoreLinkTests
{
    /// <summary>
    /// The closing slash matters: the expected addresses are made by joining this text directly to
    /// a page path.
    /// </summary>
    private const string Stores = "https://stores.example.test/";

    /// <summary>A main menu whose services.json names the stores address, or none.</summary>
    private static Tests.Game.StartUp.StartUpRig AtMenuWithStores(Edition edition, string? stores = Stores) =>
        AtMainMenu(edition, rig => rig.Engine.UseHttp(new ServiceAddresses(rig.Host.DataFolder, rig.Log,
            name => name == ServiceAddresses.VariablePrefix + "STORES" ? stores : null)));

    /// <summary>
    /// The returned list stays connected to the device, so links opened after this call keep
    /// appearing in it.
    /// </summary>
    private static List<string> CaptureLinks(Tests.Game.StartUp.StartUpRig rig)
    {
        var opened = new List<string>();
        rig.Engine.Device.UrlOpener = opened.Add;
        return opened;
    }

    /// <summary>
    /// The sibling is GlimRow for the NukoFarm edition, and NukoFarm for both other editions.
    /// </summary>
    [Theory]
    [InlineData(Edition.NukoFarm, "store/nukofarm/android?hl=en_US", "store/glimrow/android")]
    [InlineData(Edition.GlimRow, "store/glimrow/android", "store/nukofarm/android?hl=en_US")]
    [InlineData(Edition.Pardolo, "store/pardolo/android", "store/nukofarm/android?hl=en_US")]
    public void Each_edition_opens_its_own_store_page_and_its_sibling_s_from_the_update_panel(Edition edition, string ownPage, string siblingPage)
    {
        using var rig = AtMenuWithStores(edition);
        var opened = CaptureLinks(rig);
        var vc = rig.VC;
        // A level one past the last one made, together with the update flag, turns PlayLevel
        // towards the update panel instead of a level.
        vc.nivelHighest = Constants.maxNivelHecho + 1;
        vc.isUpdateAvailable = "y";
        vc.PlayLevel("none");
        rig.Engine.RunFor(1f);
        var panel = vc.PanelUpdateGame!;
        Assert.Equal(0f, panel.Transform.Position.X, 3);

        Press(rig, rig.Game.Inicio.UpdateGameButton!);
        // Comparing the whole list also proves that one press opened exactly one page.
        Assert.Equal(new[] { Stores + ownPage }, opened);
        rig.Engine.RunFor(1f);
        Assert.Equal(ViewController.UpdatePanelAway, panel.Transform.Position);

        vc.GoToAppStoreGlimRow();
        Assert.False(panel.ActiveSelf);
        // The earlier link is still in the list, so only the newest entry is compared.
        Assert.Equal(Stores + siblingPage, opened[^1]);
    }

    [Theory]
    [InlineData(Edition.NukoFarm, "store/nukofarm/ios", "store/nukofarm/android?hl=en_US")]
    [InlineData(Edition.Pardolo, "store/pardolo/ios", "store/pardolo/android")]
    public void The_rating_prompt_opens_this_edition_s_pages_and_its_close_keeps_its_height(Edition edition, string applePage, string androidPage)
    {
        using var rig = AtMenuWithStores(edition);
        var opened = CaptureLinks(rig);
        var vc = rig.VC;
        var panel = vc.PanelRateGame!;
        // A height of 1.5 is set so that the test can tell whether opening and closing change only
        // x and z. A move that reset y to 0 would fail both position checks.
        panel.Transform.Position = new Vector3(ViewController.RatePanelAwayX, 1.5f, 0);

        vc.MovePanelRateGame();
        rig.Engine.RunFor(0.9f);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(new Vector3(0, 1.5f, vc.camZpos + 3), panel.Transform.Position);

        Press(rig, Child(panel, "RateButton"));
        Press(rig, Child(panel, "AppleStoreButton"));
        Press(rig, Child(panel, "GooglePlayButton"));
        // The Android page is expected twice: RateButton opens it as well as GooglePlayButton,
        // with the Apple page between them.
        Assert.Equal(new[] { Stores + androidPage, Stores + applePage, Stores + androidPage }, opened);

        Press(rig, Child(panel, "LaterButton"));
        rig.Engine.RunFor(0.9f);
        Assert.Equal(new Vector3(ViewController.RatePanelAwayX, 1.5f, 0), panel.Transform.Position);
    }

    [Fact]
    public void Without_a_stores_address_no_store_page_is_opened_and_the_log_says_why()
    {
        using var rig = AtMenuWithStores(Edition.GlimRow, stores: null);
        var opened = CaptureLinks(rig);
        rig.VC.GoToGooglePLay();
        Assert.Empty(opened);
        Assert.Contains(rig.Log.Recent, l => l.Contains("services.json names no \"stores\" address; the page store/glimrow/android is not opened", StringComparison.Ordinal));
    }

    /// <summary>
    /// The prompt is due at 20, at 60 and at hundreds such as 100 and 1100, but not at 40. Level 0
    /// is the edge case: it divides by 100 and must still be refused. Being offline or in a versus
    /// game refuses a level that would otherwise be due.
    /// </summary>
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
