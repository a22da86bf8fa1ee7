using System.Numerics;
using NukoFarm.Desktop.Rendering;
using NukoFarm.Desktop.Tests.Support;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Desktop.Tests.Rendering;

/// <summary>Where a model on the screen layer is drawn among the layer's pictures.</summary>
public class CanvasModelPlaceTests
{
    [Theory]
    // The main menu's character hangs from a group that draws nothing; the settings panel opens over it.
    [InlineData(false)]
    // A figure on its tile is drawn over the tile, still under a panel of a higher order.
    [InlineData(true)]
    public void A_model_is_drawn_under_a_panel_opened_over_it(bool onTile)
    {
        SceneObject? model = null, panel = null, tile = null;
        var engine = HeadlessEngine.Create(scene =>
        {
            var layer = scene.CreateObject("layer");
            layer.AddComponent(new Canvas());
            var menu = scene.CreateObject("menu", layer);
            var holder = menu;
            if (onTile)
            {
                tile = scene.CreateObject("tile", menu);
                tile.AddComponent(new Image { Size = Vector2.One, SortingOrder = 2 });
                holder = tile;
            }
            model = scene.CreateObject("model", holder);
            model.AddComponent(new Model3D { ModelName = "figure" });
            panel = scene.CreateObject("settings", layer);
            panel.AddComponent(new Image { Size = new Vector2(5, 5), SortingOrder = 40 });
        });
        var list = engine.CollectDrawList();
        var place = FrameRenderer.PlaceOf(list, model!);
        Assert.True(list.TryOrderOf(panel!, out var panelOrder));
        Assert.True(place.CompareTo(panelOrder) < 0, "the model is drawn over the panel opened over it");
    }
}
