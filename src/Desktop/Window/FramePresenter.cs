using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// Shows each drawn frame only once the next one is made. A software GL fills the pixels in threads of its own
/// after the frame's commands are flushed; showing at once would leave the game's thread waiting on them, so the
/// frame is flushed and the game makes its next frame meanwhile; it reaches the screen that one frame later. Serial,
/// each frame is shown as soon as it is drawn. Either way every frame drawn is shown once, and input is read once a
/// frame (raylib reads it as it shows a frame).
/// </summary>
internal sealed class FramePresenter(GlFlush gl, bool overlapped)
{
    /// <summary>A frame drawn and flushed but not shown yet.</summary>
    public bool HasPending { get; private set; }

    public bool Overlapped => overlapped;
    public bool FlushBound => gl.IsBound;

    /// <summary>Shows the frame waiting, if any, before the next is drawn.</summary>
    public void ShowPending()
    {
        if (!HasPending) return;
        HasPending = false;
        Raylib.EndDrawing();
    }

    /// <summary>The frame's drawing is done: serial, it is shown; overlapped, it is sent to the GL to be filled in.</summary>
    public void Drawn()
    {
        if (!overlapped)
        {
            Raylib.EndDrawing();
            return;
        }
        Rlgl.DrawRenderBatchActive();
        gl.Run();
        HasPending = true;
    }
}
