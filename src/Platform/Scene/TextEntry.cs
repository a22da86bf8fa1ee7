namespace NukoFarm.Platform.Scene;

/// <summary>
/// A one-line text field. A click on the object's <see cref="Button"/> gives it the focus and a press anywhere
/// else takes it away; while focused it takes the typed characters the filter accepts, Backspace removes the
/// last one, and Enter submits the text. Its label shows the text, with a caret while focused.
/// </summary>
public sealed class TextEntry : Component
{
    public const char Caret = '|';
    private string _text = "";

    public string Text
    {
        get => _text;
        set { _text = value ?? ""; ShowText(); }
    }

    /// <summary>The label that shows the text; none draws nothing.</summary>
    public TextLabel? Label { get; set; }
    public int MaxLength { get; set; } = 32;
    /// <summary>Which characters are taken; every printable character when null.</summary>
    public Func<char, bool>? Accepts { get; set; }
    public bool Focused { get; private set; }

    /// <summary>Enter was pressed while focused; the text as it stands.</summary>
    public event Action<string>? Submitted;

    public static bool DigitsOnly(char c) => c is >= '0' and <= '9';

    public void Focus() { Focused = true; ShowText(); }
    public void Blur() { Focused = false; ShowText(); }

    public void Type(char c)
    {
        if (!Focused || char.IsControl(c) || _text.Length >= MaxLength || (Accepts is not null && !Accepts(c))) return;
        Text = _text + c;
    }

    public void Press(Input.EntryKey key)
    {
        if (!Focused) return;
        if (key == Input.EntryKey.Backspace) { if (_text.Length > 0) Text = _text[..^1]; }
        else Submitted?.Invoke(_text);
    }

    private void ShowText()
    {
        if (Label is not null) Label.Text = Focused ? _text + Caret : _text;
    }
}
