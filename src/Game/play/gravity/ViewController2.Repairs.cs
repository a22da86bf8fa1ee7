using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// The on-screen report of the board repairs.
public sealed partial class ViewController2
{
    /// <summary>The on-screen report of the repairs, and the panel it stands on.</summary>
    public TextLabel? DebugErrorsText;
    public SceneObject? panelIndicators;

    /// <summary>Adds a line to the repair report and shows it, whatever the debug switch says.</summary>
    internal void ReportRepair(string line)
    {
        Game.Log.Warn("board repair:" + line);
        if (DebugErrorsText is { } text)
        {
            text.Text += line;
            if (text.IsAttached) text.Owner.SetActive(true);
        }
        panelIndicators?.SetActive(true);
    }
}
