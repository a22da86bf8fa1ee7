using System.Numerics;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Drawing;

public enum DrawKind { Sprite, Image, Text, Model }

/// <summary>One thing to draw this frame, in world units (or reference pixels for the screen layer).</summary>
public readonly record struct DrawItem(
    DrawKind Kind,
    string Name,
    string Text,
    Vector3 Position,
    float RotationZ,
    Vector3 Scale,
    Vector2 Size,
    Rgba Color,
    bool FlipX,
    bool FlipY,
    float FontSize,
    TextAlignment Alignment,
    float FillAmount,
    bool ScreenSpace,
    Canvas? Canvas,
    SceneObject Source,
    Quaternion Rotation);

/// <summary>
/// What a frame draws, in drawing order: world sprites, images and texts sorted by layer, order, depth and
/// scene order; then the screen layer by canvas order and the same keys; models apart for the 3D pass.
/// Opacity of group components multiplies down the tree. The window host and the tests both read this.
/// </summary>
public sealed class DrawList
{
    public List<DrawItem> World { get; } = new();
    public List<DrawItem> Screen { get; } = new();
    public List<DrawItem> Models { get; } = new();

    public IEnumerable<DrawItem> All => World.Concat(Screen).Concat(Models);

    private readonly List<DrawItem> _items = new();
    private readonly List<(DrawKey Key, int Item)> _worldKeys = new();
    private readonly List<(DrawKey Key, int Item)> _screenKeys = new();

    public static DrawList Collect(IEnumerable<Scene.Scene> scenes, SortingLayers layers)
    {
        var list = new DrawList();
        list.Refill(scenes, layers);
        return list;
    }

    /// <summary>Collects the frame again into this list, reusing its storage.</summary>
    public void Refill(IEnumerable<Scene.Scene> scenes, SortingLayers layers)
    {
        World.Clear();
        Screen.Clear();
        Models.Clear();
        _items.Clear();
        _worldKeys.Clear();
        _screenKeys.Clear();
        int index = 0;
        // Walked by index: the window refills the list every frame, and enumerators through the interfaces would be boxed.
        if (scenes is Scene.Scene[] array)
            for (int i = 0; i < array.Length; i++) VisitRoots(array[i], layers, ref index);
        else
            foreach (var scene in scenes) VisitRoots(scene, layers, ref index);
        // Sorting small keys and copying the items once keeps the large items from moving around.
        _worldKeys.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        _screenKeys.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        foreach (var w in _worldKeys) World.Add(_items[w.Item]);
        foreach (var s in _screenKeys) Screen.Add(_items[s.Item]);
    }

    private void VisitRoots(Scene.Scene scene, SortingLayers layers, ref int index)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, null, layers, ref index);
    }

    private void Visit(SceneObject o, float alpha, Canvas? canvas, SortingLayers layers, ref int index)
    {
        if (!o.ActiveSelf || o.IsDestroying) return;
        if (o.GetComponent<GroupOpacity>() is { Enabled: true } g) alpha *= g.Alpha;
        if (o.GetComponent<Canvas>() is { Enabled: true } c) canvas = c;
        index++;
        var t = o.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        float rz = Transform.ToEuler(rot).Z;
        var scale = t.LossyScale;
        var components = o.ComponentList;
        for (int ci = 0; ci < components.Count; ci++)
        {
            var comp = components[ci];
            if (!comp.Enabled) continue;
            DrawItem? item = comp switch
            {
                Sprite s when s.SpriteName != "" => new DrawItem(DrawKind.Sprite, s.SpriteName, "", pos, rz, scale, s.Size, Fade(s.Color, alpha), s.FlipX, s.FlipY, 0, TextAlignment.Center, 1f, canvas is not null, canvas, o, rot),
                Image i => new DrawItem(DrawKind.Image, i.SpriteName, "", pos, rz, scale, i.Size, Fade(i.Color, alpha), false, false, 0, TextAlignment.Center, i.FillAmount, canvas is not null, canvas, o, rot),
                TextLabel l when l.Text != "" => new DrawItem(DrawKind.Text, l.FontName, l.Text, pos, rz, scale, Vector2.Zero, Fade(l.Color, alpha), false, false, l.FontSize, l.Alignment, 1f, canvas is not null, canvas, o, rot),
                Model3D m when m.ModelName != "" => new DrawItem(DrawKind.Model, m.ModelName, "", pos, rz, scale, Vector2.One, Fade(m.Color, alpha), false, false, 0, TextAlignment.Center, 1f, false, null, o, rot),
                _ => null,
            };
            if (item is not { } it || it.Color.A <= 0f) continue;
            if (it.Kind == DrawKind.Model) { Models.Add(it); continue; }
            var key = KeyFor(comp, layers, pos.Z, index);
            _items.Add(it);
            if (canvas is not null) _screenKeys.Add((key with { Layer = key.Layer + canvas.Order * 1000 }, _items.Count - 1));
            else _worldKeys.Add((key, _items.Count - 1));
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, canvas, layers, ref index);
    }

    private static DrawKey KeyFor(Component comp, SortingLayers layers, float z, int index) => comp switch
    {
        Sprite s => new DrawKey(layers.IndexOf(s.SortingLayer), s.SortingOrder, z, index),
        Image i => new DrawKey(layers.IndexOf(i.SortingLayer), i.SortingOrder, z, index),
        TextLabel l => new DrawKey(layers.IndexOf(l.SortingLayer), l.SortingOrder, z, index),
        _ => new DrawKey(0, 0, z, index),
    };

    private static Rgba Fade(Rgba c, float alpha) => c with { A = c.A * alpha };
}
