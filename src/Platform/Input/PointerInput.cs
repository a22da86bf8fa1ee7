using System.Numerics;

namespace NukoFarm.Platform.Input;

public enum PointerEventKind { Down, Move, Up }

public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Screen);

/// <summary>
/// The one pointer (primary mouse button or first touch) and the back key. The host queues raw events at
/// any time; at the start of each frame they are folded into this frame's edges and position.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<PointerEvent> _queue = new();
    private int _backPresses;

    public bool IsDown { get; private set; }
    /// <summary>The pointer went down during this frame.</summary>
    public bool Pressed { get; private set; }
    /// <summary>The pointer went up during this frame.</summary>
    public bool Released { get; private set; }
    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; private set; }
    public Vector2 PressPosition { get; private set; }
    public bool BackPressed { get; private set; }
    public bool HasFocus { get; internal set; } = true;

    public void Queue(PointerEvent e) => _queue.Enqueue(e);
    public void QueueDown(Vector2 screen) => Queue(new(PointerEventKind.Down, screen));
    public void QueueMove(Vector2 screen) => Queue(new(PointerEventKind.Move, screen));
    public void QueueUp(Vector2 screen) => Queue(new(PointerEventKind.Up, screen));
    public void QueueBack() => _backPresses++;

    /// <summary>Takes this frame's press, release and back key from everything that reads them after the call.</summary>
    internal void Withhold()
    {
        Pressed = false;
        Released = false;
        BackPressed = false;
    }

    /// <summary>Folds the queued events into this frame's state.</summary>
    internal void BeginFrame()
    {
        Pressed = false;
        Released = false;
        BackPressed = _backPresses > 0;
        _backPresses = 0;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            Position = e.Screen;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (!IsDown) { Pressed = true; PressPosition = e.Screen; }
                    IsDown = true;
                    break;
                case PointerEventKind.Up:
                    if (IsDown) Released = true;
                    IsDown = false;
                    break;
            }
        }
    }
}
