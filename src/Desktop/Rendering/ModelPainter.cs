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

    /// <summary>
    /// A run of models that stand among the world's pictures (the pieces on the board), drawn over what the world
    /// has drawn so far, seen straight on through the world's camera. The run sorts its own shapes by depth: the
    /// depth is cleared only where the run may draw, so what the run covers is what it draws over.
    /// </summary>
    public void DrawAmongPictures(List<DrawItem> items, FlatView view, Vector2 screen)
    {
        if (items.Count == 0 || !(view.PixelsPerUnit > 0)) return;
        Rlgl.DrawRenderBatchActive();
        float nearest = float.MaxValue, farthest = float.MinValue;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var item in items)
        {
            float size = MathF.Max(MathF.Abs(item.Scale.X), MathF.Max(MathF.Abs(item.Scale.Y), MathF.Abs(item.Scale.Z)));
            float reach = (_primitives.Reach(item.Name) ?? 1f) * size;
            nearest = MathF.Min(nearest, item.Position.Z - reach);
            farthest = MathF.Max(farthest, item.Position.Z + reach);
            var centre = view.ToPixels(item.Position);
            float r = reach * view.PixelsPerUnit + 1f;
            left = MathF.Min(left, centre.X - r);
            top = MathF.Min(top, centre.Y - r);
            right = MathF.Max(right, centre.X + r);
            bottom = MathF.Max(bottom, centre.Y + r);
        }
        int x = (int)MathF.Floor(Math.Clamp(left, 0, screen.X)), y = (int)MathF.Floor(Math.Clamp(top, 0, screen.Y));
        int width = (int)MathF.Ceiling(Math.Clamp(right, 0, screen.X)) - x, height = (int)MathF.Ceiling(Math.Clamp(bottom, 0, screen.Y)) - y;
        if (width <= 0 || height <= 0) return;
        using (Band.Clip(new Band(x, y, width, height)))
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        const float before = 5f;
        Rlgl.SetClipPlanes(0.01f, farthest - nearest + 2 * before);
        var eye = SpaceConversion.ToRaylib(new Vector3(view.CentreUnits.X, view.CentreUnits.Y, nearest - before));
        var camera = new Camera3D(eye, eye + new Vector3(0, 0, -1), Vector3.UnitY, screen.Y / view.PixelsPerUnit, CameraProjection.Orthographic);
        Raylib.BeginMode3D(camera);
        foreach (var item in items) DrawOne(item);
        _primitives.End();
        Raylib.EndMode3D();
    }

    public void Dispose() => _primitives.Dispose();
}
