/*
 * Builds farm objects out of primitive shapes inside one scene. Item makes a named holder at its
 * catalogue scale and returns a child that cancels that scale; the caller then passes this child
 * to a builder such as House or Boat, which adds the parts through Box, Cyl, Ball, Cone, Ring or
 * Shape. Positions are the centres of parts, y points up from the ground at 0, and fronts face
 * negative z. The only state is the scene, so builders can be called in whatever order, but each
 * call adds new objects and none replaces earlier ones.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Farm;

/// <summary>
/// Draws the farm's objects from the unit shapes with flat colours. Every item stands at its normal scale (a
/// variant's grow-in target); under it a "look" child undoes that scale, so each shape is given in the farm's
/// own units (about one unit a metre) whatever scale the item is grown to.
/// </summary>
internal sealed class FarmModels
{
    private readonly Platform.Scene.Scene _scene;

    public FarmModels(Platform.Scene.Scene scene) => _scene = scene;

    /// <summary>
    /// Maps 0 to 255 onto 0 to 1, with full opacity. The f suffix matters: whole-number division
    /// would turn any value below 255 into 0. Values aren't clamped, so 300 would give about 1.18.
    /// </summary>
    public static Rgba C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    /// <summary>
    /// Shared by the builders, so changing one colour reaches several models: DarkWood is the house
    /// door, the barn doors, the well's posts and the boat's mast.
    /// </summary>
    public static readonly Rgba Grass = C(104, 168, 72), DryGrass = C(170, 160, 90), Soil = C(130, 90, 55), Wood = C(150, 100, 60),
        DarkWood = C(95, 60, 35), Plank = C(205, 170, 120), Red = C(180, 45, 40), White = C(240, 240, 235), Grey = C(140, 140, 145),
        Stone = C(160, 155, 145), Roof = C(90, 60, 55), Water = C(70, 140, 210), Leaf = C(60, 140, 60), Yellow = C(235, 200, 60),
        Blue = C(60, 100, 190), Green = C(70, 150, 80), Orange = C(230, 130, 40), Black = C(30, 30, 35), Steel = C(170, 175, 185),
        Pink = C(230, 140, 170), Purple = C(130, 80, 170), Straw = C(225, 195, 110), Apple = C(200, 30, 30), Teal = C(40, 160, 150);

    /// <summary>An item at its place, at its normal scale; returns the look under it, where its shapes go.</summary>
    public SceneObject Item(SceneObject parent, string name, Vector3 at, float turnY = 0) => Look(Holder(parent, name, at, turnY));

    /// <summary>
    /// Use this alone when the node needs its normal scale but no shapes of its own. A shape put
    /// straight under it is multiplied by that scale: one unit under "tractorin2" becomes 8.
    /// </summary>
    public SceneObject Holder(SceneObject parent, string name, Vector3 at, float turnY = 0)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0, turnY, 0);
        // The name is also the lookup key. A misspelt or unlisted name raises no error and simply
        // stands at 1.
        o.Transform.LocalScale = FarmItems.NormalScale(name);
        return o;
    }

    /// <summary>The child that undoes an object's normal scale.</summary>
    public SceneObject Look(SceneObject item)
    {
        // Call this once the item has its normal scale, since the scale is read here a single
        // time. Later changes then show: with the item at half its normal scale, the shapes appear
        // at half size.
        var look = _scene.CreateObject("look", item);
        var s = item.Transform.LocalScale;
        // Inverts each axis separately, as fountain3 has 340, 340 and 310; 310 times 1/310 is 1
        // again. The child has no turn of its own, so its axes match the item's and the scales
        // cancel. A zero component would give infinity. Scales further up the tree are not undone.
        look.Transform.LocalScale = new Vector3(1 / s.X, 1 / s.Y, 1 / s.Z);
        return look;
    }

    /// <summary>
    /// Differs from Holder in that it doesn't look the name up, so a group gets no catalogue scale
    /// even if its name matches a farm object.
    /// </summary>
    public SceneObject Group(SceneObject parent, string name, Vector3 at, float turnY = 0)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = new Vector3(0, turnY, 0);
        return o;
    }

    /// <summary>
    /// The size becomes the scale of a unit shape, so it is a real size only under a parent whose
    /// scale is cancelled. It applies along the shape's own axes before the turn: a cylinder with y
    /// size 2 turned 90 about z is 2 long along x.
    /// </summary>
    public SceneObject Shape(SceneObject parent, string name, string shape, Vector3 at, Vector3 size, Rgba colour, Vector3 turn = default)
    {
        var o = _scene.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = turn;
        o.Transform.LocalScale = size;
        // This component makes the node visible; holders, looks and groups have none and only
        // place what is below them.
        o.AddComponent(new Model3D { ModelName = shape, Color = colour });
        return o;
    }

    public SceneObject Box(SceneObject p, string n, Vector3 at, Vector3 size, Rgba c, Vector3 turn = default) => Shape(p, n, Primitive.Cube, at, size, c, turn);
    /// <summary>
    /// The y size is the length, and x and z are the diameters. To lay a cylinder down, turn it and
    /// still give its length as y.
    /// </summary>
    public SceneObject Cyl(SceneObject p, string n, Vector3 at, Vector3 size, Rgba c, Vector3 turn = default) => Shape(p, n, Primitive.Cylinder, at, size, c, turn);
    public SceneObject Ball(SceneObject p, string n, Vector3 at, Vector3 size, Rgba c, Vector3 turn = default) => Shape(p, n, Primitive.Sphere, at, size, c, turn);
    public SceneObject Cone(SceneObject p, string n, Vector3 at, Vector3 size, Rgba c, Vector3 turn = default) => Shape(p, n, Primitive.Cone, at, size, c, turn);
    public SceneObject Ring(SceneObject p, string n, Vector3 at, Vector3 size, Rgba c, Vector3 turn = default) => Shape(p, n, Primitive.Torus, at, size, c, turn);

    // ------------------------------------------------------------------ buildings

    /// <summary>A house: walls, a pitched roof of two slabs, a door and windows; <paramref name="floors"/> stacks the walls.</summary>
    public void House(SceneObject look, Rgba walls, Rgba roof, float width, float depth, int floors, bool chimney, bool porch)
    {
        // Each floor is 3.2 high, so two floors give 6.4. The window loop repeats the same 3.2,
        // and both must change together.
        float h = 3.2f * floors;
        Box(look, "walls", new(0, h / 2, 0), new(width, h, depth), walls);
        // With a width of 8 this is 4.3 and each slab is 4.515 long. Tilted by 35 degrees, a slab
        // covers about 3.7 across, centred 2 from the middle, so the pair almost meets at the
        // ridge.
        float half = width / 2 + 0.3f;
        Box(look, "roofL", new(-width / 4, h + width * 0.2f, 0), new(half * 1.05f, 0.3f, depth + 0.6f), roof, new(0, 0, 35));
        Box(look, "roofR", new(width / 4, h + width * 0.2f, 0), new(half * 1.05f, 0.3f, depth + 0.6f), roof, new(0, 0, -35));
        // Fills the space under the slabs. Its lower edge lies just below the top of the walls,
        // which leaves no gap, and 0.98 of the depth keeps its faces behind theirs.
        Box(look, "gable", new(0, h + width * 0.12f, 0), new(width * 0.7f, width * 0.25f, depth * 0.98f), walls);
        // The extra 0.05 is half the door's thickness, so its back touches the front wall and the
        // whole door stands out from it. The windows use the same offset.
        Box(look, "door", new(0, 1.1f, -depth / 2 - 0.05f), new(1.1f, 2.2f, 0.1f), DarkWood);
        // Windows sit at 1.8 on the first floor and 5.0 on the second. Floor number and side make
        // the names distinct, such as window1R.
        for (int f = 0; f < floors; f++)
            foreach (float x in new[] { -width / 3, width / 3 })
                Box(look, $"window{f}{(x < 0 ? "L" : "R")}", new(x, 1.8f + f * 3.2f, -depth / 2 - 0.05f), new(1f, 1f, 0.1f), C(170, 210, 240));
        if (chimney) Box(look, "chimney", new(width / 4, h + width * 0.35f, depth / 4), new(0.7f, 1.8f, 0.7f), Red);
        if (porch)
        {
            Box(look, "porch", new(0, 0.15f, -depth / 2 - 1.2f), new(width * 0.8f, 0.3f, 2.2f), Plank);
            // The posts run from the ground to 2.8, the height of this roof's centre, so raising
            // the roof means lengthening them too.
            Box(look, "porchRoof", new(0, 2.8f, -depth / 2 - 1.2f), new(width * 0.85f, 0.2f, 2.4f), roof);
            foreach (float x in new[] { -width * 0.38f, width * 0.38f })
                Cyl(look, "post" + (x < 0 ? "L" : "R"), new(x, 1.4f, -depth / 2 - 2.2f), new(0.2f, 2.8f, 0.2f), White);
        }
    }

    /// <summary>A barn: a tall body, a roof, big doors with a white cross.</summary>
    public void Barn(SceneObject look, Rgba body, Rgba roof, float width, bool round, bool loft)
    {
        // Height 5 and depth 7 are fixed and only the width varies. The numbers below rely on
        // that: 3.55 is half the depth plus half the doors' thickness.
        Box(look, "body", new(0, 2.5f, 0), new(width, 5f, 7f), body);
        // Turned 90 about x, the cylinder's length of 7.4 runs front to back and its z size
        // becomes the height. Centred on the top of the body, only its upper half shows: a width
        // of 8 puts the top at 7.4.
        if (round) Cyl(look, "roof", new(0, 5f, 0), new(width, 7.4f, width * 0.6f), roof, new(90, 0, 0));
        else
        {
            Box(look, "roofL", new(-width / 4, 6.2f, 0), new(width * 0.62f, 0.3f, 7.6f), roof, new(0, 0, 38));
            Box(look, "roofR", new(width / 4, 6.2f, 0), new(width * 0.62f, 0.3f, 7.6f), roof, new(0, 0, -38));
            Box(look, "gable", new(0, 5.6f, 0), new(width * 0.66f, 1.6f, 6.9f), body);
        }
        Box(look, "doors", new(0, 1.7f, -3.55f), new(width * 0.45f, 3.4f, 0.1f), DarkWood);
        // The doors' front face is at -3.60 and the bars reach -3.645, so the cross stays in front
        // of them. Moving the doors forward would bury it.
        Box(look, "cross1", new(0, 1.7f, -3.62f), new(0.25f, 4f, 0.05f), White, new(0, 0, 40));
        Box(look, "cross2", new(0, 1.7f, -3.62f), new(0.25f, 4f, 0.05f), White, new(0, 0, -40));
        if (loft) Box(look, "loft", new(0, 4.3f, -3.55f), new(1.2f, 1.2f, 0.1f), White);
    }

    /// <summary>A silo: a cylinder with a cap; <paramref name="cap"/> picks the dome or the cone.</summary>
    public void Silo(SceneObject look, Rgba body, Rgba top, float height, bool dome, int bands)
    {
        Cyl(look, "tank", new(0, height / 2, 0), new(3f, height, 3f), body);
        // The dome is centred on the tank's top edge, so half of it is sunk and 1.2 shows. The
        // cone is raised by half its 1.8 height, so its base rests on the tank.
        if (dome) Ball(look, "dome", new(0, height, 0), new(3.05f, 2.4f, 3.05f), top);
        else Cone(look, "cap", new(0, height + 0.9f, 0), new(3.3f, 1.8f, 3.3f), top);
        // Splits the height into bands + 1 equal gaps: a height of 6 with 2 bands puts rings at 2
        // and 4. Zero bands adds none.
        for (int i = 1; i <= bands; i++) Ring(look, "band" + i, new(0, height * i / (bands + 1), 0), new(3.15f, 0.25f, 3.15f), Grey);
    }

    // ------------------------------------------------------------------ small things

    public void Bench(SceneObject look, Rgba seat, Rgba legs, bool back, bool stone)
    {
        var legShape = stone ? Primitive.Cube : Primitive.Cylinder;
        Box(look, "seat", new(0, 0.55f, 0), new(2f, 0.12f, 0.6f), seat);
        foreach (float x in new[] { -0.8f, 0.8f })
            Shape(look, "leg" + (x < 0 ? "L" : "R"), legShape, new(x, 0.27f, 0), stone ? new(0.35f, 0.55f, 0.55f) : new(0.1f, 0.55f, 0.1f), legs);
        if (back)
        {
            Box(look, "back", new(0, 1.05f, 0.27f), new(2f, 0.5f, 0.08f), seat);
            foreach (float x in new[] { -0.85f, 0.85f }) Box(look, "arm" + (x < 0 ? "L" : "R"), new(x, 0.85f, 0), new(0.1f, 0.1f, 0.6f), legs);
        }
    }

    public void Tractor(SceneObject look, Rgba body, Rgba wheels, bool cabin, bool big)
    {
        // Enlarges most sizes and offsets but not all: the wheels' thickness and the exhaust's
        // length stay fixed.
        float s = big ? 1.25f : 1f;
        Box(look, "body", new(0, 1.2f * s, 0.4f), new(1.4f * s, 1f * s, 2.4f * s), body);
        Box(look, "hood", new(0, 1.1f * s, -1.2f * s), new(1.2f * s, 0.8f * s, 1.4f * s), body);
        Cyl(look, "exhaust", new(0.35f, 2f * s, -1.3f * s), new(0.15f, 1f, 0.15f), Black);
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            // The centre height is half the diameter, 0.8 against 1.6, so the wheel touches the
            // ground at either size. The turn about z lays its axis along the axle.
            Cyl(look, "rearWheel" + (x < 0 ? "L" : "R"), new(x * s, 0.8f * s, 0.8f * s), new(1.6f * s, 0.5f, 1.6f * s), wheels, new(0, 0, 90));
            Cyl(look, "frontWheel" + (x < 0 ? "L" : "R"), new(x * s * 0.8f, 0.45f * s, -1.4f * s), new(0.9f * s, 0.35f, 0.9f * s), wheels, new(0, 0, 90));
        }
        if (cabin)
        {
            Box(look, "cabinRoof", new(0, 2.9f * s, 0.6f * s), new(1.5f * s, 0.1f, 1.5f * s), White);
            // Pillars span 1.7 to 2.9 times s, from the top of the body to the cabin roof. Their z
            // values, 0 and 1.2, lie evenly around the roof's centre at 0.6.
            foreach (float x in new[] { -0.65f, 0.65f })
                foreach (float z in new[] { 0f, 1.2f })
                    Box(look, $"pillar{(x < 0 ? "L" : "R")}{(z < 0.5f ? "F" : "B")}", new(x * s, 2.3f * s, z * s), new(0.08f, 1.2f * s, 0.08f), Black);
        }
        else Box(look, "seat", new(0, 1.9f * s, 0.9f * s), new(0.6f, 0.5f, 0.5f), Black);
    }

    public void Vehicle(SceneObject look, Rgba body, Rgba cab, bool truck, bool bed)
    {
        Box(look, "chassis", new(0, 0.9f, 0), new(1.9f, 0.8f, 4.4f), body);
        // A truck's cab is shorter and further forward, with its front at -1.6 instead of -1.3.
        // The windscreen sits 0.02 beyond either one, so its two positions must follow the cab's.
        Box(look, "cab", new(0, 1.7f, truck ? -0.7f : 0), new(1.8f, 0.9f, truck ? 1.8f : 2.6f), cab);
        Box(look, "windscreen", new(0, 1.75f, truck ? -1.62f : -1.32f), new(1.6f, 0.7f, 0.05f), C(170, 210, 240));
        // The bed covers z from 0.6 to 2.2, ending level with the chassis. The truck cab stops at
        // 0.2, but the long cab reaches 1.3, so the bed belongs with the truck form.
        if (bed) Box(look, "bed", new(0, 1.45f, 1.4f), new(1.9f, 0.3f, 1.6f), DarkWood);
        foreach (float x in new[] { -0.95f, 0.95f })
            foreach (float z in new[] { -1.4f, 1.4f })
                Cyl(look, $"wheel{(x < 0 ? "L" : "R")}{(z < 0 ? "F" : "B")}", new(x, 0.45f, z), new(0.9f, 0.3f, 0.9f), Black, new(0, 0, 90));
    }

    public void Cart(SceneObject look, Rgba box, Rgba wheels, int wheelCount, bool shaft)
    {
        Box(look, "box", new(0, 1.1f, 0), new(1.6f, 0.7f, 2.4f), box);
        // Only 2 means a single axle in the middle; any other count gives two axles and four
        // wheels.
        float[] zs = wheelCount == 2 ? new[] { 0f } : new[] { -0.8f, 0.8f };
        foreach (float x in new[] { -0.9f, 0.9f })
            foreach (float z in zs)
                Ring(look, $"wheel{(x < 0 ? "L" : "R")}{z}", new(x, 0.7f, z), new(1.4f, 0.3f, 1.4f), wheels, new(0, 0, 90));
        // At 80 degrees the poles lie almost flat, reaching from about z -2.9 to -1.1, which takes
        // them just inside the box front at -1.2.
        if (shaft)
            foreach (float x in new[] { -0.5f, 0.5f })
                Cyl(look, "shaft" + (x < 0 ? "L" : "R"), new(x, 0.9f, -2f), new(0.1f, 1.8f, 0.1f), wheels, new(80, 0, 0));
    }

    public void Boat(SceneObject look, Rgba hull, Rgba trim, bool sail, bool motor, bool canopy)
    {
        Box(look, "hull", new(0, 0.25f, 0), new(1.3f, 0.5f, 3f), hull);
        // Laid along z, the cone's 0.8 length runs from -2.3 to -1.5, where the hull starts. Its z
        // size of 0.5 becomes the height and matches the hull.
        Cone(look, "bow", new(0, 0.25f, -1.9f), new(1.3f, 0.8f, 0.5f), hull, new(-90, 0, 0));
        Box(look, "rim", new(0, 0.52f, 0), new(1.35f, 0.06f, 3.05f), trim);
        Box(look, "seat", new(0, 0.45f, 0.3f), new(1.2f, 0.08f, 0.4f), trim);
        if (sail)
        {
            Cyl(look, "mast", new(0, 2f, -0.3f), new(0.1f, 3.5f, 0.1f), DarkWood);
            Box(look, "sail", new(0, 2.1f, 0.3f), new(0.05f, 2.6f, 1.3f), White);
        }
        if (motor) Box(look, "motor", new(0, 0.7f, 1.6f), new(0.4f, 0.7f, 0.4f), Black);
        if (canopy)
        {
            Box(look, "canopy", new(0, 1.7f, 0.2f), new(1.4f, 0.08f, 1.6f), trim);
            // The poles run from 0.5, at the rim, up to the canopy's centre at 1.7.
            foreach (float x in new[] { -0.6f, 0.6f }) Cyl(look, "pole" + (x < 0 ? "L" : "R"), new(x, 1.1f, 0.2f), new(0.06f, 1.2f, 0.06f), DarkWood);
        }
    }

    public void Tree(SceneObject look, Rgba crown, Rgba trunk, float height, bool pine, bool fruit)
    {
        // The trunk ends at 0.6 of the height. A pine crown scales with the height, from 0.4 to
        // 1.1 of it, whereas the round crown is always 2.4 tall and would touch the ground at a
        // height of 1.6.
        Cyl(look, "trunk", new(0, height * 0.3f, 0), new(0.45f, height * 0.6f, 0.45f), trunk);
        if (pine) Cone(look, "crown", new(0, height * 0.75f, 0), new(2.6f, height * 0.7f, 2.6f), crown);
        else Ball(look, "crown", new(0, height * 0.75f, 0), new(2.8f, 2.4f, 2.8f), crown);
        if (fruit)
            for (int i = 0; i < 5; i++)
            {
                // Five steps of 72 degrees close the circle, converted to radians for Cos and Sin.
                // Odd-numbered apples hang 0.5 higher than even ones.
                float a = i * 72 * MathF.PI / 180;
                Ball(look, "apple" + i, new(MathF.Cos(a) * 1.2f, height * 0.7f + (i % 2) * 0.5f, MathF.Sin(a) * 1.2f), new(0.3f), Apple);
            }
    }

    public void Scarecrow(SceneObject look, Rgba shirt, Rgba head, bool hat, bool armsUp)
    {
        Cyl(look, "pole", new(0, 1.2f, 0), new(0.12f, 2.4f, 0.12f), DarkWood);
        // At 90 the bar is level. At 60 the whole bar tilts, so one end rises to about 2.35 while
        // the other drops to 1.25.
        Cyl(look, "crossbar", new(0, 1.8f, 0), new(0.1f, 2.2f, 0.1f), DarkWood, new(0, 0, armsUp ? 60 : 90));
        Box(look, "shirt", new(0, 1.6f, 0), new(0.8f, 0.9f, 0.4f), shirt);
        Ball(look, "head", new(0, 2.4f, 0), new(0.55f), head);
        if (hat)
        {
            Cyl(look, "brim", new(0, 2.65f, 0), new(0.9f, 0.05f, 0.9f), Straw);
            Cone(look, "crown", new(0, 2.85f, 0), new(0.45f, 0.4f, 0.45f), Straw);
        }
    }

    public void Well(SceneObject look, Rgba wall, Rgba roof, bool roofed, bool pump)
    {
        Cyl(look, "wall", new(0, 0.5f, 0), new(1.8f, 1f, 1.8f), wall);
        Cyl(look, "water", new(0, 0.95f, 0), new(1.4f, 0.05f, 1.4f), Water);
        if (roofed)
        {
            // The posts start at 0.5, inside the wall, and end at 2.5, just within the roof cone,
            // whose base is at 2.45.
            foreach (float x in new[] { -0.8f, 0.8f }) Cyl(look, "post" + (x < 0 ? "L" : "R"), new(x, 1.5f, 0), new(0.12f, 2f, 0.12f), DarkWood);
            Cone(look, "roof", new(0, 2.9f, 0), new(2.4f, 0.9f, 2.4f), roof);
            Cyl(look, "winch", new(0, 2.2f, 0), new(0.18f, 1.6f, 0.18f), DarkWood, new(0, 0, 90));
        }
        if (pump)
        {
            Box(look, "pump", new(0.9f, 1.1f, 0), new(0.3f, 1.2f, 0.3f), Steel);
            Box(look, "handle", new(0.9f, 1.7f, -0.3f), new(0.08f, 0.08f, 0.8f), Black, new(20, 0, 0));
        }
    }

    public void Fountain(SceneObject look, Rgba stone, int tiers, bool statue)
    {
        Cyl(look, "basin", new(0, 0.35f, 0), new(3.6f, 0.7f, 3.6f), stone);
        Cyl(look, "pool", new(0, 0.72f, 0), new(3.1f, 0.05f, 3.1f), Water);
        // The basin counts as the first tier, so 3 tiers add two levels here and 1 adds none. For
        // t = 1 the stem runs from 0.7 to 1.6 and carries a disc 1.6 wide; for t = 2 the disc is
        // at 2.5 and about 1.07 wide.
        for (int t = 1; t < tiers; t++)
        {
            Cyl(look, "stem" + t, new(0, 0.7f + t * 0.9f - 0.45f, 0), new(0.35f, 0.9f, 0.35f), stone);
            Cyl(look, "tier" + t, new(0, 0.7f + t * 0.9f, 0), new(3.2f / (t + 1), 0.25f, 3.2f / (t + 1)), stone);
        }
        if (statue) Ball(look, "statue", new(0, 0.7f + tiers * 0.9f, 0), new(0.6f, 0.9f, 0.6f), White);
    }

    public void Bridge(SceneObject look, Rgba deck, Rgba rail, bool arched, bool stone)
    {
        if (arched) Cyl(look, "arch", new(0, 0, 0), new(5.5f, 2.8f, 2.5f), stone ? Stone : deck, new(0, 0, 90));
        // With stone set, the deck colour is ignored, but the rails keep their own.
        Box(look, "deck", new(0, arched ? 1.45f : 0.6f, 0), new(7f, 0.25f, 2.6f), stone ? Stone : deck);
        foreach (float z in new[] { -1.2f, 1.2f })
        {
            Box(look, "rail" + (z < 0 ? "F" : "B"), new(0, arched ? 2.3f : 1.4f, z), new(7f, 0.12f, 0.12f), rail);
            // Posts rise from the deck to the rail, 1.45 to 2.35 when arched and 0.55 to 1.45 when
            // flat, so deck, post and rail heights must move together. The x value in the name
            // tells the three posts on a side apart.
            foreach (float x in new[] { -3.2f, 0f, 3.2f })
                Box(look, $"post{(z < 0 ? "F" : "B")}{x}", new(x, arched ? 1.9f : 1f, z), new(0.15f, 0.9f, 0.15f), rail);
        }
    }
}
