/*
 * Checks how a TextEntry gains focus, takes typed text and submits it. Field builds an entry on a
 * button, since a click is what gives it focus, and returns a list that collects submitted texts.
 * Tests tap through the input queue and type through the engine's Typing queue; both take effect
 * on the next Frame.
 */
using System.Numerics;
using NukoFarm.Platform.Input;
using NukoFarm.Platform.Scene;
using NukoFarm.Platform.Tests.Core;

namespace NukoFarm.Platform.Tests.Input;

public class TextEntryTests
{
    private readonly Engine _engine = TestEngine.Create();

    /// <summary>A digits-only field 300 px below the centre of a 540 × 960 window, with its label.</summary>
    private (TextEntry Entry, List<string> Submitted) Field()
    {
        var canvas = _engine.Scenes.Active.CreateObject("canvas");
        canvas.AddComponent(new Canvas());
        var field = _engine.Scenes.Active.CreateObject("field", canvas);
        field.Transform.LocalPosition = new Vector3(0, -300, 0);
        field.AddComponent(new Button { Size = new Vector2(200, 80) });
        var entry = field.AddComponent(new TextEntry { Label = field.AddComponent(new TextLabel()), MaxLength = 4, Accepts = TextEntry.DigitsOnly });
        var submitted = new List<string>();
        // The handler appends to the returned list, so a test sees submissions made after Field
        // has returned.
        entry.Submitted += submitted.Add;
        return (entry, submitted);
    }

    private void Tap(Vector2 at)
    {
        _engine.Input.QueueDown(at);
        _engine.Frame();
        _engine.Input.QueueUp(at);
        _engine.Frame();
    }

    [Fact]
    public void Typing_reaches_a_field_only_after_a_click_on_it_and_until_a_press_elsewhere()
    {
        var (entry, submitted) = Field();
        _engine.Typing.QueueText("12");
        _engine.Frame();
        // Text typed without a focused field is dropped, not kept for later: held over, "12" would
        // turn the result below into "1245".
        Assert.Equal("", entry.Text);

        Tap(new(270, 780));
        Assert.True(entry.Focused);
        Assert.Same(entry, _engine.FocusedEntry);
        _engine.Typing.QueueText("4a-5 67");
        _engine.Frame();
        // Refused characters do not use up the length limit: seven are typed, "a", "-" and the
        // space drop out, and the four digits just fit.
        Assert.Equal("4567", entry.Text);
        Assert.Equal("4567" + TextEntry.Caret, entry.Label!.Text);

        _engine.Typing.QueueKey(EntryKey.Backspace);
        _engine.Typing.QueueKey(EntryKey.Backspace);
        _engine.Typing.QueueKey(EntryKey.Enter);
        _engine.Frame();
        Assert.Equal("45", entry.Text);
        // Queued keys apply in order within one frame, so Enter submits the text after both
        // deletions.
        Assert.Equal(new[] { "45" }, submitted);

        Tap(new(270, 100));
        Assert.False(entry.Focused);
        Assert.Null(_engine.FocusedEntry);
        // The caret appears in the label only during focus and is not part of Text.
        Assert.Equal("45", entry.Label.Text);
        _engine.Typing.QueueText("9");
        _engine.Typing.QueueKey(EntryKey.Backspace);
        _engine.Frame();
        Assert.Equal("45", entry.Text);
    }

    [Fact]
    public void A_hidden_field_loses_the_focus_and_takes_nothing()
    {
        var (entry, _) = Field();
        Tap(new(270, 780));
        // The field is hidden after the click but before the frame that delivers the text, so
        // focus must be gone before typing is handed out.
        entry.Owner.SetActive(false);
        _engine.Typing.QueueText("3");
        _engine.Frame();
        Assert.False(entry.Focused);
        Assert.Equal("", entry.Text);
    }

    [Fact]
    public void Backspace_on_an_empty_field_and_control_characters_change_nothing()
    {
        var (entry, _) = Field();
        Tap(new(270, 780));
        _engine.Typing.QueueKey(EntryKey.Backspace);
        _engine.Typing.QueueText("\t\n\u0007");
        _engine.Frame();
        Assert.Equal("", entry.Text);
    }
}
