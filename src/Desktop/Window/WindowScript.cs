using NukoFarm.Desktop.Hosting;
using NukoFarm.Game;
using Raylib_cs;

namespace NukoFarm.Desktop.Window;

/// <summary>
/// A scripted window run: a level started once the main menu is up, and the window resized at given frames,
/// so a run can show the board after the window was turned and turned back, and presses at given pixels.
/// </summary>
internal sealed class WindowScript(HostOptions options, NukoGame game)
{
    private readonly HostPlay _play = new(options, game);

    /// <summary>Called before frame <paramref name="frame"/> (counted from 0) runs.</summary>
    public void BeforeFrame(long frame)
    {
        _play.BeforeFrame();
        if (options.WatchVideoAt == frame) game.FarmVideo.callPrePlayIntroCor2();
        foreach (var resize in options.Resizes)
            if (resize.Frame == frame) Raylib.SetWindowSize(resize.Width, resize.Height);
        // Held two frames, so a screenshot taken in between shows the press.
        foreach (var tap in options.Taps)
        {
            if (tap.Frame == frame) game.Engine.Input.QueueDown(new System.Numerics.Vector2(tap.X, tap.Y));
            if (tap.Frame + 2 == frame) game.Engine.Input.QueueUp(new System.Numerics.Vector2(tap.X, tap.Y));
        }
    }
}
