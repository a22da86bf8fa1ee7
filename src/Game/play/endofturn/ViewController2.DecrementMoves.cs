namespace NukoFarm.Game;

// Whether a floating score text is up.
public sealed partial class ViewController2
{
    /// <summary>"y" while a floating score text is up.</summary>
    public bool isTextPointOn;
}
