using System.Numerics;
using NukoFarm.Platform.Input;

namespace NukoFarm.Desktop.Window;

/// <summary>One frame's reading of the mouse's primary button and of the touch screen, in window pixels.</summary>
internal readonly record struct PointerReading(
    bool MouseDown,
    bool MousePressed,
    bool MouseReleased,
    Vector2 MousePosition,
    int TouchCount,
    Vector2 TouchPosition);

/// <summary>
/// Turns the window's mouse and touch readings into the game's one pointer: down, drag and up events.
/// The first touch wins over the mouse while a finger is on the screen.
/// </summary>
internal sealed class PointerTracker
{
    private bool _down;
    private Vector2 _last;

    public void Feed(PointerReading reading, PointerInput input)
    {
        bool touching = reading.TouchCount > 0;
        var position = touching ? reading.TouchPosition : reading.MousePosition;
        bool down = reading.MouseDown || touching;

        if (!_down && !down && reading.MousePressed && reading.MouseReleased)
        {
            // Pressed and let go between two frames: still a tap.
            input.QueueDown(position);
            input.QueueUp(position);
        }
        else if (down && !_down) input.QueueDown(position);
        else if (down && position != _last) input.QueueMove(position);
        else if (!down && _down) input.QueueUp(position);

        _down = down;
        _last = position;
    }
}
