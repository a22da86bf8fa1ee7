using System.Numerics;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

/// <summary>
/// Keeps a label's text inside its plate: whenever the text changes (a language switch, a level's own
/// variant) the line height is the largest up to the label's own size at which every line fits the plate's
/// width and all lines its height. The text itself is never cut or broken.
/// </summary>
public sealed class PlateFit : Behaviour
{
    /// <summary>Below this line height a label is no longer readable on a phone.</summary>
    public const float SmallestSize = 0.12f;

    private string? _fitted;

    public PlateFit(Vector2 plate, float largest)
    {
        Plate = plate;
        Largest = largest;
    }

    public Vector2 Plate { get; }
    public float Largest { get; }

    public override void Start() => Refit();

    public override void LateUpdate() => Refit();

    /// <summary>Fits the label to its current text now; a text already fitted is left alone.</summary>
    public void Refit()
    {
        if (Owner.GetComponent<TextLabel>() is not { } label || label.Text == _fitted) return;
        _fitted = label.Text;
        label.FontSize = SizeFor(label.Text, Plate, Largest);
    }

    /// <summary>The line height at which the text fills at most the plate, never above <paramref name="largest"/>.</summary>
    public static float SizeFor(string text, Vector2 plate, float largest)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        float widest = lines.Max(WidthPerSize);
        float size = largest;
        if (widest > 0) size = MathF.Min(size, plate.X / widest);
        size = MathF.Min(size, plate.Y / lines.Length);
        return MathF.Max(size, SmallestSize);
    }

    /// <summary>
    /// A line's width at line height 1 in the bundled sans font, whose line height spans its ascent and descent
    /// (1.16 em), read a little wide on purpose: the broad letters, capitals and digits, the thin ones and the
    /// rest each at about the widest advance of their kind.
    /// </summary>
    public static float WidthPerSize(string line)
    {
        float width = 0;
        foreach (char c in line)
            width += c switch
            {
                'm' or 'w' or 'M' or 'W' or 'Æ' or 'æ' or 'Œ' or 'œ' => 0.9f,
                >= 'A' and <= 'Z' or >= '0' and <= '9' or 'Ç' or (>= 'À' and <= 'Ý') => 0.68f,
                'i' or 'l' or 'j' or 'I' or '!' or '¡' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.26f,
                't' or 'f' or 'r' or ' ' or '(' or ')' or '-' or 'í' or 'ì' or 'ï' or 'î' => 0.36f,
                _ => 0.56f,
            };
        return width;
    }
}
