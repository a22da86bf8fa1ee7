using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The sprite textures; a missing picture shows the magenta and black checker. Pictures the game registered
/// while it runs are decoded from their bytes on first use, cut to their region, and rebuilt when the name
/// gets a new picture.
/// </summary>
internal sealed class TextureCache : AssetFileCache<Texture2D>
{
    private readonly AssetCatalog _catalog;
    private readonly Dictionary<string, (long Version, Texture2D Texture)> _runtime = new(StringComparer.Ordinal);

    public TextureCache(AssetCatalog assets, GameLog log) : base(assets, log) => _catalog = assets;

    /// <summary>The stand-in for a missing picture.</summary>
    public Texture2D Checker => StandIn;

    /// <summary>Pictures the game made while it ran, held as textures.</summary>
    public int RuntimeCount => _runtime.Count;

    protected override string KindName => "sprite";
    protected override string StandInName => "a placeholder";
    protected override AssetRef Resolve(AssetCatalog assets, string name) => assets.Sprite(name);

    public override Texture2D Get(string name)
    {
        if (_catalog.FindRuntimeImage(name) is not { } picture) return base.Get(name);
        if (_runtime.TryGetValue(name, out var cached))
        {
            // An equal version means the picture is unchanged; otherwise the old texture is
            // released before its entry is overwritten below, as nothing else here holds its
            // handle.
            if (cached.Version == picture.Version) return cached.Texture;
            UnloadRuntime(cached.Texture);
        }
        // A failure is stored too: if version 3 does not decode, later calls at version 3 get the
        // checker without another decode or log line, and version 4 tries again.
        var texture = LoadRuntime(picture) ?? StandIn;
        _runtime[name] = (picture.Version, texture);
        return texture;
    }

    private Texture2D? LoadRuntime(RuntimeImage picture)
    {
        var image = Raylib.LoadImageFromMemory(picture.FileExtension, picture.Bytes.ToArray());
        if (!Raylib.IsImageValid(image))
        {
            Log.Error($"drawing: picture \"{picture.Name}\" does not decode; {StandInName} stands in");
            return null;
        }
        // The region is converted with the header's height, so a picture of another size would be
        // cut in the wrong place.
        if (image.Width != picture.Width || image.Height != picture.Height)
        {
            Log.Error($"drawing: picture \"{picture.Name}\" decodes to {image.Width} × {image.Height}, not the "
                + $"{picture.Width} × {picture.Height} of its header; {StandInName} stands in");
            Raylib.UnloadImage(image);
            return null;
        }
        if (!picture.ShowsWholePicture)
        {
            // ImageCrop counts y down from the top edge, so the region is converted with the full
            // height before the cut.
            var region = picture.Region.FromTop(picture.Height);
            Raylib.ImageCrop(ref image, new Rectangle(region.X, region.Y, region.Width, region.Height));
        }
        var texture = Raylib.LoadTextureFromImage(image);
        // The upload has its own copy of the pixels, so the image is freed before the check and
        // both outcomes release it.
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            Log.Error($"drawing: picture \"{picture.Name}\" could not be made a texture; {StandInName} stands in");
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private void UnloadRuntime(Texture2D texture)
    {
        if (!IsSame(texture, StandIn)) Unload(texture);
    }

    protected override Texture2D? LoadFile(string path)
    {
        var texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture)) return null;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    protected override Texture2D MakeStandIn()
    {
        // 64 pixels in checks of 16 give four squares each way; point filtering below keeps their
        // edges sharp.
        var image = Raylib.GenImageChecked(64, 64, 16, 16, Color.Magenta, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    protected override void Unload(Texture2D texture) => Raylib.UnloadTexture(texture);
    protected override bool IsSame(Texture2D a, Texture2D b) => a.Id == b.Id;

    public override void Dispose()
    {
        // UnloadRuntime compares with StandIn, so this runs before the base class is disposed.
        foreach (var (_, texture) in _runtime.Values) UnloadRuntime(texture);
        _runtime.Clear();
        base.Dispose();
    }
}
