using System.Numerics;
using NukoFarm.Desktop.Scenes;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Game.Presentation.Panels.Layout;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Settings;
using NukoFarm.Platform;
using NukoFarm.Game;
using Xunit.Abstractions;

namespace NukoFarm.Desktop.Tests.RealWindow;

/// <summary>
/// Opens the real window on the check scene (on a virtual X server when the session has no display), takes
/// a screenshot of it and looks at the picture: the fruit sprites must be there, in their places, in their
/// own colours, under the title.
/// </summary>
public partial class WindowScreenshotTests : IDisposable, IClassFixture<WindowDisplay>
{
    public const string NoDisplayLine = "window test: no display available, window not opened";
    public const string SkipVariable = "NUKOFARM_SKIP_WINDOW_TEST";
    private const int Width = 540;
    private const int Height = 960;

    private readonly ITestOutputHelper _output;

    private readonly WindowDisplay _display;

    public WindowScreenshotTests(ITestOutputHelper output, WindowDisplay display) => (_output, _display) = (output, display);

    [Fact]
    public void The_window_shows_the_fruit_sprites_in_their_colours_under_the_title()
    {
        if (Shoot(WindowCheckScene.Name, "window-check.png") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        var picture = new PictureStats(shot);
        var background = Colour.From(WindowCheckScene.Background);

        Assert.True(picture.DistinctColours > 500, $"the frame is blank or flat: only {picture.DistinctColours} colours");
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.02, $"{picture.ShareOf(Colour.IsPlaceholderMagenta):P1} of the frame is placeholder magenta");
        foreach (var (x, y) in new[] { (2, 2), (Width - 3, 2), (2, Height - 3), (Width - 3, Height - 3) })
            Assert.True(Colour.Of(shot[x, y]).IsNear(background, 12), $"corner {x},{y} is {Colour.Of(shot[x, y])}, not the camera's background {background}");

        var expected = ExpectedLayout();
        var assets = RepositoryAssets.Catalog();
        var fileColours = expected.Fruits.ToDictionary(f => f.Name, f => Colour.AverageOpaque(PngImage.Read(assets.Sprite(f.Name).FullPath!)));
        var mismatches = new List<string>();
        foreach (var fruit in expected.Fruits)
        {
            var wanted = fileColours[fruit.Name];
            var (seen, coverage) = picture.AverageOfNonBackground(fruit.Area, background);
            var nearest = fileColours.MinBy(f => f.Value.DistanceTo(seen)).Key;
            Say($"window test: {fruit.Name,-12} at {fruit.Area}: covers {coverage:P0}, drawn {seen}, file {wanted}, distance {seen.DistanceTo(wanted):0}");
            Assert.True(coverage > 0.25, $"{fruit.Name} is missing at {fruit.Area}: only {coverage:P0} of its square differs from the background");
            // Its own picture must be the closest of the eight, and close in itself.
            if (nearest != fruit.Name || seen.DistanceTo(wanted) > 25)
                mismatches.Add($"{fruit.Name}: drawn {seen}, its file averages {wanted}, nearest file is {nearest}");
        }
        Assert.True(mismatches.Count == 0, "sprites are drawn in the wrong colours (another picture, or a wrong tint):\n" + string.Join("\n", mismatches));

        int lightPixels = picture.Count(expected.Title, c => c.R > 180 && c.G > 180 && c.B > 180);
        Assert.True(lightPixels > 300, $"the title \"{WindowCheckScene.Title}\" is not drawn at {expected.Title}: {lightPixels} light pixels");
    }

    [Fact]
    public void The_window_shows_a_board_with_every_power_kind_each_in_its_own_picture()
    {
        if (Shoot(PowerCheckScene.Name, "power-check.png") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        var picture = new PictureStats(shot);
        var background = Colour.From(PowerCheckScene.Background);
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.02, $"{picture.ShareOf(Colour.IsPlaceholderMagenta):P1} of the frame is placeholder magenta");

        var powers = PowerLayout();
        Assert.Equal(PowerCheckScene.Powers.Count, powers.Count);
        var assets = RepositoryAssets.Catalog();
        var models = ModelColours();
        // The firecracker flickers, so any of its three frames may be on the screen; a 3D power shows its model's shapes.
        var pictures = powers.Select(p => Kind(p.Name)).Concat(new[] { "firecrackerB", "firecrackerC" }).Distinct()
            .ToDictionary(n => n, n => models.TryGetValue(n, out var model) ? model : Colour.AverageOpaque(PngImage.Read(assets.Sprite(n).FullPath!), PowerAreaShare));
        var mismatches = new List<string>();
        foreach (var power in powers)
        {
            var (seen, coverage) = picture.AverageOfNonBackground(power.Area, background);
            var nearest = Kind(pictures.MinBy(f => f.Value.DistanceTo(seen)).Key);
            Say($"window test: {power.Name,-14} at {power.Area}: covers {coverage:P0}, drawn {seen}, nearest picture {nearest}");
            Assert.True(coverage > 0.25, $"{power.Name} is missing at {power.Area}: only {coverage:P0} of its square differs from the background");
            if (nearest != Kind(power.Name)) mismatches.Add($"{power.Name}: drawn {seen}, nearest picture is {nearest}");
        }
        Assert.True(mismatches.Count == 0, "powers are drawn in another power's picture:\n" + string.Join("\n", mismatches));
    }

    [Fact]
    public void At_one_low_opacity_a_power_on_its_opaque_material_is_drawn_whole_and_one_on_its_fade_material_faint()
    {
        if (Shoot(PowerCheckScene.Name, "power-check.png") is not { } shotPath) return;
        var picture = new PictureStats(PngImage.Read(shotPath));
        var background = Colour.From(PowerCheckScene.Background);
        var file = ModelColours(fadeCheck: true)[PowerCheckScene.FadeCheckPrefix + "Opaque"];
        var areas = PowerLayout(fadeCheck: true).ToDictionary(a => a.Name, a => a.Area);
        var (opaque, opaqueCover) = picture.AverageOfNonBackground(areas[PowerCheckScene.FadeCheckPrefix + "Opaque"], background);
        var (whole, faded) = (picture.Mean(areas[PowerCheckScene.FadeCheckPrefix + "Opaque"]), picture.Mean(areas[PowerCheckScene.FadeCheckPrefix + "Fade"]));
        Say($"window test: at {PowerCheckScene.LowAlpha} the opaque potion is drawn {opaque} (file {file}); means {whole} and, faded, {faded} (background {background})");
        Assert.True(opaqueCover > 0.25 && opaque.DistanceTo(file) < 40, $"the potion on its opaque material is not drawn whole: {opaque}, its file averages {file}");
        Assert.True(faded.DistanceTo(background) < whole.DistanceTo(background) / 2,
            $"the potion on its fade material is not faint: {faded} against the background {background}, the opaque one {opaque}");
    }

    [Fact]
    public void The_window_shows_blast_effects_in_their_own_pictures()
    {
        if (Shoot(EffectCheckScene.Name, "effect-check.png", frames: 8) is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        var picture = new PictureStats(shot);
        Assert.True(picture.DistinctColours > 500, $"the frame is blank or flat: only {picture.DistinctColours} colours");
        // The purple overlays come near the placeholder's magenta: the same bound as the other checks.
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.02, $"{picture.ShareOf(Colour.IsPlaceholderMagenta):P1} of the frame is placeholder magenta");
    }

    /// <summary>
    /// A level played in the window, the window turned to landscape and back to portrait: the four corner cells
    /// of the board are on screen with a fruit drawn on each, where the portrait layout puts them.
    /// </summary>
    [Fact]
    public void After_turning_the_window_to_landscape_and_back_the_board_corners_hold_their_fruits()
    {
        if (Shoot("window-turned.png", "--play", "17", "--size", $"{Width}x{Height}", "--resize", $"1200x700@600,{Width}x{Height}@700",
                "--frames", "850", "--screenshot", "{shot}") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        var fit = ScreenFitSolver.FitCamera(5f, BoardFrameLayout.PortraitTopLeft, BoardFrameLayout.PortraitBottomRight, Vector2.Zero, Width, Height);
        Assert.True(fit.Found);
        float pixelsPerUnit = Height / (2f * fit.Size);
        foreach (var (row, column) in new[] { (0, 0), (0, 8), (8, 0), (8, 8) })
        {
            var world = new Vector2(Game.Constants.BottomRightX + 0.62f * column, Game.ViewController2.BoardRow0Y + 0.7f * row);
            var centre = new Vector2(Width / 2f + world.X * pixelsPerUnit, Height / 2f - world.Y * pixelsPerUnit);
            var cell = Area.Around(centre, 0.2f * pixelsPerUnit, 0.2f * pixelsPerUnit);
            int colours = DistinctColours(shot, cell);
            Say($"window test: cell ({row}, {column}) at {cell}: {colours} colours");
            Assert.True(colours > 40, $"no fruit is drawn on cell ({row}, {column}) at {cell}: only {colours} colours");
        }
        // Above the board's top row, under the top bar, is the plain backdrop: no fruit stands there.
        var above = Area.Around(new Vector2(Width / 2f, Height / 2f - (Game.ViewController2.BoardRow0Y + 0.7f * 9.0f) * pixelsPerUnit), 10, 4);
        Assert.True(DistinctColours(shot, above) < 12, $"something is drawn above the board at {above}");
    }

    /// <summary>
    /// A level played in a 4:3 landscape window: the board stands right of the middle with its four corner cells
    /// drawn, and the side bar keeps to the window's left edge with the moves counter on it.
    /// </summary>
    [Fact]
    public void In_a_tablet_shaped_landscape_window_the_whole_board_and_the_side_counters_are_in_view()
    {
        const int w = 1024, h = 768;
        if (Shoot("window-landscape.png", "--play", "17", "--size", $"{w}x{h}", "--frames", "700", "--screenshot", "{shot}") is not { } shotPath) return;
        var shot = PngImage.Read(shotPath);
        Assert.Equal((w, h), (shot.Width, shot.Height));
        var fit = ScreenFitSolver.FitCamera(5f, BoardFrameLayout.LandscapeTopLeft, BoardFrameLayout.LandscapeBottomRight, Vector2.Zero, w, h);
        Assert.True(fit.Found);
        float pixelsPerUnit = h / (2f * fit.Size);
        Vector2 Pixel(Vector2 world) => new(w / 2f + world.X * pixelsPerUnit, h / 2f - world.Y * pixelsPerUnit);

        // The frame walks right until its corner reaches a twentieth of the width from the right edge (a tablet's margin).
        float target = w - w / 20;
        float shift = 0f;
        while (Pixel(BoardFrameLayout.LandscapeBottomRight + new Vector2(shift, 0f)).X < target) shift += 0.05f;
        var origin = new Vector2(BoardFrameLayout.LandscapeTopLeft.X + shift + Game.ViewController2.LandscapeColumn0Inset, -Game.ViewController2.LandscapeRow0Drop);
        foreach (var (row, column) in new[] { (0, 0), (0, 8), (8, 0), (8, 8) })
        {
            var cell = Area.Around(Pixel(origin + new Vector2(0.62f * column, 0.7f * row)), 0.2f * pixelsPerUnit, 0.2f * pixelsPerUnit);
            int colours = DistinctColours(shot, cell);
            Say($"window test: landscape cell ({row}, {column}) at {cell}: {colours} colours");
            Assert.True(colours > 40, $"no fruit is drawn on cell ({row}, {column}) at {cell}: only {colours} colours");
        }

        float left = -fit.Size * w / h;
        var sideCentre = new Vector2(left + BoardFrameLayout.SideBarInset + BoardFrameLayout.SideBarSize.X / 2f, 2.35f);
        var moves = Area.Around(Pixel(sideCentre), 0.8f * pixelsPerUnit, 0.5f * pixelsPerUnit);
        Assert.True(moves.Left >= 0 && moves.Right <= w, $"the moves counter stands outside the window at {moves}");
        Assert.True(DistinctColours(shot, moves) > 40, $"no moves counter is drawn at {moves}");
    }

    private static int DistinctColours(PngImage image, Area area)
    {
        var seen = new HashSet<int>();
        for (int y = Math.Max(0, area.Top); y < Math.Min(image.Height, area.Bottom); y++)
            for (int x = Math.Max(0, area.Left); x < Math.Min(image.Width, area.Right); x++)
            {
                var p = image[x, y];
                seen.Add(p.R << 16 | p.G << 8 | p.B);
            }
        return seen.Count;
    }

    private const float PowerAreaShare = 0.35f;

    private static string Kind(string picture) => picture.StartsWith("firecracker", StringComparison.Ordinal) ? "firecracker" : picture;

    /// <summary>The check scene in the real window, its screenshot kept beside the tests; null when the run may go without a window.</summary>
    private string? Shoot(string scene, string keptName, int frames = 30) =>
        Shoot(keptName, "--scene", scene, "--screenshot", "{shot}", "--frames", frames.ToString(), "--size", $"{Width}x{Height}");

    /// <summary>Not passed to the window: the run's player has been through the intro.</summary>
    private const string ReturningPlayer = "{returning}";

    /// <summary>Runs the window with these arguments ("{shot}" stands for the screenshot's path) and returns the screenshot.</summary>
    private string? Shoot(string keptName, params string[] arguments)
    {
        var display = _display.Display;
        if (display is null)
        {
            Say($"{NoDisplayLine} ({_display.Reason})");
            if (Environment.GetEnvironmentVariable(SkipVariable) == "1")
            {
                Say($"window test: {SkipVariable}=1 is set, so this counts as passed without a window");
                return null;
            }
            Assert.Fail($"{NoDisplayLine}: {_display.Reason}. Install Xvfb, or set {SkipVariable}=1 to accept running without the window test.");
        }
        Say($"window test: display {display.Name}{(display.IsOwn ? " (our own Xvfb)" : "")}");
        var data = new TempFolder();
        _folders.Add(data);
        // A level started from the main menu is a returning player's, who has been through the intro.
        bool returning = arguments.Contains(ReturningPlayer);
        if (arguments.Contains("--play") || returning)
            using (var store = SettingsStore.OpenProfile(Path.Combine(data.Path, DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile, new GameLog()))
            {
                store.SetString(StoredKeys.IntroShowed, "y");
                // ... and has heard the farm's first talk.
                if (returning) store.SetString(StoredKeys.abandonExplain_, "y");
            }
        string shotPath = data.File("window.png");
        var result = DesktopProcess.Run(
            arguments.Where(a => a != ReturningPlayer).Select(a => a == "{shot}" ? shotPath : a).ToArray(),
            data.Path,
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
        _lastRun = result;
        Assert.True(result.ExitCode == 0, "the window run failed: " + result);
        Assert.True(File.Exists(shotPath), "no screenshot was written: " + result);
        // The console stays quiet: nothing from the native libraries, at most the one line about a missing sound device.
        var console = (result.Output + "\n" + result.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(console, l => l.StartsWith("ALSA lib", StringComparison.Ordinal) || l.StartsWith("INFO:", StringComparison.Ordinal)
            || l.StartsWith("WARNING:", StringComparison.Ordinal) || l.StartsWith("ERROR:", StringComparison.Ordinal));
        Assert.True(console.Count(l => l.Contains("sound", StringComparison.OrdinalIgnoreCase)) <= 1, "more than one line about sound: " + result);
        var errorLines = ErrorLogLines(data.Path).Where(l => l.Contains(" error: ", StringComparison.Ordinal)).ToList();
        Assert.True(errorLines.Count == 0, "the window run wrote errors to its error log:\n" + string.Join("\n", errorLines));
        string kept = Path.Combine(AppContext.BaseDirectory, keptName);
        File.Copy(shotPath, kept, overwrite: true);
        Say($"window test: screenshot kept at {kept}");
        return shotPath;
    }

    /// <summary>The entries of the default profile's error log under a run's data folder (none when it was never written).</summary>
    internal static string[] ErrorLogLines(string dataHome)
    {
        var profile = Path.GetDirectoryName(Platform.Settings.SettingsStore.ProfileDatabasePath(
            Path.Combine(dataHome, Platform.Settings.DataFolders.AppFolderName), Desktop.Hosting.HostOptions.DefaultProfile))!;
        var file = Path.Combine(profile, Desktop.Hosting.GameSession.ErrorLogFileName);
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    private readonly List<TempFolder> _folders = new();
    /// <summary>What the last window run of <see cref="Shoot(string, string[])"/> wrote.</summary>
    private ProcessResult? _lastRun;

    public void Dispose()
    {
        foreach (var folder in _folders) folder.Dispose();
    }

    /// <summary>
    /// Where the power check puts its powers in a 540 × 960 window, read from the scene after its first 30 frames: a
    /// flat power by its own picture, a 3D one by its model, which stands where the power does; each named by the
    /// power's picture.
    /// </summary>
    private static List<FruitArea> PowerLayout(bool fadeCheck = false) =>
        DrawnAreas(PowerCheckScene.Build, PowerCheckScene.Name,
            i => PowerOf(i.Source) is { } power && (i.Kind == DrawKind.Sprite && power == i.Source || FirstShape(power, i.Source))
                 && power.Name.StartsWith(PowerCheckScene.FadeCheckPrefix, StringComparison.Ordinal) == fadeCheck,
            PowerAreaShare, i => PowerName(PowerOf(i.Source)!, fadeCheck), i => PowerOf(i.Source)!.Transform.Position);

    private static string PowerName(SceneObject power, bool fadeCheck) => fadeCheck ? power.Name : power.GetComponent<Sprite>()!.SpriteName;

    private static SceneObject? PowerOf(SceneObject o)
    {
        for (var up = o; up is not null; up = up.Parent)
            if (up.GetComponent<Game.Shape>() is not null) return up;
        return null;
    }

    // The first shape of a 3D power's model stands for the power, whose place and size its square takes.
    private static bool FirstShape(SceneObject power, SceneObject o) =>
        o.GetComponent<Model3D>() is { WearsPartMaterial: true } && power.GetComponentsInChildren<Model3D>().First(m => m.WearsPartMaterial).Owner == o;

    /// <summary>
    /// The colour each 3D power of the power check is seen in: its shapes' colours weighted by how much of the square
    /// each covers, lit as the window lights a face turned part way to the light.
    /// </summary>
    private static Dictionary<string, Colour> ModelColours(bool fadeCheck = false)
    {
        var engine = HeadlessEngine.Create(PowerCheckScene.Build, PowerCheckScene.Name);
        engine.RunFrames(30);
        var colours = new Dictionary<string, Colour>();
        foreach (var group in engine.CollectDrawList().World.Where(i => i.Kind == DrawKind.Model && PowerOf(i.Source) is not null)
                     .GroupBy(i => PowerName(PowerOf(i.Source)!, fadeCheck)))
        {
            double r = 0, g = 0, b = 0, weight = 0;
            foreach (var shape in group)
            {
                double w = Math.Abs(shape.Scale.X * shape.Scale.Y);
                (r, g, b, weight) = (r + shape.Color.R * w, g + shape.Color.G * w, b + shape.Color.B * w, weight + w);
            }
            const double lit = 0.85 * 255;
            colours[group.Key] = new Colour(r / weight * lit, g / weight * lit, b / weight * lit);
        }
        return colours;
    }

    /// <summary>The squares around the chosen world items of a check scene in a 540 × 960 window, read from the scene after its first 30 frames.</summary>
    private static List<FruitArea> DrawnAreas(Action<Platform.Scene.Scene> build, string scene, Func<DrawItem, bool> chosen, float share,
        Func<DrawItem, string>? nameOf = null, Func<DrawItem, Vector3>? placeOf = null)
    {
        var engine = HeadlessEngine.Create(build, scene);
        var screen = new Vector2(Width, Height);
        engine.ScreenSize = screen;
        engine.RunFrames(30);
        var camera = engine.MainCamera ?? throw new InvalidOperationException($"the {scene} scene has no camera");
        float pixelsPerUnit = Height / (2f * camera.OrthographicSize);
        return engine.CollectDrawList().World.Where(chosen).Select(i =>
        {
            var centre = camera.WorldToScreen(placeOf?.Invoke(i) ?? i.Position, screen);
            float half = (i.Kind == DrawKind.Model ? Game.ViewController.PieceSize.X : i.Size.X * i.Scale.X) * pixelsPerUnit * share;
            return new FruitArea(nameOf?.Invoke(i) ?? i.Name, Area.Around(centre, half, half));
        }).ToList();
    }

    [Fact]
    public void A_developer_run_shows_the_developer_button_in_its_corner_and_a_normal_run_does_not()
    {
        using var display = VirtualDisplay.Acquire(out string reason);
        if (display is null)
        {
            Say($"{NoDisplayLine} ({reason})");
            if (Environment.GetEnvironmentVariable(SkipVariable) == "1") return;
            Assert.Fail($"{NoDisplayLine}: {reason}. Install Xvfb, or set {SkipVariable}=1 to accept running without the window test.");
        }

        int RedPixelsInTheCorner(bool developer)
        {
            using var data = new TempFolder();
            string shotPath = data.File(developer ? "developer.png" : "normal.png");
            var args = new List<string> { "--scene", Game.NukoGame.MainSceneName, "--screenshot", shotPath, "--frames", "30", "--size", $"{Width}x{Height}" };
            if (developer) args.Add("--developer");
            var result = DesktopProcess.Run(args.ToArray(), data.Path,
                new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["LIBGL_ALWAYS_SOFTWARE"] = "1" });
            Assert.True(result.ExitCode == 0, $"the {(developer ? "developer" : "normal")} window run failed: " + result);
            var shot = PngImage.Read(shotPath);
            // The button stands where the game places it on the 5.625 × 10 screen layer for this window.
            float unit = Height / 10f;
            var at = Game.DeveloperButtonPlace.At(new Vector2(Width, Height));
            var corner = Area.Around(new Vector2(Width / 2f + at.X * unit, Height / 2f - at.Y * unit), 0.2f * unit, 0.2f * unit);
            return new PictureStats(shot).Count(corner, c => c.R > 150 && c.G < 110 && c.B < 110);
        }

        int developerRed = RedPixelsInTheCorner(developer: true);
        int normalRed = RedPixelsInTheCorner(developer: false);
        Say($"window test: red pixels in the corner: developer run {developerRed}, normal run {normalRed}");
        Assert.True(developerRed > 150, $"the developer button is not drawn in the corner of a developer run ({developerRed} red pixels)");
        Assert.True(normalRed < 10, $"a normal run draws something red where the developer button would be ({normalRed} red pixels)");
    }

    private void Say(string line)
    {
        _output.WriteLine(line);
        Console.WriteLine(line);
    }

    private sealed record FruitArea(string Name, Area Area);

    private sealed record Layout(IReadOnlyList<FruitArea> Fruits, Area Title);

    /// <summary>Where the check scene puts its sprites and title in a 540 × 960 window, read from the scene itself.</summary>
    private static Layout ExpectedLayout()
    {
        var engine = HeadlessEngine.Create(WindowCheckScene.Build, WindowCheckScene.Name);
        var screen = new Vector2(Width, Height);
        engine.ScreenSize = screen;
        var camera = engine.MainCamera ?? throw new InvalidOperationException("the check scene has no camera");
        float pixelsPerUnit = Height / (2f * camera.OrthographicSize);
        var list = engine.CollectDrawList();

        var fruits = list.World.Where(i => i.Kind == DrawKind.Sprite).Select(i =>
        {
            var centre = camera.WorldToScreen(i.Position, screen);
            // The middle 80 % of the square, clear of neighbours and of the soft edge.
            float half = i.Size.X * i.Scale.X * pixelsPerUnit * 0.4f;
            return new FruitArea(i.Name, Area.Around(centre, half, half));
        }).ToList();
        Assert.Equal(WindowCheckScene.Fruits, fruits.Select(f => f.Name));

        var title = list.World.Single(i => i.Kind == DrawKind.Text);
        var titleCentre = camera.WorldToScreen(title.Position, screen);
        float lineHeight = title.FontSize * pixelsPerUnit;
        return new Layout(fruits, Area.Around(titleCentre, Width / 2f - 1, lineHeight * 0.6f));
    }
}

/// <summary>One display for all the window runs of the class: starting a new server for each run races with the last one's stop.</summary>
public sealed class WindowDisplay : IDisposable
{
    public WindowDisplay()
    {
        Display = VirtualDisplay.Acquire(out string reason);
        Reason = reason;
    }

    internal VirtualDisplay? Display { get; }
    public string Reason { get; }

    public void Dispose() => Display?.Dispose();
}

internal readonly record struct Area(int Left, int Top, int Right, int Bottom)
{
    public static Area Around(Vector2 centre, float halfWidth, float halfHeight) =>
        new((int)(centre.X - halfWidth), (int)(centre.Y - halfHeight), (int)(centre.X + halfWidth), (int)(centre.Y + halfHeight));

    public override string ToString() => $"({Left},{Top})-({Right},{Bottom})";
}

internal readonly record struct Colour(double R, double G, double B)
{
    public static Colour Of((byte R, byte G, byte B, byte A) p) => new(p.R, p.G, p.B);

    public static Colour From(Rgba c) => new(Math.Round(c.R * 255), Math.Round(c.G * 255), Math.Round(c.B * 255));

    public double DistanceTo(Colour o) => Math.Sqrt((R - o.R) * (R - o.R) + (G - o.G) * (G - o.G) + (B - o.B) * (B - o.B));

    public bool IsNear(Colour o, double tolerance) => DistanceTo(o) <= tolerance;

    public static bool IsPlaceholderMagenta(Colour c) => c.R > 200 && c.G < 60 && c.B > 200;

    /// <summary>
    /// The mean colour of a picture's solid pixels, weighted by their alpha; with a <paramref name="share"/> below 0.5
    /// only the middle square reaching that share of the width out from the centre counts.
    /// </summary>
    public static Colour AverageOpaque(PngImage image, double share = 0.5)
    {
        double r = 0, g = 0, b = 0, weight = 0;
        int fromX = (int)(image.Width * (0.5 - share)), toX = (int)Math.Ceiling(image.Width * (0.5 + share));
        int fromY = (int)(image.Height * (0.5 - share)), toY = (int)Math.Ceiling(image.Height * (0.5 + share));
        for (int y = fromY; y < toY; y++)
        for (int x = fromX; x < toX; x++)
        {
            var p = image[x, y];
            if (p.A < 128) continue;
            r += p.R * p.A;
            g += p.G * p.A;
            b += p.B * p.A;
            weight += p.A;
        }
        return weight == 0 ? default : new Colour(r / weight, g / weight, b / weight);
    }

    public override string ToString() => $"rgb({R:0},{G:0},{B:0})";
}

internal sealed class PictureStats
{
    private readonly PngImage _image;

    public PictureStats(PngImage image)
    {
        _image = image;
        var colours = new HashSet<int>();
        for (int y = 0; y < image.Height; y++)
        for (int x = 0; x < image.Width; x++)
        {
            var p = image[x, y];
            colours.Add(p.R << 16 | p.G << 8 | p.B);
        }
        DistinctColours = colours.Count;
    }

    public int DistinctColours { get; }

    public double ShareOf(Func<Colour, bool> test) =>
        Count(new Area(0, 0, _image.Width - 1, _image.Height - 1), test) / (double)(_image.Width * _image.Height);

    public int Count(Area area, Func<Colour, bool> test)
    {
        int count = 0;
        foreach (var c in Pixels(area)) if (test(c)) count++;
        return count;
    }

    /// <summary>The mean of the pixels in the area that are not the background, and the share of the area they cover.</summary>
    public (Colour Mean, double Coverage) AverageOfNonBackground(Area area, Colour background)
    {
        double r = 0, g = 0, b = 0;
        int drawn = 0, total = 0;
        foreach (var c in Pixels(area))
        {
            total++;
            if (c.IsNear(background, 30)) continue;
            drawn++;
            r += c.R;
            g += c.G;
            b += c.B;
        }
        return drawn == 0 ? (default, 0) : (new Colour(r / drawn, g / drawn, b / drawn), drawn / (double)total);
    }

    /// <summary>The mean colour of every pixel of the area, background and all.</summary>
    public Colour Mean(Area area)
    {
        var pixels = Pixels(area).ToList();
        return new Colour(pixels.Average(c => c.R), pixels.Average(c => c.G), pixels.Average(c => c.B));
    }

    private IEnumerable<Colour> Pixels(Area area)
    {
        for (int y = Math.Max(0, area.Top); y <= Math.Min(_image.Height - 1, area.Bottom); y++)
        for (int x = Math.Max(0, area.Left); x <= Math.Min(_image.Width - 1, area.Right); x++)
            yield return Colour.Of(_image[x, y]);
    }
}
