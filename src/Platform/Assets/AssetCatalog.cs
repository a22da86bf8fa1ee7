using NukoFarm.Platform.Logging;

namespace NukoFarm.Platform.Assets;

/// <summary>
/// The game's sprites, sounds, fonts and models by the names the game uses for them, as listed in
/// assets/manifest.json. Names are only ever looked up here, never made into paths, so a name that came
/// from a peer, a server or a stored value can reach no other file. An unknown name gives a placeholder
/// and one error line, never an exception. Pictures the game gets while it runs are registered under names
/// of their own (<see cref="RegisterRuntimeImage"/>) and resolve as sprites too.
/// </summary>
public sealed partial class AssetCatalog
{
    public const string ManifestFileName = "manifest.json";
    public const string FolderName = "assets";
    public const string RootVariable = "NUKOFARM_ASSETS";

    // Names that keep coming from outside must not grow the log (or this set) without end.
    private const int ReportedUnknownLimit = 256;

    private readonly Dictionary<AssetKind, Dictionary<string, AssetRef>> _entries;
    // The placeholder each reported unknown name was given, answered again for the same name: the game looks
    // names up every time a sound starts, and a missing one must not cost a new answer each time.
    private readonly Dictionary<(AssetKind, string), AssetRef> _reportedUnknown = new();
    private readonly GameLog _log;
    private bool _reportLimitReached;

    private AssetCatalog(string? root, Dictionary<AssetKind, Dictionary<string, AssetRef>> entries, GameLog log)
    {
        Root = root;
        _entries = entries;
        _log = log;
    }

    /// <summary>The assets folder the catalogue was read from; null for an empty catalogue.</summary>
    public string? Root { get; }

    /// <summary>Reads the manifest of an assets folder. Problems are logged; whatever is sound is kept.</summary>
    public static AssetCatalog Load(string assetsRoot, GameLog log)
    {
        string root = Path.GetFullPath(assetsRoot);
        string manifest = Path.Combine(root, ManifestFileName);
        if (!File.Exists(manifest))
        {
            log.Error($"assets: no {ManifestFileName} in {root}; no assets are available");
            return new AssetCatalog(root, NoEntries(), log);
        }
        var entries = ManifestReader.Read(root, manifest, log);
        log.Info($"assets: {string.Join(", ", AssetKinds.All.Select(k => $"{entries[k].Count} {k.Section()}"))} from {root}");
        return new AssetCatalog(root, entries, log);
    }

    /// <summary>A catalogue with no assets: every name gives a placeholder.</summary>
    public static AssetCatalog Empty(GameLog log) => new(null, NoEntries(), log);

    /// <summary>
    /// The assets folder: the one named by NUKOFARM_ASSETS when it holds a manifest, else the first folder
    /// "assets" with a manifest found walking up from the program's folder, then from the current folder.
    /// </summary>
    public static string? FindAssetsRoot() =>
        FindAssetsRoot(Environment.GetEnvironmentVariable(RootVariable), new[] { AppContext.BaseDirectory, Environment.CurrentDirectory });

    internal static string? FindAssetsRoot(string? fromVariable, IEnumerable<string?> startFolders)
    {
        if (!string.IsNullOrWhiteSpace(fromVariable) && HasManifest(fromVariable)) return Path.GetFullPath(fromVariable);
        foreach (var start in startFolders)
        {
            if (string.IsNullOrEmpty(start)) continue;
            for (var dir = new DirectoryInfo(Path.GetFullPath(start)); dir is not null; dir = dir.Parent)
            {
                string candidate = Path.Combine(dir.FullName, FolderName);
                if (HasManifest(candidate)) return candidate;
            }
        }
        return null;
    }

    public AssetRef Get(AssetKind kind, string? name)
    {
        if (name is not null && Listed(kind, name) is { } found) return found;
        if (kind == AssetKind.Sprite && RuntimeSprite(name) is { } made) return made;
        return Unknown(kind, name);
    }

    public bool Has(AssetKind kind, string? name) =>
        name is not null && (Listed(kind, name) is not null || kind == AssetKind.Sprite && FindRuntimeImage(name) is not null);

    /// <summary>
    /// The manifest's entry for a name. The game names some assets with the folder they belong to
    /// ("Sprites/coinSprite", "SFX/Ka-Ching", "SFX_Voices/sweet"); such a name, one folder of letters (and "_") and a name, finds the entry
    /// of the name when the whole is not listed.
    /// </summary>
    private AssetRef? Listed(AssetKind kind, string name)
    {
        var entries = _entries[kind];
        if (entries.TryGetValue(name, out var found)) return found;
        int slash = name.IndexOf('/');
        if (slash <= 0 || slash == name.Length - 1 || name.IndexOf('/', slash + 1) >= 0) return null;
        foreach (char c in name.AsSpan(0, slash))
            if (!char.IsAsciiLetter(c) && c != '_') return null;
        // Looked up by span: clips are found by name every time a sound starts, and that must not allocate.
        return entries.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name.AsSpan(slash + 1), out var inFolder) ? inFolder : null;
    }

    /// <summary>The names the manifest lists (registered run-time pictures are not among them).</summary>
    public IEnumerable<string> Names(AssetKind kind) => _entries[kind].Keys;

    public AssetRef Sprite(string? name) => Get(AssetKind.Sprite, name);
    public AssetRef Sound(string? name) => Get(AssetKind.Sound, name);
    public AssetRef Font(string? name) => Get(AssetKind.Font, name);
    public AssetRef Model(string? name) => Get(AssetKind.Model, name);

    public bool HasSprite(string? name) => Has(AssetKind.Sprite, name);
    public bool HasSound(string? name) => Has(AssetKind.Sound, name);
    public bool HasFont(string? name) => Has(AssetKind.Font, name);
    public bool HasModel(string? name) => Has(AssetKind.Model, name);

    public IEnumerable<string> SpriteNames => Names(AssetKind.Sprite);
    public IEnumerable<string> SoundNames => Names(AssetKind.Sound);
    public IEnumerable<string> FontNames => Names(AssetKind.Font);
    public IEnumerable<string> ModelNames => Names(AssetKind.Model);

    /// <summary>A placeholder for the name, logged the first time; past the limit each look-up gets a new one.</summary>
    private AssetRef Unknown(AssetKind kind, string? name)
    {
        string line;
        AssetRef placeholder;
        lock (_reportedUnknown)
        {
            if (_reportedUnknown.TryGetValue((kind, name ?? ""), out var known)) return known;
            placeholder = AssetRef.Placeholder(kind, name ?? "");
            if (_reportedUnknown.Count >= ReportedUnknownLimit)
            {
                if (_reportLimitReached) return placeholder;
                _reportLimitReached = true;
                line = $"assets: more than {ReportedUnknownLimit} unknown names; further ones are not logged";
            }
            else
            {
                _reportedUnknown.Add((kind, name ?? ""), placeholder);
                line = $"assets: no {kind.ToString().ToLowerInvariant()} named \"{LogText.Quote(name)}\"; a placeholder stands in";
            }
        }
        _log.Error(line);
        return placeholder;
    }

    private static bool HasManifest(string folder)
    {
        try
        {
            return File.Exists(Path.Combine(folder, ManifestFileName));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static Dictionary<AssetKind, Dictionary<string, AssetRef>> NoEntries() =>
        AssetKinds.All.ToDictionary(k => k, _ => new Dictionary<string, AssetRef>(StringComparer.Ordinal));
}
