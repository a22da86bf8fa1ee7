using System.Numerics;
using NukoFarm.Desktop.Tests.Support;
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
public class SoundSettingsWindowTests : IClassFixture<WindowDisplay>, IDisposable
{
    private readonly List<TempFolder> _folders = new();

    public void Dispose()
    {
        foreach (var folder in _folders) folder.Dispose();
    }

    private const int Width = 540, Height = 960;
    private readonly ITestOutputHelper _output;
    private readonly WindowDisplay _display;

    public SoundSettingsWindowTests(ITestOutputHelper output, WindowDisplay display) => (_output, _display) = (output, display);

    [Fact]
    public void A_click_on_the_sound_button_and_then_on_the_music_switch_turns_the_music_off_and_shows_its_off_icon()
    {
        var layout = MenuLayout();
        Say($"window test: headless, the main menu is up after {layout.MenuSeconds:0.0} s; sound button at {layout.Opener}, music switch at {layout.MusicSwitch}");
        Assert.Equal("n", layout.MusicAfterClicks);
        Assert.Equal(ViewController.MusicOffSprite, layout.IconAfterClicks);

        if (Display() is not { } display) return;
        var pointer = XdoTool.Find(display.Name);
        if (pointer is null)
        {
            Say("window test: " + XdoTool.Missing);
            if (Environment.GetEnvironmentVariable(WindowScreenshotTests.SkipVariable) == "1") return;
            Assert.Fail($"{XdoTool.Missing}; or set {WindowScreenshotTests.SkipVariable}=1 to accept running without the window tests.");
        }

        // Long enough at 60 frames a second for the menu to come up and both clicks to land; a slower machine only takes longer.
        int frames = (int)((layout.MenuSeconds + MenuMargin + 4) * 60);
        var data = new TempFolder();
        _folders.Add(data);
        string shotPath = data.File("sound-settings.png");
        HasSeenTheIntro(data);
        ProcessResult result;
        using (var game = DesktopProcess.Launch(
                   ["--frames", frames.ToString(), "--screenshot", shotPath, "--size", $"{Width}x{Height}"], data.Path,
                   new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" }))
        {
            string? window = pointer.WaitForWindow(game, Desktop.Window.WindowRun.Title, TimeSpan.FromSeconds(60));
            if (window is not null)
            {
                Thread.Sleep(TimeSpan.FromSeconds(layout.MenuSeconds + MenuMargin));
                if (!game.HasExited)
                {
                    pointer.Click(window, layout.Opener);
                    Thread.Sleep(TimeSpan.FromSeconds(1));
                    pointer.Click(window, layout.MusicSwitch);
                }
            }
            result = game.Finish(DesktopProcess.Limit);
            Assert.True(window is not null, "the game ended before its window appeared: " + result);
        }
        Assert.True(result.ExitCode == 0, "the window run failed: " + result);

        using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
        {
            Assert.True(store.GetString(SoundManager.MusicONKey) == "n",
                $"the stored music switch is \"{store.GetString(SoundManager.MusicONKey)}\", not \"n\": the clicks did not turn the music off "
                + $"(they came {layout.MenuSeconds + MenuMargin:0.0} s after the window appeared, for a menu that comes up after {layout.MenuSeconds:0.0} s headless)\n{result}");
            // The switch keeps the level to come back to.
            Assert.Equal(SoundManager.FirstMusicFactor, store.GetFloat(SoundManager.musicFactorKey), 3);
        }

        var shot = PngImage.Read(shotPath);
        string kept = Path.Combine(AppContext.BaseDirectory, "sound-settings.png");
        File.Copy(shotPath, kept, overwrite: true);
        Say($"window test: screenshot kept at {kept}");
        var picture = new PictureStats(shot);
        var assets = RepositoryAssets.Catalog();
        var icons = new[] { ViewController.MusicOnSprite, ViewController.MusicOffSprite, ViewController.SoundOnSprite, ViewController.SoundOffSprite }
            .ToDictionary(n => n, n => Colour.AverageOpaque(PngImage.Read(assets.Sprite(n).FullPath!), 0.3));
        string Nearest(Vector2 at, string what)
        {
            float half = SoundSettingsControls.IconSize.X * layout.PixelsPerUnit * 0.3f;
            var background = Colour.Of(shot[(int)(at.X + 2.2f * half), (int)at.Y]);
            var (seen, coverage) = picture.AverageOfNonBackground(Area.Around(at, half, half), background);
            var nearest = icons.MinBy(i => i.Value.DistanceTo(seen)).Key;
            Say($"window test: {what} at {at}: covers {coverage:P0}, drawn {seen}, nearest icon {nearest}");
            Assert.True(coverage > 0.2, $"nothing is drawn where the {what} stands ({at}): the rows did not open");
            return nearest;
        }
        Assert.Equal(ViewController.MusicOffSprite, Nearest(layout.MusicSwitch, "music switch"));
        Assert.Equal(ViewController.SoundOnSprite, Nearest(layout.SoundSwitch, "sound switch"));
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

    // How long past the headless start-up the window waits before it clicks: loading the window and its pictures.
    private const float MenuMargin = 4f;

    private sealed record Layout(float MenuSeconds, Vector2 Opener, Vector2 MusicSwitch, Vector2 SoundSwitch, float PixelsPerUnit,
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
        return new Layout(menuSeconds, openerPixel, musicSwitch, soundSwitch, pixelsPerUnit,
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
        if (_display.Display is { } display) return display;
        Say($"{WindowScreenshotTests.NoDisplayLine} ({_display.Reason})");
        if (Environment.GetEnvironmentVariable(WindowScreenshotTests.SkipVariable) == "1") return null;
        Assert.Fail($"{WindowScreenshotTests.NoDisplayLine}: {_display.Reason}. Install Xvfb, or set {WindowScreenshotTests.SkipVariable}=1 to accept running without the window test.");
        return null;
    }

    private void Say(string line)
    {
        _output.WriteLine(line);
        Console.WriteLine(line);
    }
}
