/*
 * Answers what lies under a pointer, in two separate ways. The 2D queries differ only in the test
 * they pass to Query, which collects the enabled colliders that satisfy it and sorts them by
 * DrawKey, so picking agrees with draw order. The 3D query instead tests the ray against a
 * world-aligned box around each enabled model and keeps the smallest distance. Nothing is stored
 * between calls; each one searches the scene again.
 */
using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform.Input;

public readonly record struct ModelHit(Model3D Model, float Distance, Vector3 Point);

/// <summary>Point, circle and ray queries against the colliders and models of a scene.</summary>
public static class Physics
{
    /// <summary>The colliders under a world point, topmost (last drawn) first.</summary>
    public static List<Collider2D> PointAll(Scene.Scene scene, SortingLayers layers, Vector2 world) =>
        Query(scene, layers, c => c.Contains(world));

    /// <summary>The topmost collider under a world point, or null.</summary>
    public static Collider2D? Point(Scene.Scene scene, SortingLayers layers, Vector2 world)
    {
        var all = PointAll(scene, layers, world);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The colliders overlapping a small circle, topmost first.</summary>
    public static List<Collider2D> OverlapCircle(Scene.Scene scene, SortingLayers layers, Vector2 world, float radius) =>
        Query(scene, layers, c => c.Overlaps(world, radius));

    /// <summary>The nearest model whose bounds the ray crosses.</summary>
    public static ModelHit? Raycast3D(Scene.Scene scene, Ray ray)
    {
        ModelHit? best = null;
        foreach (var m in scene.FindComponents<Model3D>())
        {
            if (!m.Enabled) continue;
            var t = m.Owner.Transform;
            var centre = t.TransformPoint(m.BoundsCenter);
            // Abs keeps the half extents positive under a negative (mirroring) scale; otherwise
            // min would exceed max and RayBox's parallel-axis check would reject every origin.
            var half = Vector3.Abs(m.BoundsSize * t.LossyScale) / 2f;
            // The strict comparison keeps the first model found when two are equally near.
            if (RayBox(ray, centre - half, centre + half, out float dist) && (best is null || dist < best.Value.Distance))
                best = new ModelHit(m, dist, ray.Origin + ray.Direction * dist);
        }
        return best;
    }

    private static List<Collider2D> Query(Scene.Scene scene, SortingLayers layers, Func<Collider2D, bool> hit)
    {
        var found = new List<(Collider2D Collider, DrawKey Key)>();
        int index = 0;
        foreach (var c in scene.FindComponents<Collider2D>())
        {
            // Counted before the filter, so the index is the collider's place among all colliders
            // found and is unique within a query.
            index++;
            if (!c.Enabled || !hit(c)) continue;
            found.Add((c, DrawKey.Of(c.Owner, layers, index)));
        }
        // Comparing b to a puts the last drawn first. List.Sort is not stable, but the unique
        // index leaves no ties.
        found.Sort((a, b) => b.Key.CompareTo(a.Key));
        return found.Select(f => f.Collider).ToList();
    }

    private static bool RayBox(Ray ray, Vector3 min, Vector3 max, out float distance)
    {
        // Starting at 0 rejects boxes wholly behind the origin and gives distance 0 when the ray
        // starts inside.
        float tmin = 0f, tmax = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? ray.Origin.X : axis == 1 ? ray.Origin.Y : ray.Origin.Z;
            float d = axis == 0 ? ray.Direction.X : axis == 1 ? ray.Direction.Y : ray.Direction.Z;
            float lo = axis == 0 ? min.X : axis == 1 ? min.Y : min.Z;
            float hi = axis == 0 ? max.X : axis == 1 ? max.Y : max.Z;
            // A ray parallel to this pair of faces can only hit if it already starts between them;
            // this also avoids dividing by nearly zero.
            if (MathF.Abs(d) < 1e-8f)
            {
                if (o < lo || o > hi) { distance = 0; return false; }
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            // A negative direction meets the high face first: o = 0, d = -2, lo = -6, hi = -4
            // gives 3 and 2, swapped to 2 and 3.
            if (t1 > t2) (t1, t2) = (t2, t1);
            tmin = MathF.Max(tmin, t1);
            tmax = MathF.Min(tmax, t2);
            if (tmin > tmax) { distance = 0; return false; }
        }
        // Measured in multiples of the direction's length, so it is a world distance only for a
        // unit direction.
        distance = tmin;
        return true;
    }
}

/// <summary>Draw order of an object: sorting layer, order in layer, then further objects (larger z) first, then scene order.</summary>
public readonly record struct DrawKey(int Layer, int Order, float Z, int Index) : IComparable<DrawKey>
{
    public static DrawKey Of(SceneObject o, SortingLayers layers, int index)
    {
        string layer = SortingLayers.Default;
        int order = 0;
        // The first of Sprite, Image and TextLabel present decides; an object with none sorts in
        // the default layer at order 0.
        if (o.GetComponent<Sprite>() is { } s) { layer = s.SortingLayer; order = s.SortingOrder; }
        else if (o.GetComponent<Image>() is { } i) { layer = i.SortingLayer; order = i.SortingOrder; }
        else if (o.GetComponent<TextLabel>() is { } l) { layer = l.SortingLayer; order = l.SortingOrder; }
        return new DrawKey(layers.IndexOf(layer), order, o.Transform.Position.Z, index);
    }

    public int CompareTo(DrawKey other)
    {
        if (Layer != other.Layer) return Layer.CompareTo(other.Layer);
        if (Order != other.Order) return Order.CompareTo(other.Order);
        // Operands are reversed: z 5 sorts before z 1, so it is drawn earlier and picked later.
        if (Z != other.Z) return other.Z.CompareTo(Z);
        return Index.CompareTo(other.Index);
    }
}
