using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The on-screen report of the board repairs.
public sealed partial class ViewController2
{
    /// <summary>The on-screen report of the repairs, and the panel it stands on.</summary>
    public TextLabel? DebugErrorsText;
    public SceneObject? panelIndicators;

    /// <summary>Logs a repair; a developer run also adds it to the on-screen report and shows that.</summary>
    internal void ReportRepair(string line)
    {
        Game.Log.Warn("board repair:" + line);
        if (Game.showDebugText != "y") return;
        if (DebugErrorsText is { } text)
        {
            text.Text += line;
            if (text.IsAttached) text.Owner.SetActive(true);
        }
        panelIndicators?.SetActive(true);
    }
}
