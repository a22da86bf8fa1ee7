using NukoFarm.Platform.Input;
using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>The window's typed characters and its Backspace and Enter keys, handed to the game's text entry.</summary>
internal static class KeyboardTyping
{
    /// <summary>Most characters taken from the window in one frame; a stuck queue cannot hold the frame up.</summary>
    public const int MostPerFrame = 64;

    public static void Feed(TypedText typing)
    {
        for (int i = 0; i < MostPerFrame; i++)
        {
            int code = Raylib.GetCharPressed();
            if (code == 0) break;
            Feed(typing, code);
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) || Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typing.QueueKey(EntryKey.Backspace);
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) typing.QueueKey(EntryKey.Enter);
    }

    /// <summary>One character code from the window; codes outside the basic plane or unprintable are dropped.</summary>
    public static void Feed(TypedText typing, int code)
    {
        if (code is > 0 and <= char.MaxValue && !char.IsControl((char)code) && !char.IsSurrogate((char)code)) typing.QueueCharacter((char)code);
    }
}
