using System.Numerics;
using NukoFarm.Game.Presentation.Board;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// The effects the board shows over its pieces, copied from the game's tables of effect templates by entry
/// number; the templates made hidden in the scene, and the maps that pick an entry: every colour is looked up
/// in its own map, never counted along an order of colours.
/// </summary>
public sealed class EffectTemplates
{
    public const int EffectTemplateCount = 100;

    /// <summary>
    /// The effect templates by entry: the cell flash at 1, shards, lasers and rings, the bolts at 39 to 43,
    /// splashes, the meter marker at 70, sparkles at 71 to 78, the joker's turning sun at 83, and others.
    /// Their builders fill the entries.
    /// </summary>
    public SceneObject?[] ExplosionPrefabs { get; } = new SceneObject?[EffectTemplateCount];

    /// <summary>Juice splashes, three a colour.</summary>
    public SceneObject?[] FruitBlastPrefabs { get; } = new SceneObject?[21];

    /// <summary>The sparkles of a shard burst.</summary>
    public SceneObject?[] BrilloPrefabs { get; } = new SceneObject?[8];

    /// <summary>The win confetti's pieces.</summary>
    public SceneObject?[] confettiPrefabs { get; } = new SceneObject?[8];

    public const int CellFlash = 1, CloverLaser = 19, Ring = 38, FirstBolt = 39, LastBolt = 43, HoneyRing = 53, FireRing = 54,
        StarShard = 62, TrailPuff = 71, DefaultOverlay = 6, CrossOverlay = 9, CherryOverlay = 11;

    private const int EffectOrder = 30, OverlayOrder = 20;

    /// <summary>The overlay of a run or a bolt by the colour it is laid for; any other colour takes entry 6.</summary>
    public static readonly IReadOnlyDictionary<string, int> OverlayByColour = new Dictionary<string, int>
    {
        ["bean_blue"] = 7, ["bean_green"] = 8, ["bean_orange"] = 9, ["bean_purple"] = 10,
        ["bean_red"] = 11, ["bean_white"] = 12, ["bean_yellow"] = 13,
    };

    /// <summary>The shards an overlay breaks into, by the name of its picture; any other picture gives the star shard.</summary>
    public static readonly IReadOnlyDictionary<string, int> ShardByOverlaySprite = new Dictionary<string, int>
    {
        ["GreenICE_Blue"] = 63, ["GreenICE_Green"] = 64, ["GreenICE_Orange"] = 65, ["GreenICE_Purple"] = 66,
        ["GreenICE_Red"] = 67, ["GreenICE_White"] = 68, ["GreenICE_Yellow"] = 69,
    };

    /// <summary>The first of a fruit's three juice splashes; any other colour splashes blue.</summary>
    public static readonly IReadOnlyDictionary<string, int> JuiceByColour = new Dictionary<string, int>
    {
        ["bean_blue"] = 0, ["bean_green"] = 3, ["bean_orange"] = 6, ["bean_purple"] = 9,
        ["bean_red"] = 12, ["bean_white"] = 15, ["bean_yellow"] = 18,
    };

    /// <summary>A firing line's two lasers and its rocket half by the piece's colour; any other colour is drawn as blue.</summary>
    public static readonly IReadOnlyDictionary<string, (int First, int Second, int Rocket)> LaserByColour =
        new Dictionary<string, (int, int, int)>
        {
            ["bean_blue"] = (22, 23, 0), ["bean_green"] = (24, 25, 0), ["bean_orange"] = (26, 27, 1), ["bean_purple"] = (28, 29, 0),
            ["bean_red"] = (30, 31, 2), ["bean_white"] = (32, 33, 3), ["bean_yellow"] = (34, 35, 4), ["VerdeTrebol"] = (19, 19, 5),
        };

    public static int OverlayOf(string? colour) => OverlayByColour.GetValueOrDefault(colour ?? "", DefaultOverlay);
    public static (int First, int Second, int Rocket) LasersOf(string? colour) => LaserByColour.GetValueOrDefault(colour ?? "", (22, 23, 0));
    public static int JuiceOf(string? colour) => JuiceByColour.GetValueOrDefault(colour ?? "", 0);

    private static readonly Rgba Blue = new(0.35f, 0.55f, 1f), Green = new(0.4f, 0.9f, 0.35f), Orange = new(1f, 0.6f, 0.15f),
        Purple = new(0.7f, 0.4f, 0.95f), Red = new(1f, 0.3f, 0.3f), White = new(0.97f, 0.97f, 0.97f), Yellow = new(1f, 0.9f, 0.25f),
        Gold = new(1f, 0.85f, 0.4f);

    /// <summary>One template: its table, entry, picture, size in world units and tint.</summary>
    private readonly record struct Row(EffectTable Table, int Entry, string Sprite, float Width, float Height, Rgba Tint, int Order = EffectOrder);

    private static IEnumerable<Row> Rows()
    {
        var x = EffectTable.Explosion;
        yield return new Row(x, CellFlash, "lineBlast", 0.58f, 0.58f, new Rgba(1f, 1f, 0.9f));
        foreach (int e in new[] { 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }) yield return new Row(x, e, "lockShard", 0.32f, 0.32f, Rgba.White);
        foreach (int e in new[] { 15, 16, 17, 18 }) yield return new Row(x, e, "chocoShard", 0.3f, 0.3f, Rgba.White);
        yield return new Row(x, CloverLaser, "laserBeam", 0.12f, 0.6f, Green);
        var lasers = new (int First, Rgba Tint)[] { (22, Blue), (24, Green), (26, Orange), (28, Purple), (30, Red), (32, White), (34, Yellow) };
        foreach (var (first, tint) in lasers)
        {
            yield return new Row(x, first, "laserBeam", 0.12f, 0.6f, tint);
            yield return new Row(x, first + 1, "laserBeam", 0.12f, 0.6f, tint);
        }
        yield return new Row(x, Ring, "blastRing", 0.8f, 0.8f, Rgba.White);
        float[] boltLengths = { 1.1f, 1.2f, 1.3f, 1.15f, 1.25f };
        for (int e = FirstBolt; e <= LastBolt; e++) yield return new Row(x, e, "bolt", 0.5f, boltLengths[e - FirstBolt], Rgba.White);
        foreach (int e in new[] { 45, 46, 47, 48 }) yield return new Row(x, e, "mysteryShard", 0.3f, 0.3f, Rgba.White);
        foreach (int e in new[] { 50, 51, 52 }) yield return new Row(x, e, "grassSplash", 0.5f + 0.05f * (e - 50), 0.5f + 0.05f * (e - 50), Rgba.White);
        yield return new Row(x, HoneyRing, "honeySplash", 0.6f, 0.6f, Rgba.White);
        yield return new Row(x, FireRing, "fireRing", 0.8f, 0.8f, Rgba.White);
        yield return new Row(x, StarShard, "starShard", 0.35f, 0.35f, Rgba.White);
        foreach (var (sprite, entry) in ShardByOverlaySprite) yield return new Row(x, entry, sprite, 0.35f, 0.35f, Rgba.White);
        yield return new Row(x, TrailPuff, "trailPuff", 0.3f, 0.3f, Gold);
        var mowerTints = new[] { Blue, Green, Orange, Purple, Red, White, Yellow };
        for (int e = 72; e <= 78; e++) yield return new Row(x, e, "trailPuff", 0.3f, 0.3f, mowerTints[e - 72]);
        foreach (int e in new[] { 84, 85, 86, 87 }) yield return new Row(x, e, "soilShard", 0.3f, 0.3f, Rgba.White);

        var rocketTints = new[] { Blue, Orange, Red, White, Yellow, Green };
        for (int e = 0; e <= 5; e++) yield return new Row(EffectTable.Rocket, e, "rocketHead", 0.4f, 0.4f, rocketTints[e]);
        yield return new Row(EffectTable.Rocket, DefaultOverlay, "GreenICE", 0.6f, 0.6f, Rgba.White, OverlayOrder);
        foreach (var (sprite, shard) in ShardByOverlaySprite)
            yield return new Row(EffectTable.Rocket, shard - 56, sprite, 0.6f, 0.6f, Rgba.White, OverlayOrder);

        var juices = new (string Colour, string Sprite)[]
        {
            ("bean_blue", "juiceBlue"), ("bean_green", "juiceGreen"), ("bean_orange", "juiceOrange"), ("bean_purple", "juicePurple"),
            ("bean_red", "juiceRed"), ("bean_white", "juiceWhite"), ("bean_yellow", "juiceYellow"),
        };
        foreach (var (colour, sprite) in juices)
            for (int v = 0; v < 3; v++)
                yield return new Row(EffectTable.FruitBlast, JuiceOf(colour) + v, sprite, 0.55f + 0.08f * v, 0.55f + 0.08f * v, Rgba.White, 3);

        var sparkleTints = new[] { Rgba.White, Gold, Yellow, Blue, Green, Purple, Red, Orange };
        for (int e = 0; e < 8; e++) yield return new Row(EffectTable.Brillo, e, "sparkles", 0.3f, 0.3f, sparkleTints[e]);

        // The melon table is the melon pieces' own (a burst copies the entry its piece was made from); these stand
        // in only until the level's blockers are made, which replace them.
        yield return new Row(EffectTable.WMelons, 0, "wMelon", 1.16f, 1.16f, Rgba.White);
        yield return new Row(EffectTable.WMelons, 1, "W_B0", 0.58f, 0.58f, Rgba.White);

        var confettiTints = new[] { Red, Yellow, Blue, Green, Purple, Orange, White, Gold };
        for (int e = 0; e < 8; e++) yield return new Row(EffectTable.Confetti, e, "confettiPiece", 0.14f, 0.09f, confettiTints[e], 60);
    }

    /// <summary>Fills the tables with hidden templates in the scene; entries already set stay.</summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var copies = game.Effects.Copies;
        foreach (var row in Rows())
        {
            var table = copies.TableOf(row.Table);
            if (table[row.Entry] is { IsDestroyed: false }) continue;
            var o = scene.CreateObject($"{row.Table}{row.Entry}_{row.Sprite}");
            o.AddComponent(new Sprite { SpriteName = row.Sprite, Size = new Vector2(row.Width, row.Height), Color = row.Tint, SortingOrder = row.Order });
            o.SetActive(false);
            table[row.Entry] = o;
        }
    }
}
