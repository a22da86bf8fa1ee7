/*
 * Turns JSON text into animator graphs and clip libraries. Both public readers pass through
 * ReadList, which parses the text, finds the one expected array and runs a callback on it while
 * the document is open. The callbacks build plain objects piece by piece, and a fault costs only
 * the smallest piece that holds it: a key, an event, a transition, a state or a layer. Text,
 * Number and Flag treat a missing value and one of the wrong type alike, so each caller decides
 * whether absence is an error or has a default.
 */
using System.Numerics;
using System.Text.Json;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Animation;

/// <summary>
/// Reads graphs and clip libraries from their data files. Everything is checked before it is believed: a bad
/// state, transition, key or event is logged and left out, a file that cannot be read gives null.
/// </summary>
public static class AnimationData
{
    public static AnimatorGraph? ReadGraph(string name, string json, GameLog log)
    {
        string where = $"animation: graph \"{name}\"";
        return ReadList(json, where, "layers", log, layersJson =>
        {
            var layers = new List<AnimatorLayer>();
            // The number in the label is the count of layers kept so far, which is the index this
            // layer will have in the graph. A dropped layer does not use up an index.
            foreach (var l in layersJson.EnumerateArray())
                if (ReadLayer(l, $"{where} layer {layers.Count}", log) is { } layer) layers.Add(layer);
            if (layers.Count > 0) return new AnimatorGraph(name, layers);
            log.Error($"{where} has no usable layer; it is not used");
            return null;
        });
    }

    // The file's one list under its key, handed to the reader while the document is open.
    private static T? ReadList<T>(string json, string where, string key, GameLog log, Func<JsonElement, T?> read) where T : class
    {
        // Parse returns only documents whose root is an object, which TryGetProperty below
        // requires.
        if (Parse(json, where, log) is not { } doc) return null;
        // Elements are views into the document and stop working once it is disposed, so read must
        // finish its work here and return nothing that still holds a JsonElement.
        using (doc)
        {
            if (doc.RootElement.TryGetProperty(key, out var list) && list.ValueKind == JsonValueKind.Array) return read(list);
            log.Error($"{where} has no list of {key}; it is not used");
            return null;
        }
    }

    private static AnimatorLayer? ReadLayer(JsonElement l, string where, GameLog log)
    {
        if (l.ValueKind != JsonValueKind.Object) { log.Error($"{where} is not an object; dropped"); return null; }
        var states = new List<AnimatorStateDef>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (l.TryGetProperty("states", out var statesJson) && statesJson.ValueKind == JsonValueKind.Array)
            foreach (var s in statesJson.EnumerateArray())
            {
                string? stateName = Text(s, "name");
                float length = Number(s, "length") ?? -1f;
                // A missing length becomes -1 and fails here. Writing the test as !(length >= 0)
                // also catches NaN, and IsFinite refuses a number too large for a float.
                if (stateName is null || !(length >= 0) || !float.IsFinite(length)) { log.Error($"{where}: a state without a name or a length of 0 or more; dropped"); continue; }
                // The name is claimed only after the length has passed, so a broken state does not
                // block a later good one of the same name. Names must be unique because
                // AnimatorLayer builds a dictionary from them, which throws on duplicates.
                if (!names.Add(stateName)) { log.Error($"{where}: state \"{stateName}\" is listed twice; the first counts"); continue; }
                states.Add(new AnimatorStateDef(stateName, Text(s, "clip") ?? "", length, Flag(s, "loop"), Flag(s, "rootMotion")));
            }
        if (states.Count == 0) { log.Error($"{where} has no state; dropped"); return null; }
        string defaultState = Text(l, "default") ?? states[0].Name;
        if (!names.Contains(defaultState))
        {
            log.Error($"{where}: default state \"{defaultState}\" is not a state; \"{states[0].Name}\" is used");
            defaultState = states[0].Name;
        }
        // Kept apart so that transitions from any state come first whatever the file's order. For
        // example a -> b, * -> c, b -> a is stored as * -> c, a -> b, b -> a.
        var any = new List<AnimatorTransition>();
        var own = new List<AnimatorTransition>();
        if (l.TryGetProperty("transitions", out var transJson) && transJson.ValueKind == JsonValueKind.Array)
            foreach (var t in transJson.EnumerateArray())
            {
                string? from = Text(t, "from"), to = Text(t, "to"), trigger = Text(t, "trigger");
                float? exit = Number(t, "exitTime");
                float duration = Number(t, "duration") ?? 0f;
                bool fromKnown = from == AnimatorTransition.AnyState || (from is not null && names.Contains(from));
                // The target must be a state of this layer, and without a trigger or an exit time
                // nothing could ever start the transition. Exit time has no upper limit, so 2.5 is
                // accepted.
                if (!fromKnown || to is null || !names.Contains(to) || (trigger is null && exit is null)
                    || !float.IsFinite(duration) || duration < 0 || exit is { } e && !(e >= 0))
                {
                    log.Error($"{where}: transition {from ?? "?"} -> {to ?? "?"} names no such state or has neither trigger nor exit time; dropped");
                    continue;
                }
                (from == AnimatorTransition.AnyState ? any : own).Add(new AnimatorTransition(from!, trigger, to, exit, duration));
            }
        return new AnimatorLayer(Text(l, "name") ?? "", defaultState, states, any.Concat(own).ToList());
    }

    public static ClipLibrary? ReadClips(string name, string json, GameLog log)
    {
        string where = $"animation: clip library \"{name}\"";
        return ReadList(json, where, "clips", log, clipsJson =>
        {
            var clips = new List<AnimationClip>();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var c in clipsJson.EnumerateArray())
            {
                string? clipName = Text(c, "name");
                // Text gives null for an element that is not an object, so ReadClip only ever
                // receives objects. Unique names keep the ClipLibrary dictionary from throwing.
                if (clipName is null || !seen.Add(clipName)) { log.Error($"{where}: a clip without a name or listed twice; dropped"); continue; }
                clips.Add(ReadClip(clipName, c, $"{where} clip \"{clipName}\"", log));
            }
            // Unlike a graph without layers, a library without clips is still returned.
            return new ClipLibrary(clips);
        });
    }

    private static AnimationClip ReadClip(string name, JsonElement c, string where, GameLog log)
    {
        var bones = new Dictionary<string, BoneKey[]>(StringComparer.Ordinal);
        if (c.TryGetProperty("bones", out var bonesJson) && bonesJson.ValueKind == JsonValueKind.Object)
            foreach (var bone in bonesJson.EnumerateObject())
            {
                // Four numbers are time and Euler angles; seven add a scale, which is otherwise
                // one. So [0.5, 0, 90, 0] is the rotation (0, 90, 0) at half time, unscaled.
                var keys = Keys(bone.Value, $"{where} bone \"{bone.Name}\"", log, 4, 7)
                    .Select(k => new BoneKey(k[0], Transform.FromEuler(new Vector3(k[1], k[2], k[3])), k.Length == 7 ? new Vector3(k[4], k[5], k[6]) : Vector3.One))
                    .ToArray();
                // A bone without usable keys is left out because AnimationClip.Sample reads the
                // first key without checking for an empty track.
                if (keys.Length > 0) bones[bone.Name] = keys;
            }
        var root = c.TryGetProperty("root", out var rootJson)
            ? Keys(rootJson, $"{where} root", log, 4, 4).Select(k => new RootKey(k[0], new Vector3(k[1], k[2], k[3]))).ToArray()
            : Array.Empty<RootKey>();
        var events = new List<AnimationEvent>();
        if (c.TryGetProperty("events", out var eventsJson) && eventsJson.ValueKind == JsonValueKind.Array)
            foreach (var e in eventsJson.EnumerateArray())
            {
                float? at = Number(e, "at");
                string? method = Text(e, "call");
                if (at is not { } t || !(t >= 0 && t <= 1) || string.IsNullOrEmpty(method)) { log.Error($"{where}: an event without a time in [0, 1] or a method; dropped"); continue; }
                events.Add(new AnimationEvent(t, method));
            }
        return new AnimationClip(name, bones, root, events);
    }

    // Keys are arrays of numbers whose first is a normalised time in [0, 1], in ascending order.
    private static List<float[]> Keys(JsonElement list, string where, GameLog log, int least, int most)
    {
        var keys = new List<float[]>();
        if (list.ValueKind != JsonValueKind.Array) { log.Error($"{where} is not a list of keys; dropped"); return keys; }
        foreach (var k in list.EnumerateArray())
        {
            float[]? values = k.ValueKind == JsonValueKind.Array && k.EnumerateArray().All(v => v.ValueKind == JsonValueKind.Number)
                ? k.EnumerateArray().Select(v => v.GetSingle()).ToArray() : null;
            // The length is tested before values[0] is read, so an empty array is refused and not
            // indexed. Only the two exact lengths pass, not those between. Equal times are allowed
            // and make a jump. Times 0, 0.5, 0.4, 1 keep 0, 0.5 and 1, since each key is compared
            // with the last one kept.
            if (values is null || (values.Length != least && values.Length != most) || !values.All(float.IsFinite)
                || values[0] < 0 || values[0] > 1 || (keys.Count > 0 && values[0] < keys[^1][0]))
            {
                log.Error($"{where}: a key that is not {least} or {most} numbers in time order; dropped");
                continue;
            }
            keys.Add(values);
        }
        return keys;
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it; one whose root is not an object
    /// is disposed here.
    /// </summary>
    private static JsonDocument? Parse(string json, string where, GameLog log)
    {
        try
        {
            var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
            doc.Dispose();
        }
        catch (JsonException ex)
        {
            log.Error($"{where} cannot be read; it is not used", ex);
            return null;
        }
        log.Error($"{where} does not hold an object; it is not used");
        return null;
    }

    private static string? Text(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static float? Number(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : null;

    /// <summary>
    /// Only a literal true counts; 1 and "true" read as false.
    /// </summary>
    private static bool Flag(JsonElement e, string key) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.True;
}
