/*
 * Assembles the menu's farm in one pass from the primitive shapes of FarmModels. Build sets up a
 * scaled root, then its helpers hang ground, items, anchors and cast beneath it in farm units, so
 * their coordinates never mention the world. Finished pieces reach the rest of the game in two
 * ways: holders and groups are registered through farm.Add, and objects that code needs directly
 * are stored in fields of FarmScene or the view controller. Those fields also link the steps, so
 * order matters: the cameras copy poses from the anchors, and the scenery components go on last.
 */
using System.Numerics;
using NukoFarm.Game.Characters;
using NukoFarm.Platform.Scene;
using static NukoFarm.Game.Farm.FarmModels;

namespace NukoFarm.Game.Farm;

/// <summary>
/// Builds the 3D farm behind the main menu: the ground with its lake and creek, every variant of the 37
/// items in its place, the debris of the abandoned farm, the intro's cast, the cameras' anchors and the
/// intro and farm cameras. The farm stands far behind the menu's plane, at three times its own units.
/// </summary>
internal static class FarmSceneBuilder
{
    /// <summary>
    /// World place of the farm's origin. The root is moved and scaled but not turned, so a farm
    /// point p stands at FarmAt + 3p: the lake's centre (16, 0, -26) lies at (48, -30, 122) in the
    /// world.
    /// </summary>
    public static readonly Vector3 FarmAt = new(0, -30, 200);
    public const float FarmUnits = 3f;
    /// <summary>The menu's 3D camera must reach the back of the farm.</summary>
    public const float FarDistance = 900f;
    public static readonly Rgba Sky = C(150, 200, 240);

    /// <summary>
    /// Needs the game's ViewController and FarmScene to exist already, since it writes the finished
    /// objects into both.
    /// </summary>
    public static void Build(NukoGame game, Platform.Scene.Scene scene)
    {
        var vc = game.ViewController;
        var farm = game.FarmScene;
        var m = new FarmModels(scene);
        var root = scene.CreateObject("Farm3D");
        // The pose and scale must be set before the anchors are made: Anchor turns farm points
        // into world points through this transform, and a later change would leave the
        // free-standing cameras behind.
        root.Transform.Position = FarmAt;
        root.Transform.LocalScale = new Vector3(FarmUnits);
        vc.Farm3D = root;
        // The maximum only ever raises the menu camera's reach, so a larger value already set is
        // kept. The ground's back edge, 50 farm units behind the centre, lies at world z 200 + 150
        // = 350.
        if (vc.cam3D?.GetComponent<Camera>() is { } menuCamera) menuCamera.Far = MathF.Max(menuCamera.Far, FarDistance);

        var elements = m.Group(root, "ElementsOfFarm", Vector3.Zero);
        farm.ElementsOfFarm = elements;
        Ground(m, farm, elements);
        Buildings(m, farm, elements);
        SmallItems(game, m, farm, elements);
        Props(m, farm, elements);
        Abandoned(m, farm, elements);
        // Must run before Cameras, which copies the poses of referenceLevel1 and referenceMyfarm0
        // and hands referenceAround to the orbit.
        Anchors(m, farm, root);
        Cast(game, scene, m, farm, root);
        Cameras(game, scene, root);
        // Comes after Ground and Buildings have filled farm.lake and farm.windmillRotor. Both are
        // checked for null there, so an earlier call would raise no error and simply leave the
        // water and the rotor still.
        FarmScenery.Attach(game, farm);
    }

    /// <summary>
    /// Registers an object with the farm and hands the same object back, so a group can be created,
    /// registered and filled in one expression.
    /// </summary>
    private static SceneObject Named(FarmScene farm, SceneObject o)
    {
        farm.Add(o);
        return o;
    }

    /// <summary>
    /// Registers the holder but returns what Look gives for it. Callers therefore build their
    /// shapes under the look, while the farm knows the item by its holder, which carries the place
    /// and the turn.
    /// </summary>
    private static SceneObject Item(FarmModels m, FarmScene farm, SceneObject parent, string name, Vector3 at, float turnY = 0)
    {
        var holder = m.Holder(parent, name, at, turnY);
        farm.Add(holder);
        return m.Look(holder);
    }

    private static void Ground(FarmModels m, FarmScene farm, SceneObject root)
    {
        // The top of the ground is height 0: the slab is 0.5 thick and centred at -0.25.
        // Everything else on the farm takes its heights from that level.
        m.Box(root, "ground", new(0, -0.25f, 0), new(110, 0.5f, 100), Grass);
        m.Box(root, "field1", new(28, 0.02f, 2), new(14, 0.06f, 10), Soil);
        m.Box(root, "field2", new(28, 0.02f, -12), new(14, 0.06f, 8), DryGrass);
        m.Box(root, "path", new(0, 0.02f, -4), new(3, 0.05f, 40), Plank);
        m.Box(root, "creek", new(-34, 0.01f, 0), new(5, 0.05f, 100), Water);
        var lake = m.Group(root, "lake", new(16, 0, -26));
        // Shore, water and picture are discs of the same thickness at rising heights (0.02, 0.05,
        // 0.1) and shrinking widths (20, 18, 17.6), so each shows above the last and leaves a rim
        // of it visible.
        m.Cyl(lake, "lakeShore", new(0, 0.02f, 0), new(20, 0.06f, 14), DryGrass);
        m.Cyl(lake, "lakeWater", new(0, 0.05f, 0), new(18, 0.06f, 12), Water);
        // The water's surface shows the picture the water animation runs through.
        var image = m.Cyl(lake, "waterImage", new(0, 0.1f, 0), new(17.6f, 0.06f, 11.6f), Water);
        image.GetComponent<Model3D>()!.ShowsSpriteOnTop = true;
        // Starts on picture 25, the first one waterAnimation shows as it counts down to 1. That
        // component finds this disc by the name "waterImage" and changes only SpriteName, so
        // renaming the disc or removing the sprite would stop the water without an error.
        image.AddComponent(new Sprite { SpriteName = waterAnimation.PictureName(waterAnimation.Pictures), Enabled = false });
        farm.lake = lake;
        farm.grassLake = m.Group(lake, "grassLake", Vector3.Zero);
        // Six reeds at 60° steps on an ellipse of 9.5 by 6.5, between the water's half-widths of 9
        // and 6 and the shore's 10 and 7. Reed 1, for example, stands at about (4.75, 5.63) from
        // the lake's centre.
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60 * MathF.PI / 180;
            m.Cone(farm.grassLake, "reed" + i, new(MathF.Cos(a) * 9.5f, 0.6f, MathF.Sin(a) * 6.5f), new(0.5f, 1.2f, 0.5f), Leaf);
        }
        // Hidden from the start; it is reached through farm.grassLake when it is to show.
        farm.grassLake.SetActive(false);
        // The fountain's dry bed with its rocks.
        var rocks = Named(farm, m.Group(root, "rocksMiniLake", new(6, 0, -16)));
        // The x offsets run from -1.6 to 1.6 around the group's centre while z alternates between
        // 0 and 0.6. The group shares its place (6, 0, -16) with the three fountains.
        for (int i = 0; i < 5; i++) m.Ball(rocks, "rock" + i, new((i - 2) * 0.8f, 0.2f, (i % 2) * 0.6f), new(0.7f, 0.4f, 0.6f), Stone);
        farm.rocksMiniLake = rocks;
    }

    private static void Buildings(FarmModels m, FarmScene farm, SceneObject root)
    {
        // The variants of one building share a single spot and overlap. Nothing in this method
        // hides any of them, so choosing which one shows is done through the registered holders. A
        // building that is moved must be moved in all its variants.
        m.House(Item(m, farm, root, "MainHouse1", new(-16, 0, 18)), Plank, Roof, 7, 6, 1, false, false);
        m.House(Item(m, farm, root, "MainHouse2", new(-16, 0, 18)), White, Blue, 9, 7, 2, true, false);
        m.House(Item(m, farm, root, "MainHouse3", new(-16, 0, 18)), Yellow, Red, 10, 7, 1, true, true);
        m.Barn(Item(m, farm, root, "BarnType1", new(16, 0, 22)), Red, DarkWood, 8, false, false);
        m.Barn(Item(m, farm, root, "BarnType2", new(16, 0, 22)), C(200, 80, 50), Grey, 9, true, true);
        m.Barn(Item(m, farm, root, "BarnType3", new(16, 0, 22)), Wood, Green, 10, false, true);
        m.Silo(Item(m, farm, root, "silo1", new(25, 0, 24)), Steel, Grey, 8, true, 3);
        m.Silo(Item(m, farm, root, "silo2", new(25, 0, 24)), Red, White, 10, false, 2);
        m.Silo(Item(m, farm, root, "silo3", new(25, 0, 24)), Blue, Steel, 7, true, 0);
        var tower = Item(m, farm, root, "windmillTower", new(-28, 0, 30));
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { -1.2f, 1.2f })
                m.Cyl(tower, $"leg{x}{z}", new(x * 0.6f, 5, z * 0.6f), new(0.25f, 10, 0.25f), Steel, new(z * 6, 0, -x * 6));
        m.Box(tower, "platform", new(0, 10, 0), new(1.6f, 0.3f, 1.6f), DarkWood);
        m.Box(tower, "tail", new(0, 10.6f, 1.6f), new(0.1f, 1f, 2f), Red);
        // The rotor turns about its own y, which faces the farm's front.
        var rotor = m.Holder(root, "windmill", new(-28, 10.6f, 29.2f));
        // The rotor is an item of its own under the root, not a child of the tower, so it can turn
        // alone. Moving the tower means moving this holder too, which sits 0.8 in front of it at z
        // 29.2.
        farm.Add(rotor);
        // windmillRotate multiplies the local rotation by a turn about y, so this tilt is kept and
        // the blades, laid out flat around y, spin upright. At 10° a second a full turn takes 36
        // seconds.
        rotor.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        var blades = m.Look(rotor);
        m.Cyl(blades, "hub", Vector3.Zero, new(0.6f, 0.5f, 0.6f), Grey);
        for (int i = 0; i < 6; i++) m.Box(blades, "blade" + i, Vector3.Zero, new(0.5f, 0.05f, 5f), White, new(0, i * 60, 0));
        farm.windmillRotor = rotor;
        var water = Item(m, farm, root, "waterTower", new(-6, 0, 30));
        foreach (float x in new[] { -1.2f, 1.2f })
            foreach (float z in new[] { -1.2f, 1.2f })
                m.Cyl(water, $"leg{x}{z}", new(x, 3.5f, z), new(0.3f, 7, 0.3f), DarkWood);
        m.Cyl(water, "tank", new(0, 8.5f, 0), new(3.6f, 3, 3.6f), Wood);
        m.Cone(water, "roof", new(0, 10.6f, 0), new(4, 1.2f, 4), Roof);
        for (int i = 1; i <= 3; i++)
        {
            // The first well has no number in its name: the loop yields "Pozo", "Pozo2" and
            // "Pozo3".
            var well = Item(m, farm, root, i == 1 ? "Pozo" : "Pozo" + i, new(-6, 0, 2));
            m.Well(well, i == 2 ? Stone : i == 3 ? Plank : C(180, 110, 80), i == 3 ? Green : Roof, i != 3, i == 3);
        }
        // The bridges stand at x -34, the middle line of the creek, so the two must move together.
        for (int i = 1; i <= 3; i++)
            m.Bridge(Item(m, farm, root, "bridge" + i, new(-34, 0, -6)), i == 1 ? Wood : Plank, i == 2 ? Red : DarkWood, i != 1, i == 3);
    }

    private static void SmallItems(NukoGame game, FarmModels m, FarmScene farm, SceneObject root)
    {
        var seats = new[] { (Wood, DarkWood, false, false), (White, Black, true, false), (Stone, Stone, false, true) };
        for (int v = 1; v <= 3; v++)
        {
            // The variant's group and each of its four benches are registered separately, so a
            // whole set or a single bench can be addressed. Variant 2 gives "BenchType2" with
            // "Bench2A" to "Bench2D".
            var group = Named(farm, m.Group(root, "BenchType" + v, new(0, 0, -10)));
            var (seat, legs, back, stone) = seats[v - 1];
            // Benches left of the middle turn 90° and those on the right -90°, so the two pairs
            // mirror each other across the path.
            foreach (var (letter, x) in new[] { ("A", -7f), ("B", -4.5f), ("C", 4.5f), ("D", 7f) })
                m.Bench(Item(m, farm, group, $"Bench{v}{letter}", new(x, 0, 0), x < 0 ? 90 : -90), seat, legs, back, stone);
        }
        // Six dogs share one spot, so CharacterLooks.Dogs must hold at least six entries or the
        // index throws. The scale goes on the model, leaving the registered holder at its own
        // size.
        for (int i = 0; i < 6; i++)
        {
            var holder = m.Holder(root, "dog" + (i + 1), new(-3, 0, -3), 200);
            farm.Add(holder);
            var look = m.Look(holder);
            var dog = CharacterModelBuilder.BuildDog(look.Scene!, look, CharacterLooks.Dogs[i].Breed + "Farm", CharacterLooks.Dogs[i], null,
                game.Engine.Animations.Clips(CharacterModelBuilder.DogClips));
            dog.Transform.LocalScale = new Vector3(1.6f);
        }
        // Each entry reads hull, trim, sail, motor, canopy: boat 5 is blue with white trim, a sail
        // and a canopy but no motor. The array's length must match the loop's count of six.
        var boats = new[] { (Wood, Plank, false, false, false), (White, Blue, true, false, false), (Red, White, false, true, false), (Yellow, Green, false, false, true), (Blue, White, true, false, true), (Orange, DarkWood, false, true, false) };
        for (int i = 0; i < 6; i++)
        {
            var (hull, trim, sail, motor, canopy) = boats[i];
            // Placed 2 units left of the lake's centre, at the height of the water picture's disc.
            m.Boat(Item(m, farm, root, "boat" + (i + 1), new(14, 0.1f, -26), 70), hull, trim, sail, motor, canopy);
        }
        var tractors = new[] { (Red, Black, false, false), (Green, Yellow, true, false), (Blue, Black, true, true) };
        for (int i = 1; i <= 3; i++)
        {
            // Two registered levels: the outer group holds place and turn, and the inner
            // "tractorin" item sits at its origin and holds the look. The carts below are built
            // the same way.
            var t = Named(farm, m.Group(root, "tractor" + i, new(8, 0, 10), -30));
            var (body, wheels, cabin, big) = tractors[i - 1];
            m.Tractor(Item(m, farm, t, "tractorin" + i, Vector3.Zero), body, wheels, cabin, big);
        }
        var carts = new[] { (Wood, DarkWood, 2, true), (Red, Black, 4, false), (Plank, Green, 4, true) };
        for (int i = 1; i <= 3; i++)
        {
            var c = Named(farm, m.Group(root, "carreta" + i, new(-11, 0, 8), 20));
            var (box, wheels, count, shaft) = carts[i - 1];
            m.Cart(Item(m, farm, c, $"Carreta{i}A", Vector3.Zero), box, wheels, count, shaft);
        }
        m.Vehicle(Item(m, farm, root, "pickup1", new(-25, 0, 12), 90), Red, White, true, true);
        m.Vehicle(Item(m, farm, root, "pickup2", new(-25, 0, 12), 90), Blue, Blue, false, false);
        m.Vehicle(Item(m, farm, root, "pickup3", new(-25, 0, 12), 90), Green, Yellow, true, false);
        var crows = new[] { (Blue, Straw, true, false), (Red, Straw, false, true), (Green, Orange, true, true) };
        for (int i = 1; i <= 3; i++)
        {
            var (shirt, head, hat, up) = crows[i - 1];
            // The scarecrow stands inside field1, which covers x 21 to 35 and z -3 to 7. The hat
            // is a separate item on the soil beside it, not part of any scarecrow.
            m.Scarecrow(Item(m, farm, root, "scarecrow" + i, new(30, 0, 2)), shirt, head, hat, up);
        }
        var hatItem = Item(m, farm, root, "hat", new(31.5f, 0, 0.5f));
        m.Cyl(hatItem, "brim", new(0, 0.05f, 0), new(1, 0.05f, 1), Straw);
        m.Cone(hatItem, "crown", new(0, 0.3f, 0), new(0.5f, 0.45f, 0.5f), Straw);
        m.Fountain(Item(m, farm, root, "fountain1", new(6, 0, -16)), Stone, 2, false);
        m.Fountain(Item(m, farm, root, "fountain2", new(6, 0, -16)), White, 3, false);
        m.Fountain(Item(m, farm, root, "fountain3", new(6, 0, -16)), C(200, 180, 150), 2, true);
        var trees = new[] { (Leaf, DarkWood, 6f, false), (C(40, 110, 60), Wood, 8f, true), (Pink, DarkWood, 5f, false) };
        for (int i = 1; i <= 3; i++)
        {
            var (crown, trunk, height, pine) = trees[i - 1];
            m.Tree(Item(m, farm, root, "QuildaTreeType" + i, new(-22, 0, -18)), crown, trunk, height, pine, false);
        }
        var apples = Item(m, farm, root, "appleTrees", new(34, 0, -22));
        // One registered item holds three trees, 5 units apart at z -22, -17 and -12. The middle
        // one is where manzanoRef is placed in Anchors, so a shift here has to be repeated there.
        for (int i = 0; i < 3; i++) m.Tree(m.Group(apples, "appleTree" + i, new(0, 0, i * 5f)), Leaf, DarkWood, 5, false, true);
        var planter = Item(m, farm, root, "planter", new(22, 0, 10), 90);
        m.Box(planter, "hopper", new(0, 1.1f, 0), new(3f, 1f, 1f), Orange);
        m.Cyl(planter, "roller", new(0, 0.4f, 0), new(0.8f, 3.2f, 0.8f), Steel, new(0, 0, 90));
        // The cones are turned over by 180° so that the tines point down into the soil, spaced
        // evenly from x -1.2 to 1.2.
        for (int i = 0; i < 4; i++) m.Cone(planter, "tine" + i, new(-1.2f + i * 0.8f, 0.25f, 0.6f), new(0.2f, 0.5f, 0.2f), Black, new(180, 0, 0));
        var chess = Item(m, farm, root, "Chess", new(-6, 0, -20));
        m.Cyl(chess, "table", new(0, 0.7f, 0), new(1.6f, 0.1f, 1.6f), DarkWood);
        m.Cyl(chess, "stand", new(0, 0.35f, 0), new(0.2f, 0.7f, 0.2f), DarkWood);
        // Four squares around the table's centre, white where x + z is even. Their undersides lie
        // at 0.76, just above the table top at 0.75, so the surfaces do not flicker through each
        // other.
        for (int x = 0; x < 2; x++)
            for (int z = 0; z < 2; z++)
                m.Box(chess, $"square{x}{z}", new(-0.2f + x * 0.4f, 0.77f, -0.2f + z * 0.4f), new(0.4f, 0.02f, 0.4f), (x + z) % 2 == 0 ? White : Black);
        m.Cyl(chess, "coffee", new(0.6f, 0.85f, 0.3f), new(0.15f, 0.2f, 0.15f), White);
        var guitar = Item(m, farm, root, "guitar", new(2, 0.4f, -8), 30);
        Guitar(m, guitar);
        // Hangs 1.2 above the spot where Cast puts Tasko, (-1, 0, -6), so the two positions belong
        // together. It is a plain registered group, with the shapes directly beneath it.
        var tasko = Named(farm, m.Group(root, "TaskoGuitar", new(-1, 1.2f, -6)));
        Guitar(m, tasko);
        // Both fences run along the same line and differ only in colour. They are separate
        // registered groups so that each can be shown without the other.
        var fences = Named(farm, m.Group(root, "Fences", Vector3.Zero));
        var install = Named(farm, m.Group(root, "FencesInstall", Vector3.Zero));
        Fence(m, fences, Wood);
        Fence(m, install, Plank);
        farm.FencesInstall = install;
        farm.TaskoGuitar = tasko;
    }

    /// <summary>
    /// The body's centre is the given object's origin, and the hole sits on the side facing -z, the
    /// farm's front.
    /// </summary>
    private static void Guitar(FarmModels m, SceneObject at)
    {
        m.Ball(at, "body", Vector3.Zero, new(0.6f, 0.75f, 0.2f), Orange);
        m.Box(at, "neck", new(0, 0.75f, 0), new(0.1f, 0.9f, 0.06f), DarkWood);
        m.Ball(at, "hole", new(0, 0.05f, -0.1f), new(0.18f, 0.18f, 0.02f), Black);
    }

    private static void Fence(FarmModels m, SceneObject group, Rgba wood)
    {
        for (int i = 0; i < 9; i++)
        {
            float x = -30 + i * 7.5f;
            // Leaves the gateway open. The centres run from -30 to 30 in steps of 7.5, so only i =
            // 4, at x 0, is skipped. The rails beside it end at -3.8 and 3.8, an opening 7.6 wide,
            // and the names rail4 and post4 do not exist.
            if (Math.Abs(x) < 2) continue;
            m.Box(group, "rail" + i, new(x, 0.9f, -36), new(7.4f, 0.2f, 0.15f), wood);
            m.Box(group, "post" + i, new(x - 3.7f, 0.7f, -36), new(0.3f, 1.4f, 0.3f), wood);
        }
    }

    private static void Props(FarmModels m, FarmScene farm, SceneObject root)
    {
        void Crates(string name, Vector3 at, Rgba colour, int count)
        {
            var look = Item(m, farm, root, name, at);
            for (int i = 0; i < count; i++) m.Box(look, "crate" + i, new(i * 0.9f, 0.4f + (i == count - 1 && count > 2 ? 0.8f : 0), 0), new(0.8f), colour);
        }
        void Basket(string name, Vector3 at, Rgba fruit)
        {
            var look = Item(m, farm, root, name, at);
            m.Cyl(look, "basket", new(0, 0.3f, 0), new(0.8f, 0.6f, 0.8f), Straw);
            m.Ball(look, "fruit", new(0, 0.6f, 0), new(0.6f, 0.3f, 0.6f), fruit);
        }
        Crates("boxes", new(10, 0, 18), Plank, 3);
        Crates("boxTools", new(13, 0, 16), Grey, 1);
        Basket("canasto", new(-10, 0, 14), Apple);
        Basket("canasto2", new(-9, 0, 15), Orange);
        // The two entry baskets flank the gateway's middle line, just inside the fence at z -36.
        Basket("canastoEntry1", new(-2.5f, 0, -30), Yellow);
        Basket("canastoEntry2", new(2.5f, 0, -30), Green);
        var boards = Item(m, farm, root, "tablasBlancas", new(12, 0, 14));
        for (int i = 0; i < 3; i++) m.Box(boards, "board" + i, new(0, 0.1f + i * 0.15f, 0), new(3, 0.12f, 0.5f), White);
        var jars = Item(m, farm, root, "vasijas", new(-12, 0, 13));
        for (int i = 0; i < 3; i++) m.Ball(jars, "jar" + i, new(i * 0.7f, 0.35f, 0), new(0.6f, 0.7f, 0.6f), C(190, 110, 70));
        var barrels = Item(m, farm, root, "Barriles", new(20, 0, 16));
        for (int i = 0; i < 3; i++) m.Cyl(barrels, "barrel" + i, new(i * 1f, 0.5f, 0), new(0.9f, 1f, 0.9f), Wood);
        var logs = Item(m, farm, root, "logs", new(-20, 0, 6));
        // The first two logs lie side by side at z 0 and 0.7; the third is raised by 0.6 and set
        // at z 0.35, so it rests in the hollow between them. The 90° turn lays the cylinders along
        // x.
        for (int i = 0; i < 3; i++) m.Cyl(logs, "log" + i, new(0, 0.35f + (i == 2 ? 0.6f : 0), i == 2 ? 0.35f : i * 0.7f), new(0.6f, 2.5f, 0.6f), DarkWood, new(0, 0, 90));
        var sacks = Item(m, farm, root, "costales", new(22, 0, 18));
        for (int i = 0; i < 3; i++) m.Ball(sacks, "sack" + i, new(i * 0.8f, 0.4f, 0), new(0.8f, 0.9f, 0.6f), Straw);
        var hydrant = Item(m, farm, root, "hidrante", new(-4, 0, 12));
        m.Cyl(hydrant, "body", new(0, 0.4f, 0), new(0.4f, 0.8f, 0.4f), Red);
        m.Ball(hydrant, "cap", new(0, 0.85f, 0), new(0.4f), Red);
        var table = Item(m, farm, root, "dinningTable", new(-12, 0, -4));
        m.Box(table, "top", new(0, 0.8f, 0), new(2.4f, 0.1f, 1.2f), Wood);
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -0.5f, 0.5f })
                m.Box(table, $"leg{x}{z}", new(x, 0.4f, z), new(0.1f, 0.8f, 0.1f), DarkWood);
        var buckets = Item(m, farm, root, "buckets", new(-4.5f, 0, 4));
        for (int i = 0; i < 2; i++) m.Cyl(buckets, "bucket" + i, new(i * 0.6f, 0.25f, 0), new(0.45f, 0.5f, 0.45f), Steel);
    }

    // The debris of the abandoned farm: broken planks, a tipped barrel, weeds.
    private static void Abandoned(FarmModels m, FarmScene farm, SceneObject root)
    {
        // Kept only in farm.abandoned_Items and not registered through farm.Add, so the debris is
        // switched as a whole by that field.
        var debris = m.Group(root, "abandoned_Items", Vector3.Zero);
        // The scatter comes from the index, not from chance, so each build looks the same. Plank
        // 4, for example, lies at x 0.8, z -8, turned 148° and without tilt, since only odd planks
        // are tilted by 8°.
        for (int i = 0; i < 8; i++)
            m.Box(debris, "plank" + i, new(-8 + i * 2.2f, 0.1f, -10 + (i % 3) * 2), new(2.2f, 0.15f, 0.4f), DarkWood, new(0, i * 37, (i % 2) * 8));
        m.Cyl(debris, "tippedBarrel", new(3, 0.45f, -12), new(0.9f, 1f, 0.9f), DarkWood, new(0, 0, 90));
        for (int i = 0; i < 10; i++) m.Cone(debris, "weed" + i, new(-12 + i * 2.6f, 0.4f, -6 + (i % 4) * 3), new(0.6f, 0.8f, 0.6f), DryGrass);
        farm.abandoned_Items = debris;
    }

    /// <summary>
    /// Shared by Anchors and Cast, so the mascot and Orvik start exactly on the phone's anchors.
    /// Changing one value moves both the figure and its anchor.
    /// </summary>
    private static readonly Vector3 MascotHome = new(-2, 0, -16), OrvikHome = new(14, 0, 16);

    /// <summary>
    /// Both points are given in farm units, but LookAt takes a world point, hence the conversion.
    /// For CamRefBench the target (0, 0, -10) becomes (0, -30, 170); passed unconverted, it would
    /// aim the anchor far in front of the farm.
    /// </summary>
    private static SceneObject Anchor(FarmModels m, SceneObject root, string name, Vector3 at, Vector3 lookAt)
    {
        var o = m.Group(root, name, at);
        o.Transform.LookAt(root.Transform.TransformPoint(lookAt));
        return o;
    }

    private static void Anchors(FarmModels m, FarmScene farm, SceneObject root)
    {
        farm.CamRefBench = Anchor(m, root, "CamRefBench", new(0, 6, -26), new(0, 0, -10));
        // Aims at the spot where the six dogs stand, so it must follow if they are moved.
        farm.CamRefDog = Anchor(m, root, "CamRefDog", new(-3, 3, -12), new(-3, 0.5f, -3));
        farm.manzanoRef = Named(farm, m.Group(root, "manzanoRef", new(34, 0, -17)));
        farm.referenceLevel1 = Anchor(m, root, "referenceLevel1", new(0, 12, -40), new(0, 0, -4));
        farm.referenceMyfarm0 = Anchor(m, root, "referenceMyfarm0", new(0, 16, -50), new(0, 0, 0));
        farm.referenceAround = m.Group(root, "referenceAround", new(0, 0, 2));
        farm.referenceAroundIntro = m.Group(root, "referenceAroundIntro", new(0, 0, 2));
        farm.referenceFinal = Anchor(m, root, "referenceFinal", new(0, 10, -36), new(0, 0, 0));
        // The intro camera's view is narrow on a phone held upright: the mascot and Orvik stand nearer its middle
        // there, a little wider apart on a tablet and widest in landscape. The phone's places are the cast's own.
        farm.referenceIphonePt = m.Group(root, "referenceIphonePt", MascotHome);
        // The anchors ending in Ab are Orvik's and their partners are the mascot's. Across, the
        // two stand 16 units apart on the phone, 19 on the tablet and 26 in landscape.
        farm.referenceIphonePtAb = m.Group(root, "referenceIphonePtAb", OrvikHome);
        farm.referenceIpadPt = m.Group(root, "referenceIpadPt", new(-3, 0, -15));
        farm.referenceIpadPtAb = m.Group(root, "referenceIpadPtAb", new(16, 0, 15));
        farm.referenceLandscape = m.Group(root, "referenceLandscape", new(-6, 0, -16));
        farm.referenceLandscapeAb = m.Group(root, "referenceLandscapeAb", new(20, 0, 14));
        // The camera's own markers stand outside the farm's scale, so the poses they keep come back exactly.
        farm.referenceMyfarmMovable = root.Scene!.CreateObject("referenceMyfarmMovable");
        farm.referenceMyfarmLookItem = root.Scene!.CreateObject("referenceMyfarmLookItem");
        farm.FarmItemsToWin = m.Group(root, "FarmItemsToWin", Vector3.Zero);
        farm.FarmItemsToWin.SetActive(false);
        farm.MarcoLetrero = m.Group(root, "MarcoLetrero", new(0, 0, -34));
        m.Box(farm.MarcoLetrero, "sign", new(0, 2.5f, 0), new(5, 1.6f, 0.2f), Plank);
        foreach (float x in new[] { -2f, 2f }) m.Cyl(farm.MarcoLetrero, "post" + (x < 0 ? "L" : "R"), new(x, 1.2f, 0.1f), new(0.2f, 2.4f, 0.2f), DarkWood);
        // A sibling of the sign at the same place rather than its child, so the fruits can be
        // shown or hidden on their own.
        farm.MarcoLetreroFruits = m.Group(root, "MarcoLetreroFruits", new(0, 0, -34));
        for (int i = 0; i < 3; i++) m.Ball(farm.MarcoLetreroFruits, "fruit" + i, new(-1.2f + i * 1.2f, 3.6f, 0), new(0.7f), i == 1 ? Orange : Apple);
        farm.MarcoLetreroFruits.SetActive(false);
    }

    // The intro's cast standing on the farm: the mascot with its dog, and the seven others.
    private static void Cast(NukoGame game, Platform.Scene.Scene scene, FarmModels m, FarmScene farm, SceneObject root)
    {
        // Fetched once and shared by the mascot and the seven figures; the dog uses its own set.
        var clips = game.Engine.Animations.Clips(CharacterModelBuilder.HumanoidClips);
        // Returns the hidden holder, not the model, so switching the holder on shows the
        // character, while the scale of 1.8 stays on the model. The name must be known to
        // CharacterLooks, because a missing look is not checked before it is used.
        SceneObject Figure(string name, string character, Vector3 at, float turnY)
        {
            var holder = m.Group(root, name, at, turnY);
            var look = CharacterLooks.Of(character)!;
            var model = CharacterModelBuilder.Build(scene, holder, name + "Model", look, game.Engine.Animations.Graph("MainMenu"), clips);
            model.Transform.LocalScale = new Vector3(1.8f);
            holder.SetActive(false);
            return holder;
        }
        var nukoAndDog = m.Group(root, "NukoAndDog", MascotHome, 180);
        var nuko = CharacterModelBuilder.Build(scene, nukoAndDog, "nuko_Object", CharacterLooks.Of("nuko")!, null, clips);
        nuko.Transform.LocalScale = new Vector3(1.8f);
        var dog = CharacterModelBuilder.BuildDog(scene, nukoAndDog, "FarmDog", CharacterLooks.Dogs[0], null, game.Engine.Animations.Clips(CharacterModelBuilder.DogClips));
        // The group is turned by 180°, so this offset of 1.2 puts the dog at farm x -3.2, not
        // -0.8.
        dog.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        dog.Transform.LocalScale = new Vector3(1.6f);
        FarmAnimators.FarmDog(dog.GetComponent<Animator>()!);
        // The dog has to exist first, since the petting component drives its jumps, and the
        // animator setup below needs that component in turn. While its controller is on, it
        // restores the mascot's local position and world rotation every frame: moving the group
        // carries the mascot along, but turning the group does not turn it.
        var petting = nuko.AddComponent(new NukoPetting { dog = dog });
        FarmAnimators.MascotWithDog(nuko.GetComponent<Animator>()!, petting);
        nukoAndDog.SetActive(false);
        farm.NukoAndDog = nukoAndDog;
        // This field holds the mascot's model itself, unlike the fields filled by Figure, which
        // hold holders. Its parent group is hidden, so NukoAndDog has to be active for it to show.
        farm.nuko_Object = nuko;
        farm.orvik_Object = Figure("orvik_Object", "orvik", OrvikHome, 180);
        farm.Ratsu_Object = Figure("Ratsu_Object", "ratsu", new(-8, 0, 6), 160);
        farm.Morve_Object = Figure("Morve_Object", "morvena", new(-14, 0, 12), 200);
        farm.Zub_Object = Figure("Zub_Object", "zub", new(24, 0, 6), 170);
        farm.Jorvan_Object = Figure("Jorvan_Object", "jorvan", new(-20, 0, -10), 150);
        farm.Quilda_Object = Figure("Quilda_Object", "quilda", new(1, 0, -4), 200);
        farm.Tasko_Object = Figure("Tasko_Object", "tasko", new(-1, 0, -6), 160);
    }

    private static void Cameras(NukoGame game, Platform.Scene.Scene scene, SceneObject root)
    {
        var vc = game.ViewController;
        var farm = game.FarmScene;
        // Copies the pose's world position and rotation once, without parenting, so the camera
        // escapes the farm's scale and does not follow later moves of its anchor. Without a pose
        // it keeps the new object's own. The camera starts inactive, and the lake's animation
        // begins only once the intro or farm camera is on.
        SceneObject Make(string name, SceneObject? pose)
        {
            var o = scene.CreateObject(name);
            o.AddComponent(new Camera { Orthographic = false, Depth = 2, ClearBackground = true, Background = Sky, Near = 0.5f, Far = FarDistance, FieldOfView = 60 });
            if (pose is not null)
            {
                o.Transform.Position = pose.Transform.Position;
                o.Transform.Rotation = pose.Transform.Rotation;
            }
            o.SetActive(false);
            return o;
        }
        // The anchor at (0, 12, -40) in farm units puts this camera at (0, 6, 80) in the world.
        vc.camIntro = Make("camIntro", farm.referenceLevel1);
        vc.camMyFarm = Make("camMyFarm", farm.referenceMyfarm0);
        var orbit = vc.camMyFarm.AddComponent(new Cam3DMyFarm { vc = vc, item = farm.referenceAround });
        // Begun by hand after vc and item have been set, on a camera object that is still
        // inactive.
        orbit.Begin();
        vc.camRunner = Make("camRunner", null);
        scene.CreateObject("RunnerController").AddComponent(new RunnerController { vc = vc });
        _ = root;
    }
}
