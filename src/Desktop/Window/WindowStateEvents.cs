using NukoFarm.Platform;

namespace NukoFarm.Desktop.Window;

/// <summary>Passes the window's focus and minimised state to the game as focus and pause events.</summary>
internal static class WindowStateEvents
{
    /// <summary>
    /// Going away the game hears of the lost focus before the pause; coming back, of the end of the pause
    /// before the focus. The engine only reports changes, so this is called every frame.
    /// </summary>
    public static void Apply(Engine engine, bool focused, bool minimised)
    {
        if (minimised)
        {
            engine.SetFocus(false);
            engine.SetPaused(true);
        }
        else
        {
            engine.SetPaused(false);
            engine.SetFocus(focused);
        }
    }
}
