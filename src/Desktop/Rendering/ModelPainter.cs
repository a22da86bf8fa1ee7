using System.Numerics;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>
/// Draws the frame's 3D models, each with its tint and alpha: those of the world through a perspective camera,
/// those on a canvas of the screen layer over that canvas's pictures, seen straight on at the canvas's scale.
/// </summary>
internal sealed class ModelPainter : IDisposable
{
    private readonly ModelCache _models;
    private readonly PrimitivePainter _primitives = new();
    private readonly SurfacePicturePainter? _surfaces;

    public ModelPainter(ModelCache models, TextureCache? textures = null)
    {
        _models = models;
        if (textures is not null) _surfaces = new SurfacePicturePainter(textures);
    }

    public void Draw(IReadOnlyList<DrawItem> items, Camera camera)
    {
        if (items.Count == 0) return;
        float near = camera.Near > 0 && float.IsFinite(camera.Near) ? camera.Near : 0.3f;
        float far = camera.Far > near && float.IsFinite(camera.Far) ? camera.Far : near + 1000f;
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(SpaceConversion.CameraFor(camera));
        foreach (var item in items)
            if (item.Canvas is null) DrawOne(item);
        _primitives.End();
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Models of one canvas, drawn over what the canvas has drawn so far, seen straight on from in front of the
    /// canvas's nearest model. The depth is cleared for the canvas's first run of the frame only: a clear is a
    /// pass over the whole window, and its figures stand apart.
    /// </summary>
    public void DrawOnCanvas(IReadOnlyList<DrawItem> items, Canvas canvas, Vector2 screen, float nearest, float farthest, bool clearDepth)
    {
        float scale = CanvasMapping.Scale(canvas, screen);
        if (items.Count == 0 || !(scale > 0)) return;
        Rlgl.DrawRenderBatchActive();
        if (clearDepth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        const float before = 5f;
        Rlgl.SetClipPlanes(0.01f, farthest - nearest + 2 * before);
        var eye = SpaceConversion.ToRaylib(new Vector3(0, 0, nearest - before));
        var view = new Camera3D(eye, eye + new Vector3(0, 0, -1), Vector3.UnitY, screen.Y / scale, CameraProjection.Orthographic);
        Raylib.BeginMode3D(view);
        foreach (var item in items) DrawOne(item);
        _primitives.End();
        Raylib.EndMode3D();
    }

    /// <summary>The window pixels a model on a canvas may touch; null for a model from a file, whose reach is not known.</summary>
    public Rectangle? ExtentOnCanvas(in DrawItem item, Canvas canvas, Vector2 screen)
    {
        if (_primitives.Reach(item.Name) is not { } reach) return null;
        var view = FlatView.ForCanvas(canvas, screen);
        var centre = view.ToPixels(item.Position);
        float r = reach * MathF.Max(MathF.Abs(item.Scale.X), MathF.Max(MathF.Abs(item.Scale.Y), MathF.Abs(item.Scale.Z))) * view.PixelsPerUnit + 1f;
        return new Rectangle(centre.X - r, centre.Y - r, 2 * r, 2 * r);
    }

    private void DrawOne(in DrawItem item)
    {
        if (PrimitivePainter.Draws(item.Name))
        {
            _primitives.Draw(item);
            if (_surfaces is null || !SurfacePicturePainter.Wanted(item)) return;
            _primitives.End();
            _surfaces.Draw(item);
            return;
        }
        _primitives.End();
        var model = _models.Get(item.Name);
        model.Transform = SpaceConversion.RaylibTransform(item.Position, item.Rotation, item.Scale);
        Raylib.DrawModel(model, Vector3.Zero, 1f, RaylibColors.From(item.Color));
    }

    // Each run of the world's models of a frame gets its own thin slice of the depth range, nearer than the runs before
    // it, at the far end of the range: a run then draws over what came before it without a clear (a pass over its
    // pixels), and what a perspective camera draws later stands in front of all of them.
    private const int Slices = 1024;
    private const double Slice = 1.0 / 16384;
    private int _worldRuns;

    /// <summary>The frame starts with a cleared depth: the runs start again at the far end.</summary>
    public void BeginFrame() => _worldRuns = 0;

    /// <summary>
    /// A run of models that stand among the world's pictures (the pieces on the board), drawn over what the world
    /// has drawn so far, seen straight on through the world's camera. The run sorts its own shapes by depth.
    /// </summary>
    public void DrawAmongPictures(List<DrawItem> items, FlatView view, Vector2 screen)
    {
        if (items.Count == 0 || !(view.PixelsPerUnit > 0)) return;
        float nearest = float.MaxValue, farthest = float.MinValue;
        foreach (var item in items)
        {
            float size = MathF.Max(MathF.Abs(item.Scale.X), MathF.Max(MathF.Abs(item.Scale.Y), MathF.Abs(item.Scale.Z)));
            float reach = (_primitives.Reach(item.Name) ?? 1f) * size;
            nearest = MathF.Min(nearest, item.Position.Z - reach);
            farthest = MathF.Max(farthest, item.Position.Z + reach);
        }
        if (_worldRuns == Slices)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            _worldRuns = 0;
        }
        // The run's depth, from the eye, runs from `before` to `before + span`; ortho depth is linear in it, so the clip
        // planes chosen put that stretch in the run's slice, a little short of its far end.
        const float before = 1f;
        double span = Math.Max(farthest - nearest, 0.01f);
        double far = 1.0 - _worldRuns * Slice - Slice / 64, near = 1.0 - (_worldRuns + 1) * Slice;
        double across = span / (far - near);
        double clipNear = before - near * across;
        _worldRuns++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(clipNear, clipNear + across);
        var eye = SpaceConversion.ToRaylib(new Vector3(view.CentreUnits.X, view.CentreUnits.Y, nearest - before));
        var camera = new Camera3D(eye, eye + new Vector3(0, 0, -1), Vector3.UnitY, screen.Y / view.PixelsPerUnit, CameraProjection.Orthographic);
        Raylib.BeginMode3D(camera);
        foreach (var item in items)
        {
            if (!PrimitivePainter.Draws(item.Name))
            {
                DrawOne(item);
                continue;
            }
            float pixels = 2f * (_primitives.Reach(item.Name) ?? 1f) * view.PixelsPerUnit
                * MathF.Max(MathF.Abs(item.Scale.X), MathF.Max(MathF.Abs(item.Scale.Y), MathF.Abs(item.Scale.Z)));
            _primitives.Draw(item, pixels);
        }
        _primitives.End();
        Raylib.EndMode3D();
    }

    public void Dispose() => _primitives.Dispose();
}
