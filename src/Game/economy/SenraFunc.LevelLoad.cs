namespace NukoFarm.Game;

// What the level load asks of the economy while the collections are not built: the gem a level offers.
public sealed partial class SenraFunc
{
    /// <summary>The gems' stored keys, in the order the level's gem is looked for.</summary>
    public static readonly string[] GemKeys = { "Diamond_", "Amethyst_", "Sapphire_", "Rubi_", "Emerald_", "BlackDiamond_" };

    /// <summary>
    /// The stored key of the gem the level may offer, or "none". Missing gem keys are stored as "n"; until the
    /// collection of magic items decides which gem is due, no level offers one, and the game says so.
    /// </summary>
    public string gem_if_magic()
    {
        var settings = Game.Settings;
        foreach (var key in GemKeys)
            if (!settings.HasKey(key)) settings.SetString(key, "n");
        Game.NotBuilt(nameof(gem_if_magic));
        return "none";
    }
}
