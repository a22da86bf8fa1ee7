using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.RealWindow;

// The characters in the real window: the choice panel's eight figures and the one beside a level's board,
// drawn in their colours with light and shade, none of them a placeholder cube.
public partial class WindowScreenshotTests
{
    // A figure is lit from one side: its pixels are its material's colour at some brightness.
    private static bool ShadeOf(Colour c, Rgba material)
    {
        var m = Colour.From(material);
        double norm = m.R * m.R + m.G * m.G + m.B * m.B;
        if (norm < 1) return false;
        double k = (c.R * m.R + c.G * m.G + c.B * m.B) / norm;
        return k is > 0.45 and < 1.1 && c.DistanceTo(new Colour(m.R * k, m.G * k, m.B * k)) < 22;
    }

    private static int Shades(PictureStats picture, Area area, CharacterLook look) =>
        picture.Count(area, c => ShadeOf(c, look.Outfit) || ShadeOf(c, look.Skin) || ShadeOf(c, look.Trousers));

    [Fact]
    public void The_choice_panel_shows_eight_shaded_figures_in_their_own_colours()
    {
        var map = new LayerMap(Width, Height);
        if (ShootMenu("characters-choice-540x960.png", Width, Height, 300, PassFarmTalk(map, 130)) is not { } shot) return;
        var picture = new PictureStats(shot);
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.001, "a model is drawn as the placeholder cube");
        for (int i = 0; i < CharacterLooks.All.Count; i++)
        {
            var look = CharacterLooks.All[i];
            if (look.Character == "orvik") continue; // under its lock
            var tile = Area.Around(map.Pixel(new Vector2(-1.8f + (i % 4) * 1.2f, 1.3f - (i / 4) * 1.9f)), map.Scale * 0.5f, map.Scale * 0.6f);
            int own = Shades(picture, tile, look);
            Say($"window test: {look.Character,-8} {own} pixels in its own colours");
            Assert.True(own > 150, $"{look.Character}'s figure is not drawn in its colours on its tile: {own} pixels");
        }
    }

    // Where the layout puts the character: in portrait right of the booster buttons under the coin counter, in landscape
    // in the band between the side bar and the board.
    [Theory]
    [InlineData(540, 960, 470, 912)]
    [InlineData(960, 540, 340, 320)]
    public void After_the_entrance_the_character_stands_beside_the_board_in_colour(int width, int height, int x, int y)
    {
        var args = new[] { "--scene", Game.NukoGame.MainSceneName, "--play", "5", "--screenshot", "{shot}", "--frames", "900", "--size", $"{width}x{height}" };
        if (Shoot($"characters-level-{width}x{height}.png", args) is not { } path) return;
        var shot = PngImage.Read(path);
        var picture = new PictureStats(shot);
        var nuko = CharacterLooks.Of("nuko")!;
        int own = Shades(picture, Area.Around(new Vector2(x, y), 40, 60), nuko);
        Say($"window test: {own} pixels of the character beside the board");
        Assert.True(own > 250, $"the character beside the board is not drawn: {own} pixels in its colours");
        Assert.True(picture.ShareOf(Colour.IsPlaceholderMagenta) < 0.001, "a model is drawn as the placeholder cube");
    }
}
