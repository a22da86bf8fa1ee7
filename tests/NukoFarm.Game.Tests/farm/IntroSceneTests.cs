using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Video;

namespace NukoFarm.Game.Tests.Farm;

public class IntroSceneTests
{
    /// <summary>A fresh profile booted into the intro scene, its splash gone, with a player for tests.</summary>
    private static (StartUpRig Rig, Intro Intro, HeadlessVideoPlayer Player) AtIntro(bool withVideo = false, float videoLength = 60f)
    {
        var rig = new StartUpRig(farmGiven: false, introSeen: false);
        var player = new HeadlessVideoPlayer(rig.Engine.Clock) { Length = videoLength };
        rig.Engine.UseVideo(player);
        // The download is told to ask a service that answers nothing, so it never brings a file here.
        if (withVideo) PutVideo(rig);
        rig.Boot();
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.IntroSceneName, 5f));
        var intro = rig.Engine.Scenes.Active.FindObject("Intro")!.GetComponent<Intro>()!;
        rig.Engine.RunFor(Intro.SplashSeconds + 0.1f);
        Assert.False(intro.splashScreen!.ActiveSelf);
        return (rig, intro, player);
    }

    private static void PutVideo(StartUpRig rig)
    {
        Directory.CreateDirectory(rig.DataFolder);
        File.WriteAllBytes(Path.Combine(rig.DataFolder, IntroVideoDownload.FileName), new byte[16]);
    }

    private static void Name(StartUpRig rig, Intro intro, string typed)
    {
        MainMenuRig.Press(rig, intro.IdiomasIntro!.FindDeep("Eng_Button")!);
        MainMenuRig.Press(rig, intro.MagicOfMaster!.FindDeep("nextButton")!);
        MainMenuRig.Press(rig, intro.inputFieldNickname!.Owner);
        rig.Engine.Typing.QueueText(typed);
        rig.Engine.Frame();
        MainMenuRig.Press(rig, intro.Panel_nickname!.FindDeep("nickNameOk")!);
    }

    /// <summary>The two taps on the watch button: the bubble's next line, then the video.</summary>
    private static void Watch(StartUpRig rig, Intro intro)
    {
        MainMenuRig.Press(rig, intro.watchButon!);
        Assert.Equal("WatchIntro", intro.stage);
        MainMenuRig.Press(rig, intro.watchButon!);
    }

    [Theory]
    [InlineData("Esp_Button", "ESP", "Hola. Como puedo ayudarte? <color=green>Si me dejas tu nombre</color>, te dare informacion.")]
    [InlineData("Por_Button", "POR", "Olá. Como posso te ajudar? <color=green>Se você me deixar seu nome</color>, darei informações.")]
    public void A_language_choice_stores_the_language_and_marks_the_intro_seen_at_once(string button, string language, string bubble)
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        MainMenuRig.Press(rig, intro.IdiomasIntro!.FindDeep(button)!);
        Assert.Equal((language, "y"), (rig.Settings.GetString(StoredKeys.idioma), rig.Settings.GetString(StoredKeys.IntroShowed)));
        Assert.Equal(bubble, intro.bubbleText!.Text);
        Assert.True(intro.MagicOfMaster!.ActiveSelf);
        Assert.False(intro.IdiomasIntro!.ActiveSelf);
    }

    [Theory]
    [InlineData("", "Player")]
    [InlineData("Abcdefghijkl", "Abcdefghij")]
    [InlineData("<b>Zoe", "bZoe")]
    public void The_nickname_is_kept_to_ten_plain_characters_and_an_empty_one_is_Player(string typed, string kept)
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        Name(rig, intro, typed);
        Assert.Equal(kept, rig.Settings.GetString(StoredKeys.nickame));
        Assert.StartsWith("Oh, <color=green>" + kept + "</color>, I didn't recognize you", intro.bubbleText!.Text);
        Assert.Equal("preWatchIntro", intro.stage);
        Assert.Contains("HiTrigger", intro.nukoExplaining!.GetComponent<Platform.Scene.Animator>()!.TriggerLog);
    }

    [Fact]
    public void The_mascot_and_its_greeting_are_drawn_over_the_dark_backdrop_of_the_language_panel()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        rig.Engine.Frame();
        var drawn = rig.Engine.CollectDrawList().Screen.ToList();
        int backdrop = drawn.FindLastIndex(d => d.Source == intro.PanelIdioma);
        Assert.True(backdrop >= 0, "the language panel's backdrop is not drawn");
        int greeting = drawn.FindIndex(d => d.Kind == Platform.Drawing.DrawKind.Text && d.Text.Contains("Zoe", StringComparison.Ordinal));
        int mascot = drawn.FindIndex(d => d.Source == intro.nuko);
        Assert.True(greeting > backdrop, $"the greeting (at {greeting}) is drawn under the backdrop (at {backdrop})");
        Assert.True(mascot > backdrop, $"the mascot (at {mascot}) is drawn under the backdrop (at {backdrop})");
    }

    [Fact]
    public void Without_the_file_three_seconds_after_the_second_tap_the_scene_goes_to_loading_and_into_the_main_scene()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        rig.Engine.RunFor(2.9f);
        Assert.False(intro.panelLoading!.ActiveSelf);
        rig.Engine.RunFor(0.3f);
        Assert.True(intro.panelLoading!.ActiveSelf);
        Assert.True(intro.Markers["square3Red"].ActiveSelf);
        Assert.Equal("Opening the farm...", intro.progressBarText!.Text);
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.MainSceneName, 5f));
        Assert.Equal(1, intro.MainSceneRequests);
    }

    [Fact]
    public void Every_picture_of_the_intro_scene_has_a_colour_the_screen_can_show()
    {
        var (rig, _, _) = AtIntro();
        using var _rig = rig;
        // Channels run from 0 to 1: a colour given in bytes is drawn plain white.
        var wrong = rig.Engine.Scenes.Active.AllObjects()
            .Select(o => (o.Name, Colour: o.GetComponent<Platform.Scene.Image>()?.Color))
            .Where(i => i.Colour is { } c && new[] { c.R, c.G, c.B, c.A }.Any(v => v is < 0f or > 1f))
            .Select(i => $"{i.Name} {i.Colour}").ToList();
        Assert.True(wrong.Count == 0, "pictures with colours out of range:\n" + string.Join("\n", wrong));
    }

    [Fact]
    public void The_video_shows_whole_once_the_panels_have_faded_and_its_skip_lies_inside_the_screen()
    {
        var (rig, intro, player) = AtIntro(withVideo: true);
        using var _rig = rig;
        // The main scene leaves the shared player faded out on its far plane; the intro must not inherit that.
        player.Opacity = 0f;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        rig.Engine.RunFor(5.2f);
        Assert.True(player.IsPlaying);
        Assert.Equal(1f, player.Opacity);
        Assert.False(intro.PanelIdioma!.ActiveInHierarchy);
        Assert.False(intro.watchButon!.ActiveInHierarchy);
        Assert.False(intro.bubbleCartoon!.ActiveInHierarchy);
        var skip = intro.SkipButton!;
        var half = skip.GetComponent<Platform.Scene.Button>()!.Size / 2f;
        var at = skip.Transform.Position;
        var canvas = NukoFarm.Testing.HeadlessGame.CanvasOf(skip)!;
        var screen = rig.Engine.ScreenSize;
        foreach (var corner in new[] { new System.Numerics.Vector2(at.X - half.X, at.Y + half.Y), new System.Numerics.Vector2(at.X + half.X, at.Y - half.Y) })
        {
            var pixel = Platform.Drawing.CanvasMapping.ToScreen(canvas, corner, screen);
            Assert.True(pixel.X >= 0 && pixel.X <= screen.X && pixel.Y >= 0 && pixel.Y <= screen.Y, $"the skip's corner {corner} is off the screen at {pixel}");
        }
    }

    [Fact]
    public void A_playing_video_is_cut_36_seconds_into_its_timer_and_the_skip_is_offered_from_5_to_34()
    {
        var (rig, intro, player) = AtIntro(withVideo: true);
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        Assert.True(player.IsPlaying);
        rig.Engine.RunFor(0.5f + 4.9f);
        Assert.False(intro.SkipButton!.ActiveSelf);
        rig.Engine.RunFor(0.2f);
        Assert.True(intro.SkipButton!.ActiveSelf);
        // A tap while it plays starts nothing more.
        MainMenuRig.Press(rig, intro.watchButon!);
        Assert.Equal(1, player.PlayCalls);
        rig.Engine.RunFor(29f);
        Assert.False(intro.SkipButton!.ActiveSelf);
        Assert.False(intro.panelLoading!.ActiveSelf);
        rig.Engine.RunFor(2f);
        Assert.True(intro.panelLoading!.ActiveSelf);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, intro.MainSceneRequests);
    }

    [Fact]
    public void A_skip_asks_for_the_main_scene_once_and_the_timer_does_not_ask_again()
    {
        var (rig, intro, player) = AtIntro(withVideo: true);
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        rig.Engine.RunFor(10f);
        rig.Engine.Scenes.Active.FindObject("Intro")!.GetComponent<Intro>()!.skipIntro();
        rig.Engine.Frame();
        Assert.False(player.IsPlaying);
        Assert.True(intro.panelLoading!.ActiveSelf);
        intro.skipIntro();
        rig.Engine.RunFor(0.1f);
        Assert.Equal(1, intro.MainSceneRequests);
    }

    [Fact]
    public void The_circle_stops_after_600_turns()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        rig.Engine.RunFor(Intro.CircleTurns * Intro.CircleStepSeconds + 2f);
        Assert.Equal(Intro.CircleTurns, intro.CircleTurnsDone);
    }
}
