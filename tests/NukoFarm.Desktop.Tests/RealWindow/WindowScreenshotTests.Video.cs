using NukoFarm.Desktop.Tests.Video;
using NukoFarm.Game.Farm;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The intro video in the real window: the farm panel's "Watch Video Clip" on the main scene of a returning
// player plays the downloaded file through ffmpeg, and the picture is on the screen, fitted whole and centred.
public partial class WindowScreenshotTests
{
    // SMPTE colour bars at 75 %: grey, yellow, cyan, green, magenta, red, blue, left to right over the top two thirds.
    private static readonly Colour[] Bars =
    [
        new(191, 191, 191), new(191, 191, 0), new(0, 191, 191), new(0, 191, 0), new(191, 0, 191), new(191, 0, 0), new(0, 0, 191),
    ];

    [FfmpegFact]
    public void During_playback_the_window_shows_the_videos_colour_bars_fitted_whole_and_centred()
    {
        const int clipWidth = 640, clipHeight = 360;
        // The video starts at frame 100 and is shot two seconds later, well inside the clip's ten.
        var shot = ShootReturningPlayer("video-bars-540x960.png", Width, Height, 220, "", ["--watch-video", "100"],
            profile => TestClips.Make(Path.Combine(profile, IntroVideoDownload.FileName), "smptebars", clipWidth, clipHeight, 30, 10));
        if (shot is null) return;
        var picture = new PictureStats(shot);
        float scale = (float)Width / clipWidth;
        float top = (Height - clipHeight * scale) / 2f;
        var wrong = new List<string>();
        // The menu's panels stay over the video, so each bar is looked for in its own column, wherever it shows.
        for (int bar = 0; bar < Bars.Length; bar++)
        {
            float x = (bar + 0.5f) * Width / Bars.Length;
            var column = Area.Around(new System.Numerics.Vector2(x, top + clipHeight * scale / 3f), Width / Bars.Length / 4f, clipHeight * scale / 3f - 4);
            int seen = picture.Count(column, c => c.IsNear(Bars[bar], 40));
            Say($"window test: bar {bar} in {column}: {seen} pixels of {Bars[bar]}");
            if (seen < 150) wrong.Add($"bar {bar}: only {seen} pixels of {Bars[bar]} in {column}");
        }
        Assert.True(wrong.Count == 0, "the video's colour bars are not on the screen where the fitted picture lies:\n" + string.Join("\n", wrong));
        // Above and below the fitted picture the game's own screen shows, not a stretched video.
        foreach (int y in new[] { (int)top - 40, (int)(top + clipHeight * scale) + 40 })
        {
            var row = Area.Around(new System.Numerics.Vector2(Width / 2f, y), Width / 2f - 5, 3);
            int barLike = Bars.Sum(b => picture.Count(row, c => c.IsNear(b, 20)));
            Assert.True(barLike < (row.Right - row.Left) * (row.Bottom - row.Top) / 2, $"the row at y {y} looks like the bars: the picture is not fitted whole");
        }
    }
}
