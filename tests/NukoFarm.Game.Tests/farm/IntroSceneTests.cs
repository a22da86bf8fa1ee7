/*
 * Walks a new player through the intro scene, from the choice of language to the hand-over to the
 * main scene. AtIntro boots a fresh profile and returns the rig, the Intro component and a
 * headless video player; Name then answers the language and nickname panels, and Watch gives the
 * two taps that start the video. That order is needed, since each helper presses what the one
 * before it brought up. Tests move time with RunFor and read stages, drawn items, settings and the
 * log. A video counts as present when PutVideo has written its file before the boot.
 */
using NukoFarm.Game.Farm;
using NukoFarm.Game.Tests.Game.MainMenu;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Video;

namespace NukoFarm.Game.Tests.Farm;

/// <summary>
/// The tests share no rig; each boots its own through AtIntro and disposes it.
/// </summary>
public class IntroSceneTests
{
    /// <summary>A fresh profile booted into the intro scene, its splash gone, with a player for tests.</summary>
    private static (StartUpRig Rig, Intro Intro, HeadlessVideoPlayer Player) AtIntro(bool withVideo = false, float videoLength = 60f, Action<StartUpRig>? before = null)
    {
        // With no farm given and the intro not seen, the boot leads to the intro scene and not to
        // the menu.
        var rig = new StartUpRig(farmGiven: false, introSeen: false);
        // Runs ahead of the boot, so that settings and service addresses changed by a test are in
        // place when the game first reads them.
        before?.Invoke(rig);
        // The player runs on the engine's clock, so RunFor moves the video and the scene's timers
        // together.
        var player = new HeadlessVideoPlayer(rig.Engine.Clock) { Length = videoLength };
        rig.Engine.UseVideo(player);
        // The download is told to ask a service that answers nothing, so it never brings a file here.
        if (withVideo) PutVideo(rig);
        rig.Boot();
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.IntroSceneName, 5f));
        var intro = rig.Engine.Scenes.Active.FindObject("Intro")!.GetComponent<Intro>()!;
        // A tenth of a second over the splash's own time, so that the check below does not fall on
        // the very frame it ends.
        rig.Engine.RunFor(Intro.SplashSeconds + 0.1f);
        Assert.False(intro.splashScreen!.ActiveSelf);
        return (rig, intro, player);
    }

    private static void PutVideo(StartUpRig rig)
    {
        Directory.CreateDirectory(rig.DataFolder);
        // The headless player takes its length from its Length property, so sixteen bytes are
        // enough for the file to count as present.
        File.WriteAllBytes(Path.Combine(rig.DataFolder, IntroVideoDownload.FileName), new byte[16]);
    }

    /// <summary>
    /// Expects the language panel to be showing. It chooses English, passes the next panel, types
    /// into the nickname field and confirms, which leaves the stage at "preWatchIntro".
    /// </summary>
    private static void Name(StartUpRig rig, Intro intro, string typed)
    {
        MainMenuRig.Press(rig, intro.IdiomasIntro!.FindDeep("Eng_Button")!);
        MainMenuRig.Press(rig, intro.MagicOfMaster!.FindDeep("nextButton")!);
        // The field has to be pressed before the text is queued, so that the typing goes to it.
        MainMenuRig.Press(rig, intro.inputFieldNickname!.Owner);
        rig.Engine.Typing.QueueText(typed);
        // The queued text needs a frame to reach the field; without it OK could confirm an empty
        // name.
        rig.Engine.Frame();
        MainMenuRig.Press(rig, intro.Panel_nickname!.FindDeep("nickNameOk")!);
    }

    /// <summary>The two taps on the watch button: the bubble's next line, then the video.</summary>
    private static void Watch(StartUpRig rig, Intro intro)
    {
        MainMenuRig.Press(rig, intro.watchButon!);
        // The first tap must change the stage and no more; if it did not, the second would be
        // taken for the first.
        Assert.Equal("WatchIntro", intro.stage);
        MainMenuRig.Press(rig, intro.watchButon!);
    }

    [Theory]
    [InlineData("Esp_Button", "ESP", "Hola. Como puedo ayudarte? <color=green>Si me dejas tu nombre</color>, te dare informacion.")]
    [InlineData("Por_Button", "POR", "Olá. Como posso te ajudar? <color=green>Se você me deixar seu nome</color>, darei informações.")]
    public void A_language_choice_stores_the_language_and_marks_the_intro_seen_at_once(string button, string language, string bubble)
    {
        var (rig, intro, _) = AtIntro();
        // A deconstructed tuple cannot be declared with using, so a second variable holds the same
        // rig to have it disposed at the end of the test.
        using var _rig = rig;
        MainMenuRig.Press(rig, intro.IdiomasIntro!.FindDeep(button)!);
        // Read straight after the press, with the rest of the intro still to come: a player who
        // quits now has the language and the seen mark stored.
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
        // Twelve letters are cut to the first ten, and "<b>Zoe" loses its angle brackets but keeps
        // the b. Without that, a typed tag would act as markup in the coloured greeting checked
        // next.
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
        // One more frame, so that the draw list is collected with the new greeting in place.
        rig.Engine.Frame();
        var drawn = rig.Engine.CollectDrawList().Screen.ToList();
        // The list is in drawing order and later items cover earlier ones. Comparing the
        // backdrop's last entry with the greeting's first is the strictest form of the check.
        int backdrop = drawn.FindLastIndex(d => d.Source == intro.PanelIdioma);
        // A missing backdrop gives -1, which any greeting found would pass, so it is ruled out
        // first.
        Assert.True(backdrop >= 0, "the language panel's backdrop is not drawn");
        int greeting = drawn.FindIndex(d => d.Kind == Platform.Drawing.DrawKind.Text && d.Text.Contains("Zoe", StringComparison.Ordinal));
        Assert.True(greeting > backdrop, $"the greeting (at {greeting}) is drawn under the backdrop (at {backdrop})");
        // A model on the screen layer stands just over the nearest picture above it in the tree: the backdrop.
        foreach (var who in new[] { intro.nuko!, intro.orvik! })
            Assert.Equal(intro.PanelIdioma, NearestPicture(who));
    }

    /// <summary>
    /// Climbs from the parent upward, so a picture on the object itself does not count, and
    /// disabled pictures are passed over. Gives null when no ancestor has an enabled one.
    /// </summary>
    private static SceneObject? NearestPicture(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<Platform.Scene.Image>() is { Enabled: true }) return p;
        return null;
    }

    /// <summary>The pieces of a character's model drawn this frame, on the screen layer.</summary>
    private static List<Platform.Drawing.DrawItem> PiecesOf(StartUpRig rig, SceneObject holder) =>
        rig.Engine.CollectDrawList().Models.Where(m => IsUnder(m.Source, holder)).ToList();

    /// <summary>
    /// True for any depth below the holder, but not for the holder itself.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject holder)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p == holder) return true;
        return false;
    }

    // How far a bone is turned from its rest, in degrees.
    private static float TurnOf(SceneObject model, string bone)
    {
        // The angle is measured from the identity rotation, so it is a turn from rest for bones
        // whose rest has no local rotation.
        var q = model.FindDeep(bone)!.Transform.LocalRotation;
        // W is the cosine of half the angle: 0.7071 gives 45 degrees, doubled to 90. Abs is needed
        // because q and -q are the same rotation, and the clamp keeps rounding just above 1 from
        // making Acos return NaN.
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0f, 1f)) * 180f / MathF.PI;
    }

    [Fact]
    public void The_mascot_and_Orvik_are_their_characters_models_and_the_mascot_waves_at_the_greeting_and_gives_a_thumbs_up()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        foreach (var (holder, hood) in new[] { (intro.nuko!, false), (intro.orvik!, true) })
        {
            var pieces = PiecesOf(rig, holder);
            // A plain presence check would pass on a single stray piece; a whole character is
            // drawn from many.
            Assert.True(pieces.Count > 20, $"{holder.Name} draws {pieces.Count} model pieces");
            Assert.All(pieces, p => Assert.NotNull(p.Canvas));
            // The hood belongs to Orvik's model alone, so this would catch the two models being
            // swapped or one being used twice.
            Assert.Equal(hood, pieces.Any(p => p.Source.Name == "hood"));
        }
        var mascot = intro.nukoExplaining!;
        // Taken before the greeting, so that the raised arm further down can be put down to the
        // wave.
        Assert.True(TurnOf(mascot, "UpperArm_R") < 45f, "the mascot's arm is up before the greeting");
        Name(rig, intro, "Zoe");
        // Far enough into the wave for the arm to be up, and still before the state has moved on.
        rig.Engine.RunFor(0.8f);
        var animator = mascot.GetComponent<Platform.Scene.Animator>()!;
        Assert.Equal("Hi", animator.CurrentState);
        Assert.True(TurnOf(mascot, "UpperArm_R") > 90f, $"the mascot's arm is turned {TurnOf(mascot, "UpperArm_R"):0}°: it does not wave");
        // The first watch tap changes the bubble's line, and the mascot answers it with the
        // thumbs-up.
        MainMenuRig.Press(rig, intro.watchButon!);
        rig.Engine.RunFor(0.5f);
        Assert.Equal("Thumbs", animator.CurrentState);
    }

    [Fact]
    public void The_watch_button_stands_clear_of_the_mascot_and_Orvik()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        var button = intro.watchButon!;
        var half = button.GetComponent<Platform.Scene.Button>()!.Size / 2f;
        var at = button.Transform.Position;
        foreach (var holder in new[] { intro.nuko!, intro.orvik! })
        {
            var model = holder.Children.First();
            var box = model.GetComponent<Characters.ModelBounds>()!;
            // The three bits of i choose the sign on each axis: i = 5, binary 101, gives +X, -Y,
            // +Z. All eight corners are turned into world space because a rotated model's extremes
            // can lie at any of them.
            var corners = Enumerable.Range(0, 8).Select(i => model.Transform.TransformPoint(box.Center + box.Size / 2f *
                new System.Numerics.Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1))).ToList();
            var (left, right, bottom, top) = (corners.Min(c => c.X), corners.Max(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.Y));
            // Two boxes overlap when their spans cross on X and on Y at once; edges that just
            // touch do not count. Depth is left out, as the question is what covers what on the
            // screen.
            bool overlaps = left < at.X + half.X && right > at.X - half.X && bottom < at.Y + half.Y && top > at.Y - half.Y;
            Assert.False(overlaps, $"the watch button ({at.X - half.X:0.00}..{at.X + half.X:0.00}, {at.Y - half.Y:0.00}..{at.Y + half.Y:0.00}) overlaps {holder.Name} ({left:0.00}..{right:0.00}, {bottom:0.00}..{top:0.00})");
        }
        var pixel = MainMenuRig.PixelOf(rig, button);
        Assert.True(pixel.Y < rig.Engine.ScreenSize.Y, $"the watch button lies at {pixel}, off the screen");
    }

    [Fact]
    public void The_turning_circle_is_a_round_picture_and_turns()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        var circle = intro.IntroCircle!;
        var image = circle.GetComponent<Platform.Scene.Image>()!;
        Assert.NotEqual("", image.SpriteName);
        Assert.False(rig.Engine.Assets.Get(Platform.Assets.AssetKind.Sprite, image.SpriteName).IsPlaceholder, $"the circle's picture \"{image.SpriteName}\" is not among the game's pictures");
        // Kept from before the second that follows, so that a circle standing still would fail the
        // last check.
        var before = circle.Transform.LocalRotation;
        rig.Engine.RunFor(1f);
        // Looks for the circle in the draw list, since a component can name a good picture and
        // still not be drawn.
        var drawn = rig.Engine.CollectDrawList().Screen.Single(d => d.Source == circle);
        Assert.Equal(image.SpriteName, drawn.Name);
        Assert.NotEqual(before, circle.Transform.LocalRotation);
    }

    [Fact]
    public void A_refused_download_never_says_the_file_was_saved_nor_lights_its_marker()
    {
        // A port just given up: both addresses are refused, whatever else runs on the machine.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        // Port 0 lets the system choose a free port, which is read before the listener stops.
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        // Put in before the boot, so that the scene's own download already uses it. The lookup
        // answers for the intro service and gives null for any other name.
        var (rig, intro, _) = AtIntro(before: r => r.Engine.UseHttp(new Platform.Device.ServiceAddresses(r.DataFolder, r.Log,
            n => n == "NUKOFARM_SERVICE_INTRO" ? $"http://127.0.0.1:{port}/" : null)));
        using var _rig = rig;
        // The fetches run beside the game: frames go on until the download has given up (the guard only stops a
        // hang; a loaded machine can keep the refused connections' answers waiting for many seconds).
        var until = DateTime.UtcNow.AddSeconds(120);
        while (!rig.Log.Recent.Any(l => l.Contains("neither address gave the video", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < until, "the download never ended");
            rig.Engine.Frame();
            // Checked in each frame, because a marker lit briefly and put out again would be
            // missed at the end.
            Assert.False(intro.Markers["square1"].ActiveSelf, "the first download's marker is on for a refused fetch");
            // Gives the fetches real time to proceed, which game frames alone do not.
            Thread.Sleep(1);
        }
        // Makes sure the fetch failed by refusal, so that the missing "File Saved!" is tested for
        // the intended case.
        Assert.Contains(rig.Log.Recent, l => l.Contains("refused", StringComparison.Ordinal));
        Assert.DoesNotContain(rig.Log.Recent, l => l.Contains("File Saved!", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, null, 0.48f)]    // a new player: the music's first level, switched on
    [InlineData("0.4", "y", 0.24f)]
    [InlineData("0.8", "n", 0f)]
    public void The_video_sounds_at_the_music_level_and_not_at_all_with_the_music_off(string? factor, string? musicOn, float volume)
    {
        var (rig, intro, player) = AtIntro(withVideo: true, before: r =>
        {
            // A null row leaves the key unset, so that the game's own default applies.
            if (factor is not null) r.Settings.SetFloat(SoundManager.musicFactorKey, float.Parse(factor, System.Globalization.CultureInfo.InvariantCulture));
            if (musicOn is not null) r.Settings.SetString(SoundManager.MusicONKey, musicOn);
        });
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        Assert.True(player.IsPlaying);
        // The volume is the one the player had when play was called. The stored 0.4 comes out as
        // 0.24, six tenths of it, and 0.48 is the same share of 0.8.
        Assert.Equal(volume, player.VolumeAtPlay, 3);
    }

    [Fact]
    public void Without_the_file_three_seconds_after_the_second_tap_the_scene_goes_to_loading_and_into_the_main_scene()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        // 2.9 s and then 3.2 s stand on either side of the three seconds, so a change that is
        // early or late fails.
        rig.Engine.RunFor(2.9f);
        Assert.False(intro.panelLoading!.ActiveSelf);
        rig.Engine.RunFor(0.3f);
        Assert.True(intro.panelLoading!.ActiveSelf);
        Assert.True(intro.Markers["square3Red"].ActiveSelf);
        Assert.Equal("Opening the farm...", intro.progressBarText!.Text);
        Assert.True(rig.Engine.RunUntil(() => rig.Scene == NukoGame.MainSceneName, 5f));
        // The component is still held after its scene has gone, so its count can show that one
        // request was made.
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
        // Long enough for the panels to have faded and still before the skip is due, so the skip
        // is measured here from its place alone.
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
        // Two opposite corners are enough: when both lie inside the screen, so does the whole
        // upright rectangle.
        foreach (var corner in new[] { new System.Numerics.Vector2(at.X - half.X, at.Y + half.Y), new System.Numerics.Vector2(at.X + half.X, at.Y - half.Y) })
        {
            var pixel = Platform.Drawing.CanvasMapping.ToScreen(canvas, corner, screen);
            Assert.True(pixel.X >= 0 && pixel.X <= screen.X && pixel.Y >= 0 && pixel.Y <= screen.Y, $"the skip's corner {corner} is off the screen at {pixel}");
        }
    }

    [Fact]
    public void A_playing_video_is_cut_36_seconds_into_its_timer_and_the_skip_is_offered_from_5_to_34()
    {
        // The player's default 60 s outlast the cut, so it is the scene's timer that ends the
        // video here and not the end of the film.
        var (rig, intro, player) = AtIntro(withVideo: true);
        using var _rig = rig;
        Name(rig, intro, "Zoe");
        Watch(rig, intro);
        Assert.True(player.IsPlaying);
        // The timer starts about half a second after the tap, so its fifth second falls near 5.5
        // s: still hidden at 5.4 s, shown at 5.6 s.
        rig.Engine.RunFor(0.5f + 4.9f);
        Assert.False(intro.SkipButton!.ActiveSelf);
        rig.Engine.RunFor(0.2f);
        Assert.True(intro.SkipButton!.ActiveSelf);
        // A tap while it plays starts nothing more.
        MainMenuRig.Press(rig, intro.watchButon!);
        Assert.Equal(1, player.PlayCalls);
        // Brings the total to about 34.6 s, just past the skip's end at 34.5 s and before the cut
        // at 36.5 s.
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
        // A second skip, with loading already under way, must not add to the count.
        intro.skipIntro();
        rig.Engine.RunFor(0.1f);
        Assert.Equal(1, intro.MainSceneRequests);
    }

    [Fact]
    public void The_circle_stops_after_600_turns()
    {
        var (rig, intro, _) = AtIntro();
        using var _rig = rig;
        // Two seconds more than all the turns take, so that a circle that kept on would have
        // counted past the limit.
        rig.Engine.RunFor(Intro.CircleTurns * Intro.CircleStepSeconds + 2f);
        Assert.Equal(Intro.CircleTurns, intro.CircleTurnsDone);
    }
}
