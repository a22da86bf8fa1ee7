namespace NukoFarm.Platform.Scene;

/// <summary>
/// One object of a scene: a name, an active flag, a transform, ordered children and components.
/// An object belongs to at most one scene; objects outside any scene are templates and loose copies.
/// </summary>
public sealed class SceneObject
{
    // Made with the first child or component: most objects of a scene are leaves, and many hold no component.
    private List<SceneObject>? _children;
    // The components in the order they were attached, in an array of their own rather than a list: a scene
    // holds thousands of objects, and the list around each array would be one more object apiece.
    private Component[] _components = NoComponents;
    private int _componentCount;
    // What an object without children or components reads; never written to.
    private static readonly List<SceneObject> NoChildren = new(0);
    private static readonly Component[] NoComponents = [];
    private SceneObject? _parent;
    private Scene? _scene;
    private bool _activeSelf = true;
    // Whether this object and every parent up to its root are active and not destroyed: asked of every
    // behaviour every frame, so it is kept up to date where it changes instead of walked up each time.
    private bool _activeInHierarchy = true;

    public SceneObject(string name = "Object")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    /// <summary>A free tag the game may use to group objects.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public SceneObject? Parent => _parent;

    public Scene? Scene => _scene;

    public IReadOnlyList<SceneObject> Children => (IReadOnlyList<SceneObject>?)_children ?? Array.Empty<SceneObject>();

    public int ChildCount => _children?.Count ?? 0;

    public IReadOnlyList<Component> Components => _componentCount == 0 ? NoComponents : new ComponentView(this);

    public int ComponentCount => _componentCount;

    public Component GetComponentAt(int index) => (uint)index < (uint)_componentCount ? _components[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The children and components themselves, for the per-frame walks that must not allocate; only read.</summary>
    internal List<SceneObject> ChildList => _children ?? NoChildren;
    internal ReadOnlySpan<Component> ComponentList => new(_components, 0, _componentCount);

    private List<SceneObject> OwnChildren => _children ??= new();

    /// <summary>Set at once by <see cref="Destroy()"/>; the object leaves its scene at the end of the frame.</summary>
    public bool IsDestroying { get; private set; }

    /// <summary>Removed from its scene: it must not be used any more.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True when the object exists and has not been removed; what a null test means for a game object.</summary>
    public bool Exists => !IsDestroyed;

    /// <summary>The object while it exists, else null: a reference kept across a scene load counts as none, so the new scene builds its own.</summary>
    public static SceneObject? Live(SceneObject? o) => o is { IsDestroyed: false } ? o : null;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public void SetActive(bool active)
    {
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        RefreshActiveInHierarchy();
        if (was && !ActiveInHierarchy) TellDeactivated();
    }

    // A child's flag follows only its own and its parent's, so the walk goes down only where the flag changed.
    private void RefreshActiveInHierarchy()
    {
        bool now = _activeSelf && !IsDestroyed && (_parent is null || _parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        if (now) Activity.MayHaveStarted();
        foreach (var child in ChildList) child.RefreshActiveInHierarchy();
    }

    // Every component that this change took out of the active hierarchy hears it once.
    private void TellDeactivated()
    {
        foreach (var c in ComponentList)
        {
            c.OnDeactivated();
            if (c is Behaviour b) b.GoneOut();
        }
        foreach (var child in ChildList)
            if (child._activeSelf && !child.IsDestroyed) child.TellDeactivated();
    }

    public SceneObject GetChild(int index) => ChildList[index];

    /// <summary>Room for that many children in all, for a builder that knows how many it is about to add.</summary>
    public void EnsureChildCapacity(int count) => OwnChildren.EnsureCapacity(count);

    public int SiblingIndex => _parent?.ChildList.IndexOf(this) ?? _scene?.RootIndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        var siblings = _parent.OwnChildren;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Direct child by name, or a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/'))
        {
            if (current is null) return null;
            SceneObject? next = null;
            foreach (var c in current.ChildList)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree below this object (not the object itself).</summary>
    public SceneObject? FindDeep(string name, bool includeInactive = true)
    {
        foreach (var c in ChildList)
        {
            if (c.IsDestroyed || (!includeInactive && !c.ActiveInHierarchy)) continue;
            if (c.Name == name) return c;
            var found = c.FindDeep(name, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Moves this object under a new parent (null: to the scene root). With <paramref name="keepWorld"/>
    /// the world position, rotation and scale stay as they were.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own descendant");
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        if (_parent is not null) _parent.OwnChildren.Remove(this);
        else _scene?.RemoveRoot(this);
        _parent = parent;
        var scene = parent is not null ? parent._scene : _scene;
        if (parent is not null) parent.OwnChildren.Add(this);
        else scene?.AddRoot(this);
        RefreshActiveInHierarchy();
        MoveToScene(scene);
        if (keepWorld)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
            var ps = parent?.Transform.LossyScale ?? System.Numerics.Vector3.One;
            Transform.LocalScale = new(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }
    }

    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    internal void MoveToScene(Scene? scene)
    {
        if (_scene != scene)
        {
            var old = _scene;
            _scene = scene;
            foreach (var comp in ComponentList)
            {
                old?.Unregister(comp);
                scene?.Register(comp);
            }
        }
        foreach (var c in ChildList) c.MoveToScene(scene);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.IsAttached) throw new InvalidOperationException("component is already attached");
        AddToComponents(component);
        component.Attach(this);
        _scene?.Register(component);
        return component;
    }

    // Most objects hold one or two components: the first array holds two, and each next one twice as many.
    private void AddToComponents(Component component)
    {
        if (_componentCount == _components.Length) Array.Resize(ref _components, Math.Max(2, _componentCount * 2));
        _components[_componentCount++] = component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        for (int i = 0; i < _componentCount; i++)
            if (_components[i] is T t) yield return t;
    }

    /// <summary>The first component of the kind on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var c in ChildList)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    internal void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in ComponentList)
            if (c is T t) list.Add(t);
        foreach (var c in ChildList) c.CollectComponents(list, includeInactive);
    }

    /// <summary>Destroys the object at the end of the current frame (at once when it belongs to no scene).</summary>
    public void Destroy()
    {
        if (IsDestroying) return;
        IsDestroying = true;
        MarkDestroying(this);
        if (_scene is null) Remove();
        else _scene.QueueDestroy(this);
    }

    private static void MarkDestroying(SceneObject o)
    {
        o.IsDestroying = true;
        foreach (var c in o.ChildList) MarkDestroying(c);
    }

    /// <summary>Takes the object out of the tree now. The scene calls this at the end of the frame.</summary>
    internal void Remove()
    {
        if (IsDestroyed) return;
        if (_parent is not null) _parent.OwnChildren.Remove(this);
        else _scene?.RemoveRoot(this);
        _parent = null;
        RemoveTree(this);
    }

    private static void RemoveTree(SceneObject o)
    {
        o.IsDestroyed = true;
        o.IsDestroying = true;
        o._activeInHierarchy = false;
        foreach (var comp in o.ComponentList)
        {
            o._scene?.Unregister(comp);
            try { comp.OnDestroyed(); } catch (Exception ex) { o._scene?.Engine?.Log.Error($"destroying '{o.Name}'", ex); }
        }
        o._scene?.Engine?.Routines.StopAll(o);
        foreach (var c in o.ChildList.ToArray()) RemoveTree(c);
        o._scene = null;
    }

    /// <summary>
    /// Copies a template tree whole: names, active flags, transforms, children and components.
    /// The copy is named after the template followed by "(Clone)"; its children keep their names.
    /// </summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent = null, Scene? scene = null)
    {
        var copy = CopyTree(template);
        copy.Name = template.Name + "(Clone)";
        if (parent is not null) copy.SetParent(parent, keepWorld: false);
        else (scene ?? template._scene)?.AddRootObject(copy);
        return copy;
    }

    private static SceneObject CopyTree(SceneObject source)
    {
        var copy = new SceneObject(source.Name) { Tag = source.Tag, _activeSelf = source._activeSelf, _activeInHierarchy = source._activeSelf };
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (source._componentCount > 0)
        {
            copy._components = new Component[source._componentCount];
            foreach (var comp in source.ComponentList)
            {
                var c = comp.CloneFor(copy);
                copy._components[copy._componentCount++] = c;
                c.Attach(copy);
            }
        }
        foreach (var child in source.ChildList)
        {
            if (child.IsDestroyed) continue;
            var cc = CopyTree(child);
            cc._parent = copy;
            copy.OwnChildren.Add(cc);
            cc.RefreshActiveInHierarchy();
        }
        return copy;
    }

    /// <summary>Whole path of names from the root, for log lines.</summary>
    public string PathName => _parent is null ? Name : _parent.PathName + "/" + Name;

    public override string ToString() => Name;

    /// <summary>The components of an object as a list that follows it: what <see cref="Components"/> hands out.</summary>
    private sealed class ComponentView(SceneObject owner) : IReadOnlyList<Component>
    {
        public Component this[int index] => owner.GetComponentAt(index);

        public int Count => owner._componentCount;

        public IEnumerator<Component> GetEnumerator()
        {
            for (int i = 0; i < owner._componentCount; i++) yield return owner._components[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
