/*
 * Derives a piece's kind and its power from a sprite name through two separate lookups that share
 * no result, so either can be called alone and in any order. Each public method hands the name to
 * a static helper, logs the name with the answer, and returns that answer. The helpers test the
 * name from the most specific cases to the fallback and stop at the first hit, reading nothing
 * from the board. A name such as "bean_redRV" gives the kind "bean_red" and the power "stripedV".
 */
namespace NukoFarm.Game.Board.Rules;

// From the name of a piece's sprite back to the kind and power its record should hold.
public sealed class SpriteIdentification
{
    public SpriteIdentification(NukoGame game) => Game = game;

    public NukoGame Game { get; }

    /// <summary>
    /// Stems for the power lookup, which appends R, RV or P to each and compares the whole name.
    /// </summary>
    private static readonly string[] BeanNames =
        { "bean_blue", "bean_green", "bean_orange", "bean_purple", "bean_red", "bean_white", "bean_yellow" };

    /// <summary>
    /// Each prefix is seven characters long and none occurs twice, so a name can match only one row
    /// and the order of rows does not matter. A shorter or repeated prefix would make it matter.
    /// </summary>
    private static readonly (string Colour, string[] Prefixes)[] ColourPrefixes =
    {
        ("bean_blue", new[] { "bean_bl", "blueBfl", "CajaBlu", "Lock1_b", "Lock2_b", "Lock3_b" }),
        ("bean_orange", new[] { "bean_or", "orangeB", "CajaOra", "Lock1_o", "Lock2_o", "Lock3_o" }),
        ("bean_red", new[] { "bean_re", "redBfly", "CajaRed", "Lock1_r", "Lock2_r", "Lock3_r" }),
        ("bean_white", new[] { "bean_wh", "whiteBf", "CajaWhi", "Lock1_w", "Lock2_w", "Lock3_w" }),
        ("bean_yellow", new[] { "bean_ye", "yellowB", "CajaYel", "Lock1_y", "Lock2_y", "Lock3_y" }),
        ("bean_green", new[] { "bean_gr", "greenBf", "CajaGre", "Lock1_g", "Lock2_g", "Lock3_g" }),
        ("bean_purple", new[] { "bean_pu", "purpleB", "CajaPur", "Lock1_p", "Lock2_p", "Lock3_p" }),
    };

    /// <summary>The piece kind a sprite shows, or "unknown".</summary>
    public string findColor(string? spriteName)
    {
        // A null name is searched as an empty one, since the helper calls StartsWith on it; the
        // log still gets the name as it came.
        var color = ColorOfSprite(spriteName ?? "");
        Game.Log.Info("findColor() spriteName: " + spriteName + "  color: " + color);
        return color;
    }

    /// <summary>The power a sprite shows, or "none".</summary>
    public string findPower(string? spriteName)
    {
        var power = PowerOfSprite(spriteName ?? "");
        Game.Log.Info("findPower() spriteName: " + spriteName + "  power: " + power);
        return power;
    }

    private static string ColorOfSprite(string name)
    {
        if (name == "flor") return "flor";
        if (Starts(name, "cher")) return "cherryBomb";
        if (Starts(name, "fire")) return "firecracker";
        if (Starts(name, "Joke")) return "JokerRainbow";
        if (Starts(name, "QVFi")) return "QVFicha";
        if (Starts(name, "Verd")) return "VerdeTrebol";
        if (name == "LadyBug1") return "bug";
        switch (name)
        {
            case "Honey Jar": return "Miel100";
            case "Honey Jar75": return "Miel75";
            case "Honey Jar25": return "Miel25";
            case "Honey Jar00": return "Miel00";
        }
        // Has to stay below the switch: the four jar names there also start with "Hone" and would
        // come out as "unknown".
        if (Starts(name, "Hone")) return "unknown";
        if (Starts(name, "boxFrui")) return BasketColour(name);
        foreach (var (colour, prefixes) in ColourPrefixes)
            foreach (var prefix in prefixes)
                if (Starts(name, prefix)) return colour;
        return "unknown";
    }

    /// <summary>Basket sprites name their fruit by the two characters at positions 8 and 9.</summary>
    private static string BasketColour(string name)
    {
        // Substring(8, 2) throws on anything shorter than ten characters, so the length is checked
        // first.
        if (name.Length < 10) return "unknown";
        // In "boxFruitLi" the characters at 8 and 9 are "Li", which gives "bean_green"; the
        // character at 7 is not checked.
        return name.Substring(8, 2) switch
        {
            "Bl" => "bean_blue",
            "Or" => "bean_orange",
            "Re" => "bean_red",
            "Wh" => "bean_white",
            "Ye" => "bean_yellow",
            "Li" => "bean_green",
            "Pu" => "bean_purple",
            _ => "unknown",
        };
    }

    private static string PowerOfSprite(string name)
    {
        if (ShapeKinds.Is(name, "blueBfl", "orangeB", "redBfly", "whiteBf", "yellowB", "greenBf", "purpleB")) return "bfly";
        if (name == "LadyBug1") return "LadyBug1";
        if (Starts(name, "Hone")) return "hjar";
        if (Starts(name, "Verd")) return "trebol";
        if (Starts(name, "QVFi")) return "tiger";
        if (Starts(name, "Joke")) return "Joker";
        if (Starts(name, "fire")) return "firecracker";
        if (Starts(name, "cher")) return "cherryBomb";
        // Whole names are compared, so "bean_redRV" is not caught by the R test, and a plain
        // "bean_red" passes all three.
        foreach (var bean in BeanNames)
        {
            if (name == bean + "R") return "striped";
            if (name == bean + "RV") return "stripedV";
            if (name == bean + "P") return "potion";
        }
        if (ShapeKinds.Is(name, "CajaBlue1", "CajaGreen1", "CajaOrange", "CajaPurple1", "CajaRed1", "CajaWhite", "CajaYellow")) return "3cohetes";
        return "none";
    }

    /// <summary>
    /// Ordinal comparison is case-sensitive and independent of the device's language.
    /// </summary>
    private static bool Starts(string name, string prefix) => name.StartsWith(prefix, StringComparison.Ordinal);
}
