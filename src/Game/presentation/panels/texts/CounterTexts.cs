using System.Collections.Concurrent;
using System.Globalization;

namespace NukoFarm.Game.Presentation.Panels.Texts;

/// <summary>
/// The texts of small counts, made once: the in-level counters are rewritten on every landing and every move,
/// and the same few numbers come back all the time. Larger numbers are written afresh.
/// </summary>
public static class CounterTexts
{
    private const int Cached = 1000;
    private const int MaxPairs = 4096;

    // Filled on first use; two games racing on one slot write equal texts, so either may stay.
    private static readonly string?[] Numbers = new string?[Cached];
    private static readonly ConcurrentDictionary<(int, int), string> Pairs = new();

    /// <summary><paramref name="value"/> in invariant digits.</summary>
    public static string Number(int value)
    {
        if ((uint)value >= Cached) return value.ToString(CultureInfo.InvariantCulture);
        return Numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"<paramref name="done"/> / <paramref name="target"/>", the way a counter reads against its target.</summary>
    public static string OfTarget(int done, int target)
    {
        if ((uint)done >= Cached || (uint)target >= Cached) return Compose(done, target);
        if (Pairs.TryGetValue((done, target), out var text)) return text;
        if (Pairs.Count >= MaxPairs) Pairs.Clear();
        return Pairs.GetOrAdd((done, target), static key => Compose(key.Item1, key.Item2));
    }

    private static string Compose(int done, int target) => Number(done) + " / " + Number(target);
}
