namespace NukoFarm.Game;

// The magic gem the level may offer.
public sealed partial class Inicio
{
    /// <summary>The stored key of the magic gem the level may offer ("Diamond_" ...), or "none"; rolled once per level.</summary>
    public string gem_if_magic = "none";
}
