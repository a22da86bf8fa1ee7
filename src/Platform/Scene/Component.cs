namespace NukoFarm.Platform.Scene;

/// <summary>A piece of behaviour or data attached to one scene object.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException("component is not attached to an object");

    public bool IsAttached => _owner is not null;

    /// <summary>The component while its object exists, else null: one kept across a scene load counts as none, so the new scene builds its own.</summary>
    public static T? Live<T>(T? component) where T : Component => component is { IsAttached: true, Owner.IsDestroyed: false } ? component : null;

    private bool _enabled = true;

    /// <summary>Whether the component takes part (drawing, hit tests, per-frame handlers).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) Activity.MayHaveStarted();
            OnEnabledChanged(value);
        }
    }

    /// <summary>Called when <see cref="Enabled"/> changes.</summary>
    protected virtual void OnEnabledChanged(bool enabled) { }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && _owner is { ActiveInHierarchy: true, IsDestroyed: false };

    public Transform Transform => Owner.Transform;

    internal void Attach(SceneObject owner)
    {
        _owner = owner;
        Activity.MayHaveStarted();
        OnAttached();
    }

    /// <summary>Called once when attached.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Copies this component's values onto a fresh instance for a template copy.</summary>
    internal Component CloneFor(SceneObject newOwner)
    {
        var copy = (Component)MemberwiseClone();
        copy._owner = null;
        copy.OnCloned(this);
        return copy;
    }

    /// <summary>Fix up reference-type state after a shallow copy (lists, dictionaries).</summary>
    protected virtual void OnCloned(Component original) { }

    /// <summary>Called when the owning object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called when the owning object, or one of its parents, is deactivated while it was active.</summary>
    protected internal virtual void OnDeactivated() { }
}

/// <summary>
/// A component with per-frame handlers. Handlers of all behaviours of a scene run each frame
/// in ascending <see cref="UpdateOrder"/>, ties in the order the behaviours were attached.
/// </summary>
public abstract class Behaviour : Component
{
    private static long _sequence;
    internal long Sequence { get; private set; } = Interlocked.Increment(ref _sequence);
    internal bool Started;

    /// <summary>Fixed place in the frame's handler order; lower runs first.</summary>
    public virtual int UpdateOrder => 0;

    /// <summary>Runs once, in the first frame the behaviour is active, before its first Update.</summary>
    public virtual void Start() { }

    // Whether OnEnable was heard since the behaviour last went out of the active hierarchy or was disabled.
    internal bool Live;

    /// <summary>
    /// Runs each time the behaviour becomes active and enabled, at the first frame it is so, before Start and Update.
    /// </summary>
    public virtual void OnEnable() { }

    /// <summary>Runs when an enabled, active behaviour is disabled or its object leaves the active hierarchy.</summary>
    public virtual void OnDisable() { }

    /// <summary>
    /// Whether the routines this behaviour started end when it is disabled or its object is hidden; they are not
    /// resumed when it is shown again.
    /// </summary>
    protected virtual bool RoutinesEndWhenHidden => false;

    internal void GoneOut()
    {
        if (!Live) return;
        Live = false;
        if (RoutinesEndWhenHidden && IsAttached) Owner.Scene?.Engine?.Routines.StopAll(this);
        OnDisable();
    }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (!enabled) GoneOut();
    }

    public virtual void Update() { }

    public virtual void LateUpdate() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public virtual void OnApplicationPause(bool paused) { }

    public virtual void OnApplicationFocus(bool focused) { }

    public virtual void OnApplicationQuit() { }

    protected override void OnCloned(Component original)
    {
        Sequence = Interlocked.Increment(ref _sequence);
        Started = false;
        Live = false;
    }
}
