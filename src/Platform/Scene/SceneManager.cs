namespace NukoFarm.Platform.Scene;

/// <summary>A request to load a scene in the background; poll <see cref="IsDone"/> once per frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;
    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>
    /// While false the scene is held back: the load stays unfinished at 0.9 and the current scene goes on,
    /// as on a device where loading takes long; once it is true the scene switches at the next frame boundary.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;
}

/// <summary>
/// The game's scenes, registered by name in build order, each built by a function that fills a fresh scene.
/// One scene is active at a time; objects moved to <see cref="Persistent"/> survive scene changes.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine _engine;
    private readonly List<(string Name, Action<Scene> Build)> _registered = new();
    private (int Index, SceneLoadOperation? Operation)? _pending;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Persistent = new Scene("DontDestroyOnLoad", -1, engine);
        Active = new Scene("Empty", -1, engine);
    }

    public Scene Active { get; private set; }

    /// <summary>Objects that live across scene loads.</summary>
    public Scene Persistent { get; }

    public IReadOnlyList<string> SceneNames => _registered.Select(r => r.Name).ToList();

    /// <summary>The background load that has not switched scenes yet, or null.</summary>
    public SceneLoadOperation? Loading => _pending?.Operation;

    public void Register(string name, Action<Scene> build)
    {
        if (_registered.Any(r => r.Name == name)) throw new InvalidOperationException($"scene '{name}' is registered twice");
        _registered.Add((name, build));
    }

    public int IndexOf(string name) => _registered.FindIndex(r => r.Name == name);

    /// <summary>Switches to the scene at the end of the current frame.</summary>
    public void Load(string name) => Load(RequireIndex(name));

    public void Load(int buildIndex)
    {
        CheckIndex(buildIndex);
        _pending = (buildIndex, null);
    }

    /// <summary>Builds the scene at the start of the next frame; the operation reports done from then on.</summary>
    public SceneLoadOperation LoadAsync(string name) => LoadAsync(RequireIndex(name));

    public SceneLoadOperation LoadAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        var op = new SceneLoadOperation(_registered[buildIndex].Name) { Progress = 0.1f };
        _pending = (buildIndex, op);
        return op;
    }

    /// <summary>Switches now; the host uses this for the first scene.</summary>
    public void LoadNow(string name) => Switch(RequireIndex(name), null);

    internal void ApplyPending(bool asyncOnly)
    {
        if (_pending is not { } p) return;
        if (asyncOnly && p.Operation is null) return;
        if (p.Operation is { AllowSceneActivation: false } held)
        {
            held.Progress = 0.9f;
            return;
        }
        _pending = null;
        Switch(p.Index, p.Operation);
    }

    private void Switch(int index, SceneLoadOperation? op)
    {
        var (name, build) = _registered[index];
        var old = Active;
        old.UnloadAll();
        _engine.Routines.StopScene(old);
        var scene = new Scene(name, index, _engine);
        Active = scene;
        try { build(scene); }
        catch (Exception ex) { _engine.Log.Error($"building scene '{name}'", ex); }
        if (op is not null) { op.Progress = 1f; op.IsDone = true; }
    }

    private int RequireIndex(string name)
    {
        int i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"no scene named '{name}'");
        return i;
    }

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= _registered.Count) throw new ArgumentOutOfRangeException(nameof(index), $"no scene at build index {index}");
    }
}
