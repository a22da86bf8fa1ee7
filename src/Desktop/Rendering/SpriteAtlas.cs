using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>Where a sprite lies in the atlas: its page, the kept part's rectangle there, and that part within the whole picture.</summary>
internal readonly record struct AtlasEntry(Texture2D Page, float X, float Y, PictureTrim Part, int PictureWidth, int PictureHeight);

/// <summary>
/// The sprite files, trimmed of their transparent margins and laid side by side on a few large textures as
/// they are first drawn. A blast draws thousands of small pictures of a few kinds: from one texture they go to
/// the GPU in one batch, and the trimmed quads fill fewer pixels. Pictures the game registers while it runs, and
/// large ones, keep their own textures.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    public const int PageSide = 2048;
    /// <summary>Pictures with a longer side stay apart: they are few, and would fill a page fast.</summary>
    public const int LargestSide = 512;

    private readonly AssetCatalog _catalog;
    private readonly GameLog _log;
    private readonly Dictionary<string, AtlasEntry?> _byName = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _pages = new();
    private readonly ShelfPacker _packer = new(PageSide);

    public SpriteAtlas(AssetCatalog catalog, GameLog log)
    {
        _catalog = catalog;
        _log = log;
    }

    public int PageCount => _pages.Count;
    public int PictureCount => _byName.Values.Count(e => e is not null);

    /// <summary>The sprite's place in the atlas, or null when it is drawn from its own texture.</summary>
    public AtlasEntry? Find(string name)
    {
        if (_byName.TryGetValue(name, out var entry)) return entry;
        entry = _catalog.Sprite(name) is { IsPlaceholder: false, FullPath: { } path } ? Add(path) : null;
        _byName[name] = entry;
        return entry;
    }

    private AtlasEntry? Add(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            if (!Raylib.IsImageValid(image) || image.Width > LargestSide || image.Height > LargestSide) return null;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var part = PictureTrim.Of(pixels, image.Width, image.Height);
            int across = part.Width + 2, down = part.Height + 2;
            if (!_packer.TryPlace(across, down, out int x, out int y, out bool newPage)) return null;
            if (newPage || _pages.Count == 0) _pages.Add(NewPage());
            var bordered = new byte[across * down * 4];
            part.CopyWithBorder(pixels, image.Width, image.Height, bordered);
            var page = _pages[^1];
            fixed (byte* data = bordered) Raylib.UpdateTextureRec(page, new Rectangle(x, y, across, down), data);
            return new AtlasEntry(page, x + 1, y + 1, part, image.Width, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private Texture2D NewPage()
    {
        var blank = Raylib.GenImageColor(PageSide, PageSide, Color.Blank);
        var page = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        _log.Info($"drawing: sprite atlas page {_pages.Count + 1} made ({PageSide} × {PageSide})");
        return page;
    }

    public void Dispose()
    {
        foreach (var page in _pages) Raylib.UnloadTexture(page);
        _pages.Clear();
        _byName.Clear();
    }
}
