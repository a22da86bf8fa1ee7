namespace NukoFarm.Platform.Animation;

/// <summary>
/// An animation controller's graph: layers of named states, each playing a clip of the library for a length,
/// and the transitions between them. Layer 0 is the one whose state the game reads; later layers pose only
/// the bones their clips name (a mouth over a body, say).
/// </summary>
public sealed class AnimatorGraph
{
    public AnimatorGraph(string name, IReadOnlyList<AnimatorLayer> layers)
    {
        Name = name;
        Layers = layers;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every trigger some transition of the graph waits for.</summary>
    public IEnumerable<string> Triggers =>
        Layers.SelectMany(l => l.Transitions).Select(t => t.Trigger).OfType<string>().Distinct();
}

public sealed class AnimatorLayer
{
    private readonly Dictionary<string, AnimatorStateDef> _byName;

    public AnimatorLayer(string name, string defaultState, IReadOnlyList<AnimatorStateDef> states, IReadOnlyList<AnimatorTransition> transitions)
    {
        Name = name;
        DefaultState = defaultState;
        States = states;
        Transitions = transitions;
        _byName = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public string Name { get; }
    public string DefaultState { get; }
    public IReadOnlyList<AnimatorStateDef> States { get; }
    /// <summary>In the order they are tried; transitions from any state ("*") are tried before a state's own.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public AnimatorStateDef? State(string name) => _byName.GetValueOrDefault(name);
}

/// <param name="Clip">The clip of the library it plays; "" plays none (the state only holds time).</param>
/// <param name="Length">Seconds of one pass.</param>
/// <param name="RootMotion">Whether the clip's root track moves the model while root motion is switched on.</param>
public sealed record AnimatorStateDef(string Name, string Clip, float Length, bool Loop, bool RootMotion);

/// <param name="From">A state's name, or <see cref="AnyState"/>.</param>
/// <param name="Trigger">The trigger it consumes; null for a transition taken on exit time alone.</param>
/// <param name="ExitTime">Normalised time of the source from which it may be taken; null for at once.</param>
/// <param name="Duration">Seconds of the cross-fade, during which the source stays the current state.</param>
public sealed record AnimatorTransition(string From, string? Trigger, string To, float? ExitTime, float Duration)
{
    public const string AnyState = "*";
}
