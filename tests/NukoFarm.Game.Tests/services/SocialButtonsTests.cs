/*
 * Presses the share buttons and the provider's windows at their place on the screen, so a control
 * that is covered or out of reach fails the test. Each test opens a panel, lets it run for a
 * second where it has to move in, taps a control and then checks the request, the reward or the
 * answer. The social client and the captured window frame are scripted, as in the sharing tests.
 */
using NukoFarm.Game.Economy;
using NukoFarm.Game.Services;
using NukoFarm.Game.StartUp;
using NukoFarm.Platform.Device;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;
using static NukoFarm.Game.Tests.Economy.BoosterUseTests;

namespace NukoFarm.Game.Tests.Services;

/// <summary>The share buttons of the main menu and the lives panel, and the provider's window, pressed with the pointer.</summary>
public class SocialButtonsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lives_panel_s_share_posts_the_edition_page_and_pays_5_lives_or_logs_in_first(bool loggedIn)
    {
        var (rig, client) = SocialLoginTests.OnMainMenu();
        using var _ = rig;
        client.IsLoggedIn = loggedIn;
        var vc = rig.VC;
        // Three lives, and five more on top: the share has no cap. At full lives it is not offered.
        rig.Game.Counters.ResetLivesTo(3);
        // The stored count is set along with the counter, since the end of the test expects both
        // to have risen by five.
        rig.Settings.SetInt(StoredKeys.lives, 3);
        vc.totalTimeSec = 1800;
        int lives = vc.lives;
        TapControl(rig, vc.Panel_Inicial!.Find("counters")!.Find("livesPlate")!.Find("livesPlateIcon")!);
        rig.Host.RunFor(1f);
        TapControl(rig, vc.panelBuyLives!.Find("shareFBforLives")!);

        if (!loggedIn)
        {
            // Logged out, the same press leaves a read and a publish login waiting and pays
            // nothing yet.
            Assert.Equal(new[] { "read", "publish" }, client.Pending.Select(p => p.Kind));
            Assert.Equal(lives, vc.lives);
            return;
        }
        var share = client.Next("share");
        Assert.Equal("http://pages.example/game", share.Path);
        client.Answer(share, SocialAnswer.Of(new Dictionary<string, object?> { ["post_id"] = "1" }));
        Assert.True(rig.RunToMainMenu(10f));
        rig.Host.RunFor(1f);
        Assert.Equal((lives + 5, lives + 5), (vc.lives, rig.Settings.GetInt(StoredKeys.lives)));
        // Back at its parked position, the panel has been put away after the reward.
        Assert.Equal(CoinShop.ParkedX, vc.panelBuyLives.Transform.Position.X, 3);
    }

    [Fact]
    public void The_main_menu_s_share_saves_the_screen_copies_the_page_and_tells_the_player_where_for_a_while()
    {
        var (rig, _) = SocialLoginTests.OnMainMenu();
        using var __ = rig;
        var device = rig.Engine.Device;
        var (png, clipboard) = DeviceShareTests.WindowDevice(rig);

        TapControl(rig, rig.Game.ViewController2.ShareButtonMain!);
        rig.Host.RunFor(0.1f);

        Assert.Equal(png, File.ReadAllBytes(Path.Combine(device.CacheFolder, DeviceServices.SharedPictureName)));
        var copy = Directory.GetFiles(device.PicturesFolder).Single();
        Assert.Equal("http://pages.example/game", clipboard());
        var notice = rig.VC.Panel_Inicial!.Find(SocialShares.DeviceShareNoticeName)!;
        Assert.True(notice.ActiveInHierarchy);
        Assert.Contains(copy, notice.Find("text")!.GetComponent<TextLabel>()!.Text);
        // Runs just past the notice's time; it was still showing in the check above, so both its
        // appearing and its going are covered.
        rig.Host.RunFor(SocialShares.DeviceShareNoticeSeconds + 0.1f);
        Assert.False(notice.ActiveInHierarchy);
    }

    /// <summary>
    /// The back key counts as a refusal, the same as the cancel button: both answer false and
    /// destroy the window.
    /// </summary>
    [Theory]
    [InlineData("SignInOk", true)]
    [InlineData("SignInCancel", false)]
    [InlineData("back", false)]
    public void The_provider_s_post_window_over_the_share_offer_takes_the_pointer_and_the_back_key(string press, bool posted)
    {
        var (rig, _) = SocialLoginTests.OnMainMenu();
        using var __ = rig;
        // Opens the share offer first, so the window has to take the tap or the back key ahead of
        // the panel beneath it.
        rig.VC.Move500LoginFB();
        rig.Host.RunFor(1f);
        // Null means not answered, which keeps a refusal (false) apart from a callback that never
        // ran.
        bool? answer = null;
        rig.Game.SignInWindow.ConfirmPost("http://pages.example/game", a => answer = a);
        var window = rig.Engine.Scenes.Active.FindObject(SignInPanels.PanelName)!;

        if (press == "back") rig.Host.PressBack();
        else TapControl(rig, window.Find(press)!);

        Assert.Equal(posted, answer);
        Assert.True(window.IsDestroyed);
    }

    [Fact]
    public void The_provider_s_sign_in_window_over_the_share_offer_takes_typing_in_the_field_pressed()
    {
        var (rig, _) = SocialLoginTests.OnMainMenu();
        using var __ = rig;
        rig.VC.Move500LoginFB();
        rig.Host.RunFor(1f);
        SignInEntry? entry = null;
        rig.Game.SignInWindow.AskSignIn(null, e => entry = e);
        var window = rig.Engine.Scenes.Active.FindObject(SignInPanels.PanelName)!;
        foreach (var (field, text) in new[] { ("SignInUser", "mia.gray"), ("SignInPassword", "secret-pass"), ("SignInFirstName", "Mia") })
        {
            // The tap picks the field that receives the typing. The frame after the queued text
            // lets it be taken in before the next tap moves on to another field.
            TapControl(rig, window.Find(field)!);
            rig.Engine.Typing.QueueText(text);
            rig.Engine.Frame();
        }
        TapControl(rig, window.Find("SignInOk")!);

        // The fourth value stays empty because the test types into only three fields.
        Assert.Equal(new SignInEntry("mia.gray", "secret-pass", "Mia", ""), entry);
    }
}
