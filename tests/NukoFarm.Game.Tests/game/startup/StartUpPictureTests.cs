using NukoFarm.Platform.Drawing;

namespace NukoFarm.Game.Tests.Game.StartUp;

/// <summary>
/// What the frames of the start-up draw, read from the draw list on the stepped clock: the title over its
/// backdrop from the very first frame, the boot scene's loading panel when it is due, and the main scene's
/// loading panel with its bar from its first frame on.
/// </summary>
public class StartUpPictureTests
{
    private const string Title = "Nuko Farm";

    private static List<DrawItem> Drawn(StartUpRig rig) => rig.Engine.CollectDrawList().All.ToList();

    private static bool DrawsTitleOverBackdrop(List<DrawItem> drawn) =>
        drawn.Any(d => d.Kind == DrawKind.Text && d.Text == Title)
        && drawn.Any(d => d.Kind == DrawKind.Image && d.Size.X >= 40f && d.Color.A > 0.9f);

    private static bool IntroSplashGone(StartUpRig rig) =>
        rig.Engine.Scenes.Active.FindObject("Intro")?.GetComponent<NukoFarm.Game.Farm.Intro>()?.splashScreen is { ActiveSelf: false };

    private static bool Draws(List<DrawItem> drawn, string text) => drawn.Any(d => d.Kind == DrawKind.Text && d.Text == text);

    [Theory]
    [InlineData("n")]
    [InlineData("y")]
    public void Every_frame_from_the_launch_to_the_main_menu_draws_the_title_and_the_main_scene_draws_its_loading_bar_from_its_first_frame(string introShowed)
    {
        using var rig = new StartUpRig();
        rig.Settings.SetString(StoredKeys.IntroShowed, introShowed);
        rig.Boot();

        bool mainSceneSeen = false, introWalked = false;
        for (int frame = 0; ; frame++)
        {
            Assert.True(frame < 60 * 10, "the main menu never came");
            rig.Engine.Frame();
            var drawn = Drawn(rig);
            // The loading panel goes when the main menu comes in.
            if (mainSceneSeen && !rig.VC.panelLoading!.ActiveInHierarchy)
            {
                Assert.True(rig.VC.Panel_Inicial!.ActiveInHierarchy, $"frame {frame}: the loading panel went and no main menu came");
                break;
            }
            // Past its splash the intro scene shows its own screens; a new player goes through them.
            if (rig.Scene == NukoGame.IntroSceneName && IntroSplashGone(rig))
            {
                if (!introWalked) rig.WalkThroughIntro();
                introWalked = true;
                continue;
            }
            Assert.True(DrawsTitleOverBackdrop(drawn), $"frame {frame} in {rig.Scene} draws no title over its backdrop");
            if (rig.Scene != NukoGame.MainSceneName || mainSceneSeen) continue;
            mainSceneSeen = true;
            Assert.True(rig.VC.panelLoading!.ActiveInHierarchy);
            Assert.Equal(25, rig.VC.LoadingBarShown);
            Assert.True(Draws(drawn, "25 %"), "the first frame of the main scene draws no loading bar");
            Assert.True(Draws(drawn, "initializing screen resolution...") || Draws(drawn, "finding internet connection..."),
                "the first frame of the main scene draws no loading line");
        }
        Assert.True(mainSceneSeen);
        Assert.Equal(introShowed == "n", introWalked);
    }
}
