using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using Raylib_cs;

namespace NukoFarm.Desktop.Rendering;

/// <summary>Draws the frame's 3D models through a perspective camera, each with its tint and alpha.</summary>
internal sealed class ModelPainter
{
    private readonly ModelCache _models;

    public ModelPainter(ModelCache models) => _models = models;

    public void Draw(IReadOnlyList<DrawItem> items, Camera camera)
    {
        if (items.Count == 0) return;
        float near = camera.Near > 0 && float.IsFinite(camera.Near) ? camera.Near : 0.3f;
        float far = camera.Far > near && float.IsFinite(camera.Far) ? camera.Far : near + 1000f;
        Rlgl.SetClipPlanes(near, far);
        Raylib.BeginMode3D(SpaceConversion.CameraFor(camera));
        foreach (var item in items)
        {
            // A model without a mesh under a piece with a picture is drawn by the flat pass as that picture, parts and all.
            if (InPicture(item.Source)) continue;
            var model = _models.Get(item.Name);
            model.Transform = SpaceConversion.RaylibTransform(item.Position, item.Rotation, item.Scale);
            Raylib.DrawModel(model, System.Numerics.Vector3.Zero, 1f, RaylibColors.From(item.Color));
        }
        Raylib.EndMode3D();
    }

    private bool InPicture(SceneObject o)
    {
        for (var model = o; model.Parent is { } piece; model = piece)
            if (piece.GetComponent<Sprite>() is { Enabled: true } && _models.DrawnAsPicture(piece) == model) return true;
        return false;
    }
}
