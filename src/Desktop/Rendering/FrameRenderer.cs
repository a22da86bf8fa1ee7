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

    public FrameRenderer(AssetCatalog assets, GameLog log)
    {
        _textures = new TextureCache(assets, log);
        _fonts = new FontCache(assets, log);
        _models = new ModelCache(assets, log);
        _flat = new FlatPainter(_textures, _fonts);
        _modelPainter = new ModelPainter(_models);
    }

    public void Draw(Engine engine, DrawList list)
    {
        var screen = engine.ScreenSize;
        Raylib.ClearBackground(Color.Black);
        foreach (var camera in CamerasInDrawOrder(engine))
        {
            if (camera.ClearBackground) Raylib.ClearBackground(RaylibColors.From(camera.Background with { A = 1f }));
            if (camera.Orthographic)
            {
                if (FlatView.ForCamera(camera, screen) is not { } view) continue;
                foreach (var item in list.World) _flat.Draw(item, view);
            }
            else
            {
                _modelPainter.Draw(list.Models, camera);
            }
        }
        foreach (var item in list.Screen)
            if (item.Canvas is { } canvas) _flat.Draw(item, FlatView.ForCanvas(canvas, screen));
    }

    /// <summary>The enabled cameras of the active and the kept scenes, by depth; equal depths keep scene order.</summary>
    public static List<Camera> CamerasInDrawOrder(Engine engine) =>
        engine.Scenes.Active.FindComponents<Camera>()
            .Concat(engine.Scenes.Persistent.FindComponents<Camera>())
            .Where(c => c.Enabled)
            .OrderBy(c => c.Depth)
            .ToList();

    public void Dispose()
    {
        _models.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
