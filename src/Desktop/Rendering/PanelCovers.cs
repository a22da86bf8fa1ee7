using System.Numerics;
using NukoFarm.Platform.Drawing;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The middles of the screen layer's large panels that let next to nothing through, found afresh each frame. Whatever
/// lies wholly under one drawn after it would change none of the window's pixels, so it is not drawn: the main menu
/// under the settings panel, the settings under the character panel, the menu's character under both.
/// </summary>
internal sealed class PanelCovers
{
    private readonly List<(int Item, int Left, int Top, int Right, int Bottom)> _covers = new();
    private Vector2 _screen;

    public bool Any => _covers.Count > 0;

    /// <summary>Finds the covers among the screen layer's items, in drawing order.</summary>
    public void Find(ReadOnlySpan<DrawItem> items, Vector2 screen)
    {
        _covers.Clear();
        _screen = screen;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Canvas is not { } canvas || item.Kind != DrawKind.Image || item.Name.Length != 0 || item.Style is not { } style
                || MathF.Abs(item.RotationZ) >= 0.01f)
                continue;
            var view = FlatView.ForCanvas(canvas, screen);
            if (PlatePainter.Hides(item, style, Quad.For(item, view, 1, 1), view.PixelsPerUnit) is { } hidden)
                _covers.Add((i, hidden.Left, hidden.Top, hidden.Right, hidden.Bottom));
        }
    }

    // Clipping a large picture round a cover costs four draw calls; below this many pixels saved it is drawn whole.
    private const float SmallestSaving = 20_000f;

    /// <summary>
    /// The cover drawn at item <paramref name="from"/> or later that hides most of a large picture, or null when none
    /// hides enough of it to be worth drawing the picture round it.
    /// </summary>
    public (int Left, int Top, int Right, int Bottom)? Over(Rectangle? extent, int from)
    {
        if (extent is not { } r || r.Width * r.Height < SmallestSaving) return null;
        (int, int, int, int)? best = null;
        float most = SmallestSaving;
        foreach (var (item, left, top, right, bottom) in _covers)
        {
            if (item < from) continue;
            // Only what would be filled in the window counts: pictures off the screen cost no pixels.
            float shared = MathF.Max(0f, Math.Min(Math.Min(r.X + r.Width, right), _screen.X) - Math.Max(Math.Max(r.X, left), 0f))
                * MathF.Max(0f, Math.Min(Math.Min(r.Y + r.Height, bottom), _screen.Y) - Math.Max(Math.Max(r.Y, top), 0f));
            if (shared <= most) continue;
            most = shared;
            best = (left, top, right, bottom);
        }
        return best;
    }

    /// <summary>Whether the window rectangle lies wholly off the window: a panel parked beside it, waiting to slide in.</summary>
    public bool OffWindow(Rectangle? extent) =>
        extent is { } r && (r.X >= _screen.X || r.Y >= _screen.Y || r.X + r.Width <= 0f || r.Y + r.Height <= 0f);

    /// <summary>Whether the window rectangle lies wholly under a cover that is drawn at item <paramref name="from"/> or later.</summary>
    public bool Hide(Rectangle? extent, int from)
    {
        if (extent is not { } r) return false;
        foreach (var (item, left, top, right, bottom) in _covers)
            if (item >= from && r.X >= left && r.Y >= top && r.X + r.Width <= right && r.Y + r.Height <= bottom) return true;
        return false;
    }
}
