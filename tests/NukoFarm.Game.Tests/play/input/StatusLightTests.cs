/*
 * Sets touch states directly and reads the light letter, the two warning lamps and the red-light
 * counter. The watchdog tests call NoteStartedToMove first, then turn the light red and step time
 * around a delay of about 2 s, after which the first warning lamp comes on.
 */
namespace NukoFarm.Game.Tests.Play.Input;

/// <summary>The status light follows the touch state, and a red light that stands arms the stuck-board watchdog.</summary>
public class StatusLightTests
{
    [Theory]
    [InlineData(TouchState.None, "v")]
    [InlineData(TouchState.SelectionStarted, "a")]
    [InlineData(TouchState.Animating, "r")]
    public void Every_touch_state_shows_its_own_lamp_and_hides_the_warning_lamps(TouchState touch, string lamp)
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        // Both warning lamps are lit beforehand, so finding them dark shows that the state change
        // hid them.
        b.VC2.LuzRoja1!.SetActive(true);
        b.VC2.LuzRoja2!.SetActive(true);
        int red = b.VC2.LuzRojaRefNumber;

        b.VC.SetTouchState(touch);

        Assert.Equal(lamp, b.Light);
        Assert.False(b.VC2.LuzRoja1.ActiveSelf);
        Assert.False(b.VC2.LuzRoja2.ActiveSelf);
        // Only a red light raises the number, and by one; it is compared with the value read
        // before the change.
        Assert.Equal(red + (lamp == "r" ? 1 : 0), b.VC2.LuzRojaRefNumber);
    }

    [Fact]
    public void A_second_red_light_starts_the_watchdogs_count_again()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        b.VC.Game.TouchInput.NoteStartedToMove();

        b.VC.SetTouchState(TouchState.Animating);
        b.Host.RunFor(1.5f);
        b.VC.SetTouchState(TouchState.Animating);
        // At this point 3.4 s have passed since the first red but 1.9 s since the second, so the
        // lamp is still dark. Another 0.2 s makes 2.1 s and lights it.
        b.Host.RunFor(1.9f);
        Assert.False(b.VC2.LuzRoja1!.ActiveSelf);
        b.Host.RunFor(0.2f);
        Assert.True(b.VC2.LuzRoja1.ActiveSelf);
    }

    [Fact]
    public void A_green_light_within_the_count_cancels_the_watchdog()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");
        b.VC.Game.TouchInput.NoteStartedToMove();

        b.VC.SetTouchState(TouchState.Animating);
        b.Host.RunFor(1.5f);
        b.VC.SetTouchState(TouchState.None);
        // This reaches 4.5 s after the red light, well past the count.
        b.Host.RunFor(3f);

        Assert.False(b.VC2.LuzRoja1!.ActiveSelf);
        Assert.False(b.VC2.LuzRoja2!.ActiveSelf);
    }

    [Fact]
    public void Any_light_other_than_green_or_red_shows_amber()
    {
        using var b = InputBoard.Load("R G B / G B R / B R G");

        b.VC.semaforo("x");

        Assert.Equal("a", b.Light);
    }
}
