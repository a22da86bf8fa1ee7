namespace NukoFarm.Game;

// The flag of the dark menu cover, which its fades keep.
public sealed partial class ViewController
{
    /// <summary>"y" while the dark menu cover is faded in.</summary>
    public string isCoverForMenusON = "n";
}
