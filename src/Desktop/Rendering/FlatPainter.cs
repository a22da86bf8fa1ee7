using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>Draws the sprites, images and texts of a flat layer (the world or a canvas) through its view.</summary>
internal sealed class FlatPainter
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;

    public FlatPainter(TextureCache textures, FontCache fonts)
    {
        _textures = textures;
        _fonts = fonts;
    }

    public void Draw(in DrawItem item, FlatView view)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                DrawPicture(item, view, _textures.Get(item.Name));
                break;
            case DrawKind.Image when item.Name.Length == 0:
                DrawFilledRectangle(item, view);
                break;
            case DrawKind.Image:
                DrawPicture(item, view, _textures.Get(item.Name));
                break;
            case DrawKind.Text:
                DrawText(item, view);
                break;
        }
    }

    private static void DrawPicture(in DrawItem item, FlatView view, Texture2D texture)
    {
        var quad = Quad.For(item, view, texture.Width, texture.Height);
        if (quad.Target.Width <= 0 || quad.Target.Height <= 0) return;
        Raylib.DrawTexturePro(texture, quad.Source, quad.Target, quad.Pivot, quad.Rotation, RaylibColors.From(item.Color));
    }

    private static void DrawFilledRectangle(in DrawItem item, FlatView view)
    {
        var quad = Quad.For(item, view, 1, 1);
        if (quad.Target.Width <= 0 || quad.Target.Height <= 0) return;
        Raylib.DrawRectanglePro(quad.Target, quad.Pivot, quad.Rotation, RaylibColors.From(item.Color));
    }

    // Labels keep their text from frame to frame, so each layout is made once; a full cache starts again.
    private const int MostLayouts = 512;
    private readonly Dictionary<(string Text, float LineHeight, TextAlignment Alignment, uint Font), List<TextLine>> _layouts = new();

    private List<TextLine> LinesOf(string text, float lineHeight, TextAlignment alignment, Font font, float spacing)
    {
        var key = (text, lineHeight, alignment, font.Texture.Id);
        if (_layouts.TryGetValue(key, out var lines)) return lines;
        if (_layouts.Count >= MostLayouts) _layouts.Clear();
        lines = TextLayout.Lines(text, lineHeight, alignment, line => Raylib.MeasureTextEx(font, line, lineHeight, spacing).X);
        _layouts[key] = lines;
        return lines;
    }

    private void DrawText(in DrawItem item, FlatView view)
    {
        float lineHeight = MathF.Abs(item.FontSize * item.Scale.Y) * view.PixelsPerUnit;
        if (!(lineHeight >= 1f) || !float.IsFinite(lineHeight)) return;
        var font = _fonts.Get(item.Name);
        float spacing = 0f;
        var position = view.ToPixels(item.Position);
        var color = RaylibColors.From(item.Color);
        foreach (var line in LinesOf(item.Text, lineHeight, item.Alignment, font, spacing))
        {
            if (line.Text.Length == 0) continue;
            Raylib.DrawTextPro(font, line.Text, position, line.Pivot, -item.RotationZ, lineHeight, spacing, color);
        }
    }
}
