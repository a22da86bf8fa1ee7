namespace NukoFarm.Game;

// The in-game gem bar of the kind a blasted gem belongs to.
public sealed partial class ViewController2
{
    /// <summary>Prepares the bar for the kind; the bar's icon and segments come with the gem panel.</summary>
    public void magicItemSetUp(string kind) { }
}
