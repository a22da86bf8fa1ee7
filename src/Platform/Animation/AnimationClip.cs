using System.Numerics;

namespace NukoFarm.Platform.Animation;

/// <summary>
/// One keyframed clip for a rig: rotation (and optionally scale) tracks by bone name over normalised time
/// 0 to 1, an optional root track of positions, and events that call a method of the model at a moment.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyDictionary<string, BoneKey[]> bones, RootKey[] root, IReadOnlyList<AnimationEvent> events)
    {
        Name = name;
        Bones = bones.ToArray();
        Root = root;
        Events = events.ToArray();
    }

    public string Name { get; }
    /// <summary>Arrays, so that a step walks them without making an enumerator.</summary>
    public KeyValuePair<string, BoneKey[]>[] Bones { get; }
    public RootKey[] Root { get; }
    public AnimationEvent[] Events { get; }

    /// <summary>The root track's position at a normalised time in [0, 1]; zero without a root track.</summary>
    public Vector3 RootAt(float t)
    {
        if (Root.Length == 0) return Vector3.Zero;
        if (t <= Root[0].Time) return Root[0].Position;
        for (int i = 1; i < Root.Length; i++)
        {
            if (t > Root[i].Time) continue;
            var a = Root[i - 1];
            float span = Root[i].Time - a.Time;
            return Vector3.Lerp(a.Position, Root[i].Position, span > 0 ? (t - a.Time) / span : 1f);
        }
        return Root[^1].Position;
    }

    /// <summary>A bone's pose at a normalised time in [0, 1]: rotations blend by quaternion lerp.</summary>
    public static (Quaternion Rotation, Vector3 Scale) Sample(BoneKey[] keys, float t)
    {
        if (t <= keys[0].Time) return (keys[0].Rotation, keys[0].Scale);
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            float f = span > 0 ? (t - a.Time) / span : 1f;
            return (Rotations.Lerp(a.Rotation, b.Rotation, f), Vector3.Lerp(a.Scale, b.Scale, f));
        }
        return (keys[^1].Rotation, keys[^1].Scale);
    }
}

public readonly record struct BoneKey(float Time, Quaternion Rotation, Vector3 Scale);

public readonly record struct RootKey(float Time, Vector3 Position);

/// <param name="Time">Normalised time of the clip at which it is raised.</param>
/// <param name="Method">A method without arguments of a component on the model.</param>
public sealed record AnimationEvent(float Time, string Method);

/// <summary>The clips a rig can play, by name.</summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, AnimationClip> _clips;

    public ClipLibrary(IEnumerable<AnimationClip> clips) => _clips = clips.ToDictionary(c => c.Name, StringComparer.Ordinal);

    public static ClipLibrary Empty { get; } = new(Array.Empty<AnimationClip>());

    public AnimationClip? Get(string name) => _clips.GetValueOrDefault(name);
    public IEnumerable<AnimationClip> Clips => _clips.Values;
    public int Count => _clips.Count;
}

public static class Rotations
{
    /// <summary>Linear interpolation of two rotations along the shorter way, normalised.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, Math.Clamp(t, 0f, 1f)));
    }
}
