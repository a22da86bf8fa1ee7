namespace NukoFarm.LevelGenerator;

/// <summary>
/// The generator's random source: SplitMix64, written out here so that the same seed gives the same content
/// on every machine and every runtime version.
/// </summary>
public sealed class Rng
{
    private ulong _state;

    public Rng(ulong seed) => _state = seed;

    /// <summary>An independent source for one part of the content, so that parts do not disturb each other.</summary>
    public static Rng For(ulong seed, string part, int index = 0)
    {
        var mixed = seed;
        foreach (var ch in part) mixed = Mix(mixed ^ ch);
        return new Rng(Mix(mixed ^ (ulong)(uint)index));
    }

    public ulong Next()
    {
        _state += 0x9E3779B97F4A7C15UL;
        return Mix(_state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="maxExclusive"/> − 1.</summary>
    public int Int(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        return min + (int)(Next() % (ulong)(maxExclusive - min));
    }

    /// <summary>A number from 0 (included) to 1 (excluded).</summary>
    public double Double() => (Next() >> 11) * (1.0 / (1UL << 53));

    public bool Chance(double p) => Double() < p;

    public T Pick<T>(IReadOnlyList<T> items) => items[Int(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Int(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>
    /// Draws <paramref name="count"/> different items, each with a chance in proportion to its weight
    /// (weighted sampling without replacement); items of weight 0 are never drawn.
    /// </summary>
    public List<T> Sample<T>(IEnumerable<T> items, Func<T, double> weight, int count)
    {
        // Efraimidis–Spirakis: the items with the largest u^(1/w) form a weighted sample.
        return items
            .Select(item => (Item: item, W: weight(item)))
            .Where(p => p.W > 0)
            .Select(p => (p.Item, Key: Math.Log(Math.Max(Double(), 1e-300)) / p.W))
            .OrderByDescending(p => p.Key)
            .Take(count)
            .Select(p => p.Item)
            .ToList();
    }
}
