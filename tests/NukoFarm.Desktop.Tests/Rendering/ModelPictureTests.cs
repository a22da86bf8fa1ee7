using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>A power's model without a mesh is drawn as the power's picture, turned the way the model is and seen straight on.</summary>
public class ModelPictureTests
{
    // 96 pixels a unit, world origin at the middle of a 540 × 960 window.
    private static readonly FlatView View = new(Vector2.Zero, new Vector2(270, 480), 96);

    private static Quaternion Euler(float x, float y, float z) => Transform.FromEuler(new Vector3(x, y, z));

    /// <summary>corners TL BL BR TR in pixels, rounded; the winding's sign (-1 drawn, 1 back, 0 edge-on).</summary>
    [Theory]
    [InlineData("at rest it covers the plain picture's square", 0f, 0f, 0f, 1f, "222 432 | 222 528 | 318 528 | 318 432", -1)]
    [InlineData("a pulse grows it about its centre", 0f, 0f, 0f, 1.5f, "198 408 | 198 552 | 342 552 | 342 408", -1)]
    [InlineData("a half turn about y narrows it to half its width", 0f, 60f, 0f, 1f, "246 432 | 246 528 | 294 528 | 294 432", -1)]
    [InlineData("a quarter turn about y shows it edge-on", 0f, 90f, 0f, 1f, "270 432 | 270 528 | 270 528 | 270 432", 0)]
    [InlineData("past a quarter turn it shows its back, mirrored", 0f, 180f, 0f, 1f, "318 432 | 318 528 | 222 528 | 222 432", 1)]
    [InlineData("leaning back about x makes it shorter", 60f, 0f, 0f, 1f, "222 456 | 222 504 | 318 504 | 318 456", -1)]
    [InlineData("a turn about z turns it counter-clockwise", 0f, 0f, 90f, 1f, "222 528 | 318 528 | 318 432 | 222 432", -1)]
    public void The_picture_follows_the_model_s_rotation_and_scale(string why, float x, float y, float z, float scale, string expected, int winding)
    {
        var quad = ModelPicture.Project(Vector2.One, Vector3.Zero, Euler(x, y, z), new Vector3(scale), View);

        string got = string.Join(" | ", new[] { quad.TopLeft, quad.BottomLeft, quad.BottomRight, quad.TopRight }
            .Select(p => $"{MathF.Round(p.X)} {MathF.Round(p.Y)}"));
        Assert.True(expected == got, $"{why}: expected {expected}, got {got}");
        Assert.Equal(winding, MathF.Abs(quad.Winding) < 0.5f ? 0 : Math.Sign(quad.Winding));
    }

    [Fact]
    public void The_picture_sits_on_the_model_s_position_and_takes_the_model_s_opacity()
    {
        var piece = new SceneObject("power");
        piece.Transform.Position = new Vector3(1f, 2f, 0f);
        var model = new SceneObject("model");
        model.AddComponent(new Model3D { ModelName = "bean_redR", Color = Rgba.White.WithAlpha(0.25f) });
        model.SetParent(piece, keepWorld: false);
        var item = new DrawItem(DrawKind.Sprite, "bean_redR", "", piece.Transform.Position, 0f, Vector3.One, Vector2.One,
            Rgba.White, false, false, 0, TextAlignment.Center, 1f, false, null, piece, Quaternion.Identity);

        var quad = ModelPicture.Project(item, model, View);

        Assert.Equal(new Vector2(366, 288), (quad.TopLeft + quad.BottomRight) / 2f);
        Assert.Equal(0.25f, ModelPicture.Tint(item, model).A, 5);
        Assert.Null(ModelPicture.Glow(item, model));

        // A flashing model is brightened at the picture's own opacity; more than full light is full light.
        model.GetComponent<Model3D>()!.Glow = 0.75f;
        Assert.Equal(new Rgba(0.75f, 0.75f, 0.75f, 0.25f), ModelPicture.Glow(item, model));
        model.GetComponent<Model3D>()!.Glow = 3f;
        Assert.Equal(new Rgba(1f, 1f, 1f, 0.25f), ModelPicture.Glow(item, model));
    }

    [Theory]
    [InlineData("a shown model first", true, true, "bean_redR", true)]
    [InlineData("a hidden model", true, false, "bean_redR", false)]
    [InlineData("a model without a name", true, true, "", false)]
    [InlineData("a ring first", false, true, "", false)]
    public void Only_a_shown_named_model_as_first_child_stands_for_the_picture(string why, bool isModel, bool shown, string name, bool expected)
    {
        var piece = new SceneObject("power");
        var first = new SceneObject("first");
        if (isModel) first.AddComponent(new Model3D { ModelName = name });
        else first.AddComponent(new Sprite { SpriteName = "selected" });
        first.SetParent(piece, keepWorld: false);
        first.SetActive(shown);

        Assert.True(expected == (ModelPicture.ModelOf(piece) == first), why);
    }

    [Theory]
    [InlineData("a fade material shows its alpha", false, 0.3f, 0.3f)]
    [InlineData("an opaque material is drawn whole whatever its alpha", true, 0.3f, 1f)]
    [InlineData("an opaque material at alpha 0 is still drawn whole", true, 0f, 1f)]
    public void A_part_on_an_opaque_material_is_drawn_whole_and_one_on_a_fade_material_with_its_alpha(string why, bool opaque, float alpha, float drawn)
    {
        var part = new SceneObject("part");
        part.AddComponent(new Model3D { ModelName = "cherryBombBody", Color = Rgba.White.WithAlpha(alpha), Opaque = opaque });
        var item = new DrawItem(DrawKind.Sprite, "cherryBombBody", "", Vector3.Zero, 0f, Vector3.One, Vector2.One,
            Rgba.White.WithAlpha(0.5f), false, false, 0, TextAlignment.Center, 1f, false, null, part, Quaternion.Identity);
        Assert.True(MathF.Abs(0.5f * drawn - ModelPicture.Tint(item, part).A) < 1e-5f, why);
    }
}
