/*
 * Checks which items the engine's draw list holds, in which order and with what colour. Each test
 * builds a small scene in a test engine, calls CollectDrawList and compares the names of the
 * source objects with the expected order. World pictures, screen items and models standing alone
 * come in separate lists, and the tests take them in turn. The helpers at the end, Add, Plate and
 * Label, create the objects, and the order of those calls matters because it settles ties.
 */
using System.Globalization;
using System.Numerics;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Drawing;

public class DrawListTests
{
    [Fact]
    public void Visible_pictures_come_sorted_with_group_opacity_applied()
    {
        var engine = TestEngine.Create();
        // Layers are drawn in the order they are defined here, so "back" with order 9 still goes
        // under "mid1" with order 1.
        engine.SortingLayers.Define("Back", "Default", "Front");
        var scene = engine.Scenes.Active;
        var panel = scene.CreateObject("panel");
        panel.AddComponent(new GroupOpacity { Alpha = 0.5f });
        Add(scene, "front", "Front", 0, panel, alpha: 0.8f);
        Add(scene, "back", "Back", 9, null);
        Add(scene, "mid2", "Default", 2, null);
        Add(scene, "mid1", "Default", 1, null);
        var hidden = Add(scene, "hidden", "Front", 99, null);
        hidden.SetActive(false);
        // Opacity 0 leaves a picture out of the list, just as an inactive object is left out,
        // though both would otherwise draw last.
        Add(scene, "clear", "Front", 99, null, alpha: 0f);

        var list = engine.CollectDrawList();
        var order = new List<string>();
        // WorldOrder holds places in Items rather than the items themselves, so the name is
        // reached through the index.
        foreach (var sorted in list.WorldOrder) order.Add(list.Items[sorted.Item].Source.Name);
        var drawn = list.World;
        Assert.Equal(new[] { "back", "mid1", "mid2", "front" }, drawn.Select(d => d.Source.Name));
        // The picture's own 0.8 times the panel's 0.5 gives 0.4.
        Assert.Equal(0.4f, drawn[^1].Color.A, 4);
        // The window reads the items in place by their order: the same items in the same order.
        Assert.Equal(drawn.Select(d => d.Source.Name), order);

        // The next frame's layers are looked up again: a layer moved to the front draws last.
        engine.SortingLayers.Define("Default", "Front", "Back");
        Assert.Equal(new[] { "mid1", "mid2", "front", "back" }, engine.CollectDrawList().World.Select(d => d.Source.Name));
    }

    [Fact]
    public void Screen_layer_texts_and_models_are_listed_apart()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var ui = scene.CreateObject("ui");
        // The canvas is what sends the title below it to the Screen list instead of World.
        ui.AddComponent(new Canvas());
        scene.CreateObject("title", ui).AddComponent(new TextLabel { Text = "Nivel 1" });
        scene.CreateObject("barn").AddComponent(new Model3D { ModelName = "barn" });
        // An empty text makes no item; otherwise World would not be empty below.
        scene.CreateObject("empty").AddComponent(new TextLabel { Text = "" });

        var list = engine.CollectDrawList();
        Assert.Empty(list.World);
        Assert.Equal("Nivel 1", Assert.Single(list.Screen).Text);
        Assert.Equal("barn", Assert.Single(list.Models).Name);
    }

    [Fact]
    public void The_screen_layer_draws_each_panel_whole_above_the_panels_under_it()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        // Created before "ui", yet its badge must come last, so creation order alone doesn't
        // decide between canvases.
        var front = scene.CreateObject("front");
        front.AddComponent(new Canvas { Order = 1 });
        var ui = scene.CreateObject("ui");
        ui.AddComponent(new Canvas());
        Plate(scene, "badge", 90, front);
        // Under the in-game menu a panel whose labels have higher numbers than the menu's plate.
        var preLevel = Plate(scene, "preLevel", 21, ui);
        Label(scene, "preLevelTitle", 23, preLevel);
        // Within preLevel the numbers decide across depths: the tip's plate (22) goes under the
        // title (23), and the two labels at 23 keep tree order.
        Label(scene, "preLevelTip", 23, Plate(scene, "preLevelTipPlate", 22, preLevel));
        // The menu's 22 is compared with preLevel's own 21, not with the 23 of its labels, so all
        // of preLevel is drawn before the menu.
        var menu = Plate(scene, "menu", 22, ui);
        // Inside a panel the numbers keep their meaning: the later object with the lower number goes under.
        Label(scene, "menuTitle", 24, menu);
        Plate(scene, "menuButton", 23, menu);
        // An object that draws nothing of its own holds panels of their own: the cover comes between them.
        var holder = scene.CreateObject("holder", ui);
        Plate(scene, "menuBack", 1, holder);
        Label(scene, "settingsRow", 41, Plate(scene, "settings", 39, holder));
        // The holder isn't kept whole, as it draws nothing itself. Its panels are ranked beside
        // the others under "ui": menuBack 1, cover 20, preLevel 21, menu 22, settings 39.
        Plate(scene, "cover", 20, ui);

        var drawn = engine.CollectDrawList().Screen.Select(d => d.Source.Name);
        Assert.Equal(new[]
        {
            "menuBack", "cover", "preLevel", "preLevelTipPlate", "preLevelTitle", "preLevelTip", "menu", "menuButton", "menuTitle",
            "settings", "settingsRow", "badge",
        }, drawn);
    }

    /// <summary>
    /// World pictures written as "name:layer:order:z", in tree order; the order they are drawn in. Layer first, then
    /// order in layer (either sign, to the ends of the range), then further (larger z) first, then tree order.
    /// </summary>
    [Theory]
    [InlineData("a:Front:0:0 b:Back:0:0 c:Default:0:0", "b c a")]
    [InlineData("a:Default:1:0 b:Default:-1:0 c:Default:0:0 d:Default:-2147483648:0 e:Default:2147483647:0", "d b c a e")]
    [InlineData("a:Default:0:-2 b:Default:0:3 c:Default:0:0.5 d:Default:0:-1e30 e:Default:0:1e30", "e b c a d")]
    [InlineData("late:Default:0:0 early:Default:0:-0 last:Default:0:0", "late early last")]
    [InlineData("a:Front:-9:5 b:Back:9:-5 c:Front:-9:6 d:Back:9:-5", "b d c a")]
    public void World_pictures_are_drawn_by_layer_order_depth_then_tree_order(string objects, string drawn)
    {
        // In the last case b and d tie in the Back layer and keep tree order. Then come c and a,
        // both Front at -9, with c first because its z of 6 is further than 5. The case with "-0"
        // checks that it ties with 0 and doesn't jump ahead.
        var engine = TestEngine.Create();
        engine.SortingLayers.Define("Back", "Default", "Front");
        var scene = engine.Scenes.Active;
        foreach (var written in objects.Split(' '))
        {
            var f = written.Split(':');
            // The invariant culture keeps "0.5" and "-1e30" readable on a machine that writes
            // decimals with a comma.
            var o = Add(scene, f[0], f[1], int.Parse(f[2], CultureInfo.InvariantCulture), null);
            o.Transform.Position = new Vector3(0, 0, float.Parse(f[3], CultureInfo.InvariantCulture));
        }
        Assert.Equal(drawn.Split(' '), engine.CollectDrawList().World.Select(d => d.Source.Name));
    }

    [Fact]
    public void Two_pictures_of_one_object_in_one_place_are_drawn_in_the_order_of_their_components()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var labelFirst = scene.CreateObject("labelFirst");
        // The order is set to 0 so that the label ties with the sprite on the same object; only
        // the order in which the components were added can then decide.
        labelFirst.AddComponent(new TextLabel { Text = "label", SortingOrder = 0 });
        labelFirst.AddComponent(new Sprite { SpriteName = "bean_blue" });
        var spriteFirst = scene.CreateObject("spriteFirst");
        spriteFirst.AddComponent(new Sprite { SpriteName = "bean_red" });
        spriteFirst.AddComponent(new TextLabel { Text = "label", SortingOrder = 0 });
        // Enough others around them that the sort partitions rather than only inserting.
        for (int i = 0; i < 40; i++) Add(scene, $"other{i}", "Default", i % 3 - 1, null);

        // Collected several times over, because ties must fall the same way in each frame and not
        // only in the first.
        for (int frame = 0; frame < 3; frame++)
        {
            var drawn = engine.CollectDrawList().World.Where(d => d.Source == labelFirst || d.Source == spriteFirst).Select(d => d.Kind + " " + d.Source.Name);
            Assert.Equal(new[] { "Text labelFirst", "Sprite labelFirst", "Sprite spriteFirst", "Text spriteFirst" }, drawn);
        }
    }

    /// <summary>The window looks under a picture for a model it stands for only where its object has children, shown or not.</summary>
    [Fact]
    public void A_picture_says_whether_its_object_has_children()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        Add(scene, "alone", "Default", 0, null);
        var parent = Add(scene, "parent", "Default", 1, null);
        scene.CreateObject("model", parent).AddComponent(new Model3D { ModelName = "striped" });
        var hiding = Add(scene, "hiding", "Default", 2, null);
        // The child is inactive and still counts, so "hiding" is expected to be true.
        scene.CreateObject("hidden", hiding).SetActive(false);

        var flags = engine.CollectDrawList().World.ToDictionary(d => d.Source.Name, d => d.HasChildren);
        Assert.Equal(new Dictionary<string, bool> { ["alone"] = false, ["parent"] = true, ["hiding"] = true }, flags);
    }

    [Theory]
    [InlineData("a fade material shows its opacity", false, 0.3f, 0f, true, 0.3f, 0.5f)]
    [InlineData("an opaque material is drawn whole whatever its opacity", true, 0.3f, 0f, true, 1f, 0.5f)]
    [InlineData("an opaque material at opacity 0 is still drawn whole", true, 0f, 0f, true, 1f, 0.5f)]
    [InlineData("a fade material at opacity 0 draws nothing", false, 0f, 0f, true, 0f, 0.5f)]
    [InlineData("a glowing part lights its shapes towards white", true, 1f, 0.5f, true, 1f, 0.75f)]
    [InlineData("a part switched off hides its shapes", true, 1f, 0f, false, 0f, 0.5f)]
    public void A_shape_of_a_part_keeps_its_colour_under_the_part_s_material(string why, bool opaque, float alpha, float glow, bool enabled, float drawnAlpha, float drawnRed)
    {
        // The part has no model name and only lends its material to the shape below it. The
        // shape's red stays 0.5 instead of taking the part's 0.2, and a glow of 0.5 moves it
        // halfway to white: 0.5 + 0.5 × 0.5 = 0.75.
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var piece = Add(scene, "piece", "Default", 0, null);
        piece.AddComponent(new SortingGroup());
        var part = scene.CreateObject("part", piece);
        part.AddComponent(new Model3D { Color = new Rgba(0.2f, 0.9f, 0.2f, alpha), Opaque = opaque, Glow = glow, Enabled = enabled });
        scene.CreateObject("shape", part).AddComponent(new Model3D
            { ModelName = Primitive.Sphere, Color = new Rgba(0.5f, 0.5f, 0.5f), WearsPartMaterial = true, AmongPictures = true });
        scene.CreateObject("figure").AddComponent(new Model3D { ModelName = Primitive.Sphere });

        var list = engine.CollectDrawList();
        var shapes = list.World.Where(i => i.Kind == Platform.Drawing.DrawKind.Model).ToList();
        // The figure, standing on its own, is left to the perspective cameras; the shape is drawn in the piece's place.
        Assert.Equal("figure", Assert.Single(list.Models).Source.Name);
        // An expected opacity of 0 stands for no item at all, so there is no colour to compare.
        if (drawnAlpha == 0f)
        {
            Assert.True(shapes.Count == 0, why);
            return;
        }
        var shape = Assert.Single(shapes);
        Assert.True(MathF.Abs(shape.Color.A - drawnAlpha) < 1e-5f && MathF.Abs(shape.Color.R - drawnRed) < 1e-5f, $"{why}: drawn {shape.Color}");
        // The sorted list must hold the shape straight after the sprite of the piece it belongs
        // to.
        Assert.Equal(new[] { "piece", "shape" }, list.World.Select(i => i.Source.Name));
    }

    /// <summary>
    /// Returns the object so that further plates and labels can be nested in it, which is how the
    /// panels are built.
    /// </summary>
    private static SceneObject Plate(Platform.Scene.Scene scene, string name, int order, SceneObject parent)
    {
        var o = scene.CreateObject(name, parent);
        o.AddComponent(new Image { Size = Vector2.One, SortingOrder = order });
        return o;
    }

    /// <summary>
    /// The name doubles as the text, since a label with an empty text would not be listed.
    /// </summary>
    private static void Label(Platform.Scene.Scene scene, string name, int order, SceneObject parent) =>
        scene.CreateObject(name, parent).AddComponent(new TextLabel { Text = name, SortingOrder = order });

    private static SceneObject Add(Platform.Scene.Scene scene, string name, string layer, int order, SceneObject? parent, float alpha = 1f)
    {
        var o = scene.CreateObject(name, parent);
        // Set in world space after parenting, so pictures start at the same depth and differ only
        // in layer, order and tree place until a test moves them.
        o.Transform.Position = new Vector3(0, 0, 0);
        o.AddComponent(new Sprite { SpriteName = "bean_blue", SortingLayer = layer, SortingOrder = order, Color = Rgba.White.WithAlpha(alpha) });
        return o;
    }
}
