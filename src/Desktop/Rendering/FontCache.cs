using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// The fonts, each loaded once with every Latin-1 letter (Spanish and Portuguese texts) at a size that stays
/// sharp on a phone-sized window, filtered smoothly when scaled. A font that cannot be had falls back to
/// raylib's built-in font, which has the ASCII letters only, with one log line.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const int BaseSize = 64;
    public const int FirstCodepoint = 32;
    public const int LastCodepoint = 255;

    private static readonly int[] Latin1 = Enumerable.Range(FirstCodepoint, LastCodepoint - FirstCodepoint + 1).ToArray();

    private readonly AssetCatalog _assets;
    private readonly GameLog _log;
    private readonly Dictionary<string, Font> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font> _byFile = new(StringComparer.Ordinal);

    public FontCache(AssetCatalog assets, GameLog log)
    {
        _assets = assets;
        _log = log;
    }

    public int FileCount => _byFile.Count;

    public Font Get(string fontName)
    {
        if (_byName.TryGetValue(fontName, out var font)) return font;
        var asset = _assets.Font(fontName);
        font = asset is { IsPlaceholder: false, FullPath: { } path } ? Load(asset.Name, path) : Raylib.GetFontDefault();
        _byName[fontName] = font;
        return font;
    }

    private Font Load(string name, string path)
    {
        if (_byFile.TryGetValue(path, out var font)) return font;
        font = Raylib.LoadFontEx(path, BaseSize, Latin1, Latin1.Length);
        if (!Raylib.IsFontValid(font) || font.BaseSize != BaseSize)
        {
            _log.Error($"drawing: font \"{name}\" could not be loaded from {path}; the built-in font stands in");
            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        _byFile[path] = font;
        return font;
    }

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var font in _byFile.Values.DistinctBy(f => f.Texture.Id))
            if (font.Texture.Id != builtIn) Raylib.UnloadFont(font);
        _byFile.Clear();
        _byName.Clear();
    }
}
