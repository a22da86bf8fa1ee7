namespace NukoFarm.Game;

// The goal counters the gravity loop refreshes after each pass.
public sealed partial class ViewController
{
    public partial void updateLabels();
}
