using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// The floor-piece templates by entry number: lawn of one to three layers, the river-loop cells, water,
/// the floors under a watermelon, grass and the honey tile; the water pieces of a pond; the portal entry
/// and exit. Each is drawn as a square between the tile and the piece, and names its picture in its
/// <see cref="FloorPiece"/>, which the river joints change.
/// </summary>
public sealed class FloorLooks
{
    public const int FloorOrder = -9;
    public const int PortalOrder = -8;
    public const int SugarEntries = 85;
    public const int WaterEntries = 24;

    private static readonly System.Numerics.Vector2 DrawnSize = new(0.56f, 0.64f);
    private static readonly Rgba Lawn1 = new(0.55f, 0.78f, 0.30f, 0.85f), Lawn2 = new(0.38f, 0.66f, 0.22f, 0.9f),
        Lawn3 = new(0.24f, 0.52f, 0.15f, 0.95f), River = new(0.95f, 0.70f, 0.20f, 0.85f), Water = new(0.35f, 0.62f, 0.92f, 0.85f),
        Melon = new(0.85f, 0.45f, 0.45f, 0.6f), Grass1 = new(0.45f, 0.85f, 0.40f, 0.95f), Grass2 = new(0.25f, 0.70f, 0.25f, 1f),
        Honey = new(0.98f, 0.80f, 0.25f, 0.95f), PortalIn = new(0.55f, 0.35f, 0.85f, 0.8f), PortalOut = new(0.35f, 0.20f, 0.70f, 0.8f),
        Moon = new(0.85f, 0.85f, 0.95f, 1f);

    // The straight river cells: across the row and up the column; the corners keep their entry's name.
    private static readonly Dictionary<int, string> RiverPictures = new() { [3] = "honeyAC", [5] = "honeyBD" };

    public FloorLooks()
    {
        Sugar[0] = Piece("floor_sugar1", "sugar1", Lawn1);
        Sugar[1] = Piece("floor_sugar2", "sugar2", Lawn2);
        Sugar[18] = Piece("floor_sugar3", "sugar3", Lawn3);
        for (int entry = 2; entry <= 11; entry++)
            Sugar[entry] = Piece("floor_river" + entry, RiverPictures.GetValueOrDefault(entry, "honey" + entry), River);
        Sugar[12] = Piece("floor_water", "water", Water);
        for (int entry = 19; entry <= 22; entry++) Sugar[entry] = Piece("floor_melon" + entry, "melonFloor" + (char)('A' + entry - 19), Melon);
        Sugar[42] = Piece("floor_grass1", "grass1", Grass1);
        Sugar[43] = Piece("floor_grass2", "grass2", Grass2);
        Sugar[84] = Piece("floor_miel", "miel1", Honey);
        // The uncovered pieces of the moon stones, by shape and letter.
        foreach (var (first, count, shape) in new[] { (24, 18, "big"), (44, 2, "small"), (47, 8, "medium"), (55, 18, "bigH"), (73, 8, "mediumH"), (81, 2, "smallH") })
            for (int k = 0; k < count; k++)
                Sugar[first + k] = Piece("floor_sugar" + (first + k), "moon_" + shape + (char)('A' + k), Moon);
        // The flying stones: the medium and small stones share one, as do all lying stones.
        Sugar[23] = Piece("moon_flying_big", "moon_flyingBig", Moon);
        Sugar[46] = Piece("moon_flying", "moon_flying", Moon);
        Sugar[83] = Piece("moon_flying_lying", "moon_flyingH", Moon);
        for (int entry = 0; entry < WaterEntries; entry++) RiverSmall[entry] = Piece("floor_pond" + entry, "pond" + entry, Water);
        Portal[0] = Piece("portal_entry", "portalExitDw", PortalIn, PortalOrder);
        Portal[1] = Piece("portal_exit", "portalExitUp", PortalOut, PortalOrder);
        foreach (var gate in Portal) gate!.AddComponent(new NukoFarm.Game.Portal());
    }

    /// <summary>Floor-piece templates by entry; null for an entry no floor uses yet.</summary>
    public SceneObject?[] Sugar { get; } = new SceneObject?[SugarEntries];

    /// <summary>Water-piece templates, entries 0 to 23.</summary>
    public SceneObject?[] RiverSmall { get; } = new SceneObject?[WaterEntries];

    /// <summary>Portal templates: 0 the entry, 1 the exit.</summary>
    public SceneObject?[] Portal { get; } = new SceneObject?[2];

    private static SceneObject Piece(string name, string picture, Rgba colour, int order = FloorOrder)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Image { Size = DrawnSize, Color = colour, SortingOrder = order });
        o.AddComponent(new FloorPiece { Picture = picture });
        return o;
    }
}

/// <summary>The picture a floor piece shows.</summary>
public sealed class FloorPiece : Component
{
    public string Picture { get; set; } = "";
}
