using System.Numerics;
using System.Reflection;
using NukoFarm.Platform.Animation;

namespace NukoFarm.Platform.Scene;

/// <summary>
/// Animation controller of a model or sprite. It plays a graph of layers (from a data file, or built in code
/// on layer 0): each layer has a current state with a clip, a length, looping and root motion, and leaves it by
/// transitions from that state or from any state, on a trigger and/or from an exit time, over a duration in
/// which the source stays the current state. Triggers stay set until a transition consumes them or they are
/// reset; every trigger set is recorded. Clip events call a method of the model's own components once per pass
/// of the clip, also when one long frame spans several passes. Showing the object again, or switching the
/// controller on again, starts every layer at its default state. With a clip library and a rig, each step
/// poses the rig's bones and moves the pieces bound to them.
/// </summary>
public sealed class Animator : Component
{
    private List<Layer> _layers = new();
    private HashSet<string> _pendingTriggers = new();
    private List<string> _triggerLog = new();
    private Dictionary<string, List<(float At, Action Callback)>> _codeEvents = new();
    private Dictionary<string, Action[]> _eventTargets = new();
    private bool _restart;
    private AnimatorGraph? _graph;

    public bool ApplyRootMotion { get; set; }
    public float Speed { get; set; } = 1f;

    /// <summary>The clips the states play; without one the states only keep time.</summary>
    public ClipLibrary? Clips { get; set; }

    /// <summary>The object whose descendants are the rig's bones, by name.</summary>
    public SceneObject? Rig { get; set; }

    public AnimatorGraph? Graph => _graph;

    public int LayerCount => _layers.Count;

    /// <summary>Name of the current state of layer 0.</summary>
    public string CurrentState => CurrentStateOf(0);

    /// <summary>Time in the current state of layer 0 divided by its length: 0 on entry, 1 after one pass.</summary>
    public float NormalizedTime => NormalizedTimeOf(0);

    public string CurrentStateOf(int layer) => layer < _layers.Count ? _layers[layer].Current?.Name ?? "" : "";

    public float NormalizedTimeOf(int layer)
    {
        if (layer >= _layers.Count || _layers[layer].Current is not { Length: > 0 } s) return 0f;
        return _layers[layer].Time / s.Length;
    }

    /// <summary>Whether layer 0 is cross-fading into another state (the source is still the current one).</summary>
    public bool InTransition => _layers.Count > 0 && _layers[0].Next is not null;

    /// <summary>
    /// The triggers set, in order, for tests and scripted checks: the latest ones, since some are set every frame
    /// for as long as a screen shows, and an unbounded log would grow for the whole session.
    /// </summary>
    public IReadOnlyList<string> TriggerLog => _triggerLog;

    public const int TriggerLogSize = 1024;

    public IReadOnlyCollection<string> PendingTriggers => _pendingTriggers;

    public IEnumerable<string> StateNames => _layers.Count > 0 ? _layers[0].States.Keys : Enumerable.Empty<string>();

    /// <summary>Plays a graph from its default states; the code-built states are replaced.</summary>
    public Animator UseGraph(AnimatorGraph graph, ClipLibrary? clips = null)
    {
        _graph = graph;
        Clips = clips ?? Clips;
        _layers = graph.Layers.Select(l => new Layer(l)).ToList();
        _eventTargets.Clear();
        return this;
    }

    /// <summary>Adds a state to layer 0; the first state added is the default one.</summary>
    public Animator AddState(string name, float length, bool loop = true, string? next = null)
    {
        var layer = CodeLayer();
        var def = new AnimatorStateDef(name, "", length, loop, false);
        layer.Own().States[name] = def;
        layer.Default ??= name;
        layer.Current ??= def;
        if (next is not null) layer.Own().AddOwn(new AnimatorTransition(name, null, next, 1f, 0f));
        return this;
    }

    /// <summary>A transition of layer 0 taken when the trigger is set; from "*" means from any state.</summary>
    public Animator AddTransition(string from, string trigger, string to)
    {
        var t = new AnimatorTransition(from, trigger, to, null, 0f);
        if (from == AnimatorTransition.AnyState) CodeLayer().Own().Any.Add(t);
        else CodeLayer().Own().AddOwn(t);
        return this;
    }

    /// <summary>A callback at a normalised time of a state, once per pass.</summary>
    public Animator AddEvent(string state, float normalizedTime, Action callback)
    {
        if (!_codeEvents.TryGetValue(state, out var list)) _codeEvents[state] = list = new();
        list.Add((normalizedTime, callback));
        return this;
    }

    private Layer CodeLayer()
    {
        if (_layers.Count == 0) _layers.Add(new Layer());
        return _layers[0];
    }

    public bool HasState(string name) => _layers.Count > 0 && _layers[0].States.ContainsKey(name);

    public void SetTrigger(string trigger)
    {
        if (_triggerLog.Count >= TriggerLogSize) _triggerLog.RemoveRange(0, TriggerLogSize / 2);
        _triggerLog.Add(trigger);
        _pendingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _pendingTriggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _pendingTriggers.Contains(trigger);

    /// <summary>Jumps layer 0 to a state from its start.</summary>
    public void Play(string state)
    {
        if (_layers.Count == 0 || !_layers[0].States.TryGetValue(state, out var def)) return;
        _layers[0].Enter(def);
    }

    protected override void OnEnabledChanged(bool enabled)
    {
        if (enabled) _restart = true;
    }

    protected internal override void OnDeactivated() => _restart = true;

    /// <summary>Advances every layer and, unless told not to, poses the rig; the engine calls this once per frame, after the tweens.</summary>
    public void Step(float deltaTime, bool pose = true)
    {
        if (!Enabled || _layers.Count == 0) return;
        if (_restart)
        {
            _restart = false;
            foreach (var l in _layers) l.Restart();
        }
        float dt = deltaTime * Speed;
        for (int i = 0; i < _layers.Count; i++) StepLayer(_layers[i], dt, i == 0);
        if (pose && Clips is not null) Pose();
    }

    private void StepLayer(Layer layer, float dt, bool first)
    {
        if (layer.Current is null) return;
        if (layer.Next is null) TryTransition(layer);
        var current = layer.Current;
        float before = layer.Time;
        layer.Time += dt;
        Raise(current, before, layer.Time);
        if (first) MoveRoot(current, before, layer.Time);
        if (layer.Next is not { } next) return;
        float nextBefore = layer.NextTime;
        layer.NextTime += dt;
        layer.FadeElapsed += dt;
        Raise(next, nextBefore, layer.NextTime);
        if (layer.FadeElapsed + 1e-6f < layer.FadeDuration) return;
        layer.Current = next;
        layer.Time = layer.NextTime;
        layer.Next = null;
    }

    private void TryTransition(Layer layer)
    {
        var current = layer.Current!;
        if ((Pick(layer, layer.Any, current) ?? Pick(layer, layer.OwnFrom(current.Name), current)) is { } t)
        {
            if (t.Trigger is not null) _pendingTriggers.Remove(t.Trigger);
            var to = layer.States[t.To];
            if (t.Duration <= 0) layer.Enter(to);
            else
            {
                layer.Next = to;
                layer.NextTime = 0f;
                layer.FadeElapsed = 0f;
                layer.FadeDuration = t.Duration;
            }
        }
    }

    private AnimatorTransition? Pick(Layer layer, IReadOnlyList<AnimatorTransition> transitions, AnimatorStateDef current)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.From != AnimatorTransition.AnyState && t.From != current.Name) continue;
            if (!layer.States.ContainsKey(t.To)) continue;
            if (t.ExitTime is { } exit && (current.Length <= 0 ? 0f : layer.Time / current.Length) + 1e-5f < exit) continue;
            if (t.Trigger is not null && !_pendingTriggers.Contains(t.Trigger)) continue;
            return t;
        }
        return null;
    }

    // Events at normalised time f fire for every pass k whose moment (k + f) lies in [before, after).
    private void Raise(AnimatorStateDef state, float before, float after)
    {
        if (state.Length <= 0 || after <= before) return;
        float u0 = before / state.Length, u1 = after / state.Length;
        if (Clips?.Get(state.Clip) is { } clip)
            foreach (var e in clip.Events)
                for (int n = Passes(state.Loop, e.Time, u0, u1); n > 0; n--) Call(e.Method);
        if (_codeEvents.TryGetValue(state.Name, out var list))
            for (int i = 0; i < list.Count; i++)
                for (int n = Passes(state.Loop, list[i].At, u0, u1); n > 0; n--) list[i].Callback();
    }

    private const int MostPassesPerStep = 1000;

    private static int Passes(bool loop, float at, float u0, float u1)
    {
        if (!loop) return u0 <= at && at < u1 ? 1 : 0;
        int n = 0;
        for (float k = MathF.Ceiling(u0 - at); k + at < u1 && n < MostPassesPerStep; k++) n++;
        return n;
    }

    // The method of that name, without arguments, on each of the model's own components.
    private void Call(string method)
    {
        if (!_eventTargets.TryGetValue(method, out var targets))
        {
            var found = new List<Action>();
            foreach (var c in Owner.Components)
                if (c.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is { ReturnType: var r } m && r == typeof(void))
                    found.Add((Action)Delegate.CreateDelegate(typeof(Action), c, m));
            _eventTargets[method] = targets = found.ToArray();
            if (targets.Length == 0) Owner.Scene?.Engine?.Log.Warn($"animation: no component of '{Owner.Name}' has the event method {method}");
        }
        foreach (var a in targets) a();
    }

    private void MoveRoot(AnimatorStateDef state, float before, float after)
    {
        if (!ApplyRootMotion || !state.RootMotion || state.Length <= 0 || Clips?.Get(state.Clip) is not { Root.Length: > 0 } clip) return;
        float u0 = before / state.Length, u1 = after / state.Length;
        Vector3 delta;
        if (!state.Loop) delta = clip.RootAt(Math.Min(u1, 1f)) - clip.RootAt(Math.Min(u0, 1f));
        else
        {
            float whole0 = MathF.Floor(u0), whole1 = MathF.Floor(u1);
            delta = clip.RootAt(u1 - whole1) - clip.RootAt(u0 - whole0) + (whole1 - whole0) * (clip.RootAt(1f) - clip.RootAt(0f));
        }
        var t = Owner.Transform;
        t.LocalPosition += Vector3.Transform(delta * t.LocalScale, t.LocalRotation);
    }

    private Dictionary<string, (Transform Bone, Quaternion RestRotation, Vector3 RestScale)>? _bones;
    private List<RigBinding>? _bindings;

    private void Pose()
    {
        if (_bones is null) FindRig();
        if (_bones!.Count == 0) return;
        foreach (var (bone, rest, restScale) in _bones.Values)
        {
            bone.LocalRotation = rest;
            bone.LocalScale = restScale;
        }
        foreach (var layer in _layers)
        {
            if (layer.Current is null) continue;
            float fade = layer.Next is null || layer.FadeDuration <= 0 ? 0f : Math.Clamp(layer.FadeElapsed / layer.FadeDuration, 0f, 1f);
            var from = Clips!.Get(layer.Current.Clip);
            var to = layer.Next is { } n ? Clips.Get(n.Clip) : null;
            if (from is not null) Apply(from, Fraction(layer.Current, layer.Time), to is null ? 1f : 1f - fade);
            if (to is not null) Apply(to, Fraction(layer.Next!, layer.NextTime), fade);
        }
        foreach (var b in _bindings!) b.Follow(Owner);
    }

    private static float Fraction(AnimatorStateDef s, float time)
    {
        if (s.Length <= 0) return 0f;
        float u = time / s.Length;
        return s.Loop ? u - MathF.Floor(u) : Math.Clamp(u, 0f, 1f);
    }

    private void Apply(AnimationClip clip, float t, float weight)
    {
        if (weight <= 0) return;
        foreach (var (name, keys) in clip.Bones)
        {
            if (!_bones!.TryGetValue(name, out var b)) continue;
            var (rot, scale) = AnimationClip.Sample(keys, t);
            var posed = Quaternion.Normalize(b.RestRotation * rot);
            b.Bone.LocalRotation = weight >= 1 ? posed : Rotations.Lerp(b.Bone.LocalRotation, posed, weight);
            b.Bone.LocalScale = weight >= 1 ? b.RestScale * scale : Vector3.Lerp(b.Bone.LocalScale, b.RestScale * scale, weight);
        }
    }

    private void FindRig()
    {
        _bones = new(StringComparer.Ordinal);
        _bindings = Owner.GetComponentsInChildren<RigBinding>(includeInactive: true);
        var rig = Rig ?? Owner.Find("Rig");
        if (rig is null) return;
        var stack = new Stack<SceneObject>();
        stack.Push(rig);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            _bones.TryAdd(o.Name, (o.Transform, o.Transform.LocalRotation, o.Transform.LocalScale));
            foreach (var c in o.Children) stack.Push(c);
        }
    }

    protected override void OnCloned(Component original)
    {
        var o = (Animator)original;
        _layers = o._layers.Select(l => l.Copy()).ToList();
        _pendingTriggers = new(o._pendingTriggers);
        _triggerLog = new();
        _codeEvents = o._codeEvents.ToDictionary(kv => kv.Key, kv => new List<(float, Action)>(kv.Value));
        _eventTargets = new();
        _bones = null;
        _bindings = null;
    }

    private sealed class Layer
    {
        private LayerTable _table;
        public string? Default;
        public AnimatorStateDef? Current;
        public float Time;
        public AnimatorStateDef? Next;
        public float NextTime, FadeElapsed, FadeDuration;

        public Layer() => _table = new LayerTable();

        public Layer(AnimatorLayer def)
        {
            _table = LayerTable.Of(def);
            Default = def.DefaultState;
            Current = _table.States[def.DefaultState];
        }

        public Dictionary<string, AnimatorStateDef> States => _table.States;
        public List<AnimatorTransition> Any => _table.Any;

        /// <summary>The layer's table to change: a shared one is copied first, so no other animator sees the change.</summary>
        public LayerTable Own() => _table.Shared ? _table = _table.Copy() : _table;

        public void Enter(AnimatorStateDef state)
        {
            Current = state;
            Time = 0f;
            Next = null;
        }

        public void Restart()
        {
            if (Default is not null && States.TryGetValue(Default, out var d)) Enter(d);
        }

        public Layer Copy() => new() { _table = _table.Shared ? _table : _table.Copy(), Default = Default, Current = Current, Time = Time };

        public AnimatorTransition[] OwnFrom(string state) => _table.OwnFrom(state);
    }

    /// <summary>
    /// A layer's states and transitions. A graph's layer has one table a process, shared by every animator that
    /// plays it and never changed (every game of a process plays the same graphs); a layer built in code, or a
    /// graph's layer that code adds to, has a table of its own.
    /// </summary>
    private sealed class LayerTable
    {
        public readonly Dictionary<string, AnimatorStateDef> States;
        public readonly List<AnimatorTransition> Any;
        private readonly List<AnimatorTransition> _own;
        // The layer's own transitions that may leave each state, in their order: a frame looks only at those.
        private Dictionary<string, AnimatorTransition[]>? _ownFrom;
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<AnimatorLayer, LayerTable> OfGraph = new();

        public LayerTable()
        {
            States = new(StringComparer.Ordinal);
            Any = new();
            _own = new();
        }

        private LayerTable(LayerTable from, bool shared)
        {
            States = new(from.States, StringComparer.Ordinal);
            Any = new(from.Any);
            _own = new(from._own);
            Shared = shared;
            if (shared) _ownFrom = States.Keys.ToDictionary(name => name, OwnFromOf, StringComparer.Ordinal);
        }

        public bool Shared { get; }

        public static LayerTable Of(AnimatorLayer def) => OfGraph.GetValue(def, static d =>
        {
            var t = new LayerTable();
            foreach (var s in d.States) t.States[s.Name] = s;
            foreach (var tr in d.Transitions) (tr.From == AnimatorTransition.AnyState ? t.Any : t._own).Add(tr);
            return new LayerTable(t, shared: true);
        });

        public LayerTable Copy() => new(this, shared: false);

        public void AddOwn(AnimatorTransition t)
        {
            _own.Add(t);
            _ownFrom = null;
        }

        public AnimatorTransition[] OwnFrom(string state)
        {
            if (Shared) return _ownFrom!.TryGetValue(state, out var known) ? known : OwnFromOf(state);
            _ownFrom ??= new(StringComparer.Ordinal);
            if (!_ownFrom.TryGetValue(state, out var from)) _ownFrom[state] = from = OwnFromOf(state);
            return from;
        }

        private AnimatorTransition[] OwnFromOf(string state) =>
            _own.Where(t => t.From == AnimatorTransition.AnyState || t.From == state).ToArray();
    }
}
