namespace NukoFarm.Game.Levels.Goals;

/// <summary>The extra piece pools that some colour counts and goals need beyond the five basic colours.</summary>
public enum ColourPool
{
    Purple,
    Green,
    Lawn,
}

/// <summary>Which of the extra pools already stand.</summary>
public readonly record struct PoolsBuilt(bool Purple, bool Green, bool Lawn);

public static class ColourPools
{
    /// <summary>
    /// The pools to build, in building order, for a level with <paramref name="numberFruits"/> colours and the
    /// goal <paramref name="orderItems"/>. Pools once built stay, so a level with fewer colours asks for nothing.
    /// </summary>
    public static IReadOnlyList<ColourPool> ToBuild(int numberFruits, string orderItems, PoolsBuilt built)
    {
        var toBuild = new List<ColourPool>(3);
        if (numberFruits >= 6 && !built.Purple) toBuild.Add(ColourPool.Purple);
        if (numberFruits >= 7 && !built.Green) toBuild.Add(ColourPool.Green);
        if (orderItems == VersusGoals.SandVs && !built.Lawn) toBuild.Add(ColourPool.Lawn);
        return toBuild;
    }
}

/// <summary>
/// The template numbers a locked fruit of each lock strength draws from: start included, end excluded.
/// Templates 0–6 are strength 1, 7–13 strength 2 and 14–20 strength 3, the colour being the number modulo 7,
/// so a range of the first <c>numberFruits</c> templates of a strength gives only colours in play.
/// </summary>
public readonly record struct LockColourRanges(int Start1, int End1, int Start2, int End2, int Start3, int End3)
{
    public const int ColoursPerStrength = 7;

    public static LockColourRanges For(int numberFruits) => new(
        0, numberFruits,
        ColoursPerStrength, ColoursPerStrength + numberFruits,
        2 * ColoursPerStrength, 2 * ColoursPerStrength + numberFruits);
}
