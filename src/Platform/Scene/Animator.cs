namespace NukoFarm.Platform.Scene;

/// <summary>
/// Animation controller of a model or sprite: named states with lengths, triggers that move
/// between states, and events that call back at a point of a state. Every trigger set is recorded.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, AnimatorState> _states = new();
    private List<(string From, string Trigger, string To)> _transitions = new();
    private HashSet<string> _pendingTriggers = new();
    private List<string> _triggerLog = new();
    private List<(string State, float At, Action Callback)> _events = new();
    private string _current = "";
    private float _stateTime;

    public bool ApplyRootMotion { get; set; }
    public float Speed { get; set; } = 1f;

    public string CurrentState => _current;

    /// <summary>Time in the current state divided by its length; above 1 once a non-looping state has played.</summary>
    public float NormalizedTime
    {
        get
        {
            if (!_states.TryGetValue(_current, out var s) || s.Length <= 0) return 0f;
            return _stateTime / s.Length;
        }
    }

    /// <summary>Every trigger set, in order, for tests and scripted checks.</summary>
    public IReadOnlyList<string> TriggerLog => _triggerLog;

    public IReadOnlyCollection<string> PendingTriggers => _pendingTriggers;

    public IEnumerable<string> StateNames => _states.Keys;

    /// <summary>Adds a state; the first state added is the entry state.</summary>
    public Animator AddState(string name, float length, bool loop = true, string? next = null)
    {
        _states[name] = new AnimatorState(name, length, loop, next);
        if (_current == "") _current = name;
        return this;
    }

    /// <summary>A transition taken when the trigger is set; from "*" means from any state.</summary>
    public Animator AddTransition(string from, string trigger, string to)
    {
        _transitions.Add((from, trigger, to));
        return this;
    }

    public Animator AddEvent(string state, float normalizedTime, Action callback)
    {
        _events.Add((state, normalizedTime, callback));
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public void SetTrigger(string trigger)
    {
        _triggerLog.Add(trigger);
        _pendingTriggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _pendingTriggers.Remove(trigger);

    public bool IsTriggerSet(string trigger) => _pendingTriggers.Contains(trigger);

    /// <summary>Jumps to a state from its start.</summary>
    public void Play(string state)
    {
        if (!_states.ContainsKey(state)) return;
        _current = state;
        _stateTime = 0f;
    }

    /// <summary>Advances the current state; the engine calls this once per frame.</summary>
    public void Step(float deltaTime)
    {
        if (!Enabled || _current == "") return;
        foreach (var (from, trigger, to) in _transitions)
        {
            if ((from == "*" || from == _current) && _pendingTriggers.Remove(trigger) && _states.ContainsKey(to))
            {
                Play(to);
                break;
            }
        }
        if (!_states.TryGetValue(_current, out var state)) return;
        float before = _stateTime;
        _stateTime += deltaTime * Speed;
        if (state.Length > 0)
        {
            foreach (var (evState, at, callback) in _events.ToArray())
            {
                if (evState != _current) continue;
                float t = at * state.Length;
                if (before <= t && _stateTime > t) callback();
                else if (state.Loop && _stateTime >= state.Length && t < _stateTime - state.Length) callback();
            }
            if (_stateTime >= state.Length)
            {
                if (state.Next is not null && _states.ContainsKey(state.Next)) Play(state.Next);
                else if (state.Loop) _stateTime %= state.Length;
            }
        }
    }

    protected override void OnCloned(Component original)
    {
        var o = (Animator)original;
        _states = new(o._states);
        _transitions = new(o._transitions);
        _pendingTriggers = new(o._pendingTriggers);
        _triggerLog = new();
        _events = new(o._events);
    }

    private sealed record AnimatorState(string Name, float Length, bool Loop, string? Next);
}
