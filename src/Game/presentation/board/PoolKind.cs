namespace NukoFarm.Game.Presentation.Board;

/// <summary>Which of the build counts a pool uses.</summary>
public enum PoolCount { Pieces, Powers, Gems, LineBlast }

/// <summary>
/// One row of the pool table: the list's name, the template's kind, the build count, whether the pool is
/// built at start-up, and the record stamped on pre-built copies (none for the line blast, lawn and emoji).
/// </summary>
public sealed record PoolKind(string ListName, string TemplateKind, PoolCount Count, bool AtStartUp,
    string Activated = "n", string PowerType = "none", string Color = "none", bool Stamped = true)
{
    public bool Is3D => ShapeKinds.IsGem(Color) || ShapeKinds.Is(PowerType, "cherryBomb", "tiger", "stripedV", "striped", "potion", "trebol");

    /// <summary>The pools in the order start-up builds them, then the ones built on first need.</summary>
    public static readonly IReadOnlyList<PoolKind> Table = new PoolKind[]
    {
        new("poolFruitsBlue", "bean_blue", PoolCount.Pieces, true, Color: "bean_blue"),
        new("poolFruitsOrange", "bean_orange", PoolCount.Pieces, true, Color: "bean_orange"),
        new("poolFruitsRed", "bean_red", PoolCount.Pieces, true, Color: "bean_red"),
        new("poolFruitsYellow", "bean_yellow", PoolCount.Pieces, true, Color: "bean_yellow"),
        new("poolFruitsWhite", "bean_white", PoolCount.Pieces, true, Color: "bean_white"),
        new("poolFruitsFlor", "flor", PoolCount.Pieces, true, Color: "flor"),
        new("poolFruitsChocolate", "Chocolate", PoolCount.Pieces, true, Color: "Chocolate"),
        new("poolRayasBlue", "RayasBlue", PoolCount.Powers, true, "naciendo", "striped", "bean_blue"),
        new("poolRayasOrange", "RayasOrange", PoolCount.Powers, true, "naciendo", "striped", "bean_orange"),
        new("poolRayasRed", "RayasRed", PoolCount.Powers, true, "naciendo", "striped", "bean_red"),
        new("poolRayasYellow", "RayasYellow", PoolCount.Powers, true, "naciendo", "striped", "bean_yellow"),
        new("poolRayasWhite", "RayasWhite", PoolCount.Powers, true, "naciendo", "striped", "bean_white"),
        new("poolFireCracker", "firecracker", PoolCount.Powers, true, "naciendo", "firecracker", "firecracker"),
        new("poolTrebol", "VerdeTrebol", PoolCount.Powers, true, "naciendo", "trebol", "VerdeTrebol"),
        new("poolJoker", "JokerRainbow", PoolCount.Powers, true, "naciendo", "Joker", "JokerRainbow"),
        new("poolCherryBomb", "cherryBomb", PoolCount.Powers, true, "naciendo", "cherryBomb", "cherryBomb"),
        new("poolQVFicha", "QVFicha", PoolCount.Powers, true, "naciendo", "tiger", "QVFicha"),
        new("poolLineBlast", "lineBlast", PoolCount.LineBlast, true, Stamped: false),
        new("poolFruitsPurple", "bean_purple", PoolCount.Pieces, false, Color: "bean_purple"),
        new("poolFruitsGreen", "bean_green", PoolCount.Pieces, false, Color: "bean_green"),
        new("poolLawn", "GrassVs", PoolCount.Pieces, false, Stamped: false),
        new("poolEmoji", "emoji", PoolCount.Pieces, false, Stamped: false),
        new("poolFruitsDiamond", "diamond", PoolCount.Gems, false, Color: "diamond"),
        new("poolFruitsRubi", "rubi", PoolCount.Gems, false, Color: "rubi"),
        new("poolFruitsSapphire", "sapphire", PoolCount.Gems, false, Color: "sapphire"),
        new("poolFruitsAmethyst", "amethyst", PoolCount.Gems, false, Color: "amethyst"),
        new("poolFruitsEmerald", "emerald", PoolCount.Gems, false, Color: "emerald"),
        new("poolFruitsBlackDiamond", "blackDiamond", PoolCount.Gems, false, Color: "blackDiamond"),
    };

    private static readonly Dictionary<string, PoolKind> ByList = Table.ToDictionary(k => k.ListName);

    public static PoolKind Of(string listName) => ByList[listName];

    /// <summary>The pool a piece of that colour and power goes back to; null for a kind no pool holds.</summary>
    public static PoolKind? ForRecord(string? color, string? powerType)
    {
        foreach (var kind in Table)
        {
            if (!kind.Stamped) continue;
            bool match = powerType is "none" or "striped" ? kind.PowerType == powerType && kind.Color == color : kind.PowerType == powerType;
            if (match) return kind;
        }
        return null;
    }
}
