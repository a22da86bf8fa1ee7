namespace NukoFarm.Game;

// The honey rivers' step of the turn, as move resolution keeps it.
public sealed partial class ViewController
{
    /// <summary>"Done" once the honey rivers have stepped in this turn, "unDone" until then.</summary>
    public string honeyRiverMatches = "unDone";
    /// <summary>The pieces the last honey-river step moved.</summary>
    public AlteredCandyInfo collapsedBlueRiver = new();
}
