using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Logging;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Native resources looked up by the game's names, each file loaded once on first use. A name the catalogue
/// does not know, or a file that does not load, gets the stand-in, so a missing asset is seen, never a crash.
/// </summary>
internal abstract class AssetFileCache<T> : IDisposable where T : struct
{
    private readonly AssetCatalog _assets;
    private readonly GameLog _log;
    private readonly Dictionary<string, T> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, T> _byFile = new(StringComparer.Ordinal);
    private T? _standIn;

    protected AssetFileCache(AssetCatalog assets, GameLog log)
    {
        _assets = assets;
        _log = log;
    }

    protected GameLog Log => _log;

    /// <summary>What the resource is called in log lines ("sprite", "model").</summary>
    protected abstract string KindName { get; }
    protected abstract string StandInName { get; }
    protected abstract AssetRef Resolve(AssetCatalog assets, string name);
    /// <summary>Loads a file; null when it gave nothing usable (after freeing whatever it did give).</summary>
    protected abstract T? LoadFile(string path);
    protected abstract T MakeStandIn();
    protected abstract void Unload(T resource);
    protected abstract bool IsSame(T a, T b);

    public virtual T Get(string name)
    {
        if (_byName.TryGetValue(name, out var resource)) return resource;
        var asset = Resolve(_assets, name);
        resource = asset is { IsPlaceholder: false, FullPath: { } path } ? Load(asset.Name, path) : StandIn;
        _byName[name] = resource;
        return resource;
    }

    public T StandIn => _standIn ??= MakeStandIn();

    /// <summary>Files loaded so far (a stand-in counted once for each file that did not load).</summary>
    public int FileCount => _byFile.Count;

    private T Load(string name, string path)
    {
        if (_byFile.TryGetValue(path, out var resource)) return resource;
        if (LoadFile(path) is { } loaded) resource = loaded;
        else
        {
            _log.Error($"drawing: {KindName} \"{name}\" could not be loaded from {path}; {StandInName} stands in");
            resource = StandIn;
        }
        _byFile[path] = resource;
        return resource;
    }

    public virtual void Dispose()
    {
        var unloaded = new List<T>();
        foreach (var resource in _byFile.Values)
        {
            if (_standIn is { } s && IsSame(resource, s)) continue;
            if (unloaded.Any(u => IsSame(u, resource))) continue;
            Unload(resource);
            unloaded.Add(resource);
        }
        if (_standIn is { } standIn) Unload(standIn);
        _byFile.Clear();
        _byName.Clear();
        _standIn = null;
    }
}
