using System.Runtime.InteropServices;
using NukoFarm.Platform;
using NukoFarm.Platform.Assets;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Input;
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
        _flat = new FlatPainter(_textures, _fonts, _atlas, assets);
        _modelPainter = new ModelPainter(_models, _textures);
    }

    /// <summary>The video player whose picture is drawn with the frame, if the game has one.</summary>
    public Video.FfmpegVideoPlayer? Video { get; set; }

    public void Draw(Engine engine, DrawList list)
    {
        var screen = engine.ScreenSize;
        var cameras = CameraOrder.Fill(engine, _cameras, _keptSceneCameras);
        // The first camera clearing the window makes a black clear before it a second fill of every pixel.
        if (cameras.Count == 0 || !cameras[0].ClearBackground) Raylib.ClearBackground(Color.Black);
        _flat.BeginFrame();
        _modelPainter.BeginFrame();
        var screenItems = CollectionsMarshal.AsSpan(list.Screen);
        _covers.Find(screenItems, screen);
        bool videoFarDrawn = false;
        foreach (var camera in cameras)
        {
            if (camera.ClearBackground) Raylib.ClearBackground(RaylibColors.From(camera.Background with { A = 1f }));
            if (camera.Orthographic)
            {
                if (FlatView.ForCamera(camera, screen) is not { } view) continue;
                // By reference where the list keeps them: an item is large, and a blast draws thousands of them.
                var items = list.Items;
                // The screen layer is drawn over the whole world: its covers hide what lies under them from every camera.
                foreach (ref readonly var sorted in list.WorldOrder)
                {
                    ref readonly var item = ref items[sorted.Item];
                    if (item.Kind == DrawKind.Model)
                    {
                        _worldModels.Add(item);
                        continue;
                    }
                    DrawWorldModels(view, screen);
                    if (_covers.Any) DrawAround(item, view, 0);
                    else _flat.Draw(item, view);
                }
                DrawWorldModels(view, screen);
            }
            else
            {
                if (!videoFarDrawn) Video?.Draw(Platform.Video.VideoPlane.Far, screen);
                videoFarDrawn = true;
                _modelPainter.Draw(list.Models, camera);
            }
        }
        // A video on the far plane lies behind the 3D pass, one on the near plane over it; the screen layer stays on top.
        if (!videoFarDrawn) Video?.Draw(Platform.Video.VideoPlane.Far, screen);
        Video?.Draw(Platform.Video.VideoPlane.Near, screen);
        // A canvas's models are drawn in its order: over the pictures of the panel they stand on, under what comes after.
        _canvasModels.Clear();
        var models = list.Models;
        _canvasDepths.Clear();
        for (int m = 0; m < models.Count; m++)
        {
            if (models[m].Canvas is not { } onCanvas) continue;
            _canvasModels.Add((PlaceOf(list, models[m].Source), m));
            float z = models[m].Position.Z;
            _canvasDepths[onCanvas] = _canvasDepths.TryGetValue(onCanvas, out var d) ? (MathF.Min(d.Near, z), MathF.Max(d.Far, z), false) : (z, z, false);
        }
        _canvasModels.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        int next = 0;
        for (int i = 0; i < screenItems.Length; i++)
        {
            ref readonly var item = ref screenItems[i];
            next = DrawModelsBefore(list, next, list.ScreenOrders[i], i, screen);
            if (item.Canvas is { } canvas) DrawAround(item, FlatView.ForCanvas(canvas, screen), i + 1);
        }
        DrawModelsBefore(list, next, null, screenItems.Length, screen);
    }

    // Draws an item unless a cover drawn from screen item `from` on hides it whole or it lies off the window, round the
    // cover that hides most of it.
    private void DrawAround(in DrawItem item, FlatView view, int from)
    {
        var extent = _flat.Extent(item, view);
        if (_covers.Hide(extent, from)) return;
        if (_covers.OffWindow(extent))
        {
            _flat.TakeAtlasPlace(item);
            return;
        }
        if (_covers.Over(extent, from) is { } cover) _flat.DrawRound(item, view, extent!.Value, cover);
        else _flat.Draw(item, view);
    }

    // The pieces' models met in a row in the world's order, drawn together when a picture comes between.
    private readonly List<DrawItem> _worldModels = new();

    private void DrawWorldModels(FlatView view, System.Numerics.Vector2 screen)
    {
        if (_worldModels.Count == 0) return;
        _modelPainter.DrawAmongPictures(_worldModels, view, screen);
        _worldModels.Clear();
    }

    private readonly List<(ScreenOrder Order, int Model)> _canvasModels = new();

    private static readonly ScreenOrder Last = new(new DrawKey(int.MaxValue, int.MaxValue, float.MinValue, int.MaxValue), default);

    // A model stands just over the nearest object above it that draws a picture (a tile, a plate), under that
    // object's later siblings and labels; with none above it, in its own place on the canvas, so a panel opened
    // over it (the settings over the main menu's character) covers it.
    internal static ScreenOrder PlaceOf(DrawList list, SceneObject piece)
    {
        for (var o = piece.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Platform.Scene.Image>() is not { Enabled: true } && o.GetComponent<Sprite>() is not { Enabled: true }) continue;
            if (!list.TryOrderOf(o, out var order)) return Last;
            return order with { Key = order.Key with { Z = order.Key.Z - 0.001f } };
        }
        return list.TryOrderOf(piece, out var own) ? own : Last;
    }
    private readonly List<DrawItem> _modelRun = new();
    private readonly PanelCovers _covers = new();
    // Per canvas this frame: the depth its models span, and whether its depth has been cleared yet.
    private readonly Dictionary<Canvas, (float Near, float Far, bool Cleared)> _canvasDepths = new();

    // Draws the canvas models ordered before the given place (all that are left with none), one run per canvas; those
    // under a cover drawn from screen item `from` on are left out.
    private int DrawModelsBefore(DrawList list, int next, ScreenOrder? before, int from, System.Numerics.Vector2 screen)
    {
        while (next < _canvasModels.Count && (before is not { } limit || _canvasModels[next].Order.CompareTo(limit) < 0))
        {
            _modelRun.Clear();
            var canvas = list.Models[_canvasModels[next].Model].Canvas!;
            while (next < _canvasModels.Count && (before is not { } l || _canvasModels[next].Order.CompareTo(l) < 0)
                   && list.Models[_canvasModels[next].Model].Canvas == canvas)
            {
                var model = list.Models[_canvasModels[next++].Model];
                var extent = _modelPainter.ExtentOnCanvas(model, canvas, screen);
                if (!_covers.Hide(extent, from) && !_covers.OffWindow(extent)) _modelRun.Add(model);
            }
            if (_modelRun.Count == 0) continue;
            var (near, far, cleared) = _canvasDepths[canvas];
            _canvasDepths[canvas] = (near, far, true);
            _modelPainter.DrawOnCanvas(_modelRun, canvas, screen, near, far, clearDepth: !cleared);
        }
        return next;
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
        _modelPainter.Dispose();
        _models.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
