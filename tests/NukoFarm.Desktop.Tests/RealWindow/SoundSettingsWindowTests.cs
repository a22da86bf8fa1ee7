using System.Numerics;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game.Presentation.Sound;
using NukoFarm.Game;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;
using Xunit.Abstractions;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// The sound settings in the real window, clicked with a real pointer on the X server: the main menu's sound
/// button opens the rows, the music switch turns the music off; the store and the icon in the last frame show it.
/// </summary>
public class SoundSettingsWindowTests(ITestOutputHelper output, WindowDisplay display) : PointerWindowTest(output, display)
{
    private const int Width = 540, Height = 960;

    [Fact]
    public void A_click_on_the_sound_button_and_then_on_the_music_switch_turns_the_music_off_and_shows_its_off_icon()
    {
        var layout = MenuLayout();
        Say($"window test: headless, the main menu is up after {layout.MenuSeconds:0.0} s; sound button at {layout.Opener}, music switch at {layout.MusicSwitch}");
        Assert.Equal("n", layout.MusicAfterClicks);
        Assert.Equal(ViewController.MusicOffSprite, layout.IconAfterClicks);

        if (Tools() is not var (display, pointer, reader)) return;

        // Each click waits for the frame that shows its control; the frames only have to outlast the waits, at 60 a second.
        int frames = (int)((layout.MenuSeconds + FramesMargin) * 60);
        var data = Folder();
        string shotPath = data.File("sound-settings.png");
        HasSeenTheIntro(data);
        var assets = RepositoryAssets.Catalog();
        var icons = new[] { ViewController.MusicOnSprite, ViewController.MusicOffSprite, ViewController.SoundOnSprite, ViewController.SoundOffSprite }
            .ToDictionary(n => n, n => Colour.AverageOpaque(PngImage.Read(assets.Sprite(n).FullPath!), 0.3));
        var openerColour = Colour.AverageOpaque(PngImage.Read(assets.Sprite(layout.OpenerSprite).FullPath!), 0.3);
        float half = SoundSettingsControls.IconSize.X * layout.PixelsPerUnit * 0.3f;
        ProcessResult result;
        using (var game = DesktopProcess.Launch(
                   ["--frames", frames.ToString(), "--screenshot", shotPath, "--size", $"{Width}x{Height}"], data.Path,
                   new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" }))
        {
            string? window = pointer.WaitForWindow(game, Desktop.Window.WindowRun.Title, TimeSpan.FromSeconds(60));
            if (window is not null)
            {
                // The menu is up once its sound button is drawn whole, in its own colours.
                var menu = reader.WaitFor(game, window, $"the sound button at {layout.Opener}",
                    shot => Drawn(shot, layout.Opener, half) is var (seen, coverage) && coverage > 0.2 && seen.DistanceTo(openerColour) < OpenerTolerance);
                var (drawn, covers) = Drawn(menu, layout.Opener, half);
                Say($"window test: the sound button is drawn {drawn} over {covers:P0} of its square, its picture averages {openerColour}");
                pointer.Click(window, layout.Opener);
                reader.WaitFor(game, window, $"the music switch on at {layout.MusicSwitch}", shot => Nearest(shot, layout.MusicSwitch, half, icons) == ViewController.MusicOnSprite);
                pointer.Click(window, layout.MusicSwitch);
                reader.WaitFor(game, window, $"the music switch off at {layout.MusicSwitch}", shot => Nearest(shot, layout.MusicSwitch, half, icons) == ViewController.MusicOffSprite);
            }
            result = game.Finish(DesktopProcess.Limit);
            Assert.True(window is not null, "the game ended before its window appeared: " + result);
        }
        Assert.True(result.ExitCode == 0, "the window run failed: " + result);

        using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
        {
            Assert.True(store.GetString(SoundManager.MusicONKey) == "n",
                $"the stored music switch is \"{store.GetString(SoundManager.MusicONKey)}\", not \"n\", though the window showed it off\n{result}");
            // The switch keeps the level to come back to.
            Assert.Equal(SoundManager.FirstMusicFactor, store.GetFloat(SoundManager.musicFactorKey), 3);
        }

        var shot = PngImage.Read(shotPath);
        string kept = Path.Combine(AppContext.BaseDirectory, "sound-settings.png");
        File.Copy(shotPath, kept, overwrite: true);
        Say($"window test: screenshot kept at {kept}");
        foreach (var (at, what, wanted) in new[] { (layout.MusicSwitch, "music switch", ViewController.MusicOffSprite), (layout.SoundSwitch, "sound switch", ViewController.SoundOnSprite) })
        {
            var (seen, coverage) = Drawn(shot, at, half);
            var nearest = Nearest(shot, at, half, icons);
            Say($"window test: {what} at {at}: covers {coverage:P0}, drawn {seen}, nearest icon {nearest}");
            Assert.True(coverage > 0.2, $"nothing is drawn where the {what} stands ({at}): the rows did not open");
            Assert.Equal(wanted, nearest);
        }
    }

    // How far the drawn sound button may be from its picture's colours, and the frames past the headless menu's time.
    private const double OpenerTolerance = 45;
    private const float FramesMargin = 8f;

    /// <summary>The average colour drawn over the background in a square about a pixel, and how much of the square it covers.</summary>
    private static (Colour Seen, double Coverage) Drawn(PngImage shot, Vector2 at, float half)
    {
        var background = Colour.Of(shot[(int)(at.X + 2.2f * half), (int)at.Y]);
        return new PictureStats(shot).AverageOfNonBackground(Area.Around(at, half, half), background);
    }

    /// <summary>The icon whose colours the square about a pixel is nearest; null where little is drawn.</summary>
    private static string? Nearest(PngImage shot, Vector2 at, float half, Dictionary<string, Colour> icons)
    {
        var (seen, coverage) = Drawn(shot, at, half);
        return coverage > 0.2 ? icons.MinBy(i => i.Value.DistanceTo(seen)).Key : null;
    }

    /// <summary>
    /// On a machine without a sound card ALSA's null device stands in for one: the window opens a real audio device,
    /// and the mixing buffer the game asks for is answered with the period that device mixes in.
    /// </summary>
    [Fact]
    public void The_mixing_buffer_the_game_asks_for_is_answered_with_the_period_the_audio_device_mixes_in()
    {
        if (Display() is not { } display) return;
        using var data = new TempFolder();
        string home = Directory.CreateDirectory(data.File("home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default {\n  type null\n}\n");
        HasSeenTheIntro(data);
        var layout = MenuLayout();
        int frames = (int)((layout.MenuSeconds + MenuMargin) * 60);
        var result = DesktopProcess.Run(["--frames", frames.ToString(), "--verbose", "--size", $"{Width}x{Height}"], data.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1", ["HOME"] = home });
        Assert.True(result.ExitCode == 0, "the window run failed: " + result);
        Assert.DoesNotContain(Desktop.Audio.RaylibAudioSink.NoDeviceLine, result.Output);
        var answer = System.Text.RegularExpressions.Regex.Match(result.Output, System.Text.RegularExpressions.Regex.Escape(Desktop.Audio.RaylibAudioSink.DeviceMixesIn) + "([0-9]+) frames");
        Assert.True(answer.Success, "the game's mixing buffer request got no figure from the device: " + result);
        int period = int.Parse(answer.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        Say($"window test: the game asked for {SoundManager.MixingBufferFrames} frames; the device mixes in {period}");
        // Some milliseconds of sound at any usual rate: not a size in bytes, nor the whole device buffer of several periods.
        Assert.InRange(period, 32, 8192);
    }

    /// <summary>The window's profile is a player's who has been through the intro, as the headless run that measures the menu.</summary>
    private static void HasSeenTheIntro(TempFolder data)
    {
        using var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog());
        store.SetString(StoredKeys.IntroShowed, "y");
    }

    // Frames past the headless start-up for a run that only has to reach the menu: loading the window and its pictures.
    private const float MenuMargin = 4f;

    private sealed record Layout(float MenuSeconds, Vector2 Opener, string OpenerSprite, Vector2 MusicSwitch, Vector2 SoundSwitch, float PixelsPerUnit,
        string? MusicAfterClicks, string IconAfterClicks);

    /// <summary>The real game headless, for a player who has seen the intro as the window's has: where its controls stand, and what the same two presses do there.</summary>
    private static Layout MenuLayout()
    {
        var screen = new Vector2(Width, Height);
        using var host = new HeadlessGame(screen: screen);
        var game = host.Game;
        host.Settings.SetString(StoredKeys.IntroShowed, "y");
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        var vc = game.ViewController;
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && vc.IsOnMainMenu, 30f), "the headless game did not reach its main menu");
        float menuSeconds = (float)host.Engine.Clock.Time;
        var opener = vc.Panel_Inicial!.FindDeep("ButtonSoundSettings") ?? throw new InvalidOperationException("the main menu has no sound button");
        var openerPixel = PixelOf(opener, screen);
        Tap(host, openerPixel);
        var panel = vc.panelSettings!;
        Assert.True(panel.ActiveInHierarchy, "the sound button did not open the rows headless");
        var musicSwitch = PixelOf(panel.FindDeep("MusicSwitch")!, screen);
        var soundSwitch = PixelOf(panel.FindDeep("SoundSwitch")!, screen);
        Tap(host, musicSwitch);
        // The rows stand a known distance apart: that gives the screen layer's size of a unit in pixels.
        float pixelsPerUnit = (soundSwitch.Y - musicSwitch.Y) / (SoundSettingsControls.MusicRowY - SoundSettingsControls.SoundRowY);
        return new Layout(menuSeconds, openerPixel, opener.GetComponent<Image>()!.SpriteName, musicSwitch, soundSwitch, pixelsPerUnit,
            host.Settings.GetString(SoundManager.MusicONKey), vc.NotaMusical!.GetComponent<Image>()!.SpriteName);
    }

    private static void Tap(HeadlessGame host, Vector2 pixel)
    {
        host.TapScreen(pixel);
        host.RunFrames(10);
    }

    private static Vector2 PixelOf(SceneObject o, Vector2 screen)
    {
        var canvas = CanvasOf(o) ?? throw new InvalidOperationException(o.Name + " is not on the screen layer");
        var at = o.Transform.Position;
        return CanvasMapping.ToScreen(canvas, new Vector2(at.X, at.Y), screen);
    }

    private static Canvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    private VirtualDisplay? Display()
    {
        if (Screen.Display is { } display) return display;
        Say($"{WindowScreenshotTests.NoDisplayLine} ({Screen.Reason})");
        if (Environment.GetEnvironmentVariable(WindowScreenshotTests.SkipVariable) == "1") return null;
        Assert.Fail($"{WindowScreenshotTests.NoDisplayLine}: {Screen.Reason}. Install Xvfb, or set {WindowScreenshotTests.SkipVariable}=1 to accept running without the window test.");
        return null;
    }
}
