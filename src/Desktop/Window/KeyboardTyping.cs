using NukoFarm.Platform.Input;
using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>One frame's reading of the keys the game takes: the window's queue of keys pressed since the last frame, and the edges of the held keys.</summary>
internal readonly record struct KeyReading(IReadOnlyList<KeyboardKey> PressedQueue, bool EnterPressed, bool BackspacePressed, bool BackspaceRepeated, bool EscapePressed);

/// <summary>The window's typed characters, its Backspace and Enter keys for the game's text entry, and Escape as the back key.</summary>
internal static class KeyboardTyping
{
    /// <summary>Most characters taken from the window in one frame; a stuck queue cannot hold the frame up.</summary>
    public const int MostPerFrame = 64;

    public static void Feed(TypedText typing, PointerInput input)
    {
        for (int i = 0; i < MostPerFrame; i++)
        {
            int code = Raylib.GetCharPressed();
            if (code == 0) break;
            Feed(typing, code);
        }
        Feed(Read(), typing, input);
    }

    /// <summary>
    /// The keys of one frame. A key pressed and let go between two frames is no longer down when the frame reads
    /// the keys, so its edge is never seen; the window's queue of pressed keys still holds it.
    /// </summary>
    public static void Feed(KeyReading keys, TypedText typing, PointerInput input)
    {
        bool Queued(KeyboardKey key) => keys.PressedQueue.Contains(key);
        if (keys.BackspacePressed || keys.BackspaceRepeated || Queued(KeyboardKey.Backspace)) typing.QueueKey(EntryKey.Backspace);
        if (keys.EnterPressed || Queued(KeyboardKey.Enter) || Queued(KeyboardKey.KpEnter)) typing.QueueKey(EntryKey.Enter);
        if (keys.EscapePressed || Queued(KeyboardKey.Escape)) input.QueueBack();
    }

    /// <summary>One character code from the window; codes outside the basic plane or unprintable are dropped.</summary>
    public static void Feed(TypedText typing, int code)
    {
        if (code is > 0 and <= char.MaxValue && !char.IsControl((char)code) && !char.IsSurrogate((char)code)) typing.QueueCharacter((char)code);
    }

    // Read once a frame on the window's thread; kept so that reading the keys allocates nothing.
    private static readonly List<KeyboardKey> PressedQueue = new(MostPerFrame);

    private static KeyReading Read()
    {
        var queue = PressedQueue;
        queue.Clear();
        for (int i = 0; i < MostPerFrame; i++)
        {
            int key = Raylib.GetKeyPressed();
            if (key == 0) break;
            queue.Add((KeyboardKey)key);
        }
        return new KeyReading(queue,
            Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            Raylib.IsKeyPressed(KeyboardKey.Backspace), Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace),
            Raylib.IsKeyPressed(KeyboardKey.Escape));
    }
}
