using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Numerics;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Characters;

/// <summary>
/// Makes the character and dog models from spheres, cubes, cylinders, cones and tori bound to a shared rig. A
/// character's model has four children: 0 the face (its mouth reshaped by the mouth layer), 1 the body, 2 the
/// rig, 3 the hair with ears or hat. Every piece is a unit shape, so the meshes are made once by the host and
/// serve every model; the models are one unit tall before their character's height and the scene's scale.
/// Nothing here needs a window: bounds, children and names are all there headless.
/// </summary>
public static class CharacterModelBuilder
{
    public const string FaceName = "Face", BodyName = "Body", RigName = "Rig", HairName = "Hair";
    public const string HumanoidClips = "Humanoid", DogClips = "Dog";

    private static readonly Rgba Black = new(0.08f, 0.08f, 0.1f, 1f), White = new(0.97f, 0.97f, 0.97f, 1f);
    private static readonly Rgba MouthRed = new(0.75f, 0.2f, 0.25f, 1f);

    /// <summary>The humanoid rig's bones: name, parent, place under the parent.</summary>
    public static readonly IReadOnlyList<(string Bone, string? Parent, Vector3 At)> Humanoid = new (string, string?, Vector3)[]
    {
        ("Hips", null, new(0, 0.48f, 0)),
        ("Spine", "Hips", new(0, 0.06f, 0)), ("Chest", "Spine", new(0, 0.14f, 0)), ("Neck", "Chest", new(0, 0.12f, 0)),
        ("Head", "Neck", new(0, 0.05f, 0)), ("Jaw", "Head", new(0, 0.07f, 0.125f)),
        ("UpperArm_L", "Chest", new(-0.13f, 0.09f, 0)), ("LowerArm_L", "UpperArm_L", new(0, -0.15f, 0)), ("Hand_L", "LowerArm_L", new(0, -0.14f, 0)),
        ("UpperArm_R", "Chest", new(0.13f, 0.09f, 0)), ("LowerArm_R", "UpperArm_R", new(0, -0.15f, 0)), ("Hand_R", "LowerArm_R", new(0, -0.14f, 0)),
        ("UpperLeg_L", "Hips", new(-0.065f, -0.02f, 0)), ("LowerLeg_L", "UpperLeg_L", new(0, -0.22f, 0)),
        ("UpperLeg_R", "Hips", new(0.065f, -0.02f, 0)), ("LowerLeg_R", "UpperLeg_R", new(0, -0.22f, 0)),
        ("Tail", "Hips", new(0, 0.02f, -0.09f)),
    };

    /// <summary>The dog rig's bones, for a dog standing on four legs and facing +z.</summary>
    public static readonly IReadOnlyList<(string Bone, string? Parent, Vector3 At)> Quadruped = new (string, string?, Vector3)[]
    {
        ("Hips", null, new(0, 0.32f, -0.16f)), ("Chest", "Hips", new(0, 0.02f, 0.3f)), ("Neck", "Chest", new(0, 0.08f, 0.06f)),
        ("Head", "Neck", new(0, 0.1f, 0.05f)), ("Jaw", "Head", new(0, -0.04f, 0.14f)),
        ("Ear_L", "Head", new(-0.06f, 0.08f, 0)), ("Ear_R", "Head", new(0.06f, 0.08f, 0)),
        ("Leg_FL", "Chest", new(-0.07f, -0.06f, 0)), ("Leg_FR", "Chest", new(0.07f, -0.06f, 0)),
        ("Leg_BL", "Hips", new(-0.07f, -0.04f, 0)), ("Leg_BR", "Hips", new(0.07f, -0.04f, 0)),
        ("Tail", "Hips", new(0, 0.06f, -0.06f)),
    };

    /// <summary>A character's model under a parent, named for the scene; its animator plays the graph named.</summary>
    /// <remarks>Without a controller of its own (<paramref name="ownController"/> false) the model is driven by its holder's.</remarks>
    public static SceneObject Build(Scene scene, SceneObject? parent, string name, CharacterLook look, AnimatorGraph? graph, ClipLibrary clips, bool ownController = true) =>
        Build(scene, parent, name, look, graph, clips, ownController, PieceRecipes.Shared);

    internal static SceneObject Build(Scene scene, SceneObject? parent, string name, CharacterLook look, AnimatorGraph? graph, ClipLibrary clips, bool ownController, PieceRecipes recipes)
    {
        var (model, face, body, rig, hair, kit) = Frame(scene, parent, name, Humanoid, look.Height, recipes, look);
        if (kit.Replayed) return Finish(model, rig, graph, clips, look.Height, ownController);

        kit.Piece(face, "head", "Head", Primitive.Sphere, new(0, 0.1f, 0), new(0.27f, 0.27f, 0.26f), look.Skin);
        kit.Piece(face, "eye_L", "Head", Primitive.Sphere, new(-0.05f, 0.12f, 0.118f), new(0.04f, 0.05f, 0.02f), Black);
        kit.Piece(face, "eye_R", "Head", Primitive.Sphere, new(0.05f, 0.12f, 0.118f), new(0.04f, 0.05f, 0.02f), Black);
        kit.Piece(face, "mouth", "Jaw", Primitive.Sphere, Vector3.Zero, new(0.06f, 0.018f, 0.02f), MouthRed);
        kit.Piece(face, "cheek_L", "Head", Primitive.Sphere, new(-0.085f, 0.075f, 0.1f), new(0.04f, 0.025f, 0.01f), Rgba.Lerp(look.Skin, MouthRed, 0.35f));
        kit.Piece(face, "cheek_R", "Head", Primitive.Sphere, new(0.085f, 0.075f, 0.1f), new(0.04f, 0.025f, 0.01f), Rgba.Lerp(look.Skin, MouthRed, 0.35f));

        kit.Piece(body, "torso", "Chest", Primitive.Cylinder, new(0, -0.06f, 0), new(0.22f, 0.27f, 0.15f), look.Outfit);
        kit.Piece(body, "hips", "Hips", Primitive.Sphere, new(0, 0.01f, 0), new(0.2f, 0.1f, 0.14f), look.Trousers);
        foreach (var side in new[] { "_L", "_R" })
        {
            kit.Piece(body, "upperArm" + side, "UpperArm" + side, Primitive.Cylinder, new(0, -0.075f, 0), new(0.06f, 0.16f, 0.06f), look.Outfit);
            kit.Piece(body, "lowerArm" + side, "LowerArm" + side, Primitive.Cylinder, new(0, -0.07f, 0), new(0.05f, 0.15f, 0.05f), look.Skin);
            kit.Piece(body, "hand" + side, "Hand" + side, Primitive.Sphere, new(0, -0.02f, 0), new(0.06f, 0.06f, 0.06f), look.Skin);
            kit.Piece(body, "upperLeg" + side, "UpperLeg" + side, Primitive.Cylinder, new(0, -0.11f, 0), new(0.08f, 0.23f, 0.08f), look.Trousers);
            kit.Piece(body, "lowerLeg" + side, "LowerLeg" + side, Primitive.Cylinder, new(0, -0.11f, 0), new(0.065f, 0.22f, 0.065f), look.Trousers);
            kit.Piece(body, "foot" + side, "LowerLeg" + side, Primitive.Cube, new(0, -0.23f, 0.03f), new(0.08f, 0.04f, 0.13f), Black);
        }

        // Hair first, then what the character wears on its head.
        kit.Piece(hair, "hair", "Head", Primitive.Sphere, new(0, 0.14f, -0.02f), new(0.285f, 0.22f, 0.27f), look.Hair);
        kit.Piece(hair, "fringe", "Head", Primitive.Sphere, new(0, 0.2f, 0.07f), new(0.22f, 0.08f, 0.12f), look.Hair);
        Marks(kit, hair, body, look);
        kit.Keep();
        return Finish(model, rig, graph, clips, look.Height, ownController);
    }

    private static void Marks(Kit kit, SceneObject hair, SceneObject body, CharacterLook look)
    {
        var m = look.Marks;
        if (m.HasFlag(CharacterMark.CatEars))
            foreach (float x in new[] { -0.08f, 0.08f })
            {
                kit.Piece(hair, x < 0 ? "ear_L" : "ear_R", "Head", Primitive.Cone, new(x, 0.27f, 0), new(0.08f, 0.1f, 0.05f), look.Hair, new(0, 0, x < 0 ? 15 : -15));
                kit.Piece(hair, x < 0 ? "earInside_L" : "earInside_R", "Head", Primitive.Cone, new(x, 0.265f, 0.015f), new(0.045f, 0.07f, 0.03f), new Rgba(1f, 0.75f, 0.8f, 1f), new(0, 0, x < 0 ? 15 : -15));
            }
        if (m.HasFlag(CharacterMark.StripedTail))
            for (int i = 0; i < 5; i++)
                kit.Piece(body, "tail" + i, "Tail", Primitive.Cylinder, new(0, 0.035f * i, -0.025f * i), new(0.035f, 0.04f, 0.035f), i % 2 == 0 ? look.Hair : White, new(-35, 0, 0));
        if (m.HasFlag(CharacterMark.StrawHat))
        {
            var straw = new Rgba(0.93f, 0.8f, 0.4f, 1f);
            kit.Piece(hair, "hatBrim", "Head", Primitive.Cylinder, new(0, 0.23f, 0), new(0.5f, 0.015f, 0.5f), straw);
            kit.Piece(hair, "hatCrown", "Head", Primitive.Cylinder, new(0, 0.28f, 0), new(0.24f, 0.09f, 0.24f), straw);
            kit.Piece(hair, "hatBand", "Head", Primitive.Torus, new(0, 0.25f, 0), new(0.25f, 0.04f, 0.25f), new Rgba(0.75f, 0.2f, 0.2f, 1f));
        }
        if (m.HasFlag(CharacterMark.RoundEars))
            foreach (float x in new[] { -0.11f, 0.11f })
                kit.Piece(hair, x < 0 ? "ear_L" : "ear_R", "Head", Primitive.Sphere, new(x, 0.25f, 0), new(0.1f, 0.1f, 0.03f), look.Hair);
        if (m.HasFlag(CharacterMark.RedScarf))
        {
            var red = new Rgba(0.85f, 0.12f, 0.12f, 1f);
            kit.Piece(body, "scarf", "Neck", Primitive.Torus, new(0, -0.01f, 0), new(0.2f, 0.07f, 0.18f), red);
            kit.Piece(body, "scarfEnd", "Chest", Primitive.Cube, new(0.05f, 0.02f, 0.085f), new(0.05f, 0.12f, 0.02f), red, new(0, 0, 10));
        }
        if (m.HasFlag(CharacterMark.ConeHat))
        {
            var purple = new Rgba(0.5f, 0.2f, 0.7f, 1f);
            kit.Piece(hair, "hatBrim", "Head", Primitive.Cylinder, new(0, 0.22f, 0), new(0.42f, 0.015f, 0.42f), purple);
            kit.Piece(hair, "hatCone", "Head", Primitive.Cone, new(0, 0.38f, -0.02f), new(0.24f, 0.32f, 0.24f), purple, new(-8, 0, 0));
        }
        if (m.HasFlag(CharacterMark.TwoBuns))
            foreach (float x in new[] { -0.12f, 0.12f })
                kit.Piece(hair, x < 0 ? "bun_L" : "bun_R", "Head", Primitive.Sphere, new(x, 0.24f, -0.02f), new(0.1f, 0.1f, 0.1f), look.Hair);
        if (m.HasFlag(CharacterMark.Beard))
            kit.Piece(body, "beard", "Jaw", Primitive.Cone, new(0, -0.04f, -0.01f), new(0.16f, 0.11f, 0.08f), look.Hair, new(180, 0, 0));
        if (m.HasFlag(CharacterMark.Guitar))
        {
            var wood = new Rgba(0.7f, 0.42f, 0.2f, 1f);
            kit.Piece(body, "guitarBody", "Chest", Primitive.Sphere, new(0.02f, -0.12f, 0.1f), new(0.16f, 0.18f, 0.05f), wood, new(0, 0, 35));
            kit.Piece(body, "guitarHole", "Chest", Primitive.Sphere, new(0.02f, -0.11f, 0.126f), new(0.04f, 0.04f, 0.01f), Black);
            kit.Piece(body, "guitarNeck", "Chest", Primitive.Cube, new(0.12f, 0.0f, 0.1f), new(0.03f, 0.26f, 0.02f), Rgba.Lerp(wood, Black, 0.4f), new(0, 0, 55));
        }
        if (m.HasFlag(CharacterMark.BlackHood))
        {
            kit.Piece(hair, "hood", "Head", Primitive.Sphere, new(0, 0.11f, -0.025f), new(0.32f, 0.32f, 0.3f), Black);
            kit.Piece(hair, "hoodTip", "Head", Primitive.Cone, new(0, 0.25f, -0.12f), new(0.12f, 0.16f, 0.12f), Black, new(-50, 0, 0));
        }
        if (m.HasFlag(CharacterMark.Diamond))
        {
            var blue = new Rgba(0.55f, 0.85f, 1f, 0.9f);
            kit.Piece(body, "diamondTop", "Hand_R", Primitive.Cone, new(0, -0.07f, 0.02f), new(0.09f, 0.04f, 0.09f), blue);
            kit.Piece(body, "diamondBottom", "Hand_R", Primitive.Cone, new(0, -0.115f, 0.02f), new(0.09f, 0.06f, 0.09f), blue, new(180, 0, 0));
        }
        if (m.HasFlag(CharacterMark.HornedHelmet))
        {
            var steel = new Rgba(0.65f, 0.67f, 0.72f, 1f);
            var horn = new Rgba(0.95f, 0.92f, 0.82f, 1f);
            kit.Piece(hair, "helmet", "Head", Primitive.Sphere, new(0, 0.17f, 0), new(0.3f, 0.2f, 0.29f), steel);
            kit.Piece(hair, "helmetRim", "Head", Primitive.Torus, new(0, 0.13f, 0), new(0.3f, 0.05f, 0.29f), Rgba.Lerp(steel, Black, 0.3f));
            foreach (float x in new[] { -0.15f, 0.15f })
                kit.Piece(hair, x < 0 ? "horn_L" : "horn_R", "Head", Primitive.Cone, new(x, 0.25f, 0), new(0.06f, 0.16f, 0.06f), horn, new(0, 0, x < 0 ? 40 : -40));
        }
    }

    /// <summary>A dog of one breed: body, head with snout and ears, four legs and a tail on its own rig.</summary>
    public static SceneObject BuildDog(Scene scene, SceneObject? parent, string name, DogLook look, AnimatorGraph? graph, ClipLibrary clips) =>
        BuildDog(scene, parent, name, look, graph, clips, PieceRecipes.Shared);

    internal static SceneObject BuildDog(Scene scene, SceneObject? parent, string name, DogLook look, AnimatorGraph? graph, ClipLibrary clips, PieceRecipes recipes)
    {
        var (model, face, body, rig, ears, kit) = Frame(scene, parent, name, Quadruped, look.Size, recipes, look);
        if (kit.Replayed) return Finish(model, rig, graph, clips, look.Size, true);
        kit.Piece(body, "trunk", "Hips", Primitive.Sphere, new(0, 0.02f, 0.15f), new(0.2f, 0.19f, 0.45f), look.Coat);
        kit.Piece(body, "chestPatch", "Chest", Primitive.Sphere, new(0, -0.02f, 0.05f), new(0.15f, 0.14f, 0.12f), look.Patch);
        foreach (var leg in new[] { "Leg_FL", "Leg_FR", "Leg_BL", "Leg_BR" })
        {
            kit.Piece(body, leg, leg, Primitive.Cylinder, new(0, -0.13f, 0), new(0.065f, 0.26f, 0.065f), look.Coat);
            kit.Piece(body, leg + "_paw", leg, Primitive.Sphere, new(0, -0.26f, 0.015f), new(0.075f, 0.04f, 0.09f), look.Patch);
        }
        kit.Piece(body, "tail", "Tail", Primitive.Cylinder, new(0, 0.06f, -0.02f), new(0.04f, 0.14f, 0.04f), look.Coat, new(look.CurledTail ? -10 : -50, 0, 0));
        kit.Piece(face, "head", "Head", Primitive.Sphere, Vector3.Zero, new(0.19f, 0.18f, 0.19f), look.Coat);
        kit.Piece(face, "snout", "Head", Primitive.Sphere, new(0, -0.03f, 0.11f), new(0.11f, 0.09f, 0.14f), look.Patch);
        kit.Piece(face, "nose", "Head", Primitive.Sphere, new(0, -0.01f, 0.18f), new(0.04f, 0.03f, 0.03f), Black);
        kit.Piece(face, "eye_L", "Head", Primitive.Sphere, new(-0.05f, 0.03f, 0.085f), new(0.03f, 0.035f, 0.02f), Black);
        kit.Piece(face, "eye_R", "Head", Primitive.Sphere, new(0.05f, 0.03f, 0.085f), new(0.03f, 0.035f, 0.02f), Black);
        kit.Piece(face, "mouth", "Jaw", Primitive.Sphere, Vector3.Zero, new(0.07f, 0.015f, 0.05f), MouthRed);
        foreach (var ear in new[] { "Ear_L", "Ear_R" })
        {
            bool left = ear == "Ear_L";
            if (look.UprightEars)
                kit.Piece(ears, ear, ear, Primitive.Cone, new(0, 0.04f, 0), new(0.07f, 0.1f, 0.04f), look.Coat, new(0, 0, left ? 12 : -12));
            else
                kit.Piece(ears, ear, ear, Primitive.Sphere, new(left ? -0.03f : 0.03f, -0.05f, 0), new(0.05f, 0.13f, 0.08f), Rgba.Lerp(look.Coat, Black, 0.15f));
        }
        kit.Keep();
        return Finish(model, rig, graph, clips, look.Size, true);
    }

    // The model and its four children in their order: face, body, rig, hair (or ears).
    // A look met before in this process has its pieces made from its recipe at once.
    private static (SceneObject Model, SceneObject Face, SceneObject Body, SceneObject Rig, SceneObject Hair, Kit Kit) Frame(
        Scene scene, SceneObject? parent, string name, IReadOnlyList<(string Bone, string? Parent, Vector3 At)> bones, float size, PieceRecipes recipes, object look)
    {
        var model = scene.CreateObject(name, parent);
        var face = scene.CreateObject(FaceName, model);
        var body = scene.CreateObject(BodyName, model);
        var (rig, made) = Rig(scene, model, bones, size);
        var hair = scene.CreateObject(HairName, model);
        var kit = new Kit(scene, rig, made, [face, body, hair], recipes, look);
        kit.Replay();
        return (model, face, body, rig, hair, kit);
    }

    private static SceneObject Finish(SceneObject model, SceneObject rig, AnimatorGraph? graph, ClipLibrary clips, float height, bool ownController)
    {
        if (ownController)
        {
            var animator = model.AddComponent(new Animator { Rig = rig, Clips = clips });
            if (graph is not null) animator.UseGraph(graph);
        }
        Bounds(model, height);
        return model;
    }

    private static (SceneObject Rig, Dictionary<string, SceneObject> Bones) Rig(Scene scene, SceneObject model, IReadOnlyList<(string Bone, string? Parent, Vector3 At)> bones, float size)
    {
        var rig = scene.CreateObject(RigName, model);
        rig.Transform.LocalScale = new Vector3(size);
        var made = new Dictionary<string, SceneObject>(bones.Count);
        foreach (var (bone, parent, at) in bones)
        {
            var o = scene.CreateObject(bone, parent is null ? rig : made[parent]);
            o.Transform.LocalPosition = at;
            made[bone] = o;
        }
        return (rig, made);
    }

    // A whole-model box for the pointer: the model's height on the ground, half as wide.
    private static void Bounds(SceneObject model, float height)
    {
        model.AddComponent(new ModelBounds { Center = new Vector3(0, height / 2, 0), Size = new Vector3(height * 0.55f, height, height * 0.4f) });
    }

    private sealed class Kit(Scene scene, SceneObject rig, Dictionary<string, SceneObject> bones, SceneObject[] parts, PieceRecipes recipes, object look)
    {
        private List<PieceRecipe>? _written;

        /// <summary>Whether the pieces were made from the look's recipe; if not, <see cref="Piece"/> writes it.</summary>
        public bool Replayed { get; private set; }

        public void Replay()
        {
            if (!recipes.TryGet(look, out var pieces))
            {
                _written = new();
                return;
            }
            // The recipe says how many pieces each part takes: room for them at once rather than a list regrown.
            Span<int> perPart = stackalloc int[parts.Length];
            foreach (var p in pieces) perPart[p.Part]++;
            for (int i = 0; i < parts.Length; i++)
                if (perPart[i] > 0) parts[i].EnsureChildCapacity(parts[i].ChildCount + perPart[i]);
            foreach (var p in pieces)
            {
                var piece = Make(parts[p.Part], p.Name, p.Bone, p.Shape, p.Colour, p.Offset);
                piece.Transform.LocalPosition = p.Position;
                piece.Transform.LocalRotation = p.Rotation;
                piece.Transform.LocalScale = p.Scale;
            }
            Replayed = true;
        }

        /// <summary>One unit shape bound to a bone, standing at a place in the bone's space, scaled and turned there.</summary>
        public void Piece(SceneObject under, string name, string bone, string shape, Vector3 at, Vector3 size, Rgba colour, Vector3 turn = default)
        {
            var offset = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(Transform.FromEuler(turn)) * Matrix4x4.CreateTranslation(at);
            var piece = Make(under, name, bone, shape, colour, offset);
            var t = piece.Transform;
            // Kept as the bone gives it, before the transform evens the turn out, so a replay evens out the same numbers.
            if (piece.GetComponent<RigBinding>()!.TryPlace(under.Parent!, out var position, out var rotation, out var scale))
            {
                t.LocalPosition = position;
                t.LocalRotation = rotation;
                t.LocalScale = scale;
            }
            else (position, rotation, scale) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
            _written?.Add(new PieceRecipe(Array.IndexOf(parts, under), name, bone, shape, colour, offset, position, rotation, scale));
        }

        /// <summary>Hands the pieces written to the recipes, for the next model of the same look.</summary>
        public void Keep()
        {
            if (_written is not null) recipes.Keep(look, _written.ToImmutableArray());
        }

        private SceneObject Make(SceneObject under, string name, string bone, string shape, Rgba colour, Matrix4x4 offset)
        {
            var piece = scene.CreateObject(name, under);
            piece.AddComponent(new Model3D { ModelName = shape, Color = colour });
            piece.AddComponent(new RigBinding { Bone = bones.GetValueOrDefault(bone) ?? rig, Offset = offset });
            return piece;
        }
    }
}

/// <summary>One piece of a look's model: the part it hangs under, its name, bone, shape, colour and offset, and its place at rest.</summary>
internal readonly record struct PieceRecipe(int Part, string Name, string Bone, string Shape, Rgba Colour, Matrix4x4 Offset, Vector3 Position, Quaternion Rotation, Vector3 Scale);

/// <summary>
/// The pieces of every look, written by the first model of that look made in the process and followed by every
/// later one, so a try's fresh game does not work its models out again. Only values are kept: a game's models,
/// posed or destroyed, never reach another game's.
/// </summary>
internal sealed class PieceRecipes
{
    private readonly ConcurrentDictionary<object, ImmutableArray<PieceRecipe>> _byLook = new();

    public static PieceRecipes Shared { get; } = new();

    public bool TryGet(object look, out ImmutableArray<PieceRecipe> pieces) => _byLook.TryGetValue(look, out pieces);

    public void Keep(object look, ImmutableArray<PieceRecipe> pieces) => _byLook.TryAdd(look, pieces);

    public int Count => _byLook.Count;

    /// <summary>Drops every recipe, so the next models of the process are worked out afresh.</summary>
    public void Forget() => _byLook.Clear();
}

/// <summary>The box a whole model takes, in its own space, for hits and for tests of what stands where.</summary>
public sealed class ModelBounds : Component
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; }
}
