using System.Numerics;
using System.Text.RegularExpressions;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game;
using NukoFarm.Game.Versus.Tester;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Settings;
using NukoFarm.Testing;
using Xunit.Abstractions;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// The level tester in the real window of a developer run, worked with a real pointer: the developer button opens
/// the developer panel, its "AI panel" the tester's fast-path panel, and the panel's run plays level 1 by itself,
/// try after try, showing its records. Each click waits for the frame that shows its control.
/// </summary>
public class TesterWindowTests(ITestOutputHelper output, WindowDisplay display) : PointerWindowTest(output, display)
{
    private const int Width = 540, Height = 960;
    // A small stored budget ends each try after a few moves, so several tries fit in a short run.
    private const int Budget = 6, Tries = 3;
    private const string Character = "nuko";
    // How far a drawn control may be from its own colours, and the share of its middle that must be drawn so.
    private const double Tolerance = 60, DrawnShare = 0.3;

    [Fact]
    public void In_a_developer_run_the_tester_s_panel_plays_level_1_by_itself_try_after_try_and_shows_its_records()
    {
        var layout = Layout();
        if (Tools() is not var (display, pointer, reader)) return;
        var data = Folder();
        using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
        {
            // A player through the intro who has chosen a character: no character choice opens over level 1.
            store.SetString(StoredKeys.IntroShowed, "y");
            store.SetString(StoredKeys.personaje, Character);
            store.SetInt(LevelTester.maxMoves_AIKey, Budget);
        }

        // The frames only have to outlast the waits; at 60 a second a try of a few moves takes some seconds.
        const int frames = 60 * 25;
        string shotPath = data.File("tester.png");
        ProcessResult result;
        using (var game = DesktopProcess.Launch(
                   ["--developer", "--verbose", "--play", "1", "--frames", frames.ToString(), "--screenshot", shotPath, "--size", $"{Width}x{Height}"], data.Path,
                   new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" }))
        {
            string? window = pointer.WaitForWindow(game, Desktop.Window.WindowRun.DeveloperTitle, TimeSpan.FromSeconds(60));
            if (window is not null)
            {
                // Level 1 open and under way: its start panels, which hold the pointer, are gone.
                WaitForLine(game, "host: level 1 is open", "level 1 open");
                Click(reader, pointer, game, window, layout.Developer);
                Click(reader, pointer, game, window, layout.TesterTool);
                Click(reader, pointer, game, window, layout.CloseAll);
                reader.WaitFor(game, window, "the developer panel closed", shot => !Shows(shot, layout.CloseAll));
                Click(reader, pointer, game, window, layout.Run);
                reader.WaitFor(game, window, "the run button turned light blue", shot => Shows(shot, layout.Run with { Look = layout.Running }));
                WaitForLine(game, $"tester: try {Tries} of level 1", $"{Tries} tries of level 1");
            }
            result = game.Finish(DesktopProcess.Limit);
            Assert.True(window is not null, "the game ended before its window appeared: " + result);
        }
        Assert.True(result.ExitCode == 0, "the window run failed: " + result);

        var tries = Regex.Matches(result.Output, @"tester: try (\d+) of level 1: (\w+) after (\d+) moves").Select(m => (Try: int.Parse(m.Groups[1].Value), Outcome: m.Groups[2].Value, Moves: int.Parse(m.Groups[3].Value))).ToList();
        Say("window test: " + string.Join("; ", tries.Select(t => $"try {t.Try}: {t.Outcome} after {t.Moves} moves")));
        Assert.Equal(Enumerable.Range(1, tries.Count), tries.Select(t => t.Try));
        Assert.True(tries.Count >= Tries, $"{tries.Count} tries: {result}");
        Assert.All(tries, t => Assert.True(t.Outcome == nameof(TryOutcome.Win) ? t.Moves <= Budget : t == (t.Try, nameof(TryOutcome.Budget), Budget), $"try {t.Try}: {t.Outcome} after {t.Moves} moves on a budget of {Budget}"));
        using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
            Assert.Equal((1, Budget), (store.GetInt(LevelTester.levelAvgKey), store.GetInt(LevelTester.maxMoves_AIKey)));

        var shot = PngImage.Read(shotPath);
        string kept = Path.Combine(AppContext.BaseDirectory, "tester.png");
        File.Copy(shotPath, kept, overwrite: true);
        Say($"window test: screenshot kept at {kept}");
        Assert.True(Shows(shot, layout.Run with { Look = layout.Running }), "the last frame does not show the tester's panel with its run on");
        // The records are written where their labels stand on the panel's dark plate.
        var picture = new PictureStats(shot);
        foreach (var (name, at) in layout.Records)
        {
            int light = picture.Count(Area.Around(at, 30, 8), c => c.R > 150 && c.G > 150 && c.B > 150);
            Say($"window test: {name} at {at}: {light} light pixels");
            Assert.True(light > 10, $"nothing is written where the panel's {name} stands ({at})");
        }
    }

    private sealed record Control(string Name, Vector2 Pixel, float Half, Colour Look);

    private sealed record TesterLayout(Control Developer, Control TesterTool, Control CloseAll, Control Run, Colour Running,
        IReadOnlyList<(string Name, Vector2 At)> Records);

    /// <summary>The same developer run headless: where the controls stand, each pressed in turn there and reached by the press.</summary>
    private static TesterLayout Layout()
    {
        var screen = new Vector2(Width, Height);
        using var host = new HeadlessGame(7, screen: screen, developer: DeveloperSwitch.On("the window test"));
        var game = host.Game;
        host.Settings.SetString(StoredKeys.IntroShowed, "y");
        host.Settings.SetString(StoredKeys.personaje, Character);
        game.RegisterScenes();
        host.Engine.Scenes.LoadNow(NukoGame.BootSceneName);
        Assert.True(host.RunUntil(() => host.Engine.Scenes.Active.Name == NukoGame.MainSceneName && game.ViewController.IsOnMainMenu, 30f), "the headless game did not reach its main menu");
        var scene = host.Engine.Scenes.Active;
        var assets = RepositoryAssets.Catalog();
        Control Press(string name)
        {
            var o = scene.FindObject(name) ?? throw new InvalidOperationException("no " + name + " in the scene");
            var control = Of(o, screen, assets);
            Assert.Same(o, host.Engine.ButtonAt(control.Pixel)?.Owner);
            host.TapScreen(control.Pixel);
            host.RunFrames(10);
            return control;
        }
        var developer = Press("DeveloperButton");
        var tool = Press("tool_AI panel");
        var closeAll = Press("tool_closeAll");
        var run = Press("playButton");
        var panel = game.LevelTester.Panel;
        Assert.True(panel.panel_AI!.ActiveInHierarchy && game.LevelTester.AI_WholeLevel == "y", "the presses did not switch the tester's run on headless");
        var running = Colour.AverageOpaque(PngImage.Read(assets.Sprite(LevelTester.LightBlueImage).FullPath!), 0.3);
        var records = new[] { ("tries", panel.movesNeededAvg!), ("record list", panel.movesNedeedRecord!) }
            .Select(r => (r.Item1, PixelOf(r.Item2.Owner, screen))).ToList();
        return new TesterLayout(developer, tool, closeAll, run, running, records);
    }

    private static Control Of(SceneObject o, Vector2 screen, Platform.Assets.AssetCatalog assets)
    {
        var image = o.GetComponent<Image>()!;
        var canvas = CanvasOf(o);
        float half = MathF.Min(image.Size.X, image.Size.Y) * CanvasMapping.Scale(canvas, screen) * 0.3f;
        var look = string.IsNullOrEmpty(image.SpriteName) ? Colour.From(image.Color)
            : Colour.AverageOpaque(PngImage.Read(assets.Sprite(image.SpriteName).FullPath!), 0.3);
        return new Control(o.Name, PixelOf(o, screen), half, look);
    }

    private static Vector2 PixelOf(SceneObject o, Vector2 screen)
    {
        var at = o.Transform.Position;
        return CanvasMapping.ToScreen(CanvasOf(o), new Vector2(at.X, at.Y), screen);
    }

    private static Canvas CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } c) return c;
        throw new InvalidOperationException(o.Name + " is not on the screen layer");
    }

    /// <summary>Whether a good share of the control's middle is drawn in its own colours.</summary>
    private static bool Shows(PngImage shot, Control control)
    {
        var area = Area.Around(control.Pixel, control.Half, control.Half);
        int all = (area.Right - area.Left) * (area.Bottom - area.Top);
        return new PictureStats(shot).Count(area, c => c.IsNear(control.Look, Tolerance)) >= DrawnShare * all;
    }

    private void Click(WindowPicture reader, XdoTool pointer, RunningGame game, string window, Control control)
    {
        reader.WaitFor(game, window, $"{control.Name} at {control.Pixel}", shot => Shows(shot, control));
        pointer.Click(window, control.Pixel);
    }

    /// <summary>Waits for the game to write a line holding <paramref name="text"/> to its console.</summary>
    private static void WaitForLine(RunningGame game, string text, string what)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!game.ToString().Contains(text, StringComparison.Ordinal))
        {
            if (game.HasExited) throw new InvalidOperationException($"the game ended before {what}\n{game}");
            if (watch.Elapsed > WindowPicture.Patience) throw new TimeoutException($"no {what} within {WindowPicture.Patience.TotalSeconds:0} s\n{game}");
            Thread.Sleep(100);
        }
    }
}
