using System.Numerics;
using System.Runtime.InteropServices;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Drawing;

public enum DrawKind { Sprite, Image, Text, Model }

/// <summary>
/// One thing to draw this frame, in world units (or reference pixels for the screen layer). A model's text names
/// the picture its top face shows (none: empty). A text's size is
/// the room of the plate it keeps to (zero: none); a plain image's style and state say how its plate is drawn.
/// A sprite says whether its object has children, read while the object is at hand: the window then looks into
/// the object again only for those that may carry a model.
/// </summary>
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
    Quaternion Rotation,
    PanelStyle? Style = null,
    PlateState State = PlateState.Normal,
    bool HasChildren = false);

/// <summary>
/// Where a thing stands in the screen layer's drawing order: its panel's key first, then its own. Drawing and
/// the pointer both order by this, so a tap goes to what is seen on top.
/// </summary>
public readonly record struct ScreenOrder(DrawKey Panel, DrawKey Key) : IComparable<ScreenOrder>
{
    public int CompareTo(ScreenOrder other) => Panel.CompareTo(other.Panel) is var panel and not 0 ? panel : Key.CompareTo(other.Key);
}

/// <summary>
/// What a frame draws, in drawing order: world sprites, images and texts sorted by layer, order, depth and
/// scene order; then the screen layer by canvas order, panel by panel; models apart for the 3D pass. On the
/// screen layer the outermost object that draws something of its own is a panel: the panels are sorted by
/// that object's key, and a panel's whole subtree is drawn together by the same keys, so the labels of a
/// panel underneath never come through one on top of it.
/// Opacity of group components multiplies down the tree. The window host and the tests both read this.
/// </summary>
public sealed class DrawList
{
    /// <summary>The world's items in drawing order, copied out of the collected items when first asked for in a frame.</summary>
    public List<DrawItem> World
    {
        get
        {
            if (_worldStale)
            {
                _worldStale = false;
                foreach (var w in _worldKeys) _world.Add(_items[w.Item]);
            }
            return _world;
        }
    }

    /// <summary>Every item collected this frame, in the order of the tree; <see cref="WorldOrder"/> says which to draw when.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);

    /// <summary>
    /// The world's items in drawing order as places in <see cref="Items"/>: a blast draws thousands of items, and the
    /// window reads them where they are rather than copying each again.
    /// </summary>
    public ReadOnlySpan<SortedItem> WorldOrder => CollectionsMarshal.AsSpan(_worldKeys);

    public List<DrawItem> Screen { get; } = new();
    public List<DrawItem> Models { get; } = new();
    /// <summary>The order of each item of <see cref="Screen"/>, at the same index.</summary>
    public List<ScreenOrder> ScreenOrders { get; } = new();

    public IEnumerable<DrawItem> All => World.Concat(Screen).Concat(Models);

    private readonly List<DrawItem> _world = new();
    private bool _worldStale;
    private readonly List<DrawItem> _items = new();
    private readonly List<SortedItem> _worldKeys = new();
    private readonly List<SortedItem> _worldCollected = new();
    private readonly List<UInt128> _worldPacked = new();
    private readonly List<(ScreenOrder Order, int Item)> _screenKeys = new();
    private readonly Dictionary<SceneObject, ScreenOrder> _objectOrders = new();

    public static DrawList Collect(IEnumerable<Scene.Scene> scenes, SortingLayers layers)
    {
        var list = new DrawList();
        list.Refill(scenes, layers);
        return list;
    }

    /// <summary>Collects the frame again into this list, reusing its storage.</summary>
    public void Refill(IEnumerable<Scene.Scene> scenes, SortingLayers layers)
    {
        _world.Clear();
        _worldStale = true;
        _lastLayer = null;
        Screen.Clear();
        Models.Clear();
        ScreenOrders.Clear();
        _objectOrders.Clear();
        _items.Clear();
        _worldKeys.Clear();
        _worldCollected.Clear();
        _worldPacked.Clear();
        _screenKeys.Clear();
        _group = null;
        int index = 0;
        // Walked by index: the window refills the list every frame, and enumerators through the interfaces would be boxed.
        if (scenes is Scene.Scene[] array)
            for (int i = 0; i < array.Length; i++) VisitRoots(array[i], layers, ref index);
        else
            foreach (var scene in scenes) VisitRoots(scene, layers, ref index);
        SortWorld();
        _screenKeys.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var s in _screenKeys)
        {
            Screen.Add(_items[s.Item]);
            ScreenOrders.Add(s.Order);
        }
    }

    /// <summary>
    /// Where a drawn screen-layer object stands in the drawing order, by the key of its first own picture
    /// (none: its place in the tree); false for one this frame did not reach.
    /// </summary>
    public bool TryOrderOf(SceneObject o, out ScreenOrder order) => _objectOrders.TryGetValue(o, out order);

    private void VisitRoots(Scene.Scene scene, SortingLayers layers, ref int index)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, null, null, layers, ref index);
    }

    private void Visit(SceneObject o, float alpha, Canvas? canvas, DrawKey? panel, SortingLayers layers, ref int index)
    {
        if (!o.ActiveSelf || o.IsDestroying) return;
        var components = o.ComponentList;
        // One look through the components for both: the first of each kind counts, as a look-up by kind finds it.
        GroupOpacity? group = null;
        Canvas? ownCanvas = null;
        SortingGroup? sorting = null;
        Sprite? ownSprite = null;
        for (int ci = 0; ci < components.Length; ci++)
        {
            if (group is null && components[ci] is GroupOpacity g) group = g;
            else if (ownCanvas is null && components[ci] is Canvas c) ownCanvas = c;
            else if (sorting is null && components[ci] is SortingGroup sg) sorting = sg;
            else if (ownSprite is null && components[ci] is Sprite sp) ownSprite = sp;
        }
        if (group is { Enabled: true }) alpha *= group.Alpha;
        if (ownCanvas is { Enabled: true })
        {
            canvas = ownCanvas;
            panel = null;
        }
        index++;
        var t = o.Transform;
        var pos = t.Position;
        var rot = t.Rotation;
        // Most things drawn are not turned at all.
        float rz = rot == Quaternion.Identity ? 0f : Transform.ToEuler(rot).Z;
        var scale = t.LossyScale;
        bool opensGroup = sorting is { Enabled: true } && canvas is null && _group is null;
        if (opensGroup) OpenGroup(components, layers, pos.Z, index);
        if (canvas is not null)
        {
            var own = OwnPicture(components);
            var ownKey = ScreenKey(own is not null ? KeyFor(own, layers, pos.Z, index) : DrawKey.Of(o, layers, index), canvas);
            if (panel is null && own is not null) panel = ownKey;
            _objectOrders[o] = new ScreenOrder(panel ?? ownKey, ownKey);
        }
        for (int ci = 0; ci < components.Length; ci++)
        {
            var comp = components[ci];
            if (!comp.Enabled) continue;
            // Made straight into the list's storage: an item is large, and copying it is a good share of the cost.
            var made = comp switch
            {
                Sprite s when s.SpriteName != "" => new DrawItem(DrawKind.Sprite, s.SpriteName, "", pos, rz, scale, s.Size, Fade(s.Color * s.MaterialColor, alpha), s.FlipX, s.FlipY, 0, TextAlignment.Center, 1f, canvas is not null, canvas, o, rot,
                    HasChildren: o.ChildList.Count > 0),
                Image i => PlateItem(i, o, pos, rz, scale, alpha, canvas, rot),
                TextLabel l when l.Text != "" => new DrawItem(DrawKind.Text, l.FontName, l.RichText ? RichTextMarkup.Plain(l.Text) : l.Text, pos, rz, scale, l.KeepsToPlate ? PlateRoom(l, o) : Vector2.Zero,
                    Fade(l.Color, alpha), false, false, l.FontSize, l.Alignment, 1f, canvas is not null, canvas, o, rot),
                Model3D m when m.ModelName != "" && PartOf(m, o) is not { Enabled: false } => new DrawItem(DrawKind.Model, m.ModelName, m.ShowsSpriteOnTop ? ownSprite?.SpriteName ?? "" : "", pos, rz, scale, Vector2.One, Fade(ModelColour(m, PartOf(m, o)), alpha), false, false, 0, TextAlignment.Center, 1f, canvas is not null, canvas, o, rot),
                _ => default,
            };
            if (made.Source is null || made.Color.A <= 0f) continue;
            if (made.Kind == DrawKind.Model && (canvas is not null || comp is not Model3D { AmongPictures: true }))
            {
                Models.Add(made);
                continue;
            }
            var key = KeyFor(comp, layers, pos.Z, index);
            _items.Add(made);
            if (canvas is not null) _screenKeys.Add((new ScreenOrder(panel!.Value, ScreenKey(key, canvas)), _items.Count - 1));
            else
            {
                if (_group is { } sortedAs)
                {
                    _groupOwn.Add((key.Layer, key.Order, _worldCollected.Count));
                    key = sortedAs;
                }
                _worldPacked.Add(Packed(key, _worldCollected.Count));
                _worldCollected.Add(new SortedItem(key, _items.Count - 1));
            }
        }
        var children = o.ChildList;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, canvas, panel, layers, ref index);
        if (opensGroup) CloseGroup();
    }

    // The sort group being collected: the key its items sort by, where they start, and each one's own layer and order.
    private DrawKey? _group;
    private int _groupStart;
    private readonly List<(int Layer, int Order, int Place)> _groupOwn = new();
    private readonly List<SortedItem> _groupItems = new();

    private void OpenGroup(ReadOnlySpan<Component> components, SortingLayers layers, float z, int index)
    {
        Sprite? own = null;
        for (int i = 0; i < components.Length && own is null; i++) own = components[i] as Sprite;
        _group = own is null ? new DrawKey(LayerIndex(SortingLayers.Default, layers), 0, z, index) : KeyFor(own, layers, z, index);
        _groupStart = _worldCollected.Count;
        _groupOwn.Clear();
    }

    /// <summary>The group's items, which all sort by its key, put in their own order among themselves in the places they hold.</summary>
    private void CloseGroup()
    {
        var key = _group!.Value;
        _group = null;
        if (_groupOwn.Count < 2) return;
        _groupOwn.Sort(static (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Place.CompareTo(b.Place));
        _groupItems.Clear();
        foreach (var own in _groupOwn) _groupItems.Add(_worldCollected[own.Place]);
        for (int i = 0; i < _groupItems.Count; i++)
        {
            int place = _groupStart + i;
            _worldCollected[place] = _groupItems[i] with { Key = key };
            _worldPacked[place] = Packed(key, place);
        }
    }

    /// <summary>
    /// Puts the world's items in drawing order. Their keys sort as plain numbers, which is several times faster than
    /// comparing them field by field over the thousands of items a blast draws; an item's place in the collection
    /// stands in for its object's place in the tree (it grows with it) and keeps two pictures of one object in the
    /// order of their components.
    /// </summary>
    private void SortWorld()
    {
        CollectionsMarshal.AsSpan(_worldPacked).Sort();
        var collected = CollectionsMarshal.AsSpan(_worldCollected);
        foreach (var packed in CollectionsMarshal.AsSpan(_worldPacked)) _worldKeys.Add(collected[(int)(uint)packed]);
    }

    /// <summary>
    /// The key as one number in the same order: layer and order with their signs flipped (so they sort unsigned), the
    /// depth turned round (further first; −0 as 0, no number last), then the item's place.
    /// </summary>
    public static UInt128 Packed(DrawKey key, int place) =>
        new(((ulong)Unsigned(key.Layer) << 32) | Unsigned(key.Order), ((ulong)FurtherFirst(key.Z) << 32) | (uint)place);

    private static uint Unsigned(int value) => (uint)value ^ 0x8000_0000u;

    private static uint FurtherFirst(float z)
    {
        if (float.IsNaN(z)) return uint.MaxValue;
        uint bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : z);
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }

    /// <summary>A key on the screen layer: canvases of higher order draw after.</summary>
    public static DrawKey ScreenKey(DrawKey key, Canvas canvas) => key with { Layer = key.Layer + canvas.Order * 1000 };

    /// <summary>The first picture an object draws of its own, shown this frame or not: it makes the object a panel.</summary>
    private static Component? OwnPicture(ReadOnlySpan<Component> components)
    {
        for (int i = 0; i < components.Length; i++)
            if (components[i] is Sprite or Image or TextLabel && components[i].Enabled) return components[i];
        return null;
    }

    private static DrawItem PlateItem(Image i, SceneObject o, Vector3 pos, float rz, Vector3 scale, float alpha, Canvas? canvas, Quaternion rot)
    {
        var state = PlateStateOf(o);
        var colour = i.Style is { } style && i.SpriteName.Length == 0 ? style.Shade(i.Color, state) : i.Color;
        return new DrawItem(DrawKind.Image, i.SpriteName, "", pos, rz, scale, i.Size, Fade(colour, alpha), false, false, 0, TextAlignment.Center,
            i.FillAmount, canvas is not null, canvas, o, rot, i.Style, state);
    }

    /// <summary>A button's plate shows a press held on it, and that it cannot be pressed.</summary>
    public static PlateState PlateStateOf(SceneObject o) => o.GetComponent<Button>() switch
    {
        { Enabled: true, Interactable: false } => PlateState.Disabled,
        { Enabled: true, IsHeld: true } => PlateState.Pressed,
        _ => PlateState.Normal,
    };

    /// <summary>
    /// The room a label has on its plate (an image on its own object, else on its parent), in drawn units: the
    /// plate less its padding, from the label's position to the plate's edges on the side its alignment runs
    /// to. A label beside its plate, or above or below it, has no room across that side.
    /// </summary>
    public static Vector2 PlateRoom(TextLabel label, SceneObject o)
    {
        var plateObject = o.GetComponent<Image>() is { Enabled: true } ? o : o.Parent;
        if (plateObject?.GetComponent<Image>() is not { Enabled: true } plate) return Vector2.Zero;
        var plateScale = plateObject.Transform.LossyScale;
        var half = new Vector2(MathF.Abs(plate.Size.X * plateScale.X), MathF.Abs(plate.Size.Y * plateScale.Y)) / 2f;
        float pad = (plate.Style?.TextPadding ?? 0.08f) * MathF.Abs(plateScale.Y);
        var offset = plateObject == o ? Vector2.Zero : new Vector2(o.Transform.Position.X - plateObject.Transform.Position.X,
            o.Transform.Position.Y - plateObject.Transform.Position.Y);
        float width = label.Alignment switch
        {
            TextAlignment.Left => half.X - offset.X,
            TextAlignment.Right => half.X + offset.X,
            _ => 2f * (half.X - MathF.Abs(offset.X)),
        } - 2f * pad;
        float height = 2f * (half.Y - MathF.Abs(offset.Y)) - 2f * pad;
        if (width <= 0f || half.Y - MathF.Abs(offset.Y) <= 0f) return Vector2.Zero;
        // In the label's own units, as its font size is.
        var own = o.Transform.LossyScale;
        return new Vector2(width / MathF.Max(MathF.Abs(own.X), 1e-6f), MathF.Max(height, 1e-3f) / MathF.Max(MathF.Abs(own.Y), 1e-6f));
    }

    /// <summary>
    /// A model's colour as drawn: a shape of a part keeps its own colour under the part's opacity (none to see through
    /// on an opaque material), lit towards white by the part's glow.
    /// </summary>
    public static Rgba ModelColour(Model3D m, Model3D? part)
    {
        if (part is null) return m.Color;
        var c = m.Color;
        float glow = Math.Clamp(part.Glow, 0f, 1f);
        if (glow > 0f) c = new Rgba(c.R + (1f - c.R) * glow, c.G + (1f - c.G) * glow, c.B + (1f - c.B) * glow, c.A);
        return part.Opaque ? c : c with { A = c.A * part.Color.A };
    }

    /// <summary>The part whose material a shape wears: the model on the shape's parent object; null for a model on its own.</summary>
    public static Model3D? PartOf(Model3D m, SceneObject o) => m.WearsPartMaterial ? o.Parent?.GetComponent<Model3D>() : null;

    private DrawKey KeyFor(Component comp, SortingLayers layers, float z, int index) => comp switch
    {
        // A model among the pictures stands on its sort group's layer, at order 0 there.
        Model3D => new DrawKey(_group?.Layer ?? 0, 0, z, index),
        Sprite s => new DrawKey(LayerIndex(s.SortingLayer, layers), s.SortingOrder, z, index),
        Image i => new DrawKey(LayerIndex(i.SortingLayer, layers), i.SortingOrder, z, index),
        TextLabel l => new DrawKey(LayerIndex(l.SortingLayer, layers), l.SortingOrder, z, index),
        _ => new DrawKey(0, 0, z, index),
    };

    // Things drawn one after another nearly always share their layer: the last one found is kept for the frame.
    private string? _lastLayer;
    private int _lastLayerIndex;

    private int LayerIndex(string name, SortingLayers layers)
    {
        if (!ReferenceEquals(name, _lastLayer))
        {
            _lastLayerIndex = layers.IndexOf(name);
            _lastLayer = name;
        }
        return _lastLayerIndex;
    }

    private static Rgba Fade(Rgba c, float alpha) => c with { A = c.A * alpha };
}

/// <summary>A world item's key with its place in <see cref="DrawList.Items"/>; sorting these orders the drawing.</summary>
public readonly record struct SortedItem(DrawKey Key, int Item) : IComparable<SortedItem>
{
    public int CompareTo(SortedItem other) => Key.CompareTo(other.Key) is var byKey and not 0 ? byKey : Item.CompareTo(other.Item);
}
