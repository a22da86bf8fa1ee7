using System.Collections.Frozen;

namespace NukoFarm.Game;

/// <summary>The groups of piece kinds, powers and states the board rules test against.</summary>
public static class ShapeKinds
{
    public static readonly FrozenSet<string> FruitColours = Set(
        "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_white", "bean_yellow");

    /// <summary>Powers (<see cref="Shape.PowerType"/>) that belong to one side in a versus game.</summary>
    public static readonly FrozenSet<string> OwnedPowers = Set(
        "striped", "stripedV", "potion", "firecracker", "trebol", "Joker", "cherryBomb", "tiger");

    /// <summary>Powers that carry no fruit colour (<see cref="Shape.Color"/>).</summary>
    public static readonly FrozenSet<string> ColourlessPowers = Set("cherryBomb", "firecracker", "JokerRainbow", "QVFicha");

    /// <summary>Mystery cubes showing their prize (<see cref="Shape.Color"/>).</summary>
    public static readonly FrozenSet<string> PrizeCubes = Set(
        "cherryBombM", "ChocolateM", "coinM", "dropM", "fireCrackerM", "flowerM", "JokerM", "LiveM", "QVFichaM", "trebolM", "3XtraM");

    public static readonly FrozenSet<string> MowerBoxes = Set("mowerHzM", "mowerHz2M", "mowerVtM", "mowerVt2M");

    // Asked of every piece whenever its opacity is read or set: six texts told apart mostly by their lengths,
    // quicker than hashing the colour. Declared before the set made from it.
    private static readonly string[] GemNames = ["diamond", "rubi", "sapphire", "amethyst", "emerald", "blackDiamond"];

    /// <summary>The magic gems (<see cref="Shape.Color"/>).</summary>
    public static readonly FrozenSet<string> Gems = Set(GemNames);

    /// <summary>Lock and mystery-cube states, locked in every edition.</summary>
    public static readonly FrozenSet<string> LockStates = Set("L1", "L2", "L3", "m");

    /// <summary>Basket states: locked in the free-move editions only.</summary>
    public static readonly FrozenSet<string> BasketStates = Set("C1", "C2", "C3", "C4");

    public static bool IsFruitColour(string? color) => color is not null && FruitColours.Contains(color);
    public static bool IsOwnedPower(string? powerType) => powerType is not null && OwnedPowers.Contains(powerType);
    public static bool IsColourlessPower(string? color) => color is not null && ColourlessPowers.Contains(color);
    public static bool IsPrizeCube(string? color) => color is not null && PrizeCubes.Contains(color);
    public static bool IsMowerBox(string? color) => color is not null && MowerBoxes.Contains(color);
    public static bool IsGem(string? color) => Is(color, GemNames);

    // The rules ask this all the time of a handful of texts: a plain loop the compiler can inline, where the
    // span search goes through a general helper.
    internal static bool Is(string? value, params ReadOnlySpan<string> options)
    {
        if (value is null) return false;
        foreach (var option in options)
            if (string.Equals(value, option)) return true;
        return false;
    }

    private static FrozenSet<string> Set(params string[] values) => values.ToFrozenSet(StringComparer.Ordinal);
}
