using System.Numerics;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The farm's talk in the real window: a new player's first bubble draws its emphasised words in their green.
public partial class WindowScreenshotTests
{
    private static readonly (Vector2 Centre, Vector2 Size) TalkBubble = (new(0, 3.15f), new(5f, 1.7f));

    [Fact]
    public void The_farm_talk_draws_the_words_its_colour_tags_mark_in_green()
    {
        if (ShootMenu("farm-talk.png", Width, Height, 200) is not { } shot) return;
        var map = new LayerMap(Width, Height);
        var centre = map.Pixel(TalkBubble.Centre);
        var bubble = Area.Around(centre, TalkBubble.Size.X / 2 * map.Scale, TalkBubble.Size.Y / 2 * map.Scale);
        var stats = new PictureStats(shot);
        // The tag's green (0, 128, 0), smoothed at the letters' edges; the bubble's plate and its other words are cream and wood.
        int green = stats.Count(bubble, c => c.G > 70 && c.G > c.R + 50 && c.G > c.B + 50);
        int text = stats.Count(bubble, c => c.R + c.G + c.B < 330);
        Say($"window test: farm talk bubble at {bubble}: {green} green pixels, {text} dark text pixels");
        Assert.True(text > 300, $"the bubble's text is not drawn: {text} dark pixels");
        Assert.True(green > 60, $"the words marked green are not drawn green: {green} green pixels in the bubble");
    }
}
