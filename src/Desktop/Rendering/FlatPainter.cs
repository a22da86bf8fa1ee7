using System.Numerics;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>Draws the sprites, images and texts of a flat layer (the world or a canvas) through its view.</summary>
internal sealed class FlatPainter
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly SpriteAtlas _atlas;
    private readonly AssetCatalog _catalog;

    public FlatPainter(TextureCache textures, FontCache fonts, SpriteAtlas atlas, AssetCatalog catalog)
    {
        _textures = textures;
        _fonts = fonts;
        _atlas = atlas;
        _catalog = catalog;
    }

    // Pictures of one kind come in runs (a blast's sparkles, a board's fruits): the last one looked up is kept for the
    // frame, so a run costs one look-up. Kept no longer than a frame, so a picture the game replaces shows the next one.
    private string? _lastName;
    private Texture2D _lastTexture;

    private string? _lastAtlasName;
    private AtlasEntry? _lastEntry;

    public void BeginFrame() => _lastName = _lastAtlasName = null;

    /// <summary>The sprite's place in the atlas; null for a picture the game registered while running, which changes.</summary>
    private AtlasEntry? AtlasEntryOf(string name)
    {
        if (string.Equals(name, _lastAtlasName, StringComparison.Ordinal)) return _lastEntry;
        _lastEntry = _catalog.FindRuntimeImage(name) is null ? _atlas.Find(name) : null;
        _lastAtlasName = name;
        return _lastEntry;
    }

    private Texture2D TextureOf(string name)
    {
        if (string.Equals(name, _lastName, StringComparison.Ordinal)) return _lastTexture;
        _lastTexture = _textures.Get(name);
        _lastName = name;
        return _lastTexture;
    }

    /// <summary>
    /// A sprite not drawn because it lies off the window still takes its place in the atlas, as it would when drawn:
    /// the atlas is laid out in the order pictures come, and where a picture lies there changes its filtered edges.
    /// </summary>
    public void TakeAtlasPlace(in DrawItem item)
    {
        if (item.Kind != DrawKind.Sprite) return;
        AtlasEntryOf(item.Name);
    }

    public void Draw(in DrawItem item, FlatView view)
    {
        switch (item.Kind)
        {
            case DrawKind.Sprite when ModelPicture.OnTurnedPart(item):
                DrawProjected(ModelPicture.Project(item.Size, item.Position, item.Rotation, item.Scale, view), TextureOf(item.Name), item.FlipX, item.FlipY, item.Color);
                break;
            case DrawKind.Sprite when AtlasEntryOf(item.Name) is { } entry:
                DrawPart(item, view, entry);
                break;
            case DrawKind.Sprite:
                DrawPicture(item, view, TextureOf(item.Name));
                break;
            case DrawKind.Image when item.Name.Length == 0 && item.Style is { } style && MathF.Abs(item.RotationZ) < 0.01f:
                PlatePainter.Draw(item, style, Quad.For(item, view, 1, 1), view.PixelsPerUnit);
                break;
            case DrawKind.Image when item.Name.Length == 0:
                DrawFilledRectangle(item, view);
                break;
            case DrawKind.Image:
                DrawPicture(item, view, TextureOf(item.Name));
                break;
            case DrawKind.Text:
                DrawText(item, view);
                break;
        }
    }

    /// <summary>
    /// Draws the item only round the given window rectangle, which a panel drawn later hides: in the four bands about
    /// it, each clipped to the window, so the pixels under the panel are not filled only to be covered. A band the
    /// item's extent does not reach is left out.
    /// </summary>
    public void DrawRound(in DrawItem item, FlatView view, Rectangle extent, (int Left, int Top, int Right, int Bottom) hidden)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        int left = Math.Clamp(hidden.Left, 0, width), top = Math.Clamp(hidden.Top, 0, height);
        int right = Math.Clamp(hidden.Right, 0, width), bottom = Math.Clamp(hidden.Bottom, 0, height);
        DrawIn(item, view, extent, new Band(0, 0, width, top));
        DrawIn(item, view, extent, new Band(0, bottom, width, height - bottom));
        DrawIn(item, view, extent, new Band(0, top, left, bottom - top));
        DrawIn(item, view, extent, new Band(right, top, width - right, bottom - top));
    }

    private void DrawIn(in DrawItem item, FlatView view, Rectangle extent, Band band)
    {
        if (band.Width <= 0 || band.Height <= 0 || band.Misses(extent)) return;
        using (Band.Clip(band)) Draw(item, view);
    }

    /// <summary>
    /// The window pixels the item may touch, drawn through the view; null where that is not known cheaply (a model), so
    /// the item is always drawn.
    /// </summary>
    public Rectangle? Extent(in DrawItem item, FlatView view)
    {
        switch (item.Kind)
        {
            case DrawKind.Image when item.Name.Length == 0 && item.Style is { } style && MathF.Abs(item.RotationZ) < 0.01f:
                return PlatePainter.Extent(item, style, Quad.For(item, view, 1, 1), view.PixelsPerUnit);
            case DrawKind.Sprite or DrawKind.Image:
                var quad = Quad.For(item, view, 1, 1);
                return Turned(new Vector2(quad.Target.X, quad.Target.Y), -quad.Pivot, new Vector2(quad.Target.Width, quad.Target.Height) - quad.Pivot, quad.Rotation);
            case DrawKind.Text:
                return TextExtent(item, view);
            default:
                return null;
        }
    }

    private Rectangle? TextExtent(in DrawItem item, FlatView view)
    {
        float lineHeight = MathF.Abs(item.FontSize * item.Scale.Y) * view.PixelsPerUnit;
        if (!(lineHeight >= 1f) || !float.IsFinite(lineHeight)) return new Rectangle(0, 0, 0, 0);
        var font = _fonts.Get(item.Name);
        var room = item.Size * new Vector2(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y)) * view.PixelsPerUnit;
        var (lines, height) = LinesOf(item.Text, lineHeight, item.Alignment, font, 0f, room);
        var position = view.ToPixels(item.Position);
        Rectangle? all = null;
        foreach (var line in lines)
        {
            if (line.Text.Length == 0) continue;
            // Glyphs may reach a little past the measured advance, and below the line into the next.
            var margin = new Vector2(height / 2f);
            var from = -line.Pivot - margin;
            var to = -line.Pivot + new Vector2(line.Width, height) + margin;
            var one = Turned(position, from, to, -item.RotationZ);
            all = all is { } a ? Union(a, one) : one;
        }
        return all ?? new Rectangle(0, 0, 0, 0);
    }

    /// <summary>The upright bounds of the rectangle from..to about a point, turned clockwise by the degrees about it.</summary>
    private static Rectangle Turned(Vector2 at, Vector2 from, Vector2 to, float degrees)
    {
        if (MathF.Abs(degrees) < 0.001f) return new Rectangle(at.X + from.X, at.Y + from.Y, to.X - from.X, to.Y - from.Y);
        float angle = degrees * MathF.PI / 180f, cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        Vector2 Turn(float x, float y) => at + new Vector2(x * cos - y * sin, x * sin + y * cos);
        Span<Vector2> corners = stackalloc Vector2[] { Turn(from.X, from.Y), Turn(to.X, from.Y), Turn(to.X, to.Y), Turn(from.X, to.Y) };
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float left = MathF.Min(a.X, b.X), top = MathF.Min(a.Y, b.Y);
        return new Rectangle(left, top, MathF.Max(a.X + a.Width, b.X + b.Width) - left, MathF.Max(a.Y + a.Height, b.Y + b.Height) - top);
    }

    private static void DrawPicture(in DrawItem item, FlatView view, Texture2D texture)
    {
        var quad = Quad.For(item, view, texture.Width, texture.Height);
        if (quad.Target.Width <= 0 || quad.Target.Height <= 0) return;
        Raylib.DrawTexturePro(texture, quad.Source, quad.Target, quad.Pivot, quad.Rotation, RaylibColors.From(item.Color));
    }

    private static void DrawPart(in DrawItem item, FlatView view, in AtlasEntry entry)
    {
        var quad = Quad.ForPart(item, view, entry.PictureWidth, entry.PictureHeight, entry.Part, entry.X, entry.Y);
        if (quad.Target.Width <= 0 || quad.Target.Height <= 0) return;
        Raylib.DrawTexturePro(entry.Page, quad.Source, quad.Target, quad.Pivot, quad.Rotation, RaylibColors.From(item.Color));
    }

    /// <summary>A textured quad on four free corners; a picture turned to show its back is drawn mirrored, not dropped.</summary>
    private static void DrawProjected(in ProjectedQuad quad, Texture2D texture, bool flipX, bool flipY, Rgba tint)
    {
        float winding = quad.Winding;
        if (MathF.Abs(winding) < 0.5f) return;
        float u0 = flipX ? 1f : 0f, u1 = 1f - u0, v0 = flipY ? 1f : 0f, v1 = 1f - v0;
        var colour = RaylibColors.From(tint);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        if (winding < 0f)
        {
            Corner(quad.TopLeft, u0, v0);
            Corner(quad.BottomLeft, u0, v1);
            Corner(quad.BottomRight, u1, v1);
            Corner(quad.TopRight, u1, v0);
        }
        else
        {
            Corner(quad.TopLeft, u0, v0);
            Corner(quad.TopRight, u1, v0);
            Corner(quad.BottomRight, u1, v1);
            Corner(quad.BottomLeft, u0, v1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(System.Numerics.Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static void DrawFilledRectangle(in DrawItem item, FlatView view)
    {
        var quad = Quad.For(item, view, 1, 1);
        if (quad.Target.Width <= 0 || quad.Target.Height <= 0) return;
        Raylib.DrawRectanglePro(quad.Target, quad.Pivot, quad.Rotation, RaylibColors.From(item.Color));
    }

    // Labels keep their text from frame to frame, so each layout is made once; a full cache starts again.
    private const int MostLayouts = 512;
    private readonly Dictionary<(string Text, float LineHeight, TextAlignment Alignment, uint Font, Vector2 Room), (List<TextLine> Lines, float LineHeight)> _layouts = new();

    /// <summary>The label's lines laid out, wrapped and shrunk first to keep to its room when it has one.</summary>
    private (List<TextLine> Lines, float LineHeight) LinesOf(string text, float lineHeight, TextAlignment alignment, Font font, float spacing, Vector2 room)
    {
        var key = (text, lineHeight, alignment, font.Texture.Id, room);
        if (_layouts.TryGetValue(key, out var laid)) return laid;
        if (_layouts.Count >= MostLayouts) _layouts.Clear();
        if (room.X > 0f)
        {
            var fitted = TextFit.Fit(text, lineHeight, room, line => Raylib.MeasureTextEx(font, line, FontCache.BaseSize, spacing).X / FontCache.BaseSize);
            text = string.Join('\n', fitted.Lines);
            lineHeight = fitted.LineHeight;
        }
        float height = lineHeight;
        laid = (TextLayout.Lines(text, height, alignment, line => Raylib.MeasureTextEx(font, line, height, spacing).X), height);
        _layouts[key] = laid;
        return laid;
    }

    private readonly RichTextPainter _rich = new();

    private void DrawText(in DrawItem item, FlatView view)
    {
        float lineHeight = MathF.Abs(item.FontSize * item.Scale.Y) * view.PixelsPerUnit;
        if (!(lineHeight >= 1f) || !float.IsFinite(lineHeight)) return;
        var font = _fonts.Get(item.Name);
        float spacing = 0f;
        var position = view.ToPixels(item.Position);
        var color = RaylibColors.From(item.Color);
        var room = item.Size * new Vector2(MathF.Abs(item.Scale.X), MathF.Abs(item.Scale.Y)) * view.PixelsPerUnit;
        var (lines, height) = LinesOf(item.Text, lineHeight, item.Alignment, font, spacing, room);
        if (_rich.RunsOf(item) is { } runs)
        {
            RichTextPainter.Draw(item.Text, runs, lines, font, position, -item.RotationZ, height, spacing, item.Color);
            return;
        }
        foreach (var line in lines)
        {
            if (line.Text.Length == 0) continue;
            Raylib.DrawTextPro(font, line.Text, position, line.Pivot, -item.RotationZ, height, spacing, color);
        }
    }
}
