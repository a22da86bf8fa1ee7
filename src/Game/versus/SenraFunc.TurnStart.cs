using NukoFarm.Platform.Scene;

namespace NukoFarm.Game;

// What the hand-over of a versus turn keeps: whether the not-yours markers show the side to move, and the
// emptying of the versus goal panels.
public sealed partial class SenraFunc
{
    /// <summary>"y" once the power markers show the side now to move.</summary>
    public string vsPowersDone = "n";

    /// <summary>The markers show the side now to move.</summary>
    internal void MarkersTurned() => vsPowersDone = "y";

    /// <summary>Empties both sides' versus goal panels: their order icons and check marks hidden, their counters blank.</summary>
    public void cleanVersusPanel()
    {
        foreach (var icon in versusOrderIcons) icon?.SetActive(false);
        foreach (var check in versusChecks) check?.SetActive(false);
        foreach (var counter in versusCounters)
            if (counter is not null) counter.Text = "";
    }

    /// <summary>The order icons, check marks and counters of both sides' versus goal panels, as the scene has them.</summary>
    public List<SceneObject?> versusOrderIcons = new(), versusChecks = new();
    public List<TextLabel?> versusCounters = new();
}
