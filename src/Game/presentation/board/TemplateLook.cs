using NukoFarm.Platform.Scene;

namespace NukoFarm.Game.Presentation.Board;

/// <summary>
/// Puts a used copy of a template back into the state a fresh copy of it starts in: names, tags, active
/// flags, transforms and every value of its pictures, colliders and records, down its whole tree. Only a
/// copy whose tree still has the template's shape, made of those kinds of component, can be put back;
/// any other must be copied afresh.
/// </summary>
internal static class TemplateLook
{
    /// <summary>True when the copy has the template's children and components, kind by kind, and nothing else but its pool mark.</summary>
    public static bool CanRestore(SceneObject template, SceneObject copy)
    {
        if (template.ChildCount != copy.ChildCount) return false;
        int mine = template.ComponentCount, theirs = copy.ComponentCount;
        int j = 0;
        for (int i = 0; i < mine; i++)
        {
            if (j < theirs && copy.GetComponentAt(j) is PooledCopy) j++;
            var kind = template.GetComponentAt(i).GetType();
            if (kind != typeof(Sprite) && kind != typeof(Collider2D) && kind != typeof(Shape)) return false;
            if (j >= theirs || copy.GetComponentAt(j).GetType() != kind) return false;
            j++;
        }
        if (j < theirs && copy.GetComponentAt(j) is PooledCopy) j++;
        if (j != theirs) return false;
        for (int c = 0; c < template.ChildCount; c++)
            if (!CanRestore(template.GetChild(c), copy.GetChild(c))) return false;
        return true;
    }

    /// <summary>
    /// Writes the template's state over a copy that <see cref="CanRestore"/> accepts. The root takes the
    /// template's own name, the name its taker gives every copy it places.
    /// </summary>
    public static void Restore(SceneObject template, SceneObject copy)
    {
        copy.Name = template.Name;
        copy.Tag = template.Tag;
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        int j = 0;
        for (int i = 0; i < template.ComponentCount; i++, j++)
        {
            if (copy.GetComponentAt(j) is PooledCopy) j++;
            Restore(template.GetComponentAt(i), copy.GetComponentAt(j));
        }
        for (int c = 0; c < template.ChildCount; c++) Restore(template.GetChild(c), copy.GetChild(c));
        copy.SetActive(template.ActiveSelf);
    }

    private static void Restore(Component template, Component copy)
    {
        copy.Enabled = template.Enabled;
        switch (template, copy)
        {
            case (Sprite from, Sprite to):
                to.SpriteName = from.SpriteName;
                to.Color = from.Color;
                to.MaterialColor = from.MaterialColor;
                to.SortingLayer = from.SortingLayer;
                to.SortingOrder = from.SortingOrder;
                to.Size = from.Size;
                to.FlipX = from.FlipX;
                to.FlipY = from.FlipY;
                break;
            case (Collider2D from, Collider2D to):
                to.Shape = from.Shape;
                to.Size = from.Size;
                to.Radius = from.Radius;
                to.Offset = from.Offset;
                break;
            case (Shape from, Shape to):
                to.Color = from.Color;
                to.PowerType = from.PowerType;
                to.Activated = from.Activated;
                to.Row = from.Row;
                to.Column = from.Column;
                to.PreRow = from.PreRow;
                to.PreColumn = from.PreColumn;
                to.PosY = from.PosY;
                to.Bonus = from.Bonus;
                to.PowerOwner = from.PowerOwner;
                break;
        }
    }
}
