using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Animation;

/// <summary>
/// The graphs and clip libraries the manifest lists, each read once on first use. A name it does not list, or a
/// file that cannot be used, is logged once and answers null (a graph) or an empty library.
/// </summary>
public sealed class AnimationLibrary
{
    private readonly AssetCatalog _assets;
    private readonly GameLog _log;
    private readonly Dictionary<string, AnimatorGraph?> _graphs = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ClipLibrary> _clips = new(StringComparer.Ordinal);

    public AnimationLibrary(AssetCatalog assets, GameLog log)
    {
        _assets = assets;
        _log = log;
    }

    public AnimatorGraph? Graph(string name)
    {
        if (_graphs.TryGetValue(name, out var known)) return known;
        return _graphs[name] = ReadFile(AssetKind.AnimatorGraph, name) is { } json ? AnimationData.ReadGraph(name, json, _log) : null;
    }

    public ClipLibrary Clips(string name)
    {
        if (_clips.TryGetValue(name, out var known)) return known;
        return _clips[name] = (ReadFile(AssetKind.Clips, name) is { } json ? AnimationData.ReadClips(name, json, _log) : null) ?? ClipLibrary.Empty;
    }

    private string? ReadFile(AssetKind kind, string name)
    {
        var asset = _assets.Get(kind, name);
        if (asset.IsPlaceholder || asset.FullPath is null) return null;
        try
        {
            return File.ReadAllText(asset.FullPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"animation: {asset.FullPath} cannot be read", ex);
            return null;
        }
    }
}
