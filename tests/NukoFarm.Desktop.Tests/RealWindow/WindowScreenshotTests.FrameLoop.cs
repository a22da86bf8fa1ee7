using System.Numerics;
using System.Text.RegularExpressions;
using NukoFarm.Desktop.Scenes;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The window's frame loop: a frame is shown once the next is made, or, with --serial-frames, at once. Either way
// a run draws exactly the frames asked for and its last frame is the same picture. On the stepped clock of a
// timed run each frame's picture depends only on how many frames came before it.
public partial class WindowScreenshotTests
{
    [Theory]
    [InlineData(EffectCheckScene.TokenName, 45)]
    [InlineData(EffectCheckScene.VolleyName, 40)]
    [InlineData(EffectCheckScene.Name, 12)]
    public void Showing_a_frame_once_the_next_is_made_draws_the_same_frames_as_showing_each_at_once(string scene, int frames)
    {
        string[] Arguments(params string[] more) =>
            ["--scene", scene, "--frames", frames.ToString(), "--frame-times", "--seed", "1", "--size", $"{Width}x{Height}", "--screenshot", "{shot}", .. more];
        if (Shoot($"loop-{scene}-overlapped.png", Arguments()) is not { } overlappedPath) return;
        var overlappedRun = _lastRun!;
        var serialPath = Shoot($"loop-{scene}-serial.png", Arguments("--serial-frames"))!;
        var serialRun = _lastRun!;

        Assert.Equal(frames - 10, TimedFrames(overlappedRun));
        Assert.Equal(frames - 10, TimedFrames(serialRun));
        Assert.Contains("frames shown once the next was made", overlappedRun.Output);
        Assert.Contains("frames shown as soon as drawn", serialRun.Output);
        var overlapped = PngImage.Read(overlappedPath);
        var serial = PngImage.Read(serialPath);
        Assert.Equal((serial.Width, serial.Height), (overlapped.Width, overlapped.Height));
        int differing = 0;
        for (int i = 0; i < serial.Rgba.Length; i += 4)
            if (!serial.Rgba.AsSpan(i, 4).SequenceEqual(overlapped.Rgba.AsSpan(i, 4))) differing++;
        Assert.True(differing == 0, $"{differing} pixels of the last frame differ between the two loops");
        // A frame more or less would be another picture: the effects move every frame.
        var later = PngImage.Read(Shoot($"loop-{scene}-later.png", ["--scene", scene, "--frames", (frames + 1).ToString(), "--frame-times", "--seed", "1",
            "--size", $"{Width}x{Height}", "--screenshot", "{shot}"])!);
        Assert.False(later.Rgba.AsSpan().SequenceEqual(serial.Rgba), "the frame after the last is the same picture, so the comparison shows nothing");
    }

    /// <summary>
    /// The joker volley a moment after it began: the bolts have struck the bottom row, which shows their overlays in
    /// place of the plain fruits, while a row far from the first strikes is as it was.
    /// </summary>
    [Fact]
    public void The_joker_volley_lays_its_overlays_on_the_first_struck_fruits_and_leaves_the_others()
    {
        string[] At(int frames) => ["--scene", EffectCheckScene.VolleyName, "--frames", frames.ToString(), "--frame-times", "--size", $"{Width}x{Height}", "--screenshot", "{shot}"];
        if (Shoot("volley-start.png", At(2)) is not { } startPath) return;
        var start = PngImage.Read(startPath);
        var struck = PngImage.Read(Shoot("volley-struck.png", At(40))!);
        var picture = new PictureStats(struck);
        Assert.True(picture.DistinctColours > 500, $"the frame is blank or flat: only {picture.DistinctColours} colours");
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.02, $"{picture.ShareOf(Colour.IsPlaceholderMagenta):P1} of the frame is placeholder magenta");

        var cells = DrawnAreas(EffectCheckScene.BuildJokerVolley, EffectCheckScene.VolleyName,
            i => i.Kind == DrawKind.Sprite && i.Name.StartsWith("bean_", StringComparison.Ordinal), 0.35f);
        float bottom = EffectCheckScene.BoardCorner.Y, seventh = bottom + 7 * Game.Constants.CandySize.Y;
        var firstRow = CellsAt(cells, EffectCheckScene.BuildJokerVolley, bottom);
        var farRow = CellsAt(cells, EffectCheckScene.BuildJokerVolley, seventh);
        Assert.Equal(9, firstRow.Count);
        Assert.Equal(9, farRow.Count);
        foreach (var cell in firstRow)
        {
            double change = MeanChange(start, struck, cell);
            Say($"window test: bottom row cell {cell}: mean change {change:0.0}");
            Assert.True(change > 12, $"the struck cell at {cell} looks as before the volley (mean change {change:0.0})");
        }
        foreach (var cell in farRow)
            Assert.True(MeanChange(start, struck, cell) < 2, $"the cell at {cell}, far from the first strikes, changed");
    }

    private static int TimedFrames(ProcessResult run) =>
        Regex.Match(run.Output, @"frame times: (\d+) frames after 10 warm-up frames") is { Success: true } m
            ? int.Parse(m.Groups[1].Value) : throw new Xunit.Sdk.XunitException("no frame times in the output:\n" + run);

    /// <summary>The areas of the fruits standing on one row (given by its height in the world) of the scene's board.</summary>
    private static List<Area> CellsAt(List<FruitArea> cells, Action<Platform.Scene.Scene> build, float rowY)
    {
        var engine = HeadlessEngine.Create(build, "row");
        engine.ScreenSize = new Vector2(Width, Height);
        var camera = engine.MainCamera ?? throw new InvalidOperationException("the scene has no camera");
        var centre = camera.WorldToScreen(new Vector3(0, rowY, 0), engine.ScreenSize);
        return cells.Where(c => Math.Abs((c.Area.Top + c.Area.Bottom) / 2f - centre.Y) < 4f).Select(c => c.Area).ToList();
    }

    private static double MeanChange(PngImage a, PngImage b, Area area)
    {
        double sum = 0;
        int n = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++, n++)
            {
                var (p, q) = (a[x, y], b[x, y]);
                sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3.0;
            }
        return n == 0 ? 0 : sum / n;
    }
}
