using System.Numerics;

namespace NukoFarm.Game.Play.Floors;

// The developers' console: eighteen lines, the newest on top; callers write to it only with the debug switch on.
public sealed partial class BoardTiles
{
    /// <summary>Pushes every line one place down (the last is lost) and writes the text on top.</summary>
    public void updateConsole(string text)
    {
        for (int i = Scene.console.Length - 1; i > 0; i--)
            if (Scene.console[i] is { } line) line.Text = Scene.console[i - 1]?.Text ?? "";
        if (Scene.console[0] is { } top) top.Text = text;
    }

    /// <summary>Slides the console panel in (to x 6.79) when it stands below x 0.1, else out to x 0, in 0.1 s.</summary>
    public void MoveConsole()
    {
        if (Scene.consola is not { IsDestroyed: false } panel) return;
        var p = panel.Transform.Position;
        float x = p.X < 0.1f ? 6.79f : 0f;
        Game.Engine.StartRoutine(Scene, MoveOverSeconds(0.1f, new Vector3(x, p.Y, 0f), panel));
    }
}
