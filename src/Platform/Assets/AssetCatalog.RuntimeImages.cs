namespace NukoFarm.Platform.Assets;

// Pictures that reach the game while it runs (a remembered profile picture, say): checked here once, kept
// encoded, and shown by name like the sprites of the manifest.
public sealed partial class AssetCatalog
{
    /// <summary>The largest encoded picture taken at run time.</summary>
    public const int MaxRuntimeImageBytes = 4 * 1024 * 1024;
    /// <summary>The longest side, in pixels, of a picture taken at run time.</summary>
    public const int MaxRuntimeImageSide = 2048;
    private const int LongestRuntimeImageName = 128;

    private readonly Dictionary<string, RuntimeImage> _runtimeImages = new(StringComparer.Ordinal);
    // The answer a registered picture's name gets as a sprite, made once per name: its picture may be
    // replaced, but what the name resolves to stays the same.
    private readonly Dictionary<string, AssetRef> _runtimeSprites = new(StringComparer.Ordinal);
    private long _runtimeImageVersion;

    /// <summary>
    /// Registers PNG or JPEG bytes under a name, so that a sprite or image of that name shows them; only the
    /// <paramref name="region"/> of the picture is shown, the part of it inside the picture (all of it when
    /// none is given). Registering a name again replaces its picture. Bytes that are too many, not a whole PNG
    /// or JPEG, or of an unusable size, and names the manifest already gives a sprite, are refused with one
    /// log line: the result is false and whatever the name showed before stays.
    /// </summary>
    public bool RegisterRuntimeImage(string name, byte[]? bytes, PixelRegion? region = null)
    {
        string? problem = CheckRuntimeName(name);
        EncodedImageHeader.Header? header = null;
        PixelRegion? shown = null;
        if (problem is null)
        {
            if (bytes is null || bytes.Length == 0) problem = "no bytes were given";
            else if (bytes.Length > MaxRuntimeImageBytes) problem = $"{bytes.Length} bytes are more than the {MaxRuntimeImageBytes} taken";
            else if ((header = EncodedImageHeader.Read(bytes, out string reason)) is not { } h) problem = "the data " + reason;
            else if (h.Width > MaxRuntimeImageSide || h.Height > MaxRuntimeImageSide)
                problem = $"{h.Width} × {h.Height} pixels is larger than {MaxRuntimeImageSide} on a side";
            else if ((shown = (region ?? PixelRegion.Whole(h.Width, h.Height)).Within(h.Width, h.Height)) is null)
                problem = $"the region {region} lies outside its {h.Width} × {h.Height} pixels";
        }
        if (problem is not null)
        {
            _log.Error($"assets: picture \"{LogText.Quote(name)}\" refused: {problem}");
            return false;
        }

        var (format, width, height) = header!.Value;
        lock (_runtimeImages)
        {
            if (_runtimeImages.TryGetValue(name, out var old) && old.Region == shown!.Value && old.Bytes.Span.SequenceEqual(bytes))
                return true;
            _runtimeImages[name] = new RuntimeImage(name, format, bytes!.ToArray(), width, height, shown!.Value, ++_runtimeImageVersion);
        }
        _log.Info($"assets: picture \"{LogText.Quote(name)}\" registered ({format}, {width} × {height})");
        return true;
    }

    /// <summary>The picture registered under the name, or null.</summary>
    public RuntimeImage? FindRuntimeImage(string? name)
    {
        if (name is null) return null;
        lock (_runtimeImages) return _runtimeImages.GetValueOrDefault(name);
    }

    private AssetRef? RuntimeSprite(string? name)
    {
        if (name is null) return null;
        lock (_runtimeImages)
        {
            if (!_runtimeImages.ContainsKey(name)) return null;
            if (!_runtimeSprites.TryGetValue(name, out var made)) _runtimeSprites[name] = made = new AssetRef(AssetKind.Sprite, name, null, false);
            return made;
        }
    }

    private string? CheckRuntimeName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "a picture needs a name";
        if (name.Length > LongestRuntimeImageName || name.Any(char.IsControl)) return "the name is too long or holds control characters";
        // A name with a folder that finds a sprite of the manifest ("Sprites/bean_red") is that sprite's name too.
        if (Listed(AssetKind.Sprite, name) is not null) return "the name is a sprite of the manifest";
        return null;
    }
}
