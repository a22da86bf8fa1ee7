using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Play.Floors;

/// <summary>
/// The floor-piece templates by entry number: lawn of one to three layers, the river-loop cells, water,
/// the floors under a watermelon, grass, the honey tile and the moon-stone pieces with the flying stones;
/// the water pieces of a pond; the portal entry and exit. Each draws its picture between the tile and the
/// piece over the whole cell; its <see cref="FloorPiece"/> names the picture, which the river joints and the
/// portal frames change.
/// </summary>
public sealed class FloorLooks
{
    public const int FloorOrder = -9;
    public const int PortalOrder = -8;
    public const int SugarEntries = 85;
    public const int WaterEntries = 24;

    // The pictures fill the whole cell, so that lawn, rivers and stones meet their neighbours without a gap.
    private static readonly System.Numerics.Vector2 DrawnSize = Constants.CandySize;

    // The straight river cells: across the row and up the column; the corners keep their entry's name.
    private static readonly Dictionary<int, string> RiverPictures = new() { [3] = "honeyAC", [5] = "honeyBD" };

    public FloorLooks()
    {
        Sugar[0] = Piece("floor_sugar1", "sugar1");
        Sugar[1] = Piece("floor_sugar2", "sugar2");
        Sugar[18] = Piece("floor_sugar3", "sugar3");
        for (int entry = 2; entry <= 11; entry++)
            Sugar[entry] = Piece("floor_river" + entry, RiverPictures.GetValueOrDefault(entry, "honey" + entry));
        Sugar[12] = Piece("floor_water", "water");
        for (int entry = 19; entry <= 22; entry++) Sugar[entry] = Piece("floor_melon" + entry, "melonFloor" + (char)('A' + entry - 19));
        Sugar[42] = Piece("floor_grass1", "grass1");
        Sugar[43] = Piece("floor_grass2", "grass2");
        Sugar[84] = Piece("floor_miel", "miel1");
        // The uncovered pieces of the moon stones, by shape and letter.
        foreach (var (first, count, shape) in new[] { (24, 18, "big"), (44, 2, "small"), (47, 8, "medium"), (55, 18, "bigH"), (73, 8, "mediumH"), (81, 2, "smallH") })
            for (int k = 0; k < count; k++)
                Sugar[first + k] = Piece("floor_sugar" + (first + k), "moon_" + shape + (char)('A' + k));
        // The flying stones, each the size of its whole stone: the medium and small stones share one, as do all lying stones.
        Sugar[23] = Flier("moon_flying_big", "moon_flyingBig", 3, 6);
        Sugar[46] = Flier("moon_flying", "moon_flying", 2, 4);
        Sugar[83] = Flier("moon_flying_lying", "moon_flyingH", 6, 3);
        for (int entry = 0; entry < WaterEntries; entry++) RiverSmall[entry] = Piece("floor_pond" + entry, "pond" + entry);
        Portal[0] = Piece("portal_entry", "Sprites/portalExitDwA", PortalOrder);
        Portal[1] = Piece("portal_exit", "Sprites/portalExitUpA", PortalOrder);
        foreach (var gate in Portal) gate!.AddComponent(new Portal());
    }

    /// <summary>Floor-piece templates by entry; null for an entry no floor uses yet.</summary>
    public SceneObject?[] Sugar { get; } = new SceneObject?[SugarEntries];

    /// <summary>Water-piece templates, entries 0 to 23.</summary>
    public SceneObject?[] RiverSmall { get; } = new SceneObject?[WaterEntries];

    /// <summary>Portal templates: 0 the entry, 1 the exit.</summary>
    public SceneObject?[] Portal { get; } = new SceneObject?[2];

    // A flying stone starts a little dimmed, so that the glow of its swell shows.
    private static SceneObject Flier(string name, string picture, int columns, int rows)
    {
        var o = Piece(name, picture, size: Constants.CandySize * new System.Numerics.Vector2(columns, rows));
        o.GetComponent<Image>()!.Color = new Rgba(0.8f, 0.8f, 0.8f, 1f);
        return o;
    }

    private static SceneObject Piece(string name, string picture, int order = FloorOrder, System.Numerics.Vector2? size = null)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Image { Size = size ?? DrawnSize, SortingOrder = order });
        o.AddComponent(new FloorPiece()).Picture = picture;
        return o;
    }
}

/// <summary>The picture a floor piece shows; setting it redraws the piece.</summary>
public sealed class FloorPiece : Component
{
    private string _picture = "";

    public string Picture
    {
        get => _picture;
        set
        {
            _picture = value;
            if (IsAttached && Owner.GetComponent<Image>() is { } look) look.SpriteName = value;
        }
    }
}

/// <summary>The record on a portal template: its cell, its id and whether it is an entry or an exit.</summary>
public sealed class Portal : Component
{
    public int Column { get; private set; }
    public int Row { get; private set; }
    public string? Color { get; private set; }
    public string? PortalType { get; private set; }

    public void Assign(string portalType, string color, int row, int column)
    {
        if (string.IsNullOrEmpty(color)) throw new ArgumentException("the portal needs a colour", "color");
        if (string.IsNullOrEmpty(portalType)) throw new ArgumentException("the portal needs a type", "portalType");
        PortalType = portalType;
        Color = color;
        Row = row;
        Column = column;
    }
}
