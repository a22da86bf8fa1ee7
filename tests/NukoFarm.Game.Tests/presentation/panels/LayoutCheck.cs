using System.Numerics;
using NukoFarm.Game.Tests.Game.StartUp;
using NukoFarm.Platform.Drawing;
using NukoFarm.Platform.Scene;
using NukoFarm.Testing;

namespace NukoFarm.Game.Tests.Presentation.Panels;

/// <summary>
/// What a frame draws, read as a player reads it: each text as the drawing fits it, in its box; the text must
/// stay inside its plate and must not lie under or over a picture or control of its own panel that is not its plate.
/// </summary>
internal static class LayoutCheck
{
    private static readonly FontWidths Font = FontWidths.MainFont();

    /// <summary>The screen layer, in its own units.</summary>
    public static readonly Box Screen = Box.Around(Vector2.Zero, new Vector2(5.625f, 10f));

    // Boxes touching by less than this do not count as covering each other.
    private const float Slack = 0.03f;

    public readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, centre.X + size.X / 2f, centre.Y + size.Y / 2f);

        public bool Covers(Box other) =>
            MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left) > Slack && MathF.Min(Top, other.Top) - MathF.Max(Bottom, other.Bottom) > Slack;

        public bool Holds(Box inner) =>
            inner.Left >= Left - Slack && inner.Right <= Right + Slack && inner.Bottom >= Bottom - Slack && inner.Top <= Top + Slack;

        public override string ToString() => $"[{Left:0.00},{Bottom:0.00} .. {Right:0.00},{Top:0.00}]";
    }

    /// <summary>The box a drawn text takes, fitted to its plate as the drawing fits it.</summary>
    public static Box TextBox(DrawItem text)
    {
        var fitted = TextFit.Fit(text.Text, text.FontSize, text.Size, Font.Width);
        float width = fitted.Lines.Max(l => l.Length == 0 ? 0f : Font.Width(l)) * fitted.LineHeight * MathF.Abs(text.Scale.X);
        float height = fitted.Height * MathF.Abs(text.Scale.Y);
        var at = new Vector2(text.Position.X, text.Position.Y);
        float left = text.Alignment switch
        {
            TextAlignment.Left => at.X,
            TextAlignment.Right => at.X - width,
            _ => at.X - width / 2f,
        };
        return new Box(left, at.Y - height / 2f, left + width, at.Y + height / 2f);
    }

    /// <summary>The box of a drawn text's lines that hold words: blank lines before and after them show nothing.</summary>
    public static Box WordsBox(DrawItem text)
    {
        var fitted = TextFit.Fit(text.Text, text.FontSize, text.Size, Font.Width);
        var full = TextBox(text);
        var lines = fitted.Lines;
        int first = 0, last = lines.Count - 1;
        while (first < last && lines[first].Trim().Length == 0) first++;
        while (last > first && lines[last].Trim().Length == 0) last--;
        float line = fitted.LineHeight * MathF.Abs(text.Scale.Y);
        return new Box(full.Left, full.Top - (last + 1) * line, full.Right, full.Top - first * line);
    }

    public static Box PictureBox(DrawItem picture) =>
        Box.Around(new Vector2(picture.Position.X, picture.Position.Y), new Vector2(MathF.Abs(picture.Size.X * picture.Scale.X), MathF.Abs(picture.Size.Y * picture.Scale.Y)));

    /// <summary>The object a text keeps to: its own picture, else its parent's.</summary>
    public static SceneObject? PlateOf(SceneObject o) =>
        o.GetComponent<Image>() is { Enabled: true } ? o : o.Parent?.GetComponent<Image>() is { Enabled: true } ? o.Parent : null;

    /// <summary>The panel an object belongs to: the child of its layer (or its scene root) it stands under.</summary>
    public static SceneObject PanelOf(SceneObject o)
    {
        var at = o;
        while (at.Parent is { } parent && parent.GetComponent<Canvas>() is null) at = parent;
        return at;
    }

    private static bool IsAncestorOrSelf(SceneObject candidate, SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent) if (at == candidate) return true;
        return false;
    }

    /// <summary>Every fault of the frame now on screen: a text past its plate, or a text and a picture of its panel over each other.</summary>
    public static List<string> Faults(StartUpRig rig, Func<DrawItem, bool>? only = null)
    {
        var list = rig.Engine.CollectDrawList();
        var items = list.Items.ToArray().Where(i => i.Source is not null && i.Color.A > 0.05f).ToList();
        var faults = new List<string>();
        foreach (var text in items.Where(i => i.Kind == DrawKind.Text && i.Text.Trim().Length > 0))
        {
            if (only is not null && !only(text)) continue;
            var box = TextBox(text);
            var label = text.Source.GetComponent<TextLabel>();
            var plate = PlateOf(text.Source);
            string name = Path(text.Source);
            // A text set beside its plate rather than on it (the drawing gives it no room there) is not kept to it.
            if (plate is not null && label is { KeepsToPlate: true } && text.Size.X > 0f && plate.GetComponent<Image>() is { } image)
            {
                var plateBox = Box.Around(new Vector2(plate.Transform.Position.X, plate.Transform.Position.Y),
                    new Vector2(MathF.Abs(image.Size.X * plate.Transform.LossyScale.X), MathF.Abs(image.Size.Y * plate.Transform.LossyScale.Y)));
                if (!plateBox.Holds(box)) faults.Add($"\"{Flat(text.Text)}\" on {name} {box} runs past its plate {plateBox}");
            }
            // A text of the screen layer that shows at all shows whole: the layer is fitted whole into every window.
            if (text.ScreenSpace && Screen.Covers(box) && !Screen.Holds(box))
                faults.Add($"\"{Flat(text.Text)}\" on {name} {box} runs off the screen {Screen}");
            var panel = PanelOf(text.Source);
            foreach (var picture in items)
            {
                if (picture.Kind is not (DrawKind.Image or DrawKind.Sprite) || picture.ScreenSpace != text.ScreenSpace) continue;
                if (IsAncestorOrSelf(picture.Source, text.Source) || PanelOf(picture.Source) != panel) continue;
                // A plain panel of the same colour family that holds nothing is a backdrop of its panel, not a picture.
                if (picture.Kind == DrawKind.Image && picture.Name == "" && picture.Source.GetComponent<Button>() is null) continue;
                // A picture under the text's own plate is hidden by it where the text stands.
                if (plate?.GetComponent<Image>() is { } own && own.SortingOrder > OrderOf(picture.Source)) continue;
                if (box.Covers(PictureBox(picture)))
                    faults.Add($"\"{Flat(text.Text)}\" on {name} {box} and {Path(picture.Source)} {PictureBox(picture)} lie over each other");
            }
        }
        return faults;
    }

    /// <summary>
    /// What the frame draws over an open panel that is not the panel's own: every picture or text of another panel
    /// drawn after the panel's plate and lying over it.
    /// </summary>
    public static List<string> Over(StartUpRig rig, SceneObject panel)
    {
        var screen = rig.Engine.CollectDrawList().Screen;
        int at = screen.FindIndex(i => i.Source == panel);
        if (at < 0) return [$"{Path(panel)} is not drawn"];
        var box = PictureBox(screen[at]);
        var faults = new List<string>();
        foreach (var item in screen.Skip(at + 1))
        {
            if (item.Source is null || item.Color.A <= 0.05f || IsAncestorOrSelf(panel, item.Source)) continue;
            if (item.Kind == DrawKind.Text && item.Text.Trim().Length == 0) continue;
            var over = item.Kind == DrawKind.Text ? TextBox(item) : PictureBox(item);
            if (box.Covers(over)) faults.Add($"{Path(item.Source)} {over} lies over {Path(panel)} {box}");
        }
        return faults;
    }

    private static int OrderOf(SceneObject o) =>
        o.GetComponent<Image>()?.SortingOrder ?? o.GetComponent<Sprite>()?.SortingOrder ?? int.MaxValue;

    private static string Flat(string text) => text.Replace("\n", "\\n");

    public static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var at = o; at is not null; at = at.Parent) names.Add(at.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
