using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The sprite textures, each file loaded once on first use. A name the catalogue does not know, or a file
/// that does not load, shows the magenta and black checker, so a missing picture is seen, never a crash.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly AssetCatalog _assets;
    private readonly GameLog _log;
    private readonly Dictionary<string, Texture2D> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _byFile = new(StringComparer.Ordinal);
    private Texture2D? _checker;

    public TextureCache(AssetCatalog assets, GameLog log)
    {
        _assets = assets;
        _log = log;
    }

    public Texture2D Get(string spriteName)
    {
        if (_byName.TryGetValue(spriteName, out var texture)) return texture;
        var asset = _assets.Sprite(spriteName);
        texture = asset is { IsPlaceholder: false, FullPath: { } path } ? Load(asset.Name, path) : Checker;
        _byName[spriteName] = texture;
        return texture;
    }

    /// <summary>The stand-in for a missing picture.</summary>
    public Texture2D Checker => _checker ??= MakeChecker();

    private Texture2D Load(string name, string path)
    {
        if (_byFile.TryGetValue(path, out var texture)) return texture;
        texture = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(texture))
        {
            _log.Error($"drawing: sprite \"{name}\" could not be loaded from {path}; a placeholder stands in");
            texture = Checker;
        }
        else
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        }
        _byFile[path] = texture;
        return texture;
    }

    private static Texture2D MakeChecker()
    {
        var image = Raylib.GenImageChecked(64, 64, 16, 16, Color.Magenta, Color.Black);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }

    public void Dispose()
    {
        var checkerId = _checker?.Id;
        foreach (var texture in _byFile.Values.DistinctBy(t => t.Id))
            if (texture.Id != checkerId) Raylib.UnloadTexture(texture);
        if (_checker is { } checker) Raylib.UnloadTexture(checker);
        _byFile.Clear();
        _byName.Clear();
        _checker = null;
    }
}
