using System.Globalization;
using System.Numerics;
using System.Text;
using NukoFarm.Game.Characters;
using NukoFarm.Platform.Animation;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Tests.Presentation.Characters;

/// <summary>
/// A model made from the pieces an earlier model of its look wrote is the model worked out afresh: the same
/// pieces, bound to its own bones, standing at the same places to the bit, whatever became of the earlier one.
/// </summary>
public class CharacterModelRecipeTests
{
    public static IEnumerable<object[]> Looks =>
        CharacterLooks.All.Select(l => new object[] { l.Character }).Concat(CharacterLooks.Dogs.Select(d => new object[] { "dog:" + d.Breed }));

    private static SceneObject Make(string look, PieceRecipes recipes, Scene scene) =>
        look.StartsWith("dog:", StringComparison.Ordinal)
            ? CharacterModelBuilder.BuildDog(scene, null, "Model", CharacterLooks.Dogs.Single(d => "dog:" + d.Breed == look), null, ClipLibrary.Empty, recipes)
            : CharacterModelBuilder.Build(scene, null, "Model", CharacterLooks.Of(look)!, null, ClipLibrary.Empty, true, recipes);

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_model_made_from_its_looks_written_pieces_is_the_model_worked_out_afresh(string look)
    {
        var recipes = new PieceRecipes();
        var first = Make(look, recipes, Scene.Detached());
        Assert.Equal(1, recipes.Count);
        // What a game does to its model after the build, posing and moving its pieces, reaches no later model.
        foreach (var piece in first.GetComponentsInChildren<RigBinding>(includeInactive: true))
        {
            piece.Transform.LocalPosition += new Vector3(1, 2, 3);
            piece.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            piece.Bone!.Transform.LocalScale *= 2;
        }
        first.Destroy();

        var replayed = Make(look, recipes, Scene.Detached());
        var afresh = Make(look, new PieceRecipes(), Scene.Detached());

        Assert.Equal(Describe(afresh), Describe(replayed));
        Assert.All(replayed.GetComponentsInChildren<RigBinding>(includeInactive: true),
            b => Assert.Same(replayed.Find(CharacterModelBuilder.RigName), Rig(b.Bone!)));
    }

    private static SceneObject? Rig(SceneObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
            if (x.Name == CharacterModelBuilder.RigName) return x;
        return null;
    }

    // The tree as text: names in order, each place, turn and size to the bit, and what each piece is and is bound to.
    private static string Describe(SceneObject model)
    {
        var text = new StringBuilder();
        void Walk(SceneObject o, int depth)
        {
            var t = o.Transform;
            text.Append(' ', depth).Append(o.Name).Append(' ').Append(Bits(t.LocalPosition.X, t.LocalPosition.Y, t.LocalPosition.Z))
                .Append(Bits(t.LocalRotation.X, t.LocalRotation.Y, t.LocalRotation.Z, t.LocalRotation.W)).Append(Bits(t.LocalScale.X, t.LocalScale.Y, t.LocalScale.Z));
            if (o.GetComponent<Model3D>() is { } m) text.Append(" shape ").Append(m.ModelName).Append(' ').Append(m.Color);
            if (o.GetComponent<RigBinding>() is { } b) text.Append(" bone ").Append(b.Bone?.Name).Append(' ').Append(b.Offset);
            text.Append('\n');
            foreach (var c in o.Children) Walk(c, depth + 1);
        }
        Walk(model, 0);
        return text.ToString();
    }

    private static string Bits(params float[] values) =>
        string.Join(",", values.Select(v => BitConverter.SingleToInt32Bits(v).ToString("x8", CultureInfo.InvariantCulture))) + ";";
}
