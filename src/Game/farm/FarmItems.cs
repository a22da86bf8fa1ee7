/*
 * Holds the farm's fixed catalogue as static tables, keyed by strings that include the trailing
 * underscore, such as "boat_". Small private builders write the rows, so item names, variants,
 * grow-in scales and prices sit together in one place. ByKey and Kind search those tables, while
 * NormalScale answers from a frozen dictionary derived from Kinds when the type is first
 * initialised. The static fields initialise from top to bottom, so Kinds has to stay above
 * NormalScales. FarmModels takes the scale it gives each named object from here, so a change in
 * Kinds also changes how the scene is built.
 */
using System.Numerics;

namespace NukoFarm.Game.Farm;

/// <summary>One farm item as the record keeps it: its stored key, the positions the farm draws and their objects.</summary>
public sealed record FarmItem(string Key, IReadOnlyList<string> Objects);

/// <summary>A variant of an install kind: the object shown, the objects that grow in with their normal scales, the price.</summary>
public sealed record FarmVariant(string Shown, IReadOnlyList<(string Name, Vector3 Scale)> GrowIn, int? Price);

/// <summary>
/// An install kind: the item it records under its key, its variants, the positions a record may set, the
/// choice menu's slot. A single-variant kind advances the dialogue as soon as it is shown.
/// </summary>
public sealed record InstallKind(string Kind, string Key, IReadOnlyList<FarmVariant> Variants, int RecordPositions, int DefaultVariant)
{
    /// <summary>
    /// Goes by the variants listed, not by RecordPositions: the windmill can set three positions in
    /// a record but has one variant, so this is true for it.
    /// </summary>
    public bool SingleVariant => Variants.Count == 1;
}

/// <summary>The farm's 37 items in the order every pass visits them, and the 21 install kinds with their variants.</summary>
public static class FarmItems
{
    /// <summary>
    /// For an item with a single object whose name carries no number, so the stem is used as it
    /// stands.
    /// </summary>
    private static FarmItem One(string key, string obj) => new(key, new[] { obj });
    /// <summary>
    /// For names that Numbered can't produce: the well's first object is "Pozo" without a digit,
    /// where Numbered would give "Pozo1".
    /// </summary>
    private static FarmItem Three(string key, string a, string b, string c) => new(key, new[] { a, b, c });
    /// <summary>
    /// Counts from 1, so "dog" with a count of 6 gives dog1 to dog6. The array is filled at once,
    /// so later reads don't run the query again.
    /// </summary>
    private static FarmItem Numbered(string key, string stem, int count) => new(key, Enumerable.Range(1, count).Select(i => stem + i).ToArray());

    /// <summary>
    /// Keys must stay unique, because ByKey returns the first match. Where an item also has an
    /// install kind with several variants, its objects stand in the same order as those variants,
    /// so a new variant has to be added at the same place in both tables. Some items, such as
    /// "QuildaTree_", have several objects but no install kind.
    /// </summary>
    public static readonly IReadOnlyList<FarmItem> All = new[]
    {
        One("appleTrees_", "appleTrees"),
        Numbered("BarnType_", "BarnType", 3),
        Numbered("BenchType_", "BenchType", 3),
        One("boxes_", "boxes"),
        One("boxTools_", "boxTools"),
        One("canasto_", "canasto"),
        One("canasto2_", "canasto2"),
        Numbered("QuildaTree_", "QuildaTreeType", 3),
        Numbered("bridge_", "bridge", 3),
        One("canastoEntry1_", "canastoEntry1"),
        One("canastoEntry2_", "canastoEntry2"),
        Numbered("carreta_", "carreta", 3),
        Numbered("fountain_", "fountain", 3),
        Numbered("MainHouse_", "MainHouse", 3),
        Numbered("pickup_", "pickup", 3),
        One("Fences_", "Fences"),
        Numbered("scarecrow_", "scarecrow", 3),
        One("hat_", "hat"),
        Three("Pozo_", "Pozo", "Pozo2", "Pozo3"),
        Numbered("silo_", "silo", 3),
        One("tablasBlancas_", "tablasBlancas"),
        Numbered("tractor_", "tractor", 3),
        One("planter_", "planter"),
        One("vasijas_", "vasijas"),
        One("Barriles_", "Barriles"),
        One("Chess_", "Chess"),
        One("logs_", "logs"),
        One("costales_", "costales"),
        One("hidrante_", "hidrante"),
        One("dinningTable_", "dinningTable"),
        One("buckets_", "buckets"),
        One("windmill_", "windmill"),
        One("windmillTower_", "windmillTower"),
        One("waterTower_", "waterTower"),
        Numbered("DogType_", "dog", 6),
        Numbered("boat_", "boat", 6),
        One("guitar_", "guitar"),
    };

    /// <summary>
    /// Scans the list and compares case and underscore exactly: "boat_" is found, while "boat"
    /// makes First throw InvalidOperationException. Use it only with keys known to be in the list.
    /// </summary>
    public static FarmItem ByKey(string key) => All.First(i => i.Key == key);

    /// <summary>The redraw's order: apple trees and barn, the benches with the buttons, then the rest as the farm shows them.</summary>
    public static readonly IReadOnlyList<string> RedrawAfterBenches = new[]
    {
        "boat_", "DogType_", "boxes_", "boxTools_", "bridge_", "canasto_", "canasto2_", "canastoEntry1_", "canastoEntry2_", "carreta_", "QuildaTree_",
        "fountain_",
        "MainHouse_", "pickup_", "Fences_", "scarecrow_", "hat_", "Pozo_", "silo_", "tablasBlancas_", "tractor_", "planter_", "vasijas_", "Barriles_",
        "Chess_", "logs_", "costales_", "hidrante_", "dinningTable_", "buckets_", "windmill_", "windmillTower_", "waterTower_",
        "guitar_",
    };

    /// <summary>The fully restored farm of the intro presentation.</summary>
    public static readonly IReadOnlyList<string> IntroDisplay = new[]
    {
        "appleTrees", "BarnType1", "BenchType1", "boxes", "bridge1", "canasto", "canasto2", "canastoEntry1", "canastoEntry2", "carreta2",
        "QuildaTreeType1", "fountain3", "MainHouse3", "pickup3", "Fences", "scarecrow1", "hat", "Pozo", "silo1", "tablasBlancas", "tractor3",
        "planter", "Barriles", "Chess", "logs", "costales", "hidrante", "dinningTable", "buckets", "windmill", "windmillTower", "waterTower", "boat1",
    };

    /// <summary>The keys the developer's preset gives variant 1; every other key owns none.</summary>
    public static readonly IReadOnlyList<string> PresetOwned = new[]
    {
        "BarnType_", "BenchType_", "bridge_", "carreta_", "fountain_", "MainHouse_", "pickup_", "Fences_", "scarecrow_", "Pozo_", "silo_",
        "tractor_", "planter_", "Chess_", "windmill_", "windmillTower_", "waterTower_", "DogType_", "boat_", "guitar_",
    };

    /// <summary>
    /// Gives the same scale on all three axes: V(210) is (210, 210, 210).
    /// </summary>
    private static Vector3 V(float s) => new(s);

    /// <summary>
    /// The shown object is also the one that grows, so its own name receives the scale in
    /// NormalScales. For example, dog2 has (5.2, 4.3, 4.3) as its normal scale.
    /// </summary>
    private static FarmVariant Self(string obj, Vector3 scale, int? price) => new(obj, new[] { (obj, scale) }, price);

    /// <summary>
    /// The shown object is only a container here and a differently named object grows. The scale is
    /// filed under that second name: NormalScale gives 8 on each axis for "tractorin2" but 1 for
    /// "tractor2".
    /// </summary>
    private static FarmVariant Inner(string obj, string grows, Vector3 scale, int? price) => new(obj, new[] { (grows, scale) }, price);

    /// <summary>
    /// Four objects grow in together; A, B and C share one scale and D has its own. Variant 2 lists
    /// Bench2A to Bench2C at 0.27 and Bench2D at (0.25, 0.25, 0.3), while BenchType2 itself isn't
    /// listed and so stands at 1. The price is 300 for each variant.
    /// </summary>
    private static FarmVariant Benches(int variant, Vector3 abc, Vector3 d) =>
        new("BenchType" + variant, new[] { ($"Bench{variant}A", abc), ($"Bench{variant}B", abc), ($"Bench{variant}C", abc), ($"Bench{variant}D", d) }, 300);

    /// <summary>
    /// DefaultVariant counts from 1: the fountain's 3 means fountain3, the last of its three.
    /// RecordPositions may differ from the number of variants, as with the fence's 0 and the water
    /// tower's 3. The kinds with one variant carry a null price. No scale component may be 0,
    /// because FarmModels.Look divides by each of them.
    /// </summary>
    public static readonly IReadOnlyList<InstallKind> Kinds = new[]
    {
        new InstallKind("bench", "BenchType_", new[] { Benches(1, new(0.25f, 0.25f, 0.3f), new(0.25f, 0.25f, 0.3f)), Benches(2, V(0.27f), new(0.25f, 0.25f, 0.3f)), Benches(3, V(0.27f), new(0.25f, 0.25f, 0.3f)) }, 3, 1),
        new InstallKind("dog", "DogType_", new[] { Self("dog1", V(4.5f), 500), Self("dog2", new(5.2f, 4.3f, 4.3f), 500), Self("dog3", V(8), 500), Self("dog4", V(4.5f), 500), Self("dog5", V(4.5f), 500), Self("dog6", V(4.5f), 500) }, 6, 1),
        new InstallKind("pozo", "Pozo_", new[] { Self("Pozo", V(1), 300), Self("Pozo2", new(7.73078f, 10, 10), 300), Self("Pozo3", new(7.02f, 8.125714f, 6.6f), 300) }, 3, 1),
        new InstallKind("barn", "BarnType_", new[] { Self("BarnType1", new(0.8377452f, 0.8f, 0.5f), 500), Self("BarnType2", new(2.410587f, 2.7f, 2.12906f), 500), Self("BarnType3", new(2.417826f, 2.4f, 2f), 500) }, 3, 1),
        new InstallKind("silo", "silo_", new[] { Self("silo1", V(210), 300), Self("silo2", V(210), 300), Self("silo3", V(210), 300) }, 3, 1),
        new InstallKind("house", "MainHouse_", new[] { Self("MainHouse1", new(1.025156f, 1, 1), 1000), Self("MainHouse2", V(1), 1000), Self("MainHouse3", V(1), 400) }, 3, 2),
        new InstallKind("bridge", "bridge_", new[] { Self("bridge1", V(1), 400), Self("bridge2", V(1), 500), Self("bridge3", new(0.78988f, 1, 1.149655f), 300) }, 3, 1),
        new InstallKind("tractor", "tractor_", new[] { Inner("tractor1", "tractorin1", V(1.5f), 300), Inner("tractor2", "tractorin2", V(8), 300), Inner("tractor3", "tractorin3", V(1.6f), 400) }, 3, 1),
        new InstallKind("fountain", "fountain_", new[] { Self("fountain1", V(2.7f), 800), Self("fountain2", new(2.8f, 2, 2.8f), 800), Self("fountain3", new(340, 340, 310), 800) }, 3, 3),
        new InstallKind("carreta", "carreta_", new[] { Inner("carreta1", "Carreta1A", new(0.3f, 0.3f, 0.23f), 200), Inner("carreta2", "Carreta2A", new(300, 228.4265f, 300), 200), Inner("carreta3", "Carreta3A", new(3.3f, 3.3f, 3), 200) }, 3, 3),
        new InstallKind("pickup", "pickup_", new[] { Self("pickup1", V(3.2f), 1000), Self("pickup2", V(4), 400), Self("pickup3", V(1), 500) }, 3, 3),
        new InstallKind("scarecrow", "scarecrow_", new[] { Self("scarecrow1", V(1), 100), Self("scarecrow2", V(1), 100), Self("scarecrow3", V(1), 100) }, 3, 1),
        new InstallKind("boat", "boat_", new[] { Self("boat1", V(0.3f), 500), Self("boat2", V(1), 500), Self("boat3", V(0.3f), 500), Self("boat4", new(30, 40, 30), 1000), Self("boat5", V(0.3f), 800), Self("boat6", V(0.4f), 400) }, 6, 1),
        new InstallKind("appleTrees", "appleTrees_", new[] { new FarmVariant("appleTrees", Array.Empty<(string, Vector3)>(), null) }, 1, 1),
        new InstallKind("windmillTower", "windmillTower_", new[] { Self("windmillTower", V(3.5f), null) }, 3, 1),
        new InstallKind("waterTower", "waterTower_", new[] { Self("waterTower", V(350), null) }, 3, 1),
        new InstallKind("windmill", "windmill_", new[] { Self("windmill", V(2), null) }, 3, 1),
        new InstallKind("planter", "planter_", new[] { Self("planter", V(1), null) }, 3, 1),
        new InstallKind("Chess", "Chess_", new[] { Self("Chess", V(1), null) }, 1, 1),
        new InstallKind("guitar", "guitar_", new[] { Self("guitar", V(5), null) }, 1, 1),
        new InstallKind("fence", "Fences_", new[] { new FarmVariant("FencesInstall", Array.Empty<(string, Vector3)>(), null) }, 0, 1),
    };

    /// <summary>
    /// Returns null for an unknown kind, unlike ByKey, which throws, so callers must handle the
    /// null. The match is case-sensitive: "Chess" is found and "chess" is not.
    /// </summary>
    public static InstallKind? Kind(string kind) => Kinds.FirstOrDefault(k => k.Kind == kind);

    /// <summary>The kinds whose owned variants the change panel marks; the dog and the boat open all six slots.</summary>
    public static readonly IReadOnlyList<string> MarkedKinds = new[] { "bench", "barn", "bridge", "house", "pozo", "tractor", "silo", "fountain", "carreta", "pickup", "scarecrow" };

    /// <summary>Every object's normal scale: a variant's is its grow-in target, the rest stand at 1.</summary>
    public static Vector3 NormalScale(string objectName) => NormalScales.GetValueOrDefault(objectName, Vector3.One);

    // Asked for every farm object a game builds: the first variant naming an object gives its scale.
    private static readonly System.Collections.Frozen.FrozenDictionary<string, Vector3> NormalScales = MakeNormalScales();

    /// <summary>
    /// Reads Kinds, so it can run only after that field is set. If Kinds were declared below
    /// NormalScales, the loop would meet null and the type's initialisation would fail.
    /// </summary>
    private static System.Collections.Frozen.FrozenDictionary<string, Vector3> MakeNormalScales()
    {
        // A working dictionary, dropped once the frozen copy is made. Names compare by exact
        // characters, so "Carreta1A" must be asked for with its capital.
        var scales = new Dictionary<string, Vector3>(StringComparer.Ordinal);
        // TryAdd keeps the first scale when a name comes up again, where Add would throw. Variants
        // with an empty grow-in list, the apple trees and the fence, add nothing, so those objects
        // fall back to 1.
        foreach (var kind in Kinds)
            foreach (var variant in kind.Variants)
                foreach (var (name, scale) in variant.GrowIn)
                    scales.TryAdd(name, scale);
        // Freezing costs more once, at start-up, in return for fast lookups afterwards, which
        // suits a table that is not changed later.
        return System.Collections.Frozen.FrozenDictionary.ToFrozenDictionary(scales, StringComparer.Ordinal);
    }
}
