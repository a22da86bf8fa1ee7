namespace NukoFarm.Platform.Scene;

/// <summary>A loaded scene: its root objects, the behaviours on them and the objects waiting to be destroyed.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<Behaviour> _behaviours = new();
    private List<SceneObject> _destroyQueue = new();
    // The batch being removed while removals queue more; the two lists trade places, so a flush makes no array.
    private List<SceneObject> _destroyBatch = new();
    private bool _behavioursSorted = true;

    internal Scene(string name, int buildIndex, Engine? engine)
    {
        Name = name;
        BuildIndex = buildIndex;
        Engine = engine;
    }

    /// <summary>A scene outside any engine, for building templates and in tests.</summary>
    public static Scene Detached(string name = "Detached") => new(name, -1, null);

    public string Name { get; }
    public int BuildIndex { get; }
    public Engine? Engine { get; }
    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.SetParent(parent, keepWorld: false);
        else AddRootObject(o);
        return o;
    }

    /// <summary>Makes a loose object (and its subtree) a root of this scene.</summary>
    public void AddRootObject(SceneObject o)
    {
        if (o.Parent is not null) o.SetParent(null);
        if (o.Scene == this && _roots.Contains(o)) return;
        o.Scene?.RemoveRoot(o);
        _roots.Add(o);
        o.MoveToScene(this);
    }

    /// <summary>First active object of that name anywhere in the scene.</summary>
    public SceneObject? FindObject(string name)
    {
        foreach (var r in _roots)
        {
            if (r.IsDestroyed || !r.ActiveInHierarchy) continue;
            if (r.Name == name) return r;
            var found = r.FindDeep(name, includeInactive: false);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object of the scene, depth first in child order, active or not.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        var stack = new Stack<SceneObject>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            if (o.IsDestroyed) continue;
            yield return o;
            for (int i = o.Children.Count - 1; i >= 0; i--) stack.Push(o.Children[i]);
        }
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindComponents(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a list the caller keeps: it is emptied first, and nothing else is allocated.</summary>
    public void FindComponents<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var r in _roots) r.CollectComponents(into, includeInactive);
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);
    internal void AddRoot(SceneObject o) { if (!_roots.Contains(o)) _roots.Add(o); }
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    private readonly List<Animator> _animators = new();
    internal IReadOnlyList<Animator> Animators => _animators;

    /// <summary>Goes up whenever a behaviour or an animator joins or leaves the scene: the engine keeps its frame lists while it stays the same.</summary>
    internal int FrameListsVersion { get; private set; }

    private readonly List<Camera> _cameras = new();

    /// <summary>
    /// Every camera on an object of this scene, shown or not, in the order they joined it: the window looks for
    /// its cameras every frame, and a walk of the tree would visit every piece and effect.
    /// </summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    internal void Register(Component c)
    {
        if (c is Behaviour b) RegisterBehaviour(b);
        else if (c is Animator a)
        {
            _animators.Add(a);
            FrameListsVersion++;
        }
        else if (c is Camera camera) _cameras.Add(camera);
        if (c is IListedComponent)
        {
            _listed.Add(c);
            Interlocked.Increment(ref _listedVersion);
        }
    }

    internal void Unregister(Component c)
    {
        if (c is Behaviour b) UnregisterBehaviour(b);
        else if (c is Animator a && _animators.Remove(a)) FrameListsVersion++;
        else if (c is Camera camera) _cameras.Remove(camera);
        if (c is IListedComponent && _listed.Remove(c)) Interlocked.Increment(ref _listedVersion);
    }

    private readonly List<Component> _listed = new();

    /// <summary>
    /// Every component of a listed kind on an object of this scene, active or not, in no set order: a question
    /// about all of them is answered without walking the tree.
    /// </summary>
    public IReadOnlyList<Component> Listed => _listed;

    /// <summary>
    /// Goes up whenever a component joins or leaves <see cref="Listed"/> of any scene, so an answer about the
    /// listed components, and about objects outside every scene, can be kept while it stays the same.
    /// </summary>
    public static int ListedVersion => Volatile.Read(ref _listedVersion);

    private static int _listedVersion;

    internal void RegisterBehaviour(Behaviour b)
    {
        _behaviours.Add(b);
        _behavioursSorted = false;
        FrameListsVersion++;
    }

    internal void UnregisterBehaviour(Behaviour b)
    {
        if (_behaviours.Remove(b)) FrameListsVersion++;
    }

    /// <summary>Behaviours in handler order: by update order, then by the order they were attached.</summary>
    internal IReadOnlyList<Behaviour> Behaviours
    {
        get
        {
            if (!_behavioursSorted)
            {
                _behaviours.Sort((a, b) => a.UpdateOrder != b.UpdateOrder ? a.UpdateOrder.CompareTo(b.UpdateOrder) : a.Sequence.CompareTo(b.Sequence));
                _behavioursSorted = true;
            }
            return _behaviours;
        }
    }

    internal void QueueDestroy(SceneObject o) => _destroyQueue.Add(o);

    /// <summary>Removes the objects destroyed during the frame.</summary>
    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroyBatch) = (_destroyBatch, _destroyQueue);
            try
            {
                foreach (var o in _destroyBatch) o.Remove();
            }
            finally { _destroyBatch.Clear(); }
        }
    }

    internal void UnloadAll()
    {
        foreach (var r in _roots.ToArray()) r.Remove();
        _roots.Clear();
        _behaviours.Clear();
        _animators.Clear();
        _cameras.Clear();
        _listed.Clear();
        _destroyQueue.Clear();
        FrameListsVersion++;
        IsUnloaded = true;
    }
}
