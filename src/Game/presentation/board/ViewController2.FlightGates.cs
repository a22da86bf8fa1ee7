namespace NukoFarm.Game;

// The gates the goal flights and the floating score wait on, and the mower flight's all-clear.
public sealed partial class ViewController2
{
    /// <summary>"y" while pieces and counters may be updated; "n" while a joker's bolts are striking.</summary>
    public string isOktoUpdate_Items = "y";
    /// <summary>"n" from a mower flight's start until 0.2 s after it has landed.</summary>
    public string oktoUpdateMower = "y";
}
