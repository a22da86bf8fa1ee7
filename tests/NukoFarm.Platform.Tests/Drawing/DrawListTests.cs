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
        Add(scene, "clear", "Front", 99, null, alpha: 0f);

        var drawn = engine.CollectDrawList().World;
        Assert.Equal(new[] { "back", "mid1", "mid2", "front" }, drawn.Select(d => d.Source.Name));
        Assert.Equal(0.4f, drawn[^1].Color.A, 4);
    }

    [Fact]
    public void Screen_layer_texts_and_models_are_listed_apart()
    {
        var engine = TestEngine.Create();
        var scene = engine.Scenes.Active;
        var ui = scene.CreateObject("ui");
        ui.AddComponent(new Canvas());
        scene.CreateObject("title", ui).AddComponent(new TextLabel { Text = "Nivel 1" });
        scene.CreateObject("barn").AddComponent(new Model3D { ModelName = "barn" });
        scene.CreateObject("empty").AddComponent(new TextLabel { Text = "" });

        var list = engine.CollectDrawList();
        Assert.Empty(list.World);
        Assert.Equal("Nivel 1", Assert.Single(list.Screen).Text);
        Assert.Equal("barn", Assert.Single(list.Models).Name);
    }

    private static SceneObject Add(Platform.Scene.Scene scene, string name, string layer, int order, SceneObject? parent, float alpha = 1f)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = new Vector3(0, 0, 0);
        o.AddComponent(new Sprite { SpriteName = "bean_blue", SortingLayer = layer, SortingOrder = order, Color = Rgba.White.WithAlpha(alpha) });
        return o;
    }
}
