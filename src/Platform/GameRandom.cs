namespace NukoFarm.Platform;

/// <summary>The one random source of a game. Seeded in tests and from the clock in play.</summary>
public sealed class GameRandom
{
    private Random _random;

    public GameRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public static GameRandom FromClock() => new(Environment.TickCount);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    /// <summary>A whole number from min to max − 1; min itself when max is not above min.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number from min to max, both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * Value;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => _random.Next(0, (1 << 24) + 1) / (float)(1 << 24);
}
