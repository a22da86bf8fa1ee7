using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;

namespace NukoFarm.Platform;

// The focus of the text entries and the typed text that reaches the focused one.
public sealed partial class Engine
{
    /// <summary>Characters and editing keys from the host's keyboard.</summary>
    public TypedText Typing { get; } = new();

    /// <summary>The text entry that takes typing, if any.</summary>
    public TextEntry? FocusedEntry { get; private set; }

    private void DispatchTyping()
    {
        if (Input.Pressed)
        {
            var pressed = ButtonAt(Input.PressPosition)?.Owner.GetComponent<TextEntry>();
            if (pressed != FocusedEntry)
            {
                FocusedEntry?.Blur();
                FocusedEntry = pressed is { IsActiveAndEnabled: true } ? pressed : null;
                FocusedEntry?.Focus();
            }
        }
        if (FocusedEntry is { IsActiveAndEnabled: false } gone)
        {
            gone.Blur();
            FocusedEntry = null;
        }
        Typing.Drain(FocusedEntry);
    }
}
