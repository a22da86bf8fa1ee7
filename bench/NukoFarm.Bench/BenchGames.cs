namespace NukoFarm.Bench;

/// <summary>A game on a stepped clock with a seeded random source and a quiet log, as every benchmark plays it.</summary>
internal static class BenchGames
{
    public static Engine NewEngine(int seed) => new(GameClock.Stepped(), new GameRandom(seed), new GameLog());

    public static NukoGame New(int seed) => new(NewEngine(seed));
}
