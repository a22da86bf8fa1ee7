using System.Runtime.InteropServices;
using NukoFarm.Platform;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Logging;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Draws one frame of the game into the window: every enabled camera in ascending depth (an orthographic
/// camera draws the world's sprites, images and texts; a perspective camera draws the 3D models), then
/// the screen layer of the canvases on top.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly TextureCache _textures;
    private readonly FontCache _fonts;
    private readonly ModelCache _models;
    private readonly FlatPainter _flat;
    private readonly ModelPainter _modelPainter;
    private readonly SpriteAtlas _atlas;

    public FrameRenderer(AssetCatalog assets, GameLog log)
    {
        _textures = new TextureCache(assets, log);
        _fonts = new FontCache(assets, log);
        _models = new ModelCache(assets, log);
        _atlas = new SpriteAtlas(assets, log);
        _flat = new FlatPainter(_textures, _fonts, _models, _atlas, assets);
        _modelPainter = new ModelPainter(_models);
    }

    public void Draw(Engine engine, DrawList list)
    {
        var screen = engine.ScreenSize;
        var cameras = CameraOrder.Fill(engine, _cameras, _keptSceneCameras);
        // The first camera clearing the window makes a black clear before it a second fill of every pixel.
        if (cameras.Count == 0 || !cameras[0].ClearBackground) Raylib.ClearBackground(Color.Black);
        _flat.BeginFrame();
        foreach (var camera in cameras)
        {
            if (camera.ClearBackground) Raylib.ClearBackground(RaylibColors.From(camera.Background with { A = 1f }));
            if (camera.Orthographic)
            {
                if (FlatView.ForCamera(camera, screen) is not { } view) continue;
                // By reference where the list keeps them: an item is large, and a blast draws thousands of them.
                var items = list.Items;
                foreach (ref readonly var sorted in list.WorldOrder) _flat.Draw(items[sorted.Item], view);
            }
            else
            {
                _modelPainter.Draw(list.Models, camera);
            }
        }
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(list.Screen))
            if (item.Canvas is { } canvas) _flat.Draw(item, FlatView.ForCanvas(canvas, screen));
    }

    /// <summary>What the caches hold, for the memory report.</summary>
    public string CacheCounts =>
        $"textures {_textures.FileCount} files + {_textures.RuntimeCount} made, atlas {_atlas.PageCount} pages of {_atlas.PictureCount} pictures, "
        + $"fonts {_fonts.FileCount}, models {_models.FileCount}";

    // Filled again each frame, so drawing a frame allocates nothing for its cameras.
    private readonly List<Camera> _cameras = new();
    private readonly List<Camera> _keptSceneCameras = new();

    public void Dispose()
    {
        _atlas.Dispose();
        _models.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
